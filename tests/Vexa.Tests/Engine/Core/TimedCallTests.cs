/*
 * Checks calls armed by method name with a delay: the frame in which they fire, how they are
 * cancelled, and what happens to them on destroyed or inactive objects. Tests arm calls on a Timed
 * component, advance a CoreWorld by frames or seconds, and compare its counters. Time moves in
 * whole frames, so a call fires on the first frame that reaches its delay, and a call re-armed
 * while firing waits for a later frame.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class TimedCallTests
{
    /// <summary>Counts its calls; <see cref="Tick"/> re-arms itself like a countdown chain.</summary>
    public sealed class Timed : Component
    {
        public int ticks, pings;
        public float chainDelay = 0.01f;
        /// <summary>
        /// On by default, so tests that need a single Tick must clear it first.
        /// </summary>
        public bool chain = true;
        public readonly List<int> tickFrames = new();
        public Timed? cancelTarget;

        /// <summary>
        /// Reached through its name as a string, so renaming it breaks the tests that pass "Tick".
        /// </summary>
        void Tick()
        {
            ticks++;
            tickFrames.Add(Time.frameCount);
            if (chain) Invoke(nameof(Tick), chainDelay);
        }

        void Ping() => pings++;

        void CancelOther() { cancelTarget?.CancelInvoke(); }

        public int Answer() => 42; // not a timed-call target: it returns a value
    }

    /// <summary>
    /// Needs a CoreWorld created beforehand, since the new object is given no runtime and lands in
    /// the current one.
    /// </summary>
    static Timed Make() => new GameObject("timed").AddComponent<Timed>();

    [Theory]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(1f / 30f, 0.6f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(0.05f, 0.1f)]
    public void FiresOnTheFirstFrameThatReachesTheDelay(float frameTime, float delay)
    {
        using var w = new CoreWorld { frameTime = frameTime };
        var t = Make();
        t.chain = false;
        t.Invoke("Tick", delay);
        // Rounding removes float noise before the ceiling. A delay of 0.5 s at 1/60 s per frame is
        // frame 30, but a quotient a hair above 30 would otherwise be raised to 31.
        var expectedFrame = (int)Math.Ceiling(Math.Round(delay / frameTime, 4));
        w.Step(expectedFrame - 1);
        Assert.Equal(0, t.ticks);
        w.Step();
        Assert.Equal(1, t.ticks);
        // Further frames show that a call fires once and does not repeat.
        w.Step(5);
        Assert.Equal(1, t.ticks);
    }

    [Theory]
    [InlineData(1f / 30f, 0.01f)]
    [InlineData(1f / 60f, 0.01f)]
    [InlineData(1f / 60f, 0f)]
    public void SelfReArmingChainTicksOncePerFrame(float frameTime, float chainDelay)
    {
        using var w = new CoreWorld { frameTime = frameTime };
        var t = Make();
        t.chainDelay = chainDelay;
        t.Invoke("Tick", chainDelay);
        w.Step(30);
        Assert.Equal(30, t.ticks);
        // Ticks must fall in frames 1, 2, 3 and so on. A delay of 0.01 s fits three times into a
        // frame of 1/30 s, yet the chain may neither tick twice in a frame nor skip one.
        for (int i = 0; i < t.tickFrames.Count; i++) Assert.Equal(i + 1, t.tickFrames[i]);
    }

    [Fact]
    public void FasterChainFollowsItsDelayWhenFramesAreShort()
    {
        using var w = new CoreWorld { frameTime = 0.004f };
        var t = Make();
        t.chainDelay = 0.01f;
        t.Invoke("Tick", 0.01f);
        w.StepSeconds(1f);
        // One tick per 0.012 s (three 4 ms frames), never one per frame.
        Assert.InRange(t.ticks, 80, 84);
    }

    [Fact]
    public void CancelByNameLeavesOtherCalls()
    {
        using var w = new CoreWorld();
        var t = Make();
        t.Invoke("Tick", 0.1f);
        t.Invoke("Ping", 0.1f);
        t.Invoke("Ping", 0.2f);
        Assert.True(t.IsInvoking("Tick"));
        Assert.True(t.IsInvoking());
        t.CancelInvoke("Tick");
        Assert.False(t.IsInvoking("Tick"));
        Assert.True(t.IsInvoking("Ping"));
        // Long enough for both Ping calls, due at 0.1 s and 0.2 s, to show that cancelling Tick
        // left them alone.
        w.StepSeconds(0.3f);
        Assert.Equal(0, t.ticks);
        Assert.Equal(2, t.pings);
        Assert.False(t.IsInvoking());
    }

    [Fact]
    public void CancelAllStopsARunningChain()
    {
        using var w = new CoreWorld();
        var t = Make();
        t.Invoke("Tick", 0.01f);
        t.Invoke("Ping", 1f);
        w.Step(5);
        t.CancelInvoke();
        Assert.False(t.IsInvoking());
        w.Step(70);
        // The count stays at one tick for each of the five frames before the cancel.
        Assert.Equal(5, t.ticks);
        Assert.Equal(0, t.pings);
    }

    [Fact]
    public void CallCancelledByAnEarlierCallOfTheSameFrameDoesNotFire()
    {
        using var w = new CoreWorld();
        var canceller = Make();
        var victim = Make();
        canceller.cancelTarget = victim;
        canceller.Invoke("CancelOther", 0.1f);
        // Armed after the cancelling call with the same delay, so both are due in one frame and
        // the cancelling call goes first. In the other order Ping would fire before it could be
        // cancelled.
        victim.Invoke("Ping", 0.1f);
        w.StepSeconds(0.2f);
        Assert.Equal(0, victim.pings);
    }

    [Fact]
    public void CancellingAnUnrelatedCallDoesNotDelayTheOthersDueThisFrame()
    {
        using var w = new CoreWorld();
        var canceller = Make();
        var bystander = Make();
        var victim = Make();
        canceller.cancelTarget = victim;
        // Cancelling this entry removes it from in front of the others while due calls are being
        // run. A loop that lost its place at that point would pass over the bystander until the
        // next frame.
        victim.Invoke("Ping", 5f);           // listed first, not due
        canceller.Invoke("CancelOther", 0.1f);
        bystander.chain = false;
        bystander.Invoke("Tick", 0.1f);      // due in the same frame as the cancelling call
        w.StepSeconds(0.1f);
        Assert.Equal(1, bystander.ticks);
        Assert.Equal(w.runtime.clock.frameCount, bystander.tickFrames[0]);
    }

    [Fact]
    public void MissingOrUnsuitableMethodLogsAnError()
    {
        using var w = new CoreWorld();
        var t = Make();
        t.Invoke("NoSuchMethod", 0f);
        t.Invoke("Answer", 0f);
        w.Step();
        Assert.True(w.Logged(LogLevel.Error, "Timed.NoSuchMethod"));
        Assert.True(w.Logged(LogLevel.Error, "Timed.Answer"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CallsOfDestroyedComponentsNeverFire(bool destroyObject)
    {
        using var w = new CoreWorld();
        var t = Make();
        t.Invoke("Ping", 0.05f);
        // Destroying the whole object and destroying just the component must both drop the pending
        // call.
        if (destroyObject) Component.Destroy(t.gameObject); else Component.Destroy(t);
        w.Step();
        Assert.False(t.IsInvoking());
        t.Invoke("Ping", 0f); // arming on a destroyed component is ignored
        w.StepSeconds(0.2f);
        Assert.Equal(0, t.pings);
    }

    [Fact]
    public void CallsKeepFiringOnAnInactiveObject()
    {
        using var w = new CoreWorld();
        var t = Make();
        t.Invoke("Ping", 0.1f);
        // Deactivating neither cancels nor pauses a pending call, unlike destroying.
        t.gameObject.SetActive(false);
        w.StepSeconds(0.2f);
        Assert.Equal(1, t.pings);
    }
}
