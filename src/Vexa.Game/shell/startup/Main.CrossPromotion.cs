using Vexa.Engine;

namespace Vexa.Game.Shell.Startup;

using Util = Vexa.Game.Shell.Util.Util;

// The catalogue of the studio's titles and their store pages.
public sealed partial class Main
{
    /// <summary>The studio's titles, this one included.</summary>
    public readonly List<VexaGameData> vexaGameDataList = new();

    /// <summary>The current title's record, set whenever it is looked up for a link.</summary>
    public VexaGameData? curGameData;

    /// <summary>Titles the promotion tile offers when it has no fixed title.</summary>
    public readonly List<EGameType> adGameList = new();

    /// <summary>Builds the catalogue. This build ships no catalogue rows yet, so it stays empty and every lookup
    /// finds nothing (the like button then logs and shows a fly tip).</summary>
    public void InitVexaGameData()
    {
        vexaGameDataList.Clear();
        Log.Info("cross-promotion catalogue: no titles in this build");
    }

    /// <summary>The first record of a title, or null.</summary>
    public VexaGameData? GetVexaGameData(EGameType type)
    {
        foreach (var data in vexaGameDataList)
            if (data.gameType == type) return data;
        return null;
    }

    /// <summary>Looks up this build's own title, keeps it in <see cref="curGameData"/> and opens its store page.</summary>
    public void OpenCurGameOnMarket(bool isKB)
    {
        curGameData = GetVexaGameData(gameType);
        OpenGameOnMarket(curGameData, isKB);
    }

    /// <summary>Opens a title's store page for this build's channel (the HYKB page with <paramref name="isKB"/>,
    /// except on Google Play). A missing record or an empty address opens nothing and says so in a fly tip.</summary>
    public void OpenGameOnMarket(VexaGameData? data, bool isKB)
    {
        if (data == null) Log.Error("data is null");
        Util.OpenLink(data == null ? null : StorePage(data, isKB, channelType), "store page");
    }

    /// <summary>The address of a record's page for a channel.</summary>
    internal static string StorePage(VexaGameData data, bool isKB, EChannelType channel)
    {
        if (isKB) return channel == EChannelType.GooglePlay ? data.androidUrl : data.android_3839_URL;
        return channel switch
        {
            EChannelType.GooglePlay => data.androidUrl,
            EChannelType.HYKB => data.android_3839_URL,
            EChannelType.CoolApk => data.android_COOL_URL,
            EChannelType.Game4399 => data.android_4399_URL,
            _ => data.android_TAP_URL,
        };
    }
}
