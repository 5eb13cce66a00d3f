using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Game.Actions;

/// <summary>Tints the target's graphic from one colour to another.</summary>
public sealed class UIActColor : UIAct
{
    public Color m_startColor, m_endColor;

    public UIActColor(RectTransform _rectTransform, Color _startColor, Color _endColor, float _duration)
        : base(_rectTransform, _duration)
    {
        m_startColor = _startColor;
        m_endColor = _endColor;
    }

    /// <summary>The tween of the latest play.</summary>
    public TweenColor? m_tweenColor => (TweenColor?)m_tween;

    protected override UITweener AddTween(GameObject target)
    {
        var tween = target.AddComponent<TweenColor>();
        tween.from = m_startColor;
        tween.to = m_endColor;
        return tween;
    }
}
