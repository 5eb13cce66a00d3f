using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>One bar of <see cref="CuruePanel"/>: its height is the value, its label the 1-based position.</summary>
public sealed class CurueItem : Component
{
    public Image? barImage;
    public Text? indexText;

    /// <summary>Labels the bar <paramref name="index"/> and gives it the height <paramref name="_value"/> in
    /// <paramref name="_color"/>; the width stays.</summary>
    public void Init(int index, float _value, Color _color)
    {
        if (indexText != null) indexText.text = index.ToString(CultureInfo.InvariantCulture);
        if (barImage == null) return;
        var bar = barImage.rectTransform;
        bar.sizeDelta = new System.Numerics.Vector2(bar.sizeDelta.X, _value);
        barImage.color = _color;
    }
}
