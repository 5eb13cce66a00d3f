using System.Numerics;
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Full-colour hands for rock-paper-scissors and the right-hand count. Hands are seen from the back, so a right
/// hand has its thumb on the left; the left hands are exact mirror images. Shapes are designed on a 128-pixel
/// square and painted at a whole multiple of it: the rock-paper-scissors hands are shown large, so they are
/// painted at three times the size to stay sharp there, the counted hands at twice the size. The counted hands
/// show their fingernails, so they read as seen from the back (an open right hand from the back would otherwise
/// pass for a left palm).
/// </summary>
static class HandArt
{
    const int Size = 128;
    static readonly Color Skin = Color.Hex("#FFD2A6");
    static readonly Color SkinShade = Color.Hex("#F7B885");
    static readonly Color Outline = Color.Hex("#B86B3C");
    const float OutlineWidth = 3.5f;
    const int GameHandScale = 3;
    const int CountedHandScale = 2;
    static readonly Color NailFill = Color.Hex("#FFF0E6");
    static readonly Color NailEdge = Color.Hex("#D9895A");
    const float NailEdgeWidth = 1.6f;

    /// <summary>A drawing step in a right hand's coordinates, enlarged <c>k</c> times; mirrored for a left hand.</summary>
    delegate void Part(PixelCanvas c, bool left, float grow, Paint paint, float k);

    /// <summary>A finger or thumb from its root to its tip.</summary>
    readonly record struct Digit(float x0, float y0, float x1, float y1, float thickness);

    static Part Capsule(float x0, float y0, float x1, float y1, float thickness) =>
        (c, left, grow, paint, k) => c.Line(P(x0, y0, left) * k, P(x1, y1, left) * k, (thickness + grow * 2) * k, paint);

    static Part Capsule(Digit d) => Capsule(d.x0, d.y0, d.x1, d.y1, d.thickness);

    /// <summary>The nail of a stretched finger or thumb: a pale rounded plate just short of its tip, along it.</summary>
    static Part Nail(Digit d)
    {
        var tip = V(d.x1, d.y1);
        var along = Vector2.Normalize(tip - V(d.x0, d.y0));
        var width = d.thickness * 0.52f;
        var far = tip + along * (d.thickness * 0.5f - d.thickness * 0.16f - width / 2);
        var near = far - along * (d.thickness * 0.3f);
        return Capsule(near.X, near.Y, far.X, far.Y, width);
    }

    static Part Box(float x, float y, float w, float h, float r) =>
        (c, left, grow, paint, k) => c.FillRoundedRect(((left ? Size - x - w : x) - grow) * k, (y - grow) * k,
            (w + grow * 2) * k, (h + grow * 2) * k, (r + grow) * k, paint);

    static Vector2 P(float x, float y, bool left) => V(left ? Size - x : x, y);

    // The stretched fingers and thumbs, declared before the parts made of them.
    static readonly Digit[] OpenFingers = [new(44, 70, 40, 22, 16), new(60, 66, 60, 12, 16), new(76, 66, 79, 16, 16), new(90, 72, 96, 34, 14)];
    static readonly Digit ThumbOutDigit = new(38, 84, 14, 56, 18);
    static readonly Digit IndexUpDigit = new(44, 56, 40, 14, 17);
    static readonly Digit MiddleUpDigit = new(62, 56, 78, 16, 17);
    static readonly Digit ThumbUpDigit = new(40, 62, 24, 14, 22);
    static readonly Digit LittleUpDigit = new(88, 60, 102, 26, 14);

