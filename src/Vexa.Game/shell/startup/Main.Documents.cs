using Vexa.Engine;

namespace Vexa.Game.Shell.Startup;

// The privacy policy and user agreement links; the addresses are per-build settings.
public sealed partial class Main
{
    /// <summary>The privacy policy hosted for Google Play and the App Store.</summary>
    public string privacyStoreUrl = "";
    /// <summary>The Chinese privacy policy, used on every other channel.</summary>
    public string privacyUrl = "";
    public string userAgreementUrl = "";
    /// <summary>The publishing partner's documents.</summary>
    public string privacyNuvoUrl = "", userAgreementNuvoUrl = "";

    /// <summary>Opens the privacy policy for this build's channel.</summary>
    public void OpenPrivacy() =>
        Open(channelType is EChannelType.GooglePlay or EChannelType.AppleStore ? privacyStoreUrl : privacyUrl, "privacy policy");

    /// <summary>Opens the user agreement.</summary>
    public void OpenUserAgreement() => Open(userAgreementUrl, "user agreement");

    /// <summary>Opens the publishing partner's privacy policy.</summary>
    public void OpenPrivacyNuvoGame() => Open(privacyNuvoUrl, "partner privacy policy");

    /// <summary>Opens the publishing partner's user agreement.</summary>
    public void OpenUserAgreementNuvoGame() => Open(userAgreementNuvoUrl, "partner user agreement");

    static void Open(string url, string what)
    {
        if (url.Length == 0)
        {
            Log.Warning($"No {what} address is set for this build");
            return;
        }
        Application.OpenURL(url);
    }
}
