using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.UI;

/// <summary>A colour of an assist palette and the index of the symbol it carries (<see cref="ArtPaths.ColorSymbols"/>).</summary>
public readonly record struct AssistColor(Color color, int symbol);

/// <summary>
/// The player's colour assist: a stored switch, the palettes the colour mini-games switch to while it is on, and
/// the symbol each of those colours carries. A colour keeps its symbol in every mini-game (red is always the
/// heart), so a player learns them once. The palettes stay apart for normal vision and under protanopia,
/// deuteranopia and tritanopia, largely by spreading the colours in lightness; the symbols settle what hue
/// alone might not.
/// </summary>
public static class ColorAssist
{
    /// <summary>Stored setting: 1 on, 0 (or missing) off.</summary>
    public const string Key = "colorAssist";

    /// <summary>Whether the assist is on. Mini-games read it when a level starts, so a run never changes midway.</summary>
    public static bool enabled
    {
        get => PlayerPrefs.GetInt(Key, 0) == 1;
        set => PlayerPrefs.SetInt(Key, value ? 1 : 0);
    }

    /// <summary>
    /// Colours for pieces on light faces (discs, squares, swatches, figure parts), in the order the mini-games take
    /// them: deep red, amber, yellow, mint, deep blue, violet, then dark teal, which the missing-colour deal keeps
    /// back. Every one stands off the white faces too.
    /// </summary>
    public static readonly AssistColor[] Palette =
    [
        new(Color.Hex("#B3261E"), 0), new(Color.Hex("#D97A0B"), 1), new(Color.Hex("#FFE01F"), 2), new(Color.Hex("#48CFA0"), 3),
        new(Color.Hex("#1B3DA6"), 4), new(Color.Hex("#B070FF"), 5), new(Color.Hex("#0F8A79"), 6),
    ];

    /// <summary>
    /// The word game's red, yellow, blue and green as inks on its dark face: lighter shades of the same hues, each
    /// legible there (contrast 4.5 or more), with the symbols of the same hues in <see cref="Palette"/>.
    /// </summary>
    public static readonly AssistColor[] Inks =
    [
        new(Color.Hex("#E3644E"), 0), new(Color.Hex("#FFF833"), 2), new(Color.Hex("#6387E9"), 4), new(Color.Hex("#8FEFCC"), 3),
    ];

    /// <summary>The first <paramref name="count"/> colours of <see cref="Palette"/>.</summary>
    public static Color[] Colors(int count) => ColorsOf(Palette, count);

    /// <summary>The colours of <paramref name="palette"/>, the first <paramref name="count"/> (all by default).</summary>
    public static Color[] ColorsOf(AssistColor[] palette, int count = int.MaxValue)
    {
        var colors = new Color[Math.Min(count, palette.Length)];
        for (int i = 0; i < colors.Length; i++) colors[i] = palette[i].color;
        return colors;
    }

    /// <summary>The symbol sprite of <paramref name="color"/>, or null for a colour of no assist palette (so with
    /// the assist off nothing carries a symbol).</summary>
    public static string? SymbolOf(Color color)
    {
        foreach (var entry in Palette) if (entry.color == color) return ArtPaths.ColorSymbols[entry.symbol];
        foreach (var entry in Inks) if (entry.color == color) return ArtPaths.ColorSymbols[entry.symbol];
        return null;
    }

    /// <summary>The tint of a symbol drawn on <paramref name="under"/>: white or the game's ink, whichever stands out more.</summary>
    public static Color SymbolTint(Color under) =>
        Contrast(Theme.OnAccent, under) >= Contrast(Theme.Ink, under) ? Theme.OnAccent : Theme.Ink;

    static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
