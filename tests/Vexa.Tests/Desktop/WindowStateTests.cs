/*
 * Covers the way from a saved window placement to the rectangle the next window opens with.
 * WindowState writes and reads the file, WindowSetup merges it with the command line into host and
 * window options, and WindowFit places the result on the monitors. The tests write the file into a
 * temporary folder and check each stage's result, so no window is opened.
 */
using Vexa.Desktop;
using Vexa.Desktop.Hosting;
using Vexa.Raylib;

namespace Vexa.Tests.Desktop;

/// <summary>The window's placement kept between runs in its own file, and how the next window opens from it.</summary>
public class WindowStateTests
{
    [Fact]
    public void APlacementComesBackAsItWasWritten()
    {
        using var dir = new TempFolder();
        // The "new" folder does not exist yet, so saving has to create it.
        var file = Path.Combine(dir.path, "new", WindowState.FileName);
        // A negative x is a valid corner, as on a monitor left of the main one, and must survive
        // the round trip.
        var state = new WindowState { width = 1280, height = 720, x = -1500, y = 40, fullscreen = true };
        Assert.True(state.Save(file));
        Assert.Equal(state, WindowState.Load(file));
        Assert.False(File.Exists(file + ".tmp"));
    }

    /// <summary>
    /// Each row must load as null, not throw. Zero, negative and oversized sides count as damage,
    /// whereas a side that is merely too small is raised to the minimum.
    /// </summary>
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
        Assert.Null(WindowState.Load(file));

        var (host, window) = WindowSetup.For(CommandLine.Parse([]), file);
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
        // Each side is limited by itself: the width of 200 is raised, the height of 900 stays.
        Assert.Equal((WindowState.MinSize, 900), (WindowState.Load(file)!.width, WindowState.Load(file)!.height));
    }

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
        // The saved corner is kept in every row, even when the command line replaces the size or
        // asks for fullscreen.
        Assert.Equal((10, 20), (window.restore!.x, window.restore.y));
    }

    static readonly DesktopArea FullHd = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x = 1920, exactly where the first monitor ends, so the two share an edge without a
    /// gap.
    /// </summary>
    static readonly DesktopArea RightOfIt = new(1920, 0, 2560, 1440);

    /// <summary>
    /// The size is cut to the monitor first, then the corner is moved just far enough to keep the
    /// window whole: 1280x720 at 1500,900 goes to 1920 - 1280 = 640 and 1080 - 720 = 360. On the
    /// second monitor a height of 1400 leaves y at most 1440 - 1400 = 40. Without a corner, or with
    /// one on no monitor, the window is centred: (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60.
    /// </summary>
    [Theory]
    // window.json's size and corner; what the window opens with on one monitor, or two side by side
    [InlineData("{\"width\": 16384, \"height\": 16384, \"x\": 10, \"y\": 20}", 1, "", "1920x1080+0+0")]
    [InlineData("{\"width\": 9000, \"height\": 700, \"x\": 100, \"y\": 100}", 1, "", "1920x700+0+100")]
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 1500, \"y\": 900}", 1, "", "1280x720+640+360")]    // moved back onto the monitor
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 150, \"y\": 100}", 1, "", "1280x720+150+100")]     // fits: as it was
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 3000, \"y\": 200}", 2, "", "1280x720+3000+200")]   // on the second monitor
    [InlineData("{\"width\": 2000, \"height\": 1400, \"x\": 2000, \"y\": 100}", 2, "", "2000x1400+2000+40")]  // fits the larger second one only
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 3000, \"y\": 200}", 1, "", "1280x720+320+180")]    // that monitor is gone: centred
    [InlineData("{\"width\": 540, \"height\": 960}", 1, "", "540x960+690+60")]
    [InlineData(null, 1, "", "540x960+690+60")]
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 10, \"y\": 20}", 1, "4000x3000", "1920x1080+0+0")]  // --size has the same limits
    [InlineData(null, 1, "200x100", "360x360+780+360")]
    public void TheWindowOpensNoLargerThanItsMonitorAndWhollyOnIt(string? file, int monitors, string size, string opens)
    {
        using var dir = new TempFolder();
        var path = dir.File(WindowState.FileName);
        if (file != null) File.WriteAllText(path, file);
        // An empty size stands for no --size option, leaving the size to the file or the default.
        var (host, window) = WindowSetup.For(CommandLine.Parse(size == "" ? [] : ["--size", size]), path);
        DesktopArea[] areas = monitors == 1 ? [FullHd] : [FullHd, RightOfIt];

        var p = WindowFit.Fit(WindowFit.Asked(host, window), areas, current: 0);

        Assert.Equal(opens, $"{p.width}x{p.height}+{p.x}+{p.y}");
    }
}
