/*
 * Builds a tiny library project that uses the exported .ico as its application icon, then asks
 * WindowsIcon whether the result carries it. This covers both the compiler accepting the file and
 * the packager's check finding it.
 */
using Vexa.Packaging;

namespace Vexa.Tests.Release;

/// <summary>The game's .ico goes through the compiler's icon embedding, as the Windows build does with it.</summary>
public sealed class WindowsIconTests(ExportedIcons icons) : IClassFixture<ExportedIcons>
{
    [Fact]
    public void TheCompilerTakesTheExportedIcoAndThePackagerFindsItInTheBuiltFile()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("IconProbe.csproj"), $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <TargetFramework>net10.0</TargetFramework>
                <OutputType>Library</OutputType>
                <ApplicationIcon>{icons.File("brain-sprint.ico")}</ApplicationIcon>
              </PropertyGroup>
            </Project>
            """);
        File.WriteAllText(temp.File("Probe.cs"), "public static class Probe { }");
        // No environment is passed, so dotnet inherits the caller's settings. The longer limit
        // leaves time for restore and compilation.
        var build = ToolRun.Run("dotnet", ["build", temp.path, "-o", temp.File("out"), "-nologo", "-v", "q"], timeoutSeconds: 180);
        // Standard output is included because dotnet build reports its errors there.
        Assert.True(build.exitCode == 0, build.stdout + build.stderr);
        Assert.True(WindowsIcon.IsEmbedded(temp.File("out/IconProbe.dll")), "the built file has no icon group");
    }
}
