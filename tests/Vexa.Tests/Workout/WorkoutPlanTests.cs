/*
 * Checks WorkoutPlan without any UI: how For chooses a mode for each game, and how RunEnded fills
 * in the results. The level rows come from the real tables, while lambdas decide which modes are
 * open and what the earlier best scores were.
 */
using Vexa.Game.Core;
using Vexa.Game.Screens.Workout;

namespace Vexa.Tests.Workout;

public class WorkoutPlanTests
{
    /// <summary>
    /// Returns null when the mode's table has no row for the type.
    /// </summary>
    static LevelData? Row(LevelType type, GameMode mode)
    {
        var rows = new List<LevelData>();
        LevelTables.Fill(rows, mode);
        return rows.Find(r => r.levelType == type);
    }

    public static TheoryData<string, int, GameMode> Modes => new()
    {
        { "Normal still closed: Easy", 0, GameMode.Easy },
        { "its Normal level open: Normal", 1, GameMode.Normal },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void EachGameIsPlayedInItsHighestOpenMode(string name, int normalOpenUpTo, GameMode expected)
    {
        // Normal is open only for ids up to normalOpenUpTo. The best score differs by mode, 30 or
        // 20, so bestBefore also shows which mode was looked up.
        var plan = WorkoutPlan.For(new DateOnly(2027, 1, 4), [LevelType.LevelBiggerNumber], Row,
            (id, mode) => mode == GameMode.Easy || id <= normalOpenUpTo, (t, m) => m == GameMode.Normal ? 30 : 20);
        var game = Assert.Single(plan.games);
        Assert.True(expected == game.level.gameMode, name);
        Assert.Equal(expected == GameMode.Normal ? 30 : 20, game.bestBefore);
    }

    [Fact]
    public void RunsFillTheGamesInOrderAndTheDayStaysTheStartDay()
    {
        var day = new DateOnly(2027, 1, 4);
        var plan = WorkoutPlan.For(day, [LevelType.LevelSum, LevelType.LevelToilet, LevelType.LevelHand], Row, (_, m) => m == GameMode.Easy, (_, _) => 0);
        Assert.Equal(1, plan.NextNumber);
        // A run with 0 stars still completes its game and moves Next on.
        plan.RunEnded(12, 0);
        Assert.Equal(LevelType.LevelToilet, plan.Next!.level.levelType);
        plan.RunEnded(61, 2);
        plan.RunEnded(30, 3);
        Assert.True(plan.Done);
        Assert.Null(plan.Next);
        plan.RunEnded(99, 3); // a stray end after the last game changes nothing
        Assert.Equal([(12, 0), (61, 2), (30, 3)], plan.games.Select(g => (g.score, g.stars)));
        Assert.Equal(day, plan.day);
    }
}
