using System.Text.RegularExpressions;

namespace Vexa.Packaging;

/// <summary>What every package says about the game, and the one version it is built for.</summary>
public sealed partial record Product(string version)
{
    public const string Name = "Brain Sprint";
    /// <summary>The package, executable and icon name on Linux.</summary>
    public const string PackageName = "brain-sprint";
    public const string Identifier = "com.vexagame.brainsprint";
    public const string Summary = "Brain-training game: 21 short, timed puzzle mini-games";
    public const string Maintainer = "Vexa Game Studio <support@vexagame.example>";
    public const string WindowsExe = "BrainSprint.exe";
    /// <summary>The window's class on X11, which the window system takes from the title; the menu entry names it
    /// so the taskbar groups the running window under the entry's icon.</summary>
    public const string WindowClass = Name;

    /// <summary>Icon sizes the packages install (hicolor theme folders, PNG files named by size).</summary>
    public static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>A release version: three numbers (what Debian, Windows and macOS all read as a version).</summary>
    public static Product For(string version) =>
        VersionPattern().IsMatch(version) ? new Product(version) : throw new ArgumentException($"a release version is three numbers like 1.2.0, not '{version}'");

    /// <summary>The base of the artifacts' file names, e.g. brain-sprint-1.0.0-linux-x64.</summary>
    public string ArtifactName(string platform) => $"{PackageName}-{version}-{platform}";

    [GeneratedRegex(@"^(0|[1-9][0-9]{0,4})\.(0|[1-9][0-9]{0,4})\.(0|[1-9][0-9]{0,4})\z")]
    private static partial Regex VersionPattern();
}
