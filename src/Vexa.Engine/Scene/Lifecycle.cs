/*
 * Moves components through their awake, enable, disable and destroy calls as they are added,
 * switched or destroyed, and keeps the runtime's per-frame lists in step. Propagate carries an
 * activity change down a tree, while AwakenTree makes up the calls held back during scene loading;
 * both go through Awaken and Enable, whose flags stop repeated calls. Destroying an active object
 * disables its whole tree first, then retires the components. User code runs inside Safe and may
 * switch objects itself, so the walks re-read activity after it.
 */
using System.Reflection;

namespace Vexa.Engine;

/// <summary>The engine's lifecycle rules: when components are awoken, enabled, disabled and destroyed.</summary>
internal static class Lifecycle
{
    internal static void OnAdded(Component c)
    {
        var go = c.gameObject;
        if (!go.activeInHierarchy || go.scene.isLoading) return;
        Awaken(c);
        // Awake may have deactivated the object or disabled the component.
        if (c.enabled && !c.destroyed && go.activeInHierarchy) Enable(c);
    }

    internal static void Awaken(Component c)
    {
        if (c.awoken) return;
        // Set before the call, so an Awake that switches its own object off and on does not run
        // twice; one that throws also counts as done.
        c.awoken = true;
        Safe(c, static x => x.Awake(), "Awake");
    }

    internal static void Enable(Component c)
    {
        if (c.onEnableCalled || c.destroyed) return;
        c.onEnableCalled = true;
        var rt = GameRuntime.Current;
        var flags = CallFlags.Of(c.GetType());
        // The lists are joined before OnEnable runs, so if OnEnable disables the component,
        // Disable finds the entries and removes them.
        if (flags.update) rt.updaters.Add(c);
        if (flags.lateUpdate) rt.lateUpdaters.Add(c);
        if (!c.started) rt.pendingStart.Add(c);
        Safe(c, static x => x.OnEnable(), "OnEnable");
    }

    internal static void Disable(Component c)
    {
        if (!c.onEnableCalled) return;
        c.onEnableCalled = false;
        var rt = GameRuntime.Current;
        rt.updaters.Remove(c);
        rt.lateUpdaters.Remove(c);
        Safe(c, static x => x.OnDisable(), "OnDisable");
    }

    internal static void EnabledChanged(Component c)
    {
        var go = c.gameObject;
        if (!go.activeInHierarchy || go.scene.isLoading) return;
        // Awaken matters when one component's Awake enables a sibling that the Propagate loop has
        // not reached yet; the loop then finds it already awoken.
        if (c.enabled) { Awaken(c); Enable(c); }
        else Disable(c);
    }

