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
    /// <summary>Readouts the text must not cover on its way up (the timer and the progress box).</summary>
    public RectTransform[] keepClear = Array.Empty<RectTransform>();

    FrameAnimation rise, fade;
    int shownSec = -1;

    /// <summary>Shows "-<paramref name="sec"/>Sec" at world position <paramref name="pos"/>, rising, then fading out.
    /// A new penalty restarts the text.</summary>
    public void ShowReduceSec(int sec, Vector3 pos)
    {
        if (reduceSecRoot == null || reduceSecText == null) return;
        reduceSecRoot.position = pos;
        var text = reduceSecText;
        if (sec != shownSec) { text.text = string.Format(ReduceSecFormat, sec); shownSec = sec; }
        text.color = reduceSecStartColor;
        var rt = text.rectTransform;
        rt.localPosition = Vector3.Zero;
        Aim(rt, new Vector2(pos.X, pos.Y));
        rise.Start(RiseTime);
        fade = default;
    }

    protected override void Update()
    {
        if (reduceSecText == null || !(rise.running || fade.running)) return;
        var dt = Time.deltaTime;
        if (rise.running)
        {
            reduceSecText.rectTransform.localPosition = Vector3.Lerp(Vector3.Zero, riseTo, rise.Advance(dt));
            if (!rise.running) fade.Start(FadeTime);
            return;
        }
        reduceSecText.color = Color.Lerp(reduceSecStartColor, reduceSecEndColor, fade.Advance(dt));
    }

    /// <summary>Sets the text's pivot so that, standing at the point, its rect lies where
    /// <see cref="PenaltyPlacement"/> puts it.</summary>
    void Aim(RectTransform rt, Vector2 point)
    {
        var unit = rt.lossyScale.Y;
        var size = rt.sizeDelta * unit;
        Span<RectF> clear = stackalloc RectF[keepClear.Length];
        for (int i = 0; i < keepClear.Length; i++) clear[i] = keepClear[i].worldRect;
        var at = PenaltyPlacement.Place(point, size, riseTo.Y * unit, transform.worldRect, clear, unit);
        rt.pivot = new Vector2((point.X - at.x) / size.X, (point.Y - at.y) / size.Y);
    }
}
