using Vexa.Engine;

namespace Vexa.SettingsProbe;

/// <summary>
/// Stores a rising counter through a real headless game, one frame per value, and prints each value once the
/// frame that stored it has ended (so it has been written). A test kills this process at random moments and
/// checks that the settings file always holds at least the last printed value.
/// Usage: Vexa.SettingsProbe &lt;data folder&gt;
/// </summary>
public static class Program
{
    sealed class EmptyContent : IGameContent
    {
        public string startScene => "Probe";
        public void Install(GameRuntime runtime, HostOptions options) => runtime.scenes.Register("Probe", static _ => { });
    }

    public static int Main(string[] args)
    {
        if (args.Length != 1) { Console.Error.WriteLine("usage: Vexa.SettingsProbe <data folder>"); return 2; }
        using var host = new HeadlessHost(new HostOptions { dataDir = args[0] }, new EmptyContent());
        var start = PlayerPrefs.GetInt("counter");
        // Bounded, so a probe whose test died never runs on forever.
        var stopAt = DateTime.UtcNow.AddSeconds(30);
        for (int n = start + 1; DateTime.UtcNow < stopAt; n++)
        {
            PlayerPrefs.SetInt("counter", n);
            // A string that grows and shrinks, so the file changes length between writes.
            PlayerPrefs.SetString("padding", new string('x', n % 500));
            host.Step(host.frameTime);
            Console.Out.WriteLine($"flushed {n}");
            Console.Out.Flush();
        }
        return 0;
    }
}
