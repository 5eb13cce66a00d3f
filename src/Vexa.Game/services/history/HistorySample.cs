using Vexa.Game.Core;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services.History;

/// <summary>
/// Fills a game with a made-up but plausible past: a player who over the last months came back most days, often
/// for a daily workout of three mini-games, sometimes for a few more runs, and got better with practice. Each run
/// goes through the game's own records (stars, unlocks, high scores, seven-score histories) and into the play
/// history, on its own day and time, so every screen shows what it would after such months. For screenshots and
/// for players who want to see the feature.
/// </summary>
public static class HistorySample
{
    /// <summary>Plays <paramref name="months"/> months up to yesterday into <paramref name="lm"/> and
    /// <paramref name="history"/> (which must be ready); returns the number of runs made.</summary>
    public static int Fill(LevelManager lm, PlayHistory history, int months, int seed)
    {
        var random = new Random(seed);
        var today = HistoryClock.Today;
        var first = today.AddMonths(-months);
        var saved = Util.nowOverride;
        var runs = 0;
        try
        {
            for (var day = first; day < today; day = day.AddDays(1))
            {
                // Most days a visit; a missed stretch now and then breaks the streak.
                if (random.NextDouble() < 0.18) continue;
                var progress = (day.DayNumber - first.DayNumber) / (double)Math.Max(1, today.DayNumber - first.DayNumber);
                var at = day.ToDateTime(new TimeOnly(8 + random.Next(14), random.Next(60)));
                if (random.NextDouble() < 0.7)
                {
                    history.workoutDay = day;
                    for (int i = 0; i < 3; i++) at = PlayOne(lm, history, random, at, progress, anyOpen: true, ref runs);
                    history.workoutDay = null;
                    history.MarkWorkoutDone(day);
                }
                for (int extra = random.Next(4); extra > 0; extra--) at = PlayOne(lm, history, random, at, progress, anyOpen: false, ref runs);
            }
        }
        finally
        {
            history.workoutDay = null;
            Util.nowOverride = saved;
        }
        return runs;
    }

    /// <summary>One run of an open level (any, as a workout picks them, or one of the newest, as a player pushing on
    /// picks them), a minute after <paramref name="at"/>; returns when it ended.</summary>
    static DateTime PlayOne(LevelManager lm, PlayHistory history, Random random, DateTime at, double progress, bool anyOpen, ref int runs)
    {
        var mode = lm.IsLevelOpen(1, GameMode.Normal) && random.NextDouble() < 0.6 ? GameMode.Normal : GameMode.Easy;
        var open = 1;
        while (open < LevelTables.LastLevelId && lm.IsLevelOpen(open + 1, mode)) open++;
        var id = anyOpen ? 1 + random.Next(open) : Math.Max(1, open - random.Next(Math.Min(open, 5)));
        var row = lm.GetLevelData(id, mode)!;
        // From a little under one star to a little over three as practice tells, with a good and a bad day.
        var skill = 0.75 + 0.6 * progress + (random.NextDouble() - 0.5) * 0.35;
        var score = Math.Max(0, (int)Math.Round(row.twoStar * skill));
        var wrong = random.Next(0, 6);
        var stars = LevelBase.StarsFor(score, row.oneStar, row.twoStar, row.threeStar);

        var end = at.AddSeconds(60 + random.Next(30));
        Util.nowOverride = () => end;
        lm.UpdateLevelData(mode, id, stars);
        lm.UpdateLevelScoreData(row.levelType, mode, score);
        history.RunFinished(id, mode, row.levelType, score, Math.Max(stars, 0), score, wrong);
        runs++;
        return end;
    }
}
