using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

/// <summary>A fresh runtime with one loaded scene, stepped frame by frame, plus a shared record of calls.</summary>
public sealed class CoreWorld : IDisposable
{
    public readonly GameRuntime runtime = new(seed: 1);
    public readonly List<string> calls = new();
    public float frameTime = 1f / 60f;

    public CoreWorld(Action<Scene>? build = null)
    {
        runtime.log.toStderr = false;
        Probe.currentSink = calls;
        runtime.scenes.Register("Main", build ?? (_ => { }));
        runtime.scenes.LoadSceneNow("Main");
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Step(frameTime);
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = runtime.clock.time + seconds - 1e-6;
        Bounded.Until("the engine's clock", $"{seconds} s of game time", () => runtime.clock.time >= end, () => runtime.Step(frameTime),
            maxSteps: (int)(seconds / frameTime) + 10);
    }

    public bool Logged(LogLevel level, string text)
    {
        foreach (var l in runtime.log.lines) if (l.level == level && l.text.Contains(text)) return true;
        return false;
    }

    /// <summary>The calls recorded since the last read, then clears them.</summary>
    public string Take()
    {
        var s = string.Join(" ", calls);
        calls.Clear();
        return s;
    }

    public void Dispose() => runtime.Dispose();
}

/// <summary>Records every lifecycle call as "name.Call" into the world's list.</summary>
public class Probe : Component
{
    [ThreadStatic] internal static List<string>? currentSink;

    /// <summary>Taken from the world that is being set up on this thread, so even Awake is recorded.</summary>
    public List<string>? sink = currentSink;
    public bool recordFrames = true;
    void Rec(string what) => sink?.Add($"{name}.{what}");

    protected internal override void Awake() => Rec("Awake");
    protected internal override void OnEnable() => Rec("OnEnable");
    protected internal override void Start() => Rec("Start");
    protected internal override void Update() { if (recordFrames) Rec("Update"); }
    protected internal override void LateUpdate() { if (recordFrames) Rec("LateUpdate"); }
    protected internal override void OnDisable() => Rec("OnDisable");
    protected internal override void OnDestroy() => Rec("OnDestroy");
    protected internal override void OnApplicationQuit() => Rec("Quit");
}

public static class ProbeExtensions
{
    /// <summary>Adds a probe that records into <paramref name="world"/>'s calls.</summary>
    public static Probe AddProbe(this GameObject go, CoreWorld world, bool recordFrames = true)
    {
        Probe.currentSink = world.calls;
        var p = go.AddComponent<Probe>();
        p.recordFrames = recordFrames;
        return p;
    }
}
