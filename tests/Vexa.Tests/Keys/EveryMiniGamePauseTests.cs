using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.Keys;

/// <summary>Losing the window's focus freezes every mini-game of the build where it stands.</summary>
public class EveryMiniGamePauseTests
{
    public static TheoryData<LevelType> Types() => MiniGameRun.BuiltTypes();

    /// <summary>Where every object of the level is and how it looks, to compare frames.</summary>
    static List<(string, Vector3, Vector3, Vector2, bool)> Pose(GameObject root)
    {
        var pose = new List<(string, Vector3, Vector3, Vector2, bool)>();
        void Walk(RectTransform rt)
        {
            pose.Add((rt.gameObject.name, rt.localPosition, rt.localScale, rt.sizeDelta, rt.gameObject.activeSelf));
            for (int i = 0; i < rt.childCount; i++) Walk(rt.GetChild(i));
        }
        Walk(root.transform);
        return pose;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void NothingMovesOrTicksWhileTheWindowHasNoFocus(LevelType type)
    {
        using var run = MiniGameRun.Open(type);
        // Any judged answer starts the countdown: two digits (a pair game judges its second press), or Space or
        // an arrow where the game answers to those.
        run.s.host.PressKey(KeyCode.Alpha1);
        run.s.host.PressKey(KeyCode.Alpha2);
        run.s.host.PressKey(KeyCode.Space);
        run.s.host.PressKey(KeyCode.UpArrow);
        run.s.host.RunSeconds(1.5f);
        Assert.True(run.lm.isPlaying);

        run.s.host.SetFocus(false);
        run.s.host.RunFrames(1);
        var (time, pose) = (run.lm.curLevelTime, Pose(run.level.gameObject));
        run.s.host.RunSeconds(3f);
        Assert.Equal(time, run.lm.curLevelTime);
        Assert.Equal(pose, Pose(run.level.gameObject));

        run.s.host.SetFocus(true);
        run.s.Click(KeyPaths.Resume);
        run.s.host.RunSeconds(0.5f);
        Assert.InRange(run.lm.curLevelTime, time - 0.55f, time - 0.3f);
    }
}
