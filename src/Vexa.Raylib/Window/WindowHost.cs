using System.Runtime.InteropServices;
using Raylib_cs;
using Vexa.Engine;
using static Raylib_cs.Raylib;
using Color = Vexa.Engine.Color;

namespace Vexa.Raylib;

/// <summary>There is no display to open the window on.</summary>
public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>How the window is opened.</summary>
public sealed record WindowOptions
{
    public const string DefaultTitle = "Brain Sprint";
    public string title { get; init; } = DefaultTitle;
    public bool fullscreen { get; init; }
    /// <summary>Where the window was last time; its position is taken when it still lies on a monitor.</summary>
    public WindowState? restore { get; init; }
    /// <summary>The file the window's state is written to when it closes; null remembers nothing.</summary>
    public string? stateFile { get; init; }
    /// <summary>Cleared behind the UI every frame.</summary>
    public Color background { get; init; } = Color.Rgb(24, 24, 28);
    /// <summary>The window's icon at a few sizes (title bar, taskbar, window switcher); none keeps the system's.</summary>
    public IReadOnlyList<WindowIcon> icons { get; init; } = [];
}

/// <summary>One size of the window's icon: square, 8-bit RGBA, rows top to bottom.</summary>
public sealed record WindowIcon(int size, byte[] rgba);

/// <summary>
/// The game in a desktop window: real time, mouse and keyboard, drawing through <see cref="RaylibRenderer"/> and
/// sound through <see cref="RaylibAudioOutput"/>. The window is resizable (down to <see cref="WindowState.MinSize"/>),
/// multisampled; every frame the game's screen is the viewport of the window's current size, the game's
/// background fills the rest, and the pointer is mapped into the viewport.
/// </summary>
public sealed partial class WindowHost : GameHost
{
    readonly WindowOptions window;
    readonly FontLibrary fonts;
    readonly RaylibRenderer renderer;
    readonly RaylibAudioOutput audio;
    readonly WindowAttention attention;
    int appliedFps = -1;
    string? pendingShot;

    public WindowHost(HostOptions options, IGameContent content, WindowOptions? window = null)
        : base(options, content, () => OpenWindow(options, window ?? new WindowOptions()), clock => new RaylibAudioOutput(clock, Console.Error.WriteLine))
    {
        this.window = window ?? new WindowOptions();
        fonts = ((RaylibTextMeasurer)runtime.textMeasurer).fonts;
        renderer = new RaylibRenderer(fonts);
        audio = (RaylibAudioOutput)runtime.audio;
        runtime.capture = new WindowCapture(this);
        runtime.device.setClipboard = SetClipboardText;
        windowed = OpeningPlacement(options, this.window);
        attention = new WindowAttention(runtime.focus);
        lastFrameStart = GetTime(); // the first frame takes no time from the game
        // Bake every text the game ships with (language files) while the game starts; literals join on first draw.
        foreach (var asset in runtime.resources.LoadAll<TextAsset>("")) fonts.Include(asset.text);
        fonts.StartBakes();
    }

