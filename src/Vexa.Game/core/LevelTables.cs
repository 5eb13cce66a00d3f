using Vexa.Game.MiniGames;

namespace Vexa.Game.Core;

/// <summary>
/// The two level tables, read off the mini-game list: a level's id is its row, the mini-game is the same in both
/// modes, the thresholds are per mode.
/// </summary>
internal static class LevelTables
{
    /// <summary>Id of the last row of a table.</summary>
    public static int LastLevelId => MiniGameRegistry.Count;

    /// <summary>Appends the rows of one mode's table in id order.</summary>
    public static void Fill(List<LevelData> into, GameMode gm)
    {
        var all = MiniGameRegistry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var stars = all[i].StarsIn(gm);
            into.Add(new LevelData(i + 1, all[i].type, gm, stars.one, stars.two, stars.three));
        }
    }
}
