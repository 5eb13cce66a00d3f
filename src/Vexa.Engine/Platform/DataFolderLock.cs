namespace Vexa.Engine;

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string dataDir, string lockFile)
    : Exception($"another game is already running on the data folder {dataDir} (it holds {lockFile})")
{
    public string dataDir { get; } = dataDir;
    public string lockFile { get; } = lockFile;
}

/// <summary>
/// One running game per data folder: an exclusive lock on <see cref="FileName"/> in the folder, held until
/// disposed. Two games on one folder would each write their own copy of the settings over the other's. The system
/// drops the lock when the process ends in any way, so a killed game never blocks the next start; the file itself
/// stays and holds nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    readonly FileStream? stream;

    DataFolderLock(string path, FileStream? stream, string? problem)
    {
        this.path = path;
        this.stream = stream;
        this.problem = problem;
    }

    public string path { get; }

    /// <summary>Why the lock could not be taken when no other game holds it (a folder that cannot be written), or
    /// null when it is held. The game then runs unguarded.</summary>
    public string? problem { get; }

    /// <summary>Takes the lock of <paramref name="dataDir"/>, creating the folder when missing.</summary>
    /// <exception cref="DataFolderInUseException">another game holds it</exception>
    public static DataFolderLock Take(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderInUseException(dataDir, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(path, null, e.Message);
        }
    }

    /// <summary>The system's answer for a file locked by another handle: a sharing or lock violation on Windows,
    /// EWOULDBLOCK from the lock call elsewhere (11 on Linux, 35 on macOS and the BSDs).</summary>
    static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult == (OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? 11 : 35);

    public void Dispose() => stream?.Dispose();
}
