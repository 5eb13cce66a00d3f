using Vexa.Engine.UI;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.Store;

/// <summary>
/// Asks the player to rate the game. The rate button opens this title's store page on the App Store and Google
/// Play channels, and its HYKB page on every other channel. Closed by its close button.
/// </summary>
public sealed class RateUsPanel : BasePanelUI
{
    /// <summary>Text key of the panel's request.</summary>
    public const string ContentKey = "rate_content";

    public Button? rateButton;
    public Text? contentText;

    public override void Show()
    {
        if (contentText != null) contentText.text = Localization.Instance.GetString(ContentKey);
        base.Show();
    }

    public override void BtnEvent()
    {
        base.BtnEvent();
        closeBtn?.onClick.AddListener(SoundManager.Instance.PlayButtonSound);
        rateButton?.onClick.AddListener(Rate);
    }

    /// <summary>Opens the page where the player rates this title on the build's channel.</summary>
    public void Rate()
    {
        SoundManager.Instance.PlayButtonSound();
        var main = Main.Instance;
        if (main.channelType is EChannelType.AppleStore or EChannelType.GooglePlay)
        {
            main.curGameData = main.GetVexaGameData(main.gameType);
            main.OpenGameOnMarket(main.curGameData, false);
            return;
        }
        HYKBManager.OpenOnHYKBApp(HYKBManager.GetHYKBGameId(main.gameType));
    }
}
