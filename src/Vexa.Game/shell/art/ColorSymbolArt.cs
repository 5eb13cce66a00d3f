using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// The colour assist's symbols: bold white silhouettes of about the same weight, filling most of their 96-pixel
/// square with soft corners, so each reads at a glance down to a few pixels across on a disc or a swatch.
/// </summary>
static class ColorSymbolArt
{
    const int Size = 96;
    static readonly Color W = Color.white;
    static readonly Vector2 Centre = V(48, 48);

    static readonly Action<PixelCanvas>[] Drawers =
    [
        c => c.FillPolygon(Heart(V(48, 50), 90), W),
        // Lowered a little so the triangle's weight sits on the centre like the others'.
        c => c.Fill(Rounded(PolygonShape.Regular(V(48, 56), 44, 3), 4), W),
        c => c.FillPolygon(Star(Centre, 47), W),
        c => c.Fill(Rounded(PolygonShape.Regular(Centre, 44, 4), 4), W),
        c => c.FillRoundedRect(12, 12, 72, 72, 8, W),
        c => { c.FillRoundedRect(8, 34, 80, 28, 6, W); c.FillRoundedRect(34, 8, 28, 80, 6, W); },
        c =>
        {
            c.FillCircle(Centre, 42, W);
            c.blend = CanvasBlend.Erase;
            c.FillCircle(V(70, 36), 34, W);
        },
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtPaths.ColorSymbols.Length; i++) yield return SpriteRecipe.Square(ArtPaths.ColorSymbols[i], Size, Drawers[i]);
    }
}
