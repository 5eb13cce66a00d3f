using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens.Progress;

/// <summary>One skill of the profile: its name, a bar filled to its figure and the figure (a dash when unplayed).</summary>
public sealed class SkillBar : Component
{
    public Text? nameText;
    public Image? fill;
    public Text? figureText;

    public void Show(string name, int? figure)
    {
        if (nameText != null) nameText.text = name;
        if (fill != null) fill.fillAmount = (figure ?? 0) / 100f;
        if (figureText != null) figureText.text = figure?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "–";
    }
}
