using Vexa.Game.Core;
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.OddColor;

/// <summary>Builds the odd-colour mini-game's object (inactive until the level manager starts it).</summary>
public static class OddColorBuilder
{
    /// <summary>
    /// Mid-tone colours, every channel well above the starting darkening, so the odd tile is darker in all three
    /// channels and never clipped at black. The deal never draws the last entry, so it ends with the sky blue
    /// that would blend into the screen's background anyway.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#FF6B6B"), Color.Hex("#FFA94D"), Color.Hex("#FFD95A"), Color.Hex("#69DB7C"),
        Color.Hex("#4FD1B5"), Color.Hex("#748FFC"), Color.Hex("#DA77F2"), Color.Hex("#F783AC"),
        Color.Hex("#4DABF7"),
    ];

    /// <summary>
    /// The palette while the colour assist is on. The odd tile differs by a shade, not by a colour, so no symbol
    /// could mark it; instead every colour here sits near the middle of the lightness range at moderate
    /// saturation, where the same darkening is seen best and loses next to nothing under protanopia, deuteranopia
    /// or tritanopia (the bright reds and yellows of <see cref="Palette"/> lose up to a third under tritanopia).
    /// The last entry, never drawn, is the magenta.
    /// </summary>
    public static readonly Color[] AssistColors =
    [
        Color.Hex("#C46464"), Color.Hex("#B17A43"), Color.Hex("#5E9E5E"), Color.Hex("#4F9E86"),
        Color.Hex("#467FB9"), Color.Hex("#7272CA"), Color.Hex("#996BC7"), Color.Hex("#C15C8F"),
        Color.Hex("#BE55BE"),
    ];

    /// <summary>
    /// The first puzzle's darkening in 1/255 steps: about a quarter of a channel, plain at a glance; it shrinks to
    /// a third by the 55th puzzle (three stars in Easy), still visible but a real test.
    /// </summary>
    public const float StartingDarkening = 60;

    /// <summary>Enough tiles for Hard's 6 × 5 grid; Easy and Normal show the first 12 and 20.</summary>
    public const int TileCount = 30;

    // Four 220-unit tiles fill the portrait width in Easy; the grid shrinks them for Normal's five columns.
    static readonly Vector2 tileSize = new(220, 220), spacing = new(30, 30);
    const float PressedScale = 0.92f;

    /// <summary>Builds <see cref="LevelOddColor"/> with the shipped palette under <paramref name="parent"/>.</summary>
    public static LevelOddColor Build(GameObject parent) => Build(parent, Palette, StartingDarkening);

    /// <summary>Builds <see cref="LevelOddColor"/> with <paramref name="palette"/> (and <see cref="AssistColors"/>
    /// for the colour assist); throws when a palette is empty or a colour is too dark to be darkened by
    /// <paramref name="startingDarkening"/>.</summary>
    public static LevelOddColor Build(GameObject parent, Color[] palette, float startingDarkening)
    {
        RequireUsablePalette(palette, startingDarkening);
        RequireUsablePalette(AssistColors, startingDarkening);
        var grid = TileGrid.NewLevelRoot(parent, nameof(LevelOddColor), tileSize, spacing);
        var root = grid.gameObject;

        var level = root.AddComponent<LevelOddColor>();
        level.grid = grid;
        level.colorPalette = palette;
        level.assistPalette = new AssistPalette(AssistColors);
        level.difficultyModifier = startingDarkening;
        for (int i = 0; i < TileCount; i++) AddTile(root.transform, i);
        root.SetActive(false);
        return level;
    }

    static void AddTile(RectTransform root, int index)
    {
        var button = UiKit.RaisedButton(root, "Item" + index.ToString(CultureInfo.InvariantCulture), ArtPaths.RoundRect, Theme.CardMuted, tileSize);
        // No hover or press tint: any shade change on one tile would read as the odd colour.
        button.transition = ButtonTransition.None;
        button.pressedScale = PressedScale;
        var tile = button.gameObject.AddComponent<LevelOddColorItem>();
        tile.itemButton = button;
        tile.colorImage = (Image)button.targetGraphic!;
        WrongMark.Add(button, tile.colorImage.rectTransform);
    }

    static void RequireUsablePalette(Color[] palette, float startingDarkening)
    {
        if (palette.Length == 0)
            throw new ArgumentException("The odd-colour mini-game needs at least one palette colour.", nameof(palette));
        var m = startingDarkening / 255f;
        for (int i = 0; i < palette.Length; i++)
        {
            var c = palette[i];
            if (c.r <= m || c.g <= m || c.b <= m)
                throw new ArgumentException(
                    $"Palette colour {i} {c} has a channel at or below the starting darkening {startingDarkening}/255, so its odd tile could not be darker there.",
                    nameof(palette));
        }
    }
}
