using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>The streak's flame and the calendar's stamp.</summary>
static class HistoryArt
{
    const int Size = 128;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return SpriteRecipe.Square(ArtPaths.Flame, Size, DrawFlame);
        yield return SpriteRecipe.Square(ArtPaths.Stamp, Size, DrawStamp);
    }

    /// <summary>An outer red-orange tongue with a yellow heart, both drops leaning into a flicker at the tip.</summary>
    static void DrawFlame(PixelCanvas c)
    {
        c.Fill(Rounded(Tongue(V(64, 82), 40, 8), 4), Paint.Vertical(Color.Hex("#FFB347"), Color.Hex("#FF5A36"), 8, 124));
        c.Fill(Rounded(Tongue(V(66, 92), 22, 46), 3), Paint.Vertical(Color.Hex("#FFF3B0"), Color.Hex("#FFC93C"), 46, 116));
    }

    /// <summary>A drop whose point bends to one side like a flame's tip.</summary>
    static Vector2[] Tongue(Vector2 centre, float radius, float apexY)
    {
        var pts = Drop(centre, radius, apexY);
        var height = centre.Y - apexY;
        for (int i = 0; i < pts.Length; i++)
        {
            var up = Math.Clamp((centre.Y - pts[i].Y) / height, 0, 1);
            pts[i].X += MathF.Sin(up * MathF.PI) * radius * 0.25f * up; // the upper part leans right
        }
        return pts;
    }

    /// <summary>A seal: a thick ring, a thin inner ring and a check, white for tinting.</summary>
    static void DrawStamp(PixelCanvas c)
    {
        var w = Color.white;
        c.Ring(V(64, 64), 56, 10, w);
        c.Ring(V(64, 64), 40, 4, w);
        c.Polyline([V(44, 66), V(58, 80), V(86, 48)], 12, w);
    }
}
