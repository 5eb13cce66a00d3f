/*
 * Checks three device-facing services by calling the static façades a game uses and reading the
 * result from the runtime this class creates. The runtime has to exist before a façade is called,
 * since log lines and opened addresses are looked up on it. A recording delegate replaces the
 * browser, so the address tests see what would have been opened. The last test calls the desktop
 * opener directly, without that delegate.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

/// <summary>Random integers, the log switch and opening addresses, through the static façades the game calls.</summary>
public sealed class DeviceRequestTests : IDisposable
{
    readonly GameRuntime runtime = new(seed: 3);
    readonly List<string> browser = new();

    /// <summary>
    /// The delegate answers with a completed task, which is why
    /// OnlyHttpAndHttpsAddressesReachTheBrowser can expect isDone right after the call, without
    /// stepping a frame.
    /// </summary>
    public DeviceRequestTests() => runtime.device.openBrowser = url =>
    {
        browser.Add(url);
        return Task.FromResult(BrowserAnswer.Opened);
    };

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)] // either order
    [InlineData(-2, 2)]
    [InlineData(5, 5)]
    public void RandomIntegerReachesBothEndsAndNothingOutside(int a, int b)
    {
        int lo = Math.Min(a, b), hi = Math.Max(a, b);
        // The set counts distinct results: for -2 and 2 it must end with 2 - (-2) + 1 = 5 values,
        // for 5 and 5 with one. With at most five candidates, 2000 draws leave practically no
        // chance of missing one.
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            var v = Rand.Range(a, b);
            Assert.InRange(v, lo, hi);
            seen.Add(v);
        }
        Assert.Equal(hi - lo + 1, seen.Count);
    }

    [Fact]
    public void RandomIntegerOverTheWholeRangeStaysInside()
    {
        for (int i = 0; i < 1000; i++) Rand.Range(int.MinValue, int.MaxValue); // no overflow past either end
        // The upper end is inclusive, so computing it as int.MaxValue + 1 would wrap round; this
        // narrow range would show it.
        Assert.InRange(Rand.Range(int.MaxValue - 1, int.MaxValue), int.MaxValue - 1, int.MaxValue);
    }

    [Fact]
    public void LogSwitchOffWritesNothingAtAnyLevel()
    {
        Log.enabled = false;
        Log.Info("hidden info");
        Log.Error("hidden error");
        Assert.DoesNotContain(runtime.log.lines, l => l.text.StartsWith("hidden", StringComparison.Ordinal));
        Log.enabled = true;
        Log.Error("shown error");
        Assert.Contains((LogLevel.Error, "shown error"), runtime.log.lines);
    }

    [Theory]
    [InlineData("https://example.com/privacy?a=1", true)]
    [InlineData("HTTP://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("C:\\Windows\\System32\\calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void OnlyHttpAndHttpsAddressesReachTheBrowser(string url, bool opened)
    {
        var opening = Application.OpenURL(url);
        Assert.True(opening.isDone);
        Assert.Equal(opened, opening.opened);
        Assert.Equal(opened ? 1 : 0, browser.Count);
        Assert.Equal(opened ? 1 : 0, runtime.device.openedUrls.Count);
        if (!opened) Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("file:///tmp/x")]
    [InlineData("notepad.exe")]
    public async Task TheDesktopOpenerRefusesNonWebAddressesItself(string url)
    {
        var answer = SystemBrowser.Open(url); // must answer at once, never start a program
        // Checked before the await, which would otherwise hide an answer that came late.
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal(BrowserAnswer.Failed("only http and https addresses are opened"), await answer);
    }
}
