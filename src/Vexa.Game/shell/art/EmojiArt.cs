/*
 * Paints twelve round faces, each a callback that lays down the disc first and then the eyes,
 * mouth and extras over it. Recipes joins the callbacks to their paths by index for GameArt to
 * register. The internal colours, line width, disc, eyes and smile are also used by
 * EmojiLookAlikeArt, so changing one here alters those near-copies as well.
 */
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>Full-colour 128-pixel emoji faces for the odd-emoji game; each differs in eyes and mouth at a glance.</summary>
static class EmojiArt
{
    internal static readonly Color Ink = Color.Hex("#5B3A1E");
    internal static readonly Color MouthInside = Color.Hex("#8A3324");
    internal static readonly Color Pink = Color.Hex("#FF7A8A");
    internal const float Line = 7;

    /// <summary>
    /// The order must follow ArtPaths.Emoji; swapping two entries would silently put each face
    /// under the other's path.
    /// </summary>
    static readonly Action<PixelCanvas>[] Faces =
    [
        c => { Face(c); Eyes(c); Smile(c); },
        c => { Face(c); Eyes(c); OpenMouth(c, teeth: true); },
        c => { Face(c); Eyes(c); c.Arc(V(64, 108), 24, Line, -MathF.PI * 0.3f, MathF.PI * 0.6f, Ink); Tear(c); },
        c => { Face(c); c.FillCircle(V(45, 52), 9, Ink); c.FillCircle(V(83, 52), 9, Ink); c.FillEllipse(V(64, 92), 11, 15, MouthInside); },
        c => { Face(c); c.Arc(V(45, 58), 10, 6, -MathF.PI / 2, MathF.PI, Ink); c.FillEllipse(V(83, 52), 7, 10, Ink); Smile(c); },
        c => { Face(c); c.FillPolygon(Heart(V(44, 52), 34), Color.Hex("#E8344E")); c.FillPolygon(Heart(V(84, 52), 34), Color.Hex("#E8344E")); Smile(c); },
        c =>
        {
            Face(c, Color.Hex("#FF9E80"), Color.Hex("#E64A19"));
            // The brows drop 10 pixels towards the middle, from y = 36 to 46, which gives the
            // frown.
            c.Line(V(32, 36), V(56, 46), 7, Ink); c.Line(V(96, 36), V(72, 46), 7, Ink);
            c.FillEllipse(V(46, 58), 7, 8, Ink); c.FillEllipse(V(82, 58), 7, 8, Ink);
            c.Arc(V(64, 112), 24, Line, -MathF.PI * 0.3f, MathF.PI * 0.6f, Ink);
        },
        c =>
        {
            Face(c);
            // The lenses cover the place where Eyes would draw, so that call is left out. The
            // bridge overlaps each lens by 4 pixels to close the 8-pixel gap.
            c.FillRoundedRect(24, 40, 36, 26, 10, Color.Hex("#263238"));
            c.FillRoundedRect(68, 40, 36, 26, 10, Color.Hex("#263238"));
            c.Line(V(56, 46), V(72, 46), 5, Color.Hex("#263238"));
            c.Line(V(32, 46), V(44, 46), 3, Color.white.WithAlpha(0.5f));
            Smile(c);
        },
        c =>
        {
            Face(c);
            c.Arc(V(45, 50), 10, 6, MathF.PI / 2, MathF.PI, Ink); c.Arc(V(83, 50), 10, 6, MathF.PI / 2, MathF.PI, Ink);
            c.FillEllipse(V(64, 92), 8, 6, MouthInside);
            c.Polyline([V(90, 12), V(106, 12), V(90, 28), V(106, 28)], 4, Color.Hex("#64B5F6"));
        },
        c => { Face(c); Eyes(c); OpenMouth(c, teeth: false); c.FillEllipse(V(70, 96), 13, 11, Pink); },
        c => { Face(c); Eyes(c); c.Line(V(44, 88), V(84, 88), Line, Ink); },
        c =>
        {
            Face(c);
            c.Arc(V(45, 58), 11, 6, -MathF.PI / 2, MathF.PI, Ink); c.Arc(V(83, 58), 11, 6, -MathF.PI / 2, MathF.PI, Ink);
            OpenMouth(c, teeth: true);
        },
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtPaths.Emoji.Length; i++) yield return SpriteRecipe.Square(ArtPaths.Emoji[i], 128, Faces[i]);
    }

    internal static void Face(PixelCanvas c) => Face(c, Color.Hex("#FFE36E"), Color.Hex("#F5A623"));

    static void Face(PixelCanvas c, Color top, Color bottom)
    {
        // A disc 3 pixels larger, in the bottom colour darkened by 15%, stays visible as the rim
        // around the second one.
        c.FillCircle(V(64, 64), 62, Color.Lerp(bottom, Color.black, 0.15f));
        c.FillCircle(V(64, 64), 59, Paint.Vertical(top, bottom, 8, 124));
    }

    internal static void Eyes(PixelCanvas c)
    {
        c.FillEllipse(V(45, 52), 7, 10, Ink);
        c.FillEllipse(V(83, 52), 7, 10, Ink);
    }

    /// <summary>
    /// Angles start at the top, so the sweep from 0.62π to 1.38π is centred on π, the lowest point,
    /// at y = 94.
    /// </summary>
    internal static void Smile(PixelCanvas c) => c.Arc(V(64, 66), 28, Line, MathF.PI * 0.62f, MathF.PI * 0.76f, Ink);

    static void OpenMouth(PixelCanvas c, bool teeth)
    {
        var pts = new Vector2[25];
        for (int i = 0; i < pts.Length; i++)
        {
            // Dividing by Length - 1 makes the last point land exactly on π. The points run from
            // (94, 74) through (64, 104) to (34, 74), and closing the outline draws the flat upper
            // lip.
            float t = i * MathF.PI / (pts.Length - 1);
            pts[i] = V(64 + 30 * MathF.Cos(t), 74 + 30 * MathF.Sin(t));
        }
        c.Fill(Rounded(pts, 2), MouthInside);
        // The teeth go on after the mouth, over its flat edge at y = 74, and stop 4 pixels short
        // of each corner.
        if (teeth) c.FillRoundedRect(38, 72, 52, 10, 3, Color.white);
    }

    static void Tear(PixelCanvas c)
    {
        c.FillCircle(V(86, 74), 6, Color.Hex("#64B5F6"));
        // The triangle's base at y = 72 is 11 pixels wide, just under the circle's width of about
        // 11.3 there, so the two join into a drop without a step.
        c.FillPolygon([V(86, 62), V(91.5f, 72), V(80.5f, 72)], Color.Hex("#64B5F6"));
    }
}
