namespace Vexa.Tests;

/// <summary>
/// The tests' one way to a folder of their own under the temp folder, named "vexa-NAME-" and a fresh id, removed
/// afterwards. A data folder the game makes itself (to test a first launch) is only named here (<see cref="NewPath"/>).
/// </summary>
sealed class TempFolder : IDisposable
{
    /// <summary>A new folder, made at once unless <paramref name="create"/> is false.</summary>
    public TempFolder(string name = "test", bool create = true)
    {
        path = NewPath(name);
        if (create) Directory.CreateDirectory(path);
    }

    public string path { get; }

    public string File(string name) => Path.Combine(path, name);

    /// <summary>A path for a new folder, not made yet.</summary>
    public static string NewPath(string name) => Path.Combine(Path.GetTempPath(), $"vexa-{name}-{Guid.NewGuid():N}");

    /// <summary>Removes a folder and what it holds; one still in use or already gone is left to the system.</summary>
    public static void Delete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public void Dispose() => Delete(path);
}
