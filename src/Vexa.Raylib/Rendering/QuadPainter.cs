using System.Numerics;
using Raylib_cs;
using Vexa.Engine;
using Color = Vexa.Engine.Color;

namespace Vexa.Raylib;

/// <summary>
/// Emits textured quads and triangles through rlgl. Every vertex goes through the element's local-to-world
/// transform and then flips from world (y up) to the target (y down), so rotation, scale and mirroring all work
/// the same way for sprites, slices, fills and glyphs.
/// </summary>
internal sealed class QuadPainter
{
    /// <summary>Where the game's screen lies in the current target (the window or an off-screen texture).</summary>
    public ScreenViewport viewport;

    /// <summary>Target pixels (y down from the target's top) of a world point (screen pixels, y up).</summary>
    public Vector2 ToTarget(Vector2 world) => new(viewport.x + world.X, viewport.y + viewport.height - world.Y);

    Vector2 Map(in Matrix3x2 toWorld, float x, float y) => ToTarget(Vector2.Transform(new Vector2(x, y), toWorld));

    /// <summary>Draws <paramref name="local"/> (y up) with the texture region <paramref name="uv"/> (normalized, v down from the top row).</summary>
    public void Quad(uint texture, in Matrix3x2 toWorld, RectF local, RectF uv, Color color)
    {
        var tl = Map(toWorld, local.x, local.yMax);
        var bl = Map(toWorld, local.x, local.y);
        var br = Map(toWorld, local.xMax, local.y);
        var tr = Map(toWorld, local.xMax, local.yMax);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        // rlgl keeps faces wound counter-clockwise on screen; a mirroring transform reverses the order.
        if (Cross(bl - tl, br - tl) < 0)
        {
            V(tl, uv.x, uv.y); V(bl, uv.x, uv.yMax); V(br, uv.xMax, uv.yMax); V(tr, uv.xMax, uv.y);
        }
        else
        {
            V(tl, uv.x, uv.y); V(tr, uv.xMax, uv.y); V(br, uv.xMax, uv.yMax); V(bl, uv.x, uv.yMax);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws one triangle given in local space, each corner with its texture coordinate.</summary>
    /// <remarks>
    /// Sent as a quad with a repeated corner: rlgl resets the texture of a batch entry when the primitive kind
    /// changes, so staying with quads keeps the texture bound.
    /// </remarks>
    public void Triangle(uint texture, in Matrix3x2 toWorld, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Color color)
    {
        var sa = Map(toWorld, a.X, a.Y);
        var sb = Map(toWorld, b.X, b.Y);
        var sc = Map(toWorld, c.X, c.Y);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        if (Cross(sb - sa, sc - sa) < 0) { V(sa, ua.X, ua.Y); V(sb, ub.X, ub.Y); V(sc, uc.X, uc.Y); V(sc, uc.X, uc.Y); }
        else { V(sa, ua.X, ua.Y); V(sc, uc.X, uc.Y); V(sb, ub.X, ub.Y); V(sb, ub.X, ub.Y); }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void SetColor(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    static void V(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
