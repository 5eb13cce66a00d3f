using Vexa.Engine;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// A shape built by combining distance functions, for pictures cut into pieces: pieces are regions of one
/// outline (intersections and differences), and insetting every piece leaves an even seam between neighbours.
/// </summary>
readonly struct MissColorShape(Func<Vector2, float> distance, RectF bounds) : IShapeDistance
{
    public float Distance(Vector2 p) => distance(p);
    public RectF Bounds => bounds;

    public static MissColorShape Of<T>(T shape) where T : struct, IShapeDistance => new(shape.Distance, shape.Bounds);

    public static MissColorShape Circle(float x, float y, float r) => Of(new CircleShape(new Vector2(x, y), r));

    public static MissColorShape Box(float x, float y, float w, float h, float r) => Of(new RoundedRectShape(x, y, w, h, r));

    /// <summary>A polygon with its corners rounded by <paramref name="round"/> (which also grows it by that much).</summary>
    public static MissColorShape Polygon(float round, params Vector2[] points) =>
        Of(new GrownShape<PolygonShape>(new PolygonShape(points), round));

    /// <summary>A stroke of round-capped segments, as thick as <paramref name="thickness"/>.</summary>
    public static MissColorShape Stroke(float thickness, params Vector2[] points) => Of(new PolylineShape(points, thickness));

    /// <summary>An ellipse turned by <paramref name="angle"/> radians (clockwise on screen) about its centre.</summary>
    public static MissColorShape Ellipse(float x, float y, float rx, float ry, float angle = 0)
    {
        var centre = new Vector2(x, y);
        var ellipse = new EllipseShape(Vector2.Zero, rx, ry);
        var turn = Matrix3x2.CreateRotation(-angle);
        float reach = MathF.Max(rx, ry);
        return new(p => ellipse.Distance(Vector2.Transform(p - centre, turn)),
            new RectF(x - reach, y - reach, reach * 2, reach * 2));
    }

    /// <summary>The side of the line through <paramref name="point"/> that <paramref name="outward"/> points away from.</summary>
    public static MissColorShape HalfPlane(Vector2 point, Vector2 outward, RectF canvas)
    {
        var n = Vector2.Normalize(outward);
        return new(p => Vector2.Dot(p - point, n), canvas);
    }

    public static MissColorShape operator |(MissColorShape a, MissColorShape b) =>
        new(p => MathF.Min(a.Distance(p), b.Distance(p)), Union(a.Bounds, b.Bounds));

    public static MissColorShape operator &(MissColorShape a, MissColorShape b) =>
        new(p => MathF.Max(a.Distance(p), b.Distance(p)), a.Bounds);

    public static MissColorShape operator -(MissColorShape a, MissColorShape b) =>
        new(p => MathF.Max(a.Distance(p), -b.Distance(p)), a.Bounds);

    /// <summary>The shape shrunk by <paramref name="by"/> pixels all round (grown when negative).</summary>
    public MissColorShape Inset(float by)
    {
        var d = distance;
        var grow = MathF.Max(0, -by);
        return new(p => d(p) + by, new RectF(bounds.x - grow, bounds.y - grow, bounds.width + 2 * grow, bounds.height + 2 * grow));
    }

    /// <summary>The shape moved by an offset.</summary>
    public MissColorShape Moved(Vector2 offset)
    {
        var d = distance;
        return new(p => d(p - offset), new RectF(bounds.x + offset.X, bounds.y + offset.Y, bounds.width, bounds.height));
    }

    /// <summary>A band just inside the edge, <paramref name="width"/> wide.</summary>
    public MissColorShape InnerRim(float width)
    {
        var d = distance;
        return new(p => { var v = d(p); return MathF.Max(v, -v - width); }, bounds);
    }

    static RectF Union(RectF a, RectF b) =>
        RectF.FromMinMax(Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max));
}
