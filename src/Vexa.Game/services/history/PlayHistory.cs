using Microsoft.Data.Sqlite;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.History;

/// <summary>
/// The game's play history: every finished run, kept in history.db in the data folder. The file is opened on a
/// worker when the game scene is made, so the first frame never waits for it; <see cref="ready"/> turns true and
/// <see cref="opened"/> is raised on the game's thread once it is open (or once it is known that none can be had).
/// Runs that end before then wait in memory and go in as it opens. On the first start with an older data folder
/// the seven-score histories of its settings are imported once. The queries answer nothing until it is ready.
/// </summary>
public sealed class PlayHistory : Singleton<PlayHistory>, IRunHistory
{
    public const string DamagedKey = "history_damaged", DamagedOkKey = "history_damaged_ok";

    /// <summary>The folder of history.db; the data folder unless set before the component wakes.</summary>
    public string? folder;

    /// <summary>The zone whose days the history counts in: the player's own (tests set one).</summary>
    public TimeZoneInfo zone = TimeZoneInfo.Local;

    /// <summary>Set by the daily workout while one runs: every run recorded meanwhile carries this day, even past
    /// midnight, so a workout counts for the day it started.</summary>
    public DateOnly? workoutDay { get; set; }

    /// <summary>True once the store is open, or it is known that this run has none.</summary>
    public bool ready { get; private set; }

    /// <summary>True while runs are being kept (the store is open).</summary>
    public bool available => db != null;

    /// <summary>Where an unusable history.db was kept this start, or null.</summary>
    public string? damagedCopy { get; private set; }

    /// <summary>Raised once on the game's thread when <see cref="ready"/> turns true.</summary>
    public event Action? opened;

    /// <summary>Runs <paramref name="action"/> now when the store is ready, else once when it is.</summary>
    public void WhenReady(Action action)
    {
        if (ready) action();
        else opened += action;
    }

    HistoryDatabase? db;
    Task<HistoryOpening>? opening;
    readonly DeferredLog workerLog = new();
    readonly List<RunRecord> waiting = new();

