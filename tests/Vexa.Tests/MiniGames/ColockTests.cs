/*
 * Checks the clock-reading mini-game, where the player presses the button whose time matches the
 * dial. The level holds the dial's time in curHour and curMinute and each item holds its own, so a
 * test finds the answer by comparing the two. Until the countdown runs, a deal shows its times at
 * once. After that a right press rolls the new times in, so tests advance the host's time before
 * they check labels at rest. The last class plays the same level from the menu through MiniGameRun
 * and borrows the label check from the first.
 */
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Colock;
using Vexa.Game.MiniGames.Common;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelColockTests
{
    const int LevelId = 8;

    static LevelColock Level(CoreGame game) => (LevelColock)game.lm.levelColock!;

    /// <summary>
    /// Hands over a game with its first puzzle dealt and no countdown running. The caller has to
    /// dispose it.
    /// </summary>
    static CoreGame Started(int seed = 7, GameMode mode = GameMode.Easy)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelColock);
        return game;
    }

    static bool ShowsTheDial(LevelColock level, LevelColockItem item) => item.hour == level.curHour && item.minute == level.curMinute;

    /// <summary>
    /// Single throws when no button or more than one matches the dial, so each use also checks that
    /// the answer is unique.
    /// </summary>
    static LevelColockItem Answer(LevelColock level) => level.items.Single(i => ShowsTheDial(level, i));

    static LevelColockItem AWrongOne(LevelColock level) => level.items.First(i => !ShowsTheDial(level, i));

    /// <summary>Every button at rest, showing its own time.</summary>
    internal static void AssertShowingTheirTimes(LevelColock level) => Assert.All(level.items, item =>
    {
        // At rest the current text sits at height 0 and the spare one waits a full offset away,
        // ready for the next roll. Checking both positions catches a roll that stopped part of the
        // way.
        Assert.False(item.label!.IsRolling);
        Assert.Equal(LevelColockItem.TimeStr(item.hour, item.minute), item.curText!.text);
        Assert.Equal(0f, item.curText.rectTransform.localPosition.Y);
        Assert.Equal(-RollingLabel.DefaultOffset, item.nextText!.rectTransform.localPosition.Y);
    });

    [Theory]
    [InlineData(7, 5, "07:05")]
    [InlineData(1, 0, "01:00")]
    [InlineData(11, 9, "11:09")]
    [InlineData(10, 10, "10:10")]
    [InlineData(11, 49, "11:49")]
    public void TimesReadAsOnADigitalClock(int hour, int minute, string text) =>
        Assert.Equal(text, LevelColockItem.TimeStr(hour, minute));

    /// <summary>
    /// Clockwise turns are negative. The hour hand moves 30 degrees an hour plus half a degree a
    /// minute, and the minute hand 6 degrees a minute: 3:30 gives -(90 + 15) = -105 and -180, 11:49
    /// gives -(330 + 24.5) = -354.5 and -294.
    /// </summary>
    [Theory]
    [InlineData(3, 30, -105f, -180f)]
    [InlineData(1, 0, -30f, 0f)]
    [InlineData(6, 15, -187.5f, -90f)]
    [InlineData(11, 49, -354.5f, -294f)]
    public void TheHandsTurnClockwiseToTheTimeInAFifthOfASecond(int hour, int minute, float hourAngle, float minuteAngle)
    {
        using var game = Started();
        var level = Level(game);
        level.SetDial(hour == 6 ? 2 : 6, 40); // somewhere else first, so the turn is seen half-way
        // Lets the first turn finish, so the one under test starts from rest.
        game.host.RunSeconds(LevelColock.HandTurnTime);

        level.SetDial(hour, minute);
        game.host.RunSeconds(LevelColock.HandTurnTime / 2);
        // Fails if the hand jumps straight to its target instead of turning.
        Assert.NotEqual(hourAngle, level.hourTsf!.localEulerAngles.Z);
        game.host.RunSeconds(LevelColock.HandTurnTime / 2);
        Assert.Equal(hourAngle, level.hourTsf.localEulerAngles.Z);
        Assert.Equal(minuteAngle, level.minuteTsf!.localEulerAngles.Z);
    }

    [Theory]
    [InlineData(GameMode.Easy, 3)]
    [InlineData(GameMode.Normal, 5)]
    public void EveryDealPutsTheAnswerOnOneButtonNeverTheLastAndAvoidsTwelveAndLateMinutes(GameMode mode, int seed)
    {
        using var game = Started(seed, mode);
        var level = Level(game);
        Assert.Equal(4, level.items.Count(i => i.gameObject.activeInHierarchy));
        var answerAt = new HashSet<int>();
        var hours = new HashSet<int>();
        var minutes = new HashSet<int>();
        int dealsWithASharedWrongTime = 0;
        // Enough deals for each allowed hour and minute to turn up, which the exact set
        // comparisons after the loop depend on.
        for (int deal = 0; deal < 2000; deal++)
        {
            var onAnswer = Enumerable.Range(0, level.items.Length).Where(i => ShowsTheDial(level, level.items[i])).ToList();
            Assert.Single(onAnswer);
            answerAt.Add(onAnswer[0]);
            foreach (var item in level.items)
            {
                hours.Add(item.hour);
                minutes.Add(item.minute);
            }
            var wrong = level.items.Where(i => !ShowsTheDial(level, i)).Select(i => (i.hour, i.minute)).ToList();
            // Two wrong buttons may carry the same time, since neither matches the dial. Three
            // wrong buttons with two distinct times count as one such deal.
            if (wrong.Distinct().Count() < wrong.Count) dealsWithASharedWrongTime++;
            AssertShowingTheirTimes(level); // no countdown yet: every deal shows at once
            level.UpdateLevel();
        }
        // Place 3, the last of the four buttons, must never hold the answer.
        Assert.Equal(new[] { 0, 1, 2 }, answerAt.Order());
        Assert.Equal(Enumerable.Range(1, 11), hours.Order());
        // The second argument of Range is a count, so the minutes run from 0 to 49 and the hours
        // above from 1 to 11.
        Assert.Equal(Enumerable.Range(0, 50), minutes.Order());
        Assert.True(dealsWithASharedWrongTime > 0, "two wrong buttons never shared a time");
    }

    [Fact]
    public void WithOneButtonThatButtonAlwaysHoldsTheAnswer()
    {
        using var game = Started();
        var level = Level(game);
        // The answer otherwise stays off the last button, but here the last is also the only one
        // and has to take it.
        level.items = level.items.Take(1).ToArray();
        for (int deal = 0; deal < 50; deal++)
        {
            level.UpdateLevel();
            Assert.True(ShowsTheDial(level, level.items[0]), $"deal {deal} left the answer off the only button");
        }
    }

    [Fact]
    public void TheFirstPuzzleShowsAtOnceAndLaterOnesRollIn()
    {
        using var game = Started();
        var level = Level(game);
        AssertShowingTheirTimes(level);
        var shown = level.items.Select(i => i.curText!.text).ToList();

        Answer(level).BtnPress();
        Assert.True(game.lm.isPlaying);
        Assert.All(level.items, i => Assert.True(i.label!.IsRolling));
        // During the roll the current text keeps the old time while the next text already carries
        // the new one.
        Assert.Equal(shown, level.items.Select(i => i.curText!.text));
        Assert.All(level.items, i => Assert.Equal(LevelColockItem.TimeStr(i.hour, i.minute), i.nextText!.text));

        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirTimes(level);
    }

    [Fact]
    public void TwoRightPressesWithinOneRollLeaveEveryButtonShowingItsTime()
    {
        using var game = Started();
        var level = Level(game);
        Answer(level).BtnPress();
        game.host.RunSeconds(0.1f);

        var second = Answer(level); // judged by its new time while that time is still rolling in
        Assert.True(second.label!.IsRolling);
        second.BtnPress();
        Assert.Equal(2, level.score);

        // Counts a whole roll from the second press, with a little to spare, so neither roll can
        // still be moving.
        game.host.RunSeconds(RollingLabel.RollTime + 0.1f);
        AssertShowingTheirTimes(level);
    }

    [Fact]
    public void ANewRunShowsItsFirstPuzzleAtOnceEvenDuringARoll()
    {
        using var game = Started();
        var level = Level(game);
        Answer(level).BtnPress();
        game.host.RunSeconds(0.1f);

        game.Start(LevelId, GameMode.Easy, LevelType.LevelColock);
        AssertShowingTheirTimes(level);
        // Waits out the time the interrupted roll would have needed, in case it still overwrites a
        // label late.
        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirTimes(level);
    }

    [Fact]
    public void TheLevelTicksInAndAWrongPressLeavesThePuzzleAsItWas()
    {
        using var game = Started();
        var level = Level(game);
        Assert.Equal(new[] { "Audio_clock" }, game.played);
        // Copies of the dial and, below, of the buttons, so that the comparison after the press is
        // with the old values.
        var dial = (level.curHour, level.curMinute);
        var buttons = level.items.Select(i => (i.hour, i.minute)).ToList();

        AWrongOne(level).BtnPress();
        Assert.Equal(dial, (level.curHour, level.curMinute));
        Assert.Equal(buttons, level.items.Select(i => (i.hour, i.minute)));
        Assert.All(level.items, i => Assert.False(i.label!.IsRolling));
        Assert.Equal(0, level.score);
    }
}

