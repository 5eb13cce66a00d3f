/*
 * Slides a UI element between two local positions by giving UIAct.Play a new TweenPosition, which
 * the base class then times, eases, starts and watches for its end.
 */
using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Game.Actions;

/// <summary>Moves the target from one local position to another.</summary>
public sealed class UIActPosition : UIAct
{
    /// <summary>
    /// Read again at each play, so a change made between plays applies from the next one.
    /// </summary>
    public Vector3 m_startPosition, m_endPosition;

    public UIActPosition(RectTransform _rectTransform, Vector3 _startPosition, Vector3 _endPosition, float _duration)
        : base(_rectTransform, _duration)
    {
        m_startPosition = _startPosition;
        m_endPosition = _endPosition;
    }

    /// <summary>The tween of the latest play.</summary>
    public TweenPosition? m_tweenPosition => (TweenPosition?)m_tween;

    protected override UITweener AddTween(GameObject target)
    {
        var tween = target.AddComponent<TweenPosition>();
        tween.from = m_startPosition;
        tween.to = m_endPosition;
        return tween;
    }
}