    /// <summary>Opens the window before the game is installed, with the font the game measures its texts by. The
    /// font is looked up and read on a worker while the window opens: neither needs the other.</summary>
    static RaylibTextMeasurer OpenWindow(HostOptions options, WindowOptions window)
    {
        if (!Display.available)
            throw new NoDisplayException("no display to open the window on (DISPLAY is not set); run under a desktop session or xvfb-run, or use --headless");
        var font = Task.Run(() => FontLibrary.LoadSystem(Console.Error.WriteLine));
        try { Open(options, window); }
        catch
        {
            font.ContinueWith(static t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        return new RaylibTextMeasurer(font.GetAwaiter().GetResult());
    }

    static void Open(HostOptions options, WindowOptions window)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No high-DPI flag: under a scaled display it keeps a stale scale after resizes.
        // Always run: otherwise raylib waits for events while the window is minimised, no frame sees it minimised,
        // and a running level goes on as soon as the window is back. Hidden at the smallest size until it is
        // fitted to its monitor, which raylib tells only once the window exists.
        SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        InitWindow(WindowState.MinSize, WindowState.MinSize, window.title);
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        SetWindowMinSize(WindowState.MinSize, WindowState.MinSize);
        SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        SetIcons(window.icons);
        var placement = OpeningPlacement(options, window);
        Raylib_cs.Raylib.SetWindowSize(placement.width, placement.height);
        if (placement is { x: int x, y: int y }) SetWindowPosition(x, y);
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (window.fullscreen) ToggleBorderlessWindowed();
    }

    /// <summary>Hands the icons to the window manager, which copies them.</summary>
    static unsafe void SetIcons(IReadOnlyList<WindowIcon> icons)
    {
        if (icons.Count == 0) return;
        var handles = icons.Select(i => GCHandle.Alloc(i.rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[icons.Count];
            for (int i = 0; i < images.Length; i++)
                images[i] = new Image { Data = (void*)handles[i].AddrOfPinnedObject(), Width = icons[i].size, Height = icons[i].size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            fixed (Image* first = images) SetWindowIcons(first, images.Length);
        }
        finally { foreach (var h in handles) h.Free(); }
    }

    /// <summary>Feed real mouse and keyboard input; off while a script drives the pointer.</summary>
    public bool pollInput { get; set; } = true;

    /// <summary>Real time at the start of the last frame: a frame's step is the time since then.</summary>
    double lastFrameStart;

    /// <summary>One frame: window size, input, game step, sound, drawing. While minimised nothing is drawn or
    /// presented and the frames come slowly, so a minimised game costs next to nothing.</summary>
    public void Frame()
    {
        runtime.MakeCurrent();
        if (WindowShouldClose()) { Application.Quit(); return; }
        var now = GetTime();
        var dt = (float)(now - lastFrameStart);
        lastFrameStart = now;
        ApplyFrameRate();
        // Before the input, so the pointer maps into this frame's viewport.
        SetWindowSize(GetRenderWidth(), GetRenderHeight());
        if (pollInput) { PollInput(); ReportFocus(); }
        runtime.device.fullScreen = fullscreen; // F11 and Alt+Enter change it outside the game
        Step(dt);
        if (pollInput) attention.FrameEnded(GetTime());
        audio.Update();
        fonts.ApplyPending();

        if (attention.minimised && pendingShot == null)
        {
            WaitTime(1.0 / WindowAttention.MinimisedFrameRate);
            PollInputEvents();
            return;
        }
        BeginDrawing();
        ClearBackground(ToRaylib(window.background));
        DrawWindow();
        if (pendingShot != null) { SaveFramebuffer(pendingShot); pendingShot = null; }
        EndDrawing();
    }

    /// <summary>The backdrop over the whole window, then the game clipped to its viewport.</summary>
    void DrawWindow()
    {
        var vp = viewport;
        renderer.BeginTarget(vp);
        runtime.ui.RenderBackdrop(renderer, vp.WindowInWorld(GetRenderWidth(), GetRenderHeight()));
        renderer.PushClip(new RectF(0, 0, vp.width, vp.height));
        runtime.ui.Render(renderer);
        renderer.PopClip();
        renderer.EndTarget();
    }

    /// <summary>The game alone into a target of its screen's size.</summary>
    void DrawScreen(int width, int height)
    {
        renderer.BeginTarget(new ScreenViewport(0, 0, width, height));
        runtime.ui.Render(renderer);
        renderer.EndTarget();
    }

    /// <summary>The host's fixed rate (0 lifts the cap), else the game's, else the display's refresh.</summary>
    void ApplyFrameRate()
    {
        var fps = runtime.clock.PacedFrameRate(static () => GetMonitorRefreshRate(GetCurrentMonitor()));
        if (fps == appliedFps) return;
        appliedFps = fps;
        SetTargetFPS(fps);
    }

    /// <summary>The key presses of one frame, as raylib queued them (it keeps at most 16).</summary>
    readonly KeyboardKey[] pressedKeys = new KeyboardKey[16];
    static readonly Func<KeyboardKey, bool> isKeyDown = static k => IsKeyDown(k), isKeyRepeated = static k => IsKeyPressedRepeat(k);

    void PollInput()
    {
        var input = runtime.input;
        MovePointerInWindow(GetMousePosition());
        if (IsMouseButtonPressed(MouseButton.Left)) input.PressPointer();
        if (IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer();
        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        var count = 0;
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
            if (count < pressedKeys.Length) pressedKeys[count++] = (KeyboardKey)key;
        if (KeyFeed.Feed(input, pressedKeys.AsSpan(0, count), isKeyDown, isKeyRepeated)) ToggleFullscreen();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c < 0x10000) input.Type((char)c);
            else { input.Type((char)(0xD800 + ((c - 0x10000) >> 10))); input.Type((char)(0xDC00 + ((c - 0x10000) & 0x3FF))); }
        }
    }

    /// <summary>Tells the game when the window loses or regains the focus or is minimised, or the loop stalled; only
    /// with the user's input, since a script's run must not pause because the (possibly window-manager-less)
    /// display moved focus.</summary>
    void ReportFocus() => attention.Observe(IsWindowFocused(), IsWindowMinimized(), GetTime());

    /// <summary>Saves the next frame as it appears in the window to a PNG file.</summary>
    public void RequestScreenshot(string path) => pendingShot = path;

    internal static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public override void Dispose()
    {
        RememberState(); // while the log is still open
        base.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
