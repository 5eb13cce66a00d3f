using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Benchmarks;

/// <summary>
/// The play history with 100,000 runs on file (three years of 21 mini-games in both modes, a workout most days):
/// recording a run at a level's end, the questions the progress screen and the calendar ask when they open, and
/// the two halves of opening the file at start-up. Targets: a run recorded in well under 5 ms; each screen's
/// questions together well within 100 ms; the game thread's part of opening (reading the seven-score histories,
/// handing the file to a worker) small against the worker's part, which the first frame does not wait for.
/// </summary>
[MemoryDiagnoser]
public class HistoryBenchmarks
{
    const int RunCount = 100_000;
    static readonly DateOnly today = new(2027, 1, 4);

    string folder = "";
    HistoryDatabase db = null!;
    GameRuntime runtime = null!;
    readonly DeferredLog log = new();
    RunRecord run;
    int n;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "vexa-bench-history-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        db = HistoryDatabase.Open(Path.Combine(folder, HistoryFile.FileName));
        var random = new Random(1);
        var first = today.AddDays(-3 * 365);
        db.RecordAll(Enumerable.Range(0, RunCount).Select(i =>
        {
            var day = first.AddDays(i * 3 * 365 / RunCount);
            var game = (LevelType)random.Next(21);
            var score = random.Next(5, 60);
            return new RunRecord(DateTime.SpecifyKind(day.ToDateTime(new TimeOnly(18, 0)), DateTimeKind.Utc), day, (int)game + 1,
                (GameMode)random.Next(2), game, score, score / 20, score, random.Next(6), random.Next(3) == 0 ? day : null, false);
        }));
        for (var day = first; day < today; day = day.AddDays(1))
            if (random.Next(4) != 0) db.MarkWorkoutDone(day);
        run = new RunRecord(DateTime.UtcNow, today, 12, GameMode.Normal, LevelType.LevelSum, 27, 2, 27, 3, null, false);
        // A game runtime for the settings the start-up reads.
        runtime = new GameRuntime(seed: 1);
        runtime.log.toStderr = false;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        db.Dispose();
        runtime.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>What a level's end costs the game thread: one run into the file, committed.</summary>
    [Benchmark]
    public void RecordARun() => db.Record(run with { score = n++ % 60 });

    /// <summary>The progress screen opening on a mini-game: its chart of the last 30 days in both modes, and the
    /// skill profile's recent runs of all 21.</summary>
    [Benchmark]
    public int ProgressScreen()
    {
        var total = db.BestPerDay(LevelType.LevelSum, GameMode.Easy, today.AddDays(-29), today).Count
                  + db.BestPerDay(LevelType.LevelSum, GameMode.Normal, today.AddDays(-29), today).Count;
        for (int t = 0; t < 21; t++) total += db.RecentRuns((LevelType)t, 20).Count;
        return total;
    }

    /// <summary>The progress chart switched to all days.</summary>
    [Benchmark]
    public int ProgressAllDays() => db.BestPerDay(LevelType.LevelSum, GameMode.Normal, null).Count;

    /// <summary>The calendar opening: every completed workout day.</summary>
    [Benchmark]
    public int Calendar() => db.WorkoutDays().Count;

    /// <summary>The game thread's part of opening: the seven-score histories read from the settings.</summary>
    [Benchmark]
    public int StartupOnTheGameThread()
    {
        runtime.MakeCurrent();
        return SevenScoreImport.Collect(TimeZoneInfo.Utc, log).Count;
    }

    /// <summary>The worker's part of opening, which the first frame does not wait for: the 100,000-run file opened,
    /// checked page by page and brought up to date.</summary>
    [Benchmark]
    public void StartupOnTheWorker() => HistoryFile.Open(folder, DateTime.UtcNow, log).database!.Dispose();
}
