using Microsoft.Data.Sqlite;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Desktop.Hosting;

/// <summary>The command-line work on the play history: <c>--fill-history</c> and <c>--export-csv</c>.</summary>
public static class HistoryCommands
{
    /// <summary>Frames the fill lets the game run to reach its game scene (past the title card); 60 s of game time.</summary>
    const int FramesToGameScene = 3600;
    static readonly TimeSpan openWait = TimeSpan.FromSeconds(20);

    public static int Run(DesktopOptions options, Func<IGameContent> content, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            if (options.fillHistory is int months)
            {
                var code = Fill(options, months, content(), stdout, stderr);
                if (code != 0) return code;
            }
            return options.exportCsv is { } file ? Export(options, file, stdout, stderr) : 0;
        }
        catch (DataFolderInUseException e)
        {
            stderr.WriteLine($"error: {e.Message}; close that game first");
            return 1;
        }
    }

    /// <summary>Runs the game headless on the data folder until its history is open, plays the sample months into
    /// it and lets one more frame write the settings.</summary>
    static int Fill(DesktopOptions options, int months, IGameContent game, TextWriter stdout, TextWriter stderr)
    {
        using var host = new HeadlessHost(options.ToHostOptions() with { logToStderr = false }, game);
        for (int i = 0; i < FramesToGameScene && !GameSceneStarted(); i++) host.RunFrames(1);
        if (!GameSceneStarted())
        {
            stderr.WriteLine($"error: --fill-history: the game scene did not start within {FramesToGameScene} frames");
            return 1;
        }
        var history = PlayHistory.Instance;
        if (!history.WaitUntilReady(openWait) || !history.available)
        {
            stderr.WriteLine($"error: --fill-history: the play history in {Application.persistentDataPath} could not be opened (see the log there)");
            return 1;
        }
        var runs = HistorySample.Fill(LevelManager.Instance, history, months, options.seed ?? 1);
        host.RunFrames(1);
        stdout.WriteLine($"Added {runs} runs over {months} month(s) to the play history in {Application.persistentDataPath}");
        return 0;
    }

    /// <summary>The game scene's history exists and the level tables are loaded (the game controller has started).</summary>
    static bool GameSceneStarted() =>
        PlayHistory.HasInstance && LevelManager.HasInstance && LevelManager.Instance.easyLevelDataList.Count > 0;

    /// <summary>Writes every run of the data folder's history to <paramref name="file"/>; it may run beside the game,
    /// reading only. No history yet gives a file with the header alone.</summary>
    static int Export(DesktopOptions options, string file, TextWriter stdout, TextWriter stderr)
    {
        var folder = DataFolders.Resolve(options.dataDir, DataFolderEnvironment.Current);
        var db = Path.Combine(folder, HistoryFile.FileName);
        List<RunRecord> runs = new();
        if (File.Exists(db))
        {
            try
            {
                using var store = HistoryDatabase.OpenForReading(db);
                runs = store.AllRuns();
            }
            catch (Exception e) when (e is SqliteException or HistoryDamagedException)
            {
                stderr.WriteLine($"error: --export-csv: the play history {db} cannot be read: {e.Message}");
                return 1;
            }
        }
        try
        {
            HistoryCsv.WriteFile(file, runs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"error: --export-csv: cannot write {Scripting.ScriptText.Quote(file)}: {e.Message}");
            return 2;
        }
        stdout.WriteLine($"Exported {runs.Count} run(s) to {Path.GetFullPath(file)}");
        return 0;
    }
}
