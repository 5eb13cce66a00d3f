using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// The sunshine-timing game's pictures, in full colour: a cool shaded track, a warm sunshine band, a sun with a
/// beam, and a red line that stays readable over both the shade and the sunshine (white outline, pointers
/// outside the bar). The track is painted at twice the bar's 536 × 188 units; the frame is a nine-slice rim in
/// bar units, with the track's corner radius.
/// </summary>
static class SunShineArt
{
    const int TrackWidth = 1072, TrackHeight = 376;
    const float TrackRadius = 56; // 28 bar units, as the frame's corners

    static readonly Color ShadeTop = Color.Hex("#7C8CC8"), ShadeBottom = Color.Hex("#5A67A3");
    static readonly Color Stripe = Color.Hex("#2E3670").WithAlpha(0.13f);
    static readonly Color SunLight = Color.Hex("#FFEB7A"), SunDeep = Color.Hex("#FFB020");
    static readonly Color SunRim = Color.Hex("#F08C00");
    static readonly Color SunFace = Color.Hex("#A3470C");
    static readonly Color Cheek = Color.Hex("#FF8A5B").WithAlpha(0.55f);
    static readonly Color LineRed = Color.Hex("#E5303F"), LineRedDark = Color.Hex("#B81E2D");

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(ArtPaths.SunShineTrack, TrackWidth, TrackHeight, DrawTrack);
        yield return SpriteRecipe.Sliced(ArtPaths.SunShineFrame, 96, 32, c =>
        {
            // Flush with the bar's edge and the track's corners, so the band's ends stay under the rim.
            c.StrokeRoundedRect(0, 0, 96, 96, 28, 6, Color.white);
            c.StrokeRoundedRect(6, 6, 84, 84, 22, 2, Color.Hex("#2E3670").WithAlpha(0.25f)); // inner edge: the track looks set in
        });
        yield return new SpriteRecipe(ArtPaths.SunShineBand, 260, TrackHeight, DrawBand);
        yield return SpriteRecipe.Square(ArtPaths.SunShineSun, 256, DrawSun);
        yield return new SpriteRecipe(ArtPaths.SunShineBeam, 128, 96, c =>
            c.FillPolygon([V(40, 0), V(88, 0), V(128, 96), V(0, 96)],
                Paint.Vertical(SunLight.WithAlpha(0f), Color.Hex("#FFE98A").WithAlpha(0.95f), 8, 96)));
        yield return new SpriteRecipe(ArtPaths.SunShineRedLine, 88, 480, DrawRedLine);
    }

    static void DrawTrack(PixelCanvas c)
    {
        var track = new RoundedRectShape(0, 0, TrackWidth, TrackHeight, TrackRadius);
        c.Fill(track, Paint.Vertical(ShadeTop, ShadeBottom, 0, TrackHeight));
        // Diagonal stripes mark the shade as shade even to players who tell the colours apart poorly.
        for (float x = -TrackHeight; x < TrackWidth; x += 56)
            c.Fill(new Inside<PolylineShape, RoundedRectShape>(new PolylineShape([V(x, TrackHeight), V(x + TrackHeight, 0)], 18), track), Stripe);
        // A darker lip under the top edge: the track sits a little below the frame.
        c.Fill(new Inside<RoundedRectShape, RoundedRectShape>(new RoundedRectShape(0, 0, TrackWidth, 34, 0), track),
            Paint.Vertical(Color.Hex("#2E3670").WithAlpha(0.28f), Color.Hex("#2E3670").WithAlpha(0f), 0, 34));
    }

    /// <summary>Gold, brightest at the top where the light comes in, with rays fanning down from a point above.</summary>
    static void DrawBand(PixelCanvas c)
    {
        const int w = 260, h = TrackHeight;
        // Barely rounded, so the band meets the shade squarely yet leaves the sprite's corners clear.
        var band = new RoundedRectShape(0, 0, w, h, 3);
        c.Fill(band, Paint.Vertical(SunLight, SunDeep, 0, h));
        var source = V(w / 2f, -120);
        for (int i = -2; i <= 2; i++)
        {
            float spread = i * 0.26f, half = 0.075f;
            var ray = new PolygonShape([source, source + Ray(spread - half) * 700, source + Ray(spread + half) * 700]);
            c.Fill(new Inside<PolygonShape, RoundedRectShape>(ray, band), Paint.Vertical(Color.white.WithAlpha(0.42f), Color.white.WithAlpha(0.05f), 0, h));
        }
        // A bright top edge, where the light comes in under the frame's rim.
        c.Fill(new Inside<RoundedRectShape, RoundedRectShape>(new RoundedRectShape(0, 0, w, 12, 0), band), Color.white.WithAlpha(0.35f));
    }

    static Vector2 Ray(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>A round, smiling sun: twelve rounded rays around a gold disc with a rim and a soft highlight.</summary>
    static void DrawSun(PixelCanvas c)
    {
        var centre = V(128, 128);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12;
            float length = i % 2 == 0 ? 118 : 104;
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var side = new Vector2(dir.Y, -dir.X);
            var tip = centre + dir * length;
            var baseCentre = centre + dir * 70;
            c.Fill(Rounded([baseCentre + side * 17, tip, baseCentre - side * 17], 6),
                Paint.Linear(SunDeep, SunLight, baseCentre, tip));
        }
        c.FillCircle(centre, 80, SunRim);
        c.FillCircle(centre, 74, Paint.Vertical(SunLight, SunDeep, 54, 202));
        c.FillEllipse(V(104, 92), 34, 20, Color.white.WithAlpha(0.35f));
        c.FillEllipse(V(100, 128), 9, 12, SunFace);
        c.FillEllipse(V(156, 128), 9, 12, SunFace);
        c.FillEllipse(V(84, 154), 13, 8, Cheek);
        c.FillEllipse(V(172, 154), 13, 8, Cheek);
        c.Arc(V(128, 138), 30, 8, MathF.PI * 0.62f, MathF.PI * 0.76f, SunFace);
        c.DropShadow(6, V(0, 6), Color.Hex("#B85C00").WithAlpha(0.35f));
    }

    /// <summary>A thin red line between two pointers that sit just outside the bar, all with a white outline.</summary>
    static void DrawRedLine(PixelCanvas c)
    {
        Vector2[] top = [V(10, 8), V(78, 8), V(44, 60)];
        Vector2[] bottom = [V(10, 472), V(78, 472), V(44, 420)];
        var line = new RoundedRectShape(38, 30, 12, 420, 6);
        // The white outline first, as every part grown by the same margin.
        c.Fill(Rounded(top, 7), Color.white);
        c.Fill(Rounded(bottom, 7), Color.white);
        c.Fill(new GrownShape<RoundedRectShape>(line, 5), Color.white);
        c.Fill(Rounded(top, 2), Paint.Vertical(LineRed, LineRedDark, 8, 60));
        c.Fill(Rounded(bottom, 2), Paint.Vertical(LineRedDark, LineRed, 420, 472));
        c.Fill(line, LineRed);
        c.DropShadow(4, V(0, 3), Color.Hex("#1A1440").WithAlpha(0.35f));
    }

    /// <summary>The part of a shape that lies inside a clipping shape.</summary>
    readonly struct Inside<TShape, TClip>(TShape shape, TClip clip) : IShapeDistance
        where TShape : struct, IShapeDistance where TClip : struct, IShapeDistance
    {
        public float Distance(Vector2 p) => MathF.Max(shape.Distance(p), clip.Distance(p));
        public RectF Bounds => shape.Bounds;
    }
}
