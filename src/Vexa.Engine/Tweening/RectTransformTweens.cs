namespace Vexa.Engine.Tweening;

/// <summary>Tweens of a rect's position, rotation, scale and size. Each dies with the rect's object.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the pivot in the parent's space.</summary>
    public static Tween DOLocalMove(this RectTransform t, Vector3 end, float duration) =>
        Vector3Tween(t, () => t.localPosition, v => t.localPosition = v, end, duration);

    public static Tween DOLocalMoveX(this RectTransform t, float end, float duration) =>
        FloatTween(t, () => t.localPosition.X, x => { var p = t.localPosition; p.X = x; t.localPosition = p; }, end, duration);

    public static Tween DOLocalMoveY(this RectTransform t, float end, float duration) =>
        FloatTween(t, () => t.localPosition.Y, y => { var p = t.localPosition; p.Y = y; t.localPosition = p; }, end, duration);

    /// <summary>Moves the pivot in world space.</summary>
    public static Tween DOMove(this RectTransform t, Vector3 end, float duration) =>
        Vector3Tween(t, () => t.position, v => t.position = v, end, duration);

    /// <summary>Moves the anchored position.</summary>
    public static Tween DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        DOTween.Start(new ValueTween<Vector2>(() => t.anchoredPosition, v => t.anchoredPosition = v, end, duration, Interpolate.Vector2), t);

    public static Tween DOAnchorPosX(this RectTransform t, float end, float duration) =>
        FloatTween(t, () => t.anchoredPosition.X, x => t.anchoredPosition.X = x, end, duration);

    public static Tween DOAnchorPosY(this RectTransform t, float end, float duration) =>
        FloatTween(t, () => t.anchoredPosition.Y, y => t.anchoredPosition.Y = y, end, duration);

    /// <summary>Turns to the given local angles in degrees, each axis the shorter way round; the end angles are
    /// written exactly as given (the start may then read as an equivalent angle, e.g. −90 for 270).</summary>
    public static Tween DOLocalRotate(this RectTransform t, Vector3 end, float duration) =>
        DOTween.Start(new ValueTween<Vector3>(() => t.localEulerAngles, v => t.localEulerAngles = v, end, duration,
            Interpolate.Vector3, static (start, to) => new Vector3(Mathf.NearerAngle(start.X, to.X), Mathf.NearerAngle(start.Y, to.Y), Mathf.NearerAngle(start.Z, to.Z))), t);

    /// <summary>Scales to <paramref name="end"/>.</summary>
    public static Tween DOScale(this RectTransform t, Vector3 end, float duration) =>
        Vector3Tween(t, () => t.localScale, v => t.localScale = v, end, duration);

    /// <summary>Scales every axis to <paramref name="end"/>.</summary>
    public static Tween DOScale(this RectTransform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Resizes the rect's size delta.</summary>
    public static Tween DOSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        DOTween.Start(new ValueTween<Vector2>(() => t.sizeDelta, v => t.sizeDelta = v, end, duration, Interpolate.Vector2), t);

    /// <summary>Kills this rect's tweens; returns how many.</summary>
    public static int DOKill(this RectTransform t, bool complete = false) => DOTween.Kill(t, complete);

    static Tween FloatTween(RectTransform t, Func<float> get, Action<float> set, float end, float duration) =>
        DOTween.Start(new ValueTween<float>(get, set, end, duration, Interpolate.Float), t);

    static Tween Vector3Tween(RectTransform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        DOTween.Start(new ValueTween<Vector3>(get, set, end, duration, Interpolate.Vector3), t);
}
