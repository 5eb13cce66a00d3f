/*
 * Checks two mini-games in which the player presses the item with the largest value. In the first
 * the items show plain numbers that rise with the score; in the second they show numbers or
 * subtractions, and the largest value may occur more than once. Each test starts a level on a
 * CoreGame and answers through OnBtnPress, or through host clicks in one case. A right press deals
 * new values, so anything to be compared later is copied, looked up or written again around it.
 */
using System.Globalization;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelBiggerNumberTests
{
    static LevelBiggerNumber Level(CoreGame game) => (LevelBiggerNumber)game.lm.levelBiggerNumber!;

    /// <summary>
    /// Looks only at the first itemCount items, because an Easy run uses five of the seven and the
    /// others are hidden.
    /// </summary>
    static LevelBiggerNumberItem Biggest(LevelBiggerNumber level) =>
        level.items.Take(level.itemCount).MaxBy(i => i.number)!;

    /// <summary>
    /// Returns the smallest number in play. The numbers of a puzzle are distinct, so this item is a
    /// wrong answer.
    /// </summary>
    static LevelBiggerNumberItem NotBiggest(LevelBiggerNumber level) =>
        level.items.Take(level.itemCount).MinBy(i => i.number)!;

    [Theory]
    [InlineData(1, GameMode.Easy, 5)]
    [InlineData(2, GameMode.Easy, 5)]
    [InlineData(3, GameMode.Normal, 7)]
    [InlineData(4, GameMode.Normal, 7)]
    public void RightPressesDealDistinctNumbersThatGrowWithTheScore(int seed, GameMode mode, int count)
    {
        using var game = new CoreGame(seed: seed);
        game.Start(1, mode, LevelType.LevelBiggerNumber);
        var level = Level(game);
        // Puzzle r (from 0) uses base 10 × (r − 1), the first two both base 0: the next puzzle is dealt before the score rises.
        var expectedLow = new[] { 1, 1, 11, 21, 31 };
        for (int puzzle = 0; puzzle < expectedLow.Length; puzzle++)
        {
            var shown = level.items.Take(count).Select(i => i.number).ToList();
            Assert.Equal(level.numberList, shown);
            Assert.Equal(count, shown.Distinct().Count());
            // Both ends are included: the third puzzle has base 10, so its numbers lie from 11 to
            // 28.
            Assert.All(shown, n => Assert.InRange(n, expectedLow[puzzle], expectedLow[puzzle] + 17));
            Assert.All(level.items.Take(count), i => Assert.Equal(i.number.ToString(CultureInfo.InvariantCulture), i.numberText!.text));
            // The right press deals the next puzzle at once, so the next pass reads new numbers.
            // Five passes give five points and five button sounds.
            Biggest(level).OnBtnPress();
        }
        Assert.Equal(5, level.score);
        Assert.Equal(5, game.played.Count(p => p == "Audio_btn"));
    }

    /// <summary>
    /// The larger mode comes first so that the same level object has to hide its last two buttons
    /// again for the Easy run.
    /// </summary>
    [Fact]
    public void NormalShowsSevenButtonsAndALaterEasyRunFive()
    {
        using var game = new CoreGame();
        game.Start(1, GameMode.Normal, LevelType.LevelBiggerNumber);
        var level = Level(game);
        Assert.Equal(7, level.items.Count(i => i.gameObject.activeSelf));
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        Assert.Equal(new[] { true, true, true, true, true, false, false }, level.items.Select(i => i.gameObject.activeSelf));
        Assert.Equal(5, level.numberList.Count);
    }

    [Fact]
    public void WrongPressesEachCostTwoSecondsAndKeepTheirMarkersUntilARightPress()
    {
        using var game = new CoreGame();
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        var level = Level(game);
        var lm = game.lm;
        // A copy, so that the later comparison can tell whether a wrong press dealt a new puzzle.
        var puzzle = level.numberList.ToList();
        // The two smallest of five distinct numbers, so neither press can be right.
        var wrong = level.items.Take(5).OrderBy(i => i.number).Take(2).ToList();

        wrong[0].OnBtnPress();
        Assert.True(lm.isPlaying);
        // The hundredth comes off only with the first press: the clock goes from 60 to 57.99, and
        // the second wrong press takes it to 55.99.
        Assert.Equal(60f - 0.01f - 2f, lm.curLevelTime, 4);
        wrong[1].OnBtnPress();
        Assert.Equal(60f - 0.01f - 4f, lm.curLevelTime, 4);
        Assert.All(wrong, w => Assert.True(w.btn.Marked()));
        Assert.Equal(puzzle, level.numberList);
        Assert.Equal(0, level.score);
        Assert.Equal(2, game.played.Count(p => p == "Audio_error"));

        Biggest(level).OnBtnPress();
        Assert.All(level.items, i => Assert.False(i.btn.Marked()));
        Assert.Equal(1, level.score);
    }

    [Fact]
    public void ClicksOnTheButtonsAreJudged()
    {
        using var game = new CoreGame();
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        game.host.RunFrames(1);
        var level = Level(game);
        var wrong = Array.IndexOf(level.items, NotBiggest(level));
        game.host.Click($"Canvas/Levels/LevelBiggerNumber/Item{wrong}");
        Assert.True(level.items[wrong].btn.Marked());
        Assert.True(game.lm.isPlaying);
        // Looked up after the wrong click, which leaves the puzzle as it was.
        var right = Array.IndexOf(level.items, Biggest(level));
        game.host.Click($"Canvas/Levels/LevelBiggerNumber/Item{right}");
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, game.played);
    }

    [Fact]
    public void TheFirstPressStartsTheCountdownEvenWhenWrong()
    {
        using var game = new CoreGame();
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        Assert.False(game.lm.isPlaying);
        NotBiggest(Level(game)).OnBtnPress();
        Assert.True(game.lm.isPlaying);
        game.host.RunSeconds(1);
        // The wrong press leaves 57.99, and one second of play brings that to about 56.99; the
        // range allows for a few frames either way.
        Assert.InRange(game.lm.curLevelTime, 56.9f, 57.01f);
    }
}

