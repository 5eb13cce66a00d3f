/*
 * Tests a level that shows a target number and four buttons with additions, where pressing a
 * button whose value equals the target scores and deals the next puzzle. LevelSumTests starts a
 * CoreGame, finds buttons by comparing curSum with the level's sum, presses them directly and
 * checks values, labels, sounds and clock. A button's value changes as soon as a puzzle is dealt,
 * while its text may still be rolling in, so many checks separate curSum, curText and nextText.
 * LevelSumRunTests plays the same level by clicks through to the result and borrows helpers from
 * the first class.
 */
using System.Globalization;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.Sum;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelSumTests
{
    const int LevelId = 12;

    static LevelSum Level(CoreGame game) => (LevelSum)game.lm.levelSum!;

    /// <summary>
    /// The caller owns the returned game and disposes it with using; the level is already dealt but
    /// its clock has not started.
    /// </summary>
    static CoreGame Started(int seed = 7, GameMode mode = GameMode.Easy)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelSum);
        return game;
    }

    /// <summary>The two terms of an addition as shown, "12+5" giving (12, 5).</summary>
    internal static (int x, int y) Terms(string text)
    {
        // Only the number of parts is checked here. A text such as "9+-1" would still parse, so a
        // test that needs positive terms must check them itself.
        var parts = text.Split('+');
        Assert.Equal(2, parts.Length);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    static int ValueOf(string text)
    {
        var (x, y) = Terms(text);
        return x + y;
    }

    /// <summary>
    /// First throws when nothing matches. A right button can be counted on after a deal, but a
    /// wrong one can't, so call DealWithAWrongButton before relying on AWrongOne.
    /// </summary>
    static LevelSumItem ARightOne(LevelSum level) => level.sumItems.First(i => i.curSum == level.sum);

    static LevelSumItem AWrongOne(LevelSum level) => level.sumItems.First(i => i.curSum != level.sum);

    /// <summary>Deals until a puzzle has a wrong button (a puzzle may hold the target on every button).</summary>
    internal static void DealWithAWrongButton(LevelSum level)
    {
        // UpdateLevel deals again without a press, so reaching a usable puzzle costs neither score
        // nor time.
        Bounded.Until(LevelType.LevelSum, "a puzzle with a wrong button", () => level.sumItems.Any(i => i.curSum != level.sum), level.UpdateLevel);
    }

    /// <summary>The text that shows, or is rolling in, once a button's latest deal lands.</summary>
    static Text Arriving(LevelSumItem item) => item.label!.IsRolling ? item.nextText! : item.curText!;

    /// <summary>Every button at rest, showing an addition of its own value.</summary>
    internal static void AssertShowingTheirSums(LevelSum level) => Assert.All(level.sumItems, item =>
    {
        Assert.False(item.label!.IsRolling);
        Assert.Equal(item.curSum, ValueOf(item.curText!.text));
        Assert.Equal(0f, item.curText.rectTransform.localPosition.Y);
        // The idle label waits one full offset below the visible one, ready to roll up with the
        // next addition.
        Assert.Equal(-RollingLabel.DefaultOffset, item.nextText!.rectTransform.localPosition.Y);
    });

    /// <summary>
    /// The array lists runs made one after another on the same game, and the numbers are what must
    /// hold after the last. Hard sets no values of its own: after Normal it keeps 15 to 50, after
    /// Easy 8 to 30.
    /// </summary>
    public static TheoryData<GameMode[], int, int, int, int> ModeParameters => new()
    {
        { new[] { GameMode.Easy }, 8, 30, -5, 5 },
        { new[] { GameMode.Normal }, 15, 50, -3, 3 },
        { new[] { GameMode.Normal, GameMode.Easy }, 8, 30, -5, 5 },
        { new[] { GameMode.Easy, GameMode.Hard }, 8, 30, -5, 5 },
        { new[] { GameMode.Normal, GameMode.Hard }, 15, 50, -3, 3 },
        // A Hard run before any other keeps the level's first values.
        { new[] { GameMode.Hard }, 8, 20, 10, 20 },
    };

    [Theory]
    [MemberData(nameof(ModeParameters))]
    public void EachModeSetsItsTargetRangeAndWrongOffsetsAndHardKeepsTheLastOnes(GameMode[] runs, int minSum, int maxSum, int minOffset, int maxOffset)
    {
        using var game = new CoreGame();
        foreach (var mode in runs) game.Start(LevelId, mode, LevelType.LevelSum);
        var level = Level(game);
        Assert.Equal((minSum, maxSum, minOffset, maxOffset), (level.minSum, level.maxSum, level.minWrongOffset, level.maxWrongOffset));
    }

    /// <summary>
    /// The highest offset seen is one less than maxWrongOffset (4 for 5 in Easy, 2 for 3 in Normal)
    /// because that bound is exclusive, while the highest target is inclusive.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 3, 8, 30, -5, 4)]
    [InlineData(GameMode.Normal, 5, 15, 50, -3, 2)]
    public void DealsCoverTheTargetRangeAndTheWrongOffsetsAndAnyButtonMayHoldTheTarget(GameMode mode, int seed, int minSum, int maxSum, int minOffset, int maxOffset)
    {
        using var game = Started(seed, mode);
        var level = Level(game);
        Assert.Equal(4, level.sumItems.Count(i => i.gameObject.activeInHierarchy));
        var targets = new HashSet<int>();
        var offsets = new HashSet<int>();
        var rightAt = new HashSet<int>();
        int dealsWithTwoRight = 0;
        // Many deals are needed because the checks after the loop want every possible value to
        // turn up: 23 targets and 10 offsets in Easy, 36 and 6 in Normal. Comparing whole sets
        // also catches a value outside the range.
        for (int deal = 0; deal < 3000; deal++)
        {
            Assert.Equal(level.sum.ToString(CultureInfo.InvariantCulture), level.targetText!.text);
            targets.Add(level.sum);
            var right = Enumerable.Range(0, level.sumItems.Length).Where(i => level.sumItems[i].curSum == level.sum).ToList();
            Assert.NotEmpty(right);
            // A wrong button's offset may be drawn as 0, which puts the target on a second button.
            if (right.Count > 1) dealsWithTwoRight++;
            rightAt.UnionWith(right);
            foreach (var item in level.sumItems) offsets.Add(item.curSum - level.sum);
            // No time passes between deals, so after the first one the new addition is usually
            // found in the label rolling in; Arriving picks the right label in both cases.
            Assert.All(level.sumItems, i => Assert.Equal(i.curSum, ValueOf(Arriving(i).text)));
            level.UpdateLevel();
        }
        Assert.Equal(Enumerable.Range(minSum, maxSum - minSum + 1), targets.Order());
        Assert.Equal(Enumerable.Range(minOffset, maxOffset - minOffset + 1), offsets.Order());
        Assert.Equal(new[] { 0, 1, 2, 3 }, rightAt.Order());
        Assert.True(dealsWithTwoRight > 0, "no wrong button ever landed on the target");
    }

    [Theory]
    [InlineData(3)]  // the smallest value a deal can show (8 − 5)
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(47)] // the largest in Normal (50 + 2)
    public void AnAdditionHasTwoPositiveTermsAddingUpToItsValueAndVariesFromDrawToDraw(int value)
    {
        using var game = new CoreGame();
        // GetTextStr is static and is handed no game, so this game's runtime is made the current
        // one before it is called.
        game.runtime.MakeCurrent();
        var firstTerms = new HashSet<int>();
        for (int draw = 0; draw < 400; draw++)
        {
            var (x, y) = Terms(LevelSumItem.GetTextStr(value));
            Assert.True(x >= 1 && y >= 1, $"{x}+{y} has a term below 1");
            Assert.Equal(value, x + y);
            firstTerms.Add(x);
        }
        // The first term must take each value from 1 to value − 1. For 3 that means both 1+2 and
        // 2+1 turn up; for 47 it means 46 different splits.
        Assert.Equal(Enumerable.Range(1, value - 1), firstTerms.Order());
    }

    [Fact]
    public void TheSameValueReadsDifferentlyOnDifferentButtonsAndInDifferentPuzzles()
    {
        using var game = Started();
        var level = Level(game);
        var seenPerButton = level.sumItems.Select(_ => new HashSet<string>()).ToList();
        for (int deal = 0; deal < 20; deal++)
        {
            for (int i = 0; i < level.sumItems.Length; i++)
            {
                // Must come before Init, so that the new addition stands in curText straight away
                // instead of rolling in through nextText.
                level.sumItems[i].ShowNextAtOnce();
                level.sumItems[i].Init(20, level);
                seenPerButton[i].Add(level.sumItems[i].curText!.text);
            }
            // The value 20 has 19 splits, from 1+19 to 19+1. One matching pair of buttons is
            // allowed, but not the same text on all four.
            Assert.True(level.sumItems.Select(i => i.curText!.text).Distinct().Count() > 1, $"deal {deal} showed one addition on every button");
        }
        Assert.All(seenPerButton, seen => Assert.True(seen.Count > 5, "a button kept showing the same few additions"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)] // a wrong draw that landed on the target is right as well
    [InlineData(3, false)]
    public void EveryButtonHoldingTheTargetIsRight(int pressed, bool right)
    {
        using var game = Started();
        var level = Level(game);
        // The target and values are set by hand to make a known puzzle: buttons 0 and 2 hold 20,
        // while 17 and 24 are wrong.
        level.sum = 20;
        var values = new[] { 20, 17, 20, 24 };
        for (int i = 0; i < values.Length; i++) level.sumItems[i].Init(values[i], level);

        level.sumItems[pressed].OnButtonPress();
        Assert.True(game.lm.isPlaying);
        Assert.Equal(right ? 1 : 0, level.score);
        Assert.Equal(right ? "Audio_btn" : "Audio_error", game.played[^1]);
        Assert.Equal(60f - 0.01f - (right ? 0 : AnswerFeedback.PenaltySeconds), game.lm.curLevelTime, 4);
        // Checked for wrong presses only, since a right one deals new values.
        if (!right) Assert.Equal(values, level.sumItems.Select(i => i.curSum));
    }

    [Fact]
    public void AWrongPressLeavesThePuzzleAsItWas()
    {
        using var game = Started();
        var level = Level(game);
        DealWithAWrongButton(level);
        var target = level.sum;
        var shown = level.sumItems.Select(i => (i.curSum, i.curText!.text)).ToList();

        // The second lookup finds the same button again, because a wrong press changes no value.
        // Its penalty is charged in full each time, while the 0.01 is taken off only once.
        AWrongOne(level).OnButtonPress();
        AWrongOne(level).OnButtonPress();
        Assert.Equal(target, level.sum);
        Assert.Equal(shown, level.sumItems.Select(i => (i.curSum, i.curText!.text)));
        Assert.All(level.sumItems, i => Assert.False(i.label!.IsRolling));
        Assert.Equal(new[] { "Audio_error", "Audio_error" }, game.played);
        Assert.Equal(60f - 0.01f - 2 * AnswerFeedback.PenaltySeconds, game.lm.curLevelTime, 4);
    }

    [Fact]
    public void TheFirstPuzzleShowsAtOnceAndLaterOnesRollIn()
    {
        using var game = Started();
        var level = Level(game);
        AssertShowingTheirSums(level);
        Assert.All(level.sumItems, i => Assert.Same(i.text1, i.curText));
        var shown = level.sumItems.Select(i => i.curText!.text).ToList();

        ARightOne(level).OnButtonPress();
        Assert.All(level.sumItems, i => Assert.True(i.label!.IsRolling));
        // While rolling, curText is still the old addition and nextText the new one; they trade
        // places at the end, which is why text2 is the current label after one roll.
        Assert.Equal(shown, level.sumItems.Select(i => i.curText!.text));
        Assert.All(level.sumItems, i => Assert.Equal(i.curSum, ValueOf(i.nextText!.text)));

        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirSums(level);
        Assert.All(level.sumItems, i => Assert.Same(i.text2, i.curText));
    }

    [Fact]
    public void TwoRightPressesWithinOneRollLeaveEveryButtonShowingItsNewAddition()
    {
        using var game = Started();
        var level = Level(game);
        ARightOne(level).OnButtonPress();
        // Stops partway through the roll, so the next press lands while the labels are still
        // moving.
        game.host.RunSeconds(0.1f);

        // Judged by its new value while that value is still rolling in and the old addition shows.
        var second = ARightOne(level);
        Assert.True(second.label!.IsRolling);
        second.OnButtonPress();
        Assert.Equal(2, level.score);
        Assert.Equal(new[] { "Audio_btn", "Audio_btn" }, game.played);

        // The wait covers the roll caused by the second press, which began later than the first.
        game.host.RunSeconds(RollingLabel.RollTime + 0.1f);
        AssertShowingTheirSums(level);
    }

    [Fact]
    public void APressDuringARollIsJudgedByTheNewValueNotTheAdditionStillShowing()
    {
        using var game = Started(seed: 4);
        var level = Level(game);
        ARightOne(level).OnButtonPress();
        // Deal again until some button's old addition would have been right but its new value is wrong.
        LevelSumItem? stale = null;
        Bounded.Until(LevelType.LevelSum, "a button whose old addition was right and whose new one is wrong", () => stale != null, () =>
        {
            // Lets the last roll finish first, so that the addition on show belongs to the values
            // saved in before.
            game.host.RunSeconds(RollingLabel.RollTime);
            var before = level.sumItems.Select(i => i.curSum).ToList();
            ARightOne(level).OnButtonPress();
            // Compares the old value with the new target. If a button held 17, the new target is
            // 17 and its new value is 15, the text on show looks right but the press must count as
            // wrong.
            stale = level.sumItems.Where((item, i) => before[i] == level.sum && item.curSum != level.sum).FirstOrDefault();
        });
        game.host.RunSeconds(0.1f);
        Assert.True(stale!.label!.IsRolling);
        Assert.Equal(level.sum, ValueOf(stale.curText!.text)); // what still shows would be right
        var score = level.score;

        stale.OnButtonPress();
        Assert.Equal(score, level.score);
        Assert.Equal("Audio_error", game.played[^1]);
    }

    [Fact]
    public void ANewRunShowsItsFirstPuzzleAtOnceEvenDuringARoll()
    {
        using var game = Started();
        var level = Level(game);
        ARightOne(level).OnButtonPress();
        game.host.RunSeconds(0.1f);

        // Starts in another mode during the roll, so the target must also come from Normal's range
        // of 15 to 50.
        game.Start(LevelId, GameMode.Normal, LevelType.LevelSum);
        Assert.Equal(0, level.score);
        AssertShowingTheirSums(level);
        Assert.InRange(level.sum, 15, 50);
        // Checks again after a full roll time, when a roll left over from the first run would have
        // swapped or moved the labels.
        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirSums(level);
    }
}