    static readonly Part Wrist = Box(44, 96, 40, 30, 6);
    static readonly Part Fist = Box(32, 40, 66, 62, 22);
    static readonly Part[] Knuckles = [Capsule(40, 52, 44, 66, 20), Capsule(58, 48, 60, 66, 20), Capsule(76, 48, 76, 66, 20), Capsule(92, 52, 90, 68, 18)];
    static readonly Part ThumbAcross = Capsule(30, 70, 64, 82, 18);
    static readonly Part ThumbOut = Capsule(ThumbOutDigit);
    static readonly Part Palm = Box(34, 54, 60, 54, 20);
    static readonly Part[] FingersUp = [.. OpenFingers.Select(Capsule)];
    static readonly Part IndexUp = Capsule(IndexUpDigit);
    static readonly Part MiddleUp = Capsule(MiddleUpDigit);
    static readonly Part ThumbUp = Capsule(ThumbUpDigit);
    static readonly Part LittleUp = Capsule(LittleUpDigit);

    static readonly Part[] Rock = [Wrist, Fist, .. Knuckles, ThumbAcross];
    static readonly Part[] Open = [Wrist, .. FingersUp, ThumbOut, Palm];
    static readonly Part[] Scissors = [Wrist, IndexUp, MiddleUp, Fist, Knuckles[2], Knuckles[3], ThumbAcross];
    static readonly Part[] Point = [Wrist, IndexUp, Fist, Knuckles[1], Knuckles[2], Knuckles[3], ThumbAcross];
    static readonly Part[] Thumb = [Wrist, ThumbUp, Fist, .. Knuckles];
    static readonly Part[] LShape = [Wrist, IndexUp, ThumbOut, Fist, Knuckles[1], Knuckles[2], Knuckles[3]];
    static readonly Part[] Call = [Wrist, LittleUp, ThumbOut, Fist, Knuckles[0], Knuckles[1], Knuckles[2]];

    // The nails each counted pose shows, on the fingers and thumbs it stretches out.
    static readonly Part[] OpenNails = [.. OpenFingers.Select(Nail), Nail(ThumbOutDigit)];
    static readonly Part[] PointNails = [Nail(IndexUpDigit)];
    static readonly Part[] PeaceNails = [Nail(IndexUpDigit), Nail(MiddleUpDigit)];
    static readonly Part[] ThumbNails = [Nail(ThumbUpDigit)];
    static readonly Part[] LShapeNails = [Nail(IndexUpDigit), Nail(ThumbOutDigit)];
    static readonly Part[] CallNails = [Nail(LittleUpDigit), Nail(ThumbOutDigit)];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Hand(ArtPaths.HandRock, Rock, false, GameHandScale);
        yield return Hand(ArtPaths.HandScissors, Scissors, false, GameHandScale);
        yield return Hand(ArtPaths.HandPaper, Open, false, GameHandScale);
        yield return Hand(ArtPaths.HandRight, Open, false, CountedHandScale, OpenNails);
        yield return Hand(ArtPaths.HandLeft, Open, true, CountedHandScale, OpenNails);
        (Part[] parts, Part[] nails)[] poses = [(Point, PointNails), (Scissors, PeaceNails), (Thumb, ThumbNails), (LShape, LShapeNails), (Call, CallNails)];
        for (int i = 0; i < poses.Length; i++)
        {
            yield return Hand(ArtPaths.HandRightPoses[i], poses[i].parts, false, CountedHandScale, poses[i].nails);
            yield return Hand(ArtPaths.HandLeftPoses[i], poses[i].parts, true, CountedHandScale, poses[i].nails);
        }
    }

    // Each part is outlined and then filled before the next, so overlaps leave the crease lines of a drawing; the
    // nails go on last, over the fingertips.
    static SpriteRecipe Hand(string path, Part[] parts, bool left, int k = 1, Part[]? nails = null) => SpriteRecipe.Square(path, Size * k, c =>
    {
        var skin = Paint.Vertical(Skin, SkinShade, 10 * k, 120 * k);
        foreach (var part in parts)
        {
            part(c, left, OutlineWidth, Outline, k);
            part(c, left, 0, skin, k);
        }
        foreach (var nail in nails ?? [])
        {
            nail(c, left, NailEdgeWidth / 2, NailEdge, k);
            nail(c, left, 0, NailFill, k);
        }
    });
}