public class LevelBiggerNumber2Tests
{
    static LevelBiggerNumber2 Level(CoreGame game) => (LevelBiggerNumber2)game.lm.levelBiggerNumber2!;

    /// <summary>
    /// Plain numbers run from a to b - 1. In a subtraction the second number has that same range
    /// and the first runs from b to c - 1, so the result is at least 1. In Easy, 10 to 14 minus 1
    /// to 9 gives 1 to 13.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 1, 10, 15)]
    [InlineData(GameMode.Normal, 1, 15, 20)]
    [InlineData(GameMode.Hard, 10, 20, 25)]
    public void ValuesAreNumbersOrSubtractionsFromTheModesRanges(GameMode mode, int a, int b, int c)
    {
        using var game = new CoreGame(seed: 11);
        game.Start(2, mode, LevelType.LevelBiggerNumber2);
        var level = Level(game);
        int plain = 0, subtractions = 0;
        for (int deal = 0; deal < 60; deal++)
        {
            foreach (var item in level.items)
            {
                var label = item.numberText!.text;
                // A label without the spaced minus stays in one part and counts as a plain number.
                var parts = label.Split(" - ");
                if (parts.Length == 1)
                {
                    plain++;
                    Assert.InRange(item.totalNumber, a, b - 1);
                    Assert.Equal(item.totalNumber.ToString(CultureInfo.InvariantCulture), label);
                }
                else
                {
                    subtractions++;
                    int e = int.Parse(parts[0], CultureInfo.InvariantCulture), d = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    Assert.InRange(d, a, b - 1);
                    Assert.InRange(e, b, c - 1);
                    Assert.Equal(e - d, item.totalNumber);
                }
            }
            // Deals new values without a press, so neither score nor clock is involved.
            level.UpdateLevel();
        }
        Assert.True(plain > 50 && subtractions > 50, $"{plain} numbers, {subtractions} subtractions");
    }

    [Fact]
    public void EveryItemHoldingTheLargestValueIsRight()
    {
        using var game = new CoreGame();
        game.Start(2, GameMode.Easy, LevelType.LevelBiggerNumber2);
        var level = Level(game);
        // The largest value, 9, stands at indexes 1 and 2, and each is pressed in turn. Index 4
        // holds 5 and serves as the wrong answer.
        var values = new[] { 3, 9, 9, 1, 5, 2 };
        for (int i = 0; i < level.items.Length; i++) level.items[i].totalNumber = values[i];

        level.items[4].OnBtnPress();
        Assert.True(level.items[4].btn.Marked());
        Assert.Equal(0, level.score);

        for (int i = 0; i < level.items.Length; i++) level.items[i].totalNumber = values[i];
        level.items[2].OnBtnPress();
        Assert.Equal(1, level.score);
        Assert.False(level.items[4].btn.Marked());
        // The right press has dealt new values, so the case is written back before the other 9 is
        // tried.
        for (int i = 0; i < level.items.Length; i++) level.items[i].totalNumber = values[i];
        level.items[1].OnBtnPress();
        Assert.Equal(2, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn", "Audio_btn" }, game.played);
    }
}
