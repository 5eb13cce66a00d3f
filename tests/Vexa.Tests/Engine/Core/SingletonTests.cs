/*
 * Checks how a Singleton finds its Instance: a stored live component comes first, then the first
 * active one in the scene, and a newly created object last. Manager counts its lifecycle calls so
 * the tests can tell when a component was set up, while SelfRegistering stores itself and survives
 * scene loads. The later tests combine the lookup with scene changes, where teardown, survival and
 * creation can overlap. Instances belong to one runtime, so each test works in its own CoreWorld.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class SingletonTests
{
    public sealed class Manager : Singleton<Manager>
    {
        public int awakes, starts;
        protected internal override void Awake() => awakes++;
        protected internal override void Start() => starts++;
    }

    public sealed class SelfRegistering : Singleton<SelfRegistering>
    {
        /// <summary>
        /// Storing itself here means later reads need no lookup, and the mark keeps the stored
        /// object alive across loads.
        /// </summary>
        protected internal override void Awake() { Instance = this; DontDestroyOnLoad(gameObject); }
    }

    [Fact]
    public void StoredInstanceIsReturnedEvenWhenAnotherExists()
    {
        using var w = new CoreWorld();
        var stored = new GameObject("stored").AddComponent<Manager>();
        var other = new GameObject("other").AddComponent<Manager>();
        Manager.Instance = other;
        Assert.Same(other, Manager.Instance);
        Manager.Instance = stored;
        Assert.Same(stored, Manager.Instance);
    }

    [Fact]
    public void LookupSkipsInactiveComponentsAndTakesTheFirstActive()
    {
        using var w = new CoreWorld();
        var hiddenRoot = new GameObject("hidden");
        hiddenRoot.AddComponent<Manager>();
        hiddenRoot.SetActive(false);
        var holder = new GameObject("holder");
        var parentInactive = new GameObject("off", holder);
        parentInactive.SetActive(false);
        // This component's own object is active, but its parent is not. The lookup must therefore
        // respect the whole parent chain, not just the object's own flag.
        new GameObject("deep", parentInactive).AddComponent<Manager>();
        var first = new GameObject("first", holder).AddComponent<Manager>();
        new GameObject("second").AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        Assert.Same(first, Manager.Instance);
    }

    [Fact]
    public void LookupCreatesANamedObjectWhenNoneExistsAndItRunsItsOwnLifecycle()
    {
        using var w = new CoreWorld();
        var created = Manager.Instance;
        Assert.Equal("Singleton of " + typeof(Manager).FullName, created.gameObject.name);
        Assert.Same(created.gameObject, w.runtime.scenes.FindByPath(created.gameObject.name));
        // Awake has already run when the getter returns, while Start waits for the next frame.
        Assert.Equal(1, created.awakes);
        w.Step();
        Assert.Equal(1, created.starts);
        Assert.Same(created, Manager.Instance);
    }

    [Fact]
    public void DestroyedInstanceIsLookedUpAgain()
    {
        using var w = new CoreWorld();
        var a = new GameObject("a").AddComponent<Manager>();
        Assert.Same(a, Manager.Instance);
        // Gives the second lookup something to find; without b, reading Instance would create a
        // new object.
        var b = new GameObject("b").AddComponent<Manager>();
        Component.Destroy(a.gameObject);
        w.Step();
        Assert.Same(b, Manager.Instance);
    }

    [Fact]
    public void InstancesAreKeptPerRuntime()
    {
        Manager first;
        // The first world is disposed at the end of this statement, so the second must come up
        // with a component of its own.
        using (var w1 = new CoreWorld()) first = Manager.Instance;
        using var w2 = new CoreWorld();
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void SurvivingObjectsOutliveSceneLoadsWhileOthersDie()
    {
        using var w = new CoreWorld();
        w.runtime.scenes.Register("Next", _ => new GameObject("fresh"));
        var keeper = new GameObject("keeper").AddComponent<SelfRegistering>();
        // The child is not marked itself; it survives only because its parent does.
        new GameObject("keeperChild", keeper.gameObject).AddProbe(w);
        var doomed = new GameObject("doomed");
        doomed.AddProbe(w);
        w.Take();

        w.runtime.scenes.LoadScene("Next");
        w.Step();

        Assert.True(doomed.isDestroyed);
        Assert.False(keeper.gameObject.isDestroyed);
        Assert.Same(keeper, SelfRegistering.Instance);
        Assert.NotNull(w.runtime.scenes.FindByPath("fresh"));
        Assert.NotNull(w.runtime.scenes.FindByPath("keeper/keeperChild"));
        Assert.Contains("doomed.OnDestroy", w.calls);
        Assert.DoesNotContain("keeperChild.OnDestroy", w.calls);
    }

    [Fact]
    public void ObjectMarkedToSurviveWhileItsSceneIsBuiltStillGetsItsCreationCalls()
    {
        using var w = new CoreWorld();
        w.runtime.scenes.Register("Boot", _ =>
        {
            var go = new GameObject("keeper");
            go.AddProbe(w);
            // The mark is set while the build callback is still running, and the object must still
            // receive Awake and OnEnable exactly once.
            GameObject.DontDestroyOnLoad(go);
        });
        w.runtime.scenes.LoadSceneNow("Boot");
        Assert.Equal("keeper.Awake keeper.OnEnable", w.Take());
    }

    [Fact]
    public void ObjectsCreatedWhileTheOldSceneIsTornDownDoNotLinger()
    {
        using var w = new CoreWorld();
        w.runtime.scenes.Register("Next", _ => { });
        new GameObject("asker").AddComponent<AsksOnDestroy>();
        w.runtime.scenes.LoadScene("Next");
        w.Step();
        // The manager made during teardown belongs to the dying scene and dies with it.
        Assert.Null(w.runtime.scenes.FindByPath("Singleton of " + typeof(Manager).FullName));
        Assert.Equal(1, Manager.Instance.awakes);
        // The build callback for Next makes nothing, so the one root is the object created by
        // reading Instance just above. A leftover from teardown would make it two.
        Assert.Single(w.runtime.scenes.activeScene.rootObjects);
    }

    sealed class AsksOnDestroy : Component
    {
        /// <summary>
        /// Reading the getter is enough to create a Manager when none exists, so the result is
        /// discarded.
        /// </summary>
        protected internal override void OnDestroy() => _ = Manager.Instance;
    }
}
