using Vexa.Engine;

namespace Vexa.Game.Shell.UI.Kit;

/// <summary>Places markers (hints, the focus ring) over elements that live elsewhere in the hierarchy.</summary>
public static class Overlay
{
    /// <summary>The axis-aligned bounds of <paramref name="target"/> in the local space of <paramref name="space"/>.</summary>
    public static RectF BoundsIn(RectTransform space, RectTransform target)
    {
        var world = target.worldRect;
        var min = space.WorldToLocal(new Vector2(world.x, world.y));
        var max = space.WorldToLocal(new Vector2(world.xMax, world.yMax));
        return RectF.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>Centres <paramref name="marker"/> (a child of <paramref name="space"/>) on a local point of that space.</summary>
    public static void Place(RectTransform marker, RectTransform space, Vector2 localCentre, Vector2 size)
    {
        marker.anchorMin = marker.anchorMax = marker.pivot = new Vector2(0.5f, 0.5f);
        marker.anchoredPosition = localCentre - space.rect.center;
        marker.sizeDelta = size;
    }
}
