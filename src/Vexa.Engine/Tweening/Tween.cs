namespace Vexa.Engine.Tweening;

/// <summary>
/// Handle of one running tween. Settings chain and return the tween. The start value is read when the tween
/// begins to run, after its delay. A tween that completed or was killed is inert: its methods do nothing and it
/// never writes its target or calls back again. A tween also dies, silently, with the object it animates.
/// </summary>
public abstract class Tween
{
    // Float sums of frame times land a hair short of round durations; this keeps a 0.3 s tween at 60 fps to 18 frames.
    const double TimeEpsilon = 1e-5;

    float duration;
    float delay;
    Ease ease = Ease.OutQuad;
    int loops = 1;
    LoopType loopType;
    Action? onComplete;
    Action? onUpdate;

    double delayLeft;
    double elapsed;
    int loopsDone;
    bool started;
    bool paused;

    object? target;
    GameObject? targetObject;
    Component? targetComponent;

    internal bool dead;

    private protected Tween(float duration)
    {
        this.duration = MathF.Max(0f, duration);
    }

    /// <summary>True until the tween completed, was killed or lost its target.</summary>
    public bool IsActive() => !dead && !TargetGone();

    /// <summary>True while active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying() => IsActive() && !paused;

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease value)
    {
        if (!dead) ease = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; only before the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (dead || started) return this;
        delay = MathF.Max(0f, seconds);
        delayLeft = delay;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (−1 endless); the delay is waited only once, before the first.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (dead) return this;
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Sets the callback run once when the last cycle ends (null removes it). Never runs on an endless tween.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (!dead) onComplete = callback;
        return this;
    }

    /// <summary>Sets the callback run after every frame that moved the tween (null removes it).</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (!dead) onUpdate = callback;
        return this;
    }

    /// <summary>Ties the tween to an object: it dies with it and <see cref="DOTween.Kill"/> finds it by it.</summary>
    public Tween SetTarget(object? value)
    {
        if (dead) return this;
        target = value;
        targetComponent = value as Component;
        targetObject = value switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            RectTransform t => t.gameObject,
            _ => null,
        };
        return this;
    }

    /// <summary>Halts the tween where it is, delay included.</summary>
    public void Pause()
    {
        if (!dead) paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!dead) paused = false;
    }

    /// <summary>Rewinds to the start value (read when the tween first started) and plays again, by default waiting the delay again.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (dead) return;
        paused = false;
        loopsDone = 0;
        elapsed = 0;
        delayLeft = includeDelay ? delay : 0;
        if (started && !TargetGone()) Apply(0f);
    }

    /// <summary>Jumps to the final value and completes; no effect on an endless tween.</summary>
    public void Complete()
    {
        if (dead || loops < 0) return;
        if (TargetGone()) dead = true;
        else Finish();
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end and completes
    /// (an endless tween just stops).</summary>
    public void Kill(bool complete = false)
    {
        if (dead) return;
        if (complete && loops >= 0 && !TargetGone()) Finish();
        else dead = true;
    }

    internal bool AnimatesObject(GameObject go) => targetObject == go;

    internal bool Matches(object value) => ReferenceEquals(target, value) || (value is GameObject go && targetObject == go);

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        if (dead || paused) return;
        if (TargetGone())
        {
            dead = true;
            return;
        }
        double step = dt;
        if (delayLeft > 0)
        {
            delayLeft -= step;
            if (delayLeft > TimeEpsilon) return;
            step = Math.Max(0, -delayLeft);
            delayLeft = 0;
        }
        if (!started)
        {
            started = true;
            Capture();
        }
        elapsed += step;
        if (elapsed >= duration - TimeEpsilon)
        {
            int passed = duration <= 0 ? int.MaxValue : (int)Math.Floor((elapsed + TimeEpsilon) / duration);
            if (loops >= 0 && passed >= loops - loopsDone)
            {
                Finish();
                return;
            }
            if (duration <= 0)
            {
                // An endless tween of no length stays on its end value.
                Apply(1f);
                return;
            }
            loopsDone += passed;
            elapsed = Math.Max(0, elapsed - passed * (double)duration);
        }
        ApplyCycle(loopsDone, (float)(elapsed / duration));
        onUpdate?.Invoke();
    }

    bool TargetGone() => (targetObject != null && targetObject.isDestroyed) || (targetComponent != null && targetComponent.isDestroyed);

    /// <summary>Writes the final value, dies, then runs the update and completion callbacks.</summary>
    void Finish()
    {
        if (!started)
        {
            started = true;
            Capture();
        }
        ApplyCycle(loops - 1, 1f);
        dead = true;
        onUpdate?.Invoke();
        var callback = onComplete;
        onComplete = null;
        onUpdate = null;
        callback?.Invoke();
    }

    void ApplyCycle(int cycle, float fraction)
    {
        bool backward = loopType == LoopType.Yoyo && (cycle & 1) == 1;
        Apply(Easing.Evaluate(ease, backward ? 1f - fraction : fraction));
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="progress"/> (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float progress);
}
