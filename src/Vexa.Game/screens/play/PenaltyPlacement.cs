using Vexa.Engine;

namespace Vexa.Game.Screens;

/// <summary>
/// Where the floating penalty text goes, in world space. It would start just above and to the left of the answered
/// point; where its way up from there would cover something that matters or leave the level's area, it takes the
/// nearest spot whose whole way up is clear. What it must never cover (answer controls, badges, readouts) comes
/// first: where only covering a picture the level marked leaves room, it covers the picture.
/// </summary>
public static class PenaltyPlacement
{
    /// <summary>How far the text's right edge reaches past the point, and its bottom edge sits above it (canvas units).</summary>
    public const float Reach = 20, Lift = 24;
    /// <summary>Space kept to the area's edges (canvas units); half of it to what the text keeps clear of.</summary>
    public const float Gap = 16;
    /// <summary>Spacing of the spots tried when the first is taken (canvas units): fine enough to find a gap
    /// between rows of tiles, coarse enough to try a whole screen at once.</summary>
    const float Step = 12;

    /// <summary>
    /// The text's rect at the start of its rise (the end is <paramref name="rise"/> higher) for a penalty at
    /// <paramref name="point"/>, inside <paramref name="area"/>: clear of <paramref name="never"/> and of
    /// <paramref name="rather"/> where a spot allows, else clear of <paramref name="never"/>, else the first spot,
    /// kept inside the area. <paramref name="size"/>, <paramref name="rise"/> and the rects are world units,
    /// <paramref name="unit"/> is world units per canvas unit.
    /// </summary>
    public static RectF Place(Vector2 point, Vector2 size, float rise, RectF area, ReadOnlySpan<RectF> never, ReadOnlySpan<RectF> rather, float unit)
    {
        var gap = Gap * unit;
        var way = new Vector2(size.X, size.Y + rise);
        float minX = area.x + gap, maxX = area.xMax - gap - way.X;
        float minY = area.y + gap, maxY = area.yMax - gap - way.Y;
        var wanted = new Vector2(point.X + Reach * unit - size.X, point.Y + Lift * unit);
        var first = new Vector2(Math.Clamp(wanted.X, minX, MathF.Max(minX, maxX)), Math.Clamp(wanted.Y, minY, MathF.Max(minY, maxY)));
        var near = gap / 2;
        if (maxX < minX || maxY < minY || (IsClear(first, way, never, near) && IsClear(first, way, rather, near)))
            return new RectF(first.X, first.Y, size.X, size.Y);

        Vector2? best = null, fallback = null;
        float bestDistance = float.MaxValue, fallbackDistance = float.MaxValue;
        var step = Step * unit;
        for (var y = minY; y <= maxY; y += step)
            for (var x = minX; x <= maxX; x += step)
            {
                var at = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(at, wanted);
                if (distance >= fallbackDistance && distance >= bestDistance) continue;
                if (!IsClear(at, way, never, near)) continue;
                if (distance < fallbackDistance) (fallback, fallbackDistance) = (at, distance);
                if (distance < bestDistance && IsClear(at, way, rather, near)) (best, bestDistance) = (at, distance);
            }
        var spot = best ?? fallback ?? first;
        return new RectF(spot.X, spot.Y, size.X, size.Y);
    }
    /// <summary>True when a rect of <paramref name="size"/> at <paramref name="at"/> comes no nearer than
    /// <paramref name="gap"/> to any of <paramref name="keepClear"/>.</summary>
    static bool IsClear(Vector2 at, Vector2 size, ReadOnlySpan<RectF> keepClear, float gap)
    {
        foreach (var r in keepClear)
            if (at.X < r.xMax + gap && at.X + size.X > r.x - gap && at.Y < r.yMax + gap && at.Y + size.Y > r.y - gap) return false;
        return true;
    }
}
