namespace Vexa.Engine;

/// <summary>
/// The game without a window, on a virtual clock with a fixed frame time. Tests, benchmarks and
/// <c>--headless</c> runs drive it frame by frame and feed it clicks and keys through the same input path as the window.
/// </summary>
public sealed partial class HeadlessHost : GameHost
{
    public float frameTime { get; set; } = 1f / 60f;

    /// <summary>A headless game has no browser (it says so to the game when asked to open an address) and sees a
    /// network; tests replace either through <see cref="GameRuntime.device"/>. The addresses asked for stay readable
    /// in <see cref="DeviceInfo.openedUrls"/>.</summary>
    public HeadlessHost(HostOptions options, IGameContent content) : base(options, content)
    {
        runtime.device.openBrowser = static _ => Task.FromResult(BrowserAnswer.Failed("a headless run has no browser"));
        runtime.device.reachability = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>Every full-screen state the game asked for, in order; there is no window to change.</summary>
    public List<bool> fullScreenRequests { get; } = new();

    protected override void ApplyFullScreen(bool on)
    {
        fullScreenRequests.Add(on);
        base.ApplyFullScreen(on);
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !quitRequested; i++) Step(frameTime);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed (game time, unless
    /// the game pauses meanwhile).</summary>
    public void RunSeconds(float seconds)
    {
        var end = runtime.clock.unscaledTime + seconds - 1e-6;
        while (runtime.clock.unscaledTime < end && !quitRequested) Step(frameTime);
    }

    /// <summary>Presses a key for one frame, with the <paramref name="held"/> keys (modifiers) held around it.</summary>
    public void PressKey(KeyCode key, params KeyCode[] held)
    {
        var input = runtime.input;
        foreach (var h in held) input.PressKey(h);
        input.PressKey(key);
        Step(frameTime);
        input.ReleaseKey(key);
        foreach (var h in held) input.ReleaseKey(h);
    }

    /// <summary>Reports a focus change of the (simulated) window; the next frame delivers it.</summary>
    public void SetFocus(bool focused) => runtime.focus.ReportFocus(focused);

    /// <summary>Reports the (simulated) window as minimised or restored; the next frame delivers it.</summary>
    public void SetMinimised(bool minimised) => runtime.focus.ReportMinimised(minimised);

    /// <summary>Clicks at a world position: pointer down on one frame, up on the next.</summary>
    public void ClickWorld(Vector2 world)
    {
        runtime.input.MovePointer(world);
        runtime.input.PressPointer();
        Step(frameTime);
        runtime.input.ReleasePointer();
        Step(frameTime);
    }

    /// <summary>Clicks at a window point (pixels from the window's top-left corner), mapped into the viewport as the window maps the mouse.</summary>
    public void ClickWindow(Vector2 window) => ClickWorld(viewport.WindowToWorld(window));

    public GameObject? Find(string path)
    {
        runtime.MakeCurrent();
        return runtime.scenes.FindByPath(path);
    }
}
