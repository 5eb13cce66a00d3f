using Vexa.Engine;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Utilities;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;


// The store channels' odds and ends on the application root: sharing, the age-rating notice, HYKB facts.
public sealed partial class Main
{
    /// <summary>Text key of the tip after the share text was copied.</summary>
    public const string ShareCopiedKey = "share_copied";

    /// <summary>Shares a text: the desktop, which has no share sheet, copies it to the clipboard and says so.</summary>
    public void AndroidNativeShare(string shareText)
    {
        Application.CopyToClipboard(shareText);
        Log.Info("Share text copied to the clipboard");
        UIManager.Instance.ShowFlyTip(Localization.Instance.GetString(ShareCopiedKey), 2);
    }

    /// <summary>Opens this title's age-rating notice; a title without one logs an error and opens nothing.</summary>
    public void OpenAgeTip()
    {
        if (!LinkSettings.Load().ageTipUrls.TryGetValue(gameType, out var url))
        {
            Log.Error("暂未设置适龄提示URL，，请设置");
            return;
        }
        Util.OpenLink(url, "age rating notice");
    }

    /// <summary>Nothing to open: TapTap report pages are not used.</summary>
    public void OpenGameTapRepUrl(EGameType gameType) { }

    /// <summary>Nothing to do: the HYKB check is the HYKB adapter's.</summary>
    public void CallKBFcm() { }

    /// <summary>The orientation code for the HYKB service: 1 for <see cref="EGameType.Title20"/>, else 0.</summary>
    public int GetKbOri() => gameType == EGameType.Title20 ? 1 : 0;

    /// <summary>The empty text: the HYKB game id comes from the service settings.</summary>
    public string GetKBGameId() => "";
}
