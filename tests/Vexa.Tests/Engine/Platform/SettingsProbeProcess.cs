using System.Diagnostics;

namespace Vexa.Tests.Engine.Platform;

/// <summary>
/// The settings probe (a real headless game in its own process that stores a rising counter every frame) on a
/// data folder, with the last value it reported as written.
/// </summary>
sealed class SettingsProbeProcess : IDisposable
{
    readonly Process process;
    readonly ManualResetEventSlim firstWrite = new();
    int last;

    public SettingsProbeProcess(string dataDir)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Vexa.SettingsProbe.dll");
        Assert.True(File.Exists(probe), $"probe not built next to the tests: {probe}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(dataDir);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("flushed ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(8), out var n))
            {
                Volatile.Write(ref last, n);
                firstWrite.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The last counter value the probe reported as written.</summary>
    public int lastWritten => Volatile.Read(ref last);

    public bool hasExited => process.HasExited;

    /// <summary>Waits until the probe has written its first value (so it runs and holds the data folder).</summary>
    public void WaitForFirstWrite() => Assert.True(firstWrite.Wait(TimeSpan.FromSeconds(30)), "the probe reported no write");

    /// <summary>Kills the probe as a crash or the task manager would, without any chance to clean up.</summary>
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        firstWrite.Dispose();
    }
}
