using Vexa.Engine;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

using Vexa.Game.Shell.Utilities;

// The privacy policy and user agreement links; the addresses are per-build settings. A build without an address
// shows the texts the game ships with instead.
public sealed partial class Main
{
    /// <summary>The privacy policy hosted for Google Play and the App Store.</summary>
    public string privacyStoreUrl = "";
    /// <summary>The Chinese privacy policy, used on every other channel.</summary>
    public string privacyUrl = "";
    public string userAgreementUrl = "";
    /// <summary>The publishing partner's documents.</summary>
    public string privacyNuvoUrl = "", userAgreementNuvoUrl = "";

    /// <summary>Text keys of the shipped documents' bodies; their titles are the links' own texts.</summary>
    public const string PrivacyTextKey = "privacy_text", UserAgreementTextKey = "userAgreement_text";

    /// <summary>Opens the privacy policy for this build's channel.</summary>
    public void OpenPrivacy()
    {
        if (channelType is EChannelType.GooglePlay or EChannelType.AppleStore)
            OpenDocument(privacyStoreUrl, "privacy policy", "privacy", PrivacyTextKey);
        else OpenChinesePrivacy();
    }

    /// <summary>Opens the Chinese privacy policy, the one the consent panel names on every channel.</summary>
    public void OpenChinesePrivacy() => OpenDocument(privacyUrl, "privacy policy", "privacy", PrivacyTextKey);

    /// <summary>Opens the user agreement.</summary>
    public void OpenUserAgreement() => OpenDocument(userAgreementUrl, "user agreement", "userAgreement", UserAgreementTextKey);

    /// <summary>Opens the publishing partner's privacy policy.</summary>
    public void OpenPrivacyNuvoGame() => Util.OpenLink(privacyNuvoUrl, "partner privacy policy");

    /// <summary>Opens the publishing partner's user agreement.</summary>
    public void OpenUserAgreementNuvoGame() => Util.OpenLink(userAgreementNuvoUrl, "partner user agreement");

    static void OpenDocument(string url, string what, string titleKey, string bodyKey)
    {
        var panel = UIManager.Instance.documentUI;
        if (url.Length > 0 || panel == null)
        {
            Util.OpenLink(url, what);
            return;
        }
        Log.Info($"No {what} address is set for this build: showing the text it ships with");
        var texts = Localization.Instance;
        panel.ShowDocument(texts.GetString(titleKey), texts.GetString(bodyKey));
    }
}
