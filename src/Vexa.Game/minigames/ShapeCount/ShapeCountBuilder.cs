using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.ShapeCount;

/// <summary>
/// Builds the shape-count mini-game's object (inactive until the level manager starts it): one block, centred in
/// the play area and shrunk as a whole to fit it, holding the two group cards with the sign between them and the
/// answer buttons in a row below. The content is checked as it is built.
/// </summary>
public static class ShapeCountBuilder
{
    /// <summary>
    /// Saturated mid-tones that stand out on the white cards and from one another; no yellow, which fades into
    /// white. A colour never tells anything (shapes and colours repeat freely), it only keeps the cards lively.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#F03E3E"), Color.Hex("#FD7E14"), Color.Hex("#2F9E44"), Color.Hex("#1098AD"),
        Color.Hex("#1C7ED6"), Color.Hex("#7048E8"), Color.Hex("#D6336C"),
    ];

    // Each group has three columns of five slots: room for Normal's nine shapes with six slots to spare, so even
    // a full group looks scattered rather than packed. Slots sit a pitch apart, a little off the grid, far enough
    // apart that no two shapes ever touch.
    public const int Columns = 3, Rows = 5;
    public const int SlotsPerGroup = Columns * Rows;
    /// <summary>The painted shapes' own size, at which the slots show them.</summary>
    public const float ShapeSize = 128;
    const float SlotPitch = 160, CardPadding = 30;
    const float LipDepth = 8;

    /// <summary>How far each slot of the left group sits off its grid point (the right group takes them in reverse
    /// order, so the groups do not mirror each other); at most a third of the gap between two shapes.</summary>
    static readonly Vector2[] slotJitter =
    [
        new(-10, 6), new(8, -10), new(-4, 10),
        new(10, 2), new(-8, -6), new(6, 10),
        new(-10, -8), new(4, 8), new(-6, -4),
        new(6, 10), new(-10, 0), new(10, -8),
        new(-2, -10), new(8, 4), new(-8, 8),
    ];

    static readonly Vector2 card = new(Columns * SlotPitch + 2 * CardPadding, Rows * SlotPitch + 2 * CardPadding);
    // The sign in the accent colour on a disc between the cards, as large as the digits on the buttons.
    const float SignDisc = 150, CardGap = 20;
    const int SignFontSize = 150;

    // Four buttons two to a row under the cards: three wrong numbers make a guess costly, and two rows use the
    // height a portrait screen has below the cards, so the buttons stand as large as the other levels' answer
    // tiles once the block is shrunk to the screen's width. Every number is at most two digits and a sign.
    const int Buttons = 4, ButtonColumns = 2;
    static readonly Vector2 tile = new(360, 360);
    const float TileGap = 40;
    // As large as the rolling label's window allows.
    const int NumberFontSize = 100;
    const float ButtonsGap = 60;

    static readonly Vector2 board = new(2 * card.X + SignDisc + 2 * CardGap, card.Y);
    static readonly Vector2 buttonRows = new(ButtonColumns * tile.X + TileGap, Buttons / ButtonColumns * tile.Y + TileGap);
    static readonly Vector2 block = new(board.X, board.Y + ButtonsGap + buttonRows.Y);
    /// <summary>The space kept between the block and the play area's edges, as around the other levels' boards.</summary>
    const float BlockMargin = 40;

    public static LevelShapeCount Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelShapeCount), parent);
        root.transform.Stretch();
        var fit = root.AddComponent<TileGrid>();
        fit.tileSize = block;
        fit.margin = BlockMargin;
        var blockRect = UiKit.Rect(root.transform, "Block", block);

        var level = root.AddComponent<LevelShapeCount>();
        level.colorPalette = Palette.ToArray();
        level.sprites = ArtPaths.Shapes.Select(UiKit.Sprite).ToArray();
        var boardAt = new Vector2(0, (block.Y - board.Y) / 2);
        var cardX = (card.X + SignDisc) / 2 + CardGap;
        level.leftItem = BuildGroup(blockRect, "LeftGroup", boardAt + new Vector2(-cardX, 0), slotJitter);
        level.addSubText = BuildSign(blockRect, boardAt);
        level.rightItem = BuildGroup(blockRect, "RightGroup", boardAt + new Vector2(cardX, 0), slotJitter.Reverse().ToArray());
        level.buttons = BuildButtons(blockRect);

        level.CheckSceneContent();
        root.SetActive(false);
        return level;
    }

    static LevelShapeCountItem BuildGroup(RectTransform blockRect, string name, Vector2 position, Vector2[] jitter)
    {
        var groupCard = UiKit.Card(blockRect, name, card, position);
        KeepClearOfPenalty.Picture(groupCard.gameObject); // the shapes are counted while the answers are tried
        var group = groupCard.gameObject.AddComponent<LevelShapeCountItem>();
        for (int i = 0; i < SlotsPerGroup; i++)
        {
            int column = i % Columns, row = i / Columns;
            var gridPoint = new Vector2((column - (Columns - 1) / 2f) * SlotPitch, ((Rows - 1) / 2f - row) * SlotPitch);
            BuildSlot(groupCard, "Slot" + i.ToString(CultureInfo.InvariantCulture), gridPoint + jitter[i]);
        }
        return group;
    }

    static void BuildSlot(RectTransform groupCard, string name, Vector2 position)
    {
        var size = new Vector2(ShapeSize, ShapeSize);
        var slot = UiKit.Rect(groupCard, name, size, position);
        var sub = slot.gameObject.AddComponent<LevelShapeCountSubItem>();
        sub.lipImage = UiKit.Image(slot, "Lip", ArtPaths.Shapes[0], Theme.ShadowTint, size, new Vector2(0, -LipDepth));
        sub.shapeImage = UiKit.Image(slot, "Shape", ArtPaths.Shapes[0], Color.white, size);
        sub.Init(false, null);
    }

    static Text BuildSign(RectTransform blockRect, Vector2 position)
    {
        var (disc, _) = UiKit.RaisedFace(blockRect, "Sign", ArtPaths.Circle, Theme.Primary, new Vector2(SignDisc, SignDisc), position);
        var label = UiKit.Label(disc, "Text", "", SignFontSize, Theme.OnAccent, new Vector2(SignDisc, SignDisc));
        label.wrap = false;
        return label;
    }

    static LevelShapeCountButton[] BuildButtons(RectTransform blockRect)
    {
        var row = UiKit.Rect(blockRect, "Buttons", buttonRows, new Vector2(0, (buttonRows.Y - block.Y) / 2));
        var grid = row.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.spacing = new Vector2(TileGap, TileGap);
        grid.maxColumns = ButtonColumns;
        grid.margin = 0; // the rows are sized to the tiles

        return AnswerButtonBuilder.BuildRollingSet<LevelShapeCountButton>(row.gameObject, "Button", Buttons, tile, NumberFontSize, (button, parts) =>
        {
            button.btn = parts.button;
            button.label = parts.label;
        });
    }
}
