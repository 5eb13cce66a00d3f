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

        // The spots tried: a grid over the screen, and every spot that just touches the edge of something kept
        // clear, so a gap as tall as the text's way is found however the grid falls.
        Vector2? best = null, fallback = null;
        float bestDistance = float.MaxValue, fallbackDistance = float.MaxValue;
        var step = Step * unit;
        int columns = (int)((maxX - minX) / step) + 1, rows = (int)((maxY - minY) / step) + 1;
        int edges = 2 * (never.Length + rather.Length);
        // Rows: the edge rows, then the grid's outwards from the wanted one, so the search stops at the first row
        // farther off than the best spot found.
        var middle = Math.Clamp((int)MathF.Round((wanted.Y - minY) / step), 0, rows - 1);
        for (int n = 0; n < edges + 2 * rows; n++)
        {
            float y;
            if (n < edges) y = Edge(n, never, rather, vertical: true, way.Y, near);
            else
            {
                var g = n - edges;
                var row = middle + (g % 2 == 0 ? g / 2 : -(g + 1) / 2);
                if (row < 0 || row >= rows) continue;
                y = minY + row * step;
                // Rows come in pairs either side, so the next is at most a step nearer than this one.
                var beyond = MathF.Abs(y - wanted.Y) - step;
                if (beyond > 0 && beyond * beyond >= bestDistance) break;
            }
            if (y < minY || y > maxY || (y - wanted.Y) * (y - wanted.Y) >= bestDistance) continue; // no nearer spot in this row
            for (int ix = 0; ix < columns + edges; ix++)
            {
                var x = ix < columns ? minX + ix * step : Edge(ix - columns, never, rather, vertical: false, way.X, near);
                if (x < minX || x > maxX) continue;
                var at = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(at, wanted);
                if (distance >= fallbackDistance && distance >= bestDistance) continue;
                if (!IsClear(at, way, never, near)) continue;
                if (distance < fallbackDistance) (fallback, fallbackDistance) = (at, distance);
                if (distance < bestDistance && IsClear(at, way, rather, near)) (best, bestDistance) = (at, distance);
            }
        }
        var spot = best ?? fallback ?? first;
        return new RectF(spot.X, spot.Y, size.X, size.Y);
    }

    /// <summary>Edge spot <paramref name="k"/>: a way of <paramref name="extent"/> just past (even k) or just
    /// before (odd k) rect k / 2 of <paramref name="never"/> then <paramref name="rather"/>, across
    /// (<paramref name="vertical"/>: above or below) or along it.</summary>
    static float Edge(int k, ReadOnlySpan<RectF> never, ReadOnlySpan<RectF> rather, bool vertical, float extent, float near)
    {
        var j = k / 2;
        var r = j < never.Length ? never[j] : rather[j - never.Length];
        var (lo, hi) = vertical ? (r.y, r.yMax) : (r.x, r.xMax);
        return k % 2 == 0 ? hi + near : lo - near - extent;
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
