/*
 * Drives PlayHistory inside a HistoryGame whose zone and local clock are pinned, then reads back
 * the instants and days it stored. Setting game.now moves the clock between runs, and RunFinished
 * stamps the run with whatever the clock shows at that moment. The zone is built by hand, so
 * results do not depend on the machine's own zone or its time zone data. The later tests follow
 * those stored days into the per-day bests, the recent runs and the workout days.
 */
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>
/// Runs recorded through the game's clock seam in a zone with summer time (an hour ahead of UTC in winter, two in
/// summer; clocks go forward on the last Sunday of March at 02:00 and back on the last Sunday of October at 03:00):
/// local days, midnight, the hour skipped and the hour repeated, a clock set backwards.
/// </summary>
public sealed class HistoryDatesTests
{
    /// <summary>
    /// Base offset and summer delta are one hour each. Week 5 in a floating rule means the last
    /// such weekday of the month, which in 2027 gives 28 March and 31 October.
    /// </summary>
    static readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("Test Central", TimeSpan.FromHours(1), "Test Central",
        "Test Central Standard", "Test Central Summer", new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    /// <summary>
    /// Text without an offset parses to an unspecified kind, so the value is a bare clock reading
    /// that the zone under test has to interpret.
    /// </summary>
    static DateTime At(string local) => DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Two readings have no single answer. 02:30 on 28 March does not exist and is converted with
    /// the winter offset, giving 01:30 UTC. 02:30 on 31 October occurs twice and is taken with the
    /// summer offset, giving 00:30 UTC.
    /// </summary>
    public static TheoryData<string, string, string, string> Moments => new()
    {
        // case, local clock, UTC instant kept, local day kept
        { "a second before midnight", "2027-01-04 23:59:59", "2027-01-04 22:59:59", "2027-01-04" },
        { "just after midnight, still yesterday in UTC", "2027-01-05 00:00:30", "2027-01-04 23:00:30", "2027-01-05" },
        { "summer time, two hours ahead", "2027-06-01 01:30:00", "2027-05-31 23:30:00", "2027-06-01" },
        { "just before the clocks go forward", "2027-03-28 01:59:00", "2027-03-28 00:59:00", "2027-03-28" },
        { "inside the skipped hour", "2027-03-28 02:30:00", "2027-03-28 01:30:00", "2027-03-28" },
        { "just after the clocks went forward", "2027-03-28 03:00:00", "2027-03-28 01:00:00", "2027-03-28" },
        { "the repeated hour, read as its first time", "2027-10-31 02:30:00", "2027-10-31 00:30:00", "2027-10-31" },
        { "after the clocks went back", "2027-10-31 03:30:00", "2027-10-31 02:30:00", "2027-10-31" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ARunKeepsTheUtcInstantAndTheLocalDayOfItsEnd(string moment, string local, string utc, string day)
    {
        using var folder = new TempFolder();
        using var game = new HistoryGame(folder.path, zone, At(local));
        game.history.RunFinished(3, GameMode.Easy, LevelType.LevelSunShine, 21, 1, 21, 2);
        var run = Assert.Single(game.history.AllRuns());
        // Assert.True is used so that a failure names the case; the comparison looks at ticks and
        // not at Kind.
        Assert.True(DateTime.SpecifyKind(At(utc), DateTimeKind.Utc) == run.finishedUtc, $"{moment}: kept {run.finishedUtc:O}");
        Assert.Equal(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture), run.localDate);
    }

    [Fact]
    public void TheDayWhoseClocksGoForwardIsOneDayInTheCharts()
    {
        using var folder = new TempFolder();
        using var game = new HistoryGame(folder.path, zone, At("2027-03-28 00:30"));
        // In UTC the 00:30 run falls on 27 March and the 00:10 run on 28 March, so grouping by UTC
        // day would give different bests from the local days expected below.
        foreach (var (clock, score) in new[] { ("2027-03-28 00:30", 10), ("2027-03-28 02:30", 30), ("2027-03-28 23:30", 20), ("2027-03-29 00:10", 5) })
        {
            game.now = At(clock);
            game.history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, score, 0, score, 0);
        }
        // The clock now stands on 29 March, so a window of two days covers the 28th and 29th.
        Assert.Equal(new[] { new DayBest(new(2027, 3, 28), 30), new DayBest(new(2027, 3, 29), 5) },
            game.history.BestPerDay(LevelType.LevelBiggerNumber, GameMode.Easy, 2));
    }

    [Fact]
    public void AWorkoutGoingPastMidnightCountsForTheDayItStartedWhileItsRunsKeepTheirOwnDays()
    {
        using var folder = new TempFolder();
        using var game = new HistoryGame(folder.path, zone, At("2027-02-10 23:57"));
        var history = game.history;
        // The day is captured before the clock moves, because history.today will answer 11
        // February once midnight has passed.
        var started = history.today;
        // While workoutDay is set, finished runs are stamped with it; resetting it to null leaves
        // the third run outside the workout.
        history.workoutDay = started;
        history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, 18, 1, 18, 1);
        game.now = At("2027-02-11 00:02");
        history.RunFinished(2, GameMode.Easy, LevelType.LevelBiggerNumber2, 22, 1, 22, 0);
        history.workoutDay = null;
        history.MarkWorkoutDone(started);
        history.RunFinished(2, GameMode.Easy, LevelType.LevelBiggerNumber2, 12, 0, 12, 4);

        Assert.Equal(new DateOnly(2027, 2, 10), started);
        Assert.Equal(new DateOnly?[] { started, started, null }, history.AllRuns().Select(r => r.workoutDay));
        Assert.Equal(new[] { started, started.AddDays(1), started.AddDays(1) }, history.AllRuns().Select(r => r.localDate));
        Assert.Equal(new[] { started }, history.WorkoutDays());
        // A window of one day is today alone, now 11 February, where 22 beats the 12 played after
        // the workout.
        Assert.Equal(new[] { new DayBest(started.AddDays(1), 22) }, history.BestPerDay(LevelType.LevelBiggerNumber2, GameMode.Easy, 1));
    }

    [Fact]
    public void AClockSetBackwardsFilesRunsOnTheDayItShowsAndHidesNothing()
    {
        using var folder = new TempFolder();
        using var game = new HistoryGame(folder.path, zone, At("2027-05-20 18:00"));
        var history = game.history;
        history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, 25, 3, 25, 0);
        game.now = At("2027-05-12 09:00"); // set back eight days
        history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, 16, 1, 16, 2);

        Assert.Equal(new DateOnly(2027, 5, 12), history.today);
        // The 16 was recorded last and so comes first, even though its day is earlier.
        Assert.Equal(new[] { 16, 25 }, history.RecentRuns(LevelType.LevelBiggerNumber, 5).Select(r => r.score));
        // The last week ends today; the later day comes back into view when the clock is right again, and "all days" shows it.
        Assert.Equal(new[] { new DayBest(new(2027, 5, 12), 16) }, history.BestPerDay(LevelType.LevelBiggerNumber, GameMode.Easy, 7));
        // A day count of zero lifts the window at both ends, so 20 May appears although it lies
        // ahead of today. The order is by day, the reverse of the recording order.
        Assert.Equal(new[] { 16, 25 }, history.BestPerDay(LevelType.LevelBiggerNumber, GameMode.Easy, 0).Select(b => b.score));
        Assert.Equal(new[] { 16, 25 }, history.Runs(LevelType.LevelBiggerNumber, GameMode.Easy, new DateOnly(2027, 5, 1)).Select(r => r.score));
    }
}
