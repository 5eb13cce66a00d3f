/*
 * Checks WorkoutPicker.Pick, which chooses three of the open games from the date and the list
 * alone. The tests cover long stretches of consecutive days, since the rule against repeating
 * yesterday's set only shows from one day to the next. They also cover the edges: fewer than three
 * open games give an empty pick, and exactly three are returned as they are.
 */
using Vexa.Game.Core;
using Vexa.Game.Screens.Workout;

namespace Vexa.Tests.Workout;

public class WorkoutPickerTests
{
    static LevelType[] FirstOpen(int count) => Enumerable.Range(0, count).Select(i => (LevelType)i).ToArray();

    static readonly DateOnly start = new(2026, 1, 1);

    /// <summary>
    /// Counts start at 4 because three open games form only one set, which has to repeat daily.
    /// </summary>
    public static TheoryData<int> OpenCounts => new() { 4, 5, 8, 21 };

    [Theory]
    [MemberData(nameof(OpenCounts))]
    public void ADayGetsThreeDistinctOpenGamesAndNeverYesterdaysSet(int open)
    {
        var games = FirstOpen(open);
        string? yesterday = null;
        // Two years cover several of the picker's blocks of days for every open count here.
        for (int d = 0; d < 730; d++)
        {
            var pick = WorkoutPicker.Pick(start.AddDays(d), games);
            Assert.Equal(3, pick.Distinct().Count());
            Assert.All(pick, g => Assert.Contains(g, games));
            // Sorting first makes the same three games in another order count as the same set.
            var set = string.Join(",", pick.Order());
            Assert.NotEqual(yesterday, set);
            yesterday = set;
        }
    }

    [Fact]
    public void TheSameDateAndOpenGamesGiveTheSamePickInTableOrder()
    {
        var games = FirstOpen(21);
        var day = new DateOnly(2027, 1, 4);
        var pick = WorkoutPicker.Pick(day, games);
        Assert.Equal(pick, WorkoutPicker.Pick(day, games.ToList()));
        Assert.Equal(pick.OrderBy(g => Array.IndexOf(games, g)), pick);
    }

    [Fact]
    public void EveryOpenGameComesUpOverTheDays()
    {
        var games = FirstOpen(21);
        var seen = new HashSet<LevelType>();
        // 120 days give 360 picks for 21 games.
        for (int d = 0; d < 120; d++) seen.UnionWith(WorkoutPicker.Pick(start.AddDays(d), games));
        Assert.Equal(games.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void FewerThanThreeOpenGamesGiveNoWorkout(int open) =>
        Assert.Empty(WorkoutPicker.Pick(start, FirstOpen(open)));

    [Fact]
    public void ExactlyThreeOpenGamesAreTheWorkoutEveryDay() =>
        Assert.Equal(FirstOpen(3), WorkoutPicker.Pick(start, FirstOpen(3)));
}
