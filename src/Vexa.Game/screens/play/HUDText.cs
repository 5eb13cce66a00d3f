using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>The floating "-{0}Sec" text that rises from the control a wrong answer was given on.</summary>
public sealed class HUDText : Component
{
    const string ReduceSecFormat = "-{0}Sec";
    static readonly Vector3 riseTo = new(0, 60, 0);
    const float RiseTime = 0.5f, FadeTime = 0.2f;

    /// <summary>Placed at the answered control.</summary>
    public RectTransform? reduceSecRoot;
    /// <summary>The floating text, a child of <see cref="reduceSecRoot"/>.</summary>
    public Text? reduceSecText;
    public Color reduceSecStartColor = new(1, 0, 0, 1);
    public Color reduceSecEndColor = new(1, 0, 0, 0);

    /// <summary>Shows "-<paramref name="sec"/>Sec" at world position <paramref name="pos"/>, rising, then fading out.
    /// A new penalty restarts the text; the tweens of an earlier one run on.</summary>
    public void ShowReduceSec(int sec, Vector3 pos)
    {
        if (reduceSecRoot == null || reduceSecText == null) return;
        reduceSecRoot.position = pos;
        var text = reduceSecText;
        text.text = string.Format(ReduceSecFormat, sec);
        text.color = reduceSecStartColor;
        var rt = text.rectTransform;
        rt.localPosition = Vector3.Zero;
        rt.DOLocalMove(riseTo, RiseTime).OnComplete(() => text.DOColor(reduceSecEndColor, FadeTime));
    }
}
