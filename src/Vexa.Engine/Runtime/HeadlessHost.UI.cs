using Vexa.Engine.UI;

namespace Vexa.Engine;

/// <summary>UI helpers of the headless host: clicks and taps through the real pointer path, and read-back of what the player would see.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Clicks the centre of an active object's rect; throws when the object is missing or inactive.</summary>
    public void Click(string path)
    {
        var go = Find(path) ?? throw new InvalidOperationException($"Click: no object at '{path}'");
        if (!go.activeInHierarchy) throw new InvalidOperationException($"Click: '{path}' is not active");
        ClickWorld(go.transform.worldRect.center);
    }

    /// <summary>Clicks a point given in canvas coordinates (top-left origin, y down).</summary>
    public void Tap(float canvasX, float canvasY)
    {
        runtime.MakeCurrent();
        ClickWorld(runtime.ui.CanvasToWorld(new Vector2(canvasX, canvasY)));
    }

    /// <summary>Presses at one world point, moves to another over <paramref name="steps"/> frames and releases there.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int steps = 8)
    {
        var input = runtime.input;
        input.MovePointer(from);
        input.PressPointer();
        Step(frameTime);
        for (int i = 1; i <= steps; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / (float)Math.Max(1, steps)));
            Step(frameTime);
        }
        input.ReleasePointer();
        Step(frameTime);
    }

    /// <summary>Turns the mouse wheel over a world point for one frame; positive is away from the user.</summary>
    public void ScrollWorld(Vector2 at, float delta)
    {
        runtime.input.MovePointer(at);
        runtime.input.Scroll(delta);
        Step(frameTime);
    }

    /// <summary>Types characters for one frame, as the keyboard would.</summary>
    public void TypeText(string characters)
    {
        foreach (var ch in characters) runtime.input.Type(ch);
        Step(frameTime);
    }

    /// <summary>The text of the label on the object, or of the first active label below it; null when there is none.</summary>
    public string? TextOf(string path)
    {
        var go = Find(path);
        if (go == null) return null;
        var own = go.GetComponent<Text>();
        return (own ?? go.GetComponentInChildren<Text>())?.text;
    }

    /// <summary>True when the object exists and is active in the hierarchy.</summary>
    public bool IsActive(string path) => Find(path)?.activeInHierarchy ?? false;

    /// <summary>The object's bounds in canvas coordinates (x, y its top-left corner), or null when it does not exist.</summary>
    public RectF? CanvasRectOf(string path)
    {
        var go = Find(path);
        return go == null ? null : runtime.ui.CanvasRectOf(go.transform);
    }
}
