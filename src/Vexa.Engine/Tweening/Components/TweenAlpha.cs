using Vexa.Engine.UI;

namespace Vexa.Engine.Tweening;

/// <summary>Tweens the alpha of the object's graphic (image or text); does nothing without one.</summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    protected override void OnUpdate(float progress)
    {
        var g = GetComponent<Graphic>();
        if (g != null) g.color = g.color.WithAlpha(Interpolate.Float(from, to, progress));
    }

    /// <summary>Fades <paramref name="go"/>'s graphic from its alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(go, duration);
        t.from = go.GetComponent<Graphic>()?.color.a ?? 1f;
        t.to = alpha;
        return t;
    }
}
