/*
 * Checks how the window's size, position and fullscreen flag are saved and loaded by WindowState,
 * and how WindowSetup.For combines them with the command line. Each test works on a state file in
 * its own temporary folder. A file that cannot be used loads as null, which leads to the default
 * window instead of an error.
 */
using Vexa.Desktop;
using Vexa.Desktop.Hosting;
using Vexa.Raylib;
using Vexa.Tests.Engine.Platform;

namespace Vexa.Tests.Desktop;

/// <summary>The window's placement kept between runs in its own file, and how the next window opens from it.</summary>
public class WindowStateTests
{
    [Fact]
    public void APlacementComesBackAsItWasWritten()
    {
        using var dir = new TempFolder();
        // The "new" folder does not exist yet, so Save has to create it.
        var file = Path.Combine(dir.path, "new", WindowState.FileName);
        // A negative x is legal, as on a monitor to the left of the main one, and must survive the
        // round trip.
        var state = new WindowState { width = 1280, height = 720, x = -1500, y = 40, fullscreen = true };
        Assert.True(state.Save(file));
        Assert.Equal(state, WindowState.Load(file));
        // No temporary file may stay behind next to the saved one.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Theory]
    [InlineData(null)]                                    // no file yet
    [InlineData("")]
    [InlineData("{\"width\": 1280, \"height\":")]         // cut short
    [InlineData("[1280, 720]")]
    [InlineData("{\"width\": \"wide\", \"height\": 720}")]
    [InlineData("{\"width\": 0, \"height\": 720}")]
    [InlineData("{\"width\": 1280, \"height\": -720}")]
    [InlineData("{\"width\": 99999, \"height\": 720}")]
    public void AMissingOrDamagedFileOpensTheDefaultWindow(string? text)
    {
        using var dir = new TempFolder();
        var file = dir.File(WindowState.FileName);
        if (text != null) File.WriteAllText(file, text);
        // Zero, negative and far too large sizes make the whole file unusable; they are not pulled
        // into range.
        Assert.Null(WindowState.Load(file));

        var (host, window) = WindowSetup.For(CommandLine.Parse([]), file);
        // With neither arguments nor a saved state the window is 540 by 960, and no position is
        // restored.
        Assert.Equal((540, 960), (host.width, host.height));
        Assert.False(window.fullscreen);
        Assert.Null(window.restore);
        Assert.Equal(file, window.stateFile);
    }

    [Fact]
    public void ASizeBelowTheMinimumIsRaisedToIt()
    {
        using var dir = new TempFolder();
        var file = dir.File(WindowState.FileName);
        File.WriteAllText(file, "{\"width\": 200, \"height\": 900}");
        // Only the side that is too small changes: the width of 200 becomes MinSize while the
        // height stays 900.
        Assert.Equal((WindowState.MinSize, 900), (WindowState.Load(file)!.width, WindowState.Load(file)!.height));
    }

    /// <summary>
    /// A size on the command line replaces only the saved size, and --fullscreen turns fullscreen
    /// on while the saved size is kept.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 1280, 720, false)]                 // as it was left
    [InlineData(new string[0], true, 1280, 720, true)]
    [InlineData(new[] { "--size", "700x700" }, false, 700, 700, false)]  // the command line's size wins
    [InlineData(new[] { "--fullscreen" }, false, 1280, 720, true)]
    public void TheLastPlacementOpensTheWindowUnlessTheCommandLineSaysOtherwise(string[] args, bool wasFullscreen, int width, int height, bool fullscreen)
    {
        using var dir = new TempFolder();
        var file = dir.File(WindowState.FileName);
        new WindowState { width = 1280, height = 720, x = 10, y = 20, fullscreen = wasFullscreen }.Save(file);

        var (host, window) = WindowSetup.For(CommandLine.Parse(args), file);

        Assert.Equal((width, height), (host.width, host.height));
        Assert.Equal(fullscreen, window.fullscreen);
        // The saved position is handed on in every case, even when the size comes from the command
        // line.
        Assert.Equal((10, 20), (window.restore!.x, window.restore.y));
    }
}
