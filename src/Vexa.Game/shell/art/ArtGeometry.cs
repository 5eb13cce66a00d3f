namespace Vexa.Game.Shell.Art;

/// <summary>Outlines shared by several pictures, in pixel coordinates (y down).</summary>
static class ArtGeometry
{
    /// <summary>A classic heart filling a box of the given width around its centre.</summary>
    public static Vector2[] Heart(Vector2 centre, float width, int steps = 96)
    {
        var pts = new Vector2[steps];
        float s = width / 34f; // the curve spans about 34 units across
        for (int i = 0; i < steps; i++)
        {
            float t = i * MathF.Tau / steps;
            float sin = MathF.Sin(t);
            float x = 16 * sin * sin * sin;
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = centre + new Vector2(x, -y - 2.5f) * s;
        }
        return pts;
    }

    /// <summary>A drop: a circle drawn out to a point straight above it, the sides tangent to the circle.</summary>
    public static Vector2[] Drop(Vector2 centre, float radius, float apexY, int steps = 48)
    {
        float d = centre.Y - apexY;
        float beta = MathF.Acos(radius / d); // angle of the tangent points from straight up
        var pts = new Vector2[steps + 1];
        pts[0] = new Vector2(centre.X, apexY);
        for (int i = 0; i < steps; i++)
        {
            float a = beta + i * (MathF.Tau - 2 * beta) / (steps - 1);
            pts[i + 1] = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
        }
        return pts;
    }

    /// <summary>A five-pointed star with classic proportions.</summary>
    public static Vector2[] Star(Vector2 centre, float radius) =>
        Engine.PolygonShape.Star(centre + new Vector2(0, radius * 0.1f), radius, radius * 0.45f, 5);

    /// <summary>A polygon with corners rounded by growing it outward by the radius.</summary>
    public static Engine.GrownShape<Engine.PolygonShape> Rounded(Vector2[] pts, float radius) => new(new Engine.PolygonShape(pts), radius);

    public static Vector2 V(float x, float y) => new(x, y);
}
