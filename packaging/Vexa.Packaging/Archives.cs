using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;

namespace Vexa.Packaging;

/// <summary>Writes a package's entries as a .tar.gz, a .zip or a folder tree, keeping each entry's permissions
/// (so the game's executable stays runnable once unpacked) and owning everything by root in archives.</summary>
public static class Archives
{
    static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    const UnixFileMode FolderMode = PackageEntry.Runnable | UnixFileMode.UserWrite;

    public static void WriteTarGz(IReadOnlyList<PackageEntry> entries, string file)
    {
        using var output = System.IO.File.Create(file);
        using var gzip = new GZipStream(output, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Gnu);
        foreach (var folder in Folders(entries))
            tar.WriteEntry(Owned(new GnuTarEntry(TarEntryType.Directory, folder + "/") { Mode = FolderMode }));
        foreach (var e in entries)
        {
            if (e.linkTarget != null)
            {
                tar.WriteEntry(Owned(new GnuTarEntry(TarEntryType.SymbolicLink, e.path) { LinkName = e.linkTarget, Mode = e.mode }));
                continue;
            }
            using var data = e.Open();
            tar.WriteEntry(Owned(new GnuTarEntry(TarEntryType.RegularFile, e.path) { Mode = e.mode, DataStream = data }));
        }
    }

    static GnuTarEntry Owned(GnuTarEntry entry)
    {
        entry.Uid = entry.Gid = 0;
        entry.UserName = entry.GroupName = "root";
        entry.ModificationTime = Stamp;
        return entry;
    }

    /// <summary>A zip whose entries carry Unix permissions, which unzip and the macOS archive tool restore.</summary>
    public static void WriteZip(IReadOnlyList<PackageEntry> entries, string file)
    {
        System.IO.File.Delete(file);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var e in entries)
        {
            if (e.linkTarget != null) throw new ArgumentException($"a zip holds no links: {e.path}");
            var entry = zip.CreateEntry(e.path, CompressionLevel.Optimal);
            entry.ExternalAttributes = (int)(UnixRegularFile | (uint)e.mode) << 16;
            entry.LastWriteTime = Stamp;
            using var data = e.Open();
            using var target = entry.Open();
            data.CopyTo(target);
        }
    }

    const uint UnixRegularFile = 0x8000; // S_IFREG

    /// <summary>The entries as files under <paramref name="root"/> (replaced if it exists), for tools that pack a
    /// folder (dpkg-deb).</summary>
    [UnsupportedOSPlatform("windows")]
    public static void WriteTree(IReadOnlyList<PackageEntry> entries, string root)
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        foreach (var folder in Folders(entries).Prepend(""))
        {
            var path = Path.Combine(root, folder);
            Directory.CreateDirectory(path);
            System.IO.File.SetUnixFileMode(path, FolderMode); // whatever the umask
        }
        foreach (var e in entries)
        {
            var path = Path.Combine(root, e.path);
            if (e.linkTarget != null) { System.IO.File.CreateSymbolicLink(path, e.linkTarget); continue; }
            using (var data = e.Open())
            using (var target = System.IO.File.Create(path)) data.CopyTo(target);
            System.IO.File.SetUnixFileMode(path, e.mode);
        }
    }

    /// <summary>Every folder the entries lie in, parents first.</summary>
    static IEnumerable<string> Folders(IReadOnlyList<PackageEntry> entries) =>
        entries.SelectMany(e => Parents(e.path)).Distinct().Order(StringComparer.Ordinal);

    static IEnumerable<string> Parents(string path)
    {
        for (int i = path.IndexOf('/'); i > 0; i = path.IndexOf('/', i + 1)) yield return path[..i];
    }
}
