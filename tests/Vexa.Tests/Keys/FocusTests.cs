/*
 * Tests moving the focus with Tab and the arrows, and pressing the focused button with Enter. Open
 * brings up a screen and returns its root path, from which the expected buttons are gathered and
 * sorted into rows. The tests then press keys and compare the UI's focused button, and the ring
 * drawn around it, with that list. The pause test shows that a running level keeps these keys
 * until its dialog opens.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.MiniGames;
using static Vexa.Tests.Keys.KeyPaths;

namespace Vexa.Tests.Keys;

public class FocusTests
{
    public enum Screen { MainMenu, ResultWin, ResultTimeUp }

    /// <summary>
    /// The owner is what the caller must dispose: the session itself for the main menu, the
    /// mini-game run for the result screens.
    /// </summary>
    static (IDisposable owner, GameSession s, string root) Open(Screen screen)
    {
        if (screen == Screen.MainMenu)
        {
            var s = new GameSession().ToMainMenu();
            return (s, s, GameSession.MainMenu);
        }
        var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        if (screen == Screen.ResultWin) run.level.score = run.row.threeStar; // the stars come from the score at time-up
        // An answer is needed to start the countdown; without it the time would not run out.
        run.s.host.PressKey(KeyCode.Alpha1);
        run.PlayToResult();
        run.s.host.RunSeconds(1.5f); // the stars' pop
        return (run, run.s, Result);
    }

    [Theory]
    [InlineData(Screen.MainMenu)]
    [InlineData(Screen.ResultWin)]
    [InlineData(Screen.ResultTimeUp)]
    public void TabReachesEveryButtonOfTheScreenInReadingOrderAndTheRingFollows(Screen screen)
    {
        var (owner, s, root) = Open(screen);
        using var _ = owner;
        var expected = ByRows(s, ButtonsUnder(s, root));
        Assert.True(expected.Count >= 3);
        var ring = s.host.Find("Canvas/FocusRing/Ring")!;
        // The ring stays hidden until a key moves the focus.
        Assert.False(ring.activeSelf);
        var seen = new List<Button>();
        for (int i = 0; i < expected.Count; i++)
        {
            s.host.PressKey(KeyCode.Tab);
            s.runtime.MakeCurrent();
            var focused = s.runtime.ui.focusedButton!;
            seen.Add(focused);
            Assert.True(ring.activeSelf);
            var (r, b) = (s.runtime.ui.CanvasRectOf(ring.transform), s.runtime.ui.CanvasRectOf(focused.transform));
            // The ring must stick out on all four sides, compared in canvas units.
            Assert.True(r.x < b.x && r.y < b.y && r.xMax > b.xMax && r.yMax > b.yMax, $"the ring misses {focused.name}");
        }
        // There were as many presses as buttons, so equal lists mean that none was skipped or
        // visited twice.
        Assert.Equal(expected, seen);

        // Moving the pointer hands control back to the mouse, which hides the ring.
        s.runtime.input.MovePointer(new System.Numerics.Vector2(5, 5));
        s.host.RunFrames(1);
        Assert.False(ring.activeSelf);
    }

    [Fact]
    public void EnterOnTheFocusedStatisticsButtonOpensTheStatistics()
    {
        using var s = new GameSession().ToMainMenu();
        var target = s.host.Find(GameSession.MainMenu + "/IconRow/StatisticsBtn")!.GetComponent<Button>();
        // Stops at eight presses so that an unreachable button fails the test instead of looping
        // forever.
        for (int i = 0; i < 8 && s.runtime.ui.focusedButton != target; i++) s.host.PressKey(KeyCode.Tab);
        s.host.PressKey(KeyCode.Return);
        Assert.True(s.IsActive(Statistics));
        Assert.Contains("Audio_btn", s.played);
    }

    [Fact]
    public void ThePauseDialogIsReachedByKeysWhileTheLevelsOwnButtonsAreNot()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        var s = run.s;
        s.host.PressKey(KeyCode.Tab); // the running level keeps Tab and the arrows for itself
        Assert.Null(s.runtime.ui.focusedButton);
        s.host.PressKey(KeyCode.Escape);
        var focused = new HashSet<string>();
        // Three presses for two buttons must repeat one; the set drops the repeat and ignores the
        // order.
        for (int i = 0; i < 3; i++)
        {
            s.host.PressKey(KeyCode.RightArrow);
            focused.Add(s.runtime.ui.focusedButton!.name);
        }
        Assert.Equal(new HashSet<string> { "MainMenuBtn", "ResumeBtn" }, focused);
    }
}
