using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>Die faces in full colour, and the white discs of the disc-stack game (tinted with the disc colour).</summary>
static class DiceArt
{
    static readonly Color Pip = Color.Hex("#2E3440");
    static readonly Color RedPip = Color.Hex("#E23B3B");

    // Pip places on a 3 × 3 grid (0..8, row by row) for one to six pips.
    static readonly int[][] Layouts =
    [
        [4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8],
    ];

    /// <summary>Side-view discs are drawn this many pixels wide per size step.</summary>
    public const int DiscStep = 50;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int v = 1; v <= 6; v++)
        {
            int pips = v;
            yield return SpriteRecipe.Square(ArtPaths.Dice[v - 1], 128, c => DrawDie(c, pips));
        }
        for (int s = 1; s <= ArtPaths.DiscTops.Length; s++)
        {
            int size = s * DiscStep;
            yield return SpriteRecipe.Square(ArtPaths.DiscTops[s - 1], size, c => DrawDiscTop(c, size));
        }
        yield return new SpriteRecipe(ArtPaths.DiscSide, 64, 30, c =>
            c.FillRoundedRect(0, 0, 64, 30, 12, Paint.Vertical(Color.white, new Color(0.78f, 0.78f, 0.78f), 0, 30)),
            new Vector4(16, 0, 16, 0));
    }

    static void DrawDie(PixelCanvas c, int pips)
    {
        c.FillRoundedRect(4, 4, 120, 120, 24, Color.Hex("#C9CED6"));
        c.FillRoundedRect(6, 6, 116, 114, 22, Paint.Vertical(Color.white, Color.Hex("#EEF1F5"), 6, 120));
        bool single = pips == 1;
        foreach (var place in Layouts[pips - 1])
        {
            var at = V(34 + place % 3 * 30, 34 + place / 3 * 30);
            c.FillCircle(at, single ? 17 : 11, single ? RedPip : Pip);
        }
    }

    static void DrawDiscTop(PixelCanvas c, int size)
    {
        var centre = V(size / 2f, size / 2f);
        float r = size / 2f - 1;
        c.FillCircle(centre, r, Color.white);
        c.Ring(centre, r - 5, 2.5f, new Color(0.82f, 0.82f, 0.82f));
        c.FillCircle(centre, 10, new Color(0.7f, 0.7f, 0.7f));
        c.blend = CanvasBlend.Erase;
        c.FillCircle(centre, 7, Color.white);
    }
}
