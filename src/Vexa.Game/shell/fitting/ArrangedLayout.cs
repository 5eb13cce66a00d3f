using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// A screen's switch between its upright and its landscape arrangement. It sits on the screen's always-active
/// object, which covers the canvas, and re-arranges in the layout pass whenever the arrangement or the canvas
/// size changed (a resized window takes the new arrangement in the same frame, with no restart).
/// </summary>
public abstract class ArrangedLayout : Component, ILayoutArranger
{
    ScreenArrangement? applied;
    Vector2 appliedRoom;
    bool pending;

    /// <summary>The arrangement applied last (the upright one before the first layout pass).</summary>
    public ScreenArrangement arrangement => applied ?? ScreenArrangement.Portrait;

    public void ArrangeInLayout()
    {
        var now = BuildScreen.Current;
        var room = rectTransform.rect.size;
        if (now == applied && room == appliedRoom && !pending) return;
        applied = now;
        appliedRoom = room;
        pending = false;
        Arrange(now, room);
    }

    /// <summary>Places the screen's rects for <paramref name="arrangement"/> in a canvas of <paramref name="room"/> units.</summary>
    protected abstract void Arrange(ScreenArrangement arrangement, Vector2 room);

    /// <summary>Asks for the arrangement to be placed again at the next layout pass (its content changed).</summary>
    public void Rearrange() => pending = true;
}
