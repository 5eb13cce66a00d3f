/*
 * Draws the UI by running the layout pass, which rebuilds drawOrder, and then walking each root
 * canvas recursively. Matrix and alpha are passed down by value, so a node's changes reach its own
 * graphics and its descendants but not its siblings. Clips nest around a node's graphics, children
 * and carets.
 */
namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    double caretClock;

    /// <summary>
    /// Draws the root canvases in order, each tree depth first in sibling order with parents before children.
    /// Inactive objects, disabled graphics and subtrees faded out by a canvas group are skipped.
    /// </summary>
    public void Render(IRenderer renderer)
    {
        Layout();
        caretClock = GameRuntime.TryCurrent?.clock.time ?? 0;
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var rt = drawOrder[i].rectTransform;
            DrawNode(renderer, rt, rt.localToWorld, 1f);
        }
    }

    void DrawNode(IRenderer renderer, RectTransform rt, Matrix3x2 toWorld, float alpha)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var comps = go.components;
        bool masked = false;
        // Settled before any drawing, so a group or mask listed after a graphic still affects it.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled || c.isDestroyed) continue;
            // A group at 0.5 inside another at 0.5 gives 0.25, or 0.5 if it ignores parent groups.
            if (c is CanvasGroup g) alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (c is RectMask2D) masked = true;
            else if (c is Button b && b.drawScale != 1f) toWorld = Matrix3x2.CreateScale(b.drawScale) * toWorld;
        }
        // Leaves before PushClip, which keeps pushes and pops paired.
        if (alpha <= 0f) return;
        if (masked) renderer.PushClip(WorldBounds(rt.rect, toWorld));
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic graphic && graphic.enabled && !graphic.isDestroyed) graphic.Render(renderer, toWorld, alpha);
        var kids = rt.childList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (child.gameObject.activeInHierarchy) DrawNode(renderer, child, child.localMatrix * toWorld, alpha);
        }
        // Carets follow the children, so they lie over them, yet precede PopClip, so the mask
        // still applies.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is InputField field && field.enabled) field.DrawCaret(renderer, caretClock);
        if (masked) renderer.PopClip();
    }

    /// <summary>World axis-aligned bounds of a local rect.</summary>
    static RectF WorldBounds(RectF r, in Matrix3x2 m)
    {
        // Rotation can make any corner the extreme: a 2 by 2 rect turned 45 degrees spans about
        // 2.83 each way.
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
