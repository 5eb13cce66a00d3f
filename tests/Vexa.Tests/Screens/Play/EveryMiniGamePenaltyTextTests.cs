using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.Screens.Play;

/// <summary>In every mini-game of the build and every window shape, the floating "-2Sec" stays inside the game's
/// screen and covers no answer control, no badge (key hints, wrong-answer crosses) and no readout, from the start
/// of its rise to its end.</summary>
public class EveryMiniGamePenaltyTextTests
{
    /// <summary>A portrait window; 16:9 and square ones, where the board stands beside the panel or under the
    /// header with only the space the window's height gives it; and one wider than 21:9.</summary>
    static readonly (int width, int height)[] windows = [(540, 960), (1280, 720), (700, 700), (2560, 1080)];

    /// <summary>Wrong answers looked at in each game, and the presses allowed to meet them.</summary>
    const int WrongAnswers = 4, MaxPresses = 200;

    public static TheoryData<LevelType, int, int> Cases()
    {
        var cases = new TheoryData<LevelType, int, int>();
        foreach (var type in MiniGameRun.BuiltTypes())
            foreach (var (width, height) in windows) cases.Add(type, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePenaltyTextCoversNothingThatMattersAndStaysOnScreen(LevelType type, int width, int height)
    {
        using var run = MiniGameRun.Open(type, width: width, height: height);
        var random = new Random((int)type);
        // Keys show the hints, which the text must keep clear of as well.
        run.s.host.PressKey(KeyCode.Alpha1);
        run.s.host.RunSeconds(0.5f); // an answer may deal controls that slide into place
        var wrong = 0;
        for (int press = 0; press < MaxPresses && wrong < WrongAnswers; press++)
        {
            if (RandomPresses.PressOne(run, random) is not (_, Judged.Wrong)) { run.s.host.RunSeconds(0.3f); continue; }
            wrong++;
            Check(run, $"{type} in {width}x{height}, penalty {wrong} as it starts");
            run.s.host.RunSeconds(0.5f);
            Check(run, $"{type} in {width}x{height}, penalty {wrong} at the top of its rise");
            run.s.host.RunSeconds(0.3f);
        }
        Assert.True(wrong == WrongAnswers, $"{type} in {width}x{height} was judged wrong {wrong} times in {MaxPresses} presses");
    }

    static void Check(MiniGameRun run, string when)
    {
        run.s.runtime.MakeCurrent();
        var hud = UICtrl.Instance.hudText!;
        var text = hud.reduceSecText!.rectTransform.worldRect;
        var screen = hud.transform.worldRect;
        Assert.True(text.x >= screen.x && text.y >= screen.y && text.xMax <= screen.xMax && text.yMax <= screen.yMax,
            $"{when}: the text at {text} leaves the screen {screen}");

        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        foreach (var answer in answers)
            Assert.False(Overlap(text, answer.transform.worldRect), $"{when}: the text covers the control {answer.gameObject.name}");
        foreach (var badge in UICtrl.Instance.playUI!.keyHints!.badges)
            if (badge.gameObject.activeInHierarchy)
                Assert.False(Overlap(text, badge.worldRect), $"{when}: the text covers the key hint {badge.gameObject.name}");
        foreach (var mark in run.level.gameObject.GetComponentsInChildren<KeepClearOfPenalty>())
            if (!mark.picture)
                Assert.False(Overlap(text, mark.transform.worldRect), $"{when}: the text covers the badge {mark.gameObject.name} of {mark.transform.parent!.parent!.gameObject.name}");
        foreach (var readout in hud.keepClear)
            Assert.False(Overlap(text, readout.worldRect), $"{when}: the text covers the readout {readout.gameObject.name}");
    }

    static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
