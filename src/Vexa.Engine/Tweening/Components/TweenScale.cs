namespace Vexa.Engine.Tweening;

/// <summary>Tweens the object's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    protected override void OnUpdate(float progress) => transform.localScale = Interpolate.Vector3(from, to, progress);

    /// <summary>Scales <paramref name="go"/> from its scale to <paramref name="scale"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(go, duration);
        t.from = go.transform.localScale;
        t.to = scale;
        return t;
    }
}
