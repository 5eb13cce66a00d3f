/*
 * Checks the mini-game in which two tiles show the same shape in different colours and the player
 * has to press both. LevelFindRepeatTests seeds a CoreGame, calls the level's methods directly and
 * compares deals, selection, score, clock and sounds; it also hands the builder sets it must
 * accept or refuse. OutlineMask supports the deal tests by measuring how alike two shapes look.
 * LevelFindRepeatRunTests then plays the same level through clicks up to the star result. Since a
 * right pair deals a new puzzle onto the same tile objects, the tests look the pair up again after
 * a deal.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.FindRepeat;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

/// <summary>
/// Presses here are direct method calls with no frames run around them, so the clock moves only by
/// what a judged answer takes and can be compared with exact sums.
/// </summary>
public class LevelFindRepeatTests
{
    const string Root = "Canvas/Levels/LevelFindRepeat";
    const int LevelId = 15;

    static LevelFindRepeat Level(CoreGame game) => (LevelFindRepeat)game.lm.levelFindRepeat!;

    /// <summary>
    /// The fixed seed makes the deals repeatable, which the tests that expect a new puzzle to
    /// differ from the old one rely on. The caller owns the game and disposes it.
    /// </summary>
    static CoreGame Started(GameMode mode = GameMode.Easy, int seed = 7)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelFindRepeat);
        return game;
    }

    /// <summary>
    /// Finds the two tiles by comparing their current shape with repeatSprite, in tile order. The
    /// array holds live tiles, not a copy of the puzzle: after a right answer or UpdateLevel the
    /// same tiles show other shapes, so call this again.
    /// </summary>
    static LevelFindRepeatItem[] Pair(LevelFindRepeat level) => level.items.Where(i => i.curSprite == level.repeatSprite).ToArray();

    static LevelFindRepeatItem[] Singles(LevelFindRepeat level) => level.items.Where(i => i.curSprite != level.repeatSprite).ToArray();

    static bool Selected(LevelFindRepeatItem item) => item.selectImage!.gameObject.activeSelf;

    /// <summary>
    /// Copies shape names and colours out as value tuples, so a puzzle recorded before a press can
    /// still be compared after the tiles have been dealt again.
    /// </summary>
    static (string shape, Color color)[] Puzzle(LevelFindRepeat level) => level.items.Select(i => (i.curSprite!.name, i.curColor)).ToArray();

    /// <summary>
    /// Walks 300 deals for each seed. With nine tiles, a deal holds one shape twice and seven
    /// shapes once, so eight shapes in all, and nine different colours.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryDealPutsOneShapeOnTwoTilesAndAShapeAndAColourOfItsOwnOnEveryOther(int seed)
    {
        using var game = Started(seed: seed);
        var level = Level(game);
        var n = level.items.Length;
        var pairPlaces = new HashSet<int>();
        var shapesSeen = new HashSet<Sprite>();
        for (int deal = 0; deal < 300; deal++)
        {
            var pair = Pair(level);
            Assert.Equal(2, pair.Length);
            Assert.NotEqual(pair[0].curColor, pair[1].curColor);
            var singles = Singles(level);
            // Singles excludes the repeated shape, so n - 2 distinct values means that no second
            // pair has slipped in among the other tiles.
            Assert.Equal(n - 2, singles.Select(i => i.curSprite).Distinct().Count());
            Assert.Equal(n, level.items.Select(i => i.curColor).Distinct().Count());
            Assert.All(level.items, i => Assert.Contains(i.curColor, level.colorPalete));
            Assert.All(level.items, i => Assert.Contains(i.curSprite!, level.sprites));
            Assert.All(level.items, i =>
            {
                Assert.Same(level, i.lfr);
                Assert.Same(i.curSprite, i.image!.sprite);
                Assert.Equal(i.curColor, i.image.color);
                Assert.Equal(i.curSprite!.size, i.image.rectTransform.sizeDelta); // the shape's natural size
                Assert.False(Selected(i));
            });
            // A fresh deal must carry no selection over; otherwise the next single press would
            // complete a pair.
            Assert.Null(level.firstItem);
            Assert.Null(level.secondItem);
            foreach (var p in pair) pairPlaces.Add(Array.IndexOf(level.items, p));
            foreach (var i in level.items) shapesSeen.Add(i.curSprite!);
            level.UpdateLevel();
        }
        // Over the whole run the pair has to land on every tile position and every shape has to be
        // used, so a deal that favours fixed places or skips a shape fails here even if its single
        // puzzles are valid.
        Assert.Equal(Enumerable.Range(0, n), pairPlaces.Order());
        Assert.Equal(level.sprites.ToHashSet(), shapesSeen);
    }

    /// <summary>
    /// Two different shapes with nearly the same outline would look like a second right pair to the
    /// player, so the tiles of a deal are compared two by two.
    /// </summary>
    [Fact]
    public void NoTwoShapesDealtInAPuzzleShareAnOutlineUnlessTheyAreThePair()
    {
        using var game = Started(seed: 4);
        game.host.RunFrames(1);
        var level = Level(game);
        // Masks are built once per shape and looked up by sprite, because scanning pixels again
        // for all the tile pairs of 200 deals would be wasteful.
        var masks = level.sprites.ToDictionary(s => s, OutlineMask.Of);
        for (int deal = 0; deal < 200; deal++)
        {
            var items = level.items;
            for (int a = 0; a < items.Length; a++)
                for (int b = a + 1; b < items.Length; b++)
                {
                    var overlap = OutlineMask.Overlap(masks[items[a].curSprite!], masks[items[b].curSprite!]);
                    var isPair = items[a].curSprite == level.repeatSprite && items[b].curSprite == level.repeatSprite;
                    // Exact equality holds here: both tiles use the same mask, so the shared count
                    // equals the union count and the quotient is 1.
                    if (isPair) Assert.Equal(1f, overlap);
                    else Assert.True(overlap <= OutlineMask.LookAlike,
                        $"{items[a].curSprite!.name} and {items[b].curSprite!.name} overlap {overlap:0.00} once scaled to one box");
                }
            level.UpdateLevel();
        }

        // The outlines are compared as the player sees them: every shape on the same footprint, none turned.
        var footprints = Enumerable.Range(0, level.items.Length).Select(i => game.host.CanvasRectOf($"{Root}/Item{i}/Face/Shape/Image")!.Value).ToList();
        Assert.All(footprints, r => Assert.Equal((footprints[0].width, footprints[0].height), (r.width, r.height)));
        Assert.All(level.items, i => Assert.Equal(Vector3.Zero, i.image!.rectTransform.localEulerAngles));
    }

    /// <summary>
    /// Shows why the two shapes are kept out of the game's list: each overlaps the circle by more
    /// than the LookAlike limit. Adding one of them to ShapePaths breaks this test.
    /// </summary>
    [Theory]
    [InlineData("Circle", "Octagon")]
    [InlineData("Circle", "Hexagon")]
    public void TheShapesLeftOutWouldPassForTheCircle(string kept, string leftOut)
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        // The leading slash makes the whole file name match, not just its ending, and Single
        // throws if no path or more than one path fits.
        Sprite Shape(string name) => UiKit.Sprite(ArtPaths.Shapes.Single(p => p.EndsWith("/" + name, StringComparison.Ordinal)))!;
        Assert.True(OutlineMask.Overlap(OutlineMask.Of(Shape(kept)), OutlineMask.Of(Shape(leftOut))) > OutlineMask.LookAlike);
        Assert.Contains(FindRepeatBuilder.ShapePaths, p => p.EndsWith("/" + kept, StringComparison.Ordinal));
        Assert.DoesNotContain(FindRepeatBuilder.ShapePaths, p => p.EndsWith("/" + leftOut, StringComparison.Ordinal));
    }

    /// <summary>
    /// AddItem returns true while the selection still lacks a second tile. For presses 4, 4, 2 the
    /// first sets firstItem, the repeat changes nothing and also returns true, and tile 2 becomes
    /// secondItem and returns false. A second of -1 means no second tile is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { true }, 0, -1)]
    [InlineData(new[] { 0, 0 }, new[] { true, true }, 0, -1)]
    [InlineData(new[] { 0, 1 }, new[] { true, false }, 0, 1)]
    [InlineData(new[] { 4, 4, 2 }, new[] { true, true, false }, 4, 2)]
    public void ASelectionIsCompleteOnceTwoDifferentTilesArePressed(int[] presses, bool[] incomplete, int first, int second)
    {
        using var game = Started();
        var level = Level(game);
        // Select is lazy, so the AddItem calls happen while this assertion walks the sequence; the
        // two checks below depend on it having run.
        Assert.Equal(incomplete, presses.Select(p => level.AddItem(level.items[p])));
        Assert.Same(level.items[first], level.firstItem);
        Assert.Same(second < 0 ? null : level.items[second], level.secondItem);
    }

    /// <summary>
    /// Selecting is free: the countdown stays stopped at 60 until a pair is judged, and pressing
    /// the selected tile again neither deselects it nor counts as the second half of a pair.
    /// </summary>
    [Fact]
    public void TheFirstPressOnlySelectsAndPressingItAgainKeepsItTheOnlyOneSelected()
    {
        using var game = Started();
        var level = Level(game);
        var tile = Singles(level)[0];
        var puzzle = Puzzle(level);

        tile.ButtonPress();
        Assert.False(game.lm.isPlaying);
        Assert.Equal(60f, game.lm.curLevelTime);
        Assert.True(Selected(tile));
        tile.ButtonPress();
        Assert.False(game.lm.isPlaying);
        Assert.Same(tile, level.firstItem);
        Assert.Null(level.secondItem);
        Assert.Single(level.items, Selected);
        Assert.Equal(puzzle, Puzzle(level));
        Assert.Equal(new[] { "Audio_btn", "Audio_btn" }, game.played);
    }

    /// <summary>
    /// Shape alone decides the answer. The pair differs in colour, and reversing it shows that the
    /// order of presses does not matter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoTilesOfTheSameShapeInDifferentColoursAreRightWhicheverIsPressedFirst(bool secondFirst)
    {
        using var game = Started();
        var level = Level(game);
        var pair = Pair(level);
        if (secondFirst) Array.Reverse(pair);
        Assert.NotEqual(pair[0].curColor, pair[1].curColor);
        var puzzle = Puzzle(level);

        pair[0].ButtonPress();
        pair[1].ButtonPress();
        Assert.True(game.lm.isPlaying);
        // The first judged pair starts the countdown and takes 0.01 off it, giving 59.99; a right
        // answer costs nothing more.
        Assert.Equal(60f - 0.01f, game.lm.curLevelTime, 4);
        Assert.Equal(1, level.score);
        // A right pair deals the next puzzle at once, so the earlier copy no longer matches and
        // the selection is empty again.
        Assert.NotEqual(puzzle, Puzzle(level));
        Assert.DoesNotContain(level.items, Selected);
        Assert.Null(level.firstItem);
        Assert.Equal(new[] { "Audio_btn", "Audio_btn" }, game.played);
    }

    /// <summary>
    /// The wrong pair is one single tile plus one half of the real pair. It leaves 60 - 0.01 - 2 =
    /// 57.99 seconds, and only the press that completes it plays the error sound.
    /// </summary>
    [Fact]
    public void AWrongPairCostsTwoSecondsClearsBothHighlightsKeepsThePuzzleAndTheNextPressStartsAnew()
    {
        using var game = Started();
        var level = Level(game);
        var (a, b) = (Singles(level)[0], Pair(level)[0]);
        var puzzle = Puzzle(level);

        a.ButtonPress();
        b.ButtonPress();
        Assert.True(game.lm.isPlaying);
        Assert.Equal(60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        Assert.Equal(0, level.score);
        Assert.DoesNotContain(level.items, Selected);
        Assert.Null(level.firstItem);
        Assert.Null(level.secondItem);
        Assert.Equal(puzzle, Puzzle(level));
        Assert.Equal(new[] { "Audio_btn", "Audio_error" }, game.played);

        // The puzzle was kept, so the pair is still on the same tiles. This press must count as a
        // first one; had the old selection survived, it would be judged at once and cost time.
        var next = Pair(level)[1];
        next.ButtonPress();
        Assert.Same(next, level.firstItem);
        Assert.Single(level.items, Selected);
        Assert.Equal(60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        Pair(level)[0].ButtonPress();
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_btn", "Audio_error", "Audio_btn", "Audio_btn" }, game.played);
    }

    /// <summary>
    /// Two games with the same seed but different modes must deal the same puzzles in step, so a
    /// random draw that depends on the mode would show up as a mismatch.
    /// </summary>
    [Fact]
    public void TheModeChangesNothing()
    {
        using var easy = Started(GameMode.Easy, seed: 9);
        using var normal = Started(GameMode.Normal, seed: 9);
        var (e, n) = (Level(easy), Level(normal));
        Assert.Equal((12, 17, 22), (n.oneStarScore, n.twoStarScore, n.threeStarScore));
        for (int deal = 0; deal < 30; deal++)
        {
            // Two games are alive at once, so each one's runtime is made current before its level
            // deals.
            easy.runtime.MakeCurrent();
            var dealtEasy = Puzzle(e);
            e.UpdateLevel();
            normal.runtime.MakeCurrent();
            Assert.Equal(dealtEasy, Puzzle(n));
            n.UpdateLevel();
        }
    }

    /// <summary>
    /// Leaves the first run with a score of 1 and a half-made selection, then starts again. The
    /// checks read the level object fetched before the restart, so the restart has to reset that
    /// same object.
    /// </summary>
    [Fact]
    public void ANewRunStartsFromZeroWithNothingSelected()
    {
        using var game = Started();
        var level = Level(game);
        Pair(level)[0].ButtonPress();
        Pair(level)[1].ButtonPress();
        Singles(level)[0].ButtonPress();
        game.Start(LevelId, GameMode.Easy, LevelType.LevelFindRepeat);
        Assert.Equal(0, level.score);
        Assert.False(game.lm.isPlaying);
        Assert.Null(level.firstItem);
        Assert.DoesNotContain(level.items, Selected);
    }

    /// <summary>
    /// A board of t tiles needs t colours but only t - 1 shapes, because the pair shares one. Two
    /// tiles with one shape is the smallest case; four tiles with ten shapes covers a surplus.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(9, 9, 8)]
    [InlineData(4, 6, 10)]
    public void TheSmallestSetsStillDealAPairAndUseEveryShapeWhenThereAreJustEnough(int tiles, int colours, int shapes)
    {
        using var game = new CoreGame(seed: 2);
        game.runtime.MakeCurrent();
        var sprites = FindRepeatBuilder.ShapePaths.Take(shapes).Select(p => UiKit.Sprite(p)!).ToArray();
        var level = FindRepeatBuilder.Build(new GameObject("Parent"), tiles, FindRepeatBuilder.Palette[..colours], sprites);
        // The level is built under a bare parent and not opened through the game, so the test has
        // to start it itself to get the first deal.
        level.StartLevel();
        for (int deal = 0; deal < 50; deal++)
        {
            Assert.Equal(2, Pair(level).Length);
            Assert.Equal(tiles - 2, Singles(level).Select(i => i.curSprite).Distinct().Count());
            Assert.Equal(tiles, level.items.Select(i => i.curColor).Distinct().Count());
            // With exactly tiles - 1 shapes there is no choice left and all must appear: three
            // tiles take two shapes, one as the pair and one as the single.
            if (shapes == tiles - 1) Assert.Equal(sprites.ToHashSet(), level.items.Select(i => i.curSprite!).ToHashSet());
            level.UpdateLevel();
        }
    }

    /// <summary>
    /// Each row misses one need: a second tile, a ninth colour, an eighth shape for nine tiles, or,
    /// in the last, three colours that are really two because one is repeated.
    /// </summary>
    public static TheoryData<int, int, int, bool, string> UndealableSets => new()
    {
        { 1, 9, 8, false, "at least two tiles" },
        { 9, 8, 8, false, "9 different colours" },
        { 9, 10, 7, false, "8 different shapes" },
        { 3, 3, 2, true, "different colours" },
    };

    [Theory]
    [MemberData(nameof(UndealableSets))]
    public void BuildingWithTooFewOrRepeatedColoursOrShapesFailsClearly(int tiles, int colours, int shapes, bool repeatAColour, string message)
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var palette = FindRepeatBuilder.Palette[..colours];
        // The range above made a new array, so overwriting its last colour leaves the shared
        // Palette untouched for other tests.
        if (repeatAColour) palette[^1] = palette[0];
        var sprites = FindRepeatBuilder.ShapePaths.Take(shapes).Select(p => UiKit.Sprite(p)!).ToArray();
        // Throws accepts this exact exception type only, so a subclass such as
        // ArgumentNullException would fail the test.
        var error = Assert.Throws<ArgumentException>(() => FindRepeatBuilder.Build(new GameObject("Parent"), tiles, palette, sprites));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Eight different shapes are enough for nine tiles, so the count is not the problem here: the
    /// builder has to refuse the list because the first shape appears in it again.
    /// </summary>
    [Fact]
    public void BuildingWithARepeatedShapeFails()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var circle = UiKit.Sprite(FindRepeatBuilder.ShapePaths[0])!;
        var sprites = FindRepeatBuilder.ShapePaths.Take(8).Select(p => UiKit.Sprite(p)!).Append(circle).ToArray();
        // A second copy of a shape would deal two pairs, and either would be judged right.
        var error = Assert.Throws<ArgumentException>(() => FindRepeatBuilder.Build(new GameObject("Parent"), 9, FindRepeatBuilder.Palette, sprites));
        Assert.Contains("different shapes", error.Message);
    }

    /// <summary>
    /// Shapes may number one fewer than the tiles because two tiles share one; colours may not,
    /// since no two tiles share a colour.
    /// </summary>
    [Fact]
    public void TheShippedShapesAndColoursAreEnoughForEveryTile()
    {
        Assert.True(FindRepeatBuilder.Palette.Length >= FindRepeatBuilder.ItemCount);
        Assert.True(FindRepeatBuilder.ShapePaths.Length >= FindRepeatBuilder.ItemCount - 1);
        Assert.All(FindRepeatBuilder.ShapePaths, p => Assert.Contains(p, ArtPaths.Shapes));
    }

    /// <summary>
    /// The area is sized before the level starts, and all the selection frames are switched on, so
    /// the measurements cover the widest extent of the board.
    /// </summary>
    [Theory]
    [InlineData(1080, 1496)]
    [InlineData(1080, 656)]
    [InlineData(1440, 900)]
    public void TheTilesAndTheirSelectionFramesFitThePlayAreaThreeByThreeInReadingOrder(float width, float height)
    {
        using var game = new CoreGame(seed: 8);
        game.runtime.MakeCurrent();
        var area = TileRows.SizeArea(game.host.Find("Canvas/Levels")!.transform, width, height);
        game.Start(LevelId, GameMode.Easy, LevelType.LevelFindRepeat);
        var level = Level(game);
        foreach (var item in level.items) item.ShowSelected(true);
        game.host.RunFrames(2);

        var bounds = game.host.CanvasRectOf("Canvas/Levels")!.Value;
        var tiles = TileRows.Of(game.host, Root, level.items.Length);
        var frames = Enumerable.Range(0, level.items.Length).Select(i => game.host.CanvasRectOf($"{Root}/Item{i}/Select")!.Value).ToList();
        foreach (var r in frames)
            Assert.True(r.x >= bounds.x && r.xMax <= bounds.xMax && r.y >= bounds.y && r.yMax <= bounds.yMax, $"{r} leaves {bounds}");
        for (int a = 0; a < frames.Count; a++)
            for (int b = a + 1; b < frames.Count; b++)
            {
                // Frames overlap only if their intersection has both width and height, so frames
                // that merely touch along an edge pass.
                var overlap = frames[a].Intersect(frames[b]);
                Assert.True(overlap.width <= 0 || overlap.height <= 0, $"the frames of tiles {a} and {b} overlap");
            }
        TileRows.AssertReadingRows(tiles, [3, 3, 3]);
    }
}

/// <summary>
/// A shape's outline as the player reads it: its opaque pixels cropped to their bounding box and resampled to a
/// fixed grid, so two shapes compare alike whatever their size or place in the sprite.
/// </summary>
static class OutlineMask
{
    /// <summary>
    /// The grid has 64 x 64 = 4096 cells. Both masks passed to Overlap must have this size, since
    /// it walks them by one shared index.
    /// </summary>
    const int Side = 64;

    /// <summary>Shapes whose masks overlap by more than this share too much outline to tell apart at a glance.</summary>
    public const float LookAlike = 0.86f;

    /// <summary>
    /// Stretches width and height separately to fill the grid, so proportions are lost as well as
    /// size: a flat ellipse compares like a circle. The sprite needs at least one opaque pixel, or
    /// there is no box to crop.
    /// </summary>
    public static bool[] Of(Sprite sprite)
    {
        var px = sprite.Pixels;
        int w = sprite.width, h = sprite.height;
        // Pixels lie row by row, four bytes each with alpha last. In a sprite 10 wide, pixel (3,
        // 2) is number 23 and its alpha is byte 95. Half opacity, 128, is the cut-off for soft
        // edges.
        bool Opaque(int x, int y) => px[(y * w + x) * 4 + 3] >= 128;
        // The box starts inside out, so the first opaque pixel found sets all four edges; x1 and
        // y1 are inclusive.
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Opaque(x, y)) (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        var mask = new bool[Side * Side];
        // Samples at cell centres, which keeps the index within the box. For a box 128 wide, cell
        // 0 reads 0.5 * 128 / 64 = 1 pixel in, and cell 63 reads 127 pixels in, the last column.
        for (int j = 0; j < Side; j++)
            for (int i = 0; i < Side; i++)
                mask[j * Side + i] = Opaque(x0 + (int)((i + 0.5f) * (x1 - x0 + 1) / Side), y0 + (int)((j + 0.5f) * (y1 - y0 + 1) / Side));
        return mask;
    }

    /// <summary>The share of the two masks' union that both cover: 1 for one outline, lower the more they differ.</summary>
    public static float Overlap(bool[] a, bool[] b)
    {
        // If a smaller mask of 2400 cells lies wholly inside one of 3000, the result is 2400 /
        // 3000 = 0.8, below LookAlike. At least one mask must have a set cell, as the union is the
        // divisor.
        int both = 0, either = 0;
        for (int k = 0; k < a.Length; k++)
        {
            if (a[k] && b[k]) both++;
            if (a[k] || b[k]) either++;
        }
        return (float)both / either;
    }
}

/// <summary>
/// Plays through clicks in an opened run, where time passes between presses, so clock values are
/// checked as ranges.
/// </summary>
public class LevelFindRepeatRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelFindRepeat, GameMode.Easy, seed: 5);
        var level = (LevelFindRepeat)run.level;
        // Looks the pair up at the moment of the call, so it stays right after a deal has moved
        // the pair.
        LevelFindRepeatItem[] Pair() => level.items.Where(i => i.curSprite == level.repeatSprite).ToArray();
        var single = level.items.First(i => i.curSprite != level.repeatSprite);
        // Sounds played on the way into the level are counted here and skipped in the later
        // comparisons.
        var menuSounds = run.played.Count;

        // The first press only selects: the countdown waits for the first judged pair.
        run.Click(single.gameObject);
        Assert.False(run.lm.isPlaying);
        Assert.Equal(60f, run.lm.curLevelTime);
        Assert.True(single.selectImage!.gameObject.activeSelf);

        (Sprite?, Color)[] Puzzle() => level.items.Select(i => (i.curSprite, i.curColor)).ToArray();
        var puzzle = Puzzle();
        run.Click(Pair()[0].gameObject);
        Assert.True(run.lm.isPlaying);
        // The two-second penalty leaves at most 58; the lower bound of 57.9 allows a tenth of a
        // second for the start step and the frames run by the click.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.Equal(puzzle, Puzzle());
        Assert.Equal(new[] { "Audio_btn", "Audio_error" }, run.played.Skip(menuSounds));

        run.Click(Pair()[0].gameObject);
        run.Click(Pair()[1].gameObject);
        Assert.Equal(1, level.score);
        Assert.DoesNotContain(level.items, i => i.selectImage!.gameObject.activeSelf);
        Assert.Equal(new[] { "Audio_btn", "Audio_error", "Audio_btn", "Audio_btn" }, run.played.Skip(menuSounds));
        Assert.NotEqual(puzzle, Puzzle());

        // One answer takes two clicks. The first only selects, so the second lookup still sees the
        // same puzzle; the deal follows after the second click.
        run.AnswerUntilScore(run.row.twoStar, () =>
        {
            run.Click(Pair()[0].gameObject);
            run.Click(Pair()[1].gameObject);
        });
        var stars = run.PlayToResult();
        // The stars are checked against the run's own thresholds and against the literal 2, so an
        // error shared by StarsFor and the result would still be caught.
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.Equal(2, stars);
    }
}
