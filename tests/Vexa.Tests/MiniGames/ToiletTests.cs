/*
 * Tests the toilet level, where a queue of people is sent through a men's or a women's door by the
 * figure of the person at the front. The first class starts the level in a core game through
 * Started, then presses doors by calling the level directly and advances the host's time to see
 * the move finish. The second class plays a run by clicking the door objects, from opening the
 * level to the star result. Both find the right door by comparing the front person's sprite with
 * the level's man sprite, so the sprites must be in place before a door is chosen.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Toilet;
using Vexa.Game.Shell.Art;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

/// <summary>
/// Rules, timing, chance and layout of the level, each test on its own game. Tests that depend on
/// the deal pass a seed, so the same queue comes up on each run.
/// </summary>
public class LevelToiletTests
{
    const int LevelId = 16;
    const int Men = 1, Women = 2;
    /// <summary>
    /// Slightly longer than a move, so that after this wait the queue has rotated and the doors are
    /// open again.
    /// </summary>
    const float AfterMove = LevelToilet.MoveTime + 0.05f;

    /// <summary>
    /// Returns a level that is dealt and laid out but whose countdown has not begun; the first
    /// press starts it. The sprites must be set before ResetLevel, since the deal hands them out to
    /// the people.
    /// </summary>
    static LevelToilet Started(CoreGame game, GameMode mode = GameMode.Easy)
    {
        game.Start(LevelId, mode, LevelType.LevelToilet);
        var level = (LevelToilet)game.lm.levelToilet!;
        // The core game installs no art: the queue gets the real figures and a fresh deal with them.
        level.manSprite = Figure(ArtPaths.ToiletMan);
        level.womenSprite = Figure(ArtPaths.ToiletWoman);
        level.ResetLevel();
        game.host.RunFrames(2); // the door handlers are attached and the board is laid out
        return level;
    }

    static Sprite Figure(string path) => GameArt.Recipes.Single(r => r.path == path).ToSprite();

    static RectTransform DoorOf(LevelToilet level, int gender) => (gender == Men ? level.manBtn : level.womenBtn)!.rectTransform;

    static void Press(LevelToilet level, int gender) => level.GenderBtnPress(gender, DoorOf(level, gender));

    /// <summary>
    /// Looks at whoever is at the front now, so ask again after each move. The sprites are compared
    /// by reference, which works because the people carry the level's own sprite objects.
    /// </summary>
    static int RightDoor(LevelToilet level) => level.itemList[0].sprite == level.manSprite ? Men : Women;

    static bool DoorsOpen(LevelToilet level) => level.manBtn!.interactable && level.womenBtn!.interactable;

    /// <summary>
    /// Takes a snapshot: the vectors are values in a new array, so they stay put when the people
    /// walk on.
    /// </summary>
    static Vector3[] PositionsOf(IEnumerable<Image> people) => people.Select(p => p.rectTransform.position).ToArray();

    /// <summary>
    /// Compares x and y and ignores z, with a hundredth of a unit allowed for float error at the
    /// end of a move.
    /// </summary>
    static void AssertAt(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new(expected.X, expected.Y), new(actual.X, actual.Y)) < 0.01f, $"{actual} is not at {expected}");

    [Theory]
    [InlineData(true, Men, true)]
    [InlineData(true, Women, false)]
    [InlineData(false, Men, false)]
    [InlineData(false, Women, true)]
    public void OnlyTheDoorOfTheFrontPersonsFigureScores(bool frontIsMan, int door, bool right)
    {
        using var game = new CoreGame();
        var level = Started(game);
        // Overrides the dealt figure so that the expected door does not depend on chance.
        level.itemList[0].sprite = frontIsMan ? level.manSprite : level.womenSprite;
        var queue = level.itemList.ToList();
        var places = PositionsOf(queue);

        Press(level, door);

        Assert.Equal(right ? 1 : 0, level.score);
        Assert.Equal(new[] { right ? "Audio_btn" : "Audio_error" }, game.played);
        // A wrong press costs two seconds: 59.99 is left after a right press and 57.99 after a
        // wrong one.
        Assert.Equal(60f - 0.01f - (right ? 0 : 2), game.lm.curLevelTime, 4);
        // A right press shuts both doors for the length of the move; a wrong press leaves them
        // open.
        Assert.Equal(!right, DoorsOpen(level));
        game.host.RunSeconds(AfterMove);
        if (right)
        {
            Assert.Equal(queue.Skip(1).Append(queue[0]), level.itemList);
            return;
        }
        // A wrong press moves nobody: the same person stays at the front.
        Assert.Equal(queue, level.itemList);
        Assert.Equal(places, PositionsOf(queue));
    }

    [Fact]
    public void ARightPressWalksTheFrontToTheDoorMovesEveryoneUpAndSendsTheFrontToTheBack()
    {
        using var game = new CoreGame(seed: 2);
        var level = Started(game);
        var queue = level.itemList.ToList();
        // Read before the press, because afterwards another person may be at the front.
        var door = RightDoor(level);

        Press(level, door);
        Assert.Equal(DoorOf(level, door).position, level.moveToPos);
        // Stops just short of the end of the move, when the doors must still be shut and the front
        // person must be nearer the door than the first place in the queue is.
        game.host.RunSeconds(LevelToilet.MoveTime - 0.05f);
        Assert.False(level.manBtn!.interactable);
        Assert.False(level.womenBtn!.interactable);
        Assert.True(Vector3.Distance(queue[0].rectTransform.position, level.moveToPos) < Vector3.Distance(level.tsfNode[0].position, level.moveToPos));

        // Carries the time 0.05 seconds past the end of the move. A queue of a, b, c then reads b,
        // c, a, with each person standing on the node of their new index.
        game.host.RunSeconds(0.1f);
        Assert.True(DoorsOpen(level));
        Assert.Equal(queue.Skip(1).Append(queue[0]), level.itemList);
        for (int i = 0; i < level.itemList.Count; i++) AssertAt(level.tsfNode[i].position, level.itemList[i].rectTransform.position);
        var back = level.itemList[^1];
        // The person at the back has been dealt a new look, so the test checks that it is a valid
        // one instead of expecting the old one. The size must follow the new sprite.
        Assert.Contains(back.color, level.colorPalete);
        Assert.True(back.sprite == level.manSprite || back.sprite == level.womenSprite);
        Assert.Equal(back.sprite!.size, back.rectTransform.sizeDelta);
    }

    [Fact]
    public void APauseHoldsTheQueueWhereItIsAndTheMoveEndsAfterIt()
    {
        using var game = new CoreGame(seed: 3);
        var level = Started(game);
        var queue = level.itemList.ToList();
        Press(level, RightDoor(level));
        game.host.RunSeconds(LevelToilet.MoveTime / 2);
        var halfway = PositionsOf(queue);

        game.runtime.clock.paused = true;
        // The host keeps running for a second while the game clock is paused. The positions are
        // compared exactly, so even a tiny step would fail.
        game.host.RunSeconds(1f);
        Assert.Equal(halfway, PositionsOf(queue));
        Assert.False(DoorsOpen(level));

        game.runtime.clock.paused = false;
        // The remaining half plus a margin is enough only if the paused second was not counted and
        // the move resumed where it stopped.
        game.host.RunSeconds(LevelToilet.MoveTime / 2 + 0.05f);
        Assert.True(DoorsOpen(level));
        Assert.Equal(queue.Skip(1).Append(queue[0]), level.itemList);
        for (int i = 0; i < level.itemList.Count; i++) AssertAt(level.tsfNode[i].position, level.itemList[i].rectTransform.position);
    }

    [Fact]
    public void NothingMovesBeforeTheCountdownRuns()
    {
        using var game = new CoreGame();
        var level = Started(game);
        Assert.False(game.lm.isPlaying);
        // Calls the level's update by hand while the countdown is stopped; the people must stay on
        // their nodes in the order they were dealt.
        level.UpdateLevel();
        game.host.RunSeconds(AfterMove);
        Assert.True(DoorsOpen(level));
        Assert.Equal(level.imageItems, level.itemList);
        Assert.All(level.imageItems, p => Assert.Equal(Vector3.Zero, p.rectTransform.localPosition));
        Assert.All(level.imageItems, p => Assert.Equal(p.sprite!.size, p.rectTransform.sizeDelta));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = new CoreGame();
        var level = Started(game);
        Assert.False(game.lm.isPlaying);
        // The two door numbers add up to 3, so subtracting the right one gives the other: 3 - 1 =
        // 2 and 3 - 2 = 1.
        Press(level, right ? RightDoor(level) : 3 - RightDoor(level));
        Assert.True(game.lm.isPlaying);
    }

    [Fact]
    public void EveryPersonIsAManOrAWomanWithEqualChanceIndependentlyInAnyColour()
    {
        using var game = new CoreGame(seed: 8);
        var level = Started(game);
        const int queues = 4000;
        int men = 0;
        var pairs = new int[4];
        var colours = new Dictionary<Color, int>();
        for (int q = 0; q < queues; q++)
        {
            level.InitItemList();
            var isMan = level.itemList.Select(p => p.sprite == level.manSprite).ToArray();
            men += isMan.Count(m => m);
            // Counts the first two people as a two-bit number: two women give 0, woman then man 1,
            // man then woman 2, two men 3. If the figures are independent, each count is near 4000
            // / 4 = 1000, and 900 to 1100 is accepted.
            pairs[(isMan[0] ? 2 : 0) + (isMan[1] ? 1 : 0)]++;
            foreach (var p in level.itemList) colours[p.color] = colours.GetValueOrDefault(p.color) + 1;
        }
        var people = queues * level.itemList.Count;
        Assert.InRange(men, people * 0.48, people * 0.52);
        Assert.All(pairs, n => Assert.InRange(n, queues * 0.25 * 0.9, queues * 0.25 * 1.1));
        // Both sides are sorted because a dictionary keeps no promised order. Equality means that
        // each palette colour turned up and no other colour did.
        Assert.Equal(level.colorPalete.Order(ColourOrder.Instance), colours.Keys.Order(ColourOrder.Instance));
        Assert.All(colours.Values, n => Assert.InRange(n, people / level.colorPalete.Length * 0.9, people / level.colorPalete.Length * 1.1));
    }

    [Fact]
    public void ThePersonWhoRejoinsMayLookExactlyAsBefore()
    {
        using var game = new CoreGame(seed: 9);
        var level = Started(game);
        int repeats = 0;
        const int presses = 240;
        for (int press = 0; press < presses; press++)
        {
            var front = level.itemList[0];
            var look = (front.sprite, front.color);
            Press(level, RightDoor(level));
            game.host.RunSeconds(AfterMove);
            // The variable still refers to the same person, now at the back with a new deal, so
            // this compares the look before and after rejoining.
            if ((front.sprite, front.color) == look) repeats++;
        }
        // A full score shows that each move had ended before the next press; a press on a shut
        // door would not have counted.
        Assert.Equal(presses, level.score);
        // With 240 presses about 240 / 12 = 20 repeats are expected. Zero would mean that the old
        // look is being excluded.
        Assert.InRange(repeats, 8, 40); // one in twelve: the same figure (1/2) in the same colour (1/6)
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewRunDuringAMoveStartsWithAFreshQueueAndOpenDoors(bool throughTheLevelManager)
    {
        using var game = new CoreGame(seed: 4);
        var level = Started(game);
        Press(level, RightDoor(level));
        // Leaves the move half done, so its remaining steps could still reach the new queue if the
        // reset did not stop it.
        game.host.RunSeconds(LevelToilet.MoveTime / 2);
        Assert.False(DoorsOpen(level));

        if (throughTheLevelManager) game.Start(LevelId, GameMode.Easy, LevelType.LevelToilet);
        else level.ResetLevel();
        Assert.True(DoorsOpen(level));
        // Waits beyond the time at which the old move would have ended, so a leftover step would
        // show up in the checks below.
        game.host.RunSeconds(AfterMove);

        // The stopped move neither rotates the fresh queue nor carries its people off their places.
        Assert.True(DoorsOpen(level));
        Assert.Equal(level.imageItems, level.itemList);
        Assert.All(level.imageItems, p => Assert.Equal(Vector3.Zero, p.rectTransform.localPosition));
        Assert.Equal(0, level.score);
        Press(level, RightDoor(level));
        Assert.Equal(1, level.score);
    }

    [Fact]
    public void TheTwoFiguresDifferInShapeNotOnlyInColour()
    {
        var man = Alpha(ArtPaths.ToiletMan);
        var woman = Alpha(ArtPaths.ToiletWoman);
        // Needed before the zip, which would silently stop at the shorter of the two.
        Assert.Equal(man.Length, woman.Length);
        var differ = man.Zip(woman).Count(p => p.First != p.Second);
        Assert.True(differ > man.Length / 8, $"only {differ} of {man.Length} pixels tell the figures apart");
    }

    /// <summary>
    /// Reduces a painted figure to its outline: pixels have four bytes, and the fourth, the alpha,
    /// counts as solid above 128. Colour is dropped, so two figures differing in colour alone would
    /// give equal masks.
    /// </summary>
    static bool[] Alpha(string path)
    {
        var px = GameArt.Recipes.Single(r => r.path == path).Paint();
        return Enumerable.Range(0, px.Length / 4).Select(i => px[i * 4 + 3] > 128).ToArray();
    }

    [Theory]
    // The play area of a 9:16 phone, a 3:4 window, a 9:21 phone, and one too short for the board.
    [InlineData(1080, 1496)]
    [InlineData(1440, 1496)]
    [InlineData(1080, 2096)]
    [InlineData(1080, 900)]
    public void TheBoardFitsThePlayAreaWithTheMensDoorLeftOfTheWomensAndTheQueueBelowThem(float width, float height)
    {
        using var game = new CoreGame();
        var level = Started(game);
        var area = TileRows.SizeArea(level.transform, width, height);
        // The new size takes effect in the frames that follow, so the rectangles are read after
        // them.
        game.host.RunFrames(2);

        RectF whole = area.worldRect, men = DoorOf(level, Men).worldRect, women = DoorOf(level, Women).worldRect;
        var people = level.imageItems.Select(p => p.rectTransform.worldRect).ToList();
        foreach (var r in people.Append(men).Append(women))
            Assert.True(Inside(r, whole), $"{r} is outside {whole}");
        Assert.True(men.xMax < women.x);
        Assert.True(DoorOf(level, Men).GetSiblingIndex() < DoorOf(level, Women).GetSiblingIndex());
        // One row, the front at the left, everybody below the doors.
        Assert.All(people, p => Assert.Equal(people[0].y, p.y, 1));
        for (int i = 1; i < people.Count; i++) Assert.True(people[i - 1].xMax < people[i].x);
        // World y grows upwards here, unlike in the canvas rectangles, so below means that a
        // person's top edge is under the door's lower edge.
        Assert.All(people, p => Assert.True(p.yMax < men.y && p.yMax < women.y));
    }

    [Fact]
    public void APersonWhoReachesADoorIsHiddenBehindIt()
    {
        using var game = new CoreGame();
        var level = Started(game);
        var person = level.itemList[0].rectTransform;
        // Combines the greater width and the greater height of the two sprites, so a door that
        // hides this size hides either figure.
        var largest = new Vector2(Math.Max(level.manSprite!.width, level.womenSprite!.width), Math.Max(level.manSprite.height, level.womenSprite.height));
        person.sizeDelta = largest;
        foreach (var door in new[] { Men, Women }.Select(g => DoorOf(level, g)))
        {
            person.position = door.position;
            Assert.True(Inside(person.worldRect, door.worldRect), $"{person.worldRect} shows beside {door.worldRect}");
            // Drawn after the queue, so over whoever walks up to it.
            Assert.True(door.GetSiblingIndex() > level.tsfNode[0].parent!.GetSiblingIndex());
        }
    }

    /// <summary>
    /// Allows 0.01 on each side, so a rectangle that exactly fills the outer one does not fail on
    /// rounding.
    /// </summary>
    static bool Inside(RectF r, RectF outer) => r.x >= outer.x - 0.01f && r.xMax <= outer.xMax + 0.01f && r.y >= outer.y - 0.01f && r.yMax <= outer.yMax + 0.01f;

    /// <summary>
    /// Gives colours an order for sorting: red first, then green, then blue. Alpha is not compared,
    /// so colours that differ in alpha alone count as equal.
    /// </summary>
    sealed class ColourOrder : IComparer<Color>
    {
        public static readonly ColourOrder Instance = new();
        public int Compare(Color a, Color b) => (a.r, a.g, a.b).CompareTo((b.r, b.g, b.b));
    }
}

public class LevelToiletRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelToilet, GameMode.Easy, seed: 6);
        var level = (LevelToilet)run.level;
        // Picks the door from the current front person at each call. Comparing the two flags
        // covers the four cases: a man and the right door, or a woman and the wrong door, give the
        // men's door; the other two give the women's.
        GameObject Door(bool right)
        {
            var men = level.itemList[0].sprite == level.manSprite;
            return (men == right ? level.manBtn : level.womenBtn)!.gameObject;
        }
        // Sounds played before the level's first click are counted here and skipped later, so the
        // lists below hold door sounds alone.
        var menuSounds = run.played.Count;
        Assert.NotNull(level.manSprite);
        Assert.NotNull(level.womenSprite);
        Assert.NotSame(level.manSprite, level.womenSprite);
        Assert.All(level.itemList, p => Assert.True(p.sprite == level.manSprite || p.sprite == level.womenSprite));

        Assert.False(run.lm.isPlaying);
        var front = level.itemList[0];
        run.Click(Door(right: false));
        Assert.True(run.lm.isPlaying);
        // The wrong press takes two seconds; the extra tenth leaves room for the time that passes
        // during the click itself.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.Same(front, level.itemList[0]);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));

        // A right press moves the queue; a second press while it moves is not taken, right door or wrong.
        run.Click(Door(right: true));
        run.Click(Door(right: true));
        run.Click(Door(right: false));
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));
        run.s.host.RunSeconds(LevelToilet.MoveTime);
        Assert.NotSame(front, level.itemList[0]);
        Assert.Same(front, level.itemList[^1]);

        // Keeps answering right up to the one-star score, with the length of a move given to each
        // click so that the doors are open for the next. The run then plays out and must earn
        // exactly one star.
        run.AnswerUntilScore(run.row.oneStar, () => run.Click(Door(right: true), LevelToilet.MoveTime));
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.Equal(1, stars);
    }
}
