/*
 * Writes the macOS and Windows layouts as real zip files and reads them back, checking entry
 * names, Unix modes and the property list against each other. The package inputs come from the
 * shared PackageFixture, whose version 9.8.7 reappears in the expected names. Two further tests
 * cover which version strings Product.For takes and that a PE file without an icon is recognised.
 */
using System.IO.Compression;
using System.Xml.Linq;
using Vexa.Packaging;

namespace Vexa.Tests.Release;

/// <summary>The Windows and macOS archives, which cannot run here: their structure is what those systems read.</summary>
public sealed class DesktopPackagesTests(PackageFixture f) : IClassFixture<PackageFixture>
{
    ZipArchive Zip(List<PackageEntry> entries)
    {
        // A new folder per call lets the fixed file name be reused without clashes between tests.
        var file = Path.Combine(f.NewFolder(), "package.zip");
        Archives.WriteZip(entries, file);
        return ZipFile.OpenRead(file);
    }

    /// <summary>
    /// Zip keeps the Unix mode in the upper 16 bits of the external attributes. The mask drops the
    /// file type bits above the permissions: 0x81ED becomes 0x1ED, which is octal 755.
    /// </summary>
    static UnixFileMode ModeOf(ZipArchiveEntry e) => (UnixFileMode)((e.ExternalAttributes >> 16) & 0xFFF);

    [Fact]
    public void TheAppBundleNamesItsExecutableIconIdentifierAndVersionInInfoPlist()
    {
        using var zip = Zip(Layouts.MacApp(f.product, f.binary, f.icns));
        const string contents = "Brain Sprint.app/Contents/";
        Assert.Equal(
            new[] { "Info.plist", "MacOS/brain-sprint", "PkgInfo", "Resources/brain-sprint.icns" },
            zip.Entries.Select(e => e.FullName[contents.Length..]).Order());

        using var plistStream = zip.GetEntry(contents + "Info.plist")!.Open();
        var dict = XDocument.Load(plistStream).Root!.Element("dict")!.Elements().ToList();
        // A property list dict alternates key and value elements, so element 2i names the value in
        // element 2i + 1.
        var plist = Enumerable.Range(0, dict.Count / 2).ToDictionary(i => dict[2 * i].Value, i => dict[2 * i + 1].Value);
        Assert.Equal("Brain Sprint", plist["CFBundleName"]);
        Assert.Equal("com.vexagame.brainsprint", plist["CFBundleIdentifier"]);
        Assert.Equal(("9.8.7", "9.8.7"), (plist["CFBundleShortVersionString"], plist["CFBundleVersion"]));
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        // The path is built from the list's own value, so a name in the list that differs from the
        // packed file fails here.
        var executable = zip.GetEntry(contents + "MacOS/" + plist["CFBundleExecutable"]);
        Assert.NotNull(executable);
        Assert.Equal(PackageEntry.Runnable, ModeOf(executable));
        var icon = zip.GetEntry(contents + "Resources/" + plist["CFBundleIconFile"]);
        Assert.NotNull(icon);
        Assert.Equal(File.ReadAllBytes(f.icns).Length, icon.Length);
    }

    [Fact]
    public void TheWindowsArchiveHoldsTheExecutableInAVersionedFolder()
    {
        using var zip = Zip(Layouts.WindowsZip(f.product, f.binary));
        var only = Assert.Single(zip.Entries);
        Assert.Equal("brain-sprint-9.8.7-windows-x64/BrainSprint.exe", only.FullName);
    }

    /// <summary>
    /// The rejected cases cover a missing part, a prefix, a leading zero, a suffix and a trailing
    /// newline, which a .NET pattern ending in $ would let through.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", true)]
    [InlineData("12.40.7", true)]
    [InlineData("1.0", false)]
    [InlineData("v1.0.0", false)]
    [InlineData("1.00.0", false)]
    [InlineData("1.0.0-beta", false)]
    [InlineData("1.0.0\n", false)]
    [InlineData("", false)]
    public void AReleaseVersionIsThreeNumbers(string version, bool valid)
    {
        if (valid) Assert.Equal(version, Product.For(version).version);
        else Assert.Throws<ArgumentException>(() => Product.For(version));
    }

    [Fact]
    public void AnExecutableWithoutAnIconIsToldApart()
    {
        // A real PE file with resources (a version block) but no icon group.
        Assert.False(WindowsIcon.IsEmbedded(typeof(DesktopPackagesTests).Assembly.Location));
    }
}
