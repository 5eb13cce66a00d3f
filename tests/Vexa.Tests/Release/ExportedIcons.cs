using Vexa.Desktop.Hosting;

namespace Vexa.Tests.Release;

/// <summary>The game's icon files, exported once into a temp folder for the tests that read or pack them.</summary>
public sealed class ExportedIcons : IDisposable
{
    readonly TempFolder folder = new();

    public ExportedIcons() => written = AppIconFiles.Write(folder.path);

    public IReadOnlyList<string> written { get; }
    public string path => folder.path;
    public string File(string name) => folder.File(name);

    public void Dispose() => folder.Dispose();
}
