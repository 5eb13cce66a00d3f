using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Full-colour hands for rock-paper-scissors and the right-hand count. Hands are seen from the back, so a right
/// hand has its thumb on the left; the left hands are exact mirror images. Shapes are designed on a 128-pixel
/// square and painted at a whole multiple of it: the rock-paper-scissors hands are shown large, so they are
/// painted at three times the size to stay sharp there, the counted hands (BackHands) at twice the
/// size.
/// </summary>
static partial class HandArt
{
    const int Size = 128;
    static readonly Color Skin = Color.Hex("#FFD2A6");
    static readonly Color SkinShade = Color.Hex("#F7B885");
    static readonly Color Outline = Color.Hex("#B86B3C");
    const float OutlineWidth = 3.5f;
    const int GameHandScale = 3;

    /// <summary>A drawing step in a right hand's coordinates, enlarged <c>k</c> times; mirrored for a left hand.</summary>
    delegate void Part(PixelCanvas c, bool left, float grow, Paint paint, float k);

    /// <summary>A finger or thumb from its root to its tip.</summary>
    readonly record struct Digit(float x0, float y0, float x1, float y1, float thickness);

    static Part Capsule(float x0, float y0, float x1, float y1, float thickness) =>
        (c, left, grow, paint, k) => c.Line(P(x0, y0, left) * k, P(x1, y1, left) * k, (thickness + grow * 2) * k, paint);

    static Part Capsule(Digit d) => Capsule(d.x0, d.y0, d.x1, d.y1, d.thickness);

    static Part Box(float x, float y, float w, float h, float r) =>
        (c, left, grow, paint, k) => c.FillRoundedRect(((left ? Size - x - w : x) - grow) * k, (y - grow) * k,
            (w + grow * 2) * k, (h + grow * 2) * k, (r + grow) * k, paint);

    static Part Circle(float x, float y, float r) =>
        (c, left, grow, paint, k) => c.FillCircle(P(x, y, left) * k, (r + grow) * k, paint);

    static Vector2 P(float x, float y, bool left) => V(left ? Size - x : x, y);

    static readonly Part Wrist = Box(44, 96, 40, 30, 6);
    static readonly Part Fist = Box(32, 40, 66, 62, 22);
    static readonly Part[] Knuckles = [Capsule(40, 52, 44, 66, 20), Capsule(58, 48, 60, 66, 20), Capsule(76, 48, 76, 66, 20), Capsule(92, 52, 90, 68, 18)];
    static readonly Part ThumbAcross = Capsule(30, 70, 64, 82, 18);
    static readonly Part Palm = Box(34, 54, 60, 54, 20);
    static readonly Part[] FingersUp =
        [Capsule(44, 70, 40, 22, 16), Capsule(60, 66, 60, 12, 16), Capsule(76, 66, 79, 16, 16), Capsule(90, 72, 96, 34, 14)];
    static readonly Part ThumbOut = Capsule(38, 84, 14, 56, 18);
    static readonly Part IndexUp = Capsule(44, 56, 40, 14, 17);
    static readonly Part MiddleUp = Capsule(62, 56, 78, 16, 17);

    static readonly Part[] Rock = [Wrist, Fist, .. Knuckles, ThumbAcross];
    static readonly Part[] Paper = [Wrist, .. FingersUp, ThumbOut, Palm];
    static readonly Part[] Scissors = [Wrist, IndexUp, MiddleUp, Fist, Knuckles[2], Knuckles[3], ThumbAcross];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return GameHand(ArtPaths.HandRock, Rock);
        yield return GameHand(ArtPaths.HandScissors, Scissors);
        yield return GameHand(ArtPaths.HandPaper, Paper);
        yield return BackHands.Recipe(ArtPaths.HandRight, BackHands.Open, left: false);
        yield return BackHands.Recipe(ArtPaths.HandLeft, BackHands.Open, left: true);
        for (int i = 0; i < BackHands.Poses.Length; i++)
        {
            yield return BackHands.Recipe(ArtPaths.HandRightPoses[i], BackHands.Poses[i], left: false);
            yield return BackHands.Recipe(ArtPaths.HandLeftPoses[i], BackHands.Poses[i], left: true);
        }
    }

    static Paint SkinPaint(float k) => Paint.Vertical(Skin, SkinShade, 10 * k, 120 * k);

    // Each part is outlined and then filled before the next, so overlaps leave the crease lines of a drawing.
    static SpriteRecipe GameHand(string path, Part[] parts) => SpriteRecipe.Square(path, Size * GameHandScale, c =>
    {
        var skin = SkinPaint(GameHandScale);
        foreach (var part in parts)
        {
            part(c, false, OutlineWidth, Outline, GameHandScale);
            part(c, false, 0, skin, GameHandScale);
        }
    });
}
