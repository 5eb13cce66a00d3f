using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;

namespace Vexa.Game.Shell.UI.Kit;

/// <summary>
/// An on/off switch: a pill whose knob sits right on a green track when on and left on a grey one when off, with
/// the state's word beside the knob, so the state reads by position and word as well as by colour.
/// </summary>
public sealed class ToggleSwitch : Component
{
    public Button? button;
    public Image? track;
    public RectTransform? knob;
    public Text? label;

    /// <summary>Shows <paramref name="on"/> with its word <paramref name="text"/>.</summary>
    public void Show(bool on, string text)
    {
        if (track != null) track.color = on ? Theme.Success : Theme.Disabled;
        if (knob != null)
        {
            knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(on ? 1 : 0, 0.5f);
            knob.anchoredPosition = new Vector2(on ? -KnobInset : KnobInset, 0);
        }
        if (label == null) return;
        label.text = text;
        var rt = label.rectTransform;
        // The word takes the side the knob leaves free.
        rt.anchorMin = new Vector2(on ? 0 : Knob, 0);
        rt.anchorMax = new Vector2(on ? 1 - Knob : 1, 1);
    }

    /// <summary>Share of the switch's width the knob takes.</summary>
    const float Knob = 0.42f;
    const float KnobInset = 8;

    /// <summary>A switch named <paramref name="name"/> of <paramref name="size"/> under <paramref name="parent"/>, shown off.</summary>
    public static ToggleSwitch Build(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var trackImage = UiKit.Image(parent, name, ArtPaths.RoundRect, Theme.Disabled, size, position, sliced: true);
        trackImage.raycastTarget = true;
        var button = trackImage.gameObject.AddComponent<Button>();
        button.targetGraphic = trackImage;
        var knobSide = size.Y - 2 * KnobInset;
        var knob = UiKit.Image(trackImage.rectTransform, "Knob", ArtPaths.Circle, Theme.Card, new Vector2(knobSide, knobSide)).rectTransform;
        var label = UiKit.Label(trackImage.rectTransform, "Text", "", Theme.SmallSize, Theme.Ink, Vector2.Zero);
        label.wrap = false;
        var toggle = trackImage.gameObject.AddComponent<ToggleSwitch>();
        toggle.button = button;
        toggle.track = trackImage;
        toggle.knob = knob;
        toggle.label = label;
        toggle.Show(false, "");
        return toggle;
    }
}
