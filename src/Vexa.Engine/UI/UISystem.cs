namespace Vexa.Engine.UI;

/// <summary>
/// The UI of one runtime: the root canvases, input routing (the event system), layout and drawing.
/// Canvas coordinates, used by scripts and dumps, are the first root canvas's units with the origin at its top-left
/// corner and y pointing down, like a screenshot of the reference layout.
/// </summary>
public sealed partial class UISystem
{
    /// <summary>Enabled canvases in the order they were enabled.</summary>
    readonly List<Canvas> canvases = new();
    /// <summary>Root canvases in drawing order, rebuilt each pass.</summary>
    readonly List<Canvas> drawOrder = new();
    long canvasSerial;

    internal long NextCanvasSerial() => ++canvasSerial;
    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>The root canvas that canvas coordinates refer to: the earliest created active one, or null.</summary>
    public Canvas? rootCanvas
    {
        get
        {
            Canvas? best = null;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (c.isRootCanvas && (best == null || c.creationSerial < best.creationSerial)) best = c;
            }
            return best;
        }
    }

    /// <summary>Refits the root canvases to the screen and sorts them by sorting order, then creation order.</summary>
    void RefreshCanvases()
    {
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isRootCanvas) continue;
            c.FitToScreen();
            int at = drawOrder.Count;
            while (at > 0 && Before(c, drawOrder[at - 1])) at--;
            drawOrder.Insert(at, c);
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.creationSerial < b.creationSerial;

    // Conversions between world space (screen pixels, y up) and canvas coordinates (top-left origin, y down).

    /// <summary>The world point of a point in canvas coordinates.</summary>
    public Vector2 CanvasToWorld(Vector2 canvasPoint)
    {
        var canvas = rootCanvas;
        if (canvas == null) return new Vector2(canvasPoint.X, ScreenHeight - canvasPoint.Y);
        var rt = canvas.rectTransform;
        var r = rt.rect;
        return Vector2.Transform(new Vector2(r.x + canvasPoint.X, r.yMax - canvasPoint.Y), rt.localToWorld);
    }

    /// <summary>The canvas coordinates of a world point.</summary>
    public Vector2 WorldToCanvas(Vector2 world)
    {
        var canvas = rootCanvas;
        if (canvas == null) return new Vector2(world.X, ScreenHeight - world.Y);
        var rt = canvas.rectTransform;
        var r = rt.rect;
        var local = rt.WorldToLocal(world);
        return new Vector2(local.X - r.x, r.yMax - local.Y);
    }

    /// <summary>The axis-aligned bounds of a rect in canvas coordinates: x, y is its top-left corner.</summary>
    public RectF CanvasRectOf(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var c = WorldToCanvas(corner);
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return RectF.FromMinMax(min, max);
    }

    static float ScreenHeight => GameRuntime.TryCurrent?.device.screenHeight ?? 0;

    /// <summary>Drops every reference to an object that is being destroyed, so it receives no more events.</summary>
    internal void Forget(GameObject go)
    {
        ForgetPointerTargets(go);
        ForgetKeyTargets(go);
        if (focusedField != null && focusedField.gameObject == go) focusedField = null;
    }
}