/// <summary>
/// Plays through the level select with clicks on the buttons' objects, so input, clock, sounds and
/// result are tested together.
/// </summary>
public class LevelSumRunTests
{
    [Fact]
    public void APlayerAddsUpFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelSum, GameMode.Easy, seed: 5);
        var level = (LevelSum)run.level;
        Assert.False(run.lm.isPlaying);
        // The first click is meant to be wrong, and a puzzle may hold the target on every button.
        LevelSumTests.DealWithAWrongButton(level);
        var menuSounds = run.played.Count;

        run.Click(level.sumItems.First(i => i.curSum != level.sum).gameObject);
        Assert.True(run.lm.isPlaying);
        // The penalty of 2 and the first 0.01 leave at most 57.99; the lower bound allows 0.04
        // more for the click itself.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.05f, 60f - 2.01f);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));
        Assert.Equal(0, level.score);

        // The right button is looked up anew on each pass, since every right click deals another
        // puzzle.
        for (int right = 1; right <= 20; right++)
        {
            run.Click(level.sumItems.First(i => i.curSum == level.sum).gameObject, 0.1f); // faster than a roll
            Assert.Equal(right, level.score);
            Assert.All(level.sumItems, i => Assert.True(i.label!.IsRolling)); // the next puzzle rolls in
            Assert.Equal("Audio_btn", run.played[^1]);
            Assert.Equal(level.sum.ToString(CultureInfo.InvariantCulture), level.targetText!.text);
        }
        // The last click's roll is still under way, and the check below needs the labels at rest.
        run.s.host.RunSeconds(RollingLabel.RollTime);
        LevelSumTests.AssertShowingTheirSums(level);

        Assert.Equal(run.StarsFor(20), run.PlayToResult());
    }
}
