using Vexa.Game.Services.History;

namespace Vexa.Game.Screens.Progress;

/// <summary>Which way the last two weeks went against the two weeks before.</summary>
public enum TrendKind { NotEnough, Up, Down, Level }

/// <summary>The change of the last two weeks in whole percent.</summary>
public readonly record struct TrendResult(TrendKind kind, int percent);

/// <summary>
/// Compares the mean best-score-per-day of the last fourteen days with that of the fourteen days before; days
/// without a run are left out of both means.
/// </summary>
public static class Trend
{
    public const int WindowDays = 14;

    /// <summary>The trend on <paramref name="today"/> from the best score of each played day.</summary>
    public static TrendResult Of(IReadOnlyList<DayBest> daily, DateOnly today)
    {
        var recentStart = today.AddDays(-(WindowDays - 1));
        var earlierStart = recentStart.AddDays(-WindowDays);
        double recent = 0, earlier = 0;
        int recentDays = 0, earlierDays = 0;
        foreach (var (day, best) in daily)
        {
            if (day > today || day < earlierStart) continue;
            if (day >= recentStart) { recent += best; recentDays++; }
            else { earlier += best; earlierDays++; }
        }
        if (recentDays == 0 || earlierDays == 0) return new TrendResult(TrendKind.NotEnough, 0);
        var before = earlier / earlierDays;
        var now = recent / recentDays;
        if (before <= 0) return now > 0 ? new TrendResult(TrendKind.Up, 100) : new TrendResult(TrendKind.Level, 0);
        var percent = (int)Math.Round((now - before) / before * 100, MidpointRounding.AwayFromZero);
        return percent switch
        {
            > 0 => new TrendResult(TrendKind.Up, percent),
            < 0 => new TrendResult(TrendKind.Down, -percent),
            _ => new TrendResult(TrendKind.Level, 0),
        };
    }
}
