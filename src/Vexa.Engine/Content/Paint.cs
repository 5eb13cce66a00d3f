namespace Vexa.Engine;

/// <summary>What a shape is filled with: one colour, or a linear gradient between two points in canvas pixels.</summary>
public readonly struct Paint
{
    readonly Color from, to;
    readonly Vector2 start, step;

    Paint(Color from, Color to, Vector2 start, Vector2 end)
    {
        this.from = from;
        this.to = to;
        this.start = start;
        var axis = end - start;
        float len2 = axis.LengthSquared();
        step = len2 > 0 ? axis / len2 : Vector2.Zero;
    }

    public static implicit operator Paint(Color c) => new(c, c, Vector2.Zero, Vector2.Zero);

    /// <summary>A gradient from <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>, constant beyond.</summary>
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new(from, to, start, end);

    /// <summary>A top-to-bottom gradient between two rows.</summary>
    public static Paint Vertical(Color top, Color bottom, float y0, float y1) => Linear(top, bottom, new(0, y0), new(0, y1));

    /// <summary>A left-to-right gradient between two columns.</summary>
    public static Paint Horizontal(Color left, Color right, float x0, float x1) => Linear(left, right, new(x0, 0), new(x1, 0));

    /// <summary>The colour at a point.</summary>
    public Color At(Vector2 p)
    {
        if (step == Vector2.Zero) return from;
        return Color.Lerp(from, to, Math.Clamp(Vector2.Dot(p - start, step), 0, 1));
    }
}
