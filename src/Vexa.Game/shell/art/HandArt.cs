using System.Numerics;
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Full-colour hands for rock-paper-scissors and the right-hand count. Hands are seen from the back, so a right
/// hand has its thumb on the left; the left hands are exact mirror images.
/// </summary>
static class HandArt
{
    const int Size = 128;
    static readonly Color Skin = Color.Hex("#FFD2A6");
    static readonly Color SkinShade = Color.Hex("#F7B885");
    static readonly Color Outline = Color.Hex("#B86B3C");
    const float OutlineWidth = 3.5f;

    /// <summary>A drawing step in a right hand's coordinates; mirrored for a left hand.</summary>
    delegate void Part(PixelCanvas c, bool left, float grow, Paint paint);

    static Part Capsule(float x0, float y0, float x1, float y1, float thickness) =>
        (c, left, grow, paint) => c.Line(P(x0, y0, left), P(x1, y1, left), thickness + grow * 2, paint);

    static Part Box(float x, float y, float w, float h, float r) =>
        (c, left, grow, paint) => c.FillRoundedRect((left ? Size - x - w : x) - grow, y - grow, w + grow * 2, h + grow * 2, r + grow, paint);

    static Vector2 P(float x, float y, bool left) => V(left ? Size - x : x, y);

    static readonly Part Wrist = Box(44, 96, 40, 30, 6);
    static readonly Part Fist = Box(32, 40, 66, 62, 22);
    static readonly Part[] Knuckles = [Capsule(40, 52, 44, 66, 20), Capsule(58, 48, 60, 66, 20), Capsule(76, 48, 76, 66, 20), Capsule(92, 52, 90, 68, 18)];
    static readonly Part ThumbAcross = Capsule(30, 70, 64, 82, 18);
    static readonly Part ThumbOut = Capsule(38, 84, 14, 56, 18);
    static readonly Part Palm = Box(34, 54, 60, 54, 20);
    static readonly Part[] FingersUp = [Capsule(44, 70, 40, 22, 16), Capsule(60, 66, 60, 12, 16), Capsule(76, 66, 79, 16, 16), Capsule(90, 72, 96, 34, 14)];
    static readonly Part IndexUp = Capsule(44, 56, 40, 14, 17);
    static readonly Part MiddleUp = Capsule(62, 56, 78, 16, 17);
    static readonly Part ThumbUp = Capsule(40, 62, 24, 14, 22);

    static readonly Part[] Rock = [Wrist, Fist, .. Knuckles, ThumbAcross];
    static readonly Part[] Open = [Wrist, .. FingersUp, ThumbOut, Palm];
    static readonly Part[] Scissors = [Wrist, IndexUp, MiddleUp, Fist, Knuckles[2], Knuckles[3], ThumbAcross];
    static readonly Part[] Point = [Wrist, IndexUp, Fist, Knuckles[1], Knuckles[2], Knuckles[3], ThumbAcross];
    static readonly Part[] Thumb = [Wrist, ThumbUp, Fist, .. Knuckles];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return Hand(ArtPaths.HandRock, Rock, false);
        yield return Hand(ArtPaths.HandScissors, Scissors, false);
        yield return Hand(ArtPaths.HandPaper, Open, false);
        yield return Hand(ArtPaths.HandRight, Open, false);
        yield return Hand(ArtPaths.HandLeft, Open, true);
        Part[][] poses = [Point, Scissors, Thumb];
        for (int i = 0; i < poses.Length; i++)
        {
            yield return Hand(ArtPaths.HandRightPoses[i], poses[i], false);
            yield return Hand(ArtPaths.HandLeftPoses[i], poses[i], true);
        }
    }

    // Each part is outlined and then filled before the next, so overlaps leave the crease lines of a drawing.
    static SpriteRecipe Hand(string path, Part[] parts, bool left) => SpriteRecipe.Square(path, Size, c =>
    {
        var skin = Paint.Vertical(Skin, SkinShade, 10, 120);
        foreach (var part in parts)
        {
            part(c, left, OutlineWidth, Outline);
            part(c, left, 0, skin);
        }
    });
}
