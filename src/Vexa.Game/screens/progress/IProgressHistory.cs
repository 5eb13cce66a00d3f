using Vexa.Game.Core;

namespace Vexa.Game.Screens.Progress;

/// <summary>What the workout, calendar and progress screens read from and write to the play history.</summary>
public interface IProgressHistory
{
    /// <summary>False while the history is still being opened; the screens then say so and show nothing.</summary>
    bool ready { get; }

    /// <summary>The best score of each local day with a run of a mini-game in a mode, oldest first, from
    /// <paramref name="from"/> on (every day when null).</summary>
    IReadOnlyList<(DateOnly day, int best)> BestPerDay(LevelType type, GameMode mode, DateOnly? from);

    /// <summary>The scores of the latest <paramref name="count"/> runs of a mini-game in a mode.</summary>
    IReadOnlyList<int> RecentScores(LevelType type, GameMode mode, int count);

    /// <summary>The local days with a completed workout.</summary>
    IReadOnlyList<DateOnly> WorkoutDays();

    void MarkWorkoutDone(DateOnly day);

    /// <summary>The day of the workout being played, which tags the runs recorded meanwhile; null outside one.</summary>
    DateOnly? workoutDay { get; set; }

    /// <summary>Writes every run as CSV into <paramref name="folder"/>; the file's path, or null when it could not be written.</summary>
    string? ExportCsv(string folder);
}
