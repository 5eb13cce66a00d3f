using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Game.Services;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Startup;

/// <summary>
/// The main menu's developer keys (F shows, R hides the Play button) act only in runs that allow them and only
/// while the menu is in front: a player pressing R anywhere else, or typing an r, keeps the Play button.
/// </summary>
public class DebugKeysTests
{
    const string Menu = GameSession.MainMenu;

    public enum Where { Menu, LevelSelect, SettingsDialog, GiftCodeField }

    /// <summary>Presses R at <paramref name="where"/> and comes back to the main menu; true when the Play button went.</summary>
    static bool PlayButtonGoneAfterR(bool debugKeys, Where where)
    {
        using var s = new GameSession(debugKeys: debugKeys);
        s.runtime.MakeCurrent();
        Resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!.giftCodeUrl = "https://gift.example/api/v1.0/cdk/game/submit-simple";
        s.ToMainMenu();
        var play = s.host.Find(Menu + "/PlayBtn")!;
        var path = play.GetComponent<TweenPosition>()!;
        Assert.Equal(path.to, play.transform.localPosition);
        switch (where)
        {
            case Where.Menu:
                s.host.PressKey(KeyCode.R);
                break;
            case Where.LevelSelect:
                s.Click(Menu + "/PlayBtn");
                s.host.RunSeconds(0.6f);
                s.host.PressKey(KeyCode.R);
                s.host.PressKey(KeyCode.Escape);
                break;
            case Where.SettingsDialog:
                s.Click(Menu + "/IconRow/SettingsBtn");
                s.host.PressKey(KeyCode.R);
                s.host.PressKey(KeyCode.Escape);
                break;
            case Where.GiftCodeField:
                s.Click(Menu + "/IconRow/GiftBtn");
                s.Click("Canvas/GiftCodeUI/Root/Card/CodeField");
                s.host.PressKey(KeyCode.R);
                s.host.TypeText("r");
                s.host.PressKey(KeyCode.Escape);
                Assert.Equal("r", s.host.Find("Canvas/GiftCodeUI/Root/Card/CodeField")!.GetComponent<Vexa.Engine.UI.InputField>()!.text);
                s.host.PressKey(KeyCode.Escape);
                break;
        }
        s.host.RunSeconds(1f);
        Assert.True(s.IsActive(Menu), "the main menu should be back");
        return play.transform.localPosition != path.to;
    }

    [Theory]
    [InlineData(true, Where.Menu, true)]
    [InlineData(false, Where.Menu, false)]        // players' runs: the keys do nothing
    [InlineData(true, Where.LevelSelect, false)]
    [InlineData(true, Where.SettingsDialog, false)]
    [InlineData(true, Where.GiftCodeField, false)]
    public void RHidesThePlayButtonOnlyOnTheMenuInFrontWithTheKeysAllowed(bool debugKeys, Where where, bool gone) =>
        Assert.Equal(gone, PlayButtonGoneAfterR(debugKeys, where));
}
