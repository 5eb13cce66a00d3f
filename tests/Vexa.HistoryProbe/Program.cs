using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.HistoryProbe;

/// <summary>
/// Records runs into the play history of a real headless game as fast as it can, score 1, 2, 3, ... after the
/// runs already on file, and prints each score once <see cref="PlayHistory.RunFinished"/> has returned. A test
/// kills this process at random moments and checks that every printed run is in history.db, which stays sound.
/// Usage: Vexa.HistoryProbe &lt;data folder&gt;
/// </summary>
public static class Program
{
    sealed class HistoryOnlyContent : IGameContent
    {
        public string startScene => "Probe";
        public void Install(GameRuntime runtime, HostOptions options) =>
            runtime.scenes.Register("Probe", static _ => new GameObject(nameof(PlayHistory)).AddComponent<PlayHistory>());
    }

    public static int Main(string[] args)
    {
        if (args.Length != 1) { Console.Error.WriteLine("usage: Vexa.HistoryProbe <data folder>"); return 2; }
        using var host = new HeadlessHost(new HostOptions { dataDir = args[0] }, new HistoryOnlyContent());
        host.Step(host.frameTime);
        var history = PlayHistory.Instance;
        if (!history.WaitUntilReady(TimeSpan.FromSeconds(30)) || !history.available)
        {
            Console.Error.WriteLine("the play history did not open");
            return 1;
        }
        var start = history.AllRuns().Count;
        // Bounded, so a probe whose test died never runs on forever.
        var stopAt = DateTime.UtcNow.AddSeconds(30);
        for (int n = start + 1; DateTime.UtcNow < stopAt; n++)
        {
            history.RunFinished(1, GameMode.Easy, LevelType.LevelBiggerNumber, n, 0, n, 0);
            Console.Out.WriteLine($"recorded {n}");
            Console.Out.Flush();
        }
        return 0;
    }
}
