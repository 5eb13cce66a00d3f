using Vexa.Engine;
using Vexa.Game.Services;

namespace Vexa.Game.Shell.Startup;

using Vexa.Game.Shell.Utilities;

// The catalogue of the studio's titles and their store pages.
public sealed partial class Main
{
    /// <summary>The studio's titles, this one included.</summary>
    public readonly List<VexaGameData> vexaGameDataList = new();

    /// <summary>The current title's record, set whenever it is looked up for a link.</summary>
    public VexaGameData? curGameData;

    /// <summary>Titles the promotion tile offers when it has no fixed title.</summary>
    public readonly List<EGameType> adGameList = new();

    /// <summary>Builds the catalogue from the build's data file: every studio title, and on the App Store channel
    /// the App Store's own title at the end. Without the file the catalogue stays empty and lookups find nothing.</summary>
    public void InitVexaGameData()
    {
        vexaGameDataList.Clear();
        var catalogue = VexaGameCatalogue.Load();
        if (catalogue != null) vexaGameDataList.AddRange(catalogue.TitlesFor(channelType));
    }

    /// <summary>The first record of a title, or null.</summary>
    public VexaGameData? GetVexaGameData(EGameType type)
    {
        foreach (var data in vexaGameDataList)
            if (data.gameType == type) return data;
        return null;
    }

    /// <summary>This build's own record, also kept in <see cref="curGameData"/>.</summary>
    public VexaGameData? GetCurVexaGameData() => curGameData = GetVexaGameData(gameType);

    /// <summary>A random record of another title, each equally likely; null when the catalogue holds no other
    /// title (so the promotion tile stays hidden rather than the draw never ending).</summary>
    public VexaGameData? GetRandomVexaGameData()
    {
        int others = 0;
        foreach (var data in vexaGameDataList)
            if (data.gameType != gameType) others++;
        if (others == 0) return null;
        var pick = Rand.Range(0, others - 1);
        foreach (var data in vexaGameDataList)
            if (data.gameType != gameType && pick-- == 0) return data;
        return null;
    }

    /// <summary>The record of a random title of <see cref="adGameList"/>, or null when the list is empty.</summary>
    public VexaGameData? GetRandomAdGameData() =>
        adGameList.Count == 0 ? null : GetVexaGameData(adGameList[Rand.Range(0, adGameList.Count - 1)]);

    /// <summary>Whether an app with that package is installed: the desktop cannot see the phone's apps, so never.</summary>
    public bool CheckInstall(string packageName) => false;

    /// <summary>Looks up this build's own title, keeps it in <see cref="curGameData"/> and opens its store page.</summary>
    public void OpenCurGameOnMarket(bool isKB) => OpenGameOnMarket(GetCurVexaGameData(), isKB);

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
