namespace Vexa.Engine;

/// <summary>
/// Owns a runtime and drives its frames. The window host and the headless host differ only in where time, input,
/// drawing and sound come from. Both give the game the same screen: the viewport of the window that suits the
/// game's <see cref="IGameContent.screenShape"/>, with pointer positions mapped into it.
/// </summary>
public class GameHost : IDisposable
{
    readonly DataFolderLock folderLock;

    public GameRuntime runtime { get; }
    public HostOptions options { get; }
    /// <summary>The shapes of screen the game's layout works on.</summary>
    public ScreenShape screenShape { get; }
    /// <summary>The game's screen within the window, as of the last <see cref="SetWindowSize"/>.</summary>
    public ScreenViewport viewport { get; private set; }

    /// <summary>
    /// Claims the data folder, then sets up the runtime and loads the start scene. <paramref name="measurer"/> is
    /// made only once the folder is claimed (the window host opens its window there), so a game turned away by
    /// <see cref="DataFolderInUseException"/> has opened and touched nothing.
    /// </summary>
    public GameHost(HostOptions options, IGameContent content, Func<ITextMeasurer>? measurer = null, Func<Clock, IAudioOutput>? audio = null)
    {
        this.options = options;
        folderLock = DataFolderLock.Take(DataFolders.Resolve(options.dataDir, DataFolderEnvironment.Current));
        try
        {
            runtime = new GameRuntime(options.seed);
            runtime.log.toStderr = options.logToStderr;
            runtime.clock.fixedFrameRate = options.frameRate;
            screenShape = content.screenShape;
            SetWindowSize(options.width, options.height);
            if (measurer != null) runtime.textMeasurer = measurer();
            if (audio != null) runtime.audio = audio(runtime.clock);
            PlatformSetup.Apply(runtime, options);
            if (folderLock.problem != null)
                runtime.log.Warning($"Data folder lock {folderLock.path} could not be taken ({folderLock.problem}); a second game on this folder would not be turned away");
            content.Install(runtime, options);
            runtime.scenes.LoadSceneNow(content.startScene);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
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
        folderLock.Dispose(); // last: the settings are written
    }
}
