/*
 * Builds the Linux tarball and the Debian package from the shared PackageFixture and checks them
 * with real tools. The tarball is read back entry by entry, then unpacked so that its install and
 * uninstall scripts run against a temporary home. The Debian tree is written to disk, built with
 * dpkg-deb and queried through the same program. The menu entry's text is also parsed on its own.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Vexa.Packaging;

namespace Vexa.Tests.Release;

/// <summary>The Linux archive and the Debian package: what they hold, with which permissions, and that the
/// archive's scripts and dpkg put the game, its menu entry and its icons where a desktop finds them.</summary>
public sealed class LinuxPackageTests(PackageFixture f) : IClassFixture<PackageFixture>
{
    /// <summary>
    /// Holds the version of PackageFixture, so the two must change together.
    /// </summary>
    const string Top = "brain-sprint-9.8.7-linux-x64/";

    /// <summary>
    /// Writes the archive and indexes its entries by full name. The file path goes out as well, for
    /// the test that unpacks it.
    /// </summary>
    Dictionary<string, TarEntry> Tarball(out string file)
    {
        file = Path.Combine(f.NewFolder(), "game.tar.gz");
        Archives.WriteTarGz(Layouts.LinuxTarball(f.product, f.binary, f.icons), file);
        var entries = new Dictionary<string, TarEntry>();
        using var gzip = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
        // Copying the data lets the returned entries outlive the reader and the stream, which are
        // disposed on return.
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry(copyData: true) is { } e) entries[e.Name] = e;
        return entries;
    }

    [Fact]
    public void TheArchiveHoldsOneVersionedFolderWithRunnableGameAndScriptsOwnedByRoot()
    {
        var entries = Tarball(out _);
        Assert.All(entries.Keys, name => Assert.StartsWith(Top, name));
        foreach (var name in new[] { "brain-sprint", "install.sh", "uninstall.sh" })
            Assert.Equal(PackageEntry.Runnable, entries[Top + name].Mode);
        Assert.Equal(PackageEntry.Plain, entries[Top + "brain-sprint.desktop"].Mode);
        foreach (var size in Product.IconSizes)
            Assert.Equal(TarEntryType.RegularFile, entries[$"{Top}icons/hicolor/{size}x{size}/apps/brain-sprint.png"].EntryType);
        // User and group 0 keep the id of the building account out of the archive.
        Assert.All(entries.Values, e => Assert.Equal((0, 0), (e.Uid, e.Gid)));
    }

    [Fact]
    public void TheMenuEntryNamesTheGameInEachLanguageWithItsIconAndWindowClass()
    {
        // Empty lines are dropped, so the section header must be the first line with content.
        var lines = DesktopEntry.Text(f.product, "/usr/games/brain-sprint").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = lines.Skip(1).Select(line =>
        {
            // Splits at the first equals sign, so a value may contain more of them. An index of 0
            // would mean an empty key and fails too.
            var eq = line.IndexOf('=');
            Assert.True(eq > 0, $"not a key=value line: {line}");
            return (key: line[..eq], value: line[(eq + 1)..]);
        }).ToList();
        // Comes before ToDictionary, which would throw on a repeated key instead of failing an
        // assertion.
        Assert.Equal(keys.Count, keys.Select(k => k.key).Distinct().Count());
        var entry = keys.ToDictionary(k => k.key, k => k.value);
        Assert.Equal(("Brain Sprint", "最强脑力", "最強腦力"), (entry["Name"], entry["Name[zh_CN]"], entry["Name[zh_TW]"]));
        Assert.Equal("每天一分钟，让大脑更灵活", entry["Comment[zh_CN]"]);
        Assert.Equal(("Application", "/usr/games/brain-sprint", "brain-sprint"), (entry["Type"], entry["Exec"], entry["Icon"]));
        Assert.Contains("Game", entry["Categories"].Split(';'));
        Assert.Equal(Vexa.Raylib.WindowOptions.DefaultTitle, entry["StartupWMClass"]); // X11 classes the window by its title
        Assert.Equal("9.8.7", entry["X-AppVersion"]);
    }

    [Fact]
    public void InstallPutsTheGameEntryAndIconsUnderTheHomeAndUninstallTakesThemButNotTheProgress()
    {
        Tarball(out var file);
        var root = f.NewFolder();
        // The space makes the scripts fail if they leave a path unquoted.
        var home = Path.Combine(root, "home with space");
        var unpacked = Path.Combine(root, "unpacked");
        Directory.CreateDirectory(unpacked);
        TarFile.ExtractToDirectory(new GZipStream(File.OpenRead(file), CompressionMode.Decompress), unpacked, overwriteFiles: false);
        var share = Path.Combine(home, ".local", "share");
        // Saved progress sits beside the game's install folder under the same share folder. It is
        // planted before installing, so both scripts run with it present.
        var progress = Path.Combine(share, "vexa-brain", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        File.WriteAllText(progress, "{}");
        // ToolRun replaces the whole environment with this one. HOME steers the scripts into the
        // temporary folder, and PATH gives them the system tools.
        var env = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" };
        var folder = Path.Combine(unpacked, Top);

        var install = ToolRun.Run(Path.Combine(folder, "install.sh"), [], env);
        Assert.True(install.exitCode == 0, install.stderr);
        var game = Path.Combine(share, "brain-sprint", "brain-sprint");
        var entry = File.ReadAllLines(Path.Combine(share, "applications", "brain-sprint.desktop"));
        // The installed entry needs quotes around the command because the home path contains a
        // space.
        Assert.Contains($"Exec=\"{game}\"", entry);
        Assert.Contains("Icon=brain-sprint", entry);
        foreach (var size in Product.IconSizes)
            Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "brain-sprint.png")), $"no {size} px icon");
        // Starting the installed copy shows that it kept its content and its execute permission;
        // the fixture's game is a script that prints this line.
        Assert.Equal("Brain Sprint 9.8.7\n", ToolRun.Run(game, [], env).stdout);

        var uninstall = ToolRun.Run(Path.Combine(folder, "uninstall.sh"), [], env);
        Assert.True(uninstall.exitCode == 0, uninstall.stderr);
        Assert.False(File.Exists(game));
        Assert.False(File.Exists(Path.Combine(share, "applications", "brain-sprint.desktop")));
        // Searches the whole icon tree, so an icon left behind in any size folder fails.
        Assert.Empty(Directory.GetFiles(Path.Combine(share, "icons"), "brain-sprint.png", SearchOption.AllDirectories));
        // The content is compared too, so a file that was emptied or rewritten would fail.
        Assert.Equal("{}", File.ReadAllText(progress));
    }

    [Fact]
    public void TheDebianPackageNamesItsVersionAndInstallsTheCommandEntryAndIcons()
    {
        if (OperatingSystem.IsWindows()) return; // dpkg-deb and symbolic links: Linux only
        var folder = f.NewFolder();
        var tree = Path.Combine(folder, "tree");
        var deb = Path.Combine(folder, "game.deb");
        Archives.WriteTree(Layouts.DebTree(f.product, f.binary, f.icons), tree);
        // The option records root as owner without the test running as root; the root/root
        // patterns below depend on it.
        var build = ToolRun.Run("dpkg-deb", ["--root-owner-group", "--build", tree, deb]);
        Assert.True(build.exitCode == 0, build.stderr);

        var fields = ToolRun.Run("dpkg-deb", ["--field", deb, "Package", "Version", "Architecture", "Section"]).stdout;
        Assert.Equal("Package: brain-sprint\nVersion: 9.8.7\nArchitecture: amd64\nSection: games\n", fields);
        var contents = ToolRun.Run("dpkg-deb", ["--contents", deb]).stdout;
        // The command on the path is a symbolic link into /opt, which the listing prints with an
        // arrow.
        Assert.Contains("./usr/games/brain-sprint -> /opt/brain-sprint/brain-sprint", contents);
        // The trailing newline ends the match at the full path, so a longer name with the same
        // beginning does not count.
        Assert.Matches(@"-rwxr-xr-x root/root .* \./opt/brain-sprint/brain-sprint\n", contents);
        Assert.Matches(@"-rw-r--r-- root/root .* \./usr/share/applications/brain-sprint\.desktop\n", contents);
        foreach (var size in Product.IconSizes)
            Assert.Contains($"./usr/share/icons/hicolor/{size}x{size}/apps/brain-sprint.png", contents);
        // Read from the tree that was packed, since the listing shows names and modes but no file
        // content.
        Assert.Contains("Exec=/usr/games/brain-sprint", File.ReadAllText(Path.Combine(tree, "usr/share/applications/brain-sprint.desktop")));
    }
}
