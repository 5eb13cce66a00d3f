namespace Vexa.Engine;

/// <summary>
/// A shape given by its signed distance in pixels (negative inside). The canvas turns the distance at each pixel
/// centre into coverage, which anti-aliases every edge the same way without supersampling.
/// </summary>
public interface IShapeDistance
{
    /// <summary>Signed distance from the point to the shape's edge, negative inside.</summary>
    float Distance(Vector2 p);

    /// <summary>The pixels the shape can touch (x, y is the top-left corner).</summary>
    RectF Bounds { get; }
}

/// <summary>How a polygon decides which regions are inside when its edges cross.</summary>
public enum FillRule { EvenOdd, NonZero }

/// <summary>A rectangle with rounded corners (radius clamped to half the shorter side).</summary>
public readonly struct RoundedRectShape : IShapeDistance
{
    readonly Vector2 centre, half;
    readonly float radius;

    public RoundedRectShape(float x, float y, float width, float height, float radius)
    {
        half = new Vector2(width, height) * 0.5f;
        centre = new Vector2(x, y) + half;
        this.radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
    }

    public float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    public RectF Bounds => new(centre.X - half.X, centre.Y - half.Y, half.X * 2, half.Y * 2);
}

/// <summary>A filled circle.</summary>
public readonly struct CircleShape(Vector2 centre, float radius) : IShapeDistance
{
    public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
    public RectF Bounds => new(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
}

/// <summary>A filled axis-aligned ellipse (distance approximated from the implicit function's gradient).</summary>
public readonly struct EllipseShape(Vector2 centre, float radiusX, float radiusY) : IShapeDistance
{
    public float Distance(Vector2 p)
    {
        var d = p - centre;
        float k0 = new Vector2(d.X / radiusX, d.Y / radiusY).Length();
        float k1 = new Vector2(d.X / (radiusX * radiusX), d.Y / (radiusY * radiusY)).Length();
        return k1 < 1e-6f ? -MathF.Min(radiusX, radiusY) : k0 * (k0 - 1) / k1;
    }

    public RectF Bounds => new(centre.X - radiusX, centre.Y - radiusY, radiusX * 2, radiusY * 2);
}

/// <summary>A closed polygon of any shape; crossing edges are resolved by the fill rule.</summary>
public readonly struct PolygonShape : IShapeDistance
{
    readonly Vector2[] points;
    readonly FillRule rule;

    public PolygonShape(Vector2[] points, FillRule rule = FillRule.NonZero)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points", nameof(points));
        this.points = points;
        this.rule = rule;
    }

    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        int winding = 0, crossings = 0;
        var a = points[^1];
        foreach (var b in points)
        {
            best = MathF.Min(best, Geometry.SegmentDistanceSquared(p, a, b));
            // Crossing of a ray to the right of p, with the edge's direction for the winding number.
            if ((a.Y <= p.Y) != (b.Y <= p.Y))
            {
                float x = a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                if (x > p.X) { crossings++; winding += b.Y > a.Y ? 1 : -1; }
            }
            a = b;
        }
        bool inside = rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    public RectF Bounds => Geometry.BoundsOf(points);

    /// <summary>Points of an n-pointed star, the first point straight up (before rotation, in radians clockwise).</summary>
    public static Vector2[] Star(Vector2 centre, float outerRadius, float innerRadius, int points, float rotation = 0)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points));
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float angle = rotation + i * MathF.PI / points;
            float r = (i & 1) == 0 ? outerRadius : innerRadius;
            pts[i] = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * r;
        }
        return pts;
    }

    /// <summary>Points of a regular polygon, the first corner straight up (before rotation, in radians clockwise).</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int corners, float rotation = 0)
    {
        var pts = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = rotation + i * MathF.Tau / corners;
            pts[i] = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return pts;
    }
}

/// <summary>An open chain of line segments drawn with a thickness and round caps and joins.</summary>
public readonly struct PolylineShape : IShapeDistance
{
    readonly Vector2[] points;
    readonly float halfWidth;

    public PolylineShape(Vector2[] points, float thickness)
    {
        if (points.Length < 2) throw new ArgumentException("A line needs at least two points", nameof(points));
        this.points = points;
        halfWidth = thickness * 0.5f;
    }

    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < points.Length; i++) best = MathF.Min(best, Geometry.SegmentDistanceSquared(p, points[i - 1], points[i]));
        return MathF.Sqrt(best) - halfWidth;
    }

    public RectF Bounds => Geometry.Grow(Geometry.BoundsOf(points), halfWidth);
}

/// <summary>A circular arc stroke with round caps; angles in radians, clockwise from straight up.</summary>
public readonly struct ArcShape(Vector2 centre, float radius, float thickness, float startAngle, float sweep) : IShapeDistance
{
    public float Distance(Vector2 p)
    {
        var d = p - centre;
        float angle = MathF.Atan2(d.X, -d.Y) - startAngle;
        angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
        float dist = angle <= sweep
            ? MathF.Abs(d.Length() - radius)
            : MathF.Min(Vector2.Distance(p, PointAt(startAngle)), Vector2.Distance(p, PointAt(startAngle + sweep)));
        return dist - thickness * 0.5f;
    }

    /// <summary>The point on the arc's centre line at an angle.</summary>
    public Vector2 PointAt(float angle) => centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;

    public RectF Bounds
    {
        get
        {
            float r = radius + thickness * 0.5f;
            return new RectF(centre.X - r, centre.Y - r, r * 2, r * 2);
        }
    }
}

/// <summary>The outline of another shape: a band of the given thickness centred on its edge.</summary>
public readonly struct StrokeShape<T>(T shape, float thickness) : IShapeDistance where T : struct, IShapeDistance
{
    public float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - thickness * 0.5f;
    public RectF Bounds => Geometry.Grow(shape.Bounds, thickness * 0.5f);
}

/// <summary>Another shape grown outward by a radius, which rounds its convex corners by that radius.</summary>
public readonly struct GrownShape<T>(T shape, float radius) : IShapeDistance where T : struct, IShapeDistance
{
    public float Distance(Vector2 p) => shape.Distance(p) - radius;
    public RectF Bounds => Geometry.Grow(shape.Bounds, radius);
}

static class Geometry
{
    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1) : 0;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static RectF BoundsOf(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return RectF.FromMinMax(min, max);
    }

    public static RectF Grow(RectF r, float by) => new(r.x - by, r.y - by, r.width + by * 2, r.height + by * 2);
}
