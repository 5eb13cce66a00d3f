using System.Numerics;
using Vexa.Engine;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>Builds the two biggest-number mini-games' objects (inactive until the level manager starts them).</summary>
public static class BiggestNumberBuilder
{
    const int NumberButtons = 7;
    const int ExpressionButtons = 6;
    static readonly Vector2 buttonSize = new(300, 220);
    static readonly Vector2 cell = new(340, 260);

    /// <summary>Builds <see cref="LevelBiggerNumber"/> with 7 number buttons under <paramref name="parent"/>.</summary>
    public static LevelBiggerNumber BuildLevelBiggerNumber(GameObject parent)
    {
        var root = NewLevelRoot(parent, nameof(LevelBiggerNumber));
        var level = root.AddComponent<LevelBiggerNumber>();
        level.items = new LevelBiggerNumberItem[NumberButtons];
        for (int i = 0; i < NumberButtons; i++)
            level.items[i] = Wire(root.AddItem<LevelBiggerNumberItem>(i, NumberButtons, 96));
        root.SetActive(false);
        return level;
    }

    /// <summary>Builds <see cref="LevelBiggerNumber2"/> with 6 buttons under <paramref name="parent"/>.</summary>
    public static LevelBiggerNumber2 BuildLevelBiggerNumber2(GameObject parent)
    {
        var root = NewLevelRoot(parent, nameof(LevelBiggerNumber2));
        var level = root.AddComponent<LevelBiggerNumber2>();
        level.items = new LevelBiggerNumber2Item[ExpressionButtons];
        for (int i = 0; i < ExpressionButtons; i++)
            level.items[i] = Wire(root.AddItem<LevelBiggerNumber2Item>(i, ExpressionButtons, 80));
        root.SetActive(false);
        return level;
    }

    static GameObject NewLevelRoot(GameObject parent, string name)
    {
        var root = new GameObject(name, parent);
        root.transform.Stretch();
        return root;
    }

    static (T item, AnswerButtonBuilder.Parts parts) AddItem<T>(this GameObject root, int index, int count, int fontSize)
        where T : BiggestNumberItemBase, new()
    {
        var parts = AnswerButtonBuilder.Build(root, "Item" + index, buttonSize,
            AnswerButtonBuilder.GridPosition(index, count, 2, cell) + new Vector2(0, -80), fontSize);
        return (parts.root.AddComponent<T>(), parts);
    }

    static T Wire<T>((T item, AnswerButtonBuilder.Parts parts) built) where T : BiggestNumberItemBase
    {
        built.item.btn = built.parts.button;
        built.item.numberText = built.parts.label;
        built.item.errorObj = built.parts.errorObj;
        return built.item;
    }
}
