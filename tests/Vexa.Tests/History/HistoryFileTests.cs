/*
 * Puts an unusable history.db in a folder, calls HistoryFile.Open with a fixed time, and checks
 * the HistoryOpening it returns together with the files on disk. Spoil makes the damage; for a
 * lock it hands back the connection that must stay open while Open runs. Other tests cover the
 * journal beside the file, a name clash between copies, an empty file that needs no rescue, and a
 * path where no database can exist.
 */
using Microsoft.Data.Sqlite;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>A history.db that cannot be used is kept aside, whole, and a new one starts.</summary>
public sealed class HistoryFileTests
{
    static readonly DateTime when = new(2027, 1, 4, 2, 15, 30, DateTimeKind.Utc);
    /// <summary>
    /// The stamp is the time in when, written as UTC to the second; the two must be changed
    /// together.
    /// </summary>
    const string CopyName = "history.db.damaged-20270104T021530Z";

    /// <summary>A sound file with runs over several pages, so cutting it loses pages the file says it has.</summary>
    static void MakeSoundFile(string file)
    {
        using var db = HistoryDatabase.Open(file);
        // Ten runs a day over 300 days, with scores cycling from 0 to 59.
        db.RecordAll(Enumerable.Range(0, 3000).Select(i => Runs.Of(i % 60, new DateOnly(2026, 1, 1).AddDays(i / 10))));
    }

    public static TheoryData<string> Damages => new() { "not a database", "truncated", "zeroed pages", "locked" };

    /// <summary>Spoils the file; for "locked" returns the connection that holds it.</summary>
    static IDisposable? Spoil(string file, string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(file, "settings? no, just some text that a program left here\n");
                return null;
            case "truncated":
                MakeSoundFile(file);
                // Pooled connections can keep a file open after they are disposed; clearing the
                // pools releases it before it is cut.
                SqliteConnection.ClearAllPools();
                using (var s = new FileStream(file, FileMode.Open)) s.SetLength(s.Length / 3);
                return null;
            case "zeroed pages":
                MakeSoundFile(file);
                using (var s = new FileStream(file, FileMode.Open))
                {
                    // Bytes 12288 to 28671 are zeroed. The header at the start of the file
                    // survives, so it still identifies itself as SQLite and the damage lies deeper
                    // in.
                    s.Position = 4096 * 3;
                    s.Write(new byte[4096 * 4]);
                }
                return null;
            case "locked":
                MakeSoundFile(file);
                // Without pooling, disposing this connection really closes it and ends the hold on
                // the file.
                var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
                other.Open();
                using (var cmd = other.CreateCommand())
                {
                    // Another program's exclusive hold, as a database tool keeps it; its change is in the journal.
                    cmd.CommandText = "PRAGMA locking_mode = EXCLUSIVE; INSERT INTO meta VALUES ('x', 'y'); BEGIN EXCLUSIVE; INSERT INTO meta VALUES ('z', 'w');";
                    // Row x is committed on its own, while z stays in the open transaction. That
                    // transaction outlives the command, so the lock lasts until the caller
                    // disposes the connection.
                    cmd.ExecuteNonQuery();
                }
                return other;
            default: throw new ArgumentException(damage);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnUnusableFileIsKeptAsADamagedCopyAndANewHistoryStarts(string damage)
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        byte[] before;
        HistoryOpening opening;
        // Spoil may return null, which a using statement accepts. For the locked case the block
        // keeps the lock in place throughout Open.
        using (Spoil(file, damage))
        {
            // Taken after the damage and before Open, these bytes are the reference for the copy
            // being kept unchanged.
            before = File.ReadAllBytes(file);
            opening = HistoryFile.Open(folder.path, when, new DeferredLog());
        }
        using var db = opening.database;
        Assert.NotNull(db);
        Assert.Equal(folder.File(CopyName), opening.damagedCopy);
        Assert.Equal(before, File.ReadAllBytes(folder.File(CopyName)));
        Assert.Empty(db.AllRuns());
        // Recording a run shows that the replacement accepts writes, not merely that it opens
        // empty.
        db.Record(Runs.Of(9, new DateOnly(2027, 1, 4)));
        Assert.Single(db.AllRuns());
    }

    [Fact]
    public void AHeldFileGoesAsideWithItsJournalSoTheNewOneStartsClean()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        HistoryOpening opening;
        long journal;
        using (Spoil(file, "locked"))
        {
            // Measured while the holder is still connected, since closing a WAL database can fold
            // the journal into the main file and remove it.
            journal = new FileInfo(file + "-wal").Length;
            opening = HistoryFile.Open(folder.path, when, new DeferredLog());
        }
        using var db = opening.database!;
        Assert.True(journal > 0, "the held file had no journal to keep");
        Assert.Equal(journal, new FileInfo(folder.File(CopyName + "-wal")).Length);
        Assert.Empty(db.AllRuns());
        // The new file has a meta table of its own; a zero count shows that neither the committed
        // x nor the pending z leaked into it.
        Assert.Equal(0L, Runs.Ask(file, "SELECT COUNT(*) FROM meta WHERE key IN ('x', 'z')"));
    }

    [Fact]
    public void ASecondDamageInTheSameSecondKeepsBothCopies()
    {
        using var folder = new TempFolder();
        var file = folder.File(HistoryFile.FileName);
        File.WriteAllText(file, "first");
        // The new store is closed at once so that its file can be overwritten with the second
        // piece of damage.
        HistoryFile.Open(folder.path, when, new DeferredLog()).database!.Dispose();
        File.WriteAllText(file, "second");
        HistoryFile.Open(folder.path, when, new DeferredLog()).database!.Dispose();
        Assert.Equal("first", File.ReadAllText(folder.File(CopyName)));
        // Both openings use the same time and so want the same name; the later copy takes the
        // suffix -2 rather than replacing the first.
        Assert.Equal("second", File.ReadAllText(folder.File(CopyName + "-2")));
    }

    [Fact]
    public void AnEmptyFileIsASoundNewDatabaseAndIsNotMovedAside()
    {
        using var folder = new TempFolder();
        // SQLite accepts a file of zero length as an empty database, so the schema can be created
        // in it where it stands.
        File.WriteAllBytes(folder.File(HistoryFile.FileName), Array.Empty<byte>());
        var opening = HistoryFile.Open(folder.path, when, new DeferredLog());
        using var db = opening.database;
        Assert.NotNull(db);
        Assert.Null(opening.damagedCopy);
        Assert.Empty(Directory.GetFiles(folder.path, "*.damaged-*"));
    }

    [Fact]
    public void AFolderThatCannotHoldADatabaseGivesNoStoreAndThrowsNothing()
    {
        using var folder = new TempFolder();
        // A file where the folder should be: nothing can be created under it.
        File.WriteAllText(folder.File("blocked"), "");
        // Both results are null: there is no store to use and nothing was set aside, so a caller
        // has to cope with a missing database.
        var opening = HistoryFile.Open(folder.File("blocked"), when, new DeferredLog());
        Assert.Null(opening.database);
        Assert.Null(opening.damagedCopy);
    }
}
