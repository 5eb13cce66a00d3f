using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>The studio's emblem for the intros: a bold white V on a blue-to-violet tile with a spark at its corner.</summary>
static class StudioArt
{
    const int Size = 512;
    static readonly Color TileTop = Color.Hex("#5B7CFA"), TileBottom = Color.Hex("#9457EB");
    static readonly Color Highlight = new(1, 1, 1, 0.16f);
    static readonly Color Spark = Color.Hex("#FFB347");

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return SpriteRecipe.Square(ArtPaths.StudioLogo, Size, DrawLogo);
    }

    static void DrawLogo(PixelCanvas c)
    {
        // Inset so the drop shadow has room inside the sprite.
        c.FillRoundedRect(40, 32, 432, 432, 112, Paint.Linear(TileTop, TileBottom, V(40, 32), V(472, 464)));
        // A soft sheen over the upper half reads as a glossy tile at small sizes too.
        c.FillRoundedRect(64, 52, 384, 170, 90, Highlight);
        c.Polyline([V(150, 168), V(256, 372), V(362, 168)], 76, Color.white);
        c.FillStar(V(404, 104), 58, 16, 4, Spark);
        c.FillCircle(V(404, 104), 14, Color.white);
        c.DropShadow(14, V(0, 12), new Color(0.12f, 0.08f, 0.35f, 0.35f));
    }
}
