/*
 * Builds one square sprite recipe per icon, pairing an art path with a callback that paints white
 * shapes on the canvas it is given. Recipes yields them one at a time, with simple icons drawn
 * inline and longer ones in their own methods. Angles run clockwise from straight up and y points
 * down. Holes are made by switching the canvas to Erase, which cuts into everything painted so
 * far, so the order of calls decides what survives.
 */
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>The white 128-pixel button and status icons; strokes are thick and round-capped so they read at small sizes.</summary>
static class IconArt
{
    /// <summary>
    /// Sets only the canvas side. The drawings use literal coordinates centred on 64, so changing
    /// this alone would crop them or leave them off-centre.
    /// </summary>
    const int Size = 128;
    const float Stroke = 14;
    static readonly Color W = Color.white;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Icon(ArtPaths.Star, c => c.FillPolygon(Star(V(64, 64), 60), W));
        // Radius 54 plus half the 10-pixel stroke is 59, close to the filled star's 60, so both
        // states look the same size.
        yield return Icon(ArtPaths.StarEmpty, c => c.StrokePolygon(Star(V(64, 64), 54), 10, W));
        yield return Icon(ArtPaths.Heart, c => c.FillPolygon(Heart(V(64, 64), 116), W));
        yield return Icon(ArtPaths.Check, c => c.Polyline([V(26, 66), V(52, 92), V(102, 38)], 16, W));
        yield return Icon(ArtPaths.Cross, c =>
        {
            c.Line(V(34, 34), V(94, 94), 16, W);
            c.Line(V(94, 34), V(34, 94), 16, W);
        });
        yield return Icon(ArtPaths.Back, c =>
        {
            c.Polyline([V(58, 28), V(22, 64), V(58, 100)], Stroke, W);
            c.Line(V(24, 64), V(106, 64), Stroke, W);
        });
        yield return Icon(ArtPaths.Next, c =>
        {
            c.Fill(Rounded([V(24, 26), V(86, 64), V(24, 102)], 6), W);
            c.FillRoundedRect(88, 26, 16, 76, 5, W);
        });
        // Two triangles against a bar: "skip to the end", distinct from Next's single triangle and from Play.
        yield return Icon(ArtPaths.SkipForward, c =>
        {
            c.Fill(Rounded([V(14, 30), V(58, 64), V(14, 98)], 5), W);
            c.Fill(Rounded([V(56, 30), V(100, 64), V(56, 98)], 5), W);
            c.FillRoundedRect(100, 30, 14, 68, 5, W);
        });
        yield return Icon(ArtPaths.Play, c => c.Fill(Rounded([V(36, 22), V(106, 64), V(36, 106)], 8), W));
        yield return Icon(ArtPaths.Home, DrawHome);
        yield return Icon(ArtPaths.Replay, DrawReplay);
        yield return Icon(ArtPaths.Lock, DrawLock);
        yield return Icon(ArtPaths.SoundOn, c =>
        {
            DrawSpeaker(c);
            // Both waves centre on a quarter turn, pointing right: this one spans 0.3 to 0.7 pi,
            // the outer one 0.25 to 0.75 pi. Changing a sweep means moving its start by half as
            // much the other way.
            c.Arc(V(60, 64), 22, 9, MathF.PI * 0.3f, MathF.PI * 0.4f, W);
            c.Arc(V(60, 64), 40, 9, MathF.PI * 0.25f, MathF.PI * 0.5f, W);
        });
        yield return Icon(ArtPaths.SoundOff, c =>
        {
            DrawSpeaker(c);
            c.Line(V(82, 48), V(110, 80), 10, W);
            c.Line(V(110, 48), V(82, 80), 10, W);
        });
        yield return Icon(ArtPaths.Chart, c =>
        {
            // Each bar's y and height add up to 108, leaving a 4-pixel gap above the baseline,
            // whose top edge is at 112.
            c.FillRoundedRect(22, 68, 22, 40, 5, W);
            c.FillRoundedRect(53, 44, 22, 64, 5, W);
            c.FillRoundedRect(84, 20, 22, 88, 5, W);
            c.Line(V(14, 116), V(114, 116), 8, W);
        });
        yield return Icon(ArtPaths.Clock, c =>
        {
            c.Ring(V(64, 64), 50, 11, W);
            c.Polyline([V(64, 34), V(64, 64), V(86, 76)], 10, W);
        });
        yield return Icon(ArtPaths.Trophy, DrawTrophy);
        yield return Icon(ArtPaths.Gift, DrawGift);
        yield return Icon(ArtPaths.Settings, c =>
        {
            var gear = new Vector2[48];
            for (int i = 0; i < gear.Length; i++)
            {
                float a = i * MathF.Tau / gear.Length;
                // Integer division groups the points in threes, so a tooth and its gap take six.
                // The point count must stay a multiple of six or the pattern breaks where the
                // outline closes.
                float r = (i / 3 % 2 == 0) ? 58 : 44; // eight teeth, three points each
                gear[i] = V(64 + MathF.Sin(a) * r, 64 - MathF.Cos(a) * r);
            }
            c.Fill(Rounded(gear, 3), W);
            c.blend = CanvasBlend.Erase;
            c.FillCircle(V(64, 64), 18, W);
        });
    }

    static SpriteRecipe Icon(string path, Action<PixelCanvas> draw) => SpriteRecipe.Square(path, Size, draw);

    static void DrawHome(PixelCanvas c)
    {
        c.Fill(Rounded([V(64, 14), V(116, 62), V(12, 62)], 6), W);
        c.FillRoundedRect(28, 52, 72, 62, 8, W);
        c.FillRect(84, 22, 14, 30, W); // chimney
        // The door is cut last, through the finished wall, and reaches the wall's bottom edge at
        // 114 so it opens onto the ground.
        c.blend = CanvasBlend.Erase;
        c.FillRoundedRect(53, 76, 22, 38, 5, W);
    }

    static void DrawReplay(PixelCanvas c)
    {
        var centre = V(64, 66);
        // The arc ends at 1.75 pi, the upper left, leaving a gap of 0.45 pi that the arrowhead
        // points into.
        const float r = 38, start = MathF.PI * 0.2f, sweep = MathF.PI * 1.55f;
        c.Arc(centre, r, Stroke, start, sweep, W);
        // Arrowhead at the arc's end, pointing along its clockwise direction.
        float end = start + sweep;
        var p = centre + V(MathF.Sin(end), -MathF.Cos(end)) * r;
        var tangent = V(MathF.Cos(end), MathF.Sin(end));
        var normal = V(MathF.Sin(end), -MathF.Cos(end));
        // The tip lies 24 pixels ahead of the arc's end and the 44-pixel base 4 behind it, so the
        // head overlaps the stroke without a crack.
        c.Fill(Rounded([p + tangent * 24, p + normal * 22 - tangent * 4, p - normal * 22 - tangent * 4], 3), W);
    }

    static void DrawLock(PixelCanvas c)
    {
        // A half circle from left over the top to right. It ends at x 40 and 88, where the two
        // lines carry the shackle down into the body.
        c.Arc(V(64, 54), 24, 13, -MathF.PI / 2, MathF.PI, W);
        c.Line(V(40, 54), V(40, 64), 13, W);
        c.Line(V(88, 54), V(88, 64), 13, W);
        c.FillRoundedRect(24, 58, 80, 58, 12, W);
        c.blend = CanvasBlend.Erase;
        c.FillCircle(V(64, 82), 9, W);
        c.FillRoundedRect(59, 84, 10, 18, 3, W);
    }

    /// <summary>
    /// Shared by both sound icons; it stays in the left half and leaves the blend mode alone, so
    /// callers can paint their marks straight after.
    /// </summary>
    static void DrawSpeaker(PixelCanvas c)
    {
        c.FillRoundedRect(14, 46, 28, 36, 5, W);
        c.Fill(Rounded([V(30, 48), V(64, 20), V(64, 108), V(30, 80)], 5), W);
    }

    static void DrawTrophy(PixelCanvas c)
    {
        // Cup: a flat top and a round bottom, cut off at the rim.
        c.FillEllipse(V(64, 40), 34, 40, W);
        // The cut must come before the rim and handles, which it would otherwise clip, and Over
        // must return before they are painted.
        c.blend = CanvasBlend.Erase;
        c.FillRect(0, 0, 128, 16, W);
        c.blend = CanvasBlend.Over;
        c.FillRoundedRect(28, 16, 72, 12, 3, W);
        // The handles mirror each other: this one runs from the bottom round the left to 1.85 pi,
        // the other from 0.15 pi round the right to the bottom.
        c.Arc(V(30, 40), 16, 9, MathF.PI, MathF.PI * 0.85f, W);
        c.Arc(V(98, 40), 16, 9, MathF.PI * 0.15f, MathF.PI * 0.85f, W);
        c.FillRect(57, 76, 14, 20, W);
        c.FillRoundedRect(40, 94, 48, 10, 3, W);
        c.FillRoundedRect(32, 102, 64, 14, 4, W);
    }

    static void DrawGift(PixelCanvas c)
    {
        c.FillRoundedRect(14, 40, 100, 24, 6, W); // lid
        c.FillRoundedRect(22, 62, 84, 52, 8, W);  // box
        // Thin cuts mark the lid's edge and the ribbon running down the middle.
        c.blend = CanvasBlend.Erase;
        c.FillRect(14, 62, 100, 5, W);
        // The two cuts leave the strip from x 56 to 72 standing as the ribbon, centred on 64.
        c.FillRect(51, 40, 5, 74, W);
        c.FillRect(72, 40, 5, 74, W);
        // The bow reaches below the lid's top at y 40, so painting it before the cuts would let
        // them notch it.
        c.blend = CanvasBlend.Over;
        // The bow: two loops over a knot.
        c.Ring(V(44, 26), 14, 9, W);
        c.Ring(V(84, 26), 14, 9, W);
        c.FillCircle(V(64, 34), 10, W);
    }
}
