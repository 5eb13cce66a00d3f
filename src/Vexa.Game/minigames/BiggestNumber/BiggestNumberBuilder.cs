using Vexa.Engine;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>Builds the two biggest-number mini-games' objects (inactive until the level manager starts them).</summary>
public static class BiggestNumberBuilder
{
    const int NumberButtons = 7;
    const int ExpressionButtons = 6;

    // Two tiles to a row, so the tiles grow to fill a portrait play area (Easy's five stand 2-1-2) instead of a
    // short band of small ones: large square tiles for the short numbers, wide ones so "19 - 14" reads at a glance.
    // The grid shrinks them as a whole where the area is short.
    static readonly Vector2 numberTile = new(420, 420), expressionTile = new(480, 300);
    const int NumberFontSize = 190, ExpressionFontSize = 116;
    const int Columns = 2;

    /// <summary>Builds <see cref="LevelBiggerNumber"/> with 7 number buttons under <paramref name="parent"/>.</summary>
    public static LevelBiggerNumber BuildLevelBiggerNumber(GameObject parent)
    {
        var root = NewLevelRoot(parent, nameof(LevelBiggerNumber), numberTile, Columns);
        // Square tiles in a wide window: seven of them as 2-3-2 rather than four rows of two.
        var grid = root.GetComponent<TileGrid>()!;
        grid.wideColumns = Columns + 1;
        root.AddComponent<AreaShapedBoard>().fit = grid.FitIn;
        var level = root.AddComponent<LevelBiggerNumber>();
        level.items = new LevelBiggerNumberItem[NumberButtons];
        for (int i = 0; i < NumberButtons; i++)
            level.items[i] = Wire(root.AddItem<LevelBiggerNumberItem>(i, numberTile, NumberFontSize));
        root.SetActive(false);
        return level;
    }

    /// <summary>Builds <see cref="LevelBiggerNumber2"/> with 6 buttons under <paramref name="parent"/>.</summary>
    public static LevelBiggerNumber2 BuildLevelBiggerNumber2(GameObject parent)
    {
        var root = NewLevelRoot(parent, nameof(LevelBiggerNumber2), expressionTile, Columns);
        var level = root.AddComponent<LevelBiggerNumber2>();
        level.items = new LevelBiggerNumber2Item[ExpressionButtons];
        for (int i = 0; i < ExpressionButtons; i++)
            level.items[i] = Wire(root.AddItem<LevelBiggerNumber2Item>(i, expressionTile, ExpressionFontSize));
        root.SetActive(false);
        return level;
    }

    static GameObject NewLevelRoot(GameObject parent, string name, Vector2 tile, int columns)
    {
        var grid = TileGrid.NewLevelRoot(parent, name, tile, new Vector2(40, 40));
        grid.maxColumns = columns;
        return grid.gameObject;
    }

    static (T item, AnswerButtonBuilder.Parts parts) AddItem<T>(this GameObject root, int index, Vector2 tile, int fontSize)
        where T : BiggestNumberItemBase, new()
    {
        var accent = AnswerButtonBuilder.AccentOf(index);
        var parts = AnswerButtonBuilder.Build(root, "Item" + index, tile, fontSize, accent);
        AnswerButtonBuilder.AddTray(parts.label.rectTransform.parent!, accent);
        return (parts.root.AddComponent<T>(), parts);
    }

    static T Wire<T>((T item, AnswerButtonBuilder.Parts parts) built) where T : BiggestNumberItemBase
    {
        built.item.btn = built.parts.button;
        built.item.numberText = built.parts.label;
        return built.item;
    }
}
