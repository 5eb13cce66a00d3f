using Vexa.Engine.UI;

namespace Vexa.Engine.Tweening;

/// <summary>Tweens of a graphic's colour and an image's fill. Each dies with the graphic.</summary>
public static class GraphicTweens
{
    /// <summary>Changes the whole colour, alpha included.</summary>
    public static Tween DOColor(this Graphic g, Color end, float duration) =>
        DOTween.Start(new ValueTween<Color>(() => g.color, c => g.color = c, end, duration, Interpolate.Color), g);

    /// <summary>Changes only the alpha.</summary>
    public static Tween DOFade(this Graphic g, float alpha, float duration) =>
        DOTween.Start(new ValueTween<float>(() => g.color.a, a => g.color = g.color.WithAlpha(a), alpha, duration, Interpolate.Float), g);

    /// <summary>Changes the fill amount, kept within [0, 1] even by overshooting eases.</summary>
    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        DOTween.Start(new ValueTween<float>(() => image.fillAmount, f => image.fillAmount = Mathf.Clamp01(f), Mathf.Clamp01(end), duration, Interpolate.Float), image);

    /// <summary>Kills this graphic's tweens; returns how many.</summary>
    public static int DOKill(this Graphic g, bool complete = false) => DOTween.Kill(g, complete);
}
