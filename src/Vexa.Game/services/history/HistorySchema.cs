using Microsoft.Data.Sqlite;

namespace Vexa.Game.Services.History;

/// <summary>
/// The tables of history.db and the steps that bring an older file up to date. <c>PRAGMA user_version</c> holds
/// the number of steps a file has had; opening runs the missing ones in one transaction, so a file is always at
/// one version or the next. Add a step at the end; never change one that has shipped.
/// </summary>
public static class HistorySchema
{
    /// <summary>The steps, in order; step i takes a file from version i to i + 1.</summary>
    static readonly string[] steps =
    {
        // 1: the runs and a small key-value table for the store's own facts (the one-time import).
        """
        CREATE TABLE runs (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            finished_utc TEXT NOT NULL,
            local_date TEXT NOT NULL,
            level_id INTEGER NOT NULL,
            mode INTEGER NOT NULL,
            mini_game INTEGER NOT NULL,
            score INTEGER NOT NULL,
            stars INTEGER NOT NULL,
            right_answers INTEGER NOT NULL,
            wrong_answers INTEGER NOT NULL,
            imported INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        """,
        // 2: the daily workout: which runs belonged to one, the days one was completed, and the look-ups the
        // charts make by mini-game, mode and day.
        """
        ALTER TABLE runs ADD COLUMN workout_day TEXT;
        CREATE TABLE workout_days (day TEXT PRIMARY KEY);
        CREATE INDEX runs_by_game_day ON runs (mini_game, mode, local_date);
        CREATE INDEX runs_by_game_id ON runs (mini_game, id);
        """,
    };

    /// <summary>The version this build writes.</summary>
    public static int CurrentVersion => steps.Length;

    /// <summary>The file's version.</summary>
    public static int VersionOf(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs the steps from the file's version up to <paramref name="target"/> (tests stop early to make
    /// an older file); a file newer than this build is left as it is.</summary>
    public static void Upgrade(SqliteConnection db, int target)
    {
        var version = VersionOf(db);
        if (version >= target) return;
        using var tx = db.BeginTransaction();
        for (int v = version; v < target; v++)
        {
            using var cmd = db.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = steps[v];
            cmd.ExecuteNonQuery();
        }
        using (var set = db.CreateCommand())
        {
            set.Transaction = tx;
            set.CommandText = $"PRAGMA user_version = {target}";
            set.ExecuteNonQuery();
        }
        tx.Commit();
    }
}
