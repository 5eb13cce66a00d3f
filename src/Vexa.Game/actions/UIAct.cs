using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Game.Actions;

/// <summary>
/// The base of the UI actions: each play adds a tween component of the action's kind to the target's object,
/// plays it forward, and finishes when it ends. A replay stops the tween of the previous play where it is (it
/// stays on the object), so only the latest tween can finish the action and <see cref="Stop"/> really halts it.
/// </summary>
public abstract class UIAct : Act
{
    public EaseType easeType = EaseType.none;
    public LoopStyle loopStyle = LoopStyle.Once;
    public RectTransform? m_rectTransform;
    public float m_duration;

    /// <summary>The tween of the latest play.</summary>
    protected UITweener? m_tween;
    readonly Action finishOnTweenEnd;

    protected UIAct(RectTransform rectTransform, float duration)
    {
        m_rectTransform = rectTransform;
        m_duration = duration;
        finishOnTweenEnd = Finish;
    }

    /// <summary>Sets the easing of the tweens of later plays.</summary>
    public void SetEaseType(EaseType _easeType) => easeType = _easeType;
    /// <summary>Sets the loop style of the tweens of later plays.</summary>
    public void SetLoopStyle(LoopStyle _loopStyle) => loopStyle = _loopStyle;

    /// <summary>Adds the tween component to <paramref name="target"/> with the action's from and to values.</summary>
    protected abstract UITweener AddTween(GameObject target);

    public override void Play()
    {
        base.Play();
        if (m_rectTransform == null) return; // released
        if (m_tween != null) m_tween.enabled = false;
        var tween = AddTween(m_rectTransform.gameObject);
        m_tween = tween;
        tween.easeType = easeType;
        tween.loopStyle = loopStyle;
        tween.duration = m_duration;
        tween.AddOnFinished(finishOnTweenEnd);
        tween.PlayForward();
    }

    public override void Stop()
    {
        if (m_tween != null) m_tween.enabled = false;
        base.Stop();
    }

    public override void Release()
    {
        base.Release();
        if (m_tween != null) Component.Destroy(m_tween);
        m_tween = null;
        m_rectTransform = null;
    }
}
