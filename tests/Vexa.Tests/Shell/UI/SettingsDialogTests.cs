/*
 * Plays the settings dialog through whole GameSession runs, from the main menu to the stored
 * values. Tests reach controls by the path constants below, act by click or key press, then
 * compare the visible text with the settings and with the full-screen requests the host recorded.
 * Tests about persistence give several sessions the same folder, one after another, and delete it
 * once the last is disposed. The full-screen tests also set the device state directly, which
 * stands for a change made outside the dialog.
 */
using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Shell.UI;

/// <summary>The main menu's settings dialog, used by mouse and by keys in the real game, with real settings files.</summary>
public class SettingsDialogTests
{
    const string SettingsBtn = GameSession.MainMenu + "/IconRow/SettingsBtn";
    const string Dialog = "Canvas/SettingsUI/Root";
    const string Card = Dialog + "/Card";
    const string FullScreen = Card + "/FullScreen/Switch";
    const string ColorAssistSwitch = Card + "/ColorAssist/Switch";
    const string PlayText = GameSession.MainMenu + "/PlayBtn/PlayRow/Text";

    static string Language(string name) => Card + "/Languages/" + name;

    /// <summary>
    /// The Selected object is found for unmarked languages too; only its Image is switched on or
    /// off.
    /// </summary>
    static bool Marked(GameSession s, string language) =>
        s.host.Find(Language(language) + "/Selected")!.GetComponent<Image>()!.enabled;

    /// <summary>Moves the keyboard focus to the object at <paramref name="path"/> with Tab.</summary>
    static void FocusOn(GameSession s, string path)
    {
        var target = s.host.Find(path)!.GetComponent<Button>();
        // Presses nothing when the target already has the focus. The limit of 20 ends the loop if
        // Tab never gets there, and the assertion below then fails.
        for (int i = 0; i < 20 && s.runtime.ui.focusedButton != target; i++) s.host.PressKey(KeyCode.Tab);
        Assert.Same(target, s.runtime.ui.focusedButton);
    }

