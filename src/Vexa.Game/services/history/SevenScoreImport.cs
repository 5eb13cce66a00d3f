using Vexa.Game.Core;

namespace Vexa.Game.Services.History;

/// <summary>
/// The runs an older data folder already knows of: the seven-score histories in its settings, turned into
/// imported runs with their stored days (each at that day's local noon). Read on the game's thread, where the
/// settings are; the settings themselves are left exactly as they are.
/// </summary>
public static class SevenScoreImport
{
    static readonly GameMode[] modes = { GameMode.Easy, GameMode.Normal };

    /// <summary>Every stored entry of both modes' histories, mode by mode, mini-game by mini-game, oldest first;
    /// an entry whose day is no calendar day is skipped (logged in <paramref name="log"/>).</summary>
    public static List<RunRecord> Collect(TimeZoneInfo zone, DeferredLog log)
    {
        var runs = new List<RunRecord>();
        foreach (var mode in modes)
        {
            var table = new List<LevelData>();
            LevelTables.Fill(table, mode);
            foreach (var row in table)
                foreach (var entry in LevelManager.ReadLevelScore(row.levelType, mode).levelScoreDataSocre)
                {
                    if (!TryDay(entry, out var day))
                    {
                        log.Warning($"Skipped stored score {entry.ToStoredText()} of {row.levelType} {mode}: no such day");
                        continue;
                    }
                    var (utc, _) = HistoryClock.Resolve(day.ToDateTime(new TimeOnly(12, 0)), zone);
                    var stars = Math.Max(0, LevelBase.StarsFor(entry.score, row.oneStar, row.twoStar, row.threeStar));
                    runs.Add(new RunRecord(utc, day, row.id, mode, row.levelType, entry.score, stars, entry.score, 0, null, true));
                }
        }
        return runs;
    }

    static bool TryDay(levelScoreData entry, out DateOnly day)
    {
        day = default;
        if (entry.year is < 1 or > 9999 || entry.month is < 1 or > 12) return false;
        if (entry.day < 1 || entry.day > DateTime.DaysInMonth(entry.year, entry.month)) return false;
        day = new DateOnly(entry.year, entry.month, entry.day);
        return true;
    }
}
