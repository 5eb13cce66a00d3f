/*
 * Checks the mini-game in which coloured squares grow on a board and the player presses the button
 * of the widest one's colour. The tests in the first class build a CoreGame, usually with a fixed
 * seed, start the level through Started, advance time with game.host and invoke button handlers
 * directly, then read itemList, colorList, score and the clock. The first press divides a run:
 * before it the countdown and the growth stand still, so widths can be set by hand.
 * AssertColoursConserved is the invariant that recurs through the tests. The second class plays
 * one run by clicks, from the level select to the result.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggerSquare;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelBiggerSquareTests
{
    const int LevelId = 7;

    /// <summary>
    /// The level object is there before Start is called, which lets a test size its play area
    /// first.
    /// </summary>
    static LevelBiggerSquare Level(CoreGame game) => (LevelBiggerSquare)game.lm.levelBiggerSquare!;

    static LevelBiggerSquare Started(CoreGame game, GameMode mode = GameMode.Easy)
    {
        game.Start(LevelId, mode, LevelType.LevelBiggerSquare);
        return Level(game);
    }

    static float Width(LevelBiggerSquareItem item) => item.rectTsf!.sizeDelta.X;

    /// <summary>
    /// Copies the widths into an array in itemList order, so a snapshot taken earlier can be
    /// compared with the board after more frames have run.
    /// </summary>
    static float[] Widths(LevelBiggerSquare level) => level.itemList.Select(Width).ToArray();

    /// <summary>Presses the colour button showing <paramref name="color"/>.</summary>
    static void Press(LevelBiggerSquare level, Color color) =>
        level.colorButtons.Single(b => b.targetGraphic!.color == color).onClick.Invoke();

    /// <summary>The square a player should press for: the widest, the earliest of equal widths.</summary>
    static LevelBiggerSquareItem? Largest(LevelBiggerSquare level)
    {
        LevelBiggerSquareItem? best = null;
        // The strict comparison keeps the earlier of two equal widths, and starting from 0 means a
        // square of width 0 is never chosen. Widths 100 and 100 give the first square, 0 and 30
        // the second, 0 and 0 give null.
        foreach (var item in level.itemList)
            if (Width(item) > (best == null ? 0 : Width(best))) best = item;
        return best;
    }

    /// <summary>Every palette colour is held by exactly one live square or free exactly once.</summary>
    static void AssertColoursConserved(LevelBiggerSquare level)
    {
        // A colour is lost, duplicated or both held and free if any of these three checks fails.
        // The order of the two lists doesn't matter, so both sides are sorted by hash code before
        // they are compared with the palette.
        var held = level.itemList.Select(i => i.curColor).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
        Assert.Equal(level.colorList.Count, level.colorList.Distinct().Count());
        Assert.Equal(level.colorPalette.OrderBy(c => c.GetHashCode()), held.Concat(level.colorList).OrderBy(c => c.GetHashCode()));
    }

    /// <summary>Lets the two opening squares finish popping up, then gives them the widths of the case.</summary>
    static void SetOpeningWidths(CoreGame game, LevelBiggerSquare level, params float[] widths)
    {
        game.host.RunSeconds(0.5f);
        // The widths stay as set because squares don't grow before the first press. The index
        // decides ties, so the order of the arguments matters.
        for (int i = 0; i < widths.Length; i++) level.itemList[i].rectTsf!.sizeDelta = new Vector2(widths[i], widths[i]);
    }

    /// <summary>
    /// One frame after the start the two opening squares already have their full start size, unlike
    /// later arrivals, which pop up to it. The angle check includes both ends, 0 and 179.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Normal)]
    public void TheOpeningSquaresStandAtTheirSizeInTheBoardsFirstFrame(GameMode mode)
    {
        using var game = new CoreGame(seed: 5);
        var level = Started(game, mode);
        game.host.RunFrames(1);
        Assert.Equal(2, level.itemList.Count);
        Assert.Equal(level.itemList.Select(i => i.startSize), Widths(level));
        Assert.All(level.itemList, i => Assert.InRange(i.rectTsf!.localEulerAngles.Z, 0, 179));
    }

    /// <summary>
    /// Squares grow to full size at any angle, so two live squares whose centres are at least two full-size
    /// half-diagonals apart can never cover each other. Played through a whole run on play areas of a 9:16 phone,
    /// a 3:4 window and a short wide one, pressing the largest square whenever every colour is taken.
    /// </summary>
    [Theory]
    [InlineData(1000, 1500)]
    [InlineData(1360, 1500)]
    [InlineData(1400, 700)]
    public void LiveSquaresNeverOverlapAndStayInTheArea(float width, float height)
    {
        using var game = new CoreGame(seed: 12);
        var level = Level(game);
        // The area is resized before the level starts, so that the opening squares too are placed
        // within the new bounds.
        TileRows.SizeArea(level.transform, width, height);
        game.host.RunFrames(1);
        level = Started(game, GameMode.Normal);
        // Any colour will do here: a press starts the countdown, and with it the growth and the
        // arrivals, whether it is right or wrong.
        Press(level, level.colorPalette[0]);
        // A square of side 250 reaches 250 / √2, about 176.8, from its centre at its worst angle.
        // Two such squares need centres about 353.55 apart, and the 0.01 taken off allows for
        // rounding.
        float apart = level.endSize * MathF.Sqrt(2) - 0.01f, half = level.endSize / MathF.Sqrt(2);
        var box = level.squarRoot!.rect;
        int mostAtOnce = 0;
        // The cap of 4200 frames ends the loop even if the run never leaves PlayUI, in which case
        // the state check after the loop fails.
        for (int frame = 0; game.ctrl.gameState == GameState.PlayUI && frame < 70 * 60; frame++)
        {
            game.host.RunFrames(1);
            var centres = level.itemList.Select(i => i.transform.localPosition).ToList();
            for (int a = 0; a < centres.Count; a++)
            {
                Assert.True(centres[a].X - half >= box.x && centres[a].X + half <= box.xMax && centres[a].Y - half >= box.y && centres[a].Y + half <= box.yMax,
                    $"a square at {centres[a]} can grow out of the area {box}");
                for (int b = a + 1; b < centres.Count; b++)
                    Assert.True(Vector3.Distance(centres[a], centres[b]) >= apart, $"squares at {centres[a]} and {centres[b]} can grow into each other");
            }
            mostAtOnce = Math.Max(mostAtOnce, centres.Count);
            // With no free colour nothing new could arrive, so the widest square is answered to
            // hand its colour back and keep the placement under test.
            if (level.colorList.Count == 0 && Largest(level) is { } largest) Press(level, largest.curColor);
        }
        Assert.NotEqual(GameState.PlayUI, game.ctrl.gameState);
        Assert.True(mostAtOnce >= 2, $"at most {mostAtOnce} square at once on {width}x{height}");
    }

    /// <summary>
    /// The first opening square has exactly the smallest start size; the second has a whole number
    /// from min to max - 1, so 50 to 149 in Easy.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 50, 150, 8.0f, 1.0f)]
    [InlineData(GameMode.Normal, 90, 180, 2.5f, 0.8f)]
    [InlineData(GameMode.Hard, 90, 200, 2.0f, 0.6f)]
    public void ARunOpensWithTwoStillSquaresOfTheModesSizes(GameMode mode, int min, int max, float lifeTime, float spawnTime)
    {
        using var game = new CoreGame(seed: 3);
        var level = Started(game, mode);
        Assert.Equal((min, max, lifeTime, spawnTime, 250), (level.startMinSize, level.startMaxSize, level.lifeTime, level.spawnTime, level.endSize));
        Assert.Equal(level.colorPalette, level.colorButtons.Select(b => b.targetGraphic!.color));

        game.host.RunSeconds(0.5f);
        Assert.Equal(2, level.itemList.Count);
        Assert.Equal(min, Width(level.itemList[0]));
        Assert.InRange(Width(level.itemList[1]), min, max - 1);
        Assert.Equal(MathF.Floor(Width(level.itemList[1])), Width(level.itemList[1]));
        AssertColoursConserved(level);

        // Nothing grows and nothing new comes until the first press.
        var before = Widths(level);
        game.host.RunSeconds(5);
        Assert.Equal(before, Widths(level));
        Assert.False(game.lm.isPlaying);
    }

    /// <summary>
    /// The expected rate is the full size divided by the mode's lifetime: 250 / 8 = 31.25 units a
    /// second in Easy and 250 / 2.5 = 100 in Normal.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 250f / 8f)]
    [InlineData(GameMode.Normal, 100f)]
    public void SquaresGrowSteadilyAndVanishAtFullSizeAtNoCost(GameMode mode, float unitsPerSecond)
    {
        using var game = new CoreGame(seed: 5);
        var level = Started(game, mode);
        game.host.RunSeconds(0.5f);
        // Answering the wider opening square correctly starts play and leaves just one square to
        // watch.
        Press(level, Largest(level)!.curColor);
        var watched = Assert.Single(level.itemList);
        Assert.True(game.lm.isPlaying);

        game.host.RunSeconds(0.1f);
        // The width is read after 0.1 s of play, when growth is already under way. Over the next
        // 0.2 s a Normal square should gain 20 units, within half a unit.
        var w0 = Width(watched);
        game.host.RunSeconds(0.2f);
        Assert.Equal(w0 + 0.2f * unitsPerSecond, Width(watched), 0.5f);

        var timeLeft = game.lm.curLevelTime;
        var errors = game.played.Count(p => p == "Audio_error");
        // Time left for the watched square at its steady rate: from a width of 150 at 100 units a
        // second it is 1 s. The clock must fall by just that much, which shows that vanishing
        // carries no 2 s penalty.
        var secondsToFull = (250 - Width(watched)) / unitsPerSecond;
        var start = game.time;
        Assert.True(game.RunUntil(() => !level.itemList.Contains(watched), secondsToFull + 1));
        Assert.Equal(secondsToFull, game.time - start, 0.05);
        Assert.Equal(timeLeft - secondsToFull, game.lm.curLevelTime, 0.05f);
        Assert.Equal(errors, game.played.Count(p => p == "Audio_error"));
        AssertColoursConserved(level);
    }

    /// <summary>
    /// The rows cover the widest square in either position, both sides of a tie, and a square of
    /// width 0 beside a visible one.
    /// </summary>
    public static TheoryData<float[], int, bool> PressCases => new()
    {
        // widths of the opening squares, the square whose colour is pressed, whether that scores
        { new[] { 120f, 80f }, 0, true },
        { new[] { 120f, 80f }, 1, false },
        { new[] { 80f, 120f }, 1, true },
        { new[] { 100f, 100f }, 0, true },  // a tie goes to the earlier square
        { new[] { 100f, 100f }, 1, false },
        { new[] { 0f, 30f }, 1, true },
    };

    [Theory]
    [MemberData(nameof(PressCases))]
    public void APressIsRightForTheColourOfTheWidestSquare(float[] widths, int pressed, bool right)
    {
        using var game = new CoreGame();
        var level = Started(game);
        SetOpeningWidths(game, level, widths);
        var target = level.itemList[pressed];
        // Copied before the press, because a right answer removes the target from itemList itself.
        var live = level.itemList.ToList();

        Press(level, target.curColor);

        Assert.True(game.lm.isPlaying);
        if (right)
        {
            Assert.Equal(live.Where(i => i != target), level.itemList);
            Assert.Equal(1, level.score);
            Assert.Equal(new[] { "Audio_btn" }, game.played);
            // The first press takes a hundredth of a second off the 60 at once, leaving 59.99. A
            // wrong first press costs a further 2 s and leaves 57.99.
            Assert.Equal(60f - 0.01f, game.lm.curLevelTime, 4);
        }
        else
        {
            Assert.Equal(live, level.itemList);
            Assert.Equal(0, level.score);
            Assert.Equal(new[] { "Audio_error" }, game.played);
            Assert.Equal(60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        }
        AssertColoursConserved(level);
    }

    /// <summary>
    /// Both cases leave no widest square: either the two have width 0 or ResetLevel has cleared the
    /// board. The press is then neither right nor wrong, so there is no sound, score or penalty,
    /// only the started clock at 59.99.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressWithNoSquareToJudgeOnlyStartsTheCountdown(bool squaresOfWidthZero)
    {
        using var game = new CoreGame();
        var level = Started(game);
        if (squaresOfWidthZero) SetOpeningWidths(game, level, 0f, 0f);
        else level.ResetLevel();

        level.colorButtons[2].onClick.Invoke();

        Assert.True(game.lm.isPlaying);
        Assert.Empty(game.played);
        Assert.Equal(60f - 0.01f, game.lm.curLevelTime, 4);
        Assert.Equal(0, level.score);
    }

    [Fact]
    public void AFreeColourIsDrawnAtRandomButNeverTheLastOfTheListWhileTwoAreFree()
    {
        using var game = new CoreGame(seed: 9);
        var level = Started(game);
        // GetRandomColor is called here directly and not from a running frame, so the game's
        // runtime is made current first.
        game.runtime.MakeCurrent();
        var free = new[] { Color.red, Color.green, Color.blue };
        var drawn = new HashSet<Color>();
        for (int i = 0; i < 200; i++)
        {
            // Drawing takes the colour out of colorList, so the list is refilled for each of the
            // 200 draws.
            level.colorList.Clear();
            level.colorList.AddRange(free);
            drawn.Add(level.GetRandomColor());
        }
        // Sorting by the green channel puts red, with 0, before green, with 1. Blue stands last in
        // the list and must not turn up.
        Assert.Equal(new[] { Color.red, Color.green }, drawn.OrderBy(c => c.g));

        level.colorList.Clear();
        level.colorList.Add(Color.blue);
        Assert.Equal(Color.blue, level.GetRandomColor());
        Assert.Empty(level.colorList);
    }

    [Fact]
    public void TicksAddUpToTheFreeColoursOnlyAndPairsComeOnlyInTheSecondHalf()
    {
        using var game = new CoreGame(seed: 21);
        var level = Started(game);
        var lm = game.lm;
        Press(level, level.colorPalette[0]);
        var known = level.itemList.ToHashSet();
        int pairsFirstHalf = 0, pairsSecondHalf = 0, framesFull = 0;
        var sizes = new List<(float played, float size)>();
        // Caps the loop at the frames of a whole run plus 5 s.
        var frames = (int)((lm.levelTime + 5) / game.host.frameTime);
        Bounded.Until(LevelType.LevelBiggerSquare, "the time to run out", () => game.ctrl.gameState != GameState.PlayUI, () =>
        {
            game.host.RunFrames(1);
            // Squares not on the board at the end of the previous pass arrived in this frame; two
            // at once count as a pair.
            var fresh = level.itemList.Where(i => !known.Contains(i)).ToList();
            foreach (var item in fresh) sizes.Add((lm.levelTime - lm.curLevelTime, item.startSize));
            if (fresh.Count == 2 && lm.curLevelTime >= lm.levelTime / 2) pairsFirstHalf++;
            if (fresh.Count == 2 && lm.curLevelTime < lm.levelTime / 2) pairsSecondHalf++;
            Assert.InRange(fresh.Count, 0, 2);
            Assert.InRange(level.itemList.Count, 0, level.colorButtons.Length);
            if (level.colorList.Count == 0) framesFull++;
            AssertColoursConserved(level);
            // Keep some colours free in the second half, so pairs have room to come.
            if (lm.curLevelTime < lm.levelTime / 2 && level.colorList.Count < 2 && Largest(level) is { } largest) Press(level, largest.curColor);
            // Taken after the possible press above, so that the next frame is compared with the
            // board as it now stands.
            known = level.itemList.ToHashSet();
        }, frames);
        Assert.Equal(0, pairsFirstHalf);
        Assert.True(pairsSecondHalf > 0);
        Assert.True(framesFull > 60, "the area never filled with every colour");
        // Sizes lie between the smallest start size and the tick's bound: the largest start size, or a bound
        // that grows from 0 with the time played (so early squares may start below the smallest size).
        Assert.All(sizes, s =>
        {
            // The bound rises by 100 / 60, about 1.67 units a second. At 12 s it is 20, so a size
            // of 18.5 or more passes; from 30 s on it has reached 50, and sizes under 48.5 fail.
            var grownBound = s.played * (150 - 50) / 60f;
            Assert.True(s.size is >= 50 and <= 150 || (s.size >= grownBound - 1.5f && s.size <= 50), $"{s.size} at {s.played}s");
        });
        // Makes sure that the run really produced sizes below the smallest start size, so the
        // looser branch above was put to use.
        Assert.Contains(sizes, s => s.size < 50);
    }

    public enum RunEnd { TimeUp, MainMenu, AnotherLevel }

    [Theory]
    [InlineData(RunEnd.TimeUp)]
    [InlineData(RunEnd.MainMenu)]
    [InlineData(RunEnd.AnotherLevel)]
    public void NothingSpawnsOrGrowsOnceTheRunIsOver(RunEnd end)
    {
        using var game = new CoreGame(seed: 4);
        var level = Started(game);
        Press(level, level.colorPalette[0]);
        game.host.RunSeconds(3);
        switch (end)
        {
            case RunEnd.TimeUp:
                // Shortens the clock so that the run times out by itself within the 2 s allowed.
                game.lm.curLevelTime = 0.5f;
                Assert.True(game.RunUntil(() => game.ctrl.gameState == GameState.ResultUI, 2));
                break;
            case RunEnd.MainMenu:
                game.ctrl.gameState = GameState.MainUI;
                break;
            case RunEnd.AnotherLevel:
                // The other level's first press sets the shared isPlaying again, so this case
                // shows that the squares stay still even while a countdown runs for another level.
                game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
                ((LevelBiggerNumber)game.lm.levelBiggerNumber!).items[0].OnBtnPress();
                Assert.True(game.lm.isPlaying);
                break;
        }
        game.host.RunSeconds(0.5f); // squares already arriving finish popping up
        var squares = level.itemList.ToList();
        var widths = Widths(level);

        game.host.RunSeconds(5);

        Assert.Equal(squares, level.itemList);
        Assert.Equal(widths, Widths(level));
        AssertColoursConserved(level);
    }

    /// <summary>Runs <paramref name="seconds"/> checking every frame that the colours are conserved and that each
    /// new square pops up to its start size and holds it until its growth begins.</summary>
    static void WatchArrivals(CoreGame game, LevelBiggerSquare level, float seconds)
    {
        // Maps each square that arrived during the watch to the game time of its first frame;
        // squares that were there before are not timed.
        var arrived = new Dictionary<LevelBiggerSquareItem, double>();
        for (double end = game.time + seconds; game.time < end;)
        {
            var before = level.itemList.ToHashSet();
            game.host.RunFrames(1);
            foreach (var item in level.itemList)
                if (!before.Contains(item)) arrived[item] = game.time;
            // A square that has left the board is dropped, so its width is no longer checked.
            foreach (var gone in before.Where(i => !level.itemList.Contains(i))) arrived.Remove(gone);
            // The limit of 0.28 s stays just short of the 0.3 s after which growth begins, so a
            // wider square within it must have grown too early.
            foreach (var (item, at) in arrived)
                if (game.time - at < 0.28) Assert.True(Width(item) <= item.startSize + 0.01f, $"a square {game.time - at:0.00}s old is {Width(item)} wide, its start size {item.startSize}");
            AssertColoursConserved(level);
        }
    }

    [Fact]
    public void AnAnsweredSquaresPendingGrowthDiesWithIt()
    {
        using var game = new CoreGame(seed: 6);
        var level = Started(game);
        Press(level, level.colorPalette[0]);
        // Counted after the press, since a right one has already removed a square.
        var before = level.itemList.Count;
        Assert.True(game.RunUntil(() => level.itemList.Count > before, 3));
        var fresh = level.itemList[^1]; // its growth is still 0.3 s away
        game.host.RunFrames(1);
        // At 249, just under the full size of 250, the new square is the widest, so pressing its
        // colour is a right answer and removes it before its growth starts.
        fresh.rectTsf!.sizeDelta = new Vector2(249, 249);
        Assert.Same(fresh, Largest(level));

        Press(level, fresh.curColor);

        Assert.DoesNotContain(fresh, level.itemList);
        // A growth that outlived its square would show here as a colour out of place or as a new
        // square widening too soon.
        WatchArrivals(game, level, 5);
    }
}

/// <summary>
/// Plays one Easy run the way a player would, through MiniGameRun clicks, and compares the stars at
/// the end with those the score earns.
/// </summary>
public class LevelBiggerSquareRunTests
{
    static LevelBiggerSquareItem? Largest(LevelBiggerSquare level)
    {
        LevelBiggerSquareItem? best = null;
        foreach (var item in level.itemList)
            if (item.rectTsf!.sizeDelta.X > (best?.rectTsf!.sizeDelta.X ?? 0)) best = item;
        return best;
    }

    [Fact]
    public void APlayerRunFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerSquare, GameMode.Easy, seed: 8);
        var level = (LevelBiggerSquare)run.level;
        run.s.host.RunSeconds(0.5f);
        Assert.False(run.lm.isPlaying);
        GameObject ButtonOf(Color c) => level.colorButtons.Single(b => b.targetGraphic!.color == c).gameObject;

        // A wrong first press starts the countdown and costs 2 s.
        var largest = Largest(level)!;
        // Only two colours are held at this point, so a free one exists, and pressing it is wrong
        // whatever the widths are.
        var wrong = level.colorPalette.First(c => level.itemList.All(i => i.curColor != c));
        run.Click(ButtonOf(wrong));
        Assert.True(run.lm.isPlaying);
        Assert.Equal(60f - 0.01f - 2f, run.lm.curLevelTime, 3);
        Assert.Equal("Audio_error", run.played[^1]);

        // A right press scores and takes the square away; the ticks bring new ones.
        run.Click(ButtonOf(largest.curColor), 0.1f);
        Assert.Equal(1, level.score);
        Assert.Equal("Audio_btn", run.played[^1]);
        Assert.DoesNotContain(largest, level.itemList);
        run.s.host.RunSeconds(2);
        Assert.NotEmpty(level.itemList);

        for (int i = 0; i < 20; i++)
        {
            // The board can be empty between arrivals; that pass then only lets time run.
            if (Largest(level) is { } next) run.Click(ButtonOf(next.curColor));
            run.s.host.RunSeconds(0.5f);
        }
        var stars = run.PlayToResult();
        Assert.True(level.score > 10);
        Assert.Equal(run.StarsFor(level.score), stars);
    }
}

