/*
 * Exercises the play history around the moment its store opens: frames and a finished run while
 * the file is locked, callbacks registered before and after opening, the CSV export, and a runtime
 * with no data folder. The first three tests go through HistoryGame on a TempFolder, and the last
 * builds a GameRuntime itself. Passing waitForOpen: false hands control back before the store is
 * ready, and WaitUntilReady then blocks for up to 20 s of real time.
 */
using Microsoft.Data.Sqlite;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>The game goes on while the history file opens on its worker.</summary>
public sealed class HistoryStartupTests
{
    [Fact]
    public void FramesRunWhileTheFileIsStillOpeningAndARunEndingMeanwhileIsKept()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        using (var db = HistoryDatabase.Open(file)) db.Record(Runs.Of(7, new DateOnly(2027, 1, 3)));
        // Another program holds the file, so opening it takes a while.
        var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        // Pooling is off so that disposing the holder really closes its handle; a pooled
        // connection would stay open and could keep the exclusive lock.
        holder.Open();
        using (var cmd = holder.CreateCommand())
        {
            // The transaction is left uncommitted, so the lock lasts until the holder is disposed,
            // and the row then rolls back.
            cmd.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO meta VALUES ('held', '1');";
            cmd.ExecuteNonQuery();
        }

        using var game = new HistoryGame(folder.path, waitForOpen: false);
        game.host.RunFrames(30);
        var history = game.history;
        Assert.False(history.ready);
        Assert.Empty(history.AllRuns());
        // This run must be handed over before the lock goes, while ready is still false; score 19
        // tells it from the seeded run.
        history.RunFinished(2, GameMode.Easy, LevelType.LevelBiggerNumber2, 19, 0, 19, 1);
        holder.Dispose();

        Assert.True(history.WaitUntilReady(TimeSpan.FromSeconds(20)), "the play history did not open within 20 s");
        Assert.Contains(19, history.AllRuns().Select(r => r.score));
    }

    [Fact]
    public void WhatWaitsForTheStoreRunsOnceWhenItOpensAndAtOnceAfter()
    {
        using var folder = new TempFolder();
        using var game = new HistoryGame(folder.path, waitForOpen: false);
        var history = game.history;
        var calls = new List<string>();
        history.WhenReady(() => calls.Add("early " + history.ready));
        Assert.True(history.WaitUntilReady(TimeSpan.FromSeconds(20)), "the play history did not open within 20 s");
        // These frames would expose a second call of the early callback. No frame runs after the
        // late one is registered, so that one has to run inside WhenReady.
        game.host.RunFrames(3);
        history.WhenReady(() => calls.Add("late " + history.ready));
        Assert.Equal(new[] { "early True", "late True" }, calls);
    }

    [Fact]
    public void TheProgressScreensExportGoesIntoTheDataFolderNamedByTheLocalTime()
    {
        using var folder = new TempFolder();
        using var game = new HistoryGame(folder.path, localNow: new DateTime(2027, 1, 4, 9, 5, 7));
        game.history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, 17, 1, 17, 2);
        var path = game.history.ExportCsv();
        Assert.Equal(folder.File("history-20270104-090507.csv"), path);
        var lines = File.ReadAllLines(path!);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("2027-01-04T09:05:07.000Z,2027-01-04,1,Easy,LevelBiggerNumber,17,1,17,2,,false", lines[1]);
    }

    [Fact]
    public void ARuntimeWithoutADataFolderKeepsNoHistoryAndWritesNothingInTheWorkingFolder()
    {
        using var runtime = new Vexa.Engine.GameRuntime(seed: 1);
        runtime.log.toStderr = false;
        runtime.scenes.Register("History", static _ => new Vexa.Engine.GameObject(nameof(PlayHistory)).AddComponent<PlayHistory>());
        runtime.scenes.LoadSceneNow("History");
        runtime.Step(1f / 60);
        var history = PlayHistory.Instance;
        // Ready means that opening is over, not that a store exists, so code waiting on it is not
        // held up here.
        Assert.True(history.ready);
        Assert.False(history.available);
        history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, 5, 0, 5, 0);
        Assert.Empty(history.AllRuns());
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, HistoryFile.FileName)));
    }
}
