using Vexa.Desktop;
using Vexa.Desktop.Hosting;
using Vexa.Engine;

namespace Vexa.Tests.Desktop;

/// <summary>The real game fixes its own frame rate at start-up; <c>--fps</c> paces the host over it for the whole run.</summary>
public sealed class FrameRateTests : IDisposable
{
    readonly string dataDir = TempFolder.NewPath("e2e");

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }

    [Theory]
    [InlineData(new string[0], 30)]
    [InlineData(new[] { "--fps", "0" }, 0)]
    [InlineData(new[] { "--fps", "144" }, 144)]
    public void TheHostPacesToTheOptionOverTheGamesOwnRate(string[] fps, int paced)
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDir, "--seed", "3", .. fps]);
        using var host = new HeadlessHost(options.ToHostOptions(), new Vexa.Game.GameContent());
        var driver = new HeadlessDriver(host, fast: false);
        var clock = host.runtime.clock;
        for (int i = 0; i < 300 && clock.targetFrameRate != 30; i++) host.RunFrames(1);
        host.RunFrames(60); // the whole run, past the start-up

        Assert.Equal(30, clock.targetFrameRate); // the game's rule stands
        Assert.Equal(paced, driver.framesPerSecond);
    }
}