    /// <summary>
    /// Each row starts in a language other than the one it picks, so the texts have to change. The
    /// last three columns are the Play label, the dialog title and the word for a switch that is
    /// on.
    /// </summary>
    [Theory]
    [InlineData("English", "Chinese", "Chinese", "开始游戏", "设置", "开")]
    [InlineData("English", "ChineseTraditional", "ChineseTraditional", "開始遊戲", "設定", "開")]
    [InlineData("ChineseSimplified", "English", "English", "Play", "Settings", "On")]
    public void ALanguageButtonSwitchesTheMenuAndTheDialogAtOnceAndIsStoredForTheNextStart(
        string device, string button, string stored, string play, string title, string on)
    {
        var dir = TempFolder.NewPath("e2e");
        try
        {
            // The block disposes the first session before the second opens the same folder.
            using (var s = new GameSession(dir, language: device).ToMainMenu())
            {
                s.Click(SettingsBtn);
                Assert.True(s.IsActive(Dialog));
                s.Click(Language(button));
                Assert.Equal(stored, s.StoredString("systemLanguage"));
                Assert.Equal(title, s.TextOf(Card + "/Title"));
                Assert.Equal(play, s.TextOf(PlayText)); // behind the dialog, without waiting for the menu to show again
                // The language event moved the mark to the chosen button only.
                Assert.All(new[] { "Chinese", "ChineseTraditional", "English" }, l => Assert.Equal(l == button, Marked(s, l)));
                // The switch starts off, so one click must show the word for on, in the language
                // chosen a moment ago.
                s.Click(ColorAssistSwitch);
                Assert.Equal(on, s.TextOf(ColorAssistSwitch + "/Text"));
            }
            // All rows restart on a French device yet expect three different texts, so the text
            // can come only from the stored choice.
            using var again = new GameSession(dir, language: "French").ToMainMenu();
            Assert.Equal(play, again.TextOf(PlayText));
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void TheFullScreenSwitchFollowsTheWindowWhileTheDialogIsOpen()
    {
        using var s = new GameSession().ToMainMenu();
        s.Click(SettingsBtn);
        Assert.Equal("Off", s.TextOf(FullScreen + "/Text"));
        // Each value differs from the one shown before it, so a label that stopped following the
        // window fails at the next step.
        foreach (var (window, shown) in new[] { (true, "On"), (false, "Off"), (true, "On") })
        {
            s.runtime.device.fullScreen = window; // F11 or Alt+Enter, as the window reports it
            s.host.RunFrames(1);
            Assert.Equal(shown, s.TextOf(FullScreen + "/Text"));
        }
        s.Click(FullScreen); // the switch still toggles from what it shows
        // The list holds one entry: the changes set on the device above made no request, and the
        // click asked for the opposite of the On shown.
        Assert.Equal([false], s.host.fullScreenRequests);
        Assert.Equal("Off", s.TextOf(FullScreen + "/Text"));
    }

    [Fact]
    public void TheKeysOpenTheDialogSwitchFullScreenAndTheAssistAndEscapeClosesIt()
    {
        using var s = new GameSession().ToMainMenu();
        FocusOn(s, SettingsBtn);
        s.host.PressKey(KeyCode.Return);
        Assert.True(s.IsActive(Dialog));

        FocusOn(s, FullScreen);
        s.host.PressKey(KeyCode.Return);
        Assert.Equal([true], s.host.fullScreenRequests);
        Assert.True(s.runtime.device.fullScreen);
        Assert.Equal("On", s.TextOf(FullScreen + "/Text"));
        // Focus is still on the switch, so Space must press it just as Return did. The request
        // list grows with each press.
        s.host.PressKey(KeyCode.Space);
        Assert.Equal([true, false], s.host.fullScreenRequests);
        Assert.Equal("Off", s.TextOf(FullScreen + "/Text"));

        FocusOn(s, ColorAssistSwitch);
        s.host.PressKey(KeyCode.Return);
        Assert.Equal(1, s.StoredInt(ColorAssist.Key));

        // Escape closes the dialog alone, and the menu behind it stays active with the game state
        // unchanged.
        s.host.PressKey(KeyCode.Escape);
        Assert.False(s.IsActive(Dialog));
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.Equal(GameState.MainUI, s.state);
        // This test never clicks with the mouse, so the button sound must have come from key
        // presses.
        Assert.Contains("Audio_btn", s.played);
    }

    [Fact]
    public void TheColourAssistIsStoredAndShownOnAgainAfterARestart()
    {
        var dir = TempFolder.NewPath("e2e");
        try
        {
            using (var s = new GameSession(dir).ToMainMenu())
            {
                // A fresh folder has no stored key, and the dialog shows that as Off.
                Assert.False(s.HasKey(ColorAssist.Key));
                s.Click(SettingsBtn);
                Assert.Equal("Off", s.TextOf(ColorAssistSwitch + "/Text"));
                s.Click(ColorAssistSwitch);
                Assert.Equal(1, s.StoredInt(ColorAssist.Key));
                s.Click(Card + "/CloseBtn");
                Assert.False(s.IsActive(Dialog));
            }
            using (var s = new GameSession(dir).ToMainMenu())
            {
                s.Click(SettingsBtn);
                Assert.Equal("On", s.TextOf(ColorAssistSwitch + "/Text"));
                // Switching off again checks the other direction: the third session must read 0,
                // not the 1 stored by the first.
                s.Click(ColorAssistSwitch);
            }
            using var third = new GameSession(dir).ToMainMenu();
            Assert.Equal(0, third.StoredInt(ColorAssist.Key));
        }
        finally { TempFolder.Delete(dir); }
    }

    /// <summary>
    /// Here the window changes before the dialog opens, so the label must be right from the first
    /// showing and not only after a change seen while open.
    /// </summary>
    [Fact]
    public void TheFullScreenSwitchShowsTheWindowsStateWhateverChangedIt()
    {
        using var s = new GameSession().ToMainMenu();
        s.runtime.device.fullScreen = true; // as the window reports after F11
        s.Click(SettingsBtn);
        Assert.Equal("On", s.TextOf(FullScreen + "/Text"));
        s.Click(FullScreen);
        Assert.Equal([false], s.host.fullScreenRequests);
        Assert.Equal("Off", s.TextOf(FullScreen + "/Text"));
    }
}
