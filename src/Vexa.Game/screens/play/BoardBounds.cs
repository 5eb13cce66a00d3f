using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// The part of the level area a mini-game's board covers: every drawn element of the level that is showing, each
/// cut to the masks it is drawn through and to the level area, in the level area's own units. Soft drop shadows
/// are left out: they may spill past the board's edge as they spill past a card's.
/// </summary>
public static class BoardBounds
{
    /// <summary>The board of <paramref name="level"/> in <paramref name="area"/>'s local units; the whole area when nothing shows.</summary>
    public static RectF Measure(RectTransform area, GameObject level)
    {
        var room = area.rect;
        var shadow = UiKit.Sprite(ArtPaths.Shadow);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var graphic in level.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.gameObject.activeInHierarchy || !graphic.enabled || IsShadow(graphic, shadow)) continue;
            var r = Local(area, graphic.rectTransform.worldRect).Intersect(room);
            for (var p = graphic.rectTransform.parent; p != null && p != area; p = p.parent)
                if (p.gameObject.GetComponent<RectMask2D>() is { enabled: true }) r = r.Intersect(Local(area, p.worldRect));
            if (r.width <= 0 || r.height <= 0) continue;
            min = Vector2.Min(min, r.min);
            max = Vector2.Max(max, r.max);
        }
        return min.X > max.X ? room : RectF.FromMinMax(min, max);
    }

    // A sprite is named after its file, not its path: the loaded shadow itself tells the soft shadows apart.
    static bool IsShadow(Graphic graphic, Sprite? shadow) => shadow != null && graphic is Image image && image.sprite == shadow;

    static RectF Local(RectTransform area, RectF world) =>
        RectF.FromMinMax(area.WorldToLocal(world.min), area.WorldToLocal(world.max));
}
