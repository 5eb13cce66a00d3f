/*
 * Steps the window host one frame at a time for scripts and the main loop, reporting to the
 * optional start-up figures after each frame and on disposal.
 */
using Vexa.Engine;
using Vexa.Raylib;

namespace Vexa.Desktop.Hosting;

/// <summary>The desktop window, frame by frame.</summary>
public sealed class WindowDriver : IFrameDriver, IDisposable
{
    readonly WindowHost host;
    readonly StartupFigures? figures;

    public WindowDriver(WindowHost host, string? homeScreen)
    {
        this.host = host;
        figures = StartupFigures.FromEnvironment(homeScreen);
    }

    public GameRuntime runtime => host.runtime;
    public bool quitRequested => host.quitRequested;
    public bool userInput { set => host.pollInput = value; }

    public void Frame()
    {
        host.Frame();
        figures?.AfterFrame(host.runtime);
    }

    public void Shot(string path)
    {
        // Requested before the frame runs, so that this frame is the one saved.
        host.RequestScreenshot(path);
        Frame();
    }

    /// <summary>
    /// Leaves the host open, since its creator disposes it.
    /// </summary>
    public void Dispose() => figures?.AtEnd();
}
