using System.Globalization;
using Microsoft.Data.Sqlite;
using Vexa.Game.Core;

namespace Vexa.Game.Services.History;

/// <summary>
/// An open history.db: records runs and answers the questions the screens ask. Every call takes the
/// connection's lock, so the worker that opened it and the game's thread can share it. Dates are stored as ISO
/// text (days "yyyy-MM-dd", instants "yyyy-MM-ddTHH:mm:ss.fffZ"), which sorts as the dates do.
/// </summary>
public sealed class HistoryDatabase : IDisposable
{
    const string DayFormat = "yyyy-MM-dd";
    const string InstantFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
    const string ImportedKey = "sevenScoresImported";
    const string Columns =
        "finished_utc, local_date, level_id, mode, mini_game, score, stars, right_answers, wrong_answers, workout_day, imported";

    readonly SqliteConnection db;
    readonly SqliteCommand insert;
    readonly object gate = new();

    HistoryDatabase(SqliteConnection db)
    {
        this.db = db;
        insert = db.CreateCommand();
        insert.CommandText = $"INSERT INTO runs ({Columns}) VALUES ($utc, $day, $level, $mode, $game, $score, $stars, $right, $wrong, $workout, $imported)";
        foreach (var name in new[] { "$utc", "$day", "$level", "$mode", "$game", "$score", "$stars", "$right", "$wrong", "$workout", "$imported" })
            insert.Parameters.Add(new SqliteParameter { ParameterName = name });
        insert.Prepare();
    }

    /// <summary>The file's path.</summary>
    public string path => db.DataSource;

