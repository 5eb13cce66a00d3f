/*
 * Drives the game by keys and clicks and checks what Escape does: it closes the frontmost box or
 * screen, asks before quitting on the main menu, presses the button of a one-button box, leaves
 * the result and level select screens, and pauses or resumes a level. Tests start from a
 * GameSession on the main menu or from a MiniGameRun inside a level, and read the outcome from
 * active objects, the game state and quitRequested. The runtime is made current before UI
 * singletons such as UIManager.Instance are used.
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
    /// <summary>
    /// One-button, two-button and quit boxes all show under this root, so a test tells them apart
    /// by text or callback, not by path.
    /// </summary>
    const string Box = "Canvas/MessageBoxUI/Root";

    [Fact]
    public void EscapeClosesTheFrontmostFirstAndOnlyAsksOnTheMainMenu()
    {
        using var s = new GameSession().ToMainMenu();
        s.Click(GameSession.MainMenu + "/IconRow/StatisticsBtn");
        var answers = new List<string>();
        s.runtime.MakeCurrent();
        // The box lies over the statistics, which gives Escape two layers to close, and the
        // callbacks record which answer the key counted as.
        UIManager.Instance.ShowTwoBtnBox("Sure?", "Yes", "No", () => answers.Add("ok"), () => answers.Add("cancel"));
        UIManager.Instance.ShowFlyTip("a tip passing by", 2f); // tips never take the key
        s.host.RunFrames(1);

        (string escapeCloses, string stillOpen)[] steps = [(Box, Statistics), (Statistics, GameSession.MainMenu)];
        // One press may close one layer only: the first takes the box and leaves the statistics,
        // the second takes the statistics and leaves the main menu.
        foreach (var (closes, open) in steps)
        {
            s.host.PressKey(KeyCode.Escape);
            Assert.False(s.IsActive(closes));
            Assert.True(s.IsActive(open));
        }
        // Escape on a two-button box runs the cancel callback, once; the press that closed the
        // statistics added nothing.
        Assert.Equal(["cancel"], answers);
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(2);
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.True(s.IsActive(Box)); // the quit question, not quitting
        Assert.False(s.host.quitRequested);
        // With the quit question open, Escape answers No instead of asking again or quitting.
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(2);
        Assert.False(s.IsActive(Box));
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.False(s.host.quitRequested);
    }

    [Theory]
    [InlineData("English", "Quit the game?", "Yes", "No")]
    [InlineData("ChineseSimplified", "要退出游戏吗？", "是", "否")]
    [InlineData("ChineseTraditional", "要退出遊戲嗎？", "是", "否")]
    public void EscapeOnTheMainMenuAsksWhetherToQuitWithTheFocusOnNo(string language, string question, string yes, string no)
    {
        using var s = new GameSession(language: language).ToMainMenu();
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(1);
        Assert.True(s.IsActive(Box));
        Assert.Equal(question, s.TextOf(Box + "/Card/Content"));
        Assert.Equal(yes, s.TextOf(Box + "/Card/Buttons/OkBtn"));
        Assert.Equal(no, s.TextOf(Box + "/Card/Buttons/CancelBtn"));
        var ui = s.runtime.ui;
        // The focus has to start on No and be visible, so that Enter pressed straight after Escape
        // does not end the game.
        Assert.Equal("CancelBtn", ui.focusedButton?.name);
        Assert.True(ui.focusVisible);
        Assert.True(s.host.Find("Canvas/FocusRing/Ring")!.activeSelf);
    }

    public enum Answer { Escape, Enter, TabThenEnter, ClickNo, ClickYes }

    [Theory]
    [InlineData(Answer.Escape, false)]
    [InlineData(Answer.Enter, false)] // the focus starts on No
    [InlineData(Answer.ClickNo, false)]
    [InlineData(Answer.TabThenEnter, true)]
    [InlineData(Answer.ClickYes, true)]
    public void YesQuitsTheGameAndNoKeepsThePlayerOnTheMenu(Answer answer, bool quits)
    {
        using var s = new GameSession().ToMainMenu();
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(1);
        switch (answer)
        {
            case Answer.Escape: s.host.PressKey(KeyCode.Escape); break;
            case Answer.Enter: s.host.PressKey(KeyCode.Return); break;
            // One Tab moves the focus from No to Yes, so the same Enter that would keep the player
            // here now quits.
            case Answer.TabThenEnter: s.host.PressKey(KeyCode.Tab); s.host.PressKey(KeyCode.Return); break;
            case Answer.ClickNo: s.Click(Box + "/Card/Buttons/CancelBtn"); break;
            case Answer.ClickYes: s.Click(Box + "/Card/Buttons/OkBtn"); break;
        }
        Assert.Equal(quits, s.host.quitRequested);
        if (quits) return;
        s.host.RunFrames(2);
        Assert.False(s.IsActive(Box));
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.Equal(GameState.MainUI, s.state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeOnTheResultScreenGoesToTheLevelSelect(bool win)
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        var s = run.s;
        // The score is raised to the three-star mark before the time runs out, so the level ends
        // as a win; otherwise it stays too low for that.
        if (win) run.level.score = run.row.threeStar;
        // A first answer starts the countdown, which PlayToResult then runs down.
        s.host.PressKey(KeyCode.Alpha1);
        run.PlayToResult();
        s.host.RunSeconds(1.5f);
        // The statistics over the result screen close first, the result screen stays.
        s.Click(Result + "/Card/Buttons/StatictisBtn");
        s.host.PressKey(KeyCode.Escape);
        Assert.False(s.IsActive(Statistics));
        Assert.True(s.IsActive(Result));
        Assert.Equal(GameState.ResultUI, s.state);

        // Cleared so that the button sound found below can only come from the Escape press, not
        // from the earlier click.
        s.played.Clear();
        s.host.PressKey(KeyCode.Escape);
        // Half a second lets the countdown boxes finish sliding before their position is compared.
        s.host.RunSeconds(0.5f);
        Assert.False(s.IsActive(Result));
        Assert.True(s.IsActive(LevelSelect));
        Assert.Equal(GameState.LevelUI, s.state);
        Assert.Contains("Audio_btn", s.played);
        s.runtime.MakeCurrent();
        var boxes = UICtrl.Instance.timeAndProgress!;
        Assert.Equal(boxes.timeStartPos, boxes.timeTsf!.anchoredPosition3D); // the countdown boxes slid out
    }

    [Fact]
    public void EscapeOnAOneButtonBoxPressesItsOnlyButton()
    {
        using var s = new GameSession().ToMainMenu();
        var pressed = 0;
        s.runtime.MakeCurrent();
        // This box has no cancel callback, so Escape has to count as OK: the counter reaches
        // exactly 1 and the box closes.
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

        // A second game is opened for the pause half, while the first session stays alive until
        // the method ends.
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        run.s.host.PressKey(KeyCode.Escape);
        Assert.True(run.s.IsActive(Pause));
        // Pausing has to stop the runtime's clock as well as show the screen, and the next Escape
        // must undo both.
        Assert.True(run.s.runtime.clock.paused);
        run.s.host.PressKey(KeyCode.Escape);
        Assert.False(run.s.IsActive(Pause));
        Assert.False(run.s.runtime.clock.paused);
        Assert.Equal(GameState.PlayUI, run.s.state);
    }
}
