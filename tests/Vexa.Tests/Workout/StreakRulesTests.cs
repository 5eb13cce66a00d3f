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
        var streak = StreakRules.Of(offsets.Select(o => today.AddDays(o)), today);
        Assert.True(new Streak(current, best, doneToday) == streak, $"{name}: {streak}");
    }
}
