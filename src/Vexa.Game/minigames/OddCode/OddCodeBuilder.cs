using System.Globalization;
using Vexa.Engine;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.OddCode;

/// <summary>Builds the odd-code mini-game's object (inactive until the level manager starts it).</summary>
public static class OddCodeBuilder
{
    /// <summary>Enough buttons for Normal's 20 codes; Easy shows the first 16.</summary>
    public const int ButtonCount = 20;
    public const int CodeLength = 4;

    // Four to a row gives Easy a square 4 × 4 block and Normal 4 × 5, so the eye can sweep row by row. The tiles
    // are sized for the wider viewport of a landscape or square window, where Normal's five rows just fill the
    // area's height; the grid shrinks them to a portrait screen's width.
    const int Columns = 4;
    static readonly Vector2 tileSize = new(318, 264), spacing = new(24, 36);
    const float GridMargin = 40;

    // Each letter gets a cell wide enough for a W at this size, so every code is laid out like fixed-width type
    // and a swapped letter is found by its shape, large enough that Q's tail or E's lower bar shows plainly.
    static readonly Vector2 cellSize = new(68, 130);
    const float CellGap = 5;
    const int LetterFontSize = 72;

    // Every tile has the same calm edge: the player compares letters, so nothing else about the tiles may differ.
    static readonly Color tileAccent = Theme.Secondary;

    /// <summary>Builds <see cref="LevelOddCode"/> with its code buttons under <paramref name="parent"/>.</summary>
    public static LevelOddCode Build(GameObject parent)
    {
        var grid = TileGrid.NewLevelRoot(parent, nameof(LevelOddCode), tileSize, spacing);
        var root = grid.gameObject;
        grid.maxColumns = Columns;
        grid.margin = GridMargin;

        var level = root.AddComponent<LevelOddCode>();
        for (int i = 0; i < ButtonCount; i++) BuildButton(root, i);
        root.SetActive(false);
        return level;
    }

    static void BuildButton(GameObject root, int index)
    {
        CodeLabel? label = null;
        var tile = AnswerButtonBuilder.BuildMarked(root, "Item" + index.ToString(CultureInfo.InvariantCulture), tileSize, tileAccent,
            face => label = CodeLabel.Build(face, "Code", CodeLength, cellSize, CellGap, LetterFontSize, Theme.Disabled));
        var item = tile.root.AddComponent<LevelOddCodeItem>();
        item.itemButton = tile.button;
        item.codeText = label;
    }
}
