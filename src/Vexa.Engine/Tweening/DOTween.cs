namespace Vexa.Engine.Tweening;

/// <summary>Creates and kills tweens on the current runtime's <see cref="TweenManager"/>.</summary>
public static class DOTween
{
    /// <summary>Tweens any float from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new ValueTween<float>(getter, setter, end, duration, Interpolate.Float), null);

    /// <summary>Tweens any 2D vector from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(getter, setter, end, duration, Interpolate.Vector2), null);

    /// <summary>Tweens any 3D vector from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(getter, setter, end, duration, Interpolate.Vector3), null);

    /// <summary>Tweens any colour from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new ValueTween<Color>(getter, setter, end, duration, Interpolate.Color), null);

    /// <summary>Kills the tweens of <paramref name="target"/> (a transform, a graphic, or an object for all its tweens).</summary>
    public static int Kill(object target, bool complete = false) => GameRuntime.Current.tweens.Kill(target, complete);

    /// <summary>Kills every tween of the current runtime.</summary>
    public static int KillAll(bool complete = false) => GameRuntime.Current.tweens.KillAll(complete);

    internal static Tween Start(Tween tween, object? target)
    {
        if (target != null) tween.SetTarget(target);
        return GameRuntime.Current.tweens.Add(tween);
    }
}
