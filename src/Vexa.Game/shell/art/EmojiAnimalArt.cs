/*
 * Paints seven animal heads in layers, each later shape covering the earlier ones, so the order of
 * calls within a picture matters. Recipes pairs each path with its painter, and GameArt registers
 * the results to be painted on first use. A painter usually calls Body for the rimmed, shaded
 * outline, then adds ears, muzzle, eyes and mouth. Coordinates run from the top left with y
 * downwards, and outlines mirror about x = 64, so a point at x has its partner at 128 - x.
 */
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;
using static Vexa.Game.Shell.Art.EmojiStyle;
using S = Vexa.Game.Shell.Art.MissColorShape;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Full-colour 128-pixel animal heads in the style of the emoji faces. The cat and the tiger share one outline
/// and tell apart by coat and stripes, the fox has the same pointed ears over a narrower face; the bear and the
/// panda share a round outline and tell apart by colouring; the pig and the frog stand alone.
/// </summary>
static class EmojiAnimalArt
{
    static readonly Color Ink = Color.Hex("#3B2414");
    static readonly Color Nose = Color.Hex("#FF8FA3");
    static readonly Color Cheek = Color.Hex("#FF7A8A").WithAlpha(0.45f);

    /// <summary>
    /// The order must match ArtPaths.EmojiAnimals, since the two are joined by index alone; a path
    /// without a painter here would throw while the catalogue is built.
    /// </summary>
    static readonly Action<PixelCanvas>[] Pictures = [Cat, Tiger, Fox, Bear, Panda, Pig, Frog];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtPaths.EmojiAnimals.Length; i++) yield return SpriteRecipe.Square(ArtPaths.EmojiAnimals[i], 128, Pictures[i]);
    }

    // The cat's and the tiger's head: a wide oval with two pointed ears.
    static readonly S FelineHead = S.Ellipse(64, 76, 48, 40)
        | S.Polygon(5, V(20, 58), V(27, 16), V(56, 40)) | S.Polygon(5, V(108, 58), V(101, 16), V(72, 40));
    /// <summary>
    /// These lie inside the ears of FelineHead, so moving an ear there means moving its lining here
    /// too.
    /// </summary>
    static readonly S FelineInnerEars = S.Polygon(2, V(30, 46), V(32, 28), V(46, 40)) | S.Polygon(2, V(98, 46), V(96, 28), V(82, 40));

    static void Cat(PixelCanvas c)
    {
        Body(c, FelineHead, Color.Hex("#FFD68A"), Color.Hex("#F0A03C"), Color.Hex("#B86E1A"));
        c.Fill(FelineInnerEars, Nose);
        FelineFace(c);
        Whiskers(c);
    }

    static void Tiger(PixelCanvas c)
    {
        Body(c, FelineHead, Color.Hex("#FFB35C"), Color.Hex("#F76707"), Color.Hex("#A94300"));
        c.Fill(FelineInnerEars, Color.Hex("#FFE3C4"));
        // Three stripes mark the forehead and two each cheek. The cheek stripes start at the
        // head's edge: at y = 84 the oval begins near x = 17, and the stripe at 18.
        foreach (var (a, b) in new[]
        {
            (V(64, 40), V(64, 54)), (V(51, 44), V(55, 54)), (V(77, 44), V(73, 54)),
            (V(17, 70), V(31, 74)), (V(18, 84), V(32, 84)), (V(111, 70), V(97, 74)), (V(110, 84), V(96, 84)),
        })
            c.Line(a, b, 5, Ink);
        // The white muzzle has to come before FelineFace, which puts the nose and mouth on top of
        // it.
        c.FillEllipse(V(55, 92), 13, 10, Color.white);
        c.FillEllipse(V(73, 92), 13, 10, Color.white);
        FelineFace(c);
    }

    static void FelineFace(PixelCanvas c)
    {
        Eye(c, 46, 70, 6, 8);
        Eye(c, 82, 70, 6, 8);
        c.Fill(S.Polygon(2, V(58, 84), V(70, 84), V(64, 90)), Nose);
        // Arc angles start at the top, so a half turn from π/2 is the lower half of a circle. With
        // centres 12 apart and radius 6, the two arcs meet at x = 64, just under the nose tip.
        c.Arc(V(58, 91), 6, 3, MathF.PI / 2, MathF.PI, Ink);
        c.Arc(V(70, 91), 6, 3, MathF.PI / 2, MathF.PI, Ink);
    }

    static void Whiskers(PixelCanvas c)
    {
        // Each whisker starts on the face and ends beyond the rim, so it must be drawn after the
        // body.
        foreach (var (a, b) in new[] { (V(34, 84), V(10, 80)), (V(34, 90), V(12, 96)), (V(94, 84), V(118, 80)), (V(94, 90), V(116, 96)) })
            c.Line(a, b, 2.5f, Ink);
    }

    static void Fox(PixelCanvas c)
    {
        // The face stays separate from the ears because the muzzle below is cut from it alone.
        var face = S.Polygon(12, V(26, 54), V(102, 54), V(64, 106));
        var ears = S.Polygon(4, V(22, 62), V(26, 12), V(58, 42)) | S.Polygon(4, V(106, 62), V(102, 12), V(70, 42));
        Body(c, face | ears, Color.Hex("#FFA94D"), Color.Hex("#E8590C"), Color.Hex("#A63D00"));
        c.Fill(S.Polygon(2, V(30, 50), V(30, 24), V(48, 42)) | S.Polygon(2, V(98, 50), V(98, 24), V(80, 42)), Color.Hex("#5C3317"));
        // The white muzzle is the lower part of the face, cut along a shallow V.
        var muzzle = face & S.Polygon(0, V(0, 70), V(64, 80), V(128, 70), V(128, 128), V(0, 128));
        // The intersection with the face keeps the white off the rim. At x = 46 the cut lies at
        // about y = 77, just under the eyes, which end at 74.
        c.Fill(muzzle, Paint.Vertical(Color.white, Color.Hex("#F1E4D8"), 70, 118));
        Eye(c, 46, 66, 6, 8);
        Eye(c, 82, 66, 6, 8);
        c.FillEllipse(V(64, 106), 7, 5.5f, Ink);
    }

    /// <summary>
    /// Shared by the bear and the panda, which both repeat the ear centres (28, 38) and (100, 38)
    /// for their own ear details, so these must move together.
    /// </summary>
    static readonly S RoundHead = S.Circle(64, 74, 44) | S.Circle(28, 38, 16) | S.Circle(100, 38, 16);

    static void Bear(PixelCanvas c)
    {
        Body(c, RoundHead, Color.Hex("#C8925E"), Color.Hex("#8B5A2B"), Color.Hex("#5E3A17"));
        var inner = Color.Hex("#E8BC90");
        c.FillCircle(V(28, 38), 8, inner);
        c.FillCircle(V(100, 38), 8, inner);
        c.FillEllipse(V(64, 92), 22, 16, Color.Hex("#F1D3B3"));
        Eye(c, 46, 68, 6, 7);
        Eye(c, 82, 68, 6, 7);
        c.FillEllipse(V(64, 86), 8, 6, Ink);
        c.Arc(V(64, 92), 7, 3, MathF.PI * 0.7f, MathF.PI * 0.6f, Ink);
    }

    static void Panda(PixelCanvas c)
    {
        var black = Color.Hex("#343A40");
        // Body would give ears and head one gradient, so the layers are built by hand: a rim
        // around the whole outline, then the ears, then the head. The head comes last because each
        // ear reaches about 9 pixels into it, and that overlap has to be hidden.
        c.Fill(RoundHead.Inset(-Rim), Color.Hex("#212529"));
        c.FillCircle(V(28, 38), 16, black);
        c.FillCircle(V(100, 38), 16, black);
        var head = S.Circle(64, 74, 44);
        c.Fill(head, Paint.Vertical(Color.white, Color.Hex("#DEE2E6"), 30, 118));
        c.Fill(S.Ellipse(45, 70, 12, 16, -0.6f) | S.Ellipse(83, 70, 12, 16, 0.6f), black);
        foreach (var x in new[] { 47f, 81f })
        {
            c.FillCircle(V(x, 68), 5, Color.white);
            c.FillCircle(V(x, 69), 3, black);
        }
        c.FillEllipse(V(64, 88), 8, 6, black);
        c.Arc(V(64, 94), 7, 3, MathF.PI * 0.7f, MathF.PI * 0.6f, black);
    }

    static void Pig(PixelCanvas c)
    {
        var ears = S.Polygon(4, V(20, 46), V(24, 16), V(50, 32)) | S.Polygon(4, V(108, 46), V(104, 16), V(78, 32));
        Body(c, S.Ellipse(64, 74, 50, 44) | ears, Color.Hex("#FFD0DC"), Color.Hex("#F783AC"), Color.Hex("#C2255C"));
        // The snout gets its rim by hand, as the same ellipse grown by Rim, because its fill is a
        // flat colour and not Body's gradient.
        c.Fill(S.Ellipse(64, 86, 21, 15).Inset(-Rim), Color.Hex("#E64980"));
        c.FillEllipse(V(64, 86), 21, 15, Color.Hex("#FFA8C0"));
        c.FillEllipse(V(57, 86), 3.5f, 5.5f, Color.Hex("#A61E4D"));
        c.FillEllipse(V(71, 86), 3.5f, 5.5f, Color.Hex("#A61E4D"));
        Eye(c, 42, 64, 6, 7);
        Eye(c, 86, 64, 6, 7);
    }

    static void Frog(PixelCanvas c)
    {
        var head = S.Ellipse(64, 82, 54, 36) | S.Circle(38, 44, 20) | S.Circle(90, 44, 20);
        Body(c, head, Color.Hex("#B2F263"), Color.Hex("#5C940D"), Color.Hex("#3D6B0A"));
        foreach (var x in new[] { 38f, 90f })
        {
            // The white leaves a 7-pixel green lid inside the 20-pixel bulge. Pupil and catch
            // light shift the same way in both eyes, not mirrored, so the frog looks in one
            // direction.
            c.FillCircle(V(x, 44), 13, Color.white);
            c.FillCircle(V(x + 2, 46), 7, Ink);
            c.FillCircle(V(x - 1, 43), 2.5f, Color.white);
        }
        c.Arc(V(64, 72), 32, 5, MathF.PI * 0.6f, MathF.PI * 0.8f, Ink);
        c.FillEllipse(V(26, 92), 9, 6, Cheek);
        c.FillEllipse(V(102, 92), 9, 6, Cheek);
    }

    /// <summary>A dark eye with a catch light.</summary>
    static void Eye(PixelCanvas c, float x, float y, float rx, float ry)
    {
        // The catch light scales with the eye and sits up and to the right: for radii 6 and 8 it
        // is 1.8 right, 2.8 up and 2.1 in radius.
        c.FillEllipse(V(x, y), rx, ry, Ink);
        c.FillCircle(V(x + rx * 0.3f, y - ry * 0.35f), rx * 0.35f, Color.white);
    }
}
