/*
 * Exercises HistoryDatabase on a file in a fresh temporary folder, mixing runs that a query must
 * return with runs it must leave out. Tests of what persists close the store and open a second one
 * on the same file, so the answers come from disk rather than from the first instance. Runs.Of
 * supplies runs that default to LevelBiggerNumber in Easy mode, so a test names just the values
 * that matter to it, and Runs.Ask checks the file over a separate connection.
 */
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>The store on a real SQLite file: what goes in comes back, and the screens' questions get the right runs.</summary>
public sealed class HistoryDatabaseTests
{
    static readonly DateOnly day1 = new(2027, 3, 1);

    [Fact]
    public void ARecordedRunComesBackWholeAfterTheFileIsReopened()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        // The 125 milliseconds show that the stored instant keeps fractions of a second.
        var plain = new RunRecord(new DateTime(2027, 3, 1, 23, 59, 58, 125, DateTimeKind.Utc), day1, 12, GameMode.Normal,
            LevelType.LevelSum, 27, 2, 27, 4, null, false);
        // Local day and workout day differ here, as for a workout that runs past midnight, so
        // mixing up the two columns would fail the comparison.
        var workout = plain with { localDate = day1.AddDays(1), workoutDay = day1, imported = true, wrong = 0 };
        using (var db = HistoryDatabase.Open(file))
        {
            db.Record(plain);
            db.Record(workout);
        }
        using var again = HistoryDatabase.Open(file);
        Assert.Equal(new[] { plain, workout }, again.AllRuns());
        // DateTime equality ignores Kind, so the comparison above would pass with an unspecified
        // kind; this needs its own check.
        Assert.Equal(DateTimeKind.Utc, again.AllRuns()[0].finishedUtc.Kind);
    }

    [Fact]
    public void TheFileIsInWalModeAtTheCurrentSchema()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        using var db = HistoryDatabase.Open(file);
        db.Record(Runs.Of(10, day1));
        // WAL mode is stored in the file itself, which is why a separate connection can see it.
        Assert.Equal("wal", Runs.Ask(file, "PRAGMA journal_mode"));
        // SQLite integers arrive as boxed long values, so the expected version is cast to long to
        // compare equal.
        Assert.Equal((long)HistorySchema.CurrentVersion, Runs.Ask(file, "PRAGMA user_version"));
        Assert.Equal(1L, Runs.Ask(file, "SELECT COUNT(*) FROM runs"));
    }

    [Fact]
    public void RunsFromADayAreThoseOfThatGameAndModeOnOrAfterIt()
    {
        using var folder = new TempFolder();
        using var db = HistoryDatabase.Open(folder.File(HistoryFile.FileName));
        db.RecordAll(new[]
        {
            Runs.Of(1, day1),
            Runs.Of(2, day1.AddDays(1)),
            Runs.Of(3, day1.AddDays(1), mode: GameMode.Normal),
            Runs.Of(4, day1.AddDays(1), game: LevelType.LevelSum),
            Runs.Of(5, day1.AddDays(3)),
            Runs.Of(6, day1.AddDays(1)),
        });
        // Score 6 was recorded after 5 but belongs to an earlier day, so it comes first; 2 and 6
        // share a day and keep their recording order. Scores 3 and 4 drop out for their mode and
        // game, and 1 for its day.
        Assert.Equal(new[] { 2, 6, 5 }, db.Runs(LevelType.LevelBiggerNumber, GameMode.Easy, day1.AddDays(1)).Select(r => r.score));
        Assert.Empty(db.Runs(LevelType.LevelBiggerNumber, GameMode.Easy, day1.AddDays(4)));
    }

    /// <summary>
    /// The first value is an offset in days from day1, with null for no lower bound. The third day
    /// has no runs and gives no entry, hence three scores for a span of four days.
    /// </summary>
    public static TheoryData<int?, int[]> BestDays => new()
    {
        { null, new[] { 20, 31, 7 } },  // all days
        { 1, new[] { 31, 7 } },         // from the second day
        { 3, new[] { 7 } },             // only the last day
        { 4, new int[0] },              // after every run
    };

    [Theory]
    [MemberData(nameof(BestDays))]
    public void BestPerDayIsEachDaysHighestScoreOfThatGameAndModeOldestFirst(int? fromOffset, int[] expected)
    {
        using var folder = new TempFolder();
        using var db = HistoryDatabase.Open(folder.File(HistoryFile.FileName));
        // The best of day1 is 20 out of 12, 20 and 18, neither first nor last recorded. On the
        // second day 40 and 50 are higher than 31 but belong to another mode and another game. On
        // the last day 7 beats a score of zero.
        db.RecordAll(new[]
        {
            Runs.Of(12, day1), Runs.Of(20, day1, hour: 9), Runs.Of(18, day1),
            Runs.Of(31, day1.AddDays(1)), Runs.Of(40, day1.AddDays(1), mode: GameMode.Normal), Runs.Of(50, day1.AddDays(1), game: LevelType.LevelHand),
            Runs.Of(0, day1.AddDays(3)), Runs.Of(7, day1.AddDays(3)),
        });
        var best = db.BestPerDay(LevelType.LevelBiggerNumber, GameMode.Easy, fromOffset is int o ? day1.AddDays(o) : null);
        Assert.Equal(expected, best.Select(b => b.score));
        // Compares the days with their own sorted copy, so the order is checked on the dates
        // themselves and not inferred from the scores.
        Assert.Equal(best.OrderBy(b => b.day).Select(b => b.day), best.Select(b => b.day));
    }

    [Fact]
    public void RecentRunsAreTheLastRecordedOfTheGameInEitherModeEvenWhenTheirDaysGoBackwards()
    {
        using var folder = new TempFolder();
        using var db = HistoryDatabase.Open(folder.File(HistoryFile.FileName));
        // The clock was set back a week before the last two runs.
        db.RecordAll(new[]
        {
            Runs.Of(1, day1.AddDays(7)), Runs.Of(2, day1.AddDays(7), mode: GameMode.Normal), Runs.Of(99, day1, game: LevelType.LevelSum),
            Runs.Of(3, day1), Runs.Of(4, day1),
        });
        // Order follows recording, not the day: 4 and 3 lead although their day is a week before
        // that of 2. The 99 belongs to another game and must not use up one of the three places.
        Assert.Equal(new[] { 4, 3, 2 }, db.RecentRuns(LevelType.LevelBiggerNumber, 3).Select(r => r.score));
        Assert.Equal(new[] { 4, 3, 2, 1 }, db.RecentRuns(LevelType.LevelBiggerNumber, 10).Select(r => r.score));
        // A limit of zero means no runs, not an unlimited list.
        Assert.Empty(db.RecentRuns(LevelType.LevelBiggerNumber, 0));
    }

    [Fact]
    public void AWorkoutDayIsNotedOnceAndTheDaysComeOldestFirst()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        using (var db = HistoryDatabase.Open(file))
        {
            // The later day is marked first and then again, so both the sorting and the ignoring
            // of a repeat are put to the test.
            db.MarkWorkoutDone(day1.AddDays(2));
            db.MarkWorkoutDone(day1);
            db.MarkWorkoutDone(day1.AddDays(2));
        }
        using var again = HistoryDatabase.Open(file);
        Assert.Equal(new[] { day1, day1.AddDays(2) }, again.WorkoutDays());
    }

    [Fact]
    public void TheSevenScoreImportHappensOnceWithItsNote()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        using (var db = HistoryDatabase.Open(file))
        {
            Assert.False(db.sevenScoresImported);
            // The import stores the runs and sets the flag that sevenScoresImported reads; both
            // are checked after reopening, since the flag must outlive the process to prevent a
            // second import.
            db.ImportSevenScores(new[] { Runs.Of(5, day1, imported: true) });
        }
        using var again = HistoryDatabase.Open(file);
        Assert.True(again.sevenScoresImported);
        Assert.Single(again.AllRuns());
    }
}
