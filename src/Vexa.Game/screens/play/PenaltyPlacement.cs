using Vexa.Engine;

namespace Vexa.Game.Screens;

/// <summary>
/// Where the floating penalty text goes, in world space. It starts just above and to the left of the answered
/// point, so on an answer tile it rises over the tile's upper left, clear of the wrong-answer badge at the tile's
/// top right; it is kept on the screen, and moved down when its rise would cross a readout (the timer, the
/// progress box) above it.
/// </summary>
public static class PenaltyPlacement
{
    /// <summary>How far the text's right edge reaches past the point, and its bottom edge sits above it (canvas units).</summary>
    public const float Reach = 20, Lift = 24;
    /// <summary>Space kept to the screen's edges and to the readouts (canvas units).</summary>
    public const float Gap = 16;

    /// <summary>
    /// The text's rect at the start of its rise (the end is <paramref name="rise"/> higher) for a penalty at
    /// <paramref name="point"/>; <paramref name="size"/>, <paramref name="rise"/> and the rects are world units,
    /// <paramref name="unit"/> is world units per canvas unit.
    /// </summary>
    public static RectF Place(Vector2 point, Vector2 size, float rise, RectF screen, ReadOnlySpan<RectF> keepClear, float unit)
    {
        var gap = Gap * unit;
        var x = Math.Clamp(point.X + Reach * unit - size.X, screen.x + gap, screen.xMax - gap - size.X);
        var y = point.Y + Lift * unit;
        foreach (var r in keepClear)
        {
            var acrossIt = x < r.xMax && x + size.X > r.x;
            var reachesIt = y + size.Y + rise > r.y - gap && y < r.yMax;
            if (acrossIt && reachesIt) y = r.y - gap - rise - size.Y;
        }
        y = Math.Clamp(y, screen.y + gap, screen.yMax - gap - rise - size.Y);
        return new RectF(x, y, size.X, size.Y);
    }
}
