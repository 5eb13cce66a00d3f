using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// Forces a folder's own entries to disk. Forcing a file to disk does not cover its name: after a rename the
/// folder still holds the old entry until the system writes the folder back, so a power cut can undo the rename.
/// </summary>
internal static partial class FolderSync
{
    const int ReadOnly = 0;

    /// <summary>Whether the folder's entries were forced to disk. False on Windows, where a folder cannot be opened
    /// for this and the file system's journal keeps the rename, and when the system refuses.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            var fd = Open(folder, ReadOnly);
            if (fd < 0) return false;
            try { return FSync(fd) == 0; }
            finally { Close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
