using Vexa.Game.Core;

namespace Vexa.Game.Screens.Workout;

/// <summary>One game of a workout: the level to start and what the run brought.</summary>
public sealed class WorkoutGame
{
    public required LevelData level;
    /// <summary>The player's best score in this game and mode before the workout's run.</summary>
    public int bestBefore;
    public int score = -1;
    public int stars = -1;
    public bool played => score >= 0;
}

/// <summary>
/// The flow of one daily workout: the games in order, played one after another, and the day it counts for (the
/// day it started, even when a run ends after midnight).
/// </summary>
public sealed class WorkoutPlan
{
    public readonly DateOnly day;
    public readonly IReadOnlyList<WorkoutGame> games;
    int next;

    public WorkoutPlan(DateOnly day, IReadOnlyList<WorkoutGame> games)
    {
        this.day = day;
        this.games = games;
    }

    /// <summary>The game to play next, or null once every game is played.</summary>
    public WorkoutGame? Next => next < games.Count ? games[next] : null;

    /// <summary>1-based number of the next game.</summary>
    public int NextNumber => next + 1;

    public bool Done => next >= games.Count;

    /// <summary>Records the finished run of the current game and moves on; ignored once the workout is done.</summary>
    public void RunEnded(int score, int stars)
    {
        if (Done) return;
        games[next].score = score;
        games[next].stars = stars;
        next++;
    }

    /// <summary>
    /// Each game of <paramref name="picked"/> in the highest mode open for it (Normal when its Normal level is open),
    /// with its best score so far.
    /// </summary>
    public static WorkoutPlan For(DateOnly day, IReadOnlyList<LevelType> picked, Func<LevelType, GameMode, LevelData?> row,
        Func<int, GameMode, bool> isOpen, Func<LevelType, GameMode, int> best)
    {
        var games = new List<WorkoutGame>(picked.Count);
        foreach (var type in picked)
        {
            var normal = row(type, GameMode.Normal);
            var level = normal != null && isOpen(normal.id, GameMode.Normal) ? normal : row(type, GameMode.Easy);
            if (level == null) continue;
            games.Add(new WorkoutGame { level = level, bestBefore = best(type, level.gameMode) });
        }
        return new WorkoutPlan(day, games);
    }
}
