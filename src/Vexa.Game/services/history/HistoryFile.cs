using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vexa.Game.Services.History;

/// <summary>The outcome of opening the data folder's history: the store (null when none could be had) and, when
/// the old file was damaged, where it was kept.</summary>
public sealed record HistoryOpening(HistoryDatabase? database, string? damagedCopy);

/// <summary>
/// Finds history.db in the data folder and opens it. A file that is not a database, is damaged or stays held by
/// another program is moved aside with its journal as <c>history.db.damaged-&lt;UTC time&gt;</c>, so nothing of it
/// is lost and the player can hand it in, and a new one is started: the game never fails to start for it.
/// </summary>
public static class HistoryFile
{
    public const string FileName = "history.db";

    /// <summary>The companion files SQLite keeps beside the database in WAL mode; they go wherever it goes, since a
    /// journal left behind would be played into the new file.</summary>
    static readonly string[] companions = { "-wal", "-shm" };

    /// <summary>Opens (or starts) the history in <paramref name="folder"/>; <paramref name="utcNow"/> names a damaged copy.
    /// Never throws: a folder where no database can be kept gives no store, logged.</summary>
    public static HistoryOpening Open(string folder, DateTime utcNow, DeferredLog log)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new HistoryOpening(HistoryDatabase.Open(file), null);
        }
        catch (Exception e) when (IsDamage(e))
        {
            log.Warning($"Play history {file} cannot be used ({e.Message}); keeping it aside and starting a new one");
            var copy = MoveAside(file, utcNow, log);
            if (copy == null) return new HistoryOpening(null, null);
            try { return new HistoryOpening(HistoryDatabase.Open(file), copy); }
            catch (Exception again) when (again is SqliteException or HistoryDamagedException or IOException or UnauthorizedAccessException)
            {
                log.Error($"No play history this run: a new {file} cannot be started either ({again.Message})");
                return new HistoryOpening(null, copy);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The folder cannot hold a database (no permission, full disk): nothing is wrong with the file, so it stays.
            log.Error($"No play history this run: {file} cannot be opened ({e.Message})");
            return new HistoryOpening(null, null);
        }
    }

    /// <summary>Not a database, damaged pages, or held by another program past the wait.</summary>
    static bool IsDamage(Exception e) => e switch
    {
        HistoryDamagedException => true,
        SqliteException s => s.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT
            or SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED,
        _ => false,
    };

    /// <summary>The damaged copy's name for a moment: <c>history.db.damaged-20270104T021530Z</c>.</summary>
    public static string DamagedName(string file, DateTime utcNow) =>
        file + ".damaged-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    static string? MoveAside(string file, DateTime utcNow, DeferredLog log)
    {
        var copy = DamagedName(file, utcNow);
        // Two damaged files within one second keep both.
        for (int n = 2; File.Exists(copy); n++) copy = DamagedName(file, utcNow) + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, copy);
            foreach (var suffix in companions)
                if (File.Exists(file + suffix)) File.Move(file + suffix, copy + suffix);
            log.Warning($"Kept the unusable play history as {copy}");
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"No play history this run: {file} cannot be moved aside ({e.Message})");
            return null;
        }
    }
}
