using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// The colour assist's symbol on a coloured piece: the symbol of the piece's colour, tinted to stand out on it,
/// or nothing for a colour of no assist palette.
/// </summary>
public sealed class ColorSymbol : Component
{
    public Image? image;

    /// <summary>The tint on a face of its own (the symbol sits beside the colour, not on it); else it follows the colour.</summary>
    public Color? fixedTint;

    /// <summary>Shows the symbol of <paramref name="color"/>; true when it has one.</summary>
    public bool Show(Color color)
    {
        if (image == null) return false;
        var sprite = ColorAssist.SymbolOf(color);
        image.enabled = sprite != null;
        if (sprite == null) return false;
        image.sprite = UiKit.Sprite(sprite);
        image.color = fixedTint ?? ColorAssist.SymbolTint(color);
        return true;
    }

    public void Hide()
    {
        if (image != null) image.enabled = false;
    }

    /// <summary>A hidden symbol named "Symbol" of <paramref name="side"/> at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static ColorSymbol Build(RectTransform parent, float side, Vector2 position = default)
    {
        var image = UiKit.Image(parent, "Symbol", null, Color.white, new Vector2(side, side), position);
        image.preserveAspect = true;
        image.enabled = false;
        var symbol = image.gameObject.AddComponent<ColorSymbol>();
        symbol.image = image;
        return symbol;
    }
}
