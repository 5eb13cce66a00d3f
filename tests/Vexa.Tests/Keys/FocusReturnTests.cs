/*
 * Checks that closing a dialog by keyboard puts the focus ring back on the button that opened it,
 * driving whole game sessions through simulated keys and clicks. Dialogs feeds the main theory,
 * which sends each case through Opens and Closes. Both run two frames after their input, so that
 * the assertions read a settled UI, and both rely on TabTo when a button must be reached by key.
 * The remaining tests cover a question no button opened, a dialog over the result screen, and
 * stacked dialogs.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.MiniGames;
using static Vexa.Tests.Keys.KeyPaths;

namespace Vexa.Tests.Keys;

/// <summary>A dialog closed by keyboard hands the focus ring back to the button that opened it.</summary>
public class FocusReturnTests
{
    const string Menu = GameSession.MainMenu;
    const string Box = "Canvas/MessageBoxUI/Root";

    /// <summary>
    /// Enter goes through TabTo first, so the ring is already showing on the opener. After Click, a
    /// close by key must still bring the ring up there.
    /// </summary>
    public enum Open { Click, Enter }
    public enum Close { Escape, EnterOnItsButton, ClickOnItsButton }

    /// <summary>The main menu with a gift-code address set, so every opener of the menu is there.</summary>
    static GameSession MenuWithGiftCodes()
    {
        var s = new GameSession();
        // The runtime is made current before the static Resources call, and the address is set
        // before the menu is entered, so the menu comes up with it in place.
        s.runtime.MakeCurrent();
        Resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!.giftCodeUrl = "https://gift.example/api/v1.0/cdk/game/submit-simple";
        return s.ToMainMenu();
    }

    static Button ButtonAt(GameSession s, string path) => s.host.Find(path)!.GetComponent<Button>()!;

    /// <summary>Tabs until the focus is on <paramref name="target"/>; fails when Tab never reaches it.</summary>
    static void TabTo(GameSession s, Button target)
    {
        // Asks for a visible ring as well as the right button, so no key is pressed when both
        // already hold. The limit of thirty presses keeps an unreachable target from looping for
        // ever.
        for (int i = 0; i < 30 && !(s.runtime.ui.focusVisible && s.runtime.ui.focusedButton == target); i++) s.host.PressKey(KeyCode.Tab);
        Assert.True(s.runtime.ui.focusedButton == target, $"Tab never reached {target.name}");
    }

    static void Opens(GameSession s, string opener, Open how)
    {
        if (how == Open.Click) s.Click(opener);
        else
        {
            TabTo(s, ButtonAt(s, opener));
            s.host.PressKey(KeyCode.Return);
        }
        s.host.RunFrames(2);
    }

    static void Closes(GameSession s, string closer, Close how)
    {
        // Escape needs no target, so closer is ignored in that case; the other two ways act on
        // that button.
        switch (how)
        {
            case Close.Escape: s.host.PressKey(KeyCode.Escape); break;
            case Close.EnterOnItsButton:
                TabTo(s, ButtonAt(s, closer));
                s.host.PressKey(KeyCode.Return);
                break;
            case Close.ClickOnItsButton: s.Click(closer); break;
        }
        s.host.RunFrames(2);
    }

    /// <summary>
    /// Five openers times two ways to open and three to close make thirty cases. The two footer
    /// buttons share DocumentUI, so only the opener tells their cases apart.
    /// </summary>
    public static TheoryData<string, string, string, Open, Close> Dialogs()
    {
        (string opener, string dialog, string closer)[] dialogs =
        [
            (Menu + "/IconRow/SettingsBtn", "Canvas/SettingsUI/Root", "Canvas/SettingsUI/Root/Card/CloseBtn"),
            (Menu + "/IconRow/StatisticsBtn", Statistics, Statistics + "/Card/BackBtn"),
            (Menu + "/IconRow/GiftBtn", "Canvas/GiftCodeUI/Root", "Canvas/GiftCodeUI/Root/Card/BackBtn"),
            (Menu + "/Footer/PrivacyBtn", "Canvas/DocumentUI/Root", "Canvas/DocumentUI/Root/Card/CloseBtn"),
            (Menu + "/Footer/UserAgreementBtn", "Canvas/DocumentUI/Root", "Canvas/DocumentUI/Root/Card/CloseBtn"),
        ];
        var data = new TheoryData<string, string, string, Open, Close>();
        foreach (var (opener, dialog, closer) in dialogs)
            foreach (var open in Enum.GetValues<Open>())
                foreach (var close in Enum.GetValues<Close>())
                    data.Add(opener, dialog, closer, open, close);
        return data;
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void ClosedByKeyTheDialogHandsTheRingBackToItsOpener(string opener, string dialog, string closer, Open open, Close close)
    {
        using var s = MenuWithGiftCodes();
        var openerBtn = ButtonAt(s, opener);
        Opens(s, opener, open);
        Assert.True(s.IsActive(dialog));
        Assert.NotEqual(openerBtn, s.runtime.ui.focusedButton); // covered, the opener cannot hold the focus

        Closes(s, closer, close);
        Assert.False(s.IsActive(dialog));
        var ui = s.runtime.ui;
        var ring = s.host.Find("Canvas/FocusRing/Ring")!;
        if (close == Close.ClickOnItsButton)
        {
            // The mouse closed it: no ring, and the next Tab starts over as usual.
            Assert.False(ui.focusVisible);
            Assert.False(ring.activeSelf);
            return;
        }
        Assert.Equal(openerBtn, ui.focusedButton);
        Assert.True(ui.focusVisible);
        Assert.True(ring.activeSelf);
        // Both rectangles are in canvas space, so they compare directly. Holding the button's
        // centre is enough, whatever margin the ring keeps around it.
        var (r, b) = (ui.CanvasRectOf(ring.transform), ui.CanvasRectOf(openerBtn.transform));
        Assert.True(r.Contains(b.center), "the ring is not around the opener");

        // The ring goes on from the opener: Enter opens the same dialog again.
        s.host.PressKey(KeyCode.Return);
        s.host.RunFrames(1);
        Assert.True(s.IsActive(dialog));
    }

    [Fact]
    public void TheQuestionOverAFocusedButtonGivesTheRingBackWhenAnswered()
    {
        using var s = new GameSession().ToMainMenu();
        var play = ButtonAt(s, Menu + "/PlayBtn");
        TabTo(s, play);
        s.host.PressKey(KeyCode.Escape); // the quit question, which no button opened
        s.host.RunFrames(1);
        Assert.True(s.IsActive(Box));
        // The second Escape answers the question, and the focus must return to the button that
        // held it before, although that button opened nothing.
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(1);
        Assert.False(s.IsActive(Box));
        Assert.Equal(play, s.runtime.ui.focusedButton);
        Assert.True(s.runtime.ui.focusVisible);
    }

    [Fact]
    public void StatisticsOverTheResultScreenHandTheRingBackToTheResultsButton()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        var s = run.s;
        // Whether key 1 hits the right tile does not matter, since the test looks only at screens
        // and focus.
        run.s.host.PressKey(KeyCode.Alpha1);
        run.PlayToResult();
        s.host.RunSeconds(1.5f);
        const string stats = Result + "/Card/Buttons/StatictisBtn";
        Opens(s, stats, Open.Enter);
        Assert.True(s.IsActive(Statistics));
        Closes(s, Statistics + "/Card/BackBtn", Close.Escape);
        Assert.True(s.IsActive(Result));
        Assert.Equal(ButtonAt(s, stats), s.runtime.ui.focusedButton);
        Assert.True(s.runtime.ui.focusVisible);
    }

    [Fact]
    public void NestedDialogsHandTheFocusBackOneLevelAtATime()
    {
        using var s = new GameSession().ToMainMenu();
        var settings = ButtonAt(s, Menu + "/IconRow/SettingsBtn");
        Opens(s, Menu + "/IconRow/SettingsBtn", Open.Enter);
        // A question over the settings, asked while the settings' close button has the focus.
        var close = ButtonAt(s, "Canvas/SettingsUI/Root/Card/CloseBtn");
        TabTo(s, close);
        // UIManager.Instance is static, so this session's runtime is made current first. The
        // answers carry no callbacks because only the focus is checked.
        s.runtime.MakeCurrent();
        UIManager.Instance.ShowTwoBtnBox("Sure?", "Yes", "No", null, null);
        s.host.RunFrames(2);

        // This Escape may remove just the question, handing the focus to the settings' close
        // button; the next closes the settings and hands it to SettingsBtn. One remembered button
        // would not do, as two are restored in turn.
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(1);
        Assert.True(s.IsActive("Canvas/SettingsUI/Root"));
        Assert.Equal(close, s.runtime.ui.focusedButton);
        s.host.PressKey(KeyCode.Escape);
        s.host.RunFrames(1);
        Assert.False(s.IsActive("Canvas/SettingsUI/Root"));
        Assert.Equal(settings, s.runtime.ui.focusedButton);
        Assert.True(s.runtime.ui.focusVisible);
    }
}
