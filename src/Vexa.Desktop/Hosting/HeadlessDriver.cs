using System.Diagnostics;
using Vexa.Engine;

namespace Vexa.Desktop.Hosting;

/// <summary>
/// The headless host on a real-time clock (frames paced to <c>--fps</c>, else the game's frame rate, 60 by
/// default, each advancing by the time that really passed) or, when <c>fast</c>, on its fixed step as fast as it goes.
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

    /// <summary>The frames a second the real-time clock paces to; 0 runs them back to back.</summary>
    public int framesPerSecond => runtime.clock.PacedFrameRate(static () => 60);

    public void Frame()
    {
        if (fast) { host.Step(host.frameTime); return; }
        var fps = framesPerSecond;
        if (fps > 0)
        {
            var wait = last + TimeSpan.FromSeconds(1.0 / fps) - watch.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
        var now = watch.Elapsed;
        host.Step((float)(now - last).TotalSeconds);
        last = now;
    }

    public void Shot(string path) => throw new InvalidOperationException("screenshots need the window");
}
