using System.Collections;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    /// <summary>Text key of the tip shown for a link this build has no address for.</summary>
    public const string LinkUnavailableKey = "link_unavailable";

    /// <summary>Text keys of the tips that tell how opening a page went: opened, or not (with the address, "{0}").</summary>
    public const string LinkOpenedKey = "link_opened", LinkOpenFailedKey = "link_open_failed";

    /// <summary>
    /// Opens <paramref name="url"/> in the browser and tells the player in a fly tip once the browser answered:
    /// opened, or could not be opened, with the address to type in. A link without an address says so rather than
    /// doing nothing, and logs which link it was (<paramref name="what"/>).
    /// </summary>
    public static void OpenLink(string? url, string what)
    {
        if (!string.IsNullOrEmpty(url))
        {
            var opening = Application.OpenURL(url);
            if (opening.isDone) TellHowItWent(opening);
            else UIManager.Instance.StartCoroutine(TellWhenAnswered(opening));
            return;
        }
        Log.Warning($"No {what} address is set for this build");
        UIManager.Instance.ShowFlyTip(Localization.Instance.GetString(LinkUnavailableKey), 2);
    }

    static IEnumerator TellWhenAnswered(UrlOpening opening)
    {
        yield return opening;
        TellHowItWent(opening);
    }

    // An address is there to be read and typed in, which takes longer than the usual two seconds; set smaller than
    // the words around it, a store page's address fits on one line of the tip.
    const float OpenedTipSeconds = 2, FailedTipSeconds = 5;
    const int AddressSize = 30;

    static void TellHowItWent(UrlOpening opening)
    {
        var texts = Localization.Instance;
        if (opening.opened) UIManager.Instance.ShowFlyTip(texts.GetString(LinkOpenedKey), OpenedTipSeconds);
        else UIManager.Instance.ShowFlyTip(texts.GetFormatString(LinkOpenFailedKey, $"<size={AddressSize}>{opening.url}</size>"), FailedTipSeconds);
    }

    /// <summary>Opens a package's details page on the Android market.</summary>
    public static void OpenOnMarket(string bundleId)
    {
        var market = LinkSettings.Load().marketUrl;
        OpenLink(market.Length == 0 ? "" : market.TrimEnd('/') + "/details?id=" + Uri.EscapeDataString(bundleId), "market page");
    }

    /// <summary>Opens the studio's profile on Bilibili.</summary>
    public static void FollowBB() => OpenLink(LinkSettings.Load().bilibiliUrl, "Bilibili profile");

    /// <summary>Opens the studio's profile on Xiaohongshu.</summary>
    public static void FollowXiaoHongShu() => OpenLink(LinkSettings.Load().xiaohongshuUrl, "Xiaohongshu profile");

    /// <summary>Opens the join link of the studio's QQ player group.</summary>
    public static void JionQQ() => OpenLink(LinkSettings.Load().qqGroupUrl, "QQ group");

    /// <summary>Opens the studio's other games for this build's channel: its developer page at the store (the
    /// TapTap page where a channel has none), or on 4399 this title's own page.</summary>
    public static void MoreGame()
    {
        var main = Main.Instance;
        var links = LinkSettings.Load();
        switch (main.channelType)
        {
            case EChannelType.Game4399: main.OpenCurGameOnMarket(false); break;
            case EChannelType.HYKB: OpenLink(links.hykbDeveloperUrl, "HYKB developer page"); break;
            case EChannelType.GooglePlay: OpenLink(links.googlePlayDeveloperUrl, "Google Play developer page"); break;
            default: OpenLink(links.tapTapDeveloperUrl, "TapTap developer page"); break;
        }
    }
}
