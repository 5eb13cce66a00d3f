using Vexa.Game.Core;

namespace Vexa.Game.Services.History;

/// <summary>
/// One finished run as the play history keeps it. <paramref name="localDate"/> is the player's calendar day when
/// the run ended (the day charts and the calendar group by); <paramref name="workoutDay"/> is the day of the daily
/// workout the run belonged to, which can be the day before when the workout went past midnight. Imported runs
/// come from the seven-score histories of older versions: they know only their score and day, so their time is
/// that day's noon, their stars are worked out from the level table and their right answers are the score, with
/// no wrong answers known.
/// </summary>
public readonly record struct RunRecord(
    DateTime finishedUtc,
    DateOnly localDate,
    int levelId,
    GameMode mode,
    LevelType miniGame,
    int score,
    int stars,
    int right,
    int wrong,
    DateOnly? workoutDay,
    bool imported);

/// <summary>The best score of one local day.</summary>
public readonly record struct DayBest(DateOnly day, int score);
