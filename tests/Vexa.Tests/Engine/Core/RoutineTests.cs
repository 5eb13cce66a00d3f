/*
 * Checks when coroutines run, wait and stop relative to the frame loop. Runner stamps its marks
 * with the frame number, so a test can compare the order of Update, coroutine steps and LateUpdate
 * within a frame; other tests simply count steps. StartCoroutine runs a routine up to its first
 * yield at once, so a routine yielding null each time has one step more than the frames stepped.
 * Each test works in its own CoreWorld.
 */
using System.Collections;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class RoutineTests
{
    public sealed class Runner : Component
    {
        public readonly List<string> marks = new();
        public void Mark(string what) => marks.Add($"{what}@{Time.frameCount}");
        protected internal override void Update() => Mark("update");
        protected internal override void LateUpdate() => Mark("late");
    }

    static Runner Make(string name = "runner") => new GameObject(name).AddComponent<Runner>();

    /// <summary>
    /// One frame is stepped first, so the routine starts in frame 1. A null yield resumes between
    /// Update and LateUpdate, an end-of-frame yield after LateUpdate.
    /// </summary>
    [Fact]
    public void RunsToTheFirstYieldAtOnceThenResumesNextFrameAfterUpdate()
    {
        using var w = new CoreWorld();
        var r = Make();
        w.Step();
        r.marks.Clear();
        r.StartCoroutine(Steps(r));
        Assert.Equal(new[] { "a@1" }, r.marks);
        w.Step();
        Assert.Equal(new[] { "a@1", "update@2", "b@2", "late@2", "end@2" }, r.marks);
        w.Step();
        // Skips the five marks already checked. The null yield made at the end of frame 2 resumes
        // in frame 3 and not within the same frame.
        Assert.Equal(new[] { "update@3", "c@3", "late@3" }, r.marks.GetRange(5, 3));

        static IEnumerator Steps(Runner r)
        {
            r.Mark("a");
            yield return null;
            r.Mark("b");
            yield return WaitForEndOfFrame.Instance;
            r.Mark("end");
            yield return null;
            r.Mark("c");
        }
    }

    /// <summary>
    /// The two waits must total 1.1 s at each frame rate. With 0.1 s frames that is 5 + 6 = 11
    /// frames; an extra frame lost between the waits would give 1.2.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void GameOverStyleWaitsAddUpOnGameTime(float frameTime)
    {
        using var w = new CoreWorld { frameTime = frameTime };
        var r = Make();
        // A negative value marks "not resumed yet", and the frame limit in the loop ends the test
        // if that never happens.
        double resumedAt = -1;
        r.StartCoroutine(Waits());
        while (resumedAt < 0 && w.runtime.clock.frameCount < 1000) w.Step();
        // Both waits end on the first frame that reaches them, so nothing is lost between them.
        Assert.Equal(1.1, resumedAt, 3);

        IEnumerator Waits()
        {
            yield return new WaitForSeconds(0.5f);
            yield return new WaitForSeconds(0.6f);
            resumedAt = Time.timeAsDouble;
        }
    }

    /// <summary>
    /// Covers three things to wait on: a condition checked again as frames pass, a nested
    /// enumerator that must finish before its caller goes on, and the handle of another running
    /// routine. Five frames with the condition false must move nothing.
    /// </summary>
    [Fact]
    public void WaitUntilNestedRoutinesAndOtherRoutines()
    {
        using var w = new CoreWorld();
        var r = Make();
        bool open = false;
        var trace = new List<string>();
        var inner = r.StartCoroutine(Inner());
        var outer = r.StartCoroutine(Outer());
        w.Step(5);
        Assert.Equal(new[] { "inner-start", "outer-start" }, trace);
        open = true;
        w.Step(3);
        Assert.Equal(new[] { "inner-start", "outer-start", "inner-open", "nested", "inner-done", "outer-done" }, trace);
        Assert.True(inner!.isDone);
        Assert.True(outer!.isDone);

        IEnumerator Inner()
        {
            trace.Add("inner-start");
            yield return new WaitUntil(() => open);
            trace.Add("inner-open");
            yield return Nested();
            trace.Add("inner-done");
        }
        IEnumerator Nested()
        {
            yield return null;
            trace.Add("nested");
        }
        IEnumerator Outer()
        {
            trace.Add("outer-start");
            yield return inner;
            trace.Add("outer-done");
        }
    }

    /// <summary>
    /// Each counter ticks once at the start and once per frame: a stops at 1 + 3 = 4, while b goes
    /// on to 1 + 6 = 7.
    /// </summary>
    [Fact]
    public void StopCoroutineStopsOnlyThatRoutine()
    {
        using var w = new CoreWorld();
        var r = Make();
        int a = 0, b = 0;
        var ca = r.StartCoroutine(Count(() => a++));
        r.StartCoroutine(Count(() => b++));
        w.Step(3);
        r.StopCoroutine(ca);
        w.Step(3);
        Assert.Equal(4, a);
        Assert.Equal(7, b);
        Assert.True(ca!.isDone);
    }

    static IEnumerator Count(Action tick)
    {
        while (true) { tick(); yield return null; }
    }

    /// <summary>
    /// The second routine stops the first while the routines are being stepped. If the removal
    /// shifted the third one past the current position, it would miss a frame and end at 4 instead
    /// of 1 + 4 = 5.
    /// </summary>
    [Fact]
    public void RoutineStoppingAnEarlierRoutineDoesNotMakeALaterOneSkipAFrame()
    {
        using var w = new CoreWorld();
        var r = Make();
        int later = 0;
        var first = r.StartCoroutine(Count(() => { }));
        r.StartCoroutine(StopAfterOne());
        r.StartCoroutine(Count(() => later++));
        w.Step(4);
        Assert.Equal(5, later);

        IEnumerator StopAfterOne()
        {
            yield return null;
            r.StopCoroutine(first);
        }
    }

    /// <summary>
    /// Disabling lets the count reach 1 + 2 = 3. Deactivation ends the routine for good, so
    /// activating the object again does not revive it.
    /// </summary>
    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesButDisablingTheComponentDoesNot()
    {
        using var w = new CoreWorld();
        var r = Make();
        int n = 0;
        r.StartCoroutine(Count(() => n++));
        r.enabled = false;
        w.Step(2);
        Assert.Equal(3, n);
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        w.Step(2);
        Assert.Equal(3, n);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsNull()
    {
        using var w = new CoreWorld();
        var r = Make();
        r.gameObject.SetActive(false);
        Assert.Null(r.StartCoroutine(Count(() => { })));
        Assert.True(w.Logged(LogLevel.Error, "inactive"));
    }

    /// <summary>
    /// The failing routine is marked done, and the one after it still ticks in each frame: 1 + 3 =
    /// 4. The late@3 mark shows that the frame's later phases ran too.
    /// </summary>
    [Fact]
    public void ExceptionInARoutineIsLoggedAndTheFrameGoesOn()
    {
        using var w = new CoreWorld();
        var r = Make();
        int other = 0;
        var bad = r.StartCoroutine(Fails());
        r.StartCoroutine(Count(() => other++));
        w.Step(3);
        Assert.True(bad!.isDone);
        Assert.True(w.Logged(LogLevel.Error, "nope"));
        Assert.Equal(4, other);
        Assert.Contains("late@3", r.marks);

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("nope");
        }
    }

    [Fact]
    public void RoutinesOfADestroyedComponentStop()
    {
        using var w = new CoreWorld();
        var r = Make();
        int n = 0;
        var co = r.StartCoroutine(Count(() => n++));
        Component.Destroy(r.gameObject);
        w.Step(3);
        // One tick comes from the start and one from the first frame, because Destroy takes effect
        // only at the end of that frame.
        Assert.Equal(2, n);
        Assert.True(co!.isDone);
    }
}
