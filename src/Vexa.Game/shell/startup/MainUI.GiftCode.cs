using Vexa.Engine.UI;
using Vexa.Game.Services;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

public sealed partial class MainUI
{
    /// <summary>Text key of the tip that names a redeemed gift.</summary>
    public const string GiftRedeemedKey = "gift_redeemed";

    /// <summary>Opens the gift-code dialog; shown only in builds with a gift-code service, unless the player refused
    /// the services.</summary>
    public Button? giftBtn;

    /// <summary>Shows or hides the gift button for the build and the player's consent.</summary>
    internal void ShowGiftBtn() =>
        giftBtn?.gameObject.SetActive(GiftCodeManager.Instance.isConfigured && !SDKManager.ServicesDeclined);

    /// <summary>Opens the gift-code dialog.</summary>
    public void GiftBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UIManager.Instance.giftCodeUI?.Show(OnGiftRedeemed);
    }

    /// <summary>
    /// A redeemed gift. The desktop edition has no goods to hand out, so the grant is telling the player what
    /// the code brought; the dialog's work is done.
    /// </summary>
    static void OnGiftRedeemed(GCResponseData data)
    {
        var ui = UIManager.Instance;
        ui.giftCodeUI?.Hide();
        var gift = data.content!;
        ui.ShowFlyTip(Localization.Instance.GetFormatString(GiftRedeemedKey, ServiceText.ForTip(gift.name), gift.number), 2);
    }
}
