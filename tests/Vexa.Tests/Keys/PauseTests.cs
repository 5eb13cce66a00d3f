/*
 * Checks what pauses a running level, what stands still meanwhile and how the player gets out
 * again. Running opens level 1 and answers once by key, because the countdown only starts with an
 * answer; PauseBy then applies one of the three causes. The tests compare the time, board and
 * score across the pause, leave through the main menu without storing a result, and make sure that
 * no pause panel appears outside a running level.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.MiniGames;
using static Vexa.Tests.Keys.KeyPaths;

namespace Vexa.Tests.Keys;

public class PauseTests
{
    public enum Cause { FocusLost, Minimised, Escape }

    /// <summary>
    /// Focus and window state are only set on the host, so a frame is run afterwards for the game
    /// to react to them.
    /// </summary>
    static void PauseBy(MiniGameRun run, Cause cause)
    {
        var host = run.s.host;
        switch (cause)
        {
            case Cause.FocusLost: host.SetFocus(false); host.RunFrames(1); break;
            case Cause.Minimised: host.SetMinimised(true); host.RunFrames(1); break;
            case Cause.Escape: host.PressKey(KeyCode.Escape); break;
        }
    }

    /// <summary>Starts level 1 and answers once right, so the countdown runs.</summary>
    static MiniGameRun Running()
    {
        var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        run.s.host.PressKey(KeyCode.Alpha1 + RightDigit(run));
        run.s.host.RunSeconds(1.3f);
        return run;
    }

    /// <summary>
    /// Returns the position of the biggest number in reading order, counted from zero, so callers
    /// add it to Alpha1: position 2 is key 3.
    /// </summary>
    static int RightDigit(MiniGameRun run)
    {
        var level = (Vexa.Game.MiniGames.BiggestNumber.LevelBiggerNumber)run.level;
        var onScreen = ByRows(run.s, ButtonsUnder(run.s, Play + "/LevelRoot/LevelBiggerNumber"));
        var biggest = 0;
        for (int i = 1; i < level.itemCount; i++) if (level.numberList[i] > level.numberList[biggest]) biggest = i;
        return onScreen.IndexOf(level.items[biggest].btn!);
    }

    [Theory]
    [InlineData(Cause.FocusLost)]
    [InlineData(Cause.Minimised)]
    [InlineData(Cause.Escape)]
    public void PausingStopsTheCountdownToTheHundredthHidesTheBoardAndResumeCarriesOn(Cause cause)
    {
        using var run = Running();
        var s = run.s;
        PauseBy(run, cause);
        Assert.True(s.IsActive(Pause));
        // Read once the pause is up, so the comparison after three seconds can be exact.
        var left = run.lm.curLevelTime;
        var shown = s.TextOf(Play + "/TimeAndProgress/TimeBox/TimeText");
        var board = s.host.Find(Play + "/LevelRoot")!.GetComponent<Vexa.Engine.UI.CanvasGroup>()!;

        s.host.SetFocus(true); // coming back does not resume by itself
        s.host.SetMinimised(false);
        s.host.RunSeconds(3f);
        Assert.Equal(left, run.lm.curLevelTime);
        Assert.Equal(shown, s.TextOf(Play + "/TimeAndProgress/TimeBox/TimeText"));
        Assert.Equal(0f, board.alpha);
        s.host.PressKey(KeyCode.Alpha1); // the board takes no answers meanwhile
        // The one point comes from the answer given in Running.
        Assert.Equal(1, run.level.score);

        s.Click(Resume);
        Assert.False(s.IsActive(Pause));
        Assert.Equal(1f, board.alpha);
        s.host.RunSeconds(1f);
        Assert.InRange(left - run.lm.curLevelTime, 0.995f, 1.05f); // Escape lands mid-frame: at most one frame more
        Assert.Equal(run.StarsFor(1), run.PlayToResult());
    }

    [Fact]
    public void MainMenuFromThePauseLeavesLikeThePlayScreensButtonAndStoresNothing()
    {
        using var run = Running();
        var s = run.s;
        // Kept as text, so that any change to the stored settings shows up in the comparison at
        // the end.
        var storedBefore = File.ReadAllText(Path.Combine(s.dataDir, "settings.json"));
        s.host.PressKey(KeyCode.Escape);
        s.Click(PauseMainMenu);
        Assert.Equal(GameState.MainUI, s.state);
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.False(s.IsActive(Play));
        Assert.False(s.IsActive(Pause));
        // Longer than the whole sixty-second countdown: a level still running behind the menu
        // would reach its result in this time.
        s.host.RunSeconds(62f);
        Assert.False(s.IsActive(Result));
        Assert.Equal(-1, run.lm.GetLevelStar(run.row.id, run.row.gameMode));
        Assert.Equal(storedBefore, File.ReadAllText(Path.Combine(s.dataDir, "settings.json")));
    }

    [Fact]
    public void NoPauseOutsideARunningLevel()
    {
        using var s = new GameSession().ToMainMenu();
        s.host.SetFocus(false);
        s.host.RunFrames(2);
        Assert.False(s.IsActive(Pause));
        s.host.SetFocus(true);
        s.host.RunFrames(1);

        using var run = Running();
        // With the 1.3 seconds already run in Running this makes 60.8, just past the end of the
        // countdown.
        run.s.host.RunSeconds(59.5f);
        Assert.Equal(GameState.ResultUI, run.s.state); // the time-up banner is up, the result not yet
        run.s.host.SetMinimised(true);
        run.s.host.PressKey(KeyCode.Escape);
        Assert.False(run.s.IsActive(Pause));
        // The first level end's interstitial, a second after time-up, which alone stops the clock.
        Assert.True(run.s.RunUntil(() => run.s.IsActive(GameSession.HouseAd), 1f), "no interstitial within 1 s");
        Assert.False(run.s.IsActive(Pause));
        // The clock is stopped although the pause panel is hidden, so a paused clock alone does
        // not mean that the player paused.
        Assert.True(run.s.runtime.clock.paused);
        Assert.True(run.s.RunToResult(6f));
        Assert.False(run.s.runtime.clock.paused);
    }
}
