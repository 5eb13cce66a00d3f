namespace Vexa.Game.Screens.Workout;

/// <summary>A player's workout streak: the current run of consecutive days and the longest ever.</summary>
public readonly record struct Streak(int current, int best, bool doneToday);

/// <summary>
/// Streaks from the days with a completed workout. A streak is still alive on a day whose workout is not done yet
/// as long as yesterday's was, so the number does not drop to 0 in the morning.
/// </summary>
public static class StreakRules
{
    public static Streak Of(IEnumerable<DateOnly> workoutDays, DateOnly today)
    {
        var days = new SortedSet<DateOnly>(workoutDays);
        int best = 0, run = 0;
        DateOnly? previous = null;
        foreach (var day in days)
        {
            run = previous is { } p && p.AddDays(1) == day ? run + 1 : 1;
            best = Math.Max(best, run);
            previous = day;
        }
        var doneToday = days.Contains(today);
        var end = doneToday ? today : today.AddDays(-1);
        var current = 0;
        while (days.Contains(end.AddDays(-current))) current++;
        return new Streak(current, best, doneToday);
    }
}
