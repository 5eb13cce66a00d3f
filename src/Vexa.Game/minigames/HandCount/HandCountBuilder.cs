using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.HandCount;

/// <summary>
/// Builds <see cref="LevelHandCount"/> (inactive until the level manager starts it): a card with the hands side
/// by side, each on a pale tile of its own so they are counted one by one, and below it the number buttons in
/// a row, 0 on the left. The whole board shrinks to fit short play areas. The picture lists are checked first.
/// </summary>
public static class HandCountBuilder
{
    /// <summary>One slot for each hand Normal shows.</summary>
    public const int HandSlots = LevelHandCount.MostHands;
    /// <summary>The answers 0 to the most hands shown.</summary>
    public const int NumberButtons = LevelHandCount.MostHands + 1;

    // Hands as large as the card allows, so the thumb's side reads at a glance on a phone: Easy's two tiles show at
    // full size, Normal's three are shrunk together by the row to fit the card's width.
    static readonly Vector2 boardSize = new(1000, 800), cardSize = new(1000, 480);
    static readonly Vector2 slotSize = new(400, 400);
    const float SlotGap = 36, SlotMargin = 40, PictureSize = 364, BoardMargin = 30;
    static readonly Color slotTint = Theme.CardMuted;

    // Four square buttons fill the board's width; big digits, each edge its own colour so neighbours part clearly.
    static readonly Vector2 buttonSize = new(220, 220);
    const float ButtonGap = 40;
    const int DigitFontSize = 130;

    public static LevelHandCount Build(GameObject parent) => Build(parent, HandPictures.Shipped);

    /// <summary>Builds the level with <paramref name="pictures"/> as its picture lists; throws when they cannot
    /// feed every puzzle.</summary>
    public static LevelHandCount Build(GameObject parent, HandPictures pictures)
    {
        pictures.Check(LevelHandCount.MostHands);
        var root = new GameObject(nameof(LevelHandCount), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelHandCount>();
        level.leftSpriteList = Load(pictures.left);
        level.rightSpriteList = Load(pictures.right);
        level.allSpriteList = Load(pictures.all);

        var board = UiKit.Rect(root.transform, "Board", boardSize);
        board.gameObject.AddComponent<ShrinkToFit>().margin = BoardMargin;
        level.items = BuildHands(board);
        level.btns = BuildButtons(board);
        root.SetActive(false);
        return level;
    }

    static List<Sprite?> Load(string[] paths) => paths.Select(UiKit.Sprite).ToList();

    static LevelHandCountHandItem[] BuildHands(RectTransform board)
    {
        var card = UiKit.Card(board, "Hands", cardSize).Anchor(0.5f, 1f);
        var row = UiKit.Stretch(card, "Row");
        Row(row.gameObject, slotSize, SlotGap, SlotMargin);

        var items = new LevelHandCountHandItem[HandSlots];
        for (int i = 0; i < HandSlots; i++)
        {
            var slot = UiKit.Rect(row, "Hand" + Name(i), slotSize);
            UiKit.Fill(slot, "Tile", ArtPaths.RoundRect, slotTint, sliced: true);
            var picture = UiKit.Image(slot, "Picture", null, Color.white, new Vector2(PictureSize, PictureSize));
            picture.preserveAspect = true;
            items[i] = slot.gameObject.AddComponent<LevelHandCountHandItem>();
            items[i].handImage = picture;
        }
        return items;
    }

    static LevelHandCountBtn[] BuildButtons(RectTransform board)
    {
        var row = UiKit.Rect(board, "Buttons", new Vector2(boardSize.X, buttonSize.Y)).Anchor(0.5f, 0f);
        Row(row.gameObject, buttonSize, ButtonGap, 0);

        var btns = new LevelHandCountBtn[NumberButtons];
        for (int i = 0; i < NumberButtons; i++)
        {
            var tile = AnswerButtonBuilder.Build(row.gameObject, "Btn" + Name(i), buttonSize, DigitFontSize, AnswerButtonBuilder.AccentOf(i));
            var btn = tile.root.AddComponent<LevelHandCountBtn>();
            btn.btn = tile.button;
            btn.text = tile.label;
            btn.digitKey = tile.root.AddComponent<AnswerDigit>();
            btns[i] = btn;
        }
        return btns;
    }

    /// <summary>A single centred row of the active tiles, shrunk as a whole to fit inside <paramref name="margin"/>.</summary>
    static void Row(GameObject holder, Vector2 tile, float gap, float margin)
    {
        var grid = holder.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.spacing = new Vector2(gap, gap);
        grid.maxColumns = NumberButtons;
        grid.margin = margin;
    }

    static string Name(int i) => i.ToString(CultureInfo.InvariantCulture);
}
