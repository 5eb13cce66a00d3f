using System.Globalization;

namespace Vexa.Packaging;

/// <summary>What goes where in each release package. The game's files come from a publish folder and the icon
/// files from the game's own icon export.</summary>
public static class Layouts
{
    /// <summary>Where the Debian package puts the game, and the command it adds to the games' path.</summary>
    public const string DebInstallDir = "opt/" + Product.PackageName, DebCommand = "usr/games/" + Product.PackageName;

    /// <summary>The Linux archive: the game, its icons, the menu entry and the scripts that install it for the
    /// user and take it away again.</summary>
    public static List<PackageEntry> LinuxTarball(Product product, string binary, string iconDir)
    {
        var top = product.ArtifactName("linux-x64") + "/";
        var entries = new List<PackageEntry>
        {
            PackageEntry.File(top + Product.PackageName, binary, PackageEntry.Runnable),
            PackageEntry.Text(top + DesktopEntry.FileName, DesktopEntry.Text(product, LinuxScripts.ExecPlaceholder)),
            PackageEntry.Text(top + "install.sh", LinuxScripts.Install(product), PackageEntry.Runnable),
            PackageEntry.Text(top + "uninstall.sh", LinuxScripts.Uninstall, PackageEntry.Runnable),
        };
        entries.AddRange(HicolorIcons(top + "icons/hicolor/", iconDir));
        return entries;
    }

    /// <summary>The Debian package's tree: the game under /opt, a command in /usr/games, the menu entry and the
    /// icons where the desktop looks for them, and the control file.</summary>
    public static List<PackageEntry> DebTree(Product product, string binary, string iconDir)
    {
        var entries = new List<PackageEntry>
        {
            PackageEntry.File(DebInstallDir + "/" + Product.PackageName, binary, PackageEntry.Runnable),
            PackageEntry.Link(DebCommand, "/" + DebInstallDir + "/" + Product.PackageName),
            PackageEntry.Text("usr/share/applications/" + DesktopEntry.FileName, DesktopEntry.Text(product, "/" + DebCommand)),
        };
        entries.AddRange(HicolorIcons("usr/share/icons/hicolor/", iconDir));
        long bytes = entries.Sum(e => e.Length);
        entries.Insert(0, PackageEntry.Text("DEBIAN/control", DebControl(product, (bytes + 1023) / 1024)));
        return entries;
    }

    /// <summary>The runtime's Unicode library, under the names Debian and Ubuntu releases give it.</summary>
    const string IcuAlternatives = "libicu76 | libicu74 | libicu72 | libicu71 | libicu70 | libicu67";

    public static string DebControl(Product product, long installedKiB) => $"""
        Package: {Product.PackageName}
        Version: {product.version}
        Architecture: amd64
        Maintainer: {Product.Maintainer}
        Installed-Size: {installedKiB.ToString(CultureInfo.InvariantCulture)}
        Depends: libc6, libgl1, libx11-6, libxcursor1, libxrandr2, libxinerama1, libxi6, libfontconfig1, {IcuAlternatives}
        Recommends: fonts-noto-cjk, libssl3 | libssl1.1
        Section: games
        Priority: optional
        Description: {Product.Summary}
         Every mini-game is a level with up to three stars; progress, high scores and the last seven
         scores are kept between runs. Texts in Simplified Chinese, Traditional Chinese and English.

        """;

    /// <summary>The Windows archive: the single executable (its icon embedded by the build) in a named folder.</summary>
    public static List<PackageEntry> WindowsZip(Product product, string exe) =>
        [PackageEntry.File(product.ArtifactName("windows-x64") + "/" + Product.WindowsExe, exe, PackageEntry.Runnable)];

    /// <summary>The macOS application bundle.</summary>
    public static List<PackageEntry> MacApp(Product product, string binary, string icns)
    {
        var contents = Product.Name + ".app/Contents/";
        return
        [
            PackageEntry.Text(contents + "Info.plist", MacInfoPlist.Text(product)),
            PackageEntry.Text(contents + "PkgInfo", "APPL????"),
            PackageEntry.File(contents + "MacOS/" + Product.PackageName, binary, PackageEntry.Runnable),
            PackageEntry.File(contents + "Resources/" + MacInfoPlist.IconFile, icns),
        ];
    }

    /// <summary>The PNG icons in an icon theme's size folders, named as the menu entry's Icon= asks.</summary>
    static IEnumerable<PackageEntry> HicolorIcons(string theme, string iconDir) =>
        Product.IconSizes.Select(size => PackageEntry.File(
            $"{theme}{size}x{size}/apps/{Product.PackageName}.png",
            Path.Combine(iconDir, $"{Product.PackageName}-{size}.png")));
}
