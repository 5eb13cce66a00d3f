using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

/// <summary>A frame step longer than a quarter second (a stall, a window drag, a debugger stop) counts as a quarter
/// second, so nothing in the game jumps ahead by the length of the stall.</summary>
public class ClockTests
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(1f, 0.25f)]
    [InlineData(30f, 0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0f)]
    public void AFrameStepCountsAtMostAQuarterSecond(float step, float counted)
    {
        using var world = new CoreWorld();
        var clock = world.runtime.clock;
        world.runtime.Step(step);
        Assert.Equal((counted, counted, counted, 1), (clock.deltaTime, (float)clock.time, (float)clock.unscaledTime, clock.frameCount));
        world.runtime.Step(step);
        Assert.Equal((counted, 2 * counted, 2 * counted), (clock.deltaTime, (float)clock.time, (float)clock.unscaledTime));
    }

    [Fact]
    public void WhilePausedAStallStillCountsAQuarterSecondOfUnscaledTimeAndNoGameTime()
    {
        using var world = new CoreWorld();
        var clock = world.runtime.clock;
        clock.paused = true;
        world.runtime.Step(2f);
        Assert.Equal((0f, 0.0, 0.25), (clock.deltaTime, clock.time, clock.unscaledTime));
    }

    [Fact]
    public void ATimedCallWaitsOutItsDelayInQuarterSecondsAcrossStalls()
    {
        TimedCallTests.Timed? timed = null;
        using var world = new CoreWorld(_ => timed = new GameObject("timed").AddComponent<TimedCallTests.Timed>());
        timed!.Invoke("Ping", 0.6f);
        var pingsAfterEachStall = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            world.runtime.Step(1f);
            pingsAfterEachStall.Add(timed.pings);
        }
        Assert.Equal(new[] { 0, 0, 1 }, pingsAfterEachStall); // 0.25, 0.5, then 0.75 s: due at the third
    }
}
