namespace Vexa.Engine;

/// <summary>
/// Owns a runtime and drives its frames. The window host and the headless host differ only in where time, input,
/// drawing and sound come from.
/// </summary>
public class GameHost : IDisposable
{
    public GameRuntime runtime { get; }
    public HostOptions options { get; }

    public GameHost(HostOptions options, IGameContent content, ITextMeasurer? measurer = null, Func<Clock, IAudioOutput>? audio = null)
    {
        this.options = options;
        runtime = new GameRuntime(options.seed);
        runtime.log.toStderr = options.logToStderr;
        runtime.device.screenWidth = options.width;
        runtime.device.screenHeight = options.height;
        if (measurer != null) runtime.textMeasurer = measurer;
        if (audio != null) runtime.audio = audio(runtime.clock);
        PlatformSetup.Apply(runtime, options);
        content.Install(runtime, options);
        runtime.scenes.LoadSceneNow(content.startScene);
    }

    public bool quitRequested => runtime.device.quitRequested;

    /// <summary>Runs one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt) => runtime.Step(dt);

    public virtual void Dispose()
    {
        runtime.MakeCurrent();
        runtime.Quit();
        runtime.Dispose();
    }
}
