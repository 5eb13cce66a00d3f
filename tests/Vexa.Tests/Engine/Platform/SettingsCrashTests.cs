using System.Diagnostics;
using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

/// <summary>Kills a game that writes settings every frame and checks that nothing written before the kill is lost.</summary>
public class SettingsCrashTests
{
    [Fact]
    public void KillingTheGameNeverCorruptsOrLosesStoredSettings()
    {
        using var folder = new TempFolder();
        var probe = Path.Combine(AppContext.BaseDirectory, "Vexa.SettingsProbe.dll");
        Assert.True(File.Exists(probe), $"probe not built next to the tests: {probe}");
        var random = new Random(20240501);
        int previous = 0;
        for (int run = 0; run < 5; run++)
        {
            var reported = RunAndKill(probe, folder.path, TimeSpan.FromMilliseconds(random.Next(50, 301)));

            var path = folder.File("settings.json");
            using (var doc = JsonDocument.Parse(File.ReadAllBytes(path)))
            {
                var stored = doc.RootElement.GetProperty("ints").GetProperty("counter").GetInt32();
                Assert.True(stored >= reported, $"run {run}: stored {stored} < reported {reported}");
                // Each run goes on from the stored value, so it also read back what the last run left.
                Assert.True(reported > previous, $"run {run}: reported {reported} after {previous}");
                previous = stored;
            }
            Assert.Empty(Directory.GetFiles(folder.path, "settings.json.damaged-*"));
        }
    }

    /// <summary>Starts the probe, kills it <paramref name="after"/> its first reported write, and returns the last value it reported.</summary>
    static int RunAndKill(string probe, string dataDir, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(dataDir);
        using var process = Process.Start(start)!;
        int last = 0;
        using var firstWrite = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("flushed ") && int.TryParse(line.AsSpan(8), out var n))
            {
                Volatile.Write(ref last, n);
                firstWrite.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(firstWrite.Wait(TimeSpan.FromSeconds(30)), "the probe reported no write");
            Thread.Sleep(after);
            Assert.False(process.HasExited, "the probe ended before it was killed");
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return Volatile.Read(ref last);
    }
}
