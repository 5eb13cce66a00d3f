using Vexa.Engine;
using Vexa.Raylib;

namespace Vexa.Desktop.Hosting;

/// <summary>The desktop window, frame by frame.</summary>
public sealed class WindowDriver : IFrameDriver
{
    readonly WindowHost host;

    public WindowDriver(WindowHost host) { this.host = host; }

    public GameRuntime runtime => host.runtime;
    public bool quitRequested => host.quitRequested;
    public bool userInput { set => host.pollInput = value; }

    public void Frame() => host.Frame();

    public void Shot(string path)
    {
        host.RequestScreenshot(path);
        host.Frame();
    }
}
