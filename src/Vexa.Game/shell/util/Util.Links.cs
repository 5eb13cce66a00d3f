using Vexa.Engine;
using Vexa.Game.Shell.UI;
using Texts = Vexa.Game.Shell.Localization.Localization;

namespace Vexa.Game.Shell.Util;

public static partial class Util
{
    /// <summary>Text key of the tip shown for a link this build has no address for.</summary>
    public const string LinkUnavailableKey = "link_unavailable";

    /// <summary>
    /// Opens <paramref name="url"/> in the browser. A link without an address says so in a fly tip rather than
    /// doing nothing, and logs which link it was (<paramref name="what"/>).
    /// </summary>
    public static void OpenLink(string? url, string what)
    {
        if (!string.IsNullOrEmpty(url))
        {
            Application.OpenURL(url);
            return;
        }
        Log.Warning($"No {what} address is set for this build");
        UIManager.Instance.ShowFlyTip(Texts.Instance.GetString(LinkUnavailableKey), 2);
    }
}
