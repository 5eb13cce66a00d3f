using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// The toilet-queue game's pictures: a man and a woman to stand in the queue, painted white with a soft top-lit
/// shade and a darker rim so any tint keeps its volume, and the two doors in full colour. The figures differ in
/// outline, not only in colour: the man has a square torso and trouser legs, the woman a bun and a flared dress
/// over thin legs. Each part is outlined and filled before the next, so overlaps leave crease lines. The doors
/// stand on the bottom edge of their sprite, and leave a white plate for the sign's pictogram.
/// </summary>
static class ToiletArt
{
    public const int FigureWidth = 140, FigureHeight = 250;
    public const int DoorWidth = 340, DoorHeight = 500;

    /// <summary>Centre and radius of the round sign plate on a door, in sprite pixels (y down).</summary>
    public static readonly Vector2 SignCentre = V(DoorWidth / 2f, 112);
    public const float SignRadius = 74;

    const float Rim = 4;
    static readonly Color Lit = Color.white, Shade = new(0.84f, 0.84f, 0.84f), RimTone = new(0.66f, 0.66f, 0.66f);

    static readonly Color Frame = Color.Hex("#E6E9F2"), FrameShade = Color.Hex("#C9CEDD");
    static readonly Color Knob = Color.Hex("#FFC93C"), KnobRim = Color.Hex("#C98A00");

    /// <summary>A figure's part: fills the shape grown by <c>grow</c> pixels.</summary>
    delegate void Part(PixelCanvas c, float grow, Paint paint);

    static Part Head(float x, float y, float r) => (c, grow, paint) => c.FillCircle(V(x, y), r + grow, paint);

    static Part Limb(float x0, float y0, float x1, float y1, float thickness) =>
        (c, grow, paint) => c.Line(V(x0, y0), V(x1, y1), thickness + 2 * grow, paint);

    static Part Box(float x, float y, float w, float h, float r) =>
        (c, grow, paint) => c.FillRoundedRect(x - grow, y - grow, w + 2 * grow, h + 2 * grow, r + grow, paint);

    static Part Outline(Vector2[] points, float r) => (c, grow, paint) => c.Fill(Rounded(points, r + grow), paint);

    // Arms first, so the torso's rim creases over their tops; legs before the body, which covers their tops.
    static readonly Part[] Man =
    [
        Box(41, 136, 27, 110, 12), Box(72, 136, 27, 110, 12),
        Limb(28, 80, 22, 140, 20), Limb(112, 80, 118, 140, 20),
        Box(34, 64, 72, 86, 24),
        Head(70, 33, 26),
    ];

    static readonly Part[] Woman =
    [
        Box(50, 168, 17, 78, 8), Box(73, 168, 17, 78, 8),
        Limb(40, 80, 26, 136, 17), Limb(100, 80, 114, 136, 17),
        Outline([V(52, 68), V(88, 68), V(118, 178), V(22, 178)], 10),
        Head(70, 15, 13),
        Head(70, 40, 25),
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(ArtPaths.ToiletMan, FigureWidth, FigureHeight, c => DrawFigure(c, Man));
        yield return new SpriteRecipe(ArtPaths.ToiletWoman, FigureWidth, FigureHeight, c => DrawFigure(c, Woman));
        yield return new SpriteRecipe(ArtPaths.ToiletDoorMen, DoorWidth, DoorHeight,
            c => DrawDoor(c, Color.Hex("#5B8DEF"), Color.Hex("#3F66D0")));
        yield return new SpriteRecipe(ArtPaths.ToiletDoorWomen, DoorWidth, DoorHeight,
            c => DrawDoor(c, Color.Hex("#F36F98"), Color.Hex("#D24C77")));
    }

    static void DrawFigure(PixelCanvas c, Part[] parts)
    {
        var body = Paint.Vertical(Lit, Shade, 0, FigureHeight);
        foreach (var part in parts)
        {
            part(c, Rim, RimTone);
            part(c, 0, body);
        }
    }

    /// <summary>A door in a light frame that reaches down to the floor, with two sunk panels, a brass knob and
    /// the white sign plate near the top; everything above the floor casts a soft shadow on the wall.</summary>
    static void DrawDoor(PixelCanvas c, Color light, Color deep)
    {
        const float frame = 22, leafTop = 22;
        // The rounded corners reach below the sprite, so the door stands square on its bottom edge.
        c.FillRoundedRect(4, 4, DoorWidth - 8, DoorHeight + 30, 22, Paint.Vertical(Frame, FrameShade, 0, DoorHeight));
        float leafW = DoorWidth - 2 * frame - 8;
        c.FillRoundedRect(frame + 4, leafTop + 4, leafW, DoorHeight + 30, 10, Paint.Vertical(light, deep, leafTop, DoorHeight));

        var panelInk = deep.WithAlpha(0.9f);
        var panelLight = Color.white.WithAlpha(0.28f);
        foreach (var (y, h) in new[] { (214f, 110f), (346f, 124f) })
        {
            c.StrokeRoundedRect(62, y + 2, DoorWidth - 124, h, 10, 4, panelLight);
            c.StrokeRoundedRect(62, y, DoorWidth - 124, h, 10, 4, panelInk);
        }

        c.FillCircle(SignCentre + V(0, 3), SignRadius + 4, deep.WithAlpha(0.55f));
        c.FillCircle(SignCentre, SignRadius, Paint.Vertical(Color.white, Color.Hex("#EEF1F7"), SignCentre.Y - SignRadius, SignCentre.Y + SignRadius));

        var knob = V(DoorWidth - 66, 300);
        c.FillCircle(knob + V(0, 3), 17, KnobRim.WithAlpha(0.6f));
        c.FillCircle(knob, 16, KnobRim);
        c.FillCircle(knob, 13, Paint.Vertical(Color.Hex("#FFE08A"), Knob, knob.Y - 13, knob.Y + 13));
        c.FillCircle(knob + V(-4, -5), 4, Color.white.WithAlpha(0.7f));

        c.DropShadow(6, V(0, 0), Color.Hex("#1A1440").WithAlpha(0.3f));
    }
}
