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

    /// <summary>Writes down the quads of a frame for the frame-cost yardstick; null in a normal run.</summary>
    public FrameRecorder? recorder;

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
        // rlgl keeps faces wound counter-clockwise on screen; a mirroring transform reverses the order.
        if (Cross(bl - tl, br - tl) < 0)
            Emit(texture, color, tl, new(uv.x, uv.y), bl, new(uv.x, uv.yMax), br, new(uv.xMax, uv.yMax), tr, new(uv.xMax, uv.y));
        else
            Emit(texture, color, tl, new(uv.x, uv.y), tr, new(uv.xMax, uv.y), br, new(uv.xMax, uv.yMax), bl, new(uv.x, uv.yMax));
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
        if (Cross(sb - sa, sc - sa) < 0) Emit(texture, color, sa, ua, sb, ub, sc, uc, sc, uc);
        else Emit(texture, color, sa, ua, sc, uc, sb, ub, sb, ub);
    }

    /// <summary>One quad in target pixels, its corners in the order rlgl draws them.</summary>
    void Emit(uint texture, Color color, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        if (recorder is { recording: true }) recorder.Quad(texture, color, [p0, p1, p2, p3], [t0, t1, t2, t3]);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        V(p0, t0); V(p1, t1); V(p2, t2); V(p3, t3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void SetColor(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    static void V(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
