/*
 * Checks the shape-counting mini game, where two groups of shapes are added or subtracted and one
 * of four buttons holds the result. Started swaps in plain sprites and begins a run; the tests
 * then read the lit slots, the sign and the buttons' numbers, and deal or press to move on. Button
 * numbers change at once while their labels roll, so several tests run the host for part of a roll
 * to tell the two apart. A bare fixture level serves the checks of missing groups and slots. A
 * separate class plays a run by pointer, counting the shapes itself.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.ShapeCount;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelShapeCountTests
{
    const int LevelId = 17;
    const string LevelPath = "Canvas/Levels/LevelShapeCount";

    /// <summary>
    /// The level belongs to the game and is reused by each run started in it, which is why settings
    /// and labels can carry over from one run to the next.
    /// </summary>
    static LevelShapeCount Level(CoreGame game) => (LevelShapeCount)game.lm.levelShapeCount!;

    /// <summary>Stand-ins for the painted shapes (the light game has no art), each of its own size so a slot shows
    /// which one it took and at what size.</summary>
    static Sprite[] FakeShapes() =>
        Enumerable.Range(0, 12).Select(i => new Sprite("Shape" + i, 100 + i, 90 + i, () => Array.Empty<byte>())).ToArray();

    static LevelShapeCount Started(CoreGame game, GameMode mode = GameMode.Easy)
    {
        var level = Level(game);
        // Must come before Start, which deals the first puzzle and gives each slot a shape from
        // this list.
        level.sprites = FakeShapes();
        game.Start(LevelId, mode, LevelType.LevelShapeCount);
        return level;
    }

    /// <summary>
    /// Counts what a player would see, independently of the shapeCount the group reports.
    /// </summary>
    static int Lit(LevelShapeCountItem group) => group.Slots.Count(s => s.IsShow());

    /// <summary>
    /// Throws if two buttons hold the right number, so each right press also checks that the answer
    /// is unique.
    /// </summary>
    static LevelShapeCountButton Answer(LevelShapeCount level) => level.buttons.Single(b => b.number == level.rightResult);

    static LevelShapeCountButton AWrongOne(LevelShapeCount level) => level.buttons.First(b => b.number != level.rightResult);

    /// <summary>
    /// Invariant, so the expected minus sign does not depend on the machine's culture.
    /// </summary>
    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every button at rest, showing its own number.</summary>
    internal static void AssertShowingTheirNumbers(LevelShapeCount level) => Assert.All(level.buttons, button =>
    {
        // At rest the current text sits at height 0 and the spare one waits a full offset away,
        // ready to roll in. Checking number and position together catches a label that stopped
        // halfway.
        Assert.False(button.label!.IsRolling);
        Assert.Equal(Text(button.number), button.curText!.text);
        Assert.Equal(0f, button.curText.rectTransform.localPosition.Y);
        Assert.Equal(-RollingLabel.DefaultOffset, button.nextText!.rectTransform.localPosition.Y);
    });

    /// <summary>
    /// Each row is a series of runs in one game, then the counts expected after the last. The
    /// maximum is exclusive: 3 and 8 give groups of 3 to 7.
    /// </summary>
    public static TheoryData<GameMode[], int, int> ModeCounts => new()
    {
        { new[] { GameMode.Easy }, 3, 8 },
        { new[] { GameMode.Normal }, 5, 10 },
        { new[] { GameMode.Normal, GameMode.Easy }, 3, 8 },
        // Hard has no counts of its own: it keeps those of the run before, or the level's first ones.
        { new[] { GameMode.Normal, GameMode.Hard }, 5, 10 },
        { new[] { GameMode.Easy, GameMode.Hard }, 3, 8 },
        { new[] { GameMode.Hard }, 3, 8 },
    };

    [Theory]
    [MemberData(nameof(ModeCounts))]
    public void EachModeSetsItsGroupSizesAndHardKeepsTheLastOnes(GameMode[] runs, int minCount, int maxCount)
    {
        using var game = new CoreGame();
        // All runs share one game, as Hard's counts depend on what the previous run left in the
        // level.
        foreach (var mode in runs) game.Start(LevelId, mode, LevelType.LevelShapeCount);
        var level = Level(game);
        Assert.Equal((minCount, maxCount), (level.minCount, level.maxCount));
        Assert.Equal(runs[^1], level.gameMode);
    }

    [Theory]
    // Groups of min..max − 1 shapes: Easy adds to 6..14 and subtracts to −4..4, Normal 10..18 and −4..4.
    [InlineData(GameMode.Easy, 3, 7, 6, 14)]
    [InlineData(GameMode.Normal, 5, 9, 10, 18)]
    public void EveryDealLightsEachGroupsCountOnDistinctSlotsAndAnswersTheSumOrDifference(GameMode mode, int fewest, int most, int leastSum, int largestSum)
    {
        using var game = new CoreGame(seed: 3);
        var level = Started(game, mode);
        var sizes = new HashSet<int>();
        var sums = new HashSet<int>();
        var differences = new HashSet<int>();
        for (int deal = 0; deal < 2000; deal++)
        {
            foreach (var group in new[] { level.leftItem!, level.rightItem! })
            {
                Assert.InRange(group.shapeCount, fewest, most);
                Assert.Equal(group.shapeCount, group.showSubItemsList.Count);
                Assert.Equal(group.shapeCount, group.showSubItemsList.Distinct().Count());
                // Both sides follow slot order, so this compares which slots are lit and ignores
                // the order in which the group chose them.
                Assert.Equal(group.Slots.Where(s => s.IsShow()), group.Slots.Where(group.showSubItemsList.Contains));
                Assert.All(group.Slots, s => Assert.Equal(s.IsShow(), s.lipImage!.enabled));
                sizes.Add(group.shapeCount);
            }
            // The expected answer is worked out from the lit slots and not from shapeCount, so the
            // puzzle is checked as it is shown.
            var (left, right) = (Lit(level.leftItem!), Lit(level.rightItem!));
            Assert.Equal(level.isAdd ? "+" : "-", level.addSubText!.text);
            Assert.Equal(level.isAdd ? left + right : left - right, level.rightResult);
            (level.isAdd ? sums : differences).Add(level.rightResult);
            level.UpdateLevel();
        }
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), sizes.Order());
        // The extremes are the rare ones: in Easy a sum of 6 needs 3 and 3. If sizes and signs are
        // equally likely that is 1 deal in 50, about 40 in these 2000.
        Assert.Equal(Enumerable.Range(leastSum, largestSum - leastSum + 1), sums.Order());
        // The second argument is a count, so this is −4 to 4. It is the same for both modes
        // because each has sizes spanning 4: 3 − 7 and 5 − 9 both give −4.
        Assert.Equal(Enumerable.Range(-4, 9), differences.Order());
    }

    [Fact]
    public void OneRandomButtonHoldsTheAnswerAndTheOthersNearNumbersWithOneAboveTwiceAsLikely()
    {
        using var game = new CoreGame(seed: 5);
        var level = Started(game);
        // Collects the button positions that held the answer; each of the four must have had it at
        // some time.
        var answerAt = new HashSet<int>();
        var offsets = new Dictionary<int, int>();
        int dealsWithTwinWrongs = 0;
        for (int deal = 0; deal < 6000; deal++)
        {
            var onAnswer = Enumerable.Range(0, level.buttons.Length).Where(i => level.buttons[i].number == level.rightResult).ToList();
            Assert.Single(onAnswer);
            answerAt.Add(onAnswer[0]);
            var wrongs = level.buttons.Where(b => b.number != level.rightResult).Select(b => b.number).ToList();
            // Wrong numbers may repeat among themselves, but not match the answer, which the
            // Single above has ruled out.
            if (wrongs.Distinct().Count() < wrongs.Count) dealsWithTwinWrongs++;
            // Tallies how far each wrong number lies from the answer: with an answer of 8, a
            // button showing 5 counts under −3.
            foreach (var n in wrongs) offsets[n - level.rightResult] = offsets.GetValueOrDefault(n - level.rightResult) + 1;
            level.UpdateLevel();
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, answerAt.Order());
        // Offsets run from −5 to 4 without 0, so the range reaches one further below the answer
        // than above it.
        Assert.Equal(new[] { -5, -4, -3, -2, -1, 1, 2, 3, 4 }, offsets.Keys.Order());
        Assert.True(dealsWithTwinWrongs > 0, "no two wrong buttons ever shared a number");
        // Ten equally likely draws, of which 0 turns into 1.
        var others = offsets.Where(o => o.Key != 1).Average(o => o.Value);
        // Three wrong buttons over 6000 deals make 18000 draws. Each of the ten outcomes gets
        // about 1800, and offset 1 also takes those of 0, about 3600, hence a ratio near 2.
        Assert.InRange(offsets[1] / others, 1.8, 2.2);
    }

    [Theory]
    [InlineData(-4, "-4")]
    [InlineData(-1, "-1")]
    [InlineData(0, "0")]
    [InlineData(9, "9")]
    [InlineData(18, "18")]
    public void NumbersShowAsPlainDigitsWithALeadingMinusBelowZero(int number, string text)
    {
        using var game = new CoreGame();
        var level = Started(game);
        var button = level.buttons[0];
        // Needed before Init: otherwise the number would roll in, and curText would still hold the
        // old one when it is read below.
        button.ShowNextAtOnce();
        button.Init(number, level);
        Assert.Equal(text, button.curText!.text);
    }

    [Fact]
    public void EverySlotTakesARandomShapeAtItsOwnSizeAndAColourHiddenOnesToo()
    {
        using var game = new CoreGame();
        var level = Started(game);
        var slots = level.leftItem!.Slots.Concat(level.rightItem!.Slots).ToList();
        var shapes = new HashSet<Sprite?>();
        var colours = new HashSet<Color>();
        int groupsWithARepeat = 0;
        for (int deal = 0; deal < 300; deal++)
        {
            // Taken before the deal and copied, as the same slots are about to get new sprites.
            var before = slots.Select(s => s.shapeImage!.sprite).ToList();
            level.UpdateLevel();
            foreach (var slot in slots)
            {
                var image = slot.shapeImage!;
                Assert.Contains(image.sprite, level.sprites);
                // The fake sprites all differ in size, so a slot that kept the size of its
                // previous shape fails here.
                Assert.Equal(image.sprite!.size, image.rectTransform.sizeDelta);
                // The lip must follow the shape, or its outline would no longer match the one
                // above it.
                Assert.Same(image.sprite, slot.lipImage!.sprite);
                Assert.Contains(image.color, level.colorPalette);
                shapes.Add(image.sprite);
                colours.Add(image.color);
            }
            // The hidden slots were redrawn as well, not left as they were.
            Assert.NotEqual(before.Where((_, i) => !slots[i].IsShow()), slots.Where(s => !s.IsShow()).Select(s => s.shapeImage!.sprite));
            // Each slot draws its shape on its own, so a group may show one twice. Fewer different
            // sprites than lit slots means it did.
            foreach (var group in new[] { level.leftItem, level.rightItem })
                if (group.showSubItemsList.Select(s => s.shapeImage!.sprite).Distinct().Count() < group.shapeCount) groupsWithARepeat++;
        }
        Assert.Equal(level.sprites.Length, shapes.Count);
        Assert.Equal(level.colorPalette.Length, colours.Count);
        Assert.True(groupsWithARepeat > 0, "a group never showed the same shape twice");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(LevelShapeCountTests.SlotsPerGroup)] // every slot, none twice
    public void AGroupLightsExactlyTheShapesItIsAskedForOnDistinctSlots(int count)
    {
        using var game = new CoreGame();
        var level = Started(game);
        var group = level.leftItem!;
        // The same group is filled again and again, so slots lit by an earlier fill have to be
        // switched off; if one stayed on, Lit would exceed the count.
        for (int fill = 0; fill < 50; fill++)
        {
            group.UpdateItem(count, level);
            Assert.Equal(count, Lit(group));
            Assert.Equal(count, group.showSubItemsList.Distinct().Count());
            Assert.All(group.showSubItemsList, s => Assert.True(s.IsShow()));
        }
    }

    /// <summary>
    /// A constant, because the attribute above needs a value known at compile time.
    /// </summary>
    const int SlotsPerGroup = ShapeCountBuilder.SlotsPerGroup;

    /// <summary>A bare level whose groups have <paramref name="leftSlots"/> and <paramref name="rightSlots"/> slots
    /// (a negative count leaves that group out), with one shape, one colour and one button.</summary>
    static LevelShapeCount Fixture(int leftSlots, int rightSlots)
    {
        // Holds just enough for the slot checks: lips, labels and sign are not set, so the tests
        // use it for calls that throw or return without dealing a puzzle.
        var root = new GameObject("Fixture");
        var level = root.AddComponent<LevelShapeCount>();
        level.sprites = FakeShapes().Take(1).ToArray();
        level.colorPalette = [Color.black];
        level.buttons = [new GameObject("Button", root).AddComponent<LevelShapeCountButton>()];
        // A negative count leaves the field null, which the scene check must report as a missing
        // group, unlike a group with too few slots.
        if (leftSlots >= 0) level.leftItem = FixtureGroup(root, "Left", leftSlots);
        if (rightSlots >= 0) level.rightItem = FixtureGroup(root, "Right", rightSlots);
        return level;
    }

    static LevelShapeCountItem FixtureGroup(GameObject root, string name, int slots)
    {
        var group = new GameObject(name, root);
        for (int i = 0; i < slots; i++)
        {
            // Slots are made as children before the group component is added at the end, so they
            // are there for it to find.
            var slot = new GameObject("Slot" + i, group);
            slot.AddComponent<LevelShapeCountSubItem>().shapeImage = slot.AddComponent<Image>();
            // Hidden slots count too: they are the group's slots all the same.
            if (i == 0) slot.SetActive(false);
        }
        return group.AddComponent<LevelShapeCountItem>();
    }

    [Fact]
    public async Task AGroupAskedForMoreShapesThanItHasSlotsFailsAtOnceInsteadOfSearchingForever()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var level = Fixture(4, 4);
        // Run on a worker, because a search for a fifth free slot among four could go on forever;
        // the test then fails after 10 seconds and does not hang. The runtime is made current on
        // the worker too.
        var fill = Task.Run(() =>
        {
            game.runtime.MakeCurrent();
            level.leftItem!.UpdateItem(5, level);
        });
        var first = await Task.WhenAny(fill, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(first == fill, "filling the group never finished");
        // Awaiting the finished task rethrows the original exception, not an AggregateException,
        // so its type can be checked directly.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => fill);
        Assert.Contains("4 slots", error.Message);
        // Both numbers must be in the message, so that whoever reads it sees at once how far the
        // scene falls short.
        Assert.Contains("5 shapes", error.Message);
    }

    [Theory]
    [InlineData(9, 9, null)]
    [InlineData(9, 15, null)]
    [InlineData(8, 15, "the left group has 8 shape slots where 9 are needed")]
    [InlineData(15, 6, "the right group has 6 shape slots where 9 are needed")]
    [InlineData(-1, 9, "no left group")]
    public void TheSceneIsCheckedForASlotPerShapeOfTheLargestGroupOfAnyMode(int leftSlots, int rightSlots, string? problem)
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var level = Fixture(leftSlots, rightSlots);
        // Normal's maximum of 10 is exclusive, so its largest group is 9. This level has not been
        // started and its own first counts would give 7, so the answer has to cover the modes and
        // not just the current one.
        Assert.Equal(9, level.LargestGroup());
        if (problem == null)
        {
            // Passing means that no exception is thrown. More slots than needed are accepted: 15
            // on the right is fine.
            level.CheckSceneContent();
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(level.CheckSceneContent);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void TheBuiltGroupsHoldTheirSlotsApartInsideTheirCardsAndTheButtonsInTwoRowsBelow()
    {
        using var game = new CoreGame();
        Started(game, GameMode.Normal);
        // A frame must run before the rectangles are read, as the layout sets them.
        game.host.RunFrames(1);
        foreach (var side in new[] { "LeftGroup", "RightGroup" })
        {
            var groupPath = $"{LevelPath}/Block/{side}";
            var card = game.host.CanvasRectOf(groupPath)!.Value;
            // A shape together with its lip below it.
            var shapes = Enumerable.Range(0, SlotsPerGroup).Select(i =>
            {
                var shape = game.host.CanvasRectOf($"{groupPath}/Slot{i}/Shape")!.Value;
                var lip = game.host.CanvasRectOf($"{groupPath}/Slot{i}/Lip")!.Value;
                // The smallest box around shape and lip together, so that a lip reaching into the
                // slot below counts as an overlap.
                return RectF.FromMinMax(Vector2.Min(shape.min, lip.min), Vector2.Max(shape.max, lip.max));
            }).ToList();
            for (int i = 0; i < shapes.Count; i++)
            {
                var s = shapes[i];
                Assert.True(s.x > card.x && s.xMax < card.xMax && s.y > card.y && s.yMax < card.yMax, $"{side} slot {i} leaves its card");
                // Starting at i + 1 compares each pair once and never a slot with itself.
                for (int j = i + 1; j < shapes.Count; j++)
                {
                    var overlap = s.Intersect(shapes[j]);
                    // Touching edges are allowed: two boxes overlap only if the shared part has
                    // both width and height.
                    Assert.True(overlap.width <= 0 || overlap.height <= 0, $"{side} slots {i} and {j} overlap");
                }
            }
        }
        var left = game.host.CanvasRectOf($"{LevelPath}/Block/LeftGroup")!.Value;
        var sign = game.host.CanvasRectOf($"{LevelPath}/Block/Sign")!.Value;
        var right = game.host.CanvasRectOf($"{LevelPath}/Block/RightGroup")!.Value;
        Assert.True(left.xMax < sign.x && sign.xMax < right.x, "the sign is not between the groups");
        var buttons = Enumerable.Range(0, 4).Select(i => game.host.CanvasRectOf($"{LevelPath}/Block/Buttons/Button{i}")!.Value).ToList();
        // Canvas rects run y down: two rows of two below the cards, in reading order.
        Assert.All(buttons, (b, i) => Assert.True(b.y > left.yMax, $"button {i} is not below the groups"));
        TileRows.AssertReadingRows(buttons, [2, 2]);
    }

    /// <summary>
    /// The board keeps the margin the other levels keep from the play area's edges (40 canvas units, 20 pixels in
    /// a 540-pixel-wide window) and its answer buttons come out as large as the biggest-number tiles, on the play
    /// area of a 9:16 phone, a 3:4 window and a 9:21 phone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1496)]
    [InlineData(1440, 1496)]
    [InlineData(1080, 2096)]
    public void TheBoardKeepsTheUsualMarginAndItsButtonsTheUsualSize(float width, float height)
    {
        using var game = new CoreGame();
        var level = Started(game, GameMode.Normal);
        // The size is changed after the run has started, so frames have to pass before the board
        // has been laid out again for the new area.
        TileRows.SizeArea(level.transform, width, height);
        game.host.RunFrames(2);
        var area = game.host.CanvasRectOf(LevelPath)!.Value;
        // Button0 and Button3 are opposite corners of the two rows of two, so with the two cards
        // they bound the block on every side.
        var parts = new[] { "LeftGroup", "RightGroup", "Buttons/Button0", "Buttons/Button3" }
            .Select(p => game.host.CanvasRectOf($"{LevelPath}/Block/{p}")!.Value).ToList();
        // Half a unit of tolerance allows for rounding when the block is scaled to fit.
        foreach (var r in parts)
            Assert.True(r.x >= area.x + 40 - 0.5f && r.xMax <= area.xMax - 40 + 0.5f && r.y >= area.y + 40 - 0.5f && r.yMax <= area.yMax - 40 + 0.5f,
                $"{r} comes nearer than 40 to the edge of {area}");
        var button = parts[2];
        Assert.True(button.width >= 270 && button.height >= 270, $"an answer button of {button.width}x{button.height}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARightPressScoresAndDealsAnewAWrongOneCostsTwoSecondsAndKeepsThePuzzle(bool right)
    {
        using var game = new CoreGame();
        var level = Started(game);
        Assert.False(game.lm.isPlaying);
        // The lists are copied so that the comparison below is with the old puzzle, even if a
        // group refills the same list.
        var puzzle = (level.isAdd, level.leftItem!.showSubItemsList.ToList(), level.rightItem!.showSubItemsList.ToList(), level.rightResult);
        var numbers = level.buttons.Select(b => b.number).ToList();

        (right ? Answer(level) : AWrongOne(level)).OnButtonPress();

        Assert.True(game.lm.isPlaying);
        Assert.Equal(right ? 1 : 0, level.score);
        Assert.Equal(new[] { right ? "Audio_btn" : "Audio_error" }, game.played);
        // The clock loses 0.01 when play starts and the penalty only on a wrong press.
        Assert.Equal(60f - 0.01f - (right ? 0 : AnswerFeedback.PenaltySeconds), game.lm.curLevelTime, 4);
        var now = (level.isAdd, level.leftItem.showSubItemsList.ToList(), level.rightItem.showSubItemsList.ToList(), level.rightResult);
        if (right)
        {
            // Compares the chosen slots and not the result, because a new puzzle may well have the
            // same answer as the old one.
            Assert.NotEqual(puzzle.Item2, now.Item2);
            Assert.Single(level.buttons, b => b.number == level.rightResult);
            return;
        }
        Assert.Equal(puzzle.isAdd, now.isAdd);
        Assert.Equal(puzzle.Item2, now.Item2);
        Assert.Equal(puzzle.Item3, now.Item3);
        Assert.Equal(puzzle.rightResult, now.rightResult);
        // A wrong press leaves numbers, groups and sign alone, and no label may start rolling, as
        // that would look like a new puzzle.
        Assert.Equal(numbers, level.buttons.Select(b => b.number));
        Assert.All(level.buttons, b => Assert.False(b.label!.IsRolling));
    }

    [Fact]
    public void TheFirstPuzzleShowsAtOnceAndLaterOnesRollIn()
    {
        using var game = new CoreGame();
        var level = Started(game);
        AssertShowingTheirNumbers(level);
        // Each button has two texts that swap roles: text1 is current at first, and after one roll
        // text2 is, as the last check here shows.
        Assert.All(level.buttons, b => Assert.Same(b.text1, b.curText));
        var shown = level.buttons.Select(b => b.curText!.text).ToList();

        Answer(level).OnButtonPress();
        Assert.All(level.buttons, b => Assert.True(b.label!.IsRolling));
        // During the roll the current text still has the old number and the next one the new. The
        // swap comes when the roll ends.
        Assert.Equal(shown, level.buttons.Select(b => b.curText!.text));
        Assert.All(level.buttons, b => Assert.Equal(Text(b.number), b.nextText!.text));

        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirNumbers(level);
        Assert.All(level.buttons, b => Assert.Same(b.text2, b.curText));
    }

    [Fact]
    public void TwoRightPressesWithinOneRollLeaveEveryButtonShowingItsNewNumber()
    {
        using var game = new CoreGame();
        var level = Started(game);
        Answer(level).OnButtonPress();
        // Much shorter than the pause used below to let a roll finish, so the second press lands
        // in the middle of the first.
        game.host.RunSeconds(0.1f);

        var second = Answer(level); // judged by its new number while that number is still rolling in
        Assert.True(second.label!.IsRolling);
        second.OnButtonPress();
        Assert.Equal(2, level.score);
        Assert.Equal(new[] { "Audio_btn", "Audio_btn" }, game.played);

        // The second deal started its labels while the first roll was unfinished. After a full
        // roll time each must be at rest on the latest number, with nothing left from the first.
        game.host.RunSeconds(RollingLabel.RollTime + 0.1f);
        AssertShowingTheirNumbers(level);
    }

    [Fact]
    public void APressDuringARollIsJudgedByTheNewNumberNotTheOneStillShowing()
    {
        using var game = new CoreGame(seed: 4);
        var level = Started(game);
        // Deal until some button still shows the new answer as its old number but has a wrong one rolling in.
        LevelShapeCountButton? stale = null;
        // For example, a button showing 7 gets 9 while the new answer, 7, goes to another button.
        // Such deals come up by chance, so right answers are given until one does.
        Bounded.Until(LevelType.LevelShapeCount, "a button showing the new answer as its old number", () => stale != null, () =>
        {
            // Each round first lets the last roll finish. Only then is the current text the number
            // of the puzzle just before the new one.
            game.host.RunSeconds(RollingLabel.RollTime);
            Answer(level).OnButtonPress();
            stale = level.buttons.FirstOrDefault(b => b.curText!.text == Text(level.rightResult) && b.number != level.rightResult);
        });
        game.host.RunSeconds(0.1f);
        Assert.True(stale!.label!.IsRolling);
        Assert.Equal(Text(level.rightResult), stale.curText!.text); // what still shows would be right
        // Taken here because the right answers in the search have already scored.
        var score = level.score;

        stale.OnButtonPress();
        Assert.Equal(score, level.score);
        Assert.Equal("Audio_error", game.played[^1]);
    }

    [Fact]
    public void ANewRunShowsItsFirstPuzzleAtOnceEvenDuringARoll()
    {
        using var game = new CoreGame();
        var level = Started(game);
        Answer(level).OnButtonPress();
        // Leaves the roll unfinished, so the new run begins with labels between two numbers.
        game.host.RunSeconds(0.1f);

        game.Start(LevelId, GameMode.Normal, LevelType.LevelShapeCount);
        Assert.Equal(0, level.score);
        AssertShowingTheirNumbers(level);
        // 5 to 9 is Normal's range, which shows that the puzzle was dealt with the new mode's
        // counts.
        Assert.InRange(level.leftItem!.shapeCount, 5, 9);
        // Checked a second time after a full roll, because a motion left over from the old run
        // would move the labels only as time passes.
        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirNumbers(level);
    }
}

public class LevelShapeCountRunTests
{
    [Fact]
    public void APlayerCountsShapesFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelShapeCount, GameMode.Easy, seed: 5);
        var level = (LevelShapeCount)run.level;
        Assert.False(run.lm.isPlaying);
        var menuSounds = run.played.Count;
        int Counted(LevelShapeCountItem group) => group.Slots.Count(s => s.IsShow());
        // Works out the answer from the lit slots and the sign, as a player would, without reading
        // the level's rightResult.
        int Worked() => level.isAdd ? Counted(level.leftItem!) + Counted(level.rightItem!) : Counted(level.leftItem!) - Counted(level.rightItem!);

        run.Click(level.buttons.First(b => b.number != Worked()).gameObject);
        Assert.True(run.lm.isPlaying);
        // 60 − 0.01 − 2 is 57.99, the upper limit. The 0.04 below it is for the time that passes
        // during the click.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.05f, 60f - 2.01f);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));
        Assert.Equal(0, level.score);

        for (int right = 1; right <= 20; right++)
        {
            var shapes = level.leftItem!.showSubItemsList.ToList();
            // Worked is evaluated anew on each pass. The short wait means the next click comes
            // while the labels still roll, so 20 answers in a row are judged by the new numbers.
            run.Click(level.buttons.Single(b => b.number == Worked()).gameObject, 0.1f); // faster than a roll
            Assert.Equal(right, level.score);
            Assert.Equal("Audio_btn", run.played[^1]);
            // The list was copied before the click, so a difference shows that new slots were lit.
            Assert.NotEqual(shapes, level.leftItem.showSubItemsList);
            Assert.All(level.buttons, b => Assert.True(b.label!.IsRolling));
        }
        // After the last click the labels are still moving; one full roll brings them to rest.
        run.s.host.RunSeconds(RollingLabel.RollTime);
        LevelShapeCountTests.AssertShowingTheirNumbers(level);

        // No more answers are given after the loop, so the score at the end of the clock is 20.
        Assert.Equal(run.StarsFor(20), run.PlayToResult());
    }
}
