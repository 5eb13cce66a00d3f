using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// A label that changes its text by rolling: the shown text leaves upwards while the new one rises into place.
/// Two texts take turns; the one not shown waits <see cref="offset"/> below. The component sits on a clipping
/// window no taller than the offset, so the waiting text never peeks in. Answer buttons roll on every answer, so
/// the roll plays in <c>Update</c> and makes no objects.
/// </summary>
public sealed class RollingLabel : Component
{
    /// <summary>The usual roll distance of the game's answer buttons.</summary>
    public const float DefaultOffset = 100;
    public const float RollTime = 0.3f;

    /// <summary>How far below the window's centre the waiting text waits, and how far above it the shown one leaves.</summary>
    public float offset = DefaultOffset;

    public Text? text1, text2;
    /// <summary>The text showing and the one waiting below; they swap roles when a roll lands.</summary>
    public Text? curText, nextText;

    /// <summary>Colour of the texts at rest, unless a text is shown or rolled in with an ink of its own.</summary>
    public Color restColor = Theme.Ink;

    /// <summary>When set, the leaving text takes this colour and fades out as it goes, marking it as done with.</summary>
    public Color? leavingTint;

    FrameAnimation roll;
    /// <summary>The colour of the text rolling in, which it keeps once shown.</summary>
    Color arrivingInk;
    /// <summary>The leaving text fades from this colour, when the label has a <see cref="leavingTint"/>.</summary>
    Color? fadeFrom;

    /// <summary>True while a roll is under way.</summary>
    public bool IsRolling => roll.running;

    /// <summary>Builds a label of one line in <paramref name="fontSize"/>, as wide as <paramref name="parent"/> and
    /// <paramref name="rollOffset"/> tall, centred on it.</summary>
    public static RollingLabel Build(RectTransform parent, string name, int fontSize, Color color, float rollOffset = DefaultOffset)
    {
        var window = UiKit.Rect(parent, name, new Vector2(0, rollOffset));
        window.anchorMin = new Vector2(0, 0.5f);
        window.anchorMax = new Vector2(1, 0.5f);
        window.gameObject.AddComponent<RectMask2D>();
        var label = window.gameObject.AddComponent<RollingLabel>();
        label.offset = rollOffset;
        label.restColor = color;
        label.text1 = OneLine(window, "Text1", fontSize, color, rollOffset);
        label.text2 = OneLine(window, "Text2", fontSize, color, rollOffset);
        label.Show("");
        return label;
    }

    static Text OneLine(RectTransform window, string name, int fontSize, Color color, float height)
    {
        var text = UiKit.Label(window, name, "", fontSize, color, new Vector2(0, height));
        var rt = text.rectTransform;
        rt.anchorMin = new Vector2(0, 0.5f);
        rt.anchorMax = new Vector2(1, 0.5f);
        text.wrap = false;
        return text;
    }

    /// <summary>Shows <paramref name="text"/> at once on <see cref="text1"/>, in <paramref name="ink"/> or else
    /// <see cref="restColor"/>, with <see cref="text2"/> waiting; a roll under way is dropped.</summary>
    public void Show(string text, Color? ink = null)
    {
        if (text1 == null || text2 == null) return;
        roll = default;
        curText = text1;
        nextText = text2;
        Place(text1, 0, ink ?? restColor);
        Place(text2, -offset, restColor);
        text1.text = text;
    }

    /// <summary>Rolls <paramref name="text"/> in over <see cref="RollTime"/>, in <paramref name="ink"/> or else
    /// <see cref="restColor"/>. A roll still under way lands at once first, so the new text always rolls in on the
    /// waiting label and ends up shown.</summary>
    public void RollTo(string text, Color? ink = null)
    {
        if (curText == null || nextText == null)
        {
            Show(text, ink);
            return;
        }
        if (IsRolling) Land();
        nextText.text = text;
        nextText.color = arrivingInk = ink ?? restColor;
        fadeFrom = leavingTint;
        if (leavingTint is Color tint) curText.color = tint;
        roll.Start(RollTime);
    }

    protected override void Update()
    {
        if (!roll.running || curText == null || nextText == null) return;
        var t = roll.Advance(Time.deltaTime);
        curText.rectTransform.localPosition = new Vector3(0, offset * t, 0);
        nextText.rectTransform.localPosition = new Vector3(0, offset * (t - 1), 0);
        if (fadeFrom is Color start) curText.color = start with { a = start.a * (1 - t) };
        if (!roll.running) Land();
    }

    /// <summary>The arrived text becomes the shown one; the one that left goes back below to wait.</summary>
    void Land()
    {
        roll = default;
        (curText, nextText) = (nextText, curText);
        Place(curText!, 0, arrivingInk);
        Place(nextText!, -offset, restColor);
    }

    void Place(Text text, float y, Color color)
    {
        text.rectTransform.localPosition = new Vector3(0, y, 0);
        text.color = color;
    }
}
