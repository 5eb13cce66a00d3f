/*
 * Plays the daily workout through the game's own screens, from the menu button through three runs
 * to the summary card, and checks what the history holds afterwards. Each test builds its own
 * HistoryGame with a number of open levels, clicks by object path, and compares the visible text
 * with the state in the workout plan and the history. The history's workoutDay is set while a
 * workout is under way and must be null again once it is finished or dropped. Only a finished
 * workout adds a day to WorkoutDays.
 */
using Vexa.Game.Core;
using Vexa.Game.Screens.Workout;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Utilities;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Workout;

public sealed class WorkoutFlowTests
{
    const string Card = HistoryGame.Workout + "/Card";

    static DateOnly Today => HistoryClock.Today;

    [Fact]
    public void ThreeRunsBackToBackEndInASummaryWithTheScoresStarsAndStreak()
    {
        using var g = new HistoryGame(open: 8);
        g.s.Click(HistoryGame.WorkoutBtn);
        Assert.True(g.s.IsActive(HistoryGame.Workout));
        Assert.Equal("Game 1 of 3", g.s.TextOf(Card + "/Subtitle"));
        var plan = g.workout.Plan!;
        // The expected games come from the first eight rows of the easy table, matching open: 8;
        // the comparison is in order, so the plan must keep the picker's order.
        Assert.Equal(WorkoutPicker.Pick(Today, g.s.lm.easyLevelDataList.Take(8).Select(r => r.levelType).ToList()),
            plan.games.Select(x => x.level.levelType));
        // The day is already set when the card opens, before any run has started.
        Assert.Equal(Today, g.history.workoutDay);

        for (int run = 0; run < 3; run++)
        {
            // Next is read before the run because the run's end moves the plan on to the following
            // game.
            var game = plan.Next!;
            g.s.Click(Card + "/Buttons/StartBtn");
            Assert.Equal(GameState.PlayUI, g.s.state);
            Assert.Equal(game.level, g.s.lm.curLevelData);
            Assert.False(g.s.IsActive(GameSession.MainMenu));
            g.PlayRunToCard();
            Assert.False(g.s.IsActive(GameSession.Result)); // the card, not the result screen, follows a workout run
            // After run 0 the card reads "Game 2 of 3"; after run 2 no game is left, so the
            // summary is checked below the loop instead.
            if (run < 2) Assert.Equal($"Game {run + 2} of 3", g.s.TextOf(Card + "/Subtitle"));
        }

        Assert.Equal("Workout complete!", g.s.TextOf(Card + "/Subtitle"));
        Assert.True(g.s.IsActive(Card + "/Buttons/OkBtn"));
        Assert.False(g.s.IsActive(Card + "/Buttons/StartBtn"));
        Assert.Equal("1-day streak", g.s.TextOf(Card + "/Streak/Row/Text"));
        Assert.Equal([Today], g.history.WorkoutDays());
        Assert.Null(g.history.workoutDay);
        for (int i = 0; i < 3; i++)
        {
            var game = plan.games[i];
            var runs = g.history.RecentRuns(game.level.levelType, 1);
            Assert.Equal((game.score, Today), (runs[0].score, runs[0].workoutDay)); // recorded, tagged with the workout
            // Records count as for any run: the high score holds at least this run's score.
            Assert.InRange(g.s.StoredInt($"hstype{(int)game.level.levelType}mode{(int)game.level.gameMode}", 0), game.score, int.MaxValue);
            var detail = g.s.TextOf($"{Card}/Games/Game{i}/Detail");
            // Only a strictly higher score is a new best: 20 against an earlier 20 reads "20 (best
            // 20)".
            Assert.Equal(game.score > game.bestBefore ? $"{game.score} · new best!" : $"{game.score} (best {game.bestBefore})", detail);
        }

        g.s.Click(Card + "/Buttons/OkBtn");
        Assert.False(g.s.IsActive(HistoryGame.Workout));
        Assert.True(g.s.IsActive(GameSession.MainMenu));
        Assert.Equal("1", g.s.TextOf(HistoryGame.WorkoutBtn + "/Streak/Text"));
    }

