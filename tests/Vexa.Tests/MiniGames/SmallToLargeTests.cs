/*
 * Tests a level in which tiles must be pressed in rising order of their numbers, where a right
 * press gives the pressed tile the next number not yet dealt. Most tests build a CoreGame, start
 * the level through Start, call ItemButtonPress on tiles directly and then read the level's
 * counters, labels, clock and played sounds. Rolls are moved on by running the host for some
 * seconds. Tiles are looked up by the number they hold, which changes at the press and not at the
 * end of the roll, so a lookup is good for one press only. The last test goes through MiniGameRun
 * and clicks instead.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.SmallToLarge;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class SmallToLargeTests
{
    const string LevelPath = "Canvas/Levels/LevelSmallToLarge";
    const int LevelId = 5;

    static LevelSmallToLarge Level(CoreGame game) => (LevelSmallToLarge)game.lm.levelSmallToLarge!;

    static LevelSmallToLarge Start(CoreGame game, GameMode mode)
    {
        game.Start(LevelId, mode, LevelType.LevelSmallToLarge);
        return Level(game);
    }

    /// <summary>
    /// Single throws unless exactly one tile holds the number, so each lookup also checks that the
    /// number is on the board once.
    /// </summary>
    static LevelSmallToLargeItem TileShowing(LevelSmallToLarge level, int number) =>
        level.itemList.Single(i => i.curNumber == number);

    static List<int> Board(LevelSmallToLarge level) => level.itemList.Select(i => i.curNumber).ToList();

    /// <summary>
    /// Three seeds for each of three modes give nine cases, with the tile count a whole number of
    /// rows: 4 × 3, 5 × 4 and 6 × 5.
    /// </summary>
    public static TheoryData<GameMode, int, int, int> Deals()
    {
        var data = new TheoryData<GameMode, int, int, int>();
        foreach (var seed in new[] { 1, 2, 3 })
        {
            data.Add(GameMode.Easy, 4, 12, seed);
            data.Add(GameMode.Normal, 5, 20, seed);
            data.Add(GameMode.Hard, 6, 30, seed);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Deals))]
    public void EachModeDealsOneToNScrambledWithNOnTheLastTileInItsColumns(GameMode mode, int columns, int count, int seed)
    {
        using var game = new CoreGame(seed: seed);
        var level = Start(game, mode);
        game.host.RunFrames(1);

        Assert.Equal((columns, count), (level.columnCount, level.totalCount));
        Assert.Equal(columns, level.grid!.maxColumns);
        Assert.Equal(count, level.itemList.Count);
        TileRows.AssertFirstInPlay(level.allItems!, level.itemList, count);
        var board = Board(level);
        // Sorting the board and comparing it with 1 to count proves that no number is missing or
        // repeated; the next two checks then look at the unsorted order.
        Assert.Equal(Enumerable.Range(1, count), board.Order());
        Assert.Equal(count, board[^1]);
        Assert.NotEqual(Enumerable.Range(1, count), board);
        Assert.Equal((0, count), (level.curNumber, level.maxNumber));
        Assert.All(level.itemList, tile => Assert.Equal(tile.curNumber.ToString(CultureInfo.InvariantCulture), tile.curText!.text));

        // Rows of the mode's column count, top to bottom in deal order, inside the level area.
        var area = game.host.CanvasRectOf(LevelPath)!.Value;
        var rects = Enumerable.Range(0, count).Select(i => game.host.CanvasRectOf($"{LevelPath}/Item{i}")!.Value).ToList();
        // Rounding the centre's Y puts tiles of one row in one group even when their float
        // positions differ slightly.
        var rows = rects.GroupBy(r => MathF.Round(r.center.Y)).ToList();
        Assert.All(rows, row => Assert.Equal(columns, row.Count()));
        // Sorting by row and then by x must change nothing, which ties the index in the name
        // Item{i} to the tile's place on screen: left to right, then down.
        Assert.Equal(rects.OrderBy(r => MathF.Round(r.center.Y)).ThenBy(r => r.x), rects);
        Assert.All(rects, r => Assert.True(r.x >= area.x && r.xMax <= area.xMax && r.y >= area.y && r.yMax <= area.yMax));
    }

    [Fact]
    public void EveryDealGivesTheLastTileTheLastNumberLeft()
    {
        // With one number left the deal takes it; a draw over the (empty) range before the last number would
        // fall outside the list.
        using var game = new CoreGame(seed: 5);
        var level = Start(game, GameMode.Easy);
        for (int deal = 0; deal < 40; deal++)
        {
            level.ResetLevel();
            Assert.Equal(12, Board(level)[^1]);
            Assert.Equal(Enumerable.Range(1, 12), Board(level).Order());
        }
    }

    [Theory]
    [InlineData(GameMode.Easy, 12)]
    [InlineData(GameMode.Normal, 20)]
    public void PressingInOrderRollsEachTileToTheNextNumberNotYetDealt(GameMode mode, int n)
    {
        using var game = new CoreGame(seed: 9);
        var level = Start(game, mode);
        // After press k the board holds k + 1 to k + n. In Easy, press 1 turns 1 into 13 and
        // leaves 2 to 13. Going to 2n + 3 (27 in Easy) takes the board through two full rounds and
        // into a third, so tiles are pressed again with numbers they got from earlier rolls.
        for (int k = 1; k <= 2 * n + 3; k++)
        {
            var tile = TileShowing(level, k);
            tile.ItemButtonPress();
            Assert.Equal(n + k, tile.curNumber);
            Assert.Equal(Enumerable.Range(k + 1, n), Board(level).Order());
            Assert.Equal((k, n + k, k), (level.curNumber, level.maxNumber, level.score));
            // Up to five tiles roll at once here. A tile pressed at k is due again at k + n, and
            // as n is more than 5, its roll has ended by then.
            if (k % 5 == 0) game.host.RunSeconds(LevelSmallToLargeItem.RollTime + 0.05f);
        }
        Assert.Equal(Enumerable.Repeat("Audio_btn", 2 * n + 3), game.played);
    }

    [Fact]
    public void PressingATileTwiceInARowIsWrongTheSecondTimeAndMarksItUntilTheNextRightPress()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        var lm = game.lm;
        var first = TileShowing(level, 1);
        first.ItemButtonPress();
        Assert.Equal(13, first.curNumber);
        // Taken after the right press, so the comparisons below show the effect of the second
        // press alone: the tile now holds 13 while 2 is expected.
        var board = Board(level);
        var timeLeft = lm.curLevelTime;

        first.ItemButtonPress();
        Assert.Equal(timeLeft - 2f, lm.curLevelTime, 4);
        Assert.Equal(board, Board(level));
        Assert.Equal((1, 1, 13), (level.score, level.curNumber, level.maxNumber));
        Assert.True(first.itemButton.Marked());
        Assert.Equal(new[] { "Audio_btn", "Audio_error" }, game.played);

        // The mark goes away through a right press on another tile; the marked tile itself is not
        // touched again.
        TileShowing(level, 2).ItemButtonPress();
        Assert.False(first.itemButton.Marked());
        Assert.Equal(2, level.score);
    }

    [Fact]
    public void TheFirstPressStartsTheCountdownEvenWhenWrong()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        Assert.False(game.lm.isPlaying);
        TileShowing(level, 12).ItemButtonPress();
        Assert.True(game.lm.isPlaying);
        // The press that starts the clock also pays for being wrong: 60 − 0.01 − 2 leaves 57.99.
        Assert.Equal(60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        Assert.Equal(0, level.score);
    }

    [Fact]
    public void AnswersAreJudgedByTheNumberInOrderNotByTheTile()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        // IsRight is more than a query: a right answer moves curNumber on by one and a wrong one
        // leaves it. That is why asking for 1 twice gives true and then false, and why the order
        // of these calls matters.
        Assert.False(level.IsRight(2));
        Assert.Equal(0, level.curNumber);
        Assert.True(level.IsRight(1));
        Assert.False(level.IsRight(1));
        Assert.False(level.IsRight(3));
        Assert.True(level.IsRight(2));
        Assert.Equal(2, level.curNumber);
    }

    [Fact]
    public void TheRollSlidesTheOldNumberUpAndTheNewOneInThenSwapsTheLabels()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        var tile = TileShowing(level, 1);
        // Both label objects are kept here because curText and nextText trade places when the roll
        // ends, and the checks below compare by identity.
        var (old, incoming) = (tile.curText!, tile.nextText!);
        tile.ItemButtonPress();
        Assert.Equal("13", incoming.text);

        game.host.RunSeconds(0.1f);
        // The bounds stay one unit clear of both ends, so a label that has not moved or has
        // already arrived fails.
        Assert.InRange(old.rectTransform.localPosition.Y, 1f, LevelSmallToLargeItem.RollOffset - 1f);
        Assert.InRange(incoming.rectTransform.localPosition.Y, -LevelSmallToLargeItem.RollOffset + 1f, -1f);

        game.host.RunSeconds(LevelSmallToLargeItem.RollTime);
        Assert.Same(incoming, tile.curText);
        Assert.Same(old, tile.nextText);
        Assert.Equal(Vector3.Zero, incoming.rectTransform.localPosition);
        Assert.Equal(new Vector3(0, -LevelSmallToLargeItem.RollOffset, 0), old.rectTransform.localPosition);
        // The label that left must be fully opaque again, since it carries the new number in the
        // next roll.
        Assert.Equal(1f, old.color.a);

        // The next roll of the same tile uses the labels the other way round.
        level.curNumber = 12;
        tile.ItemButtonPress();
        game.host.RunSeconds(LevelSmallToLargeItem.RollTime + 0.05f);
        Assert.Same(old, tile.curText);
        Assert.Equal("14", old.text);
    }

    [Fact]
    public void APressDuringTheRollIsJudgedByTheTilesNewNumber()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        var tile = TileShowing(level, 1);
        tile.ItemButtonPress();
        game.host.RunSeconds(0.1f);
        // As if 2 to 12 had been pressed meanwhile: the rolling tile's new number, 13, is the next one.
        level.curNumber = 12;
        tile.ItemButtonPress();
        // The score counts the two presses made, while curNumber is 13 because it was set to 12 by
        // hand before the second one.
        Assert.Equal((2, 13, 14), (level.score, level.curNumber, tile.curNumber));
    }

    [Fact]
    public void AFreshDealDuringARollShowsTheDealtNumbersAtRest()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        TileShowing(level, 1).ItemButtonPress();
        TileShowing(level, 2).ItemButtonPress();
        game.host.RunSeconds(0.1f);
        Start(game, GameMode.Easy);
        // Waits longer than a roll, so that one left over from the first deal would have time to
        // swap labels or move them and be caught below.
        game.host.RunSeconds(LevelSmallToLargeItem.RollTime + 0.1f);

        Assert.Equal((0, 12, 0), (level.curNumber, level.maxNumber, level.score));
        Assert.All(level.itemList, tile =>
        {
            // The fresh deal must go back to text1 as the current label, whichever way round the
            // interrupted rolls would have left the pair.
            Assert.Same(tile.text1, tile.curText);
            Assert.Equal(tile.curNumber.ToString(CultureInfo.InvariantCulture), tile.text1!.text);
            Assert.Equal(Vector3.Zero, tile.text1.rectTransform.localPosition);
            Assert.Equal(new Vector3(0, -LevelSmallToLargeItem.RollOffset, 0), tile.text2!.rectTransform.localPosition);
            Assert.Equal(1f, tile.text1.color.a);
        });
    }

    [Fact]
    public void ALaterEasyRunAfterNormalHidesTheExtraTiles()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Normal);
        Start(game, GameMode.Easy);
        // Normal uses 20 tiles and Easy 12, so eight that were active must be switched off. The
        // count runs over allItems because itemList holds only the tiles in play.
        Assert.Equal(12, level.allItems!.Count(i => i.gameObject.activeSelf));
        Assert.Equal(4, level.grid!.maxColumns);
        Assert.Equal(Enumerable.Range(1, 12), Board(level).Order());
    }

    [Fact]
    public void ARunFromTheLevelSelectScoresInOrderAndEndsWithTheTablesStars()
    {
        using var run = MiniGameRun.Open(LevelType.LevelSmallToLarge, GameMode.Easy, seed: 4);
        var level = (LevelSmallToLarge)run.level;
        Assert.False(run.lm.isPlaying);
        // Opening the level may already have played sounds, so later checks skip this many.
        var menuSounds = run.played.Count;

        // Tile 2 is wrong as the first press because 1 is expected, which shows the clock starting
        // and the penalty in one click.
        run.Click(TileShowing(level, 2).gameObject, 0.1f);
        Assert.True(run.lm.isPlaying);
        Assert.InRange(run.lm.curLevelTime, 60f - 2.2f, 60f - 2f);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));
        Assert.Equal(0, level.score);

        var first = TileShowing(level, 1);
        run.Click(first.gameObject);
        Assert.Equal((1, 13), (level.score, first.curNumber));
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        // Each number is looked up just before its click, because with 12 tiles the same tile
        // comes round again with a new number about every twelve clicks.
        for (int k = 2; k <= 50; k++) run.Click(TileShowing(level, k).gameObject, 0.05f);
        Assert.Equal(50, level.score);
        Assert.Equal(run.StarsFor(50), run.PlayToResult());
    }
}
