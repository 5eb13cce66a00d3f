using Vexa.Engine;
using Vexa.Game.Shell.Art;

namespace Vexa.Tests.Content;

/// <summary>
/// The right-hand count is fair only if a picture's side can be told at a glance: each left hand is the mirror of
/// its right hand, the two differ plainly, and the thumb shows beside the hand on its own side. Every run also
/// paints the whole set, each pose as left and right, to one sheet in the temp folder for a person to look over.
/// </summary>
public class CountedHandArtTests
{
    static readonly string[] Rights = ArtPaths.RightHands, Lefts = ArtPaths.LeftHands;
    static readonly Color Nail = Color.Hex("#FFF0E6");

    public static readonly string SheetPath = Path.Combine(Path.GetTempPath(), "vexa-counted-hands.png");

    public static TheoryData<int> Poses => [.. Enumerable.Range(0, Rights.Length)];

    static SpriteRecipe Recipe(string path) => GameArt.Recipes.Single(r => r.path == path);

    static byte[] Mirror(byte[] rgba, int w)
    {
        var m = new byte[rgba.Length];
        for (int y = 0; y < w; y++)
            for (int x = 0; x < w; x++)
                Array.Copy(rgba, (y * w + x) * 4, m, (y * w + w - 1 - x) * 4, 4);
        return m;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void EachLeftHandIsTheMirrorOfItsRightHandAndPlainlyDifferentFromIt(int pose)
    {
        var recipe = Recipe(Rights[pose]);
        var right = recipe.Paint();
        var left = Recipe(Lefts[pose]).Paint();
        var mirroredLeft = Mirror(left, recipe.width);
        int off = 0, differs = 0, painted = 0;
        for (int i = 0; i < right.Length; i += 4)
        {
            if (Math.Abs(right[i + 3] - mirroredLeft[i + 3]) > 3) off++;
            if (right[i + 3] > 128 || left[i + 3] > 128) painted++;
            if ((right[i + 3] > 128) != (left[i + 3] > 128)) differs++;
        }
        Assert.True(off == 0, $"{Lefts[pose]} is not the mirror of {Rights[pose]} at {off} pixels (see {PaintSheet()})");
        Assert.True(differs > painted / 5, $"{Rights[pose]} looks nearly the same mirrored, so its side cannot be told (see {PaintSheet()})");
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheThumbNailShowsBesideTheHandOnTheThumbsSide(int pose)
    {
        // Seen from the back a right hand has its thumb on the left, outside the back of the hand and the wrist.
        var recipe = Recipe(Rights[pose]);
        int w = recipe.width, beside = w * 30 / 128;
        Assert.True(HasNailIn(recipe.Paint(), w, 0, beside), $"{Rights[pose]} shows no thumb nail on its left (see {PaintSheet()})");
        Assert.True(HasNailIn(Recipe(Lefts[pose]).Paint(), w, w - beside, w), $"{Lefts[pose]} shows no thumb nail on its right (see {PaintSheet()})");
    }

    static bool HasNailIn(byte[] rgba, int w, int x0, int x1)
    {
        for (int y = 0; y < w; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * w + x) * 4;
                if (rgba[i + 3] == 255 && Near(rgba[i], Nail.r) && Near(rgba[i + 1], Nail.g) && Near(rgba[i + 2], Nail.b)) return true;
            }
        return false;
    }

    static bool Near(byte channel, float wanted) => Math.Abs(channel - wanted * 255) < 6;

    /// <summary>Paints every counted pose as a row of left then right hand on the level's card colour.</summary>
    static string PaintSheet()
    {
        const int gap = 24;
        int cell = Recipe(Rights[0]).width;
        var sheet = new PixelCanvas(gap + 2 * (cell + gap), gap + Rights.Length * (cell + gap));
        sheet.Clear(Color.Hex("#FFF8EE"));
        for (int pose = 0; pose < Rights.Length; pose++)
            for (int side = 0; side < 2; side++)
            {
                var recipe = Recipe(side == 0 ? Lefts[pose] : Rights[pose]);
                var picture = new PixelCanvas(recipe.width, recipe.height);
                recipe.draw(picture);
                sheet.Draw(picture, gap + side * (cell + gap), gap + pose * (cell + gap));
            }
        File.WriteAllBytes(SheetPath, PngEncoder.Encode(sheet.ToRgba(), sheet.width, sheet.height));
        return SheetPath;
    }

    [Fact]
    public void TheSheetOfEveryPoseAsLeftAndRightIsWritten()
    {
        var path = PaintSheet();
        Assert.True(new FileInfo(path).Length > 0, $"nothing was written to {path}");
    }
}
