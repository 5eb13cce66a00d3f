/*
 * Checks the odd-colour mini game, where one tile of a grid is slightly darker than the rest and
 * pressing it scores. Started builds a seeded game and begins a run, which deals the first puzzle;
 * the tests then find tiles by comparing curColor with the level's curOddColor and press them
 * directly. Tests of layout, clicks and colour changes also advance the host, because those need
 * frames to pass. The palette tests need no run: they check the shipped colours or what the
 * builder refuses. A separate class plays a whole run through pointer clicks, from level select to
 * result.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.OddColor;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelOddColorTests
{
    const string LevelPath = "Canvas/Levels/LevelOddColor";
    const int LevelId = 6;
    /// <summary>
    /// Counted in byte steps: the tests divide it by 255 to get the drop of a channel on the 0 to 1
    /// scale.
    /// </summary>
    const float Start = OddColorBuilder.StartingDarkening;

    static LevelOddColor Level(CoreGame game) => (LevelOddColor)game.lm.levelOddColor!;

    /// <summary>
    /// The fixed seed makes the deals repeatable. The game is handed to the caller, who disposes
    /// it.
    /// </summary>
    static CoreGame Started(GameMode mode = GameMode.Easy, int seed = 7)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelOddColor);
        return game;
    }

    /// <summary>
    /// Looks at the dealt colour, not the drawn one, so it is right even while the tiles are still
    /// changing colour. Single throws if no tile or more than one is odd, which makes each use a
    /// check of the deal too.
    /// </summary>
    static LevelOddColorItem OddTile(LevelOddColor level) => level.itemList.Single(t => t.curColor == level.curOddColor);

    static LevelOddColorItem PlainTile(LevelOddColor level) => level.itemList.First(t => t.curColor != level.curOddColor);

    [Theory]
    [InlineData(GameMode.Easy, 4, new[] { 4, 4, 4 })]
    [InlineData(GameMode.Normal, 5, new[] { 5, 5, 5, 5 })]
    [InlineData(GameMode.Hard, 6, new[] { 6, 6, 6, 6, 6 })]
    public void EachModeShowsItsGridOfTilesInReadingOrder(GameMode mode, int columns, int[] rows)
    {
        using var game = Started(mode);
        // The tiles' rectangles are read further down, so a frame has to run first for the layout
        // to place them.
        game.host.RunFrames(1);
        var level = Level(game);
        Assert.Equal(columns, level.columnCount);
        Assert.Equal(rows.Sum(), level.totalCount);
        TileRows.AssertFirstInPlay(level.allItems!, level.itemList, level.totalCount);

        TileRows.AssertReadingRows(TileRows.Of(game.host, LevelPath, level.totalCount), rows, game.host.CanvasRectOf(LevelPath));
    }

    [Fact]
    public void ARunInAnotherModeRebuildsTheTileSet()
    {
        // Starting with the larger grid matters: Normal uses 20 tiles and Easy 12, so the second
        // run must switch off 8 tiles that the first one had in play.
        using var game = Started(GameMode.Normal);
        var level = Level(game);
        game.Start(LevelId, GameMode.Easy, LevelType.LevelOddColor);
        Assert.Equal(12, level.itemList.Count);
        Assert.Equal(Enumerable.Range(0, level.allItems!.Length).Select(i => i < 12), level.allItems.Select(t => t.gameObject.activeSelf));
        Assert.Equal(4, level.grid!.maxColumns);
    }

    [Theory]
    [InlineData(1, GameMode.Easy)]
    [InlineData(2, GameMode.Easy)]
    [InlineData(3, GameMode.Normal)]
    public void EveryDealHasOneOddTileDarkerInEachChannelNeverLastAndNeverOnThePalettesLastColour(int seed, GameMode mode)
    {
        using var game = Started(mode, seed);
        var level = Level(game);
        var palette = level.colorPalette;
        var bases = new HashSet<Color>();
        var oddPositions = new HashSet<int>();
        for (int deal = 0; deal < 400; deal++)
        {
            // Read again on each pass because the darkening changes between puzzles. The colours
            // are compared with a tolerance as the subtraction is done in floats.
            var m = level.difficultyModifier / 255f;
            Assert.Equal(level.curColor.r - m, level.curOddColor.r, 1e-6f);
            Assert.Equal(level.curColor.g - m, level.curOddColor.g, 1e-6f);
            Assert.Equal(level.curColor.b - m, level.curOddColor.b, 1e-6f);
            Assert.Equal(1f, level.curOddColor.a);
            // FindIndex gives −1 when no tile matches, and that would turn up as a stray member of
            // oddPositions in the last comparison.
            var odd = level.itemList.FindIndex(t => t.curColor == level.curOddColor);
            // All tiles but one must have the plain colour; with the match above, this leaves
            // exactly one odd tile.
            Assert.Equal(level.itemList.Count - 1, level.itemList.Count(t => t.curColor == level.curColor));
            bases.Add(level.curColor);
            oddPositions.Add(odd);
            Assert.All(level.itemList, t => Assert.Same(level, t.loc));
            level.UpdateLevel();
        }
        // Set equality works both ways: each colour before the last must have been dealt, and the
        // last must not.
        Assert.Equal(palette.SkipLast(1).ToHashSet(), bases);
        // The last tile is left out, so Easy's 12 tiles give positions 0 to 10. Other tests rely
        // on this when they press the last tile as a sure wrong answer.
        Assert.Equal(Enumerable.Range(0, level.itemList.Count - 1).ToHashSet(), oddPositions);
    }

    [Fact]
    public void TheDarkeningShrinksEveryPuzzleAndEveryRunStartsFromTheSameValue()
    {
        using var game = Started();
        var level = Level(game);
        // The maximum stays at the starting value while difficultyModifier is the one that
        // shrinks. Dealing the first puzzle has already divided it by 1.02 once.
        Assert.Equal(Start, level.maxDifficultyModifier);
        Assert.Equal(Start / 1.02f, level.difficultyModifier, 3);
        for (int right = 1; right <= 35; right++)
        {
            OddTile(level).ItemButtonPress();
            // The exponent is right + 1 because of the division made for the first puzzle: after
            // one right press the value is Start / 1.02².
            Assert.Equal(Start / MathF.Pow(1.02f, right + 1), level.difficultyModifier, 2);
        }
        // After 35 right presses the divisor is 1.02 to the 36th, about 2.04, so the darkening is
        // down to roughly 0.49 of its start.
        Assert.InRange(level.difficultyModifier / Start, 0.48f, 0.52f);

        game.Start(LevelId, GameMode.Easy, LevelType.LevelOddColor);
        Assert.Equal(Start, level.maxDifficultyModifier);
        Assert.Equal(Start / 1.02f, level.difficultyModifier, 3);
        Assert.Equal(0, level.score);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = Started();
        var level = Level(game);
        Assert.False(game.lm.isPlaying);
        (right ? OddTile(level) : PlainTile(level)).ItemButtonPress();
        Assert.True(game.lm.isPlaying);
    }

    [Fact]
    public void WrongPressesEachCostTwoSecondsAndKeepThePuzzleARightOneScoresAndDealsAnew()
    {
        using var game = Started();
        var level = Level(game);
        var lm = game.lm;
        var (baseColor, oddColor) = (level.curColor, level.curOddColor);
        // ToList fixes the colours now; a lazy query would read them after the presses and compare
        // the tiles with themselves.
        var given = level.itemList.Select(t => t.curColor).ToList();

        level.itemList[^1].ItemButtonPress();
        // The last tile is never the odd one, so this press is wrong. The clock loses 0.01 once at
        // the start of play and 2 for each wrong press: 57.99 here, 55.99 after the next.
        Assert.Equal(60f - 0.01f - 2f, lm.curLevelTime, 4);
        PlainTile(level).ItemButtonPress();
        Assert.Equal(60f - 0.01f - 4f, lm.curLevelTime, 4);
        Assert.Equal((baseColor, oddColor), (level.curColor, level.curOddColor));
        Assert.Equal(given, level.itemList.Select(t => t.curColor));
        Assert.Equal(0, level.score);

        var modifier = level.difficultyModifier;
        OddTile(level).ItemButtonPress();
        Assert.Equal(1, level.score);
        Assert.True(level.difficultyModifier < modifier);
        Assert.Equal(new[] { "Audio_error", "Audio_error", "Audio_btn" }, game.played);
    }

    [Fact]
    public void ClicksOnTheTilesAreJudgedWithoutTintingAnyTile()
    {
        using var game = Started();
        game.host.RunFrames(1);
        var level = Level(game);
        // The index is taken before any click. The wrong click that comes first keeps the puzzle,
        // so it still points to the odd tile for the second.
        var odd = level.itemList.IndexOf(OddTile(level));
        game.host.Click($"{LevelPath}/Item{level.itemList.Count - 1}");
        game.host.Click($"{LevelPath}/Item{odd}");
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, game.played);
        // A hover or press shade on one tile would look like the odd colour.
        Assert.All(level.itemList, t => Assert.Equal(Color.white, t.colorImage!.tint));
    }

    [Fact]
    public void APressWhileTheColoursChangeIsJudgedByTheNewPuzzle()
    {
        using var game = Started();
        // Lets the first puzzle's colour change finish, so that the change seen below belongs to
        // the second puzzle.
        game.host.RunSeconds(LevelOddColor.ColorChangeTime + 0.1f);
        var level = Level(game);
        var oldOdd = OddTile(level);
        oldOdd.ItemButtonPress();
        game.host.RunSeconds(LevelOddColor.ColorChangeTime / 3);

        var newOdd = OddTile(level);
        Assert.NotEqual(newOdd.curColor, newOdd.colorImage!.color); // still changing
        // The new puzzle may put its odd tile in the same place. Pressing the old one would then
        // be right, so the wrong press is made only if they differ.
        if (oldOdd != newOdd)
        {
            oldOdd.ItemButtonPress();
            Assert.Equal(1, level.score);
        }
        newOdd.ItemButtonPress();
        Assert.Equal(2, level.score);

        game.host.RunSeconds(LevelOddColor.ColorChangeTime);
        // Once the change time has passed, the drawn colour has caught up with the dealt colour
        // that judged the presses.
        Assert.All(level.itemList, t => Assert.Equal(t.curColor, t.colorImage!.color));
    }

    [Fact]
    public void OnlyTheOddTileIsAcceptedEvenWhenTheDarkeningIsTooSmallToSee()
    {
        using var game = Started();
        var level = Level(game);
        // A five-hundredth of one byte step: the two colours round to the same bytes and look
        // alike, yet still differ as floats, which is what the judging must go by.
        level.difficultyModifier = 0.002f;
        level.UpdateLevel();
        Assert.Equal(level.curColor.ToBytes(), level.curOddColor.ToBytes());

        // Easy has 11 plain tiles, so these presses cost 22 seconds and the clock is still well
        // above zero for the right one.
        foreach (var tile in level.itemList.Where(t => t.curColor != level.curOddColor).ToList())
            tile.ItemButtonPress();
        Assert.Equal(0, level.score);
        OddTile(level).ItemButtonPress();
        Assert.Equal(1, level.score);
    }

    [Fact]
    public void AOneColourPaletteDealsItsOnlyColour()
    {
        using var game = Started();
        var level = Level(game);
        var only = Color.Hex("#69DB7C");
        // Colours are otherwise drawn from all but the last palette entry. With a single entry
        // that rule would leave nothing to draw, so this case has to deal the entry itself.
        level.colorPalette = [only];
        for (int deal = 0; deal < 200; deal++)
        {
            level.UpdateLevel();
            Assert.Equal(only, level.curColor);
        }
    }

    [Fact]
    public void TheShippedPaletteLeavesRoomToDarkenEveryChannel()
    {
        var m = Start / 255f;
        Assert.All(OddColorBuilder.Palette, c =>
        {
            var odd = new Color(c.r - m, c.g - m, c.b - m, 1f).ToBytes();
            var plain = c.ToBytes();
            Assert.True(odd.r < plain.r && odd.g < plain.g && odd.b < plain.b, $"{c} cannot be darkened in every channel");
            // Zero itself is refused too, matching the last unusable palette below, whose blue
            // equals the darkening exactly. A clipped channel would lose less than the others.
            Assert.True(c.r - m > 0 && c.g - m > 0 && c.b - m > 0, $"{c} would be clipped at black");
        });
    }

    /// <summary>
    /// Each row pairs a palette with part of the expected message. The index is that of the
    /// offending colour counted from 0, so a good colour before a bad one gives 1.
    /// </summary>
    public static TheoryData<Color[], string> UnusablePalettes => new()
    {
        { [], "at least one" },
        { [Color.black], "Palette colour 0" },
        { [Color.Hex("#FFD95A"), new Color(1f, 0.1f, 1f)], "Palette colour 1" },
        { [new Color(0.5f, 0.5f, Start / 255f)], "Palette colour 0" },
    };

    [Theory]
    [MemberData(nameof(UnusablePalettes))]
    public void BuildingWithAnUnusablePaletteFailsClearly(Color[] palette, string message)
    {
        using var game = new CoreGame();
        // No run is started here, so the runtime is made current by hand before objects are
        // created.
        game.runtime.MakeCurrent();
        var parent = new GameObject("Parent");
        var error = Assert.Throws<ArgumentException>(() => OddColorBuilder.Build(parent, palette, Start));
        Assert.Contains(message, error.Message);
    }
}

public class LevelOddColorRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelOddColor, GameMode.Easy, seed: 5);
        var level = (LevelOddColor)run.level;
        LevelOddColorItem Odd() => level.itemList.Single(t => t.curColor == level.curOddColor);

        // The menus have made sounds already; skipping this many leaves those of the run.
        var menuSounds = run.played.Count;
        Assert.False(run.lm.isPlaying);
        run.Click(level.itemList[^1].gameObject);
        Assert.True(run.lm.isPlaying);
        // Time passes during a real click, so the clock is checked against a range of 0.1 seconds
        // below 58.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));

        var firstOdd = level.curOddColor;
        run.Click(Odd().gameObject);
        Assert.Equal(1, level.score);
        // Holds even if the same base colour is drawn twice, since the second puzzle darkens it by
        // less.
        Assert.NotEqual(firstOdd, level.curOddColor);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        // Odd is evaluated at each click, because a right answer moves the odd tile.
        run.AnswerUntilScore(run.row.oneStar, () => run.Click(Odd().gameObject));
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.True(stars >= 1);
    }
}
