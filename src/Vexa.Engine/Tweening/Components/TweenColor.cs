using Vexa.Engine.UI;

namespace Vexa.Engine.Tweening;

/// <summary>Tweens the colour of the object's graphic (image or text); does nothing without one.</summary>
public sealed class TweenColor : UITweener
{
    public Color from = Color.white;
    public Color to = Color.white;

    protected override void OnUpdate(float progress)
    {
        var g = GetComponent<Graphic>();
        if (g != null) g.color = Interpolate.Color(from, to, progress);
    }

    /// <summary>Tints <paramref name="go"/>'s graphic from its colour to <paramref name="color"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var t = Begin<TweenColor>(go, duration);
        t.from = go.GetComponent<Graphic>()?.color ?? Color.white;
        t.to = color;
        return t;
    }
}