    protected override void Awake()
    {
        Instance = this;
        folder ??= Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder))
        {
            // A runtime without a data folder (a bare test runtime) keeps nothing, and never in the working folder.
            Log.Info("No data folder: runs are not kept in a play history this run");
            opening = Task.FromResult(new HistoryOpening(null, null));
            return;
        }
        // The settings can be read only here, on the game's thread; the worker imports them if the file is new.
        var imports = SevenScoreImport.Collect(zone, workerLog);
        var now = HistoryClock.Now(zone).utc;
        var dir = folder;
        opening = Task.Run(() => OpenAndImport(dir, now, imports, workerLog));
    }

    static HistoryOpening OpenAndImport(string folder, DateTime utcNow, List<RunRecord> imports, DeferredLog log)
    {
        var result = HistoryFile.Open(folder, utcNow, log);
        if (result.database is not { } store) return result;
        try
        {
            if (!store.sevenScoresImported) store.ImportSevenScores(imports);
        }
        catch (SqliteException e)
        {
            log.Error($"The seven-score histories could not be imported into the play history ({e.Message}); next start tries again");
        }
        return result;
    }

    protected override void Update()
    {
        if (!ready && opening is { IsCompleted: true }) Open(Outcome(opening));
    }

    /// <summary>What the worker found; a worker that failed in a way nobody foresaw leaves this run without a
    /// history instead of failing every frame.</summary>
    HistoryOpening Outcome(Task<HistoryOpening> task)
    {
        if (task.IsCompletedSuccessfully) return task.Result;
        workerLog.Error($"No play history this run: opening it failed ({task.Exception?.GetBaseException().Message})");
        return new HistoryOpening(null, null);
    }

    /// <summary>Waits for the worker (tests and the command line, which have no frames to spare); false when it
    /// has not opened within <paramref name="timeout"/>.</summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        if (!ready && opening != null && ((IAsyncResult)opening).AsyncWaitHandle.WaitOne(timeout)) Open(Outcome(opening));
        return ready;
    }

    void Open(HistoryOpening result)
    {
        db = result.database;
        damagedCopy = result.damagedCopy;
        ready = true;
        workerLog.Flush();
        if (db != null) WriteWaiting();
        else waiting.Clear();
        if (damagedCopy != null) TellDamaged(damagedCopy);
        var listeners = opened;
        opened = null;
        listeners?.Invoke();
    }

    /// <summary>The player is told once, when the damaged file was moved aside, where it was kept.</summary>
    static void TellDamaged(string copy)
    {
        var texts = Localization.Instance;
        UIManager.Instance.ShowOneBtnBox(texts.GetFormatString(DamagedKey, copy), texts.GetString(DamagedOkKey), null);
    }

    /// <summary>The local day today, through the game's clock.</summary>
    public DateOnly today => HistoryClock.Today;

    /// <inheritdoc/>
    public void RunFinished(int levelId, GameMode mode, LevelType miniGame, int score, int stars, int right, int wrong)
    {
        var (utc, day) = HistoryClock.Now(zone);
        Record(new RunRecord(utc, day, levelId, mode, miniGame, score, stars, right, wrong, workoutDay, false));
    }

    /// <summary>Keeps a run: on file when this returns, once the store is open; before that it waits in memory.
    /// A run the file refuses (a full disk) waits too and is tried again with the next one.</summary>
    public void Record(RunRecord run)
    {
        if (ready && db == null) return;
        waiting.Add(run);
        if (ready) WriteWaiting();
    }

    /// <summary>Writes the waiting runs in order; one the file refuses stays first in line.</summary>
    void WriteWaiting()
    {
        try
        {
            while (waiting.Count > 0)
            {
                db!.Record(waiting[0]);
                waiting.RemoveAt(0);
            }
        }
        catch (SqliteException e)
        {
            Log.Error($"A run could not be written to the play history ({e.Message}); it is tried again with the next run");
        }
    }

    /// <summary>The runs of a mini-game in a mode on <paramref name="from"/> or later, oldest first.</summary>
    public List<RunRecord> Runs(LevelType miniGame, GameMode mode, DateOnly from) =>
        Ask(s => s.Runs(miniGame, mode, from));

    /// <summary>The best score of each day a mini-game was played in a mode, over the last <paramref name="days"/>
    /// local days up to today (0 or less: all days, also those after today that a clock set back left), oldest
    /// first; days without a run are left out.</summary>
    public List<DayBest> BestPerDay(LevelType miniGame, GameMode mode, int days)
    {
        var end = today;
        return days > 0 ? Ask(s => s.BestPerDay(miniGame, mode, end.AddDays(1 - days), end)) : Ask(s => s.BestPerDay(miniGame, mode, null));
    }

    /// <summary>The last <paramref name="count"/> runs of a mini-game in either mode, last recorded first.</summary>
    public List<RunRecord> RecentRuns(LevelType miniGame, int count) => Ask(s => s.RecentRuns(miniGame, count));

    /// <summary>Every run, in the order they were recorded (imported ones first).</summary>
    public List<RunRecord> AllRuns() => Ask(static s => s.AllRuns());

    /// <summary>Notes that the daily workout of <paramref name="day"/> was completed.</summary>
    public void MarkWorkoutDone(DateOnly day)
    {
        if (db == null) return;
        try { db.MarkWorkoutDone(day); }
        catch (SqliteException e) { Log.Error($"A completed workout could not be noted in the play history ({e.Message})"); }
    }

    /// <summary>The days with a completed workout, oldest first.</summary>
    public List<DateOnly> WorkoutDays() => Ask(static s => s.WorkoutDays());

    /// <summary>Writes every run as CSV into the data folder and returns the file's path; null when no file could
    /// be written (logged).</summary>
    public string? ExportCsv()
    {
        var name = "history-" + HistoryClock.LocalNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".csv";
        var path = Path.Combine(folder ?? Application.persistentDataPath, name);
        try
        {
            HistoryCsv.WriteFile(path, AllRuns());
            Log.Info($"Play history exported to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The play history could not be exported to {path} ({e.Message})");
            return null;
        }
    }

    List<T> Ask<T>(Func<HistoryDatabase, List<T>> question)
    {
        if (db == null) return new List<T>();
        try { return question(db); }
        catch (SqliteException e)
        {
            Log.Error($"The play history could not be read ({e.Message})");
            return new List<T>();
        }
    }

    protected override void OnDestroy() => Close();
    protected override void OnApplicationQuit() => Close();

    /// <summary>Closes the file; runs that ended before it opened are written first.</summary>
    void Close()
    {
        if (!ready && opening != null && ((IAsyncResult)opening).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(5))
            && Outcome(opening).database is { } store)
        {
            db = store;
            ready = true;
            workerLog.Flush();
            WriteWaiting();
        }
        db?.Dispose();
        db = null;
    }
}
