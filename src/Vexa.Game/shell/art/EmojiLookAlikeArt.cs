using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;
using E = Vexa.Game.Shell.Art.EmojiArt;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Emoji faces one feature away from a face of <see cref="EmojiArt"/>, drawn with its face, eyes and smile, so a
/// grid of one face with the other among them takes a real look to solve.
/// </summary>
static class EmojiLookAlikeArt
{
    static readonly Color Cheek = Color.Hex("#FF7A8A").WithAlpha(0.55f);

    static readonly Action<PixelCanvas>[] Faces =
    [
        // The wink mirrored: the right eye shut.
        c => { E.Face(c); c.FillEllipse(V(45, 52), 7, 10, E.Ink); ClosedEye(c, 83, 58, 10); E.Smile(c); },
        // The smile with rosy cheeks.
        c => { E.Face(c); E.Eyes(c); E.Smile(c); c.FillEllipse(V(30, 76), 11, 7, Cheek); c.FillEllipse(V(98, 76), 11, 7, Cheek); },
        // The sad face without its tear.
        c => { E.Face(c); E.Eyes(c); c.Arc(V(64, 108), 24, E.Line, -MathF.PI * 0.3f, MathF.PI * 0.6f, E.Ink); },
        // The laughing eyes over the plain smile.
        c => { E.Face(c); ClosedEye(c, 45, 58, 11); ClosedEye(c, 83, 58, 11); E.Smile(c); },
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtPaths.EmojiLookAlikeFaces.Length; i++)
            yield return SpriteRecipe.Square(ArtPaths.EmojiLookAlikeFaces[i], 128, Faces[i]);
    }

    /// <summary>A shut eye curving up, as the wink and the laugh draw it.</summary>
    static void ClosedEye(PixelCanvas c, float x, float y, float radius) =>
        c.Arc(V(x, y), radius, 6, -MathF.PI / 2, MathF.PI, E.Ink);
}
