using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Core;

namespace Vexa.Benchmarks;

/// <summary>
/// One frame of the shipped game while a mini-game runs under the play screen's HUD: the whole runtime step,
/// and drawing it into a renderer that draws nothing. Subclasses name the level and what keeps it busy.
/// Targets: well under 0.3 ms per frame and no allocation in steady state.
/// </summary>
public abstract class RunningLevelBenchmark : RuntimeFrameBenchmark
{
    HeadlessHost host = null!;
    string dataDir = "";

    protected abstract int LevelId { get; }
    protected abstract LevelType Type { get; }
    protected virtual GameMode Mode => GameMode.Easy;
    /// <summary>Frames of play before measuring, so pools, lists and caches have reached their sizes.</summary>
    protected virtual int WarmUpFrames => 60 * 60;

    /// <summary>Called once the level is shown, before the warm-up (e.g. a first answer to start the countdown).</summary>
    protected virtual void Started(LevelBase level) { }

    /// <summary>Called before every frame's step (e.g. an answer every so many frames).</summary>
    protected virtual void BeforeFrame(LevelBase level) { }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vexa-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HostOptions { dataDir = dataDir, seed = 1 }, new GameContent());
        runtime = host.runtime;
        runtime.log.toStderr = false;
        host.RunSeconds(4); // logo, then the main menu
        runtime.MakeCurrent();
        LevelManager.Instance.StartLevel(LevelId, Mode, Type);
        Started(Level);
        for (int i = 0; i < WarmUpFrames; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    LevelBase Level => LevelManager.Instance.GetLevelObject(Type)!;

    /// <summary>Input routing, updates, timed calls, routines, tweens and layout.</summary>
    protected override void Frame()
    {
        runtime.MakeCurrent();
        // Keep the countdown running without ever reaching the end, so the level plays on for as long as measured.
        var lm = LevelManager.Instance;
        if (lm.curLevelTime < 5) lm.curLevelTime += 50;
        BeforeFrame(Level);
        runtime.Step(FrameTime);
        frame++;
    }
}
