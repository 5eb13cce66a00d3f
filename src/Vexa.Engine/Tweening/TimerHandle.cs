namespace Vexa.Engine.Tweening;

/// <summary>
/// A cancelable one-shot timer: calls back once, on the main loop, after a delay of game time.
/// One handle can be armed again after it fired or was canceled; arming a pending handle replaces its delay and callback.
/// </summary>
public sealed class TimerHandle
{
    TimerService? service;
    Action? callback;
    internal float remaining;
    internal int armedTick;
    internal bool queued;

    /// <summary>True while the callback is still to come.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Arms the handle on the current runtime: <paramref name="callback"/> runs once after <paramref name="delay"/> seconds.</summary>
    public TimerHandle Start(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        service ??= GameRuntime.Current.tweens.timers;
        this.callback = callback;
        remaining = MathF.Max(0f, delay);
        IsActive = true;
        service.Arm(this);
        return this;
    }

    /// <summary>Drops the pending callback; nothing happens when it already fired.</summary>
    public void Cancel()
    {
        IsActive = false;
        callback = null;
    }

    /// <summary>Ends the wait and hands back the callback to run.</summary>
    internal Action? Disarm()
    {
        var c = callback;
        Cancel();
        return c;
    }
}
