using System.Diagnostics;
using Vexa.Engine;

namespace Vexa.Desktop.Hosting;

/// <summary>
/// The headless host on a real-time clock (frames paced to the game's frame rate, 60 by default, each
/// advancing by the time that really passed) or, when <c>fast</c>, on its fixed step as fast as it goes.
/// </summary>
public sealed class HeadlessDriver : IFrameDriver
{
    readonly HeadlessHost host;
    readonly bool fast;
    readonly Stopwatch watch = Stopwatch.StartNew();
    TimeSpan last;

    public HeadlessDriver(HeadlessHost host, bool fast)
    {
        this.host = host;
        this.fast = fast;
    }

    public GameRuntime runtime => host.runtime;
    public bool quitRequested => host.quitRequested;
    public bool userInput { set { } }

    public void Frame()
    {
        if (fast) { host.Step(host.frameTime); return; }
        var fps = runtime.clock.targetFrameRate > 0 ? runtime.clock.targetFrameRate : 60;
        var next = last + TimeSpan.FromSeconds(1.0 / fps);
        var wait = next - watch.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        var now = watch.Elapsed;
        host.Step((float)(now - last).TotalSeconds);
        last = now;
    }

    public void Shot(string path) => throw new InvalidOperationException("screenshots need the window");
}
