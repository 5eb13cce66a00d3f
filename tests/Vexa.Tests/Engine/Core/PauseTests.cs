/*
 * Checks what a paused clock stops and how focus and minimise changes reach components. The first
 * test runs an Invoke, a coroutine and a tween side by side, pauses halfway and compares their
 * progress with the values saved before the pause. The second feeds reports to the runtime's focus
 * object and reads what a listening component received after the next Step.
 */
using System.Collections;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Tests.Engine.Core;

public class PauseTests
{
    sealed class Timed : Component
    {
        public int invoked, routineSteps, updates;
        public float updateTime;
        public void Fire() => invoked++;
        protected internal override void Start()
        {
            // Both timers begin in Start, which runs in the first stepped frame and not when the
            // component is added.
            Invoke(nameof(Fire), 1f);
            StartCoroutine(Steps());
        }
        IEnumerator Steps()
        {
            while (true)
            {
                yield return null;
                routineSteps++;
            }
        }
        protected internal override void Update()
        {
            updates++;
            updateTime += Time.deltaTime;
        }
    }

    /// <summary>
    /// Half of the one-second tween and delay passes before the pause. The 120 paused frames add
    /// two seconds of unscaled time only. Resuming for 0.45 s reaches about 0.95 s, so X is near 95
    /// and Fire is still due; another 0.1 s passes the one-second mark and completes both.
    /// </summary>
    [Fact]
    public void APausedClockHoldsTimedCallsRoutinesAndTweensWhileUpdatesRunAndResumingCarriesOnWhereItStopped()
    {
        using var w = new CoreWorld();
        var go = new GameObject("T");
        var t = go.AddComponent<Timed>();
        var tween = go.transform.DOAnchorPos(new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        w.StepSeconds(0.5f);
        var (time, x, steps) = (w.runtime.clock.time, go.transform.anchoredPosition.X, t.routineSteps);

        w.runtime.clock.paused = true;
        w.Step(120);
        Assert.Equal(time, w.runtime.clock.time);
        Assert.Equal(x, go.transform.anchoredPosition.X);
        Assert.Equal(steps, t.routineSteps);
        Assert.Equal(0, t.invoked);
        Assert.True(t.updates > 120); // updates (and so the keys) keep running, with no time passing
        // Updates during the pause see a deltaTime of zero, so the sum stays at the half second
        // from before it.
        Assert.Equal(0.5f, t.updateTime, 3);
        Assert.Equal(time + 2, w.runtime.clock.unscaledTime, 3);

        w.runtime.clock.paused = false;
        w.StepSeconds(0.45f);
        Assert.Equal(0, t.invoked);
        Assert.InRange(go.transform.anchoredPosition.X, 90, 99);
        w.StepSeconds(0.1f);
        Assert.Equal(1, t.invoked);
        Assert.Equal(100, go.transform.anchoredPosition.X);
        Assert.False(tween.IsActive());
    }

    sealed class FocusProbe : Component
    {
        public readonly List<string> seen = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => seen.Add("focus " + hasFocus);
        protected internal override void OnApplicationPause(bool pauseStatus) => seen.Add("pause " + pauseStatus);
    }

    [Fact]
    public void FocusAndMinimiseReportsReachActiveComponentsOncePerChangeInOrderAtTheNextFrame()
    {
        using var w = new CoreWorld();
        var probe = new GameObject("P").AddComponent<FocusProbe>();
        var asleep = new GameObject("Q").AddComponent<FocusProbe>();
        asleep.gameObject.SetActive(false);
        w.Step();
        var focus = w.runtime.focus;
        focus.ReportFocus(true); // no change: nothing to deliver
        focus.ReportFocus(false);
        focus.ReportFocus(false);
        focus.ReportMinimised(true);
        // Reports are held until the next frame, so nothing has arrived yet.
        Assert.Empty(probe.seen);
        w.Step();
        Assert.Equal(["focus False", "pause True"], probe.seen);
        focus.ReportMinimised(false);
        focus.ReportFocus(true);
        w.Step(3);
        // Three frames deliver each change once, in the order reported, which here is the reverse
        // of the order on the way out.
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], probe.seen);
        Assert.Empty(asleep.seen);
    }
}
