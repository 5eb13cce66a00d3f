/*
 * Follows the Escape key through a full game session: over stacked windows on the main menu, on a
 * message box with one button, and from the level select into a running level. The tests press the
 * key on the headless host, then look at which screens are active and which callbacks ran. Screens
 * are named by their path in the scene.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.MiniGames;
using static Vexa.Tests.Keys.KeyPaths;

namespace Vexa.Tests.Keys;

public class BackKeyTests
{
    const string Box = "Canvas/MessageBoxUI/Root";

    [Fact]
    public void EscapeClosesTheFrontmostFirstAndNeverQuitsFromTheMainMenu()
    {
        using var s = new GameSession().ToMainMenu();
        s.Click(GameSession.MainMenu + "/IconRow/StatisticsBtn");
        var answers = new List<string>();
        s.runtime.MakeCurrent();
        UIManager.Instance.ShowTwoBtnBox("Sure?", "Yes", "No", () => answers.Add("ok"), () => answers.Add("cancel"));
        UIManager.Instance.ShowFlyTip("a tip passing by", 2f); // tips never take the key
        s.host.RunFrames(1);

        (string escapeCloses, string stillOpen)[] steps = [(Box, Statistics), (Statistics, GameSession.MainMenu)];
        // One press closes one layer: the first takes the box and must leave Statistics open, the
        // second takes Statistics and uncovers the main menu.
        foreach (var (closes, open) in steps)
        {
            s.host.PressKey(KeyCode.Escape);
            Assert.False(s.IsActive(closes));
            Assert.True(s.IsActive(open));
        }
        // Escape ran the second button's callback, once, and never the first's.
        Assert.Equal(["cancel"], answers);
        // Nothing is left to close now, and the extra frames give a wrong quit request time to
        // show.
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(2);
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.False(s.host.quitRequested);
    }

    [Fact]
    public void EscapeOnAOneButtonBoxPressesItsOnlyButton()
    {
        using var s = new GameSession().ToMainMenu();
        var pressed = 0;
        s.runtime.MakeCurrent();
        UIManager.Instance.ShowOneBtnBox("Done", "OK", () => pressed++);
        s.host.RunFrames(1);
        s.host.PressKey(KeyCode.Escape);
        Assert.Equal(1, pressed);
        Assert.False(s.IsActive(Box));
    }

    [Fact]
    public void EscapeLeavesTheLevelSelectAndPausesAndResumesTheLevel()
    {
        using var s = new GameSession().ToMainMenu();
        s.Click(GameSession.MainMenu + "/PlayBtn");
        s.host.RunSeconds(0.5f);
        s.host.PressKey(KeyCode.Escape);
        Assert.Equal(GameState.MainUI, s.state);
        Assert.False(s.IsActive(LevelSelect));
        Assert.Contains("Audio_btn", s.played);

        // The level is played in a game of its own, so the checks below go through run.s and no
        // longer through s.
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        run.s.host.PressKey(KeyCode.Escape);
        Assert.True(run.s.IsActive(Pause));
        Assert.True(run.s.runtime.clock.paused);
        run.s.host.PressKey(KeyCode.Escape);
        Assert.False(run.s.IsActive(Pause));
        Assert.False(run.s.runtime.clock.paused);
        Assert.Equal(GameState.PlayUI, run.s.state);
    }
}
