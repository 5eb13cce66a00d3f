namespace Vexa.Engine;

/// <summary>
/// Owns a runtime and drives its frames. The window host and the headless host differ only in where time, input,
/// drawing and sound come from. Both give the game the same screen: the viewport of the window that suits the
/// game's <see cref="IGameContent.screenShape"/>, with pointer positions mapped into it.
/// </summary>
public class GameHost : IDisposable
{
    public GameRuntime runtime { get; }
    public HostOptions options { get; }
    /// <summary>The shapes of screen the game's layout works on.</summary>
    public ScreenShape screenShape { get; }
    /// <summary>The game's screen within the window, as of the last <see cref="SetWindowSize"/>.</summary>
    public ScreenViewport viewport { get; private set; }

    public GameHost(HostOptions options, IGameContent content, ITextMeasurer? measurer = null, Func<Clock, IAudioOutput>? audio = null)
    {
        this.options = options;
        runtime = new GameRuntime(options.seed);
        runtime.log.toStderr = options.logToStderr;
        screenShape = content.screenShape;
        SetWindowSize(options.width, options.height);
        if (measurer != null) runtime.textMeasurer = measurer;
        if (audio != null) runtime.audio = audio(runtime.clock);
        PlatformSetup.Apply(runtime, options);
        content.Install(runtime, options);
        runtime.scenes.LoadSceneNow(content.startScene);
    }

    /// <summary>Takes the window's size: the game's screen becomes the viewport that fits it.</summary>
    public void SetWindowSize(int width, int height)
    {
        viewport = ScreenViewport.Fit(width, height, screenShape);
        runtime.device.screenWidth = viewport.width;
        runtime.device.screenHeight = viewport.height;
    }

    /// <summary>Moves the pointer to a window point (pixels from the top-left corner); off the viewport it hits nothing.</summary>
    public void MovePointerInWindow(Vector2 window) => runtime.input.MovePointer(viewport.WindowToWorld(window));

    public bool quitRequested => runtime.device.quitRequested;

    /// <summary>Runs one frame of <paramref name="dt"/> seconds, then answers a full-screen request the frame made.</summary>
    public void Step(float dt)
    {
        runtime.Step(dt);
        if (runtime.device.TakeFullScreenRequest() is bool on) ApplyFullScreen(on);
    }

    /// <summary>Enters or leaves full screen as the game asked; a host without a window takes it as done.</summary>
    protected virtual void ApplyFullScreen(bool on) => runtime.device.fullScreen = on;

    public virtual void Dispose()
    {
        runtime.MakeCurrent();
        runtime.Quit();
        runtime.Dispose();
    }
}
