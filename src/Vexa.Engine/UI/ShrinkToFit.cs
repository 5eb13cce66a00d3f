namespace Vexa.Engine.UI;

/// <summary>
/// Keeps its rect inside its parent, <see cref="margin"/> units from every edge: when the rect (at its anchored
/// position) would reach past them it is scaled down uniformly, never up. The layout pass applies it every frame,
/// so it follows the screen as it is resized.
/// </summary>
public sealed class ShrinkToFit : Component
{
    public float margin;

    /// <summary>Sets the scale for the parent's current size; the layout pass calls it before the children are placed.</summary>
    internal void Fit()
    {
        var rt = rectTransform;
        if (rt.parent == null) return;
        var room = rt.parent.rect;
        var r = rt.rect;
        var offset = new Vector2(rt.localPosition.X, rt.localPosition.Y) - room.center;
        // How far the rect reaches from its pivot, per axis, at scale 1.
        float reachX = Math.Max(Math.Abs(r.x), Math.Abs(r.xMax)), reachY = Math.Max(Math.Abs(r.y), Math.Abs(r.yMax));
        float s = 1f;
        if (reachX > 0) s = Math.Min(s, (room.width / 2 - margin - Math.Abs(offset.X)) / reachX);
        if (reachY > 0) s = Math.Min(s, (room.height / 2 - margin - Math.Abs(offset.Y)) / reachY);
        s = Math.Max(0.01f, s);
        rt.localScale = new Vector3(s, s, 1f);
    }
}
