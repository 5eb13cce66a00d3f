using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// Timed calls by method name. A call fires on the first frame whose time has reached its due time, and a call
/// armed while calls are being fired waits for a later frame, so each chain fires at most once per frame.
/// </summary>
internal sealed class InvokeScheduler
{
    struct Entry
    {
        public Component target;
        public string method;
        public double due;
        public int armedFrame;
        public long id;
    }

    readonly List<Entry> entries = new();
    readonly List<long> dueNow = new();
    long nextId;
    readonly Clock clock;
    static readonly Dictionary<(Type, string), MethodInfo?> methodCache = new();
    static readonly object gate = new();

    internal InvokeScheduler(Clock clock) { this.clock = clock; }

    internal int Count => entries.Count;

    internal void Add(Component target, string method, float delay)
    {
        if (target.isDestroyed) return;
        entries.Add(new Entry { target = target, method = method, due = clock.time + Math.Max(0f, delay), armedFrame = clock.frameCount, id = ++nextId });
    }

    internal void Cancel(Component target, string? method)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.target == target && (method == null || e.method == method)) entries.RemoveAt(i);
        }
    }

    internal bool IsPending(Component target, string? method)
    {
        foreach (var e in entries)
            if (e.target == target && (method == null || e.method == method)) return true;
        return false;
    }

    /// <summary>Fires the calls that are due and were armed before this frame's firing began. The due set is
    /// fixed first, so a call that cancels others (or arms new ones) never shifts which calls fire this frame.</summary>
    internal void Fire()
    {
        var now = clock.time + Clock.dueTolerance;
        var frame = clock.frameCount;
        dueNow.Clear();
        foreach (var e in entries)
            if (e.due <= now && e.armedFrame < frame) dueNow.Add(e.id);
        foreach (var id in dueNow)
        {
            var i = IndexOf(id);
            if (i < 0) continue; // cancelled by an earlier call of this frame
            var e = entries[i];
            entries.RemoveAt(i);
            Call(e.target, e.method);
        }
        dueNow.Clear();
    }

    int IndexOf(long id)
    {
        for (int i = 0; i < entries.Count; i++) if (entries[i].id == id) return i;
        return -1;
    }

    static void Call(Component target, string method)
    {
        if (target.isDestroyed) return;
        target.invokeTargets ??= new Dictionary<string, Action>();
        if (!target.invokeTargets.TryGetValue(method, out var action))
        {
            var info = Lookup(target.GetType(), method);
            if (info == null)
            {
                Log.Error($"Trying to Invoke method: {target.GetType().Name}.{method} couldn't be called.");
                return;
            }
            action = info.CreateDelegate<Action>(target);
            target.invokeTargets[method] = action;
        }
        try { action(); }
        catch (Exception ex) { Log.Error($"Timed call {target.GetType().Name}.{method} failed: {ex}"); }
    }

    static MethodInfo? Lookup(Type t, string method)
    {
        lock (gate)
        {
            if (methodCache.TryGetValue((t, method), out var m)) return m;
            for (var k = t; k != null && m == null; k = k.BaseType)
                m = k.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType != typeof(void)) m = null;
            methodCache[(t, method)] = m;
            return m;
        }
    }
}
