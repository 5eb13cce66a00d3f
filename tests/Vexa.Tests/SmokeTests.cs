/*
 * Starts the game's content on a headless host and checks that three requested frames are counted
 * as three.
 */
using Vexa.Engine;

namespace Vexa.Tests;

public class SmokeTests
{
    [Fact]
    public void HeadlessHostRunsFrames()
    {
        using var host = new HeadlessHost(new HostOptions { dataDir = Path.Combine(Path.GetTempPath(), "vexa-smoke-" + Guid.NewGuid()) }, new Vexa.Game.GameContent());
        host.RunFrames(3);
        Assert.Equal(3, host.runtime.clock.frameCount);
    }
}
