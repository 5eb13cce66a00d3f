/*
 * Checks the mini game in which the player adds up the highlighted tiles and presses the button
 * holding their total. A right press or UpdateLevel replaces the puzzle's data at once (tile
 * numbers, randomIndexList, sum and button totals), while the labels roll and the highlight fades
 * in afterwards. Tests therefore compare data straight after a press, and call
 * AssertShowingThePuzzle only once the roll or fade time has run on the host. The first class
 * presses buttons directly; the second plays a whole run by clicks and borrows that same check.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.Sum2;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelSum2Tests
{
    const int LevelId = 19;

    static LevelSum2 Level(CoreGame game) => (LevelSum2)game.lm.levelSum2!;

    /// <summary>
    /// The caller owns the returned game and disposes it with using.
    /// </summary>
    static CoreGame Started(int seed = 7, GameMode mode = GameMode.Easy)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelSum2);
        return game;
    }

    /// <summary>
    /// Parse throws on an empty or non-numeric label, so reading a value also checks that a whole
    /// number is shown.
    /// </summary>
    static int ValueOf(Text text) => int.Parse(text.text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Single throws unless exactly one button holds the sum, so each use also guards that rule.
    /// </summary>
    static LevelSum2Button TheRightOne(LevelSum2 level) => level.buttons.Single(b => b.number == level.sum);

    /// <summary>
    /// First and not Single, because several buttons are wrong and two of them may even share a
    /// total.
    /// </summary>
    static LevelSum2Button AWrongOne(LevelSum2 level) => level.buttons.First(b => b.number != level.sum);

    /// <summary>What one tile shows: number, face colour, rim and raise.</summary>
    static (int number, Color face, float rim, float scale) LookOf(LevelSum2Item item) =>
        (ValueOf(item.curText!), item.colorImage!.color, item.rim!.color.a, item.body!.localScale.X);

    /// <summary>
    /// Without a highlight the face is white, the rim fully transparent and the body at its normal
    /// size.
    /// </summary>
    static (int, Color, float, float) PlainLook(int number) => (number, Color.white, 0f, 1f);

    static (int, Color, float, float) HighlightedLook(LevelSum2 level, int number) =>
        (number, level.hightLightColor, 1f, LevelSum2Item.RaisedScale);

    /// <summary>
    /// At rest the shown label is centred and the spare one waits one offset below, where the next
    /// roll starts.
    /// </summary>
    static void AssertAtRest(RollingLabel label)
    {
        Assert.False(label.IsRolling);
        Assert.Equal(0f, label.curText!.rectTransform.localPosition.Y);
        Assert.Equal(-RollingLabel.DefaultOffset, label.nextText!.rectTransform.localPosition.Y);
    }

    /// <summary>The whole current puzzle at rest: every tile shows its number in the look of its part, the rims and
    /// raises on exactly the highlighted tiles, and every button shows its total.</summary>
    internal static void AssertShowingThePuzzle(LevelSum2 level)
    {
        for (int i = 0; i < level.itemList.Count; i++)
        {
            var item = level.itemList[i];
            AssertAtRest(item.label!);
            // randomIndexList holds positions in itemList, not the numbers on the tiles.
            Assert.Equal(level.randomIndexList.Contains(i), item.isHighlighted);
            var expected = item.isHighlighted ? HighlightedLook(level, item.curNumber) : PlainLook(item.curNumber);
            // Rim and raise are compared without tolerance, so a finished change must land exactly
            // on its end values and not just near them.
            Assert.Equal(expected, LookOf(item));
        }
        // Adds up the tiles afresh instead of relying on the level's own sum.
        Assert.Equal(level.randomIndexList.Sum(i => level.itemList[i].curNumber), level.sum);
        Assert.All(level.buttons, button =>
        {
            AssertAtRest(button.label!);
            Assert.Equal(button.number, ValueOf(button.curText!));
        });
        Assert.Single(level.buttons, b => b.number == level.sum);
    }

    /// <summary>A mode run after the runs before it (Hard only after another one, which it keeps the count of).</summary>
    public static TheoryData<GameMode[], int?, int, int, int> ModeParameters => new()
    {
        { new[] { GameMode.Easy }, null, 4, 16, 3 },
        { new[] { GameMode.Normal }, null, 5, 25, 3 },
        { new[] { GameMode.Normal, GameMode.Easy }, null, 4, 16, 3 },
        { new[] { GameMode.Easy, GameMode.Normal }, null, 5, 25, 3 },
        { new[] { GameMode.Easy, GameMode.Hard }, null, 5, 25, 3 },
        // Hard leaves the highlight count as it found it.
        { new[] { GameMode.Easy, GameMode.Hard }, 4, 5, 25, 4 },
        { new[] { GameMode.Easy, GameMode.Normal }, 4, 5, 25, 3 },
    };

    /// <summary>
    /// The columns of the data are the runs in order, a highlight count to force before the last
    /// run (null for none), and then the expected columns, tiles and highlights.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeParameters))]
    public void EachModeSetsItsBoardAndHardKeepsTheHighlightCount(GameMode[] runs, int? countBeforeLast, int columns, int total, int highlights)
    {
        using var game = new CoreGame();
        for (int run = 0; run < runs.Length; run++)
        {
            // Forces a count no mode sets, just before the last run. With 4, Hard must still have
            // 4 afterwards, while Normal must put it back to 3.
            if (run == runs.Length - 1 && countBeforeLast is int count) Level(game).hightLightCount = count;
            game.Start(LevelId, runs[run], LevelType.LevelSum2);
        }
        var level = Level(game);
        Assert.Equal((columns, total, highlights), (level.columnCount, level.totalCount, level.hightLightCount));
        Assert.Equal(columns, level.grid!.maxColumns);
        // The count must also govern how many tiles the deal really picks.
        Assert.Equal(highlights, level.randomIndexList.Count);
        TileRows.AssertFirstInPlay(level.allItems!, level.itemList, total);
    }

    [Theory]
    [InlineData(GameMode.Easy, 3)]
    [InlineData(GameMode.Normal, 5)]
    public void DealsRunFromOneToFourOnwardsHighlightThreeDifferentTilesAndPutTheTotalOnOneButton(GameMode mode, int seed)
    {
        using var game = Started(seed, mode);
        var level = Level(game);
        // These sets gather what turns up over all the deals. Comparing them with exact lists at
        // the end shows both that nothing falls outside the range and that everything in it is
        // reached.
        var firsts = new HashSet<int>();
        var highlightedAt = new HashSet<int>();
        var answerAt = new HashSet<int>();
        var offsets = new HashSet<int>();
        int dealsWithEqualWrongs = 0;
        for (int deal = 0; deal < 2000; deal++)
        {
            var a = level.itemList[0].curNumber;
            firsts.Add(a);
            // Tile i holds a + i, so an Easy board starting at 2 runs from 2 to 17.
            Assert.Equal(Enumerable.Range(a, level.totalCount), level.itemList.Select(i => i.curNumber));
            Assert.Equal(3, level.randomIndexList.Distinct().Count());
            Assert.All(level.randomIndexList, i => Assert.InRange(i, 0, level.totalCount - 1));
            highlightedAt.UnionWith(level.randomIndexList);
            // With a = 2 and tiles 0, 5 and 9 highlighted, the sum is 2 + 7 + 11 = 20.
            Assert.Equal(level.randomIndexList.Sum(i => a + i), level.sum);
            Assert.Equal(level.itemList.Select((_, i) => level.randomIndexList.Contains(i)), level.itemList.Select(i => i.isHighlighted));

            Assert.Single(level.buttons, b => b.number == level.sum);
            Assert.All(level.buttons, b => Assert.True(b.number > 0));
            answerAt.Add(Array.FindIndex(level.buttons, b => b.number == level.sum));
            var wrongs = level.buttons.Where(b => b.number != level.sum).Select(b => b.number).ToList();
            offsets.UnionWith(wrongs.Select(w => w - level.sum));
            // Equal wrong totals are allowed, so they are counted here and must turn up at least
            // once by the end.
            if (wrongs.Distinct().Count() < wrongs.Count) dealsWithEqualWrongs++;
            // Deals the next puzzle without a press, so no answer is judged and no frames need to
            // run.
            level.UpdateLevel();
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, firsts.Order());
        Assert.Equal(Enumerable.Range(0, level.totalCount), highlightedAt.Order());
        Assert.Equal(Enumerable.Range(0, level.buttons.Length), answerAt.Order());
        // 0 is missing because a wrong total never equals the answer, and the top offset is 4, not
        // 5. Even -5 can always be dealt, as the smallest answer, 6, still leaves 1.
        Assert.Equal(new[] { -5, -4, -3, -2, -1, 1, 2, 3, 4 }, offsets.Order());
        Assert.True(dealsWithEqualWrongs > 0, "two wrong buttons never shared a total");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)] // the smallest answer a deal can have: 1 + 2 + 3
    [InlineData(40)]
    public void AWrongTotalIsAboveZeroWithinFiveBelowToFourAboveAndNeverTheAnswer(int answer)
    {
        using var game = Started();
        var level = Level(game);
        // Setting the sum by hand reaches answers no deal produces, such as 1 and 3, where the
        // range is cut off at zero.
        level.sum = answer;
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 400; draw++) seen.Add(level.GetWrongSum());
        // For an answer of 3 the window is -2 to 7; dropping 3 and whatever is not above zero
        // leaves 1, 2, 4, 5, 6 and 7.
        var expected = Enumerable.Range(answer - 5, 10).Where(v => v > 0 && v != answer);
        Assert.Equal(expected, seen.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressStartsTheCountdownAndIsJudgedByTheButtonsTotal(bool right)
    {
        using var game = Started();
        var level = Level(game);
        Assert.False(game.lm.isPlaying);
        // Copies taken before the press, to prove that a wrong press leaves numbers, highlight and
        // totals alone.
        var numbers = level.itemList.Select(i => i.curNumber).ToList();
        var highlighted = level.randomIndexList.ToList();
        var totals = level.buttons.Select(b => b.number).ToList();

        (right ? TheRightOne(level) : AWrongOne(level)).OnPress();
        Assert.True(game.lm.isPlaying);
        Assert.Equal(right ? 1 : 0, level.score);
        Assert.Equal(new[] { right ? "Audio_btn" : "Audio_error" }, game.played);
        Assert.Equal(60f - 0.01f - (right ? 0 : AnswerFeedback.PenaltySeconds), game.lm.curLevelTime, 4);
        // Only a right press deals a new puzzle, so rolling tiles are the sign of one.
        Assert.Equal(right, level.itemList.Any(i => i.label!.IsRolling));
        if (!right)
        {
            Assert.Equal(numbers, level.itemList.Select(i => i.curNumber));
            Assert.Equal(highlighted, level.randomIndexList);
            Assert.Equal(totals, level.buttons.Select(b => b.number));
        }
    }

    [Fact]
    public void TheFirstPuzzleShowsAtOnceAndFadesInItsHighlight()
    {
        using var game = Started();
        var level = Level(game);
        // No frame has run since the start, so the first numbers must be in place without a roll.
        Assert.All(level.itemList, i => AssertAtRest(i.label!));
        Assert.All(level.itemList, i => Assert.Same(i.text1, i.curText));
        Assert.All(level.buttons, b => AssertAtRest(b.label!));
        Assert.All(level.itemList, i => Assert.Equal(i.curNumber, ValueOf(i.curText!)));

        game.host.RunSeconds(LevelSum2Item.ChangeTime / 2);
        // Halfway the colour need only differ from both ends, which leaves the course of the fade
        // open.
        var halfway = level.itemList[level.randomIndexList[0]].colorImage!.color;
        Assert.NotEqual(Color.white, halfway);
        Assert.NotEqual(level.hightLightColor, halfway);

        game.host.RunSeconds(LevelSum2Item.ChangeTime / 2);
        AssertShowingThePuzzle(level);
    }

    [Fact]
    public void EveryPuzzleRollsAllTileNumbersEvenWhenTheFirstNumberStays()
    {
        using var game = Started();
        var level = Level(game);
        // The opening puzzle appears without a roll, so one press and a full roll come first and
        // the loop starts from an ordinary settled puzzle.
        TheRightOne(level).OnPress();
        game.host.RunSeconds(RollingLabel.RollTime);
        // Deals until the first number repeats. It is one of 1 to 4, so that comes soon, and the
        // limit of 100 stops an endless loop.
        for (int deal = 0; ; deal++)
        {
            Assert.True(deal < 100, "the first number never came again");
            var before = level.itemList[0].curNumber;
            TheRightOne(level).OnPress();
            var rolled = level.itemList.All(i => i.label!.IsRolling);
            Assert.True(rolled, "a tile did not roll to the new puzzle");
            // During a roll the new number is in nextText, while curText still holds the old one.
            Assert.All(level.itemList, i => Assert.Equal(i.curNumber, ValueOf(i.nextText!)));
            game.host.RunSeconds(RollingLabel.RollTime);
            AssertShowingThePuzzle(level);
            // Leaves only after the checks above have passed for the repeated deal, where the tile
            // numbers are the same yet had to roll.
            if (level.itemList[0].curNumber == before) break;
        }
    }

    [Theory]
    [InlineData(0f)]    // both presses in one frame
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void TwoRightPressesWithinOneRollLeaveTheNewPuzzleShownWithItsHighlight(float gap)
    {
        using var game = Started();
        var level = Level(game);
        // Lets the opening highlight finish, so the first press starts from a settled board.
        game.host.RunSeconds(LevelSum2Item.ChangeTime);
        TheRightOne(level).OnPress();
        // Works out the looks of the first dealt puzzle now. ToList matters: a lazy query would
        // run after the second press and read that puzzle's numbers instead.
        var firstDealt = level.itemList.Select((item, i) =>
            level.randomIndexList.Contains(i) ? HighlightedLook(level, item.curNumber) : PlainLook(item.curNumber)).ToList();
        game.host.RunSeconds(gap);

        // Judged by its new total while that total is still rolling in.
        var second = TheRightOne(level);
        Assert.True(second.label!.IsRolling);
        second.OnPress();
        Assert.Equal(2, level.score);
        Assert.Equal(new[] { "Audio_btn", "Audio_btn" }, game.played);

        // The first change landed at once: every tile stands in the look the first press dealt, the newer one on its way.
        Assert.Equal(firstDealt, level.itemList.Select(LookOf));
        // The second puzzle waits in nextText, although the data and the highlight flags already
        // belong to it.
        Assert.All(level.itemList, i => Assert.Equal(i.curNumber, ValueOf(i.nextText!)));
        Assert.Equal(level.itemList.Select((_, i) => level.randomIndexList.Contains(i)), level.itemList.Select(i => i.isHighlighted));
        Assert.All(level.buttons, b => Assert.Equal(b.number, ValueOf(b.nextText!)));

        // One roll time must be enough for both the numbers and the highlight to settle.
        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingThePuzzle(level);
    }

    [Fact]
    public void APressDuringARollIsJudgedByTheNewTotalNotTheOneStillShowing()
    {
        using var game = Started(seed: 4);
        var level = Level(game);
        // Deal until a button still shows the new answer from the last puzzle while its new total is wrong.
        LevelSum2Button? stale = null;
        for (int deal = 0; stale == null; deal++)
        {
            Assert.True(deal < 500, "no button ever showed a stale answer");
            // Lets the last roll finish, so curText holds the previous puzzle's totals when the
            // next press deals.
            game.host.RunSeconds(RollingLabel.RollTime);
            TheRightOne(level).OnPress();
            // Right after the press the label is old and the number is new. A button that showed
            // 24 and now holds 21 is stale if the new sum is 24.
            stale = level.buttons.FirstOrDefault(b => ValueOf(b.curText!) == level.sum && b.number != level.sum);
        }
        game.host.RunSeconds(0.1f);
        Assert.True(stale.label!.IsRolling);
        // The search has scored an unknown number of right presses, so the check compares with
        // this value and not with zero.
        var score = level.score;

        stale.OnPress();
        Assert.Equal(score, level.score);
        Assert.Equal("Audio_error", game.played[^1]);
    }

    [Fact]
    public void ANewRunShowsItsFirstNumbersAtOnceEvenDuringARoll()
    {
        using var game = Started();
        var level = Level(game);
        TheRightOne(level).OnPress();
        game.host.RunSeconds(0.1f);

        // Starts Normal while Easy's tiles are rolling; the board also grows from 16 to 25 tiles.
        game.Start(LevelId, GameMode.Normal, LevelType.LevelSum2);
        Assert.Equal(0, level.score);
        Assert.Equal(25, level.itemList.Count);
        // Checked with no frame in between, so the start itself must end the running rolls.
        Assert.All(level.itemList, i => AssertAtRest(i.label!));
        Assert.All(level.itemList, i => Assert.Equal(i.curNumber, ValueOf(i.curText!)));
        Assert.All(level.buttons, b => AssertAtRest(b.label!));
        // The numbers are there at once, but the highlight of a new run still needs its fade time.
        game.host.RunSeconds(LevelSum2Item.ChangeTime);
        AssertShowingThePuzzle(level);
    }

    [Fact]
    public void OnlyTheAnswerButtonsArePressableInReadingOrder()
    {
        using var game = Started();
        var level = Level(game);
        // Includes inactive objects, so a Button component on a hidden tile would be found too.
        var pressable = level.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.Equal(level.buttons.Select(b => b.btn), pressable);
        var centres = level.buttons.Select(b => b.transform.position.X).ToList();
        // Sorting by X must change nothing, which makes the array order left to right; the next
        // check puts the buttons on one line.
        Assert.Equal(centres.Order(), centres);
        Assert.All(level.buttons, b => Assert.Equal(level.buttons[0].transform.position.Y, b.transform.position.Y, 2));
    }
}

/// <summary>
/// Uses clicks on game objects where the other class calls OnPress, so it also covers whether a
/// click reaches its button and whether the tiles ignore one.
/// </summary>
public class LevelSum2RunTests
{
    [Fact]
    public void APlayerAddsUpTheHighlightedTilesFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelSum2, GameMode.Easy, seed: 5);
        var level = (LevelSum2)run.level;
        // Sounds played on the way to the level are skipped by this count.
        var menuSounds = run.played.Count;

        run.Click(level.itemList[level.randomIndexList[0]].gameObject);
        Assert.False(run.lm.isPlaying); // the tiles are for reading only
        Assert.Equal(menuSounds, run.played.Count);

        run.Click(level.buttons.First(b => b.number != level.sum).gameObject);
        Assert.True(run.lm.isPlaying);
        // Two seconds of penalty plus the short time the countdown ran during the click leave
        // between 57.95 and 57.99.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.05f, 60f - 2.01f);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));
        Assert.Equal(0, level.score);

        for (int right = 1; right <= 25; right++)
        {
            // The answer moves with each deal, so the button is looked up again before each click.
            run.Click(level.buttons.Single(b => b.number == level.sum).gameObject, 0.1f); // faster than a roll
            Assert.Equal(right, level.score);
            Assert.Equal("Audio_btn", run.played[^1]);
            Assert.All(level.itemList, i => Assert.True(i.label!.IsRolling)); // the next puzzle rolls in
            Assert.Equal(level.randomIndexList.Sum(i => level.itemList[i].curNumber), level.sum);
        }
        run.s.host.RunSeconds(RollingLabel.RollTime);
        LevelSum2Tests.AssertShowingThePuzzle(level);

        // The wrong click adds nothing, so the expected stars are those for 25 right answers.
        Assert.Equal(run.StarsFor(25), run.PlayToResult());
    }
}
