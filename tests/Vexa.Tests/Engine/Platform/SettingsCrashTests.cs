using System.Text.Json;

namespace Vexa.Tests.Engine.Platform;

/// <summary>Kills a game that writes settings every frame and checks that nothing written before the kill is lost.</summary>
public class SettingsCrashTests
{
    [Fact]
    public void KillingTheGameNeverCorruptsOrLosesStoredSettings()
    {
        using var folder = new TempFolder();
        var random = new Random(20240501);
        int previous = 0;
        for (int run = 0; run < 5; run++)
        {
            var reported = RunAndKill(folder.path, TimeSpan.FromMilliseconds(random.Next(50, 301)));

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
    static int RunAndKill(string dataDir, TimeSpan after)
    {
        using var probe = new SettingsProbeProcess(dataDir);
        probe.WaitForFirstWrite();
        Thread.Sleep(after);
        Assert.False(probe.hasExited, "the probe ended before it was killed");
        probe.Kill();
        return probe.lastWritten;
    }
}
