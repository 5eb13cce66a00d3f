using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Benchmarks;

/// <summary>
/// One frame of a runtime: <see cref="Step"/> is the subclass's <see cref="Frame"/> (input it feeds, then the whole
/// runtime step), <see cref="Render"/> draws the UI into a renderer that draws nothing. Subclasses make the
/// runtime and warm it up in their setup.
/// </summary>
[MemoryDiagnoser]
public abstract class RuntimeFrameBenchmark
{
    protected const float FrameTime = 1f / 60f;

    protected GameRuntime runtime = null!;
    readonly NullRenderer renderer = new();
    protected int frame;

    [Benchmark]
    public void Step() => Frame();

    [Benchmark]
    public void Render()
    {
        runtime.MakeCurrent();
        runtime.ui.Render(renderer);
    }

    protected abstract void Frame();
}
