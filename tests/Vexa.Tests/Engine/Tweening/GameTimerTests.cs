/*
 * Checks delayed callbacks against a runtime that moves only when a test steps it. Timers are
 * armed through GameTimer.In or a reusable TimerHandle, and nothing fires until f advances frames
 * of 0.125 s. xUnit builds a new instance for each test, so each one has its own runtime and
 * pending timers.
 */
using Vexa.Engine.Tweening;

namespace Vexa.Tests.Engine.Tweening;

public class GameTimerTests : IDisposable
{
    readonly TweenTestRuntime f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void FiresOnceAfterTheDelay()
    {
        int calls = 0;
        var h = GameTimer.In(0.5f, () => calls++);
        Assert.True(h.IsActive);
        // Runs three of the four frames that make up 0.5 s; the single step below is the fourth,
        // in which the timer is due.
        f.Run(0.5f - TweenTestRuntime.Dt);
        Assert.Equal(0, calls);
        Assert.True(h.IsActive);
        f.rt.Step(TweenTestRuntime.Dt);
        Assert.Equal(1, calls);
        Assert.False(h.IsActive);
        f.Run(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CancelDropsTheCallback()
    {
        int calls = 0;
        var h = GameTimer.In(0.25f, () => calls++);
        f.rt.Step(TweenTestRuntime.Dt);
        h.Cancel();
        Assert.False(h.IsActive);
        f.Run(1f);
        Assert.Equal(0, calls);
        h.Cancel(); // harmless when nothing is pending
    }

    [Fact]
    public void ArmingAgainReplacesThePendingCall()
    {
        var calls = new List<string>();
        var h = new TimerHandle().Start(0.25f, () => calls.Add("first"));
        h.Start(0.5f, () => calls.Add("second"));
        // The first delay has now passed in full, so an empty list shows that the second Start
        // dropped the earlier callback.
        f.Run(0.25f);
        Assert.Empty(calls);
        f.Run(0.25f);
        Assert.Equal(new[] { "second" }, calls);
        h.Start(0f, () => calls.Add("third")); // a spent handle can be armed again
        f.rt.Step(TweenTestRuntime.Dt);
        Assert.Equal(new[] { "second", "third" }, calls);
    }

    [Fact]
    public void ACallbackThatReArmsFiresAtMostOncePerFrame()
    {
        int calls = 0;
        var h = new TimerHandle();
        // Re-arms itself with no delay from inside its own callback. The new call has to wait for
        // the next frame, so 1 s gives 8 calls; firing it within the same frame would never end.
        void Tick() { calls++; h.Start(0f, Tick); }
        h.Start(0f, Tick);
        f.Run(1f);
        Assert.Equal(8, calls);
        Assert.True(h.IsActive);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndOthersStillFire()
    {
        int calls = 0;
        GameTimer.In(0f, () => throw new InvalidOperationException("timer boom"));
        GameTimer.In(0f, () => calls++);
        f.rt.Step(TweenTestRuntime.Dt);
        Assert.Equal(1, calls);
        Assert.True(f.rt.log.Contains("timer boom"));
    }

    [Fact]
    public void TimerAndTweenDelayOfTheSameLengthEndInTheSameFrame()
    {
        float value = 0f;
        // The delay of 0.5 s plus the duration of 0.25 s ends at 0.75 s, in the sixth frame, where
        // the timer is due too. Seeing 1 means the tween wrote its final value before the timer's
        // callback ran.
        DOTween.To(() => value, v => value = v, 1f, 0.25f).SetDelay(0.5f);
        float seen = -1f;
        GameTimer.In(0.75f, () => seen = value);
        f.Run(1f);
        Assert.Equal(1f, seen);
    }
}
