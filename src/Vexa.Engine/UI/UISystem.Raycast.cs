namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// The object that would get a press at a world point: the nearest press or click handler above the topmost hit
    /// graphic, or the hit graphic's own object when nothing handles it (it still blocks what lies below). Null when
    /// the point hits no raycast target.
    /// </summary>
    public GameObject? HitTest(Vector2 world)
    {
        RefreshCanvases();
        var hit = Raycast(world);
        return FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit) ?? hit;
    }

    /// <summary>
    /// The object of the topmost raycast-target graphic under a world point, in drawing order (the last drawn wins),
    /// over the canvases as of the last refresh. Inactive objects, disabled graphics, subtrees of canvas groups that
    /// do not block raycasts and points outside an enclosing <see cref="RectMask2D"/> are ignored. Nothing is hit off
    /// the screen: what lies there is not drawn.
    /// </summary>
    GameObject? Raycast(Vector2 world)
    {
        GameObject? best = null;
        if (!OnScreen(world)) return null;
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var rt = drawOrder[i].rectTransform;
            HitNode(rt, rt.localToWorld, world, ref best);
        }
        return best;
    }

    static bool OnScreen(Vector2 world)
    {
        var device = GameRuntime.TryCurrent?.device;
        // Half-open like the window's pixels: the screen's left column and top row are on it, the edges past them are not.
        return device == null || (world.X >= 0 && world.X < device.screenWidth && world.Y > 0 && world.Y <= device.screenHeight);
    }

    static void HitNode(RectTransform rt, Matrix3x2 toWorld, Vector2 world, ref GameObject? best)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var comps = go.components;
        bool haveLocal = false;
        Vector2 local = default;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled || c.isDestroyed) continue;
            if (c is CanvasGroup g && !g.blocksRaycasts) return;
            if (c is RectMask2D)
            {
                if (!haveLocal) { local = ToLocal(world, toWorld); haveLocal = true; }
                if (!rt.rect.Contains(local)) return;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic graphic || !graphic.enabled || graphic.isDestroyed || !graphic.raycastTarget) continue;
            if (!haveLocal) { local = ToLocal(world, toWorld); haveLocal = true; }
            if (graphic.HitsLocal(local)) best = go;
        }
        var kids = rt.childList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (child.gameObject.activeInHierarchy) HitNode(child, child.localMatrix * toWorld, world, ref best);
        }
    }

    static Vector2 ToLocal(Vector2 world, in Matrix3x2 toWorld)
    {
        // A zero scale collapses the rect; nothing can be hit inside it.
        if (!Matrix3x2.Invert(toWorld, out var inverse)) return new Vector2(float.NaN);
        return Vector2.Transform(world, inverse);
    }
}
