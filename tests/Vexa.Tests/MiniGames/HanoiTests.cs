using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.Hanoi;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelHanoiTests
{
    /// <summary>
    /// Callers read sideItem and topItems straight after this, so starting the level has to deal a
    /// puzzle without a separate UpdateLevel call.
    /// </summary>
    static LevelHanoi Start(CoreGame game, GameMode mode = GameMode.Easy)
    {
        game.Start(4, mode, LevelType.LevenHanoi);
        return (LevelHanoi)game.lm.levelHanoi!;
    }

    /// <summary>
    /// Single throws when no option or several are flagged, so each use also checks that the puzzle
    /// has exactly one answer.
    /// </summary>
    static LevelHanoiItem Answer(LevelHanoi level) => level.topItems.Single(i => i.isRight);

    static LevelHanoiItem AWrongOption(LevelHanoi level) => level.topItems.First(i => !i.isRight);

    /// <summary>The puzzle on show: the side stack, then every option with the answer starred, as sizes / colours.</summary>
    static string Puzzle(LevelHanoi level) => string.Join(" | ", level.topItems.Prepend(level.sideItem!)
        .Select(i => $"{string.Join(",", i.sizeList)} / {string.Join(",", i.colorList)}{(i.isRight ? " *" : "")}"));

    /// <summary>Stand-in top-view pictures (the core game paints no art): size s is 50·s pixels square.</summary>
    static Sprite[] FakeTopViews() =>
        Enumerable.Range(1, 5).Select(s => new Sprite("Disc" + s, 50 * s, 50 * s, () => Array.Empty<byte>())).ToArray();

    [Theory]
    [InlineData(GameMode.Easy, new[] { 3, 4 })]
    [InlineData(GameMode.Normal, new[] { 3, 4, 5 })]
    [InlineData(GameMode.Hard, new[] { 3, 4, 5 })]
    public void DealsStacksOfTheModesDiscCountsFromTheSizeTable(GameMode mode, int[] counts)
    {
        using var game = new CoreGame(seed: 21);
        var level = Start(game, mode);
        // With two possible counts each is expected 450 times and may land between 360 and 540;
        // with three it is 300, between 240 and 360. Far fewer deals would make that 20% band fail
        // by chance.
        const int deals = 900;
        var seenCounts = new Dictionary<int, int>();
        var seenLists = new HashSet<string>();
        var answerAt = new int[level.topItems.Length];
        for (int deal = 0; deal < deals; deal++)
        {
            // The first pass checks the puzzle dealt by Start, because UpdateLevel runs only at
            // the end of the loop body.
            var side = level.sideItem!;
            var n = side.sizeList.Count;
            seenCounts[n] = seenCounts.GetValueOrDefault(n) + 1;
            Assert.False(side.isRight);
            Assert.Single(level.topItems, i => i.isRight);
            var answer = Answer(level);
            Assert.Equal(side.sizeList, answer.sizeList);
            Assert.Equal(side.colorList, answer.colorList);
            answerAt[Array.IndexOf(level.topItems, answer)]++;
            foreach (var stack in level.topItems)
            {
                Assert.Equal(n, stack.sizeList.Count);
                // Wrong options are held to the same table and the same disc count as the side
                // stack, so height alone never gives the answer away.
                Assert.Contains(LevelHanoi.SizeListsFor(n), list => list.SequenceEqual(stack.sizeList));
                Assert.Equal(n, stack.colorList.Distinct().Count());
                Assert.All(stack.colorList, c => Assert.InRange(c, 0, LevelHanoi.ColorCount - 1));
                // Wrong options are recorded too, which lets the coverage check below see far more
                // lists than the answers alone would.
                seenLists.Add(string.Join(",", stack.sizeList));
            }
            level.UpdateLevel();
        }
        Assert.Equal(counts, seenCounts.Keys.Order());
        // Each count as likely as the others.
        Assert.All(seenCounts.Values, seen => Assert.InRange(seen, deals / counts.Length * 0.8, deals / counts.Length * 1.2));
        // Every recorded list was found in the table above, so equal totals mean that each list
        // was dealt at least once and that the table holds no duplicates. Lists of different
        // heights cannot be confused, since their joined texts have different numbers of entries.
        Assert.Equal(counts.Sum(c => LevelHanoi.SizeListsFor(c).Count), seenLists.Count);
        // Any option but the last holds the answer.
        Assert.All(answerAt[..^1], seen => Assert.True(seen > 0));
        Assert.Equal(0, answerAt[^1]);
    }

    /// <summary>
    /// Sizes need not grow downwards: 2,1,3 puts a wide disc on a narrow one, and 1,3,4,4,5 repeats
    /// a width. These are the stacks with discs hidden from above. A count without lists, such as
    /// 6, gives an empty result instead of throwing.
    /// </summary>
    [Fact]
    public void TheListsIncludeStacksOutOfSizeOrderAndWithEqualSizes()
    {
        Assert.Contains(LevelHanoi.SizeListsFor(3), l => l.SequenceEqual(new[] { 2, 1, 3 }));
        Assert.Contains(LevelHanoi.SizeListsFor(4), l => l.SequenceEqual(new[] { 1, 3, 2, 4 }));
        Assert.Contains(LevelHanoi.SizeListsFor(5), l => l.SequenceEqual(new[] { 1, 3, 4, 4, 5 }));
        Assert.Empty(LevelHanoi.SizeListsFor(6));
    }

    /// <summary>
    /// Sizes 2,1,3 make n = 3: image 1 takes entry 2 (size 3, 150 wide), image 2 entry 1 (size 1,
    /// 50 wide) and image 3 entry 0 (size 2, 100 wide). Side discs keep a height of 30, while top
    /// views are as tall as they are wide.
    /// </summary>
    public static TheoryData<ViewType, int[], int[], Vector2[]> Drawings => new()
    {
        // Image "k" holds disc n − k of the lists (top disc first); images past n stay hidden at zero size.
        { ViewType.Side, new[] { 2, 1, 3 }, new[] { 0, 4, 5 }, new[] { new Vector2(150, 30), new Vector2(50, 30), new Vector2(100, 30), Vector2.Zero, Vector2.Zero } },
        { ViewType.Top, new[] { 2, 1, 3 }, new[] { 0, 4, 5 }, new[] { new Vector2(150, 150), new Vector2(50, 50), new Vector2(100, 100), Vector2.Zero, Vector2.Zero } },
        { ViewType.Side, new[] { 1, 3, 4, 4, 5 }, new[] { 3, 2, 1, 0, 5 }, new[] { new Vector2(250, 30), new Vector2(200, 30), new Vector2(200, 30), new Vector2(150, 30), new Vector2(50, 30) } },
        { ViewType.Top, new[] { 1, 2, 2, 3 }, new[] { 5, 4, 3, 2 }, new[] { new Vector2(150, 150), new Vector2(100, 100), new Vector2(100, 100), new Vector2(50, 50), Vector2.Zero } },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void AStackIsDrawnTopDiscOnTheHighestImage(ViewType view, int[] sizes, int[] colors, Vector2[] imageSizes)
    {
        using var game = new CoreGame();
        var level = Start(game);
        level.topViewSprites = FakeTopViews();
        var item = view == ViewType.Side ? level.sideItem! : level.topItems[0];
        item.InitItem([1, 2, 3, 4, 5], [0, 1, 2, 3, 4], level, false); // a taller stack first, to be hidden
        // The second call has to undo the first completely: surplus images shrink to zero and
        // isRight turns from false to true.
        item.InitItem([.. sizes], [.. colors], level, true);

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, item.imageDic.Keys.Order());
        for (int k = 1; k <= 5; k++)
        {
            var image = item.imageDic[k];
            Assert.Equal(imageSizes[k - 1], image.rectTransform.sizeDelta);
            // Images above the stack are checked for zero size only; they have no disc whose
            // colour or picture could be compared.
            if (k > sizes.Length) continue;
            var disc = sizes.Length - k;
            Assert.Equal(level.GetColor(colors[disc]), image.color);
            if (view == ViewType.Top) Assert.Same(level.GetSprite(sizes[disc]), image.sprite);
        }
        Assert.True(item.isRight);
    }

    /// <summary>
    /// Colours count from 0 but sizes from 1, so GetColor(2) reads entry 2 while GetSprite(3) reads
    /// entry 2 as well. A colour index past the end gives black rather than an exception.
    /// </summary>
    [Fact]
    public void ColoursAndPicturesAreLookedUpByIndexAndSize()
    {
        using var game = new CoreGame();
        var level = Start(game);
        level.topViewSprites = FakeTopViews();
        Assert.Equal(6, level.hanoiColor.Length);
        Assert.Equal(6, level.hanoiColor.Distinct().Count());
        Assert.Equal(level.hanoiColor[2], level.GetColor(2));
        Assert.Equal(Color.black, level.GetColor(6));
        Assert.Same(level.topViewSprites[2], level.GetSprite(3));
        Assert.Equal(new Vector2(250, 250), level.GetSprite(5)!.size);
    }

    /// <summary>
    /// A disc shows only if it is wider than every disc above it. In 2,1,3 the 1 lies under the 2
    /// and is hidden; in 2,2,3 the second 2 is hidden as well, so both show a 2 and a 3 and match
    /// when those two colours agree.
    /// </summary>
    [Theory]
    // Same discs, same colours.
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 1, 2 }, new[] { 1, 2, 3 }, new[] { 0, 1, 2 }, true)]
    // A disc under a wider one is hidden, whatever its size and colour.
    [InlineData(new[] { 2, 1, 3 }, new[] { 0, 1, 2 }, new[] { 2, 2, 3 }, new[] { 0, 5, 2 }, true)]
    [InlineData(new[] { 1, 2, 2 }, new[] { 0, 1, 2 }, new[] { 1, 2, 2 }, new[] { 0, 1, 4 }, true)]
    [InlineData(new[] { 1, 3, 2, 4 }, new[] { 0, 1, 2, 3 }, new[] { 1, 3, 3, 4 }, new[] { 0, 1, 5, 3 }, true)]
    // A visible disc of another colour or size.
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 1, 2 }, new[] { 1, 2, 3 }, new[] { 0, 2, 1 }, false)]
    [InlineData(new[] { 1, 2, 2 }, new[] { 0, 1, 2 }, new[] { 1, 2, 3 }, new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { 2, 1, 3 }, new[] { 0, 1, 2 }, new[] { 1, 2, 3 }, new[] { 0, 1, 2 }, false)]
    public void StacksLookAlikeFromAboveWhenTheirVisibleDiscsMatch(int[] sizesA, int[] colorsA, int[] sizesB, int[] colorsB, bool alike)
    {
        Assert.Equal(alike, TopView.LooksAlike(sizesA, colorsA, sizesB, colorsB));
        // The comparison must not depend on which stack comes first, so each row is also run with
        // the arguments swapped.
        Assert.Equal(alike, TopView.LooksAlike(sizesB, colorsB, sizesA, colorsA));
    }

    [Fact]
    public void WithTheColourAssistEachOptionCapsOnlyItsTopDiscInThatDiscsColour()
    {
        using var run = MiniGameRun.Open(LevelType.LevenHanoi, colorAssist: true);
        var level = (LevelHanoi)run.level;
        for (int deal = 0; deal < 20; deal++)
        {
            foreach (var option in level.topItems)
            {
                var top = option.sizeList.Count; // the top disc is on the highest image
                // The loop covers images above the stack too, so a cap left on by a taller earlier
                // stack would be caught.
                foreach (var (key, disc) in option.imageDic)
                {
                    var cap = disc.transform.Find(DiscSymbols.CapName)!.gameObject.GetComponent<Image>()!;
                    Assert.Equal(key == top, cap.enabled);
                    if (cap.enabled) Assert.Equal(disc.color, cap.color);
                }
            }
            // A right click deals again, so the caps are checked as they move between stacks of
            // different heights.
            run.Click(Answer(level).itemBtn!.gameObject);
        }
    }

    /// <summary>
    /// Only one option is flagged right, so a wrong one with the same visible discs would be marked
    /// as an error although the player could not tell the two apart.
    /// </summary>
    [Fact]
    public void NoWrongOptionLooksLikeTheAnswerFromAbove()
    {
        // Three-disc stacks look alike by chance often enough that a few hundred deals would show one.
        using var game = new CoreGame(seed: 3);
        var level = Start(game, GameMode.Easy);
        for (int deal = 0; deal < 1500; deal++)
        {
            var answer = Answer(level);
            foreach (var wrong in level.topItems.Where(i => !i.isRight))
                Assert.False(TopView.LooksAlike(wrong.sizeList, wrong.colorList, answer.sizeList, answer.colorList),
                    $"deal {deal}: {string.Join(",", wrong.sizeList)} / {string.Join(",", wrong.colorList)} looks like the answer");
            level.UpdateLevel();
        }
    }

    [Fact]
    public void ASingleOptionAlwaysHoldsTheAnswer()
    {
        using var game = new CoreGame(seed: 5);
        var level = Start(game);
        // The puzzle from Start was dealt over all the options, so the loop deals first and checks
        // afterwards.
        level.topItems = level.topItems[..1];
        for (int deal = 0; deal < 100; deal++)
        {
            level.UpdateLevel();
            Assert.True(level.topItems[0].isRight);
            Assert.Equal(level.sideItem!.sizeList, level.topItems[0].sizeList);
        }
    }

    [Fact]
    public void ARightPressScoresAndDealsTheNextPuzzle()
    {
        using var game = new CoreGame();
        var level = Start(game);
        var before = Puzzle(level);
        Assert.False(game.lm.isPlaying);

        Answer(level).ItemBtnPress();
        Assert.True(game.lm.isPlaying);
        // The test runs no frames itself, so 59.99 is the clock just as the press leaves it.
        Assert.Equal(60f - 0.01f, game.lm.curLevelTime, 4);
        Assert.Equal(1, level.score);
        Assert.NotEqual(before, Puzzle(level));
        Assert.Equal(new[] { "Audio_btn" }, game.played);
    }

    [Fact]
    public void AWrongPressCostsTwoSecondsAndKeepsThePuzzleWithItsMarker()
    {
        using var game = new CoreGame();
        var level = Start(game);
        var puzzle = Puzzle(level);
        var wrong = AWrongOption(level);

        wrong.ItemBtnPress();
        Assert.True(game.lm.isPlaying);
        Assert.Equal(60f - 2f - 0.01f, game.lm.curLevelTime, 4);
        Assert.Equal(0, level.score);
        Assert.Equal(puzzle, Puzzle(level));
        Assert.False(wrong.isRight);
        Assert.True(wrong.itemBtn.Marked());
        Assert.Equal(new[] { "Audio_error" }, game.played);

        Answer(level).ItemBtnPress();
        Assert.All(level.topItems, i => Assert.False(i.itemBtn.Marked()));
        Assert.Equal(1, level.score);
    }

    [Theory]
    // The play area in portrait, in a square window and in a landscape one.
    [InlineData(1080, 1496, false, 1f)]
    [InlineData(1080, 656, true, 0.6f)]
    [InlineData(1920, 656, true, 0.6f)]
    public void TheTowerAndTheOptionsFitTheAreaAboveOrBesideEachOther(float width, float height, bool beside, float minScale)
    {
        using var game = new CoreGame();
        var level = Start(game);
        var area = TileRows.SizeArea(level.transform, width, height);
        var layout = level.GetComponent<PairLayout>()!;
        layout.Arrange();

        RectF stack = layout.first!.worldRect, options = layout.second!.worldRect, whole = area.worldRect;
        foreach (var block in new[] { stack, options })
        {
            Assert.InRange(block.x, whole.x, whole.xMax);
            Assert.InRange(block.xMax, whole.x, whole.xMax);
            Assert.InRange(block.y, whole.y, whole.yMax);
            Assert.InRange(block.yMax, whole.y, whole.yMax);
        }
        // World y grows upwards, so the tower is above the options when its lower edge is higher
        // than their upper edge.
        if (beside) Assert.True(stack.xMax < options.x);
        else Assert.True(stack.y > options.yMax);
        // In portrait the minimum is 1, which makes this an exact check that the options are not
        // shrunk at all.
        Assert.InRange(layout.second.localScale.X, minScale, 1f);
    }

    [Fact]
    public void PlaysFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevenHanoi, GameMode.Easy, seed: 9);
        var level = (LevelHanoi)run.level;
        var sounds = run.played.Count;
        Assert.False(run.lm.isPlaying);

        var wrong = AWrongOption(level);
        run.Click(wrong.itemBtn!.gameObject);
        Assert.True(run.lm.isPlaying);
        Assert.InRange(run.lm.curLevelTime, 57.9f, 57.99f);
        Assert.True(wrong.itemBtn.Marked());
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(sounds));

        const int rightPresses = 25;
        for (int i = 0; i < rightPresses; i++)
        {
            var puzzle = Puzzle(level);
            run.Click(Answer(level).itemBtn!.gameObject);
            Assert.NotEqual(puzzle, Puzzle(level));
        }
        Assert.Equal(rightPresses, level.score);
        Assert.Equal(rightPresses, run.played.Skip(sounds).Count(p => p == "Audio_btn"));
        Assert.False(wrong.itemBtn.Marked());

        Assert.Equal(run.StarsFor(rightPresses), run.PlayToResult());
    }
}
