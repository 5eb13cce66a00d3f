using Vexa.Packaging;

namespace Vexa.Tests.Release;

/// <summary>What a package is made from in the tests: the real exported icons and a stand-in game, a script that
/// prints the version line as the game does, so an installed command can be started.</summary>
public sealed class PackageFixture : IDisposable
{
    public const string Version = "9.8.7";
    readonly ExportedIcons exported = new();
    readonly TempFolder work = new();

    public PackageFixture()
    {
        binary = work.File("game");
        File.WriteAllText(binary, $"#!/bin/sh\necho \"Brain Sprint {Version}\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(binary, PackageEntry.Runnable);
    }

    public Product product { get; } = Product.For(Version);
    public string binary { get; }
    public string icons => exported.path;
    public string icns => exported.File(MacInfoPlist.IconFile);

    /// <summary>A fresh folder for one test's output, removed with the fixture.</summary>
    public string NewFolder()
    {
        var path = work.File(Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    public void Dispose()
    {
        exported.Dispose();
        work.Dispose();
    }
}
