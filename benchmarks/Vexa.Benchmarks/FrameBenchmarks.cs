using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Benchmarks;

/// <summary>One frame of a busy UI screen: the whole runtime step, and drawing it into a renderer that draws nothing.
/// Targets: well under 0.3 ms per frame and no allocation in steady state.</summary>
public class FrameBenchmarks : RuntimeFrameBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(seed: 1);
        runtime.log.toStderr = false;
        runtime.device.screenWidth = 540;
        runtime.device.screenHeight = 960;
        UiBenchScene.Register(runtime);
        runtime.scenes.LoadSceneNow(UiBenchScene.Name);
        // Warm up: starts, first layouts, caches and list growth happen here, not in the measured frames.
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>Update, input (the pointer sweeps over the grid, so hovers change), timed calls, routines, tweens and layout.</summary>
    protected override void Frame()
    {
        frame++;
        runtime.input.MovePointer(new Vector2(100 + (frame * 7) % 340, 400 + (frame * 3) % 200));
        runtime.Step(FrameTime);
    }
}
