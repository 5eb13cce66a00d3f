using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services.Hykb;

// The titles' pages at HYKB; the addresses are the build's (LinkSettings).
public sealed partial class HYKBManager
{
    /// <summary>Shows a game at HYKB: where the phone opens it in the HYKB app, the desktop opens its HYKB page.</summary>
    public static void OpenOnHYKBApp(string gameId)
    {
        Log.Info("call OpenOnHYKB");
        var page = LinkSettings.Load().hykbGamePageUrl;
        Util.OpenLink(page.Length == 0 || gameId.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, page, Uri.EscapeDataString(gameId)), "HYKB game page");
    }

    /// <summary>A title's HYKB store page, or the empty text.</summary>
    public static string GetHYKBGameUrl(EGameType type) => LinkSettings.Load().hykbGameUrls.GetValueOrDefault(type, "");

    /// <summary>A title's HYKB forum page, or the empty text.</summary>
    public static string GetHYKBForumUrl(EGameType type) => LinkSettings.Load().hykbForumUrls.GetValueOrDefault(type, "");
}
