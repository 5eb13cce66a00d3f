/*
 * Gives a test its own folder, named by a fresh GUID so that tests don't share files.
 */
namespace Vexa.Tests.Engine.Platform;

/// <summary>A fresh folder under the temp folder, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The initializer of path runs before this body, so it is already set.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "vexa-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
