using Vexa.Engine;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services.Ads.House;

/// <summary>Which of the studio's titles a house ad promotes: a random one of the catalogue other than this build's
/// own; none when the catalogue has no other title (the advertisement then presents the studio itself).</summary>
public static class HouseAdTitles
{
    public static VexaGameData? Pick()
    {
        var main = Main.Instance;
        var catalogue = main.vexaGameDataList;
        int others = 0;
        foreach (var data in catalogue)
            if (data.gameType != main.gameType) others++;
        if (others == 0) return null;
        var pick = Rand.Range(0, others - 1);
        foreach (var data in catalogue)
        {
            if (data.gameType == main.gameType) continue;
            if (pick-- == 0) return data;
        }
        return null;
    }
}
