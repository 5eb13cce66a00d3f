namespace Vexa.Engine.Tweening;

/// <summary>
/// Base of the tween components: animates one property of its object from <c>from</c> to <c>to</c> while the
/// component is enabled. A <see cref="LoopStyle.Once"/> tween stops at the end it plays towards, disables itself and
/// raises <see cref="onFinished"/>; the looping styles run until disabled. The delay is waited each time playing
/// starts from a disabled or reset state.
/// </summary>
public abstract class UITweener : Component
{
    /// <summary>Seconds for one pass from <c>from</c> to <c>to</c>.</summary>
    public float duration = 1f;

    /// <summary>Seconds to wait before moving.</summary>
    public float delay;

    public EaseType easeType = EaseType.linear;
    public LoopStyle loopStyle = LoopStyle.Once;

    /// <summary>Handlers run when a once-tween reaches its end; replace the list to drop them all.</summary>
    public List<Action> onFinished = new();

    float factor;
    bool forward = true;
    bool delayArmed;
    float delayLeft;

    /// <summary>True while playing (or set to play) from <c>from</c> towards <c>to</c>.</summary>
    public bool isForward => forward;

    public void AddOnFinished(Action handler)
    {
        if (!onFinished.Contains(handler)) onFinished.Add(handler);
    }

    public void RemoveOnFinished(Action handler) => onFinished.Remove(handler);

    /// <summary>Plays from where it is towards <c>to</c>.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays from where it is back towards <c>from</c>.</summary>
    public void PlayReverse() => Play(false);

    /// <summary>Plays in the given direction, enabling the component.</summary>
    public void Play(bool playForward)
    {
        forward = playForward;
        if (!enabled)
        {
            delayArmed = false;
            enabled = true;
        }
    }

    /// <summary>Puts the property at the beginning of the current direction (<c>from</c> when playing forward) and
    /// waits the delay again.</summary>
    public void ResetToBeginning()
    {
        delayArmed = false;
        factor = forward ? 0f : 1f;
        Sample(factor);
    }

    /// <summary>Writes the property at time fraction <paramref name="at"/> (0 <c>from</c>, 1 <c>to</c>), eased.</summary>
    public void Sample(float at) => OnUpdate(Easing.Evaluate(easeType, at));

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (!delayArmed)
        {
            delayArmed = true;
            delayLeft = delay;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        float step = duration > 0f ? dt / duration : 1f;
        factor += forward ? step : -step;

        switch (loopStyle)
        {
            case LoopStyle.Loop:
                if (factor > 1f) factor -= MathF.Floor(factor);
                else if (factor < 0f) factor -= MathF.Floor(factor);
                break;
            case LoopStyle.PingPong:
                if (factor > 1f) { factor = 2f - factor; forward = false; }
                else if (factor < 0f) { factor = -factor; forward = true; }
                factor = Mathf.Clamp01(factor);
                break;
        }

        if (loopStyle == LoopStyle.Once && (forward ? factor >= 1f - 1e-5f : factor <= 1e-5f))
        {
            factor = forward ? 1f : 0f;
            Sample(factor);
            enabled = false;
            RaiseFinished();
            return;
        }
        Sample(factor);
    }

    void RaiseFinished()
    {
        if (onFinished.Count == 0) return;
        // Handlers may change the list (replay, remove themselves); run the ones registered at this moment.
        foreach (var handler in onFinished.ToArray())
        {
            try { handler(); }
            catch (Exception e) { Log.Error($"Finished handler of {this} failed: {e}"); }
        }
    }

    /// <summary>Writes the property at eased progress <paramref name="progress"/> (may overshoot [0, 1]).</summary>
    protected abstract void OnUpdate(float progress);

    /// <summary>Adds (or reuses) a tweener of type T on <paramref name="go"/>, to play forward from its current value over <paramref name="duration"/>.</summary>
    protected static T Begin<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween.duration = duration;
        tween.forward = true;
        tween.factor = 0f;
        tween.delayArmed = false;
        tween.enabled = true;
        return tween;
    }
}
