using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>Builds the level select: header, mode tabs, star total and the scrolling grid of one card per mini-game.</summary>
public static class LevelUIBuilder
{
    /// <summary>A card's size before the grid widens it to its column (the height stays).</summary>
    static readonly Vector2 cardSize = new(460, 220);
    static readonly Vector2 tabSize = new(250, 104);
    static readonly Vector2 starBoxSize = new(300, 104);
    const float HeaderY = -88, TabRowY = -270, GridTop = 350, ColumnGap = 40;
    /// <summary>Distance of the header's boxes, and so of the grid, from the screen's sides.</summary>
    public const float SideInset = Theme.Margin + 8;
    /// <summary>Slide steps of the boxes as the screen applies them (star total leftwards, tabs rightwards).</summary>
    const float StarSlide = 138, TabSlide = 125;
    /// <summary>The disc sits at the card's left; the name and the stars (or the lock) share the rest, the name
    /// over a row of stars <see cref="RowY"/> below the card's middle.</summary>
    const float DiscSize = 132, DiscInset = 16, InfoLeft = DiscInset + DiscSize + 12, InfoRight = 20;
    const float NameTop = 12, NameHeight = 104, RowY = -52;
    /// <summary>Every card's name in one size, wrapped onto a second line where it is long.</summary>
    const int NameSize = 36;

    /// <summary>Locked cards are a shade darker than the open ones; cards of mini-games still to come are glassy.</summary>
    static readonly Color lockedCard = Color.Lerp(Theme.CardMuted, Theme.Disabled, 0.3f);

