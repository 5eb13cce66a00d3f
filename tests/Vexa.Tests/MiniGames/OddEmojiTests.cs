/*
 * Checks the odd-picture mini game, where one tile of a grid shows a different picture from the
 * rest and pressing it scores. Started builds a seeded game and begins a run, and the tests find
 * the odd tile by its isOdd flag, then press tiles or deal again and look at pictures, marks,
 * clock and score. Other tests swap the level's picture list, or call the builder directly, to see
 * that a set without two different pictures is refused with a clear message. A separate class
 * plays a whole run through pointer clicks.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.OddEmoji;
using Vexa.Game.Shell.Art;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelOddEmojiTests
{
    const string LevelPath = "Canvas/Levels/LevelOddEmoji";
    const int LevelId = 20;

    static LevelOddEmoji Level(CoreGame game) => (LevelOddEmoji)game.lm.levelOddEmoji!;

    /// <summary>
    /// Starting the run deals the first puzzle, so tiles can be read and pressed without running a
    /// frame. The caller disposes the game.
    /// </summary>
    static CoreGame Started(GameMode mode = GameMode.Easy, int seed = 7)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelOddEmoji);
        return game;
    }

    static Sprite Picture(CoreGame game, string path) => game.runtime.resources.Load<Sprite>(path)!;

    /// <summary>
    /// Single also checks the deal: it throws when no tile or more than one is flagged as odd.
    /// </summary>
    static LevelOddEmojiItem OddTile(LevelOddEmoji level) => level.itemList.Single(t => t.isOdd);

    static LevelOddEmojiItem PlainTile(LevelOddEmoji level) => level.itemList.First(t => !t.isOdd);

    [Theory]
    [InlineData(GameMode.Easy, 5, new[] { 5, 5, 5, 5 })]
    [InlineData(GameMode.Normal, 5, new[] { 5, 5, 5, 5, 5 })]
    [InlineData(GameMode.Hard, 6, new[] { 6, 6, 6, 6, 6 })]
    public void EachModeShowsItsGridOfTilesInReadingOrder(GameMode mode, int columns, int[] rows)
    {
        using var game = Started(mode);
        // The rectangles compared below exist only after a frame has laid out the grid.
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
        // Hard puts 30 tiles in play and Easy 20, so 10 tiles must be switched off, and the odd
        // one must be among the 20 that stay.
        using var game = Started(GameMode.Hard);
        var level = Level(game);
        game.Start(LevelId, GameMode.Easy, LevelType.LevelOddEmoji);
        Assert.Equal(20, level.itemList.Count);
        Assert.Equal(Enumerable.Range(0, level.allItems!.Length).Select(i => i < 20), level.allItems.Select(t => t.gameObject.activeSelf));
        Assert.Equal(5, level.grid!.maxColumns);
        Assert.Single(level.itemList, t => t.isOdd);
    }

    [Theory]
    [InlineData(1, GameMode.Easy)]
    [InlineData(2, GameMode.Normal)]
    [InlineData(3, GameMode.Hard)]
    public void EveryDealShowsOnePictureEverywhereButOnOneTileAnywhereWhichShowsAnother(int seed, GameMode mode)
    {
        using var game = Started(mode, seed);
        var level = Level(game);
        var commons = new HashSet<Sprite>();
        var odds = new HashSet<Sprite>();
        var oddPositions = new HashSet<int>();
        int repeats = 0;
        Sprite? previous = null;
        for (int deal = 0; deal < 800; deal++)
        {
            var common = level.curSprite!;
            var odd = OddTile(level);
            // The flag and the picture are checked against each other: the flagged tile must
            // differ from curSprite, and all the others must show it.
            Assert.NotSame(common, odd.emojiImage!.sprite);
            Assert.All(level.itemList.Where(t => t != odd), t => Assert.Same(common, t.emojiImage!.sprite));
            Assert.All(level.itemList, t => Assert.Same(level, t.levelOddEmoji));
            commons.Add(common);
            odds.Add(odd.emojiImage.sprite!);
            oddPositions.Add(level.itemList.IndexOf(odd));
            // On the first pass previous is null, so no repeat is counted.
            if (common == previous) repeats++;
            previous = common;
            level.UpdateLevel();
        }
        // Any tile, the last included, holds the odd picture; every picture serves as either; the common picture
        // is drawn afresh each time, so it sometimes repeats.
        Assert.Equal(Enumerable.Range(0, level.itemList.Count).ToHashSet(), oddPositions);
        Assert.Equal(level.allSprite.ToHashSet(), commons);
        // Both sets must equal the whole picture list, so no picture is kept for one role.
        Assert.Equal(level.allSprite.ToHashSet(), odds);
        Assert.True(repeats > 0);
    }

    [Fact]
    public void AnOddPictureIsDrawnAsOftenAsItIsListed()
    {
        using var game = Started();
        var level = Level(game);
        var (a, b, c) = (Picture(game, ArtPaths.Emoji[0]), Picture(game, ArtPaths.Emoji[1]), Picture(game, ArtPaths.Emoji[2]));
        // With a as the common picture, a draw of a is rejected and three entries remain. Two of
        // them are b, so b should come up 2 times in 3.
        level.allSprite = [a, b, b, c];
        level.curSprite = a;
        var drawn = Enumerable.Range(0, 3000).Select(_ => level.GetOddSprite()).ToList();
        Assert.DoesNotContain(a, drawn);
        // The limits lie about five standard deviations either side of 0.667 for 3000 draws, wide
        // enough for chance but far from the 0.5 that counting b once would give.
        Assert.InRange(drawn.Count(s => s == b) / 3000.0, 0.62, 0.71);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task APictureSetOfOnePictureFailsClearlyInsteadOfDrawingForever(int copies)
    {
        using var game = Started();
        var level = Level(game);
        // Three copies of one picture are as useless as a single one: what counts is different
        // pictures, not entries.
        level.allSprite = Enumerable.Repeat(Picture(game, ArtPaths.Emoji[4]), copies).ToArray();
        // The deal runs on a worker so that an endless search for a second picture fails the test
        // after 10 seconds and does not hang it. The worker makes the runtime current itself
        // before touching the level.
        var deal = Task.Run(() =>
        {
            game.runtime.MakeCurrent();
            level.UpdateLevel();
        });
        Assert.True(await Task.WhenAny(deal, Task.Delay(TimeSpan.FromSeconds(10))) == deal, "looking for an odd picture never ended");
        // WhenAny does not rethrow the failure of the task it returns, so the exception is taken
        // out of the task's AggregateException here.
        var error = Assert.IsType<InvalidOperationException>(deal.Exception?.InnerException);
        Assert.Contains("at least two different pictures", error.Message);
    }

    /// <summary>
    /// The message gives entries and different pictures separately: three copies of one fruit read
    /// as 3 listed, 1 shown. In the last row the path at index 1 loads no sprite, and it is named
    /// with that index.
    /// </summary>
    public static TheoryData<string[], string> UnusablePictureLists => new()
    {
        { [], "the 0 listed show 0" },
        { [ArtPaths.Emoji[0]], "the 1 listed show 1" },
        { [ArtPaths.EmojiFruit[0], ArtPaths.EmojiFruit[0], ArtPaths.EmojiFruit[0]], "the 3 listed show 1" },
        { [ArtPaths.Emoji[0], "UI/Art/Game/Emoji/Nothing"], "Picture 1 'UI/Art/Game/Emoji/Nothing' is not a sprite" },
    };

    [Theory]
    [MemberData(nameof(UnusablePictureLists))]
    public void BuildingWithoutTwoDifferentPicturesFailsClearly(string[] pictures, string message)
    {
        using var game = new CoreGame();
        // Building takes place outside a run, so the runtime has to be made current first.
        game.runtime.MakeCurrent();
        var error = Assert.Throws<ArgumentException>(() => OddEmojiBuilder.Build(new GameObject("Parent"), pictures));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void TwoDifferentPicturesAreEnoughThoughOneIsListedTwice()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var level = OddEmojiBuilder.Build(new GameObject("Parent"), [ArtPaths.Emoji[0], ArtPaths.Emoji[0], ArtPaths.EmojiAnimals[0]]);
        // The repeated entry is kept, not merged: listing a picture twice is how it is made
        // likelier to be drawn.
        Assert.Equal(3, level.allSprite.Length);
        // Inactive tiles are counted as well, since the builder makes the full set before a mode
        // chooses how many are in play.
        Assert.Equal(OddEmojiBuilder.TileCount, level.GetComponentsInChildren<LevelOddEmojiItem>(includeInactive: true).Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = Started();
        var level = Level(game);
        Assert.False(game.lm.isPlaying);
        (right ? OddTile(level) : PlainTile(level)).BtnPress();
        Assert.True(game.lm.isPlaying);
        // The first press takes 0.01 off the clock whichever tile it hits, and a wrong one a
        // further 2: 59.99 or 57.99.
        Assert.Equal(60f - 0.01f - (right ? 0 : 2), game.lm.curLevelTime, 4);
    }

    [Fact]
    public void WrongPressesCostTwoSecondsAndMarkTheirTilesARightOneScoresAndDealsAFreshPuzzle()
    {
        using var game = Started();
        var level = Level(game);
        var lm = game.lm;
        // Copied before the presses, so the later comparison is with the puzzle as it was dealt.
        var shown = level.itemList.Select(t => (t.emojiImage!.sprite, t.isOdd)).ToList();
        // Two different tiles, to show that a second wrong press leaves the first tile's mark in
        // place.
        var wrong = level.itemList.Where(t => !t.isOdd).Take(2).ToList();

        wrong[0].BtnPress();
        Assert.Equal(60f - 0.01f - 2f, lm.curLevelTime, 4);
        wrong[1].BtnPress();
        Assert.Equal(60f - 0.01f - 4f, lm.curLevelTime, 4);
        Assert.Equal(shown, level.itemList.Select(t => (t.emojiImage!.sprite, t.isOdd)));
        // Compares tile by tile, so a missing mark fails as surely as one on a tile that was not
        // pressed.
        Assert.Equal(level.itemList.Select(t => wrong.Contains(t)), level.itemList.Select(t => t.btn.Marked()));
        Assert.Equal(0, level.score);

        OddTile(level).BtnPress();
        Assert.Equal(1, level.score);
        Assert.Single(level.itemList, t => t.isOdd);
        // The marks belong to the old puzzle. If they stayed, a tile that may now be odd would
        // look as if it had been tried.
        Assert.All(level.itemList, t => Assert.False(t.btn.Marked()));
        Assert.Equal(new[] { "Audio_error", "Audio_error", "Audio_btn" }, game.played);
    }
}

public class LevelOddEmojiRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelOddEmoji, GameMode.Easy, seed: 5);
        var level = (LevelOddEmoji)run.level;
        // A function and not a variable, because the odd tile has to be looked up again after each
        // deal.
        LevelOddEmojiItem Odd() => level.itemList.Single(t => t.isOdd);

        // Sounds from the menus come first in the list and are skipped by this count.
        var menuSounds = run.played.Count;
        Assert.False(run.lm.isPlaying);
        var wrong = level.itemList.Last(t => !t.isOdd);
        run.Click(wrong.gameObject);
        Assert.True(run.lm.isPlaying);
        // The click itself takes some running time, so the clock is allowed up to 0.1 seconds
        // below 58.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.True(wrong.btn.Marked());
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));

        run.Click(Odd().gameObject);
        Assert.Equal(1, level.score);
        Assert.False(wrong.btn.Marked());
        // The new puzzle must again have an odd tile whose picture differs from the common one.
        Assert.NotSame(level.curSprite, Odd().emojiImage!.sprite);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        run.AnswerUntilScore(run.row.oneStar, () => run.Click(Odd().gameObject));
        var stars = run.PlayToResult();
        // The stars are worked out from the score actually reached, which is at least the one-star
        // score answered for above.
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.True(stars >= 1);
    }
}