    /// <summary>Sets the hierarchy activity of <paramref name="go"/> and its subtree, with the calls that follow.</summary>
    internal static void Propagate(GameObject go, bool active)
    {
        // Ends the walk where nothing changes. When a parent is activated, a child whose own flag
        // is off is passed false, already has false, and its subtree is left alone.
        if (go.activeInHierarchy == active) return;
        go.activeInHierarchy = active;
        var calls = !go.scene.isLoading;
        var comps = go.components;
        if (active)
        {
            if (calls)
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (c.destroyed) continue;
                    Awaken(c);
                    if (!go.activeInHierarchy) return; // Awake deactivated the object; that call handled the subtree
                    if (c.enabled) Enable(c);
                }
        }
        else if (calls)
        {
            var rt = GameRuntime.Current;
            for (int i = 0; i < comps.Count; i++)
            {
                Disable(comps[i]);
                // A separate step because Disable returns early for a component that was already
                // disabled, and disabling a component alone leaves its routines running. Timed
                // calls are not cancelled here, only in Retire.
                rt.coroutines.StopAll(comps[i]);
            }
        }
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            // Activity is read again for each child: if the last OnEnable switched the object off,
            // the children are passed false and get no calls.
            Propagate(child, go.activeInHierarchy && child.activeSelf);
        }
    }

    /// <summary>Runs the deferred creation calls of a freshly built scene tree.</summary>
    internal static void AwakenTree(GameObject go)
    {
        // The flags are already set after loading, so Propagate would return at once; this walk
        // goes by them instead, parents before children. Inactive branches wait for their own
        // activation.
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            Awaken(c);
            if (!go.activeInHierarchy) return;
            if (c.enabled) Enable(c);
        }
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) AwakenTree(kids[i].gameObject);
    }

    internal static void QueueDestroy(GameObject? go)
    {
        if (go == null || go.isDestroyed || go.destroyQueued) return;
        go.destroyQueued = true;
        GameRuntime.Current.pendingDestroy.Add(go);
    }

    internal static void QueueDestroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        GameRuntime.Current.pendingComponentDestroy.Add(c);
    }

    internal static void DestroyNow(GameObject go)
    {
        if (go.isDestroyed) return;
        if (go.activeInHierarchy && !go.scene.isLoading) Propagate(go, false);
        DestroySubtree(go);
        go.transform.Detach();
    }

    static void DestroySubtree(GameObject go)
    {
        var kids = go.transform.children;
        // Children go first, so a parent's OnDestroy runs after those of the objects below it.
        for (int i = kids.Count - 1; i >= 0; i--) DestroySubtree(kids[i].gameObject);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++) Retire(comps[i]);
        go.isDestroyed = true;
        GameRuntime.Current.ObjectDestroyed(go);
    }

    internal static void DestroyNow(Component c)
    {
        if (c.destroyed) return;
        Disable(c);
        Retire(c);
        c.gameObject.components.Remove(c);
    }

    static void Retire(Component c)
    {
        if (c.destroyed) return;
        var rt = GameRuntime.Current;
        rt.updaters.Remove(c);
        rt.lateUpdaters.Remove(c);
        rt.invokes.Cancel(c, null);
        rt.coroutines.StopAll(c);
        // A component that was never awoken gets no OnDestroy. The destroyed flag is set after the
        // call, so GetComponent can still find the component during it.
        if (c.awoken) Safe(c, static x => x.OnDestroy(), "OnDestroy");
        c.destroyed = true;
    }

    /// <summary>Calls a lifecycle method; an exception is logged and does not stop the frame.</summary>
    internal static void Safe(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{what} of {c} failed: {e}"); }
    }
}

/// <summary>Which per-frame calls a component type overrides; computed once per type.</summary>
internal readonly record struct CallFlags(bool update, bool lateUpdate)
{
    static readonly Dictionary<Type, CallFlags> cache = new();
    static readonly object gate = new();

    internal static CallFlags Of(Type t)
    {
        lock (gate)
        {
            if (cache.TryGetValue(t, out var f)) return f;
            f = new CallFlags(Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate)));
            cache[t] = f;
            return f;
        }
    }

    static bool Overrides(Type t, string method)
    {
        // Finds the most derived parameterless version. If A overrides Update and B derives from A
        // without its own, the declaring type is A and the flag is true; with no override it is
        // Component and the flag is false.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

/// <summary>A list of components iterated through a snapshot, so it may change while it is being walked.</summary>
internal sealed class CallList
{
    readonly List<Component> items = new();
    Component[] snapshot = Array.Empty<Component>();
    int snapshotCount;
    bool dirty;

    public int Count => items.Count;
    public void Add(Component c) { items.Add(c); dirty = true; }
    public void Remove(Component c) { if (items.Remove(c)) dirty = true; }

    /// <summary>The members as of now; later changes show in the next call.</summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        // An unchanged list reuses the array. A rebuild may write into the array behind an earlier
        // span, so finish one walk before taking a new snapshot.
        if (dirty)
        {
            if (snapshot.Length < items.Count) snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
            items.CopyTo(snapshot);
            // Clears slots left from a longer snapshot so the array keeps no removed components
            // alive: going from 5 items to 3 clears slots 3 and 4.
            for (int i = items.Count; i < snapshotCount; i++) snapshot[i] = null!;
            snapshotCount = items.Count;
            dirty = false;
        }
        return new ReadOnlySpan<Component>(snapshot, 0, snapshotCount);
    }
}
