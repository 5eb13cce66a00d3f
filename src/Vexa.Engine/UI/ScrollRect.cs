namespace Vexa.Engine.UI;

/// <summary>
/// Scrolls a content rect inside a viewport by dragging and by the mouse wheel, clamped so the content never leaves
/// the viewport's edges. Content smaller than the viewport stays at its top (or left) edge. Put a
/// <see cref="RectMask2D"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public RectTransform? content;
    /// <summary>The visible area; the scroll rect's own rect when not set.</summary>
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Canvas units moved per wheel step, and per arrow key.</summary>
    public float scrollSensitivity = 60f;
    /// <summary>Takes Up/Down, PageUp/PageDown, Home and End while nothing covers it (a document to read); the
    /// other navigation keys still move the focus.</summary>
    public bool keyboardScroll;

    RectTransform View => viewport ?? rectTransform;

    /// <summary>Vertical position: 1 shows the top of the content, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (content == null) return 1f;
            var (v, c) = (View.worldRect, content.worldRect);
            var range = c.height - v.height;
            return range <= 0 ? 1f : Mathf.Clamp01(1f - (c.yMax - v.yMax) / range);
        }
        set
        {
            if (content == null) return;
            var (v, c) = (View.worldRect, content.worldRect);
            var range = MathF.Max(0, c.height - v.height);
            MoveContent(0, v.yMax + (1f - Mathf.Clamp01(value)) * range - c.yMax);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        MoveContent(horizontal ? eventData.delta.X : 0, vertical ? eventData.delta.Y : 0);
        Clamp();
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        // Wheel away from the user shows what lies above, so the content moves down.
        var step = eventData.scrollDelta * scrollSensitivity * View.lossyScale.Y;
        if (vertical) MoveContent(0, -step);
        else if (horizontal) MoveContent(step, 0);
        Clamp();
    }

    /// <summary>Scrolls vertically by a key: a wheel step for the arrows, the view less a step for the page keys,
    /// to the ends for Home and End. False for any other key.</summary>
    public bool ScrollByKey(KeyCode key)
    {
        if (content == null || !vertical) return false;
        var step = scrollSensitivity;
        var page = MathF.Max(step, View.rect.height - step);
        float down;
        switch (key)
        {
            case KeyCode.UpArrow: down = -step; break;
            case KeyCode.DownArrow: down = step; break;
            case KeyCode.PageUp: down = -page; break;
            case KeyCode.PageDown: down = page; break;
            case KeyCode.Home: verticalNormalizedPosition = 1; return true;
            case KeyCode.End: verticalNormalizedPosition = 0; return true;
            default: return false;
        }
        // Reading on shows what lies below, so the content moves up.
        MoveContent(0, down * View.lossyScale.Y);
        Clamp();
        return true;
    }

    /// <summary>Keeps the content inside the viewport; the layout pass calls it every frame.</summary>
    internal void Clamp()
    {
        if (content == null) return;
        var v = View.worldRect;
        var c = content.worldRect;
        float dx = 0, dy = 0;
        if (vertical)
        {
            if (c.height <= v.height || c.yMax < v.yMax) dy = v.yMax - c.yMax;
            else if (c.y > v.y) dy = v.y - c.y;
        }
        if (horizontal)
        {
            if (c.width <= v.width || c.x > v.x) dx = v.x - c.x;
            else if (c.xMax < v.xMax) dx = v.xMax - c.xMax;
        }
        if (MathF.Abs(dx) > 1e-4f || MathF.Abs(dy) > 1e-4f) MoveContent(dx, dy);
    }

    /// <summary>Moves the content by a world offset.</summary>
    void MoveContent(float dx, float dy)
    {
        if (content == null || (dx == 0 && dy == 0)) return;
        var p = content.position;
        content.position = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }
}
