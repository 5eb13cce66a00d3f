using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.SmallToLarge;

/// <summary>Builds the numbers-in-order mini-game's object (inactive until the level manager starts it).</summary>
public static class SmallToLargeBuilder
{
    /// <summary>Enough tiles for the largest board (Hard, 6 × 5); each mode shows the first of them.</summary>
    const int TileCount = 30;

    // Four tiles of 230 and their gaps fill the canvas width on Easy (4 × 3); the grid shrinks the 5 × 4 and 6 × 5
    // boards as a whole, so every mode keeps the same look.
    static readonly Vector2 tileSize = new(230, 230);
    static readonly Vector2 tileSpacing = new(26, 30);
    const float GridMargin = 36;

    // The number shows through a window low enough that a label parked a roll's distance above or below it is
    // wholly out of sight, yet tall enough for the digits; a muted slot makes the clipping read as a counter.
    static readonly Vector2 windowSize = new(194, 136);
    const int FontSize = 100;

    /// <summary>Builds <see cref="LevelSmallToLarge"/> with its tiles under <paramref name="parent"/>.</summary>
    public static LevelSmallToLarge Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelSmallToLarge), parent);
        root.transform.Stretch();
        var grid = root.AddComponent<TileGrid>();
        grid.tileSize = tileSize;
        grid.spacing = tileSpacing;
        grid.margin = GridMargin;
        var level = root.AddComponent<LevelSmallToLarge>();
        level.grid = grid;
        for (int i = 0; i < TileCount; i++) BuildTile(root, i);
        root.SetActive(false);
        return level;
    }

    static void BuildTile(GameObject root, int index)
    {
        var parts = AnswerButtonBuilder.Build(root, "Item" + index, tileSize, FontSize, AnswerButtonBuilder.AccentOf(index));
        var face = parts.label.rectTransform.parent!;
        var flash = UiKit.Fill(face, "Flash", ArtPaths.RoundRect, Theme.Success.WithAlpha(0), sliced: true);
        flash.rectTransform.SetSiblingIndex(0);
        var slot = UiKit.Image(face, "Window", ArtPaths.RoundRectSmall, Theme.CardMuted, windowSize, sliced: true);
        slot.gameObject.AddComponent<RectMask2D>();
        var window = slot.rectTransform;
        window.SetSiblingIndex(1); // over the flash, under the wrong-press marker

        var item = parts.root.AddComponent<LevelSmallToLargeItem>();
        item.itemButton = parts.button;
        item.errorObj = parts.errorObj;
        item.rightFlash = flash;
        item.text1 = RollingLabel(parts.label, window, "Text1");
        item.text2 = RollingLabel(UiKit.Label(window, "Text2", "", FontSize, Theme.Ink, windowSize), window, "Text2");
    }

    /// <summary>Puts <paramref name="label"/> in the window, window-sized and centred, so it can roll in and out.</summary>
    static Text RollingLabel(Text label, RectTransform window, string name)
    {
        var rt = label.rectTransform;
        rt.SetParent(window, worldPositionStays: false);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = windowSize;
        rt.anchoredPosition = Vector2.Zero;
        label.gameObject.name = name;
        label.wrap = false;
        return label;
    }
}
