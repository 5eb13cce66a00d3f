using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.MaxDice;

/// <summary>Builds the largest-dice-sum mini-game's object (inactive until the level manager starts it).</summary>
public static class MaxDiceBuilder
{
    /// <summary>Four groups, two to a row: enough to make the sums worth comparing, few enough to add up in the
    /// two or three seconds a puzzle gets at a three-star pace.</summary>
    public const int Groups = 4;
    const int Columns = 2;

    /// <summary>Slots for Normal's largest group; Easy uses at most three of them.</summary>
    public const int DiceSlots = DiceCluster.MaxDice;

    // Large square tiles: the grid shrinks them to fit a portrait screen's width, and on the wider portrait
    // viewport of a landscape or square window they show at full size, so the dice stay big where the window is short.
    static readonly Vector2 groupTile = new(640, 640);
    static readonly Vector2 tileSpacing = new(44, 44);
    const float GridMargin = 40;

    // Every die is the same size whatever its group holds, so a group's size never hints at its total; a gap of
    // a seventh of a die keeps the dice of a group apart yet close enough to read as one block.
    const float DieSize = 236, DieGap = 34;
    static readonly Vector2 dieShadowGrow = new(40, 40), dieShadowOffset = new(0, -10);

    /// <summary>Builds <see cref="LevelMaxDice"/> with its groups under <paramref name="parent"/>.</summary>
    public static LevelMaxDice Build(GameObject parent)
    {
        var grid = TileGrid.NewLevelRoot(parent, nameof(LevelMaxDice), groupTile, tileSpacing);
        var root = grid.gameObject;
        grid.maxColumns = Columns;
        grid.margin = GridMargin;

        var level = root.AddComponent<LevelMaxDice>();
        level.diceSprite = ArtPaths.Dice.Select(UiKit.Sprite).ToArray();
        level.diceItems = new LevelMaxDiceItem[Groups];
        for (int i = 0; i < Groups; i++) level.diceItems[i] = BuildGroup(root, i);
        root.SetActive(false);
        return level;
    }

    static LevelMaxDiceItem BuildGroup(GameObject root, int index)
    {
        var accent = AnswerButtonBuilder.AccentOf(index);
        var tile = AnswerButtonBuilder.Build(root, "Group" + Name(index), groupTile, Theme.BodySize, accent); // label unused
        var face = tile.label.rectTransform.parent!;

        var dice = UiKit.Rect(face, "Dice", Vector2.Zero);
        // Under the label and the wrong-answer mark, so the mark's frame and badge lie over the dice.
        dice.SetAsFirstSibling();
        AnswerButtonBuilder.AddTray(face, accent);

        var item = tile.root.AddComponent<LevelMaxDiceItem>();
        item.btn = tile.button;
        item.diePitch = DieSize + DieGap;
        item.dices = new Image[DiceSlots];
        for (int j = 0; j < DiceSlots; j++) item.dices[j] = BuildSlot(dice, j);
        return item;
    }

    static Image BuildSlot(RectTransform dice, int index)
    {
        var slot = UiKit.Rect(dice, "Die" + Name(index), new Vector2(DieSize, DieSize));
        UiKit.Image(slot, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, new Vector2(DieSize, DieSize) + dieShadowGrow, dieShadowOffset, sliced: true);
        return UiKit.Image(slot, "Face", ArtPaths.Dice[0], Color.white, new Vector2(DieSize, DieSize));
    }

    static string Name(int i) => i.ToString(CultureInfo.InvariantCulture);
}
