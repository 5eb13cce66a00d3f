using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Game.Actions;

/// <summary>Scales the target uniformly from one factor to another.</summary>
public sealed class UIActScale : UIAct
{
    public float m_startScale, m_endScale;

    public UIActScale(RectTransform _rectTransform, float _startScale, float _endScale, float _duration)
        : base(_rectTransform, _duration)
    {
        m_startScale = _startScale;
        m_endScale = _endScale;
    }

    /// <summary>The tween of the latest play.</summary>
    public TweenScale? m_tweenScale => (TweenScale?)m_tween;

    protected override UITweener AddTween(GameObject target)
    {
        var tween = target.AddComponent<TweenScale>();
        tween.from = Vector3.One * m_startScale;
        tween.to = Vector3.One * m_endScale;
        tween.onFinished = new List<Action>(); // a fresh, empty finished event
        return tween;
    }
}
