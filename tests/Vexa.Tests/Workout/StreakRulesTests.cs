/*
 * Checks how StreakRules.Of turns a sequence of played days and a reference date into a current
 * streak, a best streak and a done-today flag. The first class feeds it offsets from one fixed
 * date, so the results don't depend on the real clock. The second takes the played day from a
 * WorkoutPlan and the reference date from the finish time, so the two differ when a workout runs
 * past midnight.
 */
using Vexa.Game.Screens.Workout;

namespace Vexa.Tests.Workout;

public class StreakRulesTests
{
    static readonly DateOnly today = new(2027, 3, 10);

    /// <summary>Days as offsets from today (0 = today, -1 = yesterday).</summary>
    public static TheoryData<string, int[], int, int, bool> Cases => new()
    {
        { "never played", [], 0, 0, false },
        { "first day", [0], 1, 1, true },
        { "the same day twice", [0, 0], 1, 1, true },
        { "yesterday only: still alive this morning", [-1], 1, 1, false },
        { "three days in a row", [-2, -1, 0], 3, 3, true },
        { "a missed day breaks it", [-3, -2, 0], 1, 2, true },
        { "missed yesterday and today", [-3, -2], 0, 2, false },
        { "the best is kept after a break", [-9, -8, -7, -6, -1, 0], 2, 4, true },
        { "a day from a clock set backwards does not extend today's", [1, 0], 1, 2, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Streaks(string name, int[] offsets, int current, int best, bool doneToday)
    {
        // For [-3, -2, 0] the days are 7, 8 and 10 March: the first two give best 2, and the gap
        // on the 9th leaves current at 1.
        var streak = StreakRules.Of(offsets.Select(o => today.AddDays(o)), today);
        Assert.True(new Streak(current, best, doneToday) == streak, $"{name}: {streak}");
    }
}

public class WorkoutDayTests
{
    /// <summary>A workout started and finished at these local times, after workouts on the given earlier days
    /// (offsets from the start day): the streak seen when it finishes.</summary>
    public static TheoryData<string, int[], string, string, int, bool> Cases => new()
    {
        { "first day", [], "2027-03-10 18:00", "2027-03-10 18:04", 1, true },
        { "the same day twice", [0], "2027-03-10 18:00", "2027-03-10 18:04", 1, true },
        { "after yesterday's", [-1], "2027-03-10 18:00", "2027-03-10 18:04", 2, true },
        { "after a missed day", [-2], "2027-03-10 18:00", "2027-03-10 18:04", 1, true },
        { "midnight during a workout: it counts for the day it started", [-1], "2027-03-10 23:58", "2027-03-11 00:03", 2, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWorkoutCountsForItsStartDay(string name, int[] earlier, string started, string finished, int current, bool doneOnFinishDay)
    {
        var startDay = DateOnly.FromDateTime(DateTime.Parse(started, System.Globalization.CultureInfo.InvariantCulture));
        var plan = new WorkoutPlan(startDay, []);
        // The plan's day is appended, not the finish day. In the midnight case that gives 9 and 10
        // March judged on 11 March: two days in a row, with today not yet done.
        var days = earlier.Select(o => startDay.AddDays(o)).Append(plan.day);
        var finishDay = DateOnly.FromDateTime(DateTime.Parse(finished, System.Globalization.CultureInfo.InvariantCulture));
        var streak = StreakRules.Of(days, finishDay);
        Assert.True((current, doneOnFinishDay) == (streak.current, streak.doneToday), $"{name}: {streak}");
    }
}
