/*
 * Yields recipes for two standing figures and the separate parts of a clock. The figures are
 * overlapping white shapes that merge into one silhouette, while the clock parts carry their own
 * colours. The dial has no hands painted on it; each hand is an upright sprite of its own.
 */
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>The queue's man and woman figures (white, tinted per person) and the clock game's dial and hands.</summary>
static class FigureArt
{
    static readonly Color W = Color.white;
    static readonly Color Ink = Color.Hex("#37474F");

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(ArtPaths.Man, 96, 160, c =>
        {
            c.FillCircle(V(48, 20), 17, W);
            c.FillRoundedRect(22, 42, 52, 62, 14, W);
            // The legs start at 92, 12 pixels above the torso's lower edge at 104, which hides
            // their rounded tops.
            c.FillRoundedRect(26, 92, 19, 66, 8, W);
            c.FillRoundedRect(51, 92, 19, 66, 8, W);
        });
        yield return new SpriteRecipe(ArtPaths.Woman, 96, 160, c =>
        {
            c.FillCircle(V(48, 20), 17, W);
            c.Fill(Rounded([V(48, 44), V(84, 112), V(12, 112)], 8), W);
            c.FillRoundedRect(32, 110, 14, 48, 6, W);
            c.FillRoundedRect(50, 110, 14, 48, 6, W);
        });
        yield return SpriteRecipe.Square(ArtPaths.ClockFace, 256, DrawDial);
        // A corner radius of half the width gives each hand fully round ends.
        yield return new SpriteRecipe(ArtPaths.ClockHourHand, 20, 76, c => c.FillRoundedRect(0, 0, 20, 76, 10, Ink));
        yield return new SpriteRecipe(ArtPaths.ClockMinuteHand, 14, 106, c => c.FillRoundedRect(0, 0, 14, 106, 7, Ink));
    }

    static void DrawDial(PixelCanvas c)
    {
        var centre = V(128, 128);
        c.FillCircle(centre, 127, Color.Hex("#CFD8DC"));
        c.FillCircle(centre, 119, Paint.Vertical(Color.white, Color.Hex("#F1F4F6"), 9, 247));
        for (int i = 0; i < 60; i++)
        {
            // Sine and negated cosine start at twelve and run clockwise, as y grows downwards: i =
            // 15 gives (1, 0), three o'clock.
            float a = i * MathF.Tau / 60;
            var dir = V(MathF.Sin(a), -MathF.Cos(a));
            bool hour = i % 5 == 0, quarter = i % 15 == 0;
            // Quarters are also hours, so they are tested first; the ticks end at 110 and are 20,
            // 14 or 4 pixels long.
            float inner = quarter ? 90 : hour ? 96 : 106;
            c.Line(centre + dir * inner, centre + dir * 110, quarter ? 8 : hour ? 6 : 2.5f, hour ? Ink : Color.Hex("#90A4AE"));
        }
        c.FillCircle(centre, 10, Ink);
    }
}
