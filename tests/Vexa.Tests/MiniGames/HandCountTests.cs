/*
 * Checks the mini-game in which the player counts the right hands among those shown and presses
 * that number. LevelHandCountTests opens a run in a given mode, then deals and presses through
 * direct calls to check the hands, pictures, answers, clock and layout. HandCountPictureCheckTests
 * feeds the builder picture lists that cannot serve every puzzle and expects it to refuse them
 * before building anything. LevelHandCountRunTests plays the level by clicks up to its star
 * result. A right answer deals a new puzzle, so rightCont has to be read again before the next
 * press.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.HandCount;
using Vexa.Game.Shell.Art;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelHandCountTests
{
    const int Left = LevelHandCountHandItem.LeftHand, Right = LevelHandCountHandItem.RightHand;

    /// <summary>
    /// Makes the run's runtime current because the tests then call the level directly. The run
    /// comes back in a tuple, so each caller has to put it in a using variable of its own to have
    /// it disposed.
    /// </summary>
    static (MiniGameRun run, LevelHandCount level) Open(GameMode mode, int seed = 11)
    {
        var run = MiniGameRun.Open(LevelType.LevelHandCount, mode, seed);
        run.s.runtime.MakeCurrent();
        return (run, (LevelHandCount)run.level);
    }

    /// <summary>
    /// Hidden hands stay in items as inactive objects, so tests about the current puzzle must go
    /// through this filter.
    /// </summary>
    static LevelHandCountHandItem[] Shown(LevelHandCount level) => level.items.Where(i => i.gameObject.activeSelf).ToArray();

    /// <summary>Deals until the puzzle's answer is <paramref name="rightCont"/>.</summary>
    static void DealUntil(LevelHandCount level, int rightCont)
    {
        // Keeps the current puzzle if it already fits. The limit of 500 deals stops an endless
        // loop when an answer cannot occur, and the assertion then reports it.
        for (int deal = 0; deal < 500 && level.rightCont != rightCont; deal++) level.UpdateLevel();
        Assert.Equal(rightCont, level.rightCont);
    }

    /// <summary>
    /// With n hands the answer can be 0 to n, so Easy needs three buttons for two hands and Normal
    /// four for three. Over 300 deals each of those answers has to turn up.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 2)]
    [InlineData(GameMode.Normal, 3)]
    public void EachModeShowsItsHandsAndTheButtonsZeroToThatMany(GameMode mode, int hands)
    {
        var (run, level) = Open(mode);
        using var _ = run;
        var answers = new HashSet<int>();
        for (int deal = 0; deal < 300; deal++)
        {
            level.UpdateLevel();
            Assert.Equal(hands, level.itemCount);
            // The shown hands must be the first ones in items, in order, not just the right number
            // of them.
            Assert.Equal(level.items.Take(hands), Shown(level));
            Assert.Equal(Enumerable.Range(0, hands + 1), level.btns.Where(b => b.gameObject.activeSelf).Select(b => b.count));
            Assert.Equal(Enumerable.Range(0, hands + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)), level.btns.Take(hands + 1).Select(b => b.text!.text));
            Assert.Equal(Shown(level).Count(i => i.handIndex == Right), level.rightCont);
            answers.Add(level.rightCont);
        }
        Assert.Equal(Enumerable.Range(0, hands + 1), answers.Order());
    }

    /// <summary>
    /// InitLevel with Hard leaves itemCount as the earlier mode set it: after Easy a Hard puzzle
    /// has two hands, after Normal three.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 2)]
    [InlineData(GameMode.Normal, 3)]
    public void HardKeepsTheHandCountOfTheRunBefore(GameMode before, int hands)
    {
        var (run, level) = Open(before);
        using var _ = run;
        level.InitLevel(GameMode.Hard);
        level.UpdateLevel();
        Assert.Equal(hands, level.itemCount);
        Assert.Equal(hands, Shown(level).Length);
    }

    /// <summary>
    /// A left hand draws from one list, while a right hand may draw from either of two, so both are
    /// accepted for it.
    /// </summary>
    [Fact]
    public void EveryHandShowsAPictureOfItsOwnSideAndNoPictureTwiceInAPuzzle()
    {
        var (run, level) = Open(GameMode.Normal);
        using var _ = run;
        for (int deal = 0; deal < 500; deal++)
        {
            level.UpdateLevel();
            var pictures = Shown(level).Select(i => i.handImage!.sprite).ToList();
            Assert.All(pictures, Assert.NotNull);
            Assert.Equal(pictures.Count, pictures.Distinct().Count());
            foreach (var item in Shown(level))
            {
                var ownSide = item.handIndex == Left ? level.leftSpriteList : level.rightSpriteList.Concat(level.allSpriteList);
                Assert.Contains(item.handImage!.sprite, ownSide);
            }
        }
    }

    /// <summary>
    /// 3000 deals of three hands give 9000 hands: about 4500 should be right ones, and about 1800
    /// of those from rightSpriteList. The ranges leave room for chance, and the fixed seed makes
    /// the outcome repeatable.
    /// </summary>
    [Fact]
    public void HalfTheHandsAreRightAndTwoFifthsOfThoseComeFromTheFirstRightList()
    {
        var (run, level) = Open(GameMode.Normal, seed: 4);
        using var _ = run;
        int hands = 0, right = 0, fromRightList = 0;
        for (int deal = 0; deal < 3000; deal++)
        {
            level.UpdateLevel();
            foreach (var item in Shown(level))
            {
                hands++;
                if (item.handIndex != Right) continue;
                right++;
                // Membership tells the source list apart because the builder refuses a picture
                // that is in both right lists.
                if (level.rightSpriteList.Contains(item.handImage!.sprite)) fromRightList++;
            }
        }
        Assert.InRange(right / (double)hands, 0.48, 0.52);
        Assert.InRange(fromRightList / (double)right, 0.37, 0.43);
    }

    /// <summary>
    /// Samples the growth at its start, middle and end. The last comparison has no tolerance, so
    /// the animation has to finish on a scale of exactly 1 and not merely close to it.
    /// </summary>
    [Fact]
    public void EveryDealGrowsTheShownHandsInToExactlyFullSize()
    {
        var (run, level) = Open(GameMode.Normal);
        using var _ = run;
        var popFrom = new Vector3(LevelHandCountHandItem.DealPopScale, LevelHandCountHandItem.DealPopScale, 1);
        Vector3[] Scales() => Shown(level).Select(i => i.handImage!.rectTransform.localScale).ToArray();

        level.UpdateLevel();
        Assert.All(Scales(), s => Assert.Equal(popFrom, s));
        run.s.host.RunSeconds(LevelHandCountHandItem.DealPopTime / 2);
        Assert.All(Scales(), s => Assert.InRange(s.X, popFrom.X + 0.01f, 0.99f));
        run.s.host.RunSeconds(LevelHandCountHandItem.DealPopTime / 2);
        Assert.All(Scales(), s => Assert.Equal(Vector3.One, s));
    }

    /// <summary>
    /// In Normal with answer 1 the wrong buttons are 0, 2 and 3, so the clock ends at 60 - 0.01 - 6
    /// = 53.99. The 0.01 is taken once, by the press that starts the countdown.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 0)]
    [InlineData(GameMode.Easy, 2)]
    [InlineData(GameMode.Normal, 0)]
    [InlineData(GameMode.Normal, 1)]
    [InlineData(GameMode.Normal, 3)]
    public void OnlyTheNumberOfRightHandsScoresAndAWrongNumberKeepsThePuzzleMarked(GameMode mode, int answer)
    {
        var (run, level) = Open(mode);
        using var _ = run;
        DealUntil(level, answer);
        var puzzle = Shown(level).Select(i => (i.handIndex, i.handImage!.sprite)).ToList();
        var sounds = run.played.Count;
        // ToList fixes the set of wrong buttons before pressing starts, so the presses cannot
        // change what the loop visits.
        var wrong = level.btns.Where(b => b.gameObject.activeSelf && b.count != answer).ToList();
        foreach (var btn in wrong)
        {
            btn.BtnPress();
            Assert.True(btn.btn.Marked());
            Assert.Equal(puzzle, Shown(level).Select(i => (i.handIndex, i.handImage!.sprite)));
        }
        Assert.Equal(0, level.score);
        Assert.Equal(60f - 0.01f - 2 * wrong.Count, run.lm.curLevelTime, 3);

        // A button's index equals its count, so btns[answer] is the right one. Pressing it must
        // also clear the marks left by the wrong presses.
        level.btns[answer].BtnPress();
        Assert.Equal(1, level.score);
        Assert.All(level.btns, b => Assert.False(b.btn.Marked()));
        Assert.Equal(wrong.Select(_ => "Audio_error").Append("Audio_btn"), run.played.Skip(sounds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        var (run, level) = Open(GameMode.Easy);
        using var _ = run;
        Assert.False(run.lm.isPlaying);
        // Easy shows buttons 0 to 2, so adding one modulo 3 gives a visible wrong number: 2 wraps
        // round to 0.
        level.btns[right ? level.rightCont : (level.rightCont + 1) % 3].BtnPress();
        Assert.True(run.lm.isPlaying);
        Assert.Equal(60f - 0.01f - (right ? 0 : 2), run.lm.curLevelTime, 4);
    }

    /// <summary>
    /// A right answer deals again, and if a deal added handlers without dropping the old ones, one
    /// press would be judged several times and the score would outrun the press count.
    /// </summary>
    [Fact]
    public void EachDealLeavesEveryButtonOneHandlerSoOnePressIsOneAnswer()
    {
        var (run, level) = Open(GameMode.Normal);
        using var _ = run;
        for (int press = 1; press <= 30; press++)
        {
            // Fires the button's own event and not BtnPress, so the attached listener is what gets
            // tested.
            level.btns[level.rightCont].btn!.onClick.Invoke();
            Assert.Equal(press, level.score);
            Assert.All(level.btns, b => Assert.Equal(1, b.btn!.onClick.listenerCount));
        }
    }

    /// <summary>
    /// The play area is resized after the level has opened, so the board has to adapt to its new
    /// size when the next frames run.
    /// </summary>
    [Theory]
    // The play area of a 9:16 phone, a 3:4 window, a 9:21 phone, and one too short for the board.
    [InlineData(1080, 1496)]
    [InlineData(1440, 1496)]
    [InlineData(1080, 2096)]
    [InlineData(1080, 700)]
    public void TheBoardFitsThePlayAreaWithHandsAndButtonsInReadingOrder(float width, float height)
    {
        var (run, level) = Open(GameMode.Normal);
        using var _ = run;
        var area = TileRows.SizeArea(level.transform, width, height);
        run.s.host.RunFrames(2);

        // The card is reached as the grandparent of the first hand, so a change in the nesting of
        // the hands breaks this lookup.
        RectF whole = area.worldRect, card = level.items[0].transform.parent!.parent!.worldRect;
        var hands = level.items.Select(i => i.handImage!.rectTransform.worldRect).ToList();
        var buttons = level.btns.Select(b => b.btn!.rectTransform.worldRect).ToList();
        foreach (var r in buttons.Append(card))
            Assert.True(Inside(r, whole), $"{r} is outside {whole}");
        Assert.All(hands, h => Assert.True(Inside(h, card), $"{h} is outside the card {card}"));
        foreach (var row in new[] { hands, buttons })
            for (int i = 1; i < row.Count; i++)
            {
                // Neighbours must share a height to one decimal place and leave a gap between
                // them; rects that only touch fail.
                Assert.Equal(row[0].y, row[i].y, 1);
                Assert.True(row[i - 1].xMax < row[i].x);
            }
        Assert.True(buttons[0].yMax < card.y);
    }

    /// <summary>
    /// Shared edges count as inside, so a rect that fills the outer one exactly passes.
    /// </summary>
    static bool Inside(RectF r, RectF outer) => r.x >= outer.x && r.xMax <= outer.xMax && r.y >= outer.y && r.yMax <= outer.yMax;
}

/// <summary>
/// Lists are checked when the level is built, so a bad one fails there and not in the middle of a
/// game when a draw runs out.
/// </summary>
public class HandCountPictureCheckTests
{
    static readonly string[] Lefts = ArtPaths.LeftHands, Rights = ArtPaths.RightHands;

    /// <summary>
    /// A puzzle of three hands may draw all of them from one list, so each list needs at least
    /// three pictures. The rows that misplace Lefts[0] remove it from the left list, so it is on
    /// the wrong side but not listed twice. A row may break a second rule too, as only the named
    /// problem has to appear in the message.
    /// </summary>
    public static TheoryData<string, HandPictures, string> BrokenLists => new()
    {
        { "a short left list", new(Lefts[..2], Rights[..3], Rights[3..]), "leftSpriteList holds 2 pictures where a puzzle may draw 3" },
        { "a short right list", new(Lefts, Rights[..2], Rights[3..]), "rightSpriteList holds 2 pictures where a puzzle may draw 3" },
        { "a short second right list", new(Lefts, Rights[..3], Rights[3..5]), "allSpriteList holds 2 pictures where a puzzle may draw 3" },
        { "a left hand among the right", new(Lefts[1..], [Lefts[0], .. Rights[1..3]], Rights[3..]), $"rightSpriteList holds \"{Lefts[0]}\", which is not a right hand" },
        { "a left hand in the second right list", new(Lefts[1..], Rights[..3], [Lefts[0], .. Rights[4..]]), $"allSpriteList holds \"{Lefts[0]}\", which is not a right hand" },
        { "a right hand among the left", new([Rights[5], .. Lefts[1..]], Rights[..3], Rights[3..5]), $"leftSpriteList holds \"{Rights[5]}\", which is not a left hand" },
        { "a picture that is not a counted hand", new([ArtPaths.HandRock, .. Lefts[1..]], Rights[..3], Rights[3..]), $"\"{ArtPaths.HandRock}\", which is not a left hand" },
        { "a picture in both right lists", new(Lefts, Rights[..3], Rights[2..5]), $"\"{Rights[2]}\" is listed 2 times" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void BuildingWithListsThatCannotFeedEveryPuzzleFailsNamingTheProblem(string broken, HandPictures pictures, string problem)
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var holder = new GameObject("Holder");
        var e = Assert.Throws<InvalidOperationException>(() => HandCountBuilder.Build(holder, pictures));
        Assert.Contains(problem, e.Message);
        // The check has to come before construction: a failed build must leave no half-made level
        // under the holder.
        Assert.True(holder.transform.childCount == 0, $"{broken}: a level was built");
    }

    /// <summary>
    /// Check reports a problem by throwing, so returning is the pass. Comparing the right and
    /// second right lists joined, in order, with all right hands shows that the split leaves no
    /// picture out.
    /// </summary>
    [Fact]
    public void TheShippedListsPassAndShowEveryPoseOnBothSides()
    {
        HandPictures.Shipped.Check(LevelHandCount.MostHands);
        Assert.Equal(Lefts, HandPictures.Shipped.left);
        Assert.Equal(Rights, HandPictures.Shipped.right.Concat(HandPictures.Shipped.all));
    }
}

/// <summary>
/// Repeats the main rules through clicks in an opened run, where frames pass and the clock can only
/// be checked as a range.
/// </summary>
public class LevelHandCountRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelHandCount, GameMode.Easy, seed: 6);
        var level = (LevelHandCount)run.level;
        GameObject ButtonFor(int n) => level.btns[n].btn!.gameObject;
        var menuSounds = run.played.Count;

        Assert.False(run.lm.isPlaying);
        var puzzle = level.items.Select(i => i.handImage!.sprite).ToList();
        // Easy has three buttons, so the remainder stays on a visible one that differs from the
        // answer.
        var wrong = (level.rightCont + 1) % 3;
        run.Click(ButtonFor(wrong));
        Assert.True(run.lm.isPlaying);
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.Equal(puzzle, level.items.Select(i => i.handImage!.sprite));
        Assert.True(level.btns[wrong].btn.Marked());
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));

        run.Click(ButtonFor(level.rightCont));
        Assert.Equal(1, level.score);
        Assert.False(level.btns[wrong].btn.Marked());
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        // The lambda reads rightCont on each call, because a right answer deals a new puzzle with
        // its own count.
        run.AnswerUntilScore(run.row.oneStar, () => run.Click(ButtonFor(level.rightCont)));
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.Equal(1, stars);
    }
}
