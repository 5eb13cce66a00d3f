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

    // The number rolls in a muted slot, so the clipping reads as a counter; the roll clips to the slot's middle
    // band, one roll's distance tall, so a number parked above or below is wholly out of sight.
    static readonly Vector2 windowSize = new(194, 136);
    const int FontSize = 100;

    /// <summary>Builds <see cref="LevelSmallToLarge"/> with its tiles under <paramref name="parent"/>.</summary>
    public static LevelSmallToLarge Build(GameObject parent)
    {
        var grid = TileGrid.NewLevelRoot(parent, nameof(LevelSmallToLarge), tileSize, tileSpacing);
        var root = grid.gameObject;
        grid.margin = GridMargin;
        var level = root.AddComponent<LevelSmallToLarge>();
        level.grid = grid;
        for (int i = 0; i < TileCount; i++) BuildTile(root, i);
        root.SetActive(false);
        return level;
    }

    static void BuildTile(GameObject root, int index)
    {
        Image? flash = null;
        RollingLabel? label = null;
        var tile = AnswerButtonBuilder.BuildMarked(root, "Item" + index, tileSize, AnswerButtonBuilder.AccentOf(index), face =>
        {
            flash = UiKit.Fill(face, "Flash", ArtPaths.RoundRect, Theme.Success.WithAlpha(0), sliced: true);
            var window = UiKit.Image(face, "Window", ArtPaths.RoundRectSmall, Theme.CardMuted, windowSize, sliced: true);
            label = RollingLabel.Build(window.rectTransform, "Label", FontSize, Theme.Ink, LevelSmallToLargeItem.RollOffset);
            label.leavingTint = Theme.Success;
        });

        var item = tile.root.AddComponent<LevelSmallToLargeItem>();
        item.itemButton = tile.button;
        item.rightFlash = flash;
        item.label = label;
    }
}
