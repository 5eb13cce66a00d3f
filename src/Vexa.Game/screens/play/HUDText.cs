using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;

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
    /// <summary>What the text covers only when the screen has no other room (the level's title card).</summary>
    public RectTransform[] ratherClear = Array.Empty<RectTransform>();
    /// <summary>The key badges on the answer controls, which the text must not cover either.</summary>
    public KeyHints? keyHints;

    readonly List<Button> answers = new();
    // What the text keeps off, refilled on each penalty: never covered, and covered only when the screen is full.
    RectF[] never = new RectF[64], rather = new RectF[16];
    int neverCount, ratherCount;

    FrameAnimation rise, fade;
    int shownSec = -1;

    /// <summary>The room the text needs beside what it keeps clear of, in canvas units: its size and its rise, with
    /// the placement's gaps to the area's edge and to the nearest control.</summary>
    public Vector2 room => reduceSecText == null ? Vector2.Zero
        : reduceSecText.rectTransform.sizeDelta + new Vector2(0, riseTo.Y) + new Vector2(2 * PenaltyPlacement.Gap);

    /// <summary>Shows "-<paramref name="sec"/>Sec" at world position <paramref name="pos"/>, rising, then fading out.
    /// A new penalty restarts the text.</summary>
    public void ShowReduceSec(int sec, Vector3 pos)
    {
        if (reduceSecRoot == null || reduceSecText == null) return;
        reduceSecRoot.position = pos;
        var text = reduceSecText;
        if (sec != shownSec) { text.text = string.Format(CultureInfo.InvariantCulture, ReduceSecFormat, sec); shownSec = sec; }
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
    /// <see cref="PenaltyPlacement"/> puts it on the screen: clear of the readouts, the running level's answer
    /// controls, the key badges and whatever the level marked with <see cref="KeepClearOfPenalty"/>, and of the title
    /// card where there is room.</summary>
    void Aim(RectTransform rt, Vector2 point)
    {
        var unit = rt.lossyScale.Y;
        var size = rt.sizeDelta * unit;
        neverCount = ratherCount = 0;
        foreach (var readout in keepClear) Add(ref never, ref neverCount, readout);
        foreach (var card in ratherClear) Add(ref rather, ref ratherCount, card);
        LevelAnswers.Collect(answers);
        foreach (var answer in answers) Add(ref never, ref neverCount, answer.transform);
        answers.Clear();
        if (keyHints != null)
            foreach (var badge in keyHints.badges)
                if (badge.gameObject.activeInHierarchy) Add(ref never, ref neverCount, badge);
        var level = LevelManager.Instance.currentLevel;
        if (level != null) AddMarked(level.transform);
        var at = PenaltyPlacement.Place(point, size, riseTo.Y * unit, transform.worldRect, never.AsSpan(0, neverCount), rather.AsSpan(0, ratherCount), unit);
        rt.pivot = new Vector2((point.X - at.x) / size.X, (point.Y - at.y) / size.Y);
    }

    void AddMarked(RectTransform rt)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        if (rt.gameObject.GetComponent<KeepClearOfPenalty>() is { } mark)
        {
            if (mark.picture) Add(ref rather, ref ratherCount, rt);
            else Add(ref never, ref neverCount, rt);
        }
        for (int i = 0; i < rt.childCount; i++) AddMarked(rt.GetChild(i));
    }

    static void Add(ref RectF[] into, ref int count, RectTransform rt)
    {
        if (count == into.Length) Array.Resize(ref into, into.Length * 2);
        into[count++] = rt.worldRect;
    }
}
