namespace Vexa.Engine;

/// <summary>Replaces a file so that a killed process or a power cut at any moment leaves either the old or the
/// new content, complete.</summary>
internal static class AtomicFile
{
    /// <summary>
    /// Writes the new content to a temp file in the same folder and forces it to disk, renames it over
    /// <paramref name="path"/>, then forces the folder to disk with <paramref name="syncFolder"/> so the rename
    /// itself is kept. Creates the folder when missing; I/O failures are thrown to the caller.
    /// </summary>
    public static void Replace(string path, Action<Stream> write, Func<string, bool> syncFolder)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temp = path + ".tmp";
        Directory.CreateDirectory(folder);
        // FileShare.None: a second writer fails here instead of interleaving its bytes with ours.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        syncFolder(folder);
    }
}
