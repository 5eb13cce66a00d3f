using Vexa.Engine;
using Vexa.Engine.Net;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services;

/// <summary>
/// The build's cross-promotion data, read from the "VexaGames" data file: the studio's titles (with the one more
/// title only the App Store lists) and the carousel's entries.
/// </summary>
public sealed class VexaGameCatalogue
{
    /// <summary>Resource name of the data file.</summary>
    public const string ResourceName = "VexaGames";

    /// <summary>Every title on every channel, in the catalogue's order.</summary>
    public List<VexaGameData> titles = new();
    /// <summary>Titles added after the others on the App Store channel only.</summary>
    public List<VexaGameData> appleStoreTitles = new();
    /// <summary>The carousel's entries.</summary>
    public List<AdsPanelData> adsData = new();

    /// <summary>The installed data file, or null (with an error logged) when it is missing or damaged.</summary>
    public static VexaGameCatalogue? Load()
    {
        var catalogue = Resources.Load<VexaGameCatalogue>(ResourceName);
        if (catalogue == null) Log.Error($"Cross-promotion data '{ResourceName}' is missing; no titles are promoted");
        return catalogue;
    }

    /// <summary>The titles a channel lists: all of them, and on the App Store the App Store's own at the end.</summary>
    public List<VexaGameData> TitlesFor(EChannelType channel)
    {
        var list = new List<VexaGameData>(titles);
        if (channel == EChannelType.AppleStore) list.AddRange(appleStoreTitles);
        return list;
    }

    internal static VexaGameCatalogue? Parse(string json) => JsonRecord.FromJson<VexaGameCatalogue>(json);
}
