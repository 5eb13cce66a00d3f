namespace Vexa.Engine.Tweening;

/// <summary>
/// Pending timers of one runtime. A timer's delay counts game time from the frame it is armed in; a timer armed
/// while timers are firing waits at least until the next frame, so a callback that re-arms itself fires once per frame at most.
/// </summary>
internal sealed class TimerService
{
    // Float sums of frame times land a hair short of round delays.
    const float TimeEpsilon = 1e-5f;

    readonly List<TimerHandle> pending = new();
    int tick;

    internal int Count => pending.Count;

    internal void Arm(TimerHandle handle)
    {
        handle.armedTick = tick;
        if (handle.queued) return;
        handle.queued = true;
        pending.Add(handle);
    }

    internal void Update(float dt)
    {
        tick++;
        for (int i = 0; i < pending.Count; i++)
        {
            var h = pending[i];
            if (!h.IsActive || h.armedTick >= tick) continue;
            h.remaining -= dt;
            if (h.remaining > TimeEpsilon) continue;
            var callback = h.Disarm();
            try { callback?.Invoke(); }
            catch (Exception e) { Log.Error($"Timer callback failed: {e}"); }
        }
        int w = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var h = pending[i];
            if (h.IsActive) pending[w++] = h;
            else h.queued = false;
        }
        if (w < pending.Count) pending.RemoveRange(w, pending.Count - w);
    }
}
