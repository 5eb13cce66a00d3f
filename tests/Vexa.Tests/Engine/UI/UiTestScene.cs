/*
 * Sets up a game runtime without a window for UI tests, and records what the UI draws and which
 * pointer events arrive. UiTestScene starts a HeadlessHost on content with an empty start scene,
 * then adds a root canvas on which the Box helpers place elements. Tests run frames on the host
 * before they read the layout, then may pass a RecordingRenderer to the UI to collect draw calls
 * as plain records. The scene owns its host and its data folder, and must be disposed to release
 * both.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

/// <summary>A headless host with one scaled root canvas, and helpers that place elements in canvas coordinates.</summary>
sealed class UiTestScene : IDisposable
{
    /// <summary>
    /// Registers a start scene that builds nothing, so the objects in a test are the ones it adds
    /// itself. The shape given here decides the screen's viewport within the window.
    /// </summary>
    sealed class EmptyContent(ScreenShape shape) : IGameContent
    {
        public string startScene => "UiTest";
        public ScreenShape screenShape => shape;
        public void Install(GameRuntime runtime, HostOptions options) => runtime.scenes.Register(startScene, _ => { });
    }

    /// <summary>
    /// As a field initializer this runs before the constructor's body, which passes the path on to
    /// the host.
    /// </summary>
    readonly string dataDir = TempFolder.NewPath("ui");
    public readonly HeadlessHost host;
    public readonly GameObject canvas;
    public GameRuntime runtime => host.runtime;
    public UISystem ui => host.runtime.ui;

    /// <summary>A window of <paramref name="width"/> x <paramref name="height"/>; the screen is its viewport for <paramref name="shape"/> (any shape by default).</summary>
    public UiTestScene(int width = 1080, int height = 1920, float refWidth = 1080, float refHeight = 1920, float match = 0, ScreenShape? shape = null)
    {
        host = new HeadlessHost(new HostOptions { width = width, height = height, dataDir = dataDir, seed = 1 }, new EmptyContent(shape ?? ScreenShape.Any));
        // A GameObject's constructor is not told its runtime, so this scene's runtime has to be
        // the current one before any object is created.
        host.runtime.MakeCurrent();
        canvas = NewCanvas("Canvas", refWidth, refHeight, match);
    }

    public GameObject NewCanvas(string name, float refWidth = 1080, float refHeight = 1920, float match = 0, int sortingOrder = 0)
    {
        // Repeated here and in Box because another runtime may have become current since the
        // constructor ran.
        runtime.MakeCurrent();
        var go = new GameObject(name);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(refWidth, refHeight);
        scaler.matchWidthOrHeight = match;
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An element whose rect is (x, y, w, h) in its parent's top-left-origin, y-down units.</summary>
    public GameObject Box(string name, GameObject? parent, float x, float y, float w, float h)
    {
        runtime.MakeCurrent();
        var go = new GameObject(name, parent ?? canvas);
        var rt = go.transform;
        // Anchors and pivot all sit at the parent's top-left corner. The position is then the
        // offset between the two top-left corners, and sizeDelta is the element's full size.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        // Positions grow upwards here while callers count downwards, so y = 200 becomes -200.
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return go;
    }

    public Image ImageBox(string name, GameObject? parent, float x, float y, float w, float h) =>
        Box(name, parent, x, y, w, h).AddComponent<Image>();

    /// <summary>A button with an image; <paramref name="onClick"/> runs on each click.</summary>
    public Button ButtonBox(string name, GameObject? parent, float x, float y, float w, float h, Action? onClick = null)
    {
        var go = Box(name, parent, x, y, w, h);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// Turns canvas units into the world point that the pointer helpers and HitTest take.
    /// </summary>
    public Vector2 World(float canvasX, float canvasY) => ui.CanvasToWorld(new Vector2(canvasX, canvasY));

    public void Dispose()
    {
        // The host goes first, since it was given this folder to work in and could still be using
        // files there.
        host.Dispose();
        TempFolder.Delete(dataDir);
    }
}

/// <summary>Records what the UI draws, in order.</summary>
sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// One record serves every kind of call; values that a kind does not have are left at null,
    /// zero or default.
    /// </summary>
    public readonly record struct Call(string kind, string? text, Color color, RectF worldRect, Matrix3x2 toWorld, Vector2 localTopLeft, float fontSize, SpriteDrawOptions options, Sprite? sprite);

    public readonly List<Call> calls = new();

    public void DrawSprite(Sprite? sprite, in Matrix3x2 toWorld, RectF localRect, Color color, in SpriteDrawOptions options) =>
        calls.Add(new Call("sprite", null, color, Bounds(localRect, toWorld), toWorld, default, 0, options, sprite));

    /// <summary>
    /// A span cannot be kept in a list, so the characters are copied into a string. Text has no
    /// worldRect, only its transform and top-left corner.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, float fontSize, in Matrix3x2 toWorld, Vector2 localTopLeft, Color color) =>
        calls.Add(new Call("text", text.ToString(), color, default, toWorld, localTopLeft, fontSize, default, null));

    public void PushClip(RectF worldRect) => calls.Add(new Call("push", null, default, worldRect, default, default, 0, default, null));
    public void PopClip() => calls.Add(new Call("pop", null, default, default, default, default, 0, default, null));

    /// <summary>
    /// A transform that flips an axis swaps the corners, so they are sorted again: (0, 0) and (10,
    /// 20) with y flipped give (0, -20) to (10, 0).
    /// </summary>
    static RectF Bounds(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(r.max, m);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

/// <summary>Records the pointer events its object receives.</summary>
sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Names are added as the events arrive, so a test can check their order as well as their
    /// number.
    /// </summary>
    public readonly List<string> events = new();
    public void OnPointerDown(PointerEventData e) => events.Add("down");
    public void OnPointerUp(PointerEventData e) => events.Add("up");
    public void OnPointerClick(PointerEventData e) => events.Add("click");
    public void OnPointerEnter(PointerEventData e) => events.Add("enter");
    public void OnPointerExit(PointerEventData e) => events.Add("exit");
}
