using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>Builds the level select: header, mode tabs, star total and the scrolling grid of 21 level cards.</summary>
public static class LevelUIBuilder
{
    static readonly Vector2 cardSize = new(460, 220);
    static readonly Vector2 tabSize = new(250, 110);
    static readonly Vector2 starBoxSize = new(300, 110);
    const float HeaderY = -60, TabRowY = -285, GridTop = 370;

    /// <summary>Builds the screen under <paramref name="canvas"/> as "LevelUI" with a hidden "Root".</summary>
    public static LevelUI Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(LevelUI));
        var ui = panel.gameObject.AddComponent<LevelUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.rootRect = root;
        UiKit.Background(root);

        ui.backBtn = UiKit.IconButton(root, "BackBtn", ArtPaths.Back, Theme.Card, 120, iconColor: Theme.Secondary);
        ui.backBtn.rectTransform.Anchor(0, 1).anchoredPosition = new Vector2(Theme.Margin, HeaderY + 20);
        ui.titleText = UiKit.Label(root, "Title", "", 76, Theme.OnAccent, new Vector2(700, 120));
        ui.titleText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, HeaderY);

        BuildTabs(ui, root);
        BuildStarTotal(ui, root);
        BuildGrid(ui, root);

        root.gameObject.SetActive(false);
        return ui;
    }

    // The tabs and the star box are placed at their hidden positions; the screen slides them in by a fixed step.
    static void BuildTabs(LevelUI ui, RectTransform root)
    {
        float easyX = Theme.Margin + tabSize.X / 2;
        ui.easyBtn = UiKit.Button(root, "EasyBtn", "", Theme.Success, tabSize, fontSize: 48);
        ui.easyBtnTsf = ui.easyBtn.rectTransform.AnchorCentred(0, 1, new Vector2(easyX - 125, TabRowY));
        ui.easyText = UiKit.LabelOf(ui.easyBtn);

        ui.normalBtn = UiKit.Button(root, "NormalBtn", "", Theme.Primary, tabSize, fontSize: 48);
        ui.normalBtnTsf = ui.normalBtn.rectTransform.AnchorCentred(0, 1, new Vector2(easyX + tabSize.X + 20 - 125, TabRowY));
        ui.normalText = UiKit.LabelOf(ui.normalBtn);
        ui.normalLockObj = UiKit.Image(ui.normalBtnTsf, "Lock", ArtPaths.Lock, Theme.OnAccent, new Vector2(64, 64)).gameObject;
    }

    static void BuildStarTotal(LevelUI ui, RectTransform root)
    {
        var box = UiKit.Image(root, "TotalStar", ArtPaths.RoundRect, Theme.Card, starBoxSize, sliced: true).rectTransform;
        ui.totalStarTsf = box.AnchorCentred(1, 1, new Vector2(-Theme.Margin - starBoxSize.X / 2 + 138, TabRowY));
        UiKit.Image(box, "Star", ArtPaths.Star, Theme.StarOn, new Vector2(76, 76), new Vector2(-95, 0));
        ui.totalStarText = UiKit.Label(box, "Text", "", 50, Theme.Ink, new Vector2(190, 90), new Vector2(35, 0));
    }

    static void BuildGrid(LevelUI ui, RectTransform root)
    {
        var area = UiKit.Rect(root, "Scroll", Vector2.Zero).Inset(0, GridTop, 0, 0);
        var (_, grid) = ScreenRects.ScrollView(area, LevelUI.Columns * cardSize.X + 40);
        grid.gameObject.name = "Grid";
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = cardSize;
        layout.spacing = new Vector2(40, LevelUI.RowPitch - cardSize.Y);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = LevelUI.Columns;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.padding = new RectOffset(0, 0, 20, 60);
        ui.rectGridTsf = grid;
        for (int t = 0; t <= (int)LevelType.LevelHandCount; t++) ui.SetLevelItem(BuildItem(grid, (LevelType)t));
    }

    static LevelItem BuildItem(RectTransform grid, LevelType lt)
    {
        var card = UiKit.Card(grid, lt.ToString(), cardSize);
        var item = card.gameObject.AddComponent<LevelItem>();
        item.levelType = lt;
        item.cardImage = card.Find("Bg")!.gameObject.GetComponent<Image>();
        item.openColor = Theme.Card;
        item.lockedColor = Theme.CardMuted;
        item.soonColor = Theme.Card.WithAlpha(0.55f);
        item.startButton = card.gameObject.AddComponent<Button>();
        item.startButton.targetGraphic = item.cardImage;

        var disc = UiKit.Image(card, "Disc", ArtPaths.Circle, Theme.Disabled, new Vector2(150, 150), new Vector2(-135, 0)).rectTransform;
        item.decorateObj = UiKit.Fill(disc, "Decorate", ArtPaths.Circle, Theme.TilePalette[(int)lt % Theme.TilePalette.Length]).gameObject;
        item.idText = UiKit.Label(disc, "Id", "", 80, Theme.OnAccent, new Vector2(150, 150));

        item.nameText = UiKit.Label(card, "Name", "", Theme.SmallSize, Theme.Ink, new Vector2(270, 90), new Vector2(85, 40));
        var starRoot = UiKit.Rect(card, "Stars", new Vector2(240, 80), new Vector2(85, -45));
        item.starRoot = starRoot.gameObject;
        item.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = UiKit.Image(starRoot, "Star" + i, ArtPaths.StarEmpty, Theme.StarOff, new Vector2(68, 68), new Vector2((i - 1) * 78, 0));
            item.stars[i] = UiKit.Fill(slot.rectTransform, "On", ArtPaths.Star, Theme.StarOn);
        }
        item.lockImage = UiKit.Image(card, "Lock", ArtPaths.Lock, Theme.Disabled, new Vector2(72, 72), new Vector2(85, -45));

        var soon = UiKit.Image(card, "ComingSoon", ArtPaths.RoundRect, Theme.Secondary, new Vector2(210, 54), new Vector2(110, 105), sliced: true).rectTransform;
        item.comingSoonObj = soon.gameObject;
        item.comingSoonText = UiKit.Label(soon, "Text", "", 28, Theme.OnAccent, new Vector2(200, 50));

        var pro = UiKit.Image(card, "ProMask", ArtPaths.Circle, Theme.Primary, new Vector2(64, 64), new Vector2(-205, 85)).rectTransform;
        UiKit.Image(pro, "Icon", ArtPaths.Trophy, Theme.OnAccent, new Vector2(38, 38));
        item.proMask = pro.gameObject;
        return item;
    }
}
