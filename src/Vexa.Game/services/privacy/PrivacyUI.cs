using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services;

/// <summary>
/// The privacy consent panel: the consent text with the privacy policy and the user agreement as clickable names
/// (each opens its document), an agree button that runs its callback and closes the panel, and a refuse button
/// that runs its callback and leaves the panel open. It cannot be dismissed otherwise.
/// </summary>
public sealed class PrivacyUI : BasePanelUI
{
    /// <summary>Text keys: the consent text (with the <see cref="GameNamePlaceholder"/>) and the two document names in it.</summary>
    public const string ConsentTextKey = "privacy_consent_text", PrivacyNameKey = "privacy_consent_privacy", AgreementNameKey = "privacy_consent_agreement";

    /// <summary>Stands for the title's name in the consent text.</summary>
    public const string GameNamePlaceholder = "GameName";

    public PrivacyHyperText? hyperText;
    /// <summary>Colour of the clickable document names.</summary>
    public Color hyperColor = Color.blue;
    /// <summary>The consent text, rewritten each time the panel opens (here the same widget as <see cref="hyperText"/>).</summary>
    public Text? privacyText;
    public Button? okButton;
    public Text? okText;
    public Button? cancelButton;
    public Text? cancelText;
    public BtnEventCallBack? OKCallBack;
    public BtnEventCallBack? CancelCallBack;

    public override void BtnEvent()
    {
        base.BtnEvent();
        var texts = Localization.Instance;
        hyperText?.OnClick(texts.GetString(PrivacyNameKey), hyperColor, OpenPrivacy);
        hyperText?.OnClick(texts.GetString(AgreementNameKey), hyperColor, OpenUserAgreement);
        okButton?.onClick.AddListener(OnOKBtnClick);
        cancelButton?.onClick.AddListener(OnCancelBtnClick);
    }

    /// <summary>
    /// Opens the panel: the consent text with the title's name in it, the callbacks, and the button labels
    /// (an empty label keeps the one the button has).
    /// </summary>
    public void ShowPrivacyUI(string ok, string cancel, BtnEventCallBack? okCallBack, BtnEventCallBack? cancelCallBack)
    {
        if (privacyText != null) privacyText.text = ConsentText();
        OKCallBack = okCallBack;
        CancelCallBack = cancelCallBack;
        if (!string.IsNullOrEmpty(ok) && okText != null) okText.text = ok;
        if (!string.IsNullOrEmpty(cancel) && cancelText != null) cancelText.text = cancel;
        Show();
    }

    /// <summary>Runs the agree callback, then closes the panel.</summary>
    public void OnOKBtnClick()
    {
        SoundManager.Instance.PlayButtonSound();
        OKCallBack?.Invoke();
        Hide();
    }

    /// <summary>Runs the refuse callback; the panel stays.</summary>
    public void OnCancelBtnClick()
    {
        SoundManager.Instance.PlayButtonSound();
        CancelCallBack?.Invoke();
    }

    /// <summary>Consent is answered only by its two buttons: the back key does nothing here.</summary>
    public override void OnBack() { }

    static string ConsentText()
    {
        var text = Localization.Instance.GetString(ConsentTextKey);
        var main = Main.Instance;
        main.curGameData = main.GetVexaGameData(main.gameType);
        // The game's own title text, so the name reads as on the menu in each of the three languages (the
        // catalogue has one Chinese name per title).
        return text.Replace(GameNamePlaceholder, Localization.Instance.GetString("title"), StringComparison.Ordinal);
    }

    static void OpenPrivacy(string _)
    {
        SoundManager.Instance.PlayButtonSound();
        Main.Instance.OpenChinesePrivacy();
    }

    static void OpenUserAgreement(string _)
    {
        SoundManager.Instance.PlayButtonSound();
        Main.Instance.OpenUserAgreement();
    }
}
