/*
 * Pins down the order and timing of component callbacks as objects are created, activated,
 * disabled, destroyed and quit. Each test opens a CoreWorld, attaches probes that append
 * "name.Callback" entries to its call log, advances frames with Step and compares the text from
 * Take. Take also empties the log, so each comparison covers only what happened since the previous
 * one, and a bare Take discards setup noise. Small private components trigger changes from inside
 * Awake or Update, where timing matters most.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// Awake and OnEnable run inside the AddProbe call, before any frame. Start waits for the first
    /// Step and does not repeat in the second.
    /// </summary>
    [Fact]
    public void ActiveObjectGetsCreationCallsAtOnceAndStartBeforeFirstUpdate()
    {
        using var w = new CoreWorld();
        new GameObject("a").AddProbe(w);
        Assert.Equal("a.Awake a.OnEnable", w.Take());
        w.Step();
        Assert.Equal("a.Start a.Update a.LateUpdate", w.Take());
        w.Step();
        Assert.Equal("a.Update a.LateUpdate", w.Take());
    }

    [Theory]
    [InlineData(false)] // the object itself is inactive
    [InlineData(true)]  // its parent is inactive
    public void InactiveObjectGetsNoCallsUntilActivated(bool viaParent)
    {
        using var w = new CoreWorld();
        var root = new GameObject(viaParent ? "root" : "a");
        var go = viaParent ? new GameObject("a", root) : root;
        // Deactivated before the probe is added; otherwise Awake and OnEnable would already have
        // run by the time the frames are stepped.
        root.SetActive(false);
        go.AddProbe(w);
        w.Step(3);
        Assert.Equal("", w.Take());

        root.SetActive(true);
        Assert.Equal("a.Awake a.OnEnable", w.Take());
        w.Step();
        Assert.Equal("a.Start a.Update a.LateUpdate", w.Take());
    }

    /// <summary>
    /// Awake and Start run once in a component's life, so re-enabling brings back only OnEnable and
    /// the per-frame calls.
    /// </summary>
    [Fact]
    public void DisableAndEnableCallOnlyTheEnableCallsAgain()
    {
        using var w = new CoreWorld();
        var p = new GameObject("a").AddProbe(w);
        w.Step();
        w.Take();

        p.enabled = false;
        w.Step(2);
        Assert.Equal("a.OnDisable", w.Take());
        p.enabled = true;
        w.Step();
        Assert.Equal("a.OnEnable a.Update a.LateUpdate", w.Take());

        p.gameObject.SetActive(false);
        // Setting the same state again changes nothing, hence the single OnDisable expected below.
        p.gameObject.SetActive(false);
        w.Step();
        Assert.Equal("a.OnDisable", w.Take());
    }

    /// <summary>
    /// Start is still owed after Awake and OnEnable have run. It stays pending through the inactive
    /// frames and comes after the second OnEnable, ahead of the first Update.
    /// </summary>
    [Fact]
    public void StartWaitsWhileTheObjectIsInactive()
    {
        using var w = new CoreWorld();
        var p = new GameObject("a").AddProbe(w);
        p.gameObject.SetActive(false);
        w.Step(2);
        Assert.Equal("a.Awake a.OnEnable a.OnDisable", w.Take());
        p.gameObject.SetActive(true);
        w.Step();
        Assert.Equal("a.OnEnable a.Start a.Update a.LateUpdate", w.Take());
    }

    [Fact]
    public void ComponentEnabledDuringAFrameStartsAtTheEndOfThatFrameAndUpdatesFromTheNext()
    {
        using var w = new CoreWorld();
        var late = new GameObject("late").AddProbe(w);
        late.enabled = false;
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.toEnable = late;
        // Drops the Awake, OnEnable and OnDisable entries that late produced during setup.
        w.Take();
        w.Step();
        // OnEnable fires as soon as the spawner sets the flag during Update. Start follows in the
        // same frame, but Update and LateUpdate are held back until the next one.
        Assert.Equal("late.OnEnable late.Start", w.Take());
        w.Step();
        Assert.Equal("late.Update late.LateUpdate", w.Take());
    }

    sealed class Spawner : Component
    {
        public Component? toEnable;
        /// <summary>
        /// Clears the field after use, so the target is enabled in one frame only and later frames
        /// leave it alone.
        /// </summary>
        protected internal override void Update() { if (toEnable != null) { toEnable.enabled = true; toEnable = null; } }
    }

    [Fact]
    public void SceneBuildDefersCreationCallsUntilTheWholeSceneExists()
    {
        using var w = new CoreWorld();
        // Starts at -1 so that the zero expected later also proves the build callback ran.
        int callsDuringBuild = -1;
        w.runtime.scenes.Register("Level", scene =>
        {
            var a = new GameObject("a");
            a.AddProbe(w);
            var hidden = new GameObject("hidden", a);
            hidden.SetActive(false);
            hidden.AddProbe(w);
            new GameObject("b", a).AddProbe(w);
            callsDuringBuild = w.calls.Count;
        });
        {
            w.runtime.scenes.LoadSceneNow("Level");
            Assert.Equal(0, callsDuringBuild);
            // Calls go parent first, with both calls for a before those for b. The hidden object
            // is left out until it is activated below.
            Assert.Equal("a.Awake a.OnEnable b.Awake b.OnEnable", w.Take());
            w.Step();
            // Each phase finishes for all components before the next begins: both Starts, then
            // both Updates, then both LateUpdates.
            Assert.Equal("a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate", w.Take());
            w.runtime.scenes.FindByPath("a/hidden")!.SetActive(true);
            Assert.Equal("hidden.Awake hidden.OnEnable", w.Take());
        }
    }

    /// <summary>
    /// The killer is created first, so its Update asks for the destruction before target has
    /// updated, yet target and child still complete that frame. Teardown then runs OnDisable from
    /// parent to child and OnDestroy from child to parent.
    /// </summary>
    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var w = new CoreWorld();
        var killer = new GameObject("killer").AddComponent<Killer>();
        var target = new GameObject("target");
        target.AddProbe(w);
        new GameObject("child", target).AddProbe(w);
        w.Step();
        w.Take();

        killer.victim = target;
        w.Step();
        Assert.True(target.isDestroyed);
        Assert.Equal(
            "target.Update child.Update target.LateUpdate child.LateUpdate target.OnDisable child.OnDisable child.OnDestroy target.OnDestroy",
            w.Take());
        w.Step(2);
        Assert.Equal("", w.Take());
        Assert.Null(w.runtime.scenes.FindByPath("target"));
    }

    sealed class Killer : Component
    {
        public GameObject? victim;
        protected internal override void Update()
        {
            if (victim == null) return;
            Destroy(victim);
            Assert.False(victim.isDestroyed); // still alive for the rest of the frame
            victim = null;
        }
    }

    /// <summary>
    /// Unlike Destroy, the callbacks, the destroyed flag and the removal from the parent are all
    /// done when the call returns, with no Step needed.
    /// </summary>
    [Fact]
    public void DestroyImmediateDetachesAtOnce()
    {
        using var w = new CoreWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        child.AddProbe(w);
        w.Take();
        GameObject.DestroyImmediate(child);
        Assert.Equal("c.OnDisable c.OnDestroy", w.Take());
        Assert.True(child.isDestroyed);
        Assert.Equal(0, parent.transform.childCount);
        w.Step();
        Assert.Equal("", w.Take());
    }

    /// <summary>
    /// OnDestroy is paired with Awake: a component whose object was never active is removed without
    /// any callback.
    /// </summary>
    [Fact]
    public void NeverAwokenObjectGetsNoDestroyCall()
    {
        using var w = new CoreWorld();
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddProbe(w);
        GameObject.Destroy(go);
        w.Step();
        Assert.Equal("", w.Take());
        Assert.True(go.isDestroyed);
    }

    /// <summary>
    /// Destroying a component is deferred like destroying an object, so the probe still gets Update
    /// and LateUpdate in that frame before its teardown calls. The object and its other component
    /// survive.
    /// </summary>
    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        using var w = new CoreWorld();
        var go = new GameObject("a");
        var p = go.AddProbe(w);
        var keep = go.AddComponent<Spawner>();
        w.Step();
        w.Take();
        Component.Destroy(p);
        w.Step();
        Assert.Equal("a.Update a.LateUpdate a.OnDisable a.OnDestroy", w.Take());
        Assert.Null(go.GetComponent<Probe>());
        Assert.Same(keep, go.GetComponent<Spawner>());
        Assert.False(go.isDestroyed);
    }

    [Fact]
    public void QuitReachesActiveComponentsOnly()
    {
        using var w = new CoreWorld();
        new GameObject("on").AddProbe(w);
        var off = new GameObject("off");
        off.AddProbe(w);
        off.SetActive(false);
        w.Step();
        w.Take();
        w.runtime.Quit();
        Assert.Equal("on.Quit", w.Take());
    }

    /// <summary>
    /// Awake switches the object off while AddComponent is still running. The active state must be
    /// read again after Awake, or OnEnable and later Start would run on an inactive object.
    /// </summary>
    [Fact]
    public void AwakeThatDeactivatesItsObjectSkipsOnEnable()
    {
        using var w = new CoreWorld();
        var go = new GameObject("a");
        go.AddComponent<SelfHider>();
        Assert.False(go.activeSelf);
        Assert.DoesNotContain("a.OnEnable", w.calls);
        w.Step();
        Assert.DoesNotContain("a.Start", w.calls);
    }

    /// <summary>
    /// Here the parent's Awake runs in the middle of SetActive(true) and reverses it. The child
    /// must not be woken by the rest of that activation, so the log holds p.Awake alone.
    /// </summary>
    [Fact]
    public void AwakeThatDeactivatesItsObjectDuringActivationKeepsChildrenInactive()
    {
        using var w = new CoreWorld();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent);
        child.AddProbe(w);
        parent.AddComponent<SelfHider>();

        parent.SetActive(true);
        Assert.False(parent.activeInHierarchy);
        Assert.False(child.activeInHierarchy);
        Assert.Equal("p.Awake", w.Take());
        w.Step();
        Assert.Equal("", w.Take());
    }

    sealed class SelfHider : Component
    {
        /// <summary>
        /// Logs before deactivating, so the entry is written ahead of anything the deactivation
        /// causes. Probe.currentSink feeds the same log that Take reads.
        /// </summary>
        protected internal override void Awake() { Probe.currentSink?.Add($"{name}.Awake"); gameObject.SetActive(false); }
        protected internal override void OnEnable() => Probe.currentSink?.Add($"{name}.OnEnable");
        protected internal override void Start() => Probe.currentSink?.Add($"{name}.Start");
    }

    /// <summary>
    /// The thrower is created first, so the good probe updates only if the exception is contained
    /// per component. A frame count of 2 shows that both frames ran to completion.
    /// </summary>
    [Fact]
    public void ExceptionInUpdateIsLoggedAndOtherComponentsStillRun()
    {
        using var w = new CoreWorld();
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddProbe(w);
        w.Step(2);
        Assert.True(w.Logged(LogLevel.Error, "Update of bad"));
        Assert.Contains("good.Update", w.calls);
        Assert.Equal(2, w.runtime.clock.frameCount);
    }

    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
