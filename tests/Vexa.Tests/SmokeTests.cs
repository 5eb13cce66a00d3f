using Vexa.Engine;

namespace Vexa.Tests;

public class SmokeTests
{
    [Fact]
    public void HeadlessHostRunsFrames()
    {
        // Declared first, so it is removed after the host has closed its files.
        using var folder = new TempFolder("smoke", create: false);
        using var host = new HeadlessHost(new HostOptions { dataDir = folder.path }, new Vexa.Game.GameContent());
        host.RunFrames(3);
        Assert.Equal(3, host.runtime.clock.frameCount);
    }
}
