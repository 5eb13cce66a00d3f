using Vexa.Game.Shell.Utilities;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Benchmarks;

/// <summary>
/// Opening the progress screen and the workout calendar over a play history of 100,000 runs (three years, every
/// mini-game in both modes, a workout most days): the screen's reads of the history, its drawing pieces and the
/// next frame's layout, then closing it again. Target: well under 100 ms each.
/// </summary>
[MemoryDiagnoser]
public class HistoryScreensBenchmarks
{
    const int Runs = 100_000, Days = 3 * 365;

    HeadlessHost host = null!;
    string dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vexa-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Fill(Path.Combine(dataDir, HistoryFile.FileName));
        host = new HeadlessHost(new HostOptions { dataDir = dataDir, seed = 1 }, new GameContent());
        host.runtime.log.toStderr = false;
        host.RunSeconds(4); // logo, then the main menu
        host.runtime.MakeCurrent();
        if (!UICtrl.Instance.progressUI!.history!.WaitUntilReady(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException("the play history never opened");
    }

    static void Fill(string file)
    {
        var random = new Random(7);
        var today = DateOnly.FromDateTime(Util.Now);
        var runs = new List<RunRecord>(Runs);
        for (int i = 0; i < Runs; i++)
        {
            var day = today.AddDays(-Days + i * Days / Runs);
            var type = (LevelType)random.Next(21);
            var mode = (GameMode)random.Next(2);
            var score = random.Next(5, 60);
            runs.Add(new RunRecord(day.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc), day, 1 + (int)type, mode, type, score, 1, score, 0, null, false));
        }
        using var db = HistoryDatabase.Open(file);
        db.RecordAll(runs);
        for (int d = 0; d < Days; d++)
            if (d % 5 != 0) db.MarkWorkoutDone(today.AddDays(-d));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void OpenProgress()
    {
        host.runtime.MakeCurrent();
        var ui = UICtrl.Instance.progressUI!;
        ui.Show();
        host.RunFrames(1);
        ui.Hide();
    }

    [Benchmark]
    public void OpenCalendar()
    {
        host.runtime.MakeCurrent();
        var ui = UICtrl.Instance.calendarUI!;
        ui.Show();
        host.RunFrames(1);
        ui.Hide();
    }
}