    /// <summary>Builds the screen under <paramref name="canvas"/> as "LevelUI" with a hidden "Root".</summary>
    public static LevelUI Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(LevelUI));
        var ui = panel.gameObject.AddComponent<LevelUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.rootRect = root;
        var background = UiKit.Background(root).rectTransform;

        ui.backBtn = UiKit.RaisedIconButton(root, "BackBtn", ArtPaths.Back, Theme.Card, 116, Theme.Secondary);
        ui.backBtn.rectTransform.AnchorCentred(0, 1, new Vector2(Theme.Margin + 58, HeaderY));
        var (title, shadow) = UiKit.ShadowedLabel(root, "Title", 80, new Vector2(700, 120), new Vector2(0, HeaderY));
        title.rectTransform.AnchorCentred(0.5f, 1, new Vector2(0, HeaderY));
        shadow.rectTransform.AnchorCentred(0.5f, 1, shadow.rectTransform.anchoredPosition);
        shadow.gameObject.AddComponent<LocalizedCaption>().key = "title_level";
        ui.titleText = title;

        BuildTabs(ui, root);
        BuildStarTotal(ui, root);
        var layout = BuildGrid(ui, root);

        var wide = panel.gameObject.AddComponent<LevelSelectLandscapeLayout>();
        (wide.levelUI, wide.root, wide.background) = (ui, root, background);
        (wide.grid, wide.gridLayout) = (ui.rectGridTsf, layout);

        root.gameObject.SetActive(false);
        return ui;
    }

    // The tabs and the star box are placed at their hidden positions; the screen slides them in by a fixed step.
    static void BuildTabs(LevelUI ui, RectTransform root)
    {
        float easyX = SideInset + tabSize.X / 2;
        ui.easyBtn = Tab(root, "EasyBtn", Theme.Success, new Vector2(easyX - TabSlide, TabRowY), out ui.easyText);
        ui.easyBtnTsf = ui.easyBtn.rectTransform;

        ui.normalBtn = Tab(root, "NormalBtn", Theme.Primary, new Vector2(easyX + tabSize.X + 16 - TabSlide, TabRowY), out ui.normalText);
        ui.normalBtnTsf = ui.normalBtn.rectTransform;
        // While Normal is closed a grey cover with a small lock and the mode's name lies over the tab's face.
        var cover = UiKit.Image(ui.normalBtnTsf, "Lock", ArtPaths.RoundRect, Theme.Disabled, tabSize, sliced: true).rectTransform;
        var name = UiKit.IconLabel(cover, "Row", ArtPaths.Lock, Theme.OnAccent, 46, Theme.BodySize, Theme.OnAccent, tabSize - new Vector2(24, 8));
        name.gameObject.AddComponent<LocalizedCaption>().key = LevelNames.NormalKey;
        ui.normalLockObj = cover.gameObject;
    }

    static Button Tab(RectTransform root, string name, Color color, Vector2 position, out Text? label)
    {
        var tab = UiKit.RaisedButton(root, name, ArtPaths.RoundRect, color, tabSize);
        tab.rectTransform.AnchorCentred(0, 1, position);
        label = UiKit.Label(tab.rectTransform, "Text", "", Theme.BodySize + 4, Theme.OnAccent, tabSize - new Vector2(24, 8));
        return tab;
    }

    static void BuildStarTotal(LevelUI ui, RectTransform root)
    {
        var (box, _) = UiKit.RaisedFace(root, "TotalStar", ArtPaths.RoundRect, Theme.Card, starBoxSize);
        ui.totalStarTsf = box.AnchorCentred(1, 1, new Vector2(-SideInset - starBoxSize.X / 2 + StarSlide, TabRowY));
        ui.totalStarText = UiKit.IconLabel(box, "Row", ArtPaths.Star, Theme.StarOn, 68, Theme.BodySize + 4, Theme.Ink, starBoxSize - new Vector2(24, 8));
    }

    static GridLayoutGroup BuildGrid(LevelUI ui, RectTransform root)
    {
        var area = UiKit.Rect(root, "Scroll", Vector2.Zero).Inset(0, GridTop, 0, 0);
        var (_, grid) = ScreenRects.ScrollView(area, 0);
        var focus = area.gameObject.AddComponent<FocusScroll>();
        (focus.viewport, focus.content) = (area, grid);
        grid.gameObject.name = "Grid";
        // As wide as the header above it on every screen: the cards widen with the screen.
        grid.anchorMin = new Vector2(0, 1);
        grid.anchorMax = Vector2.One;
        grid.sizeDelta = new Vector2(-2 * SideInset, 0);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = cardSize;
        layout.fillWidth = true;
        layout.spacing = new Vector2(ColumnGap, LevelUI.RowPitch - cardSize.Y);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = LevelUI.Columns;
        layout.childAlignment = TextAnchor.UpperCenter;
        // Room above the first row for the badges on the cards' corners, and below the last for a calm end.
        layout.padding = new RectOffset(0, 0, 28, 96);
        ui.rectGridTsf = grid;
        for (int t = 0; t < MiniGameRegistry.Count; t++) ui.SetLevelItem(BuildItem(grid, (LevelType)t));
        return layout;
    }

    /// <summary>
    /// One card: the number on a disc at the left; the name over the stars (open) or the lock (locked) in the rest,
    /// which widens with the card. An open card still to play has an orange ring, a passed one a green check on
    /// its disc.
    /// </summary>
    static LevelItem BuildItem(RectTransform grid, LevelType lt)
    {
        var card = UiKit.Card(grid, lt.ToString(), cardSize);
        var item = card.gameObject.AddComponent<LevelItem>();
        item.levelType = lt;
        item.cardImage = card.Find("Bg")!.gameObject.GetComponent<Image>();
        item.openColor = Theme.Card;
        item.lockedColor = lockedCard;
        item.startButton = card.gameObject.AddComponent<Button>();
        item.startButton.targetGraphic = item.cardImage;
        item.playNextObj = UiKit.Fill(card, "PlayNext", ArtPaths.RoundRectOutline, Theme.Primary, sliced: true).gameObject;

        var disc = UiKit.Image(card, "Disc", ArtPaths.Circle, Theme.Disabled, new Vector2(DiscSize, DiscSize)).rectTransform;
        disc.AnchorCentred(0, 0.5f, new Vector2(DiscInset + DiscSize / 2, 0));
        item.decorateObj = UiKit.Fill(disc, "Decorate", ArtPaths.Circle, Theme.TilePalette[(int)lt % Theme.TilePalette.Length]).gameObject;
        item.idText = UiKit.Label(disc, "Id", "", 68, Theme.OnAccent, new Vector2(DiscSize, DiscSize));
        item.passedObj = UiKit.Badge(disc, "Passed", ArtPaths.Check, Theme.Success, new Vector2(54, -50)).gameObject;

        var info = UiKit.Rect(card, "Info", Vector2.Zero).Inset(InfoLeft, 0, InfoRight, 0);
        // The name sits on the stars: one line just over them, a second line above it.
        item.nameText = UiKit.Label(info, "Name", "", NameSize, Theme.Ink, Vector2.Zero, align: TextAnchor.LowerCenter);
        var name = item.nameText.rectTransform;
        name.anchorMin = new Vector2(0, 1);
        name.anchorMax = Vector2.One;
        name.pivot = new Vector2(0.5f, 1);
        name.sizeDelta = new Vector2(0, NameHeight);
        name.anchoredPosition = new Vector2(0, -NameTop);
        var starRoot = UiKit.Rect(info, "Stars", new Vector2(250, 76), new Vector2(0, RowY));
        item.starRoot = starRoot.gameObject;
        item.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = UiKit.Image(starRoot, "Star" + i, ArtPaths.Star, Theme.StarOff, new Vector2(66, 66), new Vector2((i - 1) * 80, 0));
            slot.preserveAspect = true;
            item.stars[i] = UiKit.Fill(slot.rectTransform, "On", ArtPaths.Star, Theme.StarOn);
            item.stars[i].preserveAspect = true;
        }
        item.lockImage = UiKit.Image(info, "Lock", ArtPaths.Lock, Theme.InkSoft.WithAlpha(0.55f), new Vector2(60, 60), new Vector2(0, RowY));
        item.lockImage.preserveAspect = true;

        item.proMask = UiKit.Badge(disc, "ProMask", ArtPaths.Trophy, Theme.Primary, new Vector2(-56, 54)).gameObject;
        return item;
    }
}
