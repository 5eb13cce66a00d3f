using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// Builds <see cref="LevelHanoi"/> (inactive until the level manager starts it): a card with the tower seen from
/// the side, and four options seen from above, two to a row, below it or beside it as the area's shape suits.
/// </summary>
public static class HanoiBuilder
{
    /// <summary>Enough images for the largest stack.</summary>
    const int DiscImages = 5;
    const float WidestDisc = DiscImages * DiceArt.DiscStep;

    // Four options: three wrong stacks make guessing costly, and 2 × 2 large tiles keep the rings readable.
    const int Options = 4, OptionColumns = 2;
    const float TileGap = 40;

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
    const float DiscScale = 1.5f;
    static readonly Vector2 baseSize = new(WidestDisc + 50, 18), pegSize = new(16, 186);

    // The widest disc, enlarged, nearly fills the face of an option tile, with a margin to set it off the edge.
    static readonly Vector2 optionTile = new(440, 440);
    static readonly Vector2 optionsBlock = OptionColumns * optionTile + (OptionColumns - 1) * new Vector2(TileGap, TileGap);

    // The tower card: as wide as the options and 400 deep above them, or 640 wide and as tall as them beside them.
    const float StackDepth = 400, StackWidthBeside = 640;

    public static LevelHanoi Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelHanoi), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelHanoi>();
        level.hanoiColor = discColors;
        level.assistPalette = new AssistPalette(ColorAssist.Colors(discColors.Length));
        level.topViewSprites = ArtPaths.DiscTops.Select(UiKit.Sprite).ToArray();
        var layout = root.AddComponent<PairLayout>();
        root.AddComponent<AreaShapedBoard>().fit = layout.FitIn;
        layout.arrangements =
        [
            new(beside: false, new Vector2(optionsBlock.X, StackDepth), optionsBlock),
            new(beside: true, new Vector2(StackWidthBeside, optionsBlock.Y), optionsBlock),
        ];
        level.sideItem = BuildTower(root.transform, layout);
        level.topItems = BuildOptions(root.transform, layout);
        root.SetActive(false);
        return level;
    }

    static LevelHanoiItem BuildTower(RectTransform root, PairLayout layout)
    {
        // The layout sizes the card for the area's shape.
        var card = UiKit.Card(root, "Stack", Vector2.Zero);
        KeepClearOfPenalty.Picture(card.gameObject); // the stack is read while the options are tried
        layout.first = card;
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
            ColorSymbol.Build(disc, DiscSymbols.SideViewSide);
        }
        return item;
    }

    static LevelHanoiItem[] BuildOptions(RectTransform root, PairLayout layout)
    {
        var area = UiKit.Rect(root, "Options", optionsBlock);
        layout.second = area;
        var grid = area.gameObject.AddComponent<TileGrid>();
        grid.tileSize = optionTile;
        grid.spacing = new Vector2(TileGap, TileGap);
        grid.maxColumns = OptionColumns;
        grid.margin = 0; // the layout keeps the margins

        var items = new LevelHanoiItem[Options];
        for (int i = 0; i < Options; i++)
        {
            RectTransform? discs = null;
            var tile = AnswerButtonBuilder.BuildMarked(area.gameObject, "Option" + i, optionTile, tileEdge, face =>
            {
                discs = UiKit.Rect(face, "Discs", new Vector2(WidestDisc, WidestDisc));
                discs.localScale = new Vector3(DiscScale, DiscScale, 1);
                // "1" (the bottom disc) first, so each disc above is drawn over the ones below.
                for (int k = 1; k <= DiscImages; k++)
                {
                    var disc = UiKit.Image(discs, Name(k), null, Color.white, Vector2.Zero).rectTransform;
                    UiKit.Image(disc, DiscSymbols.CapName, ArtPaths.Circle, Color.white, new Vector2(DiscSymbols.CapSide, DiscSymbols.CapSide)).enabled = false;
                    ColorSymbol.Build(disc, 0);
                }
            });
            var item = discs!.gameObject.AddComponent<LevelHanoiItem>();
            item.viewType = ViewType.Top;
            item.itemBtn = tile.button;
            items[i] = item;
        }
        return items;
    }

    static string Name(int k) => k.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
