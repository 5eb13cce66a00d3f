using System.Diagnostics;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>Kills a game that records runs as fast as it can and checks that no run it had finished is lost.</summary>
public sealed class HistoryCrashTests
{
    /// <summary>The history probe (a real headless game in its own process recording runs with scores 1, 2, 3, ...)
    /// with the last score it reported as recorded.</summary>
    sealed class Probe : IDisposable
    {
        readonly Process process;
        readonly ManualResetEventSlim firstRun = new();
        int last;

        public Probe(string dataDir)
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "Vexa.HistoryProbe.dll");
            Assert.True(File.Exists(dll), $"probe not built next to the tests: {dll}");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(dll);
            start.ArgumentList.Add(dataDir);
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line && line.StartsWith("recorded ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(9), out var n))
                {
                    Volatile.Write(ref last, n);
                    firstRun.Set();
                }
            };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public int lastRecorded => Volatile.Read(ref last);
        public bool hasExited => process.HasExited;

        public void WaitForFirstRun() => Assert.True(firstRun.Wait(TimeSpan.FromSeconds(30)), "the probe reported no run within 30 s");

        /// <summary>SIGKILL: no chance to close the file or finish a write.</summary>
        public void Kill()
        {
            if (process.HasExited) return;
            process.Kill(entireProcessTree: true);
            Assert.True(process.WaitForExit(10_000), "the killed probe did not end within 10 s");
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
            firstRun.Dispose();
        }
    }

    [Fact]
    public void KillingTheGameAtAnyMomentLosesNoFinishedRunAndLeavesASoundFile()
    {
        using var folder = new TempFolder();
        var random = new Random(20270104);
        var previous = 0;
        for (int kill = 0; kill < 5; kill++)
        {
            int reported;
            using (var probe = new Probe(folder.path))
            {
                probe.WaitForFirstRun();
                Thread.Sleep(random.Next(20, 250));
                Assert.False(probe.hasExited, "the probe ended before it was killed");
                probe.Kill();
                reported = probe.lastRecorded;
            }

            var file = folder.File(HistoryFile.FileName);
            Assert.Equal("ok", Runs.Ask(file, "PRAGMA integrity_check"));
            using (var db = HistoryDatabase.Open(file))
            {
                var scores = db.AllRuns().Select(r => r.score).ToList();
                // Every run reported before the kill is there, each once and in order; the one being written may or may not be.
                Assert.True(scores.Count >= reported, $"kill {kill}: {scores.Count} runs on file, {reported} reported");
                Assert.Equal(Enumerable.Range(1, scores.Count), scores);
                Assert.True(reported > previous, $"kill {kill}: the probe went on from {previous} only to {reported}");
                previous = scores.Count;
            }
            Assert.Empty(Directory.GetFiles(folder.path, "history.db.damaged-*"));
        }
    }
}
