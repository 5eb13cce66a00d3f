namespace Vexa.Engine.Tweening;

/// <summary>
/// Runs the live tweens and timers of one runtime, once per frame on the main loop, after the routines.
/// Tweens and timers added during this pass (by a completion or a timer callback) first move on the next frame.
/// Dead entries are dropped by compacting the list in place, so a running frame allocates nothing.
/// </summary>
public sealed class TweenManager
{
    readonly List<Tween> live = new();
    internal readonly TimerService timers = new();

    /// <summary>Number of tweens that are still active.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < live.Count; i++) if (!live[i].dead) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        live.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/> (or, for an object, any tween on it);
    /// returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var t = live[i];
            if (t.dead || !t.Matches(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].dead) continue;
            live[i].Kill(complete);
            n++;
        }
        return n;
    }

    internal void Update(float dt)
    {
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var t = live[i];
            if (t.dead) continue;
            try { t.Advance(dt); }
            catch (Exception e)
            {
                t.dead = true;
                Log.Error($"Tween failed: {e}");
            }
        }
        Compact();
        timers.Update(dt);
    }

    /// <summary>The object is being destroyed: its tweens stop without writing it again or completing.</summary>
    internal void KillTargetsOf(GameObject go)
    {
        for (int i = 0; i < live.Count; i++)
            if (live[i].AnimatesObject(go)) live[i].dead = true;
    }

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var t = live[i];
            if (!t.dead) live[w++] = t;
        }
        if (w < live.Count) live.RemoveRange(w, live.Count - w);
    }
}
