using System.Numerics;
using Vexa.Engine;
using Color = Vexa.Engine.Color;

namespace Vexa.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Filled images: a cropped quad for horizontal and vertical fills, a sector of the rect for radial ones.</summary>
    void DrawFilled(uint texture, in Matrix3x2 toWorld, RectF r, Color color, in SpriteDrawOptions o)
    {
        var f = Math.Clamp(o.fillAmount, 0f, 1f);
        if (f <= 0) return;
        switch (o.fillMethod)
        {
            case FillMethod.Horizontal:
                painter.Quad(texture, toWorld,
                    o.fillOrigin == 1 ? new RectF(r.xMax - r.width * f, r.y, r.width * f, r.height) : new RectF(r.x, r.y, r.width * f, r.height),
                    o.fillOrigin == 1 ? new RectF(1 - f, 0, f, 1) : new RectF(0, 0, f, 1), color);
                break;
            case FillMethod.Vertical:
                painter.Quad(texture, toWorld,
                    o.fillOrigin == 1 ? new RectF(r.x, r.yMax - r.height * f, r.width, r.height * f) : new RectF(r.x, r.y, r.width, r.height * f),
                    o.fillOrigin == 1 ? new RectF(0, 0, 1, f) : new RectF(0, 1 - f, 1, f), color);
                break;
            default:
                DrawRadial(texture, toWorld, r, color, f, o.fillOrigin, o.fillClockwise);
                break;
        }
    }

    /// <summary>
    /// A sector of the rect swept from the origin side (0 bottom, 1 right, 2 top, 3 left) around its centre,
    /// as a fan of triangles whose outer corners lie on the rect's edge (the rect's corners included).
    /// </summary>
    void DrawRadial(uint texture, in Matrix3x2 toWorld, RectF r, Color color, float fill, int origin, bool clockwise)
    {
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
        float dir = clockwise ? -1f : 1f;
        float sweep = fill * 2 * MathF.PI;
        var c = r.center;
        float hw = r.width / 2, hh = r.height / 2;

        // Steps of the fan, relative to the start: the corners passed on the way, then the end.
        Span<float> steps = stackalloc float[5];
        int n = 0;
        Span<float> cornerAngles = [MathF.Atan2(hh, hw), MathF.Atan2(hh, -hw), MathF.Atan2(-hh, -hw), MathF.Atan2(-hh, hw)];
        foreach (var a in cornerAngles)
        {
            var rel = ((a - start) * dir) % (2 * MathF.PI);
            if (rel < 0) rel += 2 * MathF.PI;
            if (rel > 1e-5f && rel < sweep - 1e-5f) steps[n++] = rel;
        }
        steps[..n].Sort();
        steps[n++] = sweep;

        var prev = EdgePoint(c, hw, hh, start);
        foreach (var rel in steps[..n])
        {
            var next = EdgePoint(c, hw, hh, start + dir * rel);
            painter.Triangle(texture, toWorld, c, Uv(r, c), prev, Uv(r, prev), next, Uv(r, next), color);
            prev = next;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the rect.</summary>
    static Vector2 EdgePoint(Vector2 c, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    static Vector2 Uv(RectF r, Vector2 p) => new((p.X - r.x) / r.width, 1 - (p.Y - r.y) / r.height);
}
