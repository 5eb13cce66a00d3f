using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggerSquare;

namespace Vexa.Benchmarks;

/// <summary>
/// One frame of the shipped game while a biggest-square level runs: squares arriving, growing and vanishing
/// under the play screen's HUD, the whole runtime step, and drawing it into a renderer that draws nothing.
/// Targets: well under 0.3 ms per frame and no allocation in steady state.
/// </summary>
[MemoryDiagnoser]
public class BiggerSquareBenchmarks
{
    const float FrameTime = 1f / 60f;
    const int LevelId = 7;

    [Params(GameMode.Easy, GameMode.Normal)]
    public GameMode mode;

    HeadlessHost host = null!;
    string dataDir = "";
    GameRuntime runtime = null!;
    readonly NullRenderer renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vexa-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HostOptions { dataDir = dataDir, seed = 1 }, new GameContent());
        runtime = host.runtime;
        runtime.log.toStderr = false;
        host.RunSeconds(4); // logo, then the main menu
        runtime.MakeCurrent();
        LevelManager.Instance.StartLevel(LevelId, mode, LevelType.LevelBiggerSquare);
        var level = (LevelBiggerSquare)LevelManager.Instance.levelBiggerSquare!;
        level.colorButtons[0].onClick.Invoke(); // the first press starts the countdown and the squares' growth
        // Warm up: the shelf of squares fills, lists reach their sizes, caches fill; two minutes of play.
        for (int i = 0; i < 60 * 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    /// <summary>Input routing, updates, timed calls (countdown, spawn ticks, growth starts), tweens and layout.</summary>
    [Benchmark]
    public void Step() => Frame();

    [Benchmark]
    public void Render()
    {
        runtime.MakeCurrent();
        runtime.ui.Render(renderer);
    }

    void Frame()
    {
        // Keep the countdown between its two halves' ends, so the level never times out and both halves' spawn
        // rules keep playing.
        runtime.MakeCurrent();
        var lm = LevelManager.Instance;
        if (lm.curLevelTime < 5) lm.curLevelTime += 50;
        runtime.Step(FrameTime);
    }
}
