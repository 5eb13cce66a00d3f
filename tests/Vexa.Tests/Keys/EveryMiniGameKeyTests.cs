using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.Keys;

/// <summary>Every mini-game of the build answers from the keyboard as it does to a click.</summary>
public class EveryMiniGameKeyTests
{
    public static TheoryData<LevelType> Types() => MiniGameRun.BuiltTypes();

    [Theory]
    [MemberData(nameof(Types))]
    public void KeysStartTheCountdownAndAreJudged(LevelType type)
    {
        using var run = MiniGameRun.Open(type);
        run.s.runtime.MakeCurrent();
        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        Assert.NotEmpty(answers);
        var marked = answers[0].gameObject.GetComponent<AnswerDirection>();
        var key = marked != null ? ArrowOf(marked.direction) : answers.Count == 1 ? KeyCode.Space : KeyCode.Alpha1;

        // Two answers, as a pair game judges only its second press.
        var next = key == KeyCode.Alpha1 ? KeyCode.Alpha2 : key;
        Answer(run, key, next);
        Assert.True(run.lm.isPlaying, $"{key} did not answer {type}");

        // Some games have nothing to judge until the countdown runs (squares spawn, lines sweep): judge the next keys.
        run.s.host.RunSeconds(2f);
        var (score, time) = (run.level.score, run.lm.curLevelTime);
        Answer(run, key, next);
        // Judged either way: a point, or the two seconds a wrong answer costs.
        Assert.True(run.level.score > score || run.lm.curLevelTime < time - 1.9f, $"{key} was not judged in {type}");
    }

    static void Answer(MiniGameRun run, KeyCode first, KeyCode second)
    {
        run.s.host.PressKey(first);
        run.s.host.RunFrames(1);
        run.s.host.PressKey(second);
        run.s.host.RunFrames(1);
    }

    static KeyCode ArrowOf(Direction direction) => direction switch
    {
        Direction.Left => KeyCode.LeftArrow,
        Direction.Right => KeyCode.RightArrow,
        Direction.Up => KeyCode.UpArrow,
        _ => KeyCode.DownArrow,
    };
}
