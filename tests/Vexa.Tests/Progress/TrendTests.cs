/*
 * Checks that Trend.Of compares the mean daily best of the last two weeks with that of the two
 * weeks before. The table gives days as ages, which the test turns into dates before today.
 */
using Vexa.Game.Screens.Progress;
using Vexa.Game.Services.History;

namespace Vexa.Tests.Progress;

public class TrendTests
{
    /// <summary>
    /// A fixed day keeps the windows independent of the clock.
    /// </summary>
    static readonly DateOnly today = new(2027, 2, 20);

    /// <summary>(days before today, best score) pairs.</summary>
    public static TheoryData<string, (int ago, int best)[], TrendKind, int> Cases => new()
    {
        { "no runs", [], TrendKind.NotEnough, 0 },
        { "only the last two weeks", [(0, 10), (5, 12)], TrendKind.NotEnough, 0 },
        { "only the weeks before", [(20, 10)], TrendKind.NotEnough, 0 },
        { "up 12%", [(0, 28), (13, 28), (14, 25), (27, 25)], TrendKind.Up, 12 },
        { "down 20%", [(1, 16), (20, 20)], TrendKind.Down, 20 },
        { "level", [(1, 20), (15, 20)], TrendKind.Level, 0 },
        { "days outside both windows are left out", [(1, 20), (15, 20), (28, 1), (-1, 90)], TrendKind.Level, 0 },
        { "from nothing to something", [(1, 5), (15, 0)], TrendKind.Up, 100 },
        { "played days only: a gap is no zero", [(0, 30), (10, 20), (14, 25)], TrendKind.Level, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TwoWeeksAgainstTheTwoBefore(string name, (int ago, int best)[] days, TrendKind kind, int percent)
    {
        // Ages 0 to 13 are the recent window and 14 to 27 the earlier one. Bests of 30 and 20
        // average 25 over the two days played, level with an earlier 25.
        var result = Trend.Of(days.Select(d => new DayBest(today.AddDays(-d.ago), d.best)).ToList(), today);
        Assert.True(new TrendResult(kind, percent) == result, $"{name}: {result}");
    }
}
