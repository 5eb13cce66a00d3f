using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// Forces a folder's own entries to disk. Forcing a file to disk does not cover its name: after a rename the
/// folder still holds the old entry until the system writes the folder back, so a power cut can undo the rename.
/// </summary>
internal static class FolderSync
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

    // Runtime-marshalled imports: the generated kind needs unsafe code, which only the renderer's project allows.
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
