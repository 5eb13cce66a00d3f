namespace Vexa.Engine.Tweening;

/// <summary>Tweens the object's local position.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from;
    public Vector3 to;

    protected override void OnUpdate(float progress) => transform.localPosition = Interpolate.Vector3(from, to, progress);

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="pos"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos)
    {
        var t = Begin<TweenPosition>(go, duration);
        t.from = go.transform.localPosition;
        t.to = pos;
        return t;
    }
}
