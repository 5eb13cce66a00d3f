/*
 * Tests the mini-game in which a field of arrows points one way while scrolling in a separately
 * drawn direction, and the key matching the pointing is the right one. The first class starts a
 * seeded CoreGame, reaches the level through the level manager, and moves time on with
 * host.RunSeconds or RunFrames before reading positions, angles, score and sounds. Tests that need
 * a particular deal call UpdateLevel until it turns up. Presses go either straight to BtnPress or
 * through a simulated click on the key's path. The second class plays one whole run, from the
 * level select to the stars of the result.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.MoveArrow;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelMoveArrowTests
{
    const string LevelPath = "Canvas/Levels/LevelMoveArrow";
    const int LevelId = 14;
    /// <summary>How far a copy moves in one frame at 60 fps: the second copy's start may land a frame early.</summary>
    const float OneFrameOfTravel = 8f;

    static LevelMoveArrow Level(CoreGame game) => (LevelMoveArrow)game.lm.levelMoveArrow!;

    /// <summary>
    /// The fixed default seed makes the deals repeatable. The one frame run here also counts toward
    /// the scroll, which is why position checks allow a small tolerance.
    /// </summary>
    static CoreGame Started(int seed = 7, GameMode mode = GameMode.Easy)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelMoveArrow);
        game.host.RunFrames(1); // the level's start: its buttons listen from here on
        return game;
    }

    /// <summary>
    /// Directions are numbered 1 up, 2 down, 3 left, 4 right, as in MotionOf. The last arm takes
    /// anything else, so a direction outside 1 to 4 would silently give the right key.
    /// </summary>
    static Button ButtonOf(LevelMoveArrow level, int direction) => direction switch
    {
        1 => level.buttonUp!,
        2 => level.buttonDown!,
        3 => level.buttonLeft!,
        _ => level.buttonRight!,
    };

    static string PathOf(string key) => $"{LevelPath}/Board/Pad/{key}";

    /// <summary>
    /// Calls the level's press handler directly, without a simulated click, so no frame passes
    /// between the press and the assertions that follow it.
    /// </summary>
    static void PressRight(LevelMoveArrow level) => level.BtnPress(level.curDirection, ButtonOf(level, level.curDirection).transform);

    static void PressWrong(LevelMoveArrow level)
    {
        // Steps to the next direction and wraps round: 1 gives 2, 3 gives 4, and 4 gives 4 % 4 + 1
        // = 1. For directions 1 to 4 the result therefore differs from the current one.
        var wrong = level.curDirection % 4 + 1;
        level.BtnPress(wrong, ButtonOf(level, wrong).transform);
    }

    static IEnumerable<Image> AllArrows(LevelMoveArrow level) => level.arrow1Images.Concat(level.arrow2Images);

    /// <summary>
    /// Straight-line position on the way from start to end: fraction 0 is the start, 0.25 a quarter
    /// of the way, 1 the end.
    /// </summary>
    static Vector3 At(Vector3 start, Vector3 end, float fraction) => start + (end - start) * fraction;

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>Where a deal's scroll moves, as a pointing direction: 1 up, 2 down, 3 left, 4 right.</summary>
    static int MotionOf(LevelMoveArrow level)
    {
        // A scroll runs along one axis only, so the sign of the nonzero part decides. From (0, -h)
        // to (0, h) the difference is (0, 2h), which gives 1, up. Here a larger y is higher.
        var d = level.endPos - level.startPos;
        return d.Y > 0 ? 1 : d.Y < 0 ? 2 : d.X < 0 ? 3 : 4;
    }

    [Theory]
    [InlineData(1, 0f, "Up")]
    [InlineData(2, 180f, "Down")]
    [InlineData(3, 90f, "Left")]
    [InlineData(4, -90f, "Right")]
    public void EachPointingTurnsEveryArrowToItsAngleAndOnlyItsKeyIsRight(int direction, float angle, string key)
    {
        using var game = Started();
        var level = Level(game);
        // Deals are random, so new ones are drawn until the wanted pointing comes up.
        Bounded.Repeat(LevelType.LevelMoveArrow, $"a deal pointing {key}", () => { level.UpdateLevel(); return level.curDirection == direction; });
        // Waits slightly longer than the turn, because the arrows rotate to their angle over
        // TurnTime and would fail the exact angle check before it ends.
        game.host.RunSeconds(LevelMoveArrow.TurnTime + 0.05f);

        Assert.Equal(16, level.arrow1Images.Length);
        Assert.Equal(16, level.arrow2Images.Length);
        Assert.All(AllArrows(level), a => Assert.Equal(angle, a.rectTransform.localEulerAngles.Z, 3));

        var keys = new[] { "Up", "Down", "Left", "Right" };
        // The wrong keys have to be clicked first: they leave the puzzle as it is, while a right
        // click deals a new one and could change which key is right.
        foreach (var other in keys.Where(k => k != key)) game.host.Click(PathOf(other));
        Assert.Equal(0, level.score);
        Assert.Equal(direction, level.curDirection);
        game.host.Click(PathOf(key));
        Assert.Equal(1, level.score);
        // The sounds also prove that the clicks reached the buttons: three errors for the wrong
        // keys, then one button sound for the right one.
        Assert.Equal(new[] { "Audio_error", "Audio_error", "Audio_error", "Audio_btn" }, game.played);
    }

    [Fact]
    public void TheKeysAreNamedLikeTheirDirectionsInReadingOrderAndShowTheirArrows()
    {
        using var game = Started();
        var level = Level(game);
        var pad = game.host.Find(LevelPath + "/Board/Pad")!.transform;
        // The order of the children is not the order of the direction numbers: Left, number 3,
        // comes before Down, number 2. Keys must be looked up by ButtonOf and not by child index.
        Assert.Equal(new[] { "Up", "Left", "Down", "Right" }, pad.children.Select(c => c.name));
        for (int d = 1; d <= 4; d++)
        {
            var key = ButtonOf(level, d);
            Assert.Same(pad, key.transform.parent);
            var arrow = key.transform.Find("Face/Arrow")!;
            // The picture on a key takes its angle from the same table as the arrows in the field,
            // so a key looks like the pointing it answers.
            Assert.Equal(MoveArrowTables.Angle(d), arrow.localRotation);
        }
        // Reading order on screen: the up key above, then left to right.
        var rects = pad.children.Select(c => game.host.CanvasRectOf($"{LevelPath}/Board/Pad/{c.name}")!.Value).ToList();
        // In canvas rectangles y grows downward, so the up key lies above when its yMax does not
        // pass the top of the next key. The worldRect checks further down use the opposite sense.
        Assert.True(rects[0].yMax <= rects[1].y);
        Assert.True(rects[1].xMax <= rects[2].x && rects[2].xMax <= rects[3].x);
    }

    /// <summary>
    /// Start and end in multiples of the field's width and height. The first row starts one height
    /// below the centre and ends one height above it, an upward scroll.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 1)]
    [InlineData(0, 1, 0, -1)]
    [InlineData(-1, 0, 1, 0)]
    [InlineData(1, 0, -1, 0)]
    public void BothCopiesCrossTheFieldFromTheTablesStartHalfACycleApartEndlessly(float sx, float sy, float ex, float ey)
    {
        using var game = Started();
        var level = Level(game);
        // Width is read from the first copy and height from the second; the check against
        // level.width and level.height below then ties both copies to one size.
        var (w, h) = (level.arrowTsf1!.rect.width, level.arrowTsf2!.rect.height);
        var (start, end) = (new Vector3(sx * w, sy * h, 0), new Vector3(ex * w, ey * h, 0));
        Bounded.Repeat(LevelType.LevelMoveArrow, $"a deal scrolling from {start}", () => { level.UpdateLevel(); return level.startPos == start; });
        Assert.Equal(end, level.endPos);
        Assert.Equal((w, h), (level.width, level.height));
        RectTransform one = level.arrowTsf1, two = level.arrowTsf2;
        Assert.Equal(start, one.localPosition);
        Assert.Equal(start, two.localPosition);

        game.host.RunSeconds(1f);
        // One second covers a quarter of the way, so a full crossing takes four seconds.
        AssertNear(At(start, end, 0.25f), one.localPosition, 0.01f);
        Assert.Equal(start, two.localPosition); // still waiting
        game.host.RunSeconds(2f);
        AssertNear(At(start, end, 0.75f), one.localPosition, 0.01f);
        // Three seconds in, the second copy has gone a quarter of the way, so it set off after two
        // seconds, half a crossing behind the first.
        AssertNear(At(start, end, 0.25f), two.localPosition, OneFrameOfTravel);
        // Past the end the first copy starts over, the second right behind it.
        game.host.RunSeconds(2f);
        // At five seconds the first copy is at 5 / 4 = 1.25 crossings, a quarter into its second
        // one, and the other at (5 - 2) / 4 = 0.75.
        AssertNear(At(start, end, 0.25f), one.localPosition, 0.01f);
        AssertNear(At(start, end, 0.75f), two.localPosition, OneFrameOfTravel);
        game.host.RunSeconds(4f);
        // One full cycle later, at nine seconds, both must be back at the same places, which shows
        // that the scroll repeats without drifting.
        AssertNear(At(start, end, 0.25f), one.localPosition, 0.01f);
        AssertNear(At(start, end, 0.75f), two.localPosition, OneFrameOfTravel);
    }

    [Fact]
    public void TheFirstPuzzleScrollsAlthoughItIsDealtBeforeTheLevelFirstStarts()
    {
        // Started is not used here, because its extra frame would hide the case under test: the
        // size and the scroll's end points must already be valid when Start returns. With a width
        // or height of zero, start and end could coincide and nothing would move.
        using var game = new CoreGame();
        game.Start(LevelId, GameMode.Easy, LevelType.LevelMoveArrow);
        var level = Level(game);
        Assert.True(level.width > 0 && level.height > 0);
        Assert.NotEqual(level.startPos, level.endPos);
        game.host.RunSeconds(1f);
        AssertNear(At(level.startPos, level.endPos, 0.25f), level.arrowTsf1!.localPosition, 0.01f);
    }

    [Fact]
    public void HiddenArrowsAreFoundAndTurnedWithTheOthers()
    {
        using var game = new CoreGame();
        var level = Level(game);
        var hidden = level.arrowTsf1!.GetChild(5).gameObject;
        // Hidden before Start, so that the level's search for its arrow images has to include
        // inactive objects to find this one.
        hidden.SetActive(false);
        game.Start(LevelId, GameMode.Easy, LevelType.LevelMoveArrow);
        Assert.Contains(hidden.GetComponent<Image>()!, level.arrow1Images);
        game.host.RunSeconds(LevelMoveArrow.TurnTime + 0.05f);
        Assert.Equal(MoveArrowTables.Angle(level.curDirection), hidden.transform.localEulerAngles.Z, 3);
    }

    /// <summary>
    /// Four pointings times four scroll directions give 16 pairs, and all must turn up. If the two
    /// draws are independent, about 500 of 2000 deals agree; the accepted range of 0.22 to 0.28 is
    /// 440 to 560 deals. The fixed seeds keep the outcome the same from run to run.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void PointingAndScrollingAreDrawnApartSoTheyAgreeOneTimeInFour(int seed)
    {
        using var game = Started(seed);
        var level = Level(game);
        const int deals = 2000;
        var seen = new HashSet<(int, int)>();
        int agree = 0;
        for (int i = 0; i < deals; i++)
        {
            level.UpdateLevel();
            seen.Add((level.curDirection, MotionOf(level)));
            if (level.curDirection == MotionOf(level)) agree++;
        }
        Assert.Equal(16, seen.Count);
        Assert.InRange(agree / (float)deals, 0.22f, 0.28f);
    }

    [Fact]
    public void ANewPuzzleMayPointTheSameWayAndTheArrowsThenDoNotTurn()
    {
        using var game = Started();
        var level = Level(game);
        int repeats = 0;
        for (int press = 0; press < 40; press++)
        {
            // Lets the turn from the previous press finish; otherwise the frame checks below would
            // see that turn and not the effect of this press.
            game.host.RunSeconds(LevelMoveArrow.TurnTime + 0.05f);
            var before = level.curDirection;
            var angle = MoveArrowTables.Angle(before);
            PressRight(level);
            // Only deals that repeat the pointing matter here. With one chance in four, about 10
            // of the 40 presses should count, and the final range of 3 to 20 makes sure that the
            // loop really tested some.
            if (level.curDirection != before) continue;
            repeats++;
            // Looks at every frame, because a turn that went round and ended at the same angle
            // would go unnoticed in a single check at the end.
            for (int frame = 0; frame < 20; frame++)
            {
                game.host.RunFrames(1);
                Assert.All(AllArrows(level), a => Assert.Equal(angle, a.rectTransform.localEulerAngles.Z, 3));
            }
        }
        Assert.InRange(repeats, 3, 20);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = Started();
        var level = Level(game);
        Assert.False(game.lm.isPlaying);
        if (right) PressRight(level);
        else PressWrong(level);
        Assert.True(game.lm.isPlaying);
    }

    [Fact]
    public void ARightPressScoresAndRestartsTheScrollFromItsStartAtOnce()
    {
        using var game = Started();
        var level = Level(game);
        // After 2.5 seconds both copies are on their way, the second having started at two
        // seconds, so finding them at the start below means that they were really put back.
        game.host.RunSeconds(2.5f);
        PressRight(level);
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_btn" }, game.played);
        // No frame runs between the press and this check, so the restart has to happen inside the
        // press itself.
        Assert.Equal(level.startPos, level.arrowTsf1!.localPosition);
        Assert.Equal(level.startPos, level.arrowTsf2!.localPosition);
        game.host.RunSeconds(1f);
        AssertNear(At(level.startPos, level.endPos, 0.25f), level.arrowTsf1.localPosition, 0.01f);
    }

    [Fact]
    public void AWrongPressCostsTwoSecondsAndKeepsThePuzzleAndItsScroll()
    {
        using var game = Started();
        var level = Level(game);
        game.host.RunSeconds(1f);
        var (direction, start, end) = (level.curDirection, level.startPos, level.endPos);
        var at = level.arrowTsf1!.localPosition;
        PressWrong(level);
        // The first press starts the countdown, which then reads 0.01 under 60 before the penalty:
        // 60 - 0.01 - 2 = 57.99. The second press takes only its two seconds, leaving 55.99.
        Assert.Equal(60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        PressWrong(level);
        Assert.Equal(60f - 0.01f - 4f, game.lm.curLevelTime, 4);
        Assert.Equal((direction, start, end), (level.curDirection, level.startPos, level.endPos));
        Assert.Equal(0, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_error" }, game.played);
        game.host.RunSeconds(1f);
        // Another second adds a quarter of the way to the position noted before the presses, so a
        // wrong press neither restarts nor pauses the scroll.
        AssertNear(at + (end - start) * 0.25f, level.arrowTsf1.localPosition, 0.01f);
    }

    [Fact]
    public void APressDuringTheTurnIsJudgedByTheNewDirection()
    {
        using var game = Started();
        var level = Level(game);
        int old = 0;
        // A right press can deal the same pointing again, so right presses are repeated until one
        // changes it. The variable old then holds the pointing just left behind, and the number of
        // points scored on the way varies, hence the baseline taken next.
        Bounded.Repeat(LevelType.LevelMoveArrow, "a right press that turns the arrows", () =>
        {
            old = level.curDirection;
            PressRight(level);
            return level.curDirection != old;
        });
        var scored = level.score;
        game.host.RunSeconds(LevelMoveArrow.TurnTime / 3);
        var target = MoveArrowTables.Angle(level.curDirection);
        Assert.NotEqual(target, level.arrow1Images[0].rectTransform.localEulerAngles.Z, 1); // still turning

        // The arrows are still partly turned from the old pointing, yet the press for it must
        // count as wrong and add nothing.
        level.BtnPress(old, ButtonOf(level, old).transform);
        Assert.Equal(scored, level.score);
        PressRight(level);
        Assert.Equal(scored + 1, level.score);
    }

    /// <summary>
    /// Both times fall inside the second copy's two-second wait. After a press at 0.5 the old start
    /// would come 1.5 seconds later, after one at 1.9 only 0.1 seconds later; the new start comes 2
    /// seconds after the press, so waiting 1.9 seconds lands between them.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.9f)]
    public void ARightPressBeforeTheSecondCopyStartsNeverLeavesTwoScrollsOnIt(float pressAt)
    {
        using var game = Started();
        var level = Level(game);
        var two = level.arrowTsf2!;
        game.host.RunSeconds(pressAt);
        PressRight(level);
        // Past the start the first puzzle had armed for the second copy, before the new one's.
        game.host.RunSeconds(1.9f);
        Assert.Equal(level.startPos, two.localPosition);

        // Now 4.4 seconds after the first press, the second copy has been moving for 2.4 seconds,
        // so the next press interrupts a scroll under way and not a waiting one.
        game.host.RunSeconds(2.5f);
        PressRight(level);
        game.host.RunSeconds(1.5f);
        Assert.Equal(level.startPos, two.localPosition); // it waits out its delay untouched
        game.host.RunSeconds(1f);
        // Half a second into its one scroll: a second scroll on it would have it elsewhere.
        AssertNear(At(level.startPos, level.endPos, 0.5f / LevelMoveArrow.ScrollTime), two.localPosition, OneFrameOfTravel);
    }

    [Theory]
    // The play area in a portrait 9:16 window, at the widest (3:4) and the tallest (9:21) shapes, and squeezed.
    [InlineData(1080, 1496, 0.95f)]
    [InlineData(1440, 1496, 0.95f)]
    [InlineData(1080, 2090, 1f)]
    [InlineData(1080, 656, 0.35f)]
    public void TheFieldAndTheKeysFitTheAreaTheFieldAbove(float width, float height, float minScale)
    {
        using var game = Started();
        var level = Level(game);
        // The area gets its size before Arrange is called, since the layout is worked out from the
        // space it finds.
        var area = TileRows.SizeArea(level.transform, width, height);
        var layout = level.GetComponent<MoveArrowLayout>()!;
        layout.Arrange();

        var whole = area.worldRect;
        var field = area.Find("Board/Field")!.worldRect;
        var keys = area.Find("Board/Pad")!.worldRect;
        foreach (var block in new[] { field, keys })
        {
            Assert.InRange(block.x, whole.x, whole.xMax);
            Assert.InRange(block.xMax, whole.x, whole.xMax);
            Assert.InRange(block.y, whole.y, whole.yMax);
            Assert.InRange(block.yMax, whole.y, whole.yMax);
        }
        // World rectangles have y growing upward, so y is the lower edge: the field's lower edge
        // must lie above the top of the keys.
        Assert.True(field.y > keys.yMax);
        // The board may shrink to fit but is not drawn above its own size, even where there is
        // room to spare.
        Assert.InRange(layout.board!.localScale.X, minScale, 1f);
        // The field keeps its size whatever the area, so the scroll distance is the same everywhere.
        Assert.Equal(level.width, level.arrowTsf1!.rect.width);
    }
    /// <summary>
    /// The first two rows share one area and differ only in the wide flag, so the flag alone
    /// decides between them. The third has the flag set on a tall area, where the keys stay in
    /// their usual block.
    /// </summary>
    [Theory]
    // A wide window's area may take the keys in one row where that draws the board larger; the phone's screen never
    // does, whatever its area's shape.
    [InlineData(1300, 1060, true, true)]
    [InlineData(1300, 1060, false, false)]
    [InlineData(1080, 2090, true, false)]
    public void TheKeysStandInOneRowOnlyInAWideWindowWhereThatDrawsTheBoardLarger(float width, float height, bool wide, bool oneRow)
    {
        using var game = Started();
        var level = Level(game);
        var area = TileRows.SizeArea(level.transform, width, height);
        // Set by hand before Arrange, which has to see the flag when it picks the arrangement.
        level.gameObject.GetComponent<AreaShapedBoard>()!.wide = wide;
        var layout = level.GetComponent<MoveArrowLayout>()!;
        layout.Arrange();

        var whole = area.worldRect;
        var field = area.Find("Board/Field")!.worldRect;
        // Listed in the order of the single row, left to right; the loop at the end relies on it
        // when it compares neighbours.
        var keys = new[] { level.buttonLeft!, level.buttonUp!, level.buttonDown!, level.buttonRight! };
        foreach (var key in keys)
        {
            var r = key.rectTransform.worldRect;
            // One unit of slack on each side absorbs rounding from the scaled board.
            Assert.True(r.x >= whole.x - 1 && r.xMax <= whole.xMax + 1 && r.y >= whole.y - 1 && r.yMax <= whole.yMax + 1, $"{key.gameObject.name} {r} leaves the area {whole}");
            Assert.True(field.y > r.yMax, $"{key.gameObject.name} is not under the field");
        }
        var up = level.buttonUp!.rectTransform.worldRect;
        var down = level.buttonDown!.rectTransform.worldRect;
        // Up and down share a height only in the single row, so the distance between their centres
        // tells the two arrangements apart, in both directions of the check.
        Assert.Equal(oneRow, MathF.Abs(up.center.Y - down.center.Y) < 1f);
        if (oneRow)
            for (int i = 1; i < keys.Length; i++)
                Assert.True(keys[i].rectTransform.worldRect.x > keys[i - 1].rectTransform.worldRect.xMax, "the row runs left, up, down, right");
        else Assert.True(up.y > down.yMax, "the up key stands over the down key");
        Assert.Equal(level.width, level.arrowTsf1!.rect.width);
    }
}

public class LevelMoveArrowRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelMoveArrow, GameMode.Easy, seed: 4);
        var level = (LevelMoveArrow)run.level;
        Button KeyOf(int d) => d switch { 1 => level.buttonUp!, 2 => level.buttonDown!, 3 => level.buttonLeft!, _ => level.buttonRight! };

        // Opening the level from the menu may already have played sounds; later checks skip this
        // many and look only at those of the level.
        var menuSounds = run.played.Count;
        Assert.False(run.lm.isPlaying);
        var wrong = KeyOf(level.curDirection % 4 + 1);
        var puzzle = (level.curDirection, level.startPos);
        run.Click(wrong.gameObject);
        Assert.True(run.lm.isPlaying);
        // A range is used here, because frames may run during the click and the countdown then
        // goes on a little past the two-second penalty.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));
        Assert.Equal(puzzle, (level.curDirection, level.startPos));
        // UICtrl.Instance is static, so this run's runtime is made current before it is read.
        run.s.runtime.MakeCurrent();
        var penaltyAt = UICtrl.Instance.hudText!.reduceSecRoot!.position;
        // The lost seconds are shown at the key that was pressed wrongly.
        Assert.True(Vector3.Distance(wrong.transform.position, penaltyAt) < 0.01f);

        run.Click(KeyOf(level.curDirection).gameObject, 0.5f);
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        // The key is looked up again at each call, because every right answer deals a new puzzle
        // and may change the pointing.
        run.AnswerUntilScore(run.row.twoStar, () => run.Click(KeyOf(level.curDirection).gameObject));
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.Equal(2, stars);
    }
}
