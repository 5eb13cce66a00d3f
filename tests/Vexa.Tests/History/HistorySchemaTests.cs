/*
 * Builds a database at an older schema with HistorySchema.Upgrade, opens it through
 * HistoryDatabase, and checks that the version number rises while the old run survives. The theory
 * takes its versions from CurrentVersion, so raising that constant adds a case without an edit
 * here. A last test goes the other way and marks a file as newer than the code knows, then opens
 * and writes to it.
 */
using Microsoft.Data.Sqlite;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>Files of every earlier schema are brought up to date with their runs kept.</summary>
public sealed class HistorySchemaTests
{
    /// <summary>A file made by the steps up to <paramref name="version"/> only, as that version of the game left it,
    /// with one run written in that version's columns.</summary>
    static void MakeFileAt(string file, int version)
    {
        using var raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        raw.Open();
        // The second argument is the version to stop at, which leaves the file short of the
        // current schema.
        HistorySchema.Upgrade(raw, version);
        using var cmd = raw.CreateCommand();
        // Naming the columns keeps the statement valid whichever version's table it meets,
        // provided these columns exist from version 1 on. Mode 1 and mini_game 12 must read back
        // as Normal and LevelSum.
        cmd.CommandText = "INSERT INTO runs (finished_utc, local_date, level_id, mode, mini_game, score, stars, right_answers, wrong_answers, imported) " +
                          "VALUES ('2026-12-31T22:10:00.000Z', '2026-12-31', 12, 1, 12, 23, 1, 23, 2, 0)";
        cmd.ExecuteNonQuery();
    }

    public static TheoryData<int> EarlierVersions()
    {
        var versions = new TheoryData<int>();
        // The current version is left out: with CurrentVersion at 3 the cases would be 1 and 2.
        for (int v = 1; v < HistorySchema.CurrentVersion; v++) versions.Add(v);
        return versions;
    }

    [Theory]
    [MemberData(nameof(EarlierVersions))]
    public void AnOlderFileIsUpgradedWithItsRunsKeptAndWorksFully(int version)
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        MakeFileAt(file, version);
        // Confirms the starting point, so that the check after opening proves an upgrade took
        // place.
        Assert.Equal((long)version, Runs.Ask(file, "PRAGMA user_version"));

        using var db = HistoryDatabase.Open(file);
        Assert.Equal((long)HistorySchema.CurrentVersion, Runs.Ask(file, "PRAGMA user_version"));
        var old = Assert.Single(db.AllRuns());
        // The old row was inserted with no workout day, so it must read back as null.
        Assert.Equal(new RunRecord(new DateTime(2026, 12, 31, 22, 10, 0, DateTimeKind.Utc), new DateOnly(2026, 12, 31), 12,
            GameMode.Normal, LevelType.LevelSum, 23, 1, 23, 2, null, false), old);

        var day = new DateOnly(2027, 1, 2);
        // A run with a workout day and a marked day use the upgraded tables for writing as well as
        // reading.
        db.Record(Runs.Of(30, day, LevelType.LevelSum, GameMode.Normal, workout: day));
        db.MarkWorkoutDone(day);
        Assert.Equal(new[] { 23, 30 }, db.BestPerDay(LevelType.LevelSum, GameMode.Normal, null).Select(b => b.score));
        Assert.Equal(new[] { day }, db.WorkoutDays());
        Assert.Equal(day, db.RecentRuns(LevelType.LevelSum, 1)[0].workoutDay);
    }

    [Fact]
    public void AFileOfANewerVersionIsNotTakenBack()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        // Opening and closing creates the file at the current schema.
        using (var db = HistoryDatabase.Open(file)) { }
        var newer = HistorySchema.CurrentVersion + 1;
        // SQLite keeps user_version in the file header, so changing the number alone makes the
        // file look newer while its tables stay the same.
        Runs.Ask(file, $"PRAGMA user_version = {newer}");
        using (var db = HistoryDatabase.Open(file)) db.Record(Runs.Of(3, new DateOnly(2027, 1, 1)));
        Assert.Equal((long)newer, Runs.Ask(file, "PRAGMA user_version"));
    }
}
