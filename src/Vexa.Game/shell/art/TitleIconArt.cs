using System.Numerics;
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Icons of the studio's titles for cross-promotion: a coloured rounded square with a white glyph. Twelve glyphs
/// over three colour rounds give every title its own icon.
/// </summary>
static class TitleIconArt
{
    const int Size = 128;
    static readonly Color W = Color.white;

    static readonly Action<PixelCanvas>[] Glyphs =
    [
        c => c.FillPolygon(Star(V(64, 64), 42), W),
        c => c.FillPolygon(Heart(V(64, 66), 78), W),
        c => { c.Ring(V(64, 64), 32, 12, W); c.FillCircle(V(64, 64), 12, W); },
        c => c.Fill(Rounded(PolygonShape.Regular(V(64, 70), 36, 3), 6), W),
        c => c.Fill(Rounded(PolygonShape.Regular(V(64, 64), 36, 4), 5), W),
        c => c.Fill(Rounded(PolygonShape.Regular(V(64, 64), 36, 6, MathF.PI / 6), 4), W),
        c => { c.FillRoundedRect(32, 56, 64, 16, 8, W); c.FillRoundedRect(56, 32, 16, 64, 8, W); },
        c => { c.FillCircle(V(64, 64), 38, W); c.blend = CanvasBlend.Erase; c.FillCircle(V(82, 52), 32, W); },
        c => c.Fill(Rounded([V(70, 22), V(38, 70), V(62, 70), V(56, 106), V(90, 56), V(66, 56)], 3), W),
        c => c.FillPolygon(Drop(V(64, 76), 28, 22), W),
        c => { c.FillCircle(V(46, 46), 14, W); c.FillCircle(V(82, 46), 14, W); c.FillCircle(V(46, 82), 14, W); c.FillCircle(V(82, 82), 14, W); },
        c => { for (int i = 0; i < 3; i++) c.FillRoundedRect(30 + i * 24, 76 - i * 18, 18, 22 + i * 18, 4, W); },
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtPaths.TitleCount; i++)
        {
            int title = i;
            yield return SpriteRecipe.Square(ArtPaths.TitleIcon(i), Size, c => Draw(c, title));
        }
    }

    static void Draw(PixelCanvas c, int title)
    {
        // Colours walk the hue circle in steps of 7/36 so neighbouring titles differ clearly.
        float hue = (title * 7 % ArtPaths.TitleCount) / (float)ArtPaths.TitleCount;
        var top = Hsv(hue, 0.45f, 1f);
        var bottom = Hsv(hue + 0.03f, 0.75f, 0.86f);
        c.FillRoundedRect(4, 4, 120, 120, 28, Paint.Vertical(top, bottom, 4, 124));
        var glyph = new PixelCanvas(Size, Size);
        Glyphs[title % Glyphs.Length](glyph);
        glyph.blend = CanvasBlend.Over;
        glyph.DropShadow(3, V(0, 3), Color.black.WithAlpha(0.25f));
        c.Draw(glyph);
    }

    static Color Hsv(float h, float s, float v)
    {
        h = (h % 1 + 1) % 1 * 6;
        int sector = (int)h;
        float f = h - sector, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
