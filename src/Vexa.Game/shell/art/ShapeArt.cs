/*
 * Pairs resource paths with delegates that each paint one white outline, so enumerating the
 * recipes draws nothing until SpriteRecipe.Paint runs a delegate on a new canvas.
 */
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>White 128-pixel shapes for the shape games, each distinct in outline so colour never decides a match.</summary>
static class ShapeArt
{
    static readonly Color W = Color.white;
    static readonly Vector2 Centre = V(64, 64);

    /// <summary>
    /// Matched by index to ArtPaths.Shapes, so reordering one list alone puts outlines under the
    /// wrong paths. The entry that switches to Erase does not affect later sprites, because each
    /// Paint call makes its own canvas.
    /// </summary>
    static readonly Action<PixelCanvas>[] Drawers =
    [
        c => c.FillCircle(Centre, 58, W),
        c => c.FillRoundedRect(10, 10, 108, 108, 12, W),
        c => c.Fill(Rounded(PolygonShape.Regular(V(64, 76), 60, 3), 5), W),
        c => c.Fill(Rounded(PolygonShape.Regular(Centre, 58, 4), 4), W),
        c => c.Fill(Rounded(PolygonShape.Regular(V(64, 68), 56, 5), 4), W),
        c => c.Fill(Rounded(PolygonShape.Regular(Centre, 58, 6, MathF.PI / 6), 4), W),
        c => c.FillPolygon(Star(Centre, 62), W),
        c => c.FillPolygon(Heart(Centre, 120), W),
        c => { c.FillRoundedRect(10, 44, 108, 40, 8, W); c.FillRoundedRect(44, 10, 40, 108, 8, W); },
        c => { c.FillCircle(Centre, 56, W); c.blend = CanvasBlend.Erase; c.FillCircle(V(92, 46), 48, W); },
        c => c.FillPolygon(Drop(V(64, 78), 42, 6), W),
        c => c.Fill(Rounded(PolygonShape.Regular(Centre, 60, 8, MathF.PI / 8), 3), W),
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // More paths than drawers would throw part-way through the enumeration.
        for (int i = 0; i < ArtPaths.Shapes.Length; i++) yield return SpriteRecipe.Square(ArtPaths.Shapes[i], 128, Drawers[i]);
        // Rows run top to bottom, so the tip at y = 10 points up; x spans 16 to 112, centred on
        // 64.
        yield return SpriteRecipe.Square(ArtPaths.Arrow, 128, c =>
            c.Fill(Rounded([V(64, 10), V(112, 60), V(80, 60), V(80, 116), V(48, 116), V(48, 60), V(16, 60)], 4), W));
    }
}