    /// <summary>
    /// Opens (creating when missing) the file at <paramref name="file"/>, in WAL mode, brought up to the current
    /// schema and checked page by page. Throws <see cref="SqliteException"/> when it cannot, and
    /// <see cref="HistoryDamagedException"/> when the check finds the file damaged.
    /// </summary>
    public static HistoryDatabase Open(string file)
    {
        var db = Connect(file, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Set up before anything else: a file that is not a database or is held by another program fails here.
            Scalar(db, "PRAGMA journal_mode = WAL");
            // In WAL mode a commit reaches the operating system before it returns, so a killed game loses nothing;
            // forcing every commit to the disk as well would cost more than a run's end may take on a slow disk,
            // and a power cut still leaves a consistent file, at most without its last runs.
            Scalar(db, "PRAGMA synchronous = NORMAL");
            var check = Convert.ToString(Scalar(db, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
            if (check != "ok") throw new HistoryDamagedException($"the check found: {check}");
            HistorySchema.Upgrade(db, HistorySchema.CurrentVersion);
            return new HistoryDatabase(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>Opens an existing file for reading only (the export from the command line, which may run beside the
    /// game); it must be at the current schema or newer.</summary>
    public static HistoryDatabase OpenForReading(string file)
    {
        var db = Connect(file, SqliteOpenMode.ReadOnly);
        try
        {
            var version = HistorySchema.VersionOf(db);
            if (version < HistorySchema.CurrentVersion)
                throw new HistoryDamagedException($"it is at version {version}, older than this game's {HistorySchema.CurrentVersion}; start the game once to bring it up to date");
            return new HistoryDatabase(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = mode,
            // No pool: closing must close the file, so a damaged one can be moved aside.
            Pooling = false,
            // A file held by another program is given a second before it counts as locked.
            DefaultTimeout = 1,
        }.ToString());
        db.Open();
        Scalar(db, "PRAGMA busy_timeout = 1000");
        return db;
    }

    static object? Scalar(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>Adds one run; it is on file when this returns.</summary>
    public void Record(in RunRecord run)
    {
        lock (gate) Insert(run, null);
    }

    /// <summary>Adds many runs in one transaction (the import and the sample history).</summary>
    public void RecordAll(IEnumerable<RunRecord> runs)
    {
        lock (gate)
        {
            using var tx = db.BeginTransaction();
            foreach (var run in runs) Insert(run, tx);
            tx.Commit();
        }
    }

    void Insert(in RunRecord run, SqliteTransaction? tx)
    {
        insert.Transaction = tx;
        var p = insert.Parameters;
        p[0].Value = Instant(run.finishedUtc);
        p[1].Value = Day(run.localDate);
        p[2].Value = run.levelId;
        p[3].Value = (int)run.mode;
        p[4].Value = (int)run.miniGame;
        p[5].Value = run.score;
        p[6].Value = run.stars;
        p[7].Value = run.right;
        p[8].Value = run.wrong;
        p[9].Value = run.workoutDay is DateOnly w ? Day(w) : DBNull.Value;
        p[10].Value = run.imported ? 1 : 0;
        insert.ExecuteNonQuery();
    }

    /// <summary>The runs of a mini-game in a mode on <paramref name="from"/> or later, oldest day first (runs of one
    /// day in the order they were recorded).</summary>
    public List<RunRecord> Runs(LevelType miniGame, GameMode mode, DateOnly from) =>
        Query($"SELECT {Columns} FROM runs WHERE mini_game = $game AND mode = $mode AND local_date >= $from ORDER BY local_date, id",
            ReadRun, ("$game", (int)miniGame), ("$mode", (int)mode), ("$from", Day(from)));

    /// <summary>The best score of each local day a mini-game was played in a mode, from <paramref name="from"/> to
    /// <paramref name="to"/> (null: no limit on that side), oldest first.</summary>
    public List<DayBest> BestPerDay(LevelType miniGame, GameMode mode, DateOnly? from, DateOnly? to = null) =>
        Query("SELECT local_date, MAX(score) FROM runs WHERE mini_game = $game AND mode = $mode AND local_date >= $from AND local_date <= $to " +
              "GROUP BY local_date ORDER BY local_date",
            static r => new DayBest(ParseDay(r.GetString(0)), r.GetInt32(1)),
            ("$game", (int)miniGame), ("$mode", (int)mode), ("$from", from is DateOnly f ? Day(f) : ""), ("$to", to is DateOnly t ? Day(t) : "9999-12-31"));

    /// <summary>The last <paramref name="count"/> runs of a mini-game in any mode, newest first. Newest means last
    /// recorded, so a clock set backwards cannot hide today's runs behind older ones.</summary>
    public List<RunRecord> RecentRuns(LevelType miniGame, int count) =>
        Query($"SELECT {Columns} FROM runs WHERE mini_game = $game ORDER BY id DESC LIMIT $count",
            ReadRun, ("$game", (int)miniGame), ("$count", Math.Max(0, count)));

    /// <summary>Every run, in the order they were recorded.</summary>
    public List<RunRecord> AllRuns() => Query($"SELECT {Columns} FROM runs ORDER BY id", ReadRun);

    /// <summary>Notes a completed daily workout; a day is noted once however often it is marked.</summary>
    public void MarkWorkoutDone(DateOnly day) =>
        Execute("INSERT OR IGNORE INTO workout_days (day) VALUES ($day)", ("$day", Day(day)));

    /// <summary>The days with a completed workout, oldest first.</summary>
    public List<DateOnly> WorkoutDays() =>
        Query("SELECT day FROM workout_days ORDER BY day", static r => ParseDay(r.GetString(0)));

    /// <summary>Whether the seven-score histories of the settings have been imported into this file.</summary>
    public bool sevenScoresImported =>
        Query("SELECT value FROM meta WHERE key = $key", static r => r.GetString(0), ("$key", ImportedKey)).Count > 0;

    /// <summary>Imports the seven-score histories as runs and notes that it did, in one transaction, so a game
    /// killed halfway imports them again whole next time and never twice.</summary>
    public void ImportSevenScores(IEnumerable<RunRecord> runs)
    {
        lock (gate)
        {
            using var tx = db.BeginTransaction();
            foreach (var run in runs) Insert(run, tx);
            using var note = db.CreateCommand();
            note.Transaction = tx;
            note.CommandText = "INSERT OR REPLACE INTO meta (key, value) VALUES ($key, '1')";
            note.Parameters.AddWithValue("$key", ImportedKey);
            note.ExecuteNonQuery();
            tx.Commit();
        }
    }

    List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string name, object value)[] args)
    {
        lock (gate)
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = sql;
            foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
            using var reader = cmd.ExecuteReader();
            var list = new List<T>();
            while (reader.Read()) list.Add(read(reader));
            return list;
        }
    }

    void Execute(string sql, params (string name, object value)[] args)
    {
        lock (gate)
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = sql;
            foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
            cmd.ExecuteNonQuery();
        }
    }

    static RunRecord ReadRun(SqliteDataReader r) => new(
        DateTime.ParseExact(r.GetString(0), InstantFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
        ParseDay(r.GetString(1)),
        r.GetInt32(2),
        (GameMode)r.GetInt32(3),
        (LevelType)r.GetInt32(4),
        r.GetInt32(5),
        r.GetInt32(6),
        r.GetInt32(7),
        r.GetInt32(8),
        r.IsDBNull(9) ? null : ParseDay(r.GetString(9)),
        r.GetInt32(10) != 0);

    static string Day(DateOnly d) => d.ToString(DayFormat, CultureInfo.InvariantCulture);
    static DateOnly ParseDay(string s) => DateOnly.ParseExact(s, DayFormat, CultureInfo.InvariantCulture);
    static string Instant(DateTime utc) =>
        (utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc).ToString(InstantFormat, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        lock (gate)
        {
            insert.Dispose();
            db.Dispose();
        }
    }
}

/// <summary>history.db is there but is not a sound database of ours.</summary>
public sealed class HistoryDamagedException(string message) : Exception(message);
