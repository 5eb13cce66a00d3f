using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Engine;

/// <summary>
/// One running game: its clock, scenes, per-frame lists, scheduler, tweens, UI, input, settings, resources,
/// log, random numbers and device facts. The static façades (<see cref="Time"/>, <see cref="PlayerPrefs"/>,
/// <see cref="Resources"/>, ...) read the runtime that is current on the calling thread, so several runtimes
/// (parallel tests) never share state.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    [ThreadStatic] static GameRuntime? current;

    public static GameRuntime Current => current ?? throw new InvalidOperationException("No game runtime is current on this thread");
    public static GameRuntime? TryCurrent => current;

    public readonly Clock clock = new();
    public readonly SceneManager scenes;
    public readonly InputState input = new();
    public readonly Logger log = new();
    public readonly RandomSource random;
    public readonly DeviceInfo device = new();
    public readonly ResourceStore resources = new();
    public readonly TweenManager tweens = new();
    public readonly UISystem ui = new();
    /// <summary>Focus and minimise reports of the host, delivered to the components at the start of a frame.</summary>
    public readonly AppFocus focus = new();
    public SettingsStore settings { get; internal set; } = new();
    public IAudioOutput audio { get; internal set; }
    public ITextMeasurer textMeasurer { get; internal set; } = new FixedTextMeasurer();
    public string dataDir { get; internal set; } = "";
    /// <summary>Read-back of drawn frames; set by the window host, null headless.</summary>
    public IScreenCapture? capture { get; set; }

    internal readonly InvokeScheduler invokes;
    internal readonly CoroutineScheduler coroutines;
    internal readonly CallList updaters = new();
    internal readonly CallList lateUpdaters = new();
    internal readonly List<Component> pendingStart = new();
    internal readonly List<GameObject> pendingDestroy = new();
    internal readonly List<Component> pendingComponentDestroy = new();
    internal readonly Dictionary<Type, Component> singletons = new();
    readonly List<Component> startBatch = new();

    public GameRuntime(int? seed = null)
    {
        random = new RandomSource(seed);
        invokes = new InvokeScheduler(clock);
        coroutines = new CoroutineScheduler(clock);
        audio = new RecordingAudioOutput(clock);
        MakeCurrent();
        scenes = new SceneManager();
    }

    /// <summary>Makes this runtime the one the static façades use on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>What the runtime holds now (objects, tweens, timers, timed calls, routines).</summary>
    public RuntimeCounts counts => RuntimeCounts.Of(this);

    /// <summary>
    /// One frame: deliver focus reports, advance the clock, run pending starts, route input, updates, timed calls,
    /// routines, tweens, late updates, layout, end-of-frame routines, destruction, scene loads, and the settings
    /// write. While the clock is paused the timed calls, routines and tweens are skipped; everything else runs.
    /// </summary>
    public void Step(float dt)
    {
        MakeCurrent();
        // Before the clock moves, so a pause asked for on focus loss takes no time from this frame.
        focus.Deliver(scenes);
        clock.Advance(dt);
        RunPendingStarts();
        ui.ProcessInput(input);
        foreach (var c in updaters.Snapshot())
            if (c.onEnableCalled && c.started) Lifecycle.Safe(c, static x => x.Update(), "Update");
        var running = !clock.paused;
        if (running)
        {
            invokes.Fire();
            coroutines.Tick();
            tweens.Update(clock.deltaTime);
        }
        foreach (var c in lateUpdaters.Snapshot())
            if (c.onEnableCalled && c.started) Lifecycle.Safe(c, static x => x.LateUpdate(), "LateUpdate");
        ui.Layout();
        if (running) coroutines.EndOfFrame();
        FlushDestroyed();
        scenes.EndOfFrame();
        RunPendingStarts();
        settings.Flush();
        input.BeginFrame();
    }

    void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            if (c.started || c.destroyed) continue;
            if (!c.isActiveAndEnabled) continue; // enabling again puts it back on the list
            c.started = true;
            Lifecycle.Safe(c, static x => x.Start(), "Start");
        }
        startBatch.Clear();
    }

    void FlushDestroyed()
    {
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            if (pendingComponentDestroy.Count > 0)
            {
                var comps = pendingComponentDestroy.ToArray();
                pendingComponentDestroy.Clear();
                foreach (var c in comps) Lifecycle.DestroyNow(c);
            }
            if (pendingDestroy.Count > 0)
            {
                var objs = pendingDestroy.ToArray();
                pendingDestroy.Clear();
                foreach (var go in objs) Lifecycle.DestroyNow(go);
            }
        }
    }

    internal void ObjectDestroyed(GameObject go)
    {
        tweens.KillTargetsOf(go);
        ui.Forget(go);
    }

    /// <summary>Ends the run: every component gets its quit call and the settings are written.</summary>
    public void Quit()
    {
        MakeCurrent();
        foreach (var s in scenes.loadedScenes)
            foreach (var r in s.rootObjects.ToArray()) QuitTree(r);
        settings.Flush();
    }

    static void QuitTree(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.components.ToArray())
            if (c.isActiveAndEnabled) Lifecycle.Safe(c, static x => x.OnApplicationQuit(), "OnApplicationQuit");
        foreach (var child in go.transform.children.ToArray()) QuitTree(child.gameObject);
    }

    public void Dispose()
    {
        log.Dispose();
        if (current == this) current = null;
    }
}
