using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// Builds <see cref="LevelHanoi"/> (inactive until the level manager starts it): a card with the tower seen from
/// the side at the top, and below it four options seen from above, two to a row.
/// </summary>
public static class HanoiBuilder
{
    /// <summary>Enough images for the largest stack.</summary>
    const int DiscImages = 5;
    const float WidestDisc = DiscImages * DiceArt.DiscStep;

    // Four options: three wrong stacks make guessing costly, and 2 × 2 large tiles keep the rings readable.
    const int Options = 4;

    // The rainbow order, one clearly named hue each, so discs are told apart at a glance and by name.
    static readonly Color[] discColors =
    [
        Color.Hex("#E53935"), Color.Hex("#FB8C00"), Color.Hex("#FDD835"),
        Color.Hex("#43A047"), Color.Hex("#1E88E5"), Color.Hex("#8E24AA"),
    ];

    // The tile edges and the tower's wood stay neutral, so the only colours on screen are the discs'.
    static readonly Color tileEdge = Color.Hex("#C3C9DE");
    static readonly Color pegColor = Color.Hex("#C9B79C"), baseColor = Color.Hex("#A68A64");

    // Both views draw 50 units per size step (the top views at their pictures' natural size) and are enlarged
    // alike, so a disc is as wide on the tower as on the options and sizes can be matched by eye.
    const float DiscScale = 1.6f;
    static readonly Vector2 baseSize = new(WidestDisc + 50, 18), pegSize = new(16, 186);
    const float StackTop = 24, StackHeight = 430, StackWidth = 880;

    // The widest disc (400 enlarged) fills the face of an option tile.
    static readonly Vector2 optionTile = new(440, 440);

    public static LevelHanoi Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelHanoi), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelHanoi>();
        level.hanoiColor = discColors;
        level.topViewSprites = ArtPaths.DiscTops.Select(UiKit.Sprite).ToArray();
        level.sideItem = BuildTower(root.transform);
        level.topItems = BuildOptions(root.transform);
        root.SetActive(false);
        return level;
    }

    static LevelHanoiItem BuildTower(RectTransform root)
    {
        var card = UiKit.Card(root, "Stack", new Vector2(StackWidth, StackHeight)).Anchor(0.5f, 1f);
        card.anchoredPosition = new Vector2(0, -StackTop);
        var towerHeight = baseSize.Y + pegSize.Y;
        var tower = UiKit.Rect(card, "Tower", new Vector2(baseSize.X, towerHeight));
        tower.localScale = new Vector3(DiscScale, DiscScale, 1);

        UiKit.Image(tower, "Peg", ArtPaths.RoundRectSmall, pegColor, pegSize, new Vector2(0, (pegSize.Y - towerHeight) / 2 + baseSize.Y), sliced: true);
        UiKit.Image(tower, "Base", ArtPaths.RoundRectSmall, baseColor, baseSize, new Vector2(0, (baseSize.Y - towerHeight) / 2), sliced: true);

        var discs = UiKit.Rect(tower, "Side", new Vector2(baseSize.X, pegSize.Y));
        discs.Anchor(0.5f, 0f);
        discs.anchoredPosition = new Vector2(0, baseSize.Y);
        var item = discs.gameObject.AddComponent<LevelHanoiItem>();
        item.viewType = ViewType.Side;
        for (int k = 1; k <= DiscImages; k++)
        {
            var disc = UiKit.Image(discs, Name(k), ArtPaths.DiscSide, Color.white, Vector2.Zero, sliced: true).rectTransform;
            disc.Anchor(0.5f, 0f);
            disc.anchoredPosition = new Vector2(0, (k - 1) * item.topViewSizeHeight);
        }
        return item;
    }

    static LevelHanoiItem[] BuildOptions(RectTransform root)
    {
        var area = UiKit.Stretch(root, "Options");
        var top = StackTop + StackHeight;
        area.sizeDelta = new Vector2(0, -top);
        area.anchoredPosition = new Vector2(0, -top / 2);
        var grid = area.gameObject.AddComponent<TileGrid>();
        grid.tileSize = optionTile;
        grid.maxColumns = 2;

        var items = new LevelHanoiItem[Options];
        for (int i = 0; i < Options; i++)
        {
            var tile = AnswerButtonBuilder.Build(area.gameObject, "Option" + i, optionTile, 40, tileEdge);
            var face = tile.label.rectTransform.parent!;
            var discs = UiKit.Rect(face, "Discs", new Vector2(WidestDisc, WidestDisc));
            discs.SetAsFirstSibling(); // under the wrong-answer marker
            discs.localScale = new Vector3(DiscScale, DiscScale, 1);
            // "1" (the bottom disc) first, so each disc above is drawn over the ones below.
            for (int k = 1; k <= DiscImages; k++) UiKit.Image(discs, Name(k), null, Color.white, Vector2.Zero);
            var item = discs.gameObject.AddComponent<LevelHanoiItem>();
            item.viewType = ViewType.Top;
            item.itemBtn = tile.button;
            item.errorObj = tile.errorObj;
            items[i] = item;
        }
        return items;
    }

    static string Name(int k) => k.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
