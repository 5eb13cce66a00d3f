/*
 * Checks the painted art in GameArt.Recipes, both as raw pixels and as sprites loaded through a
 * ResourceStore. The pixel tests find a recipe by path, paint it and compare bytes: four per pixel
 * with alpha last, row by row. Paths feeds the load test from the recipes themselves, so a new
 * recipe is covered by itself, while a new picture joins the look-alike test only through the path
 * lists in Families.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.Art;

namespace Vexa.Tests.Content;

public class GameArtTests
{
    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var r in GameArt.Recipes) data.Add(r.path);
        return data;
    }

    /// <summary>
    /// Single throws when a path has no recipe or more than one, so a misspelt or doubled path
    /// stops the test.
    /// </summary>
    static SpriteRecipe Recipe(string path) => GameArt.Recipes.Single(r => r.path == path);

    [Theory]
    [MemberData(nameof(Paths))]
    public void EverySpriteLoadsFromTheResourcesAndPaintsVisiblePixels(string path)
    {
        // Going through Install and Load instead of Paint also covers the registration under this
        // path; a fresh store keeps the cases independent.
        var store = new ResourceStore();
        GameArt.Install(store);
        var sprite = store.Load<Sprite>(path);

        Assert.NotNull(sprite);
        Assert.Equal(sprite.width * sprite.height * 4, sprite.Pixels.Length);
        int visible = 0;
        // Starts at 3 and steps by 4 to read alpha only. More than a twentieth of the pixels must
        // be over half opaque: a 128 by 128 sprite has 16384 pixels, so it needs at least 820.
        for (int i = 3; i < sprite.Pixels.Length; i += 4) if (sprite.Pixels[i] > 128) visible++;
        Assert.True(visible > sprite.width * sprite.height / 20, $"{path} is nearly empty ({visible} visible pixels)");
        // Shapes leave a transparent margin (or end exactly at the edge) so neighbouring sprites never bleed;
        // backgrounds and the carousel's full-screen pictures fill to the edge.
        var fullBleed = path == ArtPaths.Gradient || path.StartsWith(UConst.TipDataImagePath, StringComparison.Ordinal);
        Assert.True(sprite.Pixels[3] < 255 || fullBleed, $"{path} has an opaque top-left corner");
    }

    [Fact]
    public void PathsAreUniqueAndCoverEveryListedName()
    {
        var paths = GameArt.Recipes.Select(r => r.path).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        string[] listed =
        [
            ArtPaths.RoundRect, ArtPaths.RoundRectOutline, ArtPaths.Circle, ArtPaths.Ring, ArtPaths.Star, ArtPaths.StarEmpty,
            ArtPaths.Lock, ArtPaths.SoundOn, ArtPaths.SoundOff, ArtPaths.Back, ArtPaths.Home, ArtPaths.Replay, ArtPaths.Next,
            ArtPaths.SkipForward,
            ArtPaths.Chart, ArtPaths.Clock, ArtPaths.Shadow, ArtPaths.Gradient, ArtPaths.Check, ArtPaths.Cross, ArtPaths.Heart,
            ArtPaths.Trophy, ArtPaths.HandRock, ArtPaths.HandScissors, ArtPaths.HandPaper, ArtPaths.HandLeft, ArtPaths.HandRight,
            ArtPaths.Man, ArtPaths.Woman, ArtPaths.Arrow, ArtPaths.ClockFace, ArtPaths.ClockHourHand, ArtPaths.ClockMinuteHand,
            ArtPaths.DiscSide, ArtPaths.SunShineTrack, ArtPaths.SunShineFrame, ArtPaths.SunShineBand, ArtPaths.SunShineSun,
            ArtPaths.SunShineBeam, ArtPaths.SunShineRedLine, .. ArtPaths.Shapes, .. ArtPaths.Dice, .. ArtPaths.DiscTops, .. ArtPaths.Emoji,
            .. ArtPaths.HandLeftPoses, .. ArtPaths.HandRightPoses, .. ArtPaths.EmojiLookAlikeFaces, .. ArtPaths.EmojiFruit,
            .. ArtPaths.EmojiAnimals,
        ];
        // Checks one direction only: a listed path without a recipe fails, while a recipe absent
        // from the list is allowed.
        Assert.Empty(listed.Except(paths));
        // Spells the path out instead of calling ArtPaths.TitleIcon, so the check does not depend
        // on that helper. The format pads to two digits, as in Title00.
        for (int i = 0; i < ArtPaths.TitleCount; i++) Assert.Contains("UI/Art/ICON/Title" + i.ToString("00", CultureInfo.InvariantCulture), paths);
    }

    [Fact]
    public void UnknownIconNamesFindNothing()
    {
        var store = new ResourceStore();
        GameArt.Install(store);
        Assert.Null(store.Load<Sprite>(ArtPaths.IconFolder + "Title36"));
        Assert.Null(store.Load<Sprite>(ArtPaths.IconFolder + "None"));
    }

    [Theory]
    [InlineData(ArtPaths.RoundRect)]
    [InlineData(ArtPaths.RoundRectSmall)]
    [InlineData(ArtPaths.RoundRectOutline)]
    [InlineData(ArtPaths.Shadow)]
    [InlineData(ArtPaths.DiscSide)]
    public void NineSliceCentresRepeatSoTheyStretchWithoutSeams(string path)
    {
        var r = Recipe(path);
        var px = r.Paint();
        // The border holds left, bottom, right, top in that order, while rows count from the top,
        // so the row loop below starts at top.
        var (left, bottom, right, top) = (r.border.X, r.border.Y, r.border.Z, r.border.W);
        Assert.True(left + right < r.width && top + bottom < r.height, $"{path}: borders overlap");

        // Inside the stretched middle band every column (and row) must equal its neighbours: nothing in the
        // middle depends on the position along the stretch.
        for (int y = 0; y < r.height; y++)
            for (int x = (int)left; x < r.width - (int)right - 1; x++)
                Assert.True(Same(px, r.width, x, y, x + 1, y), $"{path}: column {x} differs from {x + 1} at row {y}");
        if (top + bottom == 0) return; // stretched vertically as a whole (a gradient)
        // Stops one row early because each row is compared with the next: with height 64 and
        // borders of 20, y runs from 20 to 42 and the last pair is 42 and 43.
        for (int y = (int)top; y < r.height - (int)bottom - 1; y++)
            for (int x = 0; x < r.width; x++)
                Assert.True(Same(px, r.width, x, y, x, y + 1), $"{path}: row {y} differs from {y + 1} at column {x}");
    }

    static bool Same(byte[] px, int w, int x0, int y0, int x1, int y1)
    {
        int a = (y0 * w + x0) * 4, b = (y1 * w + x1) * 4;
        for (int k = 0; k < 4; k++) if (Math.Abs(px[a + k] - px[b + k]) > 2) return false;
        return true;
    }

    public static TheoryData<string, string[]> Families => new()
    {
        { "shapes", ArtPaths.Shapes },
        { "dice", ArtPaths.Dice },
        { "emoji", ArtPaths.Emoji },
        { "emoji faces, look-alikes, fruit and animals", [.. ArtPaths.Emoji, .. ArtPaths.EmojiLookAlikeFaces, .. ArtPaths.EmojiFruit, .. ArtPaths.EmojiAnimals] },
        { "title icons", Enumerable.Range(0, ArtPaths.TitleCount).Select(ArtPaths.TitleIcon).ToArray() },
        { "rock paper scissors", [ArtPaths.HandRock, ArtPaths.HandScissors, ArtPaths.HandPaper] },
        { "counted hands", [ArtPaths.HandLeft, ArtPaths.HandRight, .. ArtPaths.HandLeftPoses, .. ArtPaths.HandRightPoses] },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void PicturesOfOneFamilyAreAllDifferent(string family, string[] paths)
    {
        var pictures = paths.Select(p => Recipe(p).Paint()).ToList();
        // j starts after i, so each pair is compared once and no picture meets itself; four
        // pictures make six comparisons.
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
                Assert.True(ChangedShare(pictures[i], pictures[j]) > 0.005, $"{family}: {paths[i]} looks like {paths[j]}");
    }

    // Share of pixels that differ clearly in some channel.
    static double ChangedShare(byte[] a, byte[] b)
    {
        // Pictures of different sizes cannot be compared byte by byte and count as wholly
        // different.
        if (a.Length != b.Length) return 1;
        int changed = 0;
        for (int i = 0; i < a.Length; i += 4)
            for (int k = 0; k < 4; k++)
                if (Math.Abs(a[i + k] - b[i + k]) > 32) { changed++; break; }
        // The break above counts a pixel once however many channels differ, and four bytes make a
        // pixel, so this is changed pixels over all pixels. At 128 by 128, 81 changed pixels fall
        // below the 0.005 limit and 82 pass it.
        return changed * 4.0 / a.Length;
    }

    [Fact]
    public void LeftHandsMirrorTheRightHands()
    {
        var right = Recipe(ArtPaths.HandRight).Paint();
        var left = Recipe(ArtPaths.HandLeft).Paint();
        var w = Recipe(ArtPaths.HandRight).width;
        // Samples every third pixel both ways and compares alpha only, so colours are not checked
        // here. Column x pairs with w - 1 - x, and w also bounds the rows.
        for (int y = 0; y < w; y += 3)
            for (int x = 0; x < w; x += 3)
                Assert.InRange(right[(y * w + x) * 4 + 3] - left[(y * w + (w - 1 - x)) * 4 + 3], -3, 3);
    }

    [Fact]
    public void DiscsGrowWithTheirSize()
    {
        var widths = ArtPaths.DiscTops.Select(p => Recipe(p).width).ToArray();
        // Sorting alone lets equal widths through: 40, 40, 60 passes here and fails the distinct
        // check below. Together they demand strictly growing widths.
        Assert.Equal(widths.Order(), widths);
        Assert.Equal(widths.Length, widths.Distinct().Count());
    }
}