    [Fact]
    public void AWorkoutGoingPastMidnightCountsForTheDayItStarted()
    {
        var start = new DateTime(2027, 5, 9, 23, 58, 0, DateTimeKind.Local);
        var now = start;
        // The lambda captures the variable itself, so each later change to now moves the game's
        // clock.
        Util.nowOverride = () => now;
        try
        {
            using var g = new HistoryGame(open: 5);
            g.s.Click(HistoryGame.WorkoutBtn);
            for (int run = 0; run < 3; run++)
            {
                g.s.Click(Card + "/Buttons/StartBtn");
                g.PlayRunToCard();
                // The runs are played at 23:58, 00:00 and 00:02, so the second and third fall
                // wholly on 10 May yet must still count for the 9th.
                now = now.AddMinutes(2); // the first run ends at 00:00 on the next day
            }
            Assert.Equal([new DateOnly(2027, 5, 9)], g.history.WorkoutDays());
            var last = g.workout.Plan!.games[2].level.levelType;
            Assert.Equal(new DateOnly(2027, 5, 9), g.history.RecentRuns(last, 1)[0].workoutDay);
            // Past midnight the streak still counts yesterday's workout.
            Assert.Equal("1-day streak", g.s.TextOf(Card + "/Streak/Row/Text"));
        }
        finally
        {
            // The override is static and would carry over into other tests. The game is declared
            // inside the try, so it is disposed before the clock is put back.
            Util.nowOverride = null;
        }
    }

    [Theory]
    [InlineData("Later")]
    [InlineData("Escape")]
    public void LaterOrEscapeOnACardDropsTheWorkoutAndNothingIsMarked(string how)
    {
        using var g = new HistoryGame(open: 4);
        g.s.Click(HistoryGame.WorkoutBtn);
        if (how == "Later") g.s.Click(Card + "/Buttons/LaterBtn");
        else g.host.PressKey(Vexa.Engine.KeyCode.Escape);
        g.host.RunFrames(2);
        Assert.False(g.s.IsActive(HistoryGame.Workout));
        Assert.True(g.s.IsActive(GameSession.MainMenu));
        Assert.Null(g.workout.Plan);
        Assert.Null(g.history.workoutDay);
        Assert.Empty(g.history.WorkoutDays());
    }

    [Fact]
    public void LeavingARunForTheMenuDropsTheWorkoutSoTheNextLevelShowsItsResult()
    {
        using var g = new HistoryGame(open: 4);
        g.s.Click(HistoryGame.WorkoutBtn);
        g.s.Click(Card + "/Buttons/StartBtn");
        // The menu handler is called directly through the static UICtrl.Instance, not by a click,
        // so this session's runtime is made current first.
        g.s.runtime.MakeCurrent();
        UICtrl.Instance.playUI!.MainUIBtnPress();
        g.host.RunFrames(2);
        Assert.True(g.s.IsActive(GameSession.MainMenu));
        Assert.Null(g.workout.Plan);
        Assert.Null(g.history.workoutDay);
        Assert.False(g.workout.RunEnded(1, 20)); // a later run's end goes to the result screen as usual
    }

    [Fact]
    public void WithFewerThanThreeLevelsOpenTheButtonSaysWhyAndStartsNothing()
    {
        // Two is the largest count that must still be refused, as a workout needs three different
        // games.
        using var g = new HistoryGame(open: 2);
        g.s.Click(HistoryGame.WorkoutBtn);
        g.host.RunFrames(2);
        Assert.False(g.s.IsActive(HistoryGame.Workout));
        Assert.True(g.FlyTipShows("Open three levels to start the daily workout."));
        Assert.Null(g.history.workoutDay);
    }
}
