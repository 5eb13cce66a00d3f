using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Icons of the studio's titles for cross-promotion: a coloured rounded square with a glyph. Twelve glyphs over
/// three rounds, each round in its own style (a white glyph; a coloured glyph on a white medallion; a white glyph
/// in a light frame), and colours walking the hue circle give every title an icon of its own.
/// </summary>
static class TitleIconArt
{
    const int Size = 128;
    static readonly Action<PixelCanvas, Color>[] Glyphs =
    [
        (c, W) => c.FillPolygon(Star(V(64, 64), 42), W),
        (c, W) => c.FillPolygon(Heart(V(64, 66), 78), W),
        (c, W) => { c.Ring(V(64, 64), 32, 12, W); c.FillCircle(V(64, 64), 12, W); },
        (c, W) => c.Fill(Rounded(PolygonShape.Regular(V(64, 70), 36, 3), 6), W),
        (c, W) => c.Fill(Rounded(PolygonShape.Regular(V(64, 64), 36, 4), 5), W),
        (c, W) => c.Fill(Rounded(PolygonShape.Regular(V(64, 64), 36, 6, MathF.PI / 6), 4), W),
        (c, W) => { c.FillRoundedRect(32, 56, 64, 16, 8, W); c.FillRoundedRect(56, 32, 16, 64, 8, W); },
        (c, W) => { c.FillCircle(V(64, 64), 38, W); c.blend = CanvasBlend.Erase; c.FillCircle(V(82, 52), 32, W); },
        (c, W) => c.Fill(Rounded([V(70, 22), V(38, 70), V(62, 70), V(56, 106), V(90, 56), V(66, 56)], 3), W),
        (c, W) => c.FillPolygon(Drop(V(64, 76), 28, 22), W),
        (c, W) => { c.FillCircle(V(46, 46), 14, W); c.FillCircle(V(82, 46), 14, W); c.FillCircle(V(46, 82), 14, W); c.FillCircle(V(82, 82), 14, W); },
        (c, W) => { for (int i = 0; i < 3; i++) c.FillRoundedRect(30 + i * 24, 76 - i * 18, 18, 22 + i * 18, 4, W); },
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
        var ink = Color.white;
        switch (title / Glyphs.Length)
        {
            case 1:
                c.FillCircle(V(64, 64), 53, Color.white.WithAlpha(0.95f));
                ink = Hsv(hue + 0.03f, 0.8f, 0.78f);
                break;
            case 2:
                c.StrokeRoundedRect(13, 13, 102, 102, 20, 4, Color.white.WithAlpha(0.6f));
                break;
        }
        var glyph = new PixelCanvas(Size, Size);
        Glyphs[title % Glyphs.Length](glyph, ink);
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
