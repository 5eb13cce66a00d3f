/*
 * Opens each built mini-game in a 1920x1080 and a 1080x1080 window and checks where its answer
 * buttons lie, first as dealt and again after an answer. AssertAnswersPlaced collects the buttons
 * through LevelAnswers and compares their world rectangles with the board area and the window.
 * Problems are gathered in a list, so one failure names every misplaced button.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.Keys;

/// <summary>Every mini-game of the build in wide and square windows: its answers stay on its board and can be pressed.</summary>
public class EveryMiniGameLandscapeTests
{
    public static TheoryData<LevelType, int, int> Cases()
    {
        var data = new TheoryData<LevelType, int, int>();
        foreach (var type in MiniGameRun.BuiltTypes())
            foreach (var (w, h) in new[] { (1920, 1080), (1080, 1080) }) data.Add(type, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryAnswerLiesOnTheBoardInsideTheWindowAndTakesThePressAtItsCentre(LevelType type, int width, int height)
    {
        using var run = MiniGameRun.Open(type, width: width, height: height);
        run.s.host.RunSeconds(1f);
        AssertAnswersPlaced(run, "as dealt");
        // A judged answer deals anew (or marks a wrong one); the new board keeps to the same area.
        run.s.host.PressKey(KeyCode.Alpha1);
        // Space reaches the one-button games, which the digit does not answer.
        run.s.host.PressKey(KeyCode.Space);
        run.s.host.RunSeconds(1f);
        AssertAnswersPlaced(run, "after an answer");
    }

    static void AssertAnswersPlaced(MiniGameRun run, string when)
    {
        run.s.runtime.MakeCurrent();
        var board = UICtrl.Instance.playUI!.boardArea!.worldRect;
        var window = new RectF(0, 0, Screen.width, Screen.height);
        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        Assert.NotEmpty(answers);
        var problems = new List<string>();
        foreach (var button in answers)
        {
            var rect = button.rectTransform.worldRect;
            var name = button.gameObject.path;
            if (!Inside(rect, board)) problems.Add($"{name} {rect} leaves the board {board}");
            if (!Inside(rect, window)) problems.Add($"{name} {rect} leaves the window {window}");
            // The topmost object at the centre must be the button itself, so anything lying over
            // it that takes the hit counts as a problem.
            var hit = run.s.runtime.ui.HitTest(rect.center);
            if (hit != button.gameObject) problems.Add($"{name} is covered at its centre by {hit?.path ?? "nothing"}");
        }
        Assert.True(problems.Count == 0, $"{when}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// The slack forgives rounding of up to one unit per side: with the outer edge at x = 100, a
    /// left edge at 99 passes and 98.5 fails.
    /// </summary>
    static bool Inside(RectF r, RectF outer, float slack = 1f) =>
        r.x >= outer.x - slack && r.y >= outer.y - slack && r.xMax <= outer.xMax + slack && r.yMax <= outer.yMax + slack;
}