public class LevelColockRunTests
{
    [Fact]
    public void APlayerReadsClocksFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelColock, GameMode.Easy, seed: 5);
        var level = (LevelColock)run.level;
        // The menu has played sounds of its own by now, so only the last one is looked at.
        Assert.Equal("Audio_clock", run.played[^1]);
        Assert.False(run.lm.isPlaying);

        run.Click(level.items.First(i => i.hour != level.curHour || i.minute != level.curMinute).gameObject);
        Assert.True(run.lm.isPlaying);
        // Starting costs 0.01 and the mistake 2, which makes 57.99. The lower bound allows up to
        // 0.04 for the frames run by the click.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.05f, 60f - 2.01f);
        Assert.Equal("Audio_error", run.played[^1]);
        Assert.Equal(0, level.score);

        for (int right = 1; right <= 20; right++)
        {
            var dial = (level.curHour, level.curMinute);
            // Looked up again on each pass, because the press before it has dealt new times to the
            // buttons.
            var answer = level.items.Single(i => i.hour == level.curHour && i.minute == level.curMinute);
            run.Click(answer.gameObject, 0.1f); // faster than a roll: each press lands the previous one
            Assert.Equal(right, level.score);
            Assert.Equal("Audio_btn", run.played[^1]);
            Assert.NotEqual(dial, (level.curHour, level.curMinute));
        }
        // The last press came only 0.1 seconds ago, so its roll has to end before the labels can
        // be checked.
        run.s.host.RunSeconds(RollingLabel.RollTime);
        LevelColockTests.AssertShowingTheirTimes(level);

        Assert.Equal(run.StarsFor(20), run.PlayToResult());
    }
}
