using Vexa.Engine.Tweening;

namespace Vexa.Game.Actions;

/// <summary>
/// An action that can be delayed, played, stopped, finished and released. It reports its finish once per play
/// through its finish callback; composites use that same callback to learn that a child is done.
/// </summary>
public class Act
{
    /// <summary>Told which action finished.</summary>
    public delegate void OnFinishCallBack(Act act);

    public OnFinishCallBack? m_finishCallBack;
    public TimerHandle? m_timer = new();
    public float m_delayTime;
    public bool m_finish;
    public bool m_release;

    readonly Action delayedPlay;

    public Act() { delayedPlay = Play; }

    /// <summary>Starts the action now and once more when the delay is over (both are kept: composites count each
    /// child's finish once, and a group that is already playing ignores the second start).</summary>
    public void BeginPlay()
    {
        m_timer ??= new TimerHandle();
        m_timer.Start(m_delayTime, delayedPlay);
        Play();
    }

    /// <summary>Sets the callback told when this action finishes.</summary>
    public void SetFinishCallBack(OnFinishCallBack? callBack) => m_finishCallBack = callBack;

    /// <summary>Sets the delay <see cref="BeginPlay"/> waits before its second start.</summary>
    public void SetDely(float delyTime) => m_delayTime = delyTime;

    /// <summary>Starts the action at once.</summary>
    public virtual void Play()
    {
        m_finish = false;
        m_release = false;
    }

    /// <summary>Halts the action without finishing: a pending delayed start is canceled.</summary>
    public virtual void Stop()
    {
        if (m_timer == null || !m_timer.IsActive) return;
        m_timer.Cancel();
        m_timer = null;
    }

    /// <summary>Marks the action finished and reports it, the first time after a play only.</summary>
    public virtual void Finish()
    {
        if (m_finish) return;
        m_finish = true;
        m_finishCallBack?.Invoke(this);
    }

    /// <summary>Drops the action's references, once. A delayed start still pending is canceled, so a released
    /// action never plays again on its own.</summary>
    public virtual void Release()
    {
        if (m_release) return;
        m_finishCallBack = null;
        m_timer?.Cancel();
        m_timer = null;
        m_release = true;
        m_delayTime = 0f;
    }
}
