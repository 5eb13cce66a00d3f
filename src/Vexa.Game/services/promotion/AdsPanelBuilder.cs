using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Screens;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>
/// Builds the carousel "AdsPanel": the entry's picture over the whole screen, a close button at the top right,
/// arrows at the middle of both sides, and at the bottom a card of the studio's featured titles over the big
/// play (or join) button.
/// </summary>
public static class AdsPanelBuilder
{
    /// <summary>The studio titles the panel's card offers, left to right.</summary>
    static readonly EGameType[] featured = [EGameType.Title07, EGameType.Title04, EGameType.Title13];
    const float ArrowSize = 130, GameIconSize = 150;
    static readonly Vector2 gamesCardSize = new(940, 380), gameSlotSize = new(280, 260), playSize = new(640, 160);

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden until it shows an entry.</summary>
    public static AdsPanel Build(RectTransform canvas)
    {
        var holder = UiKit.Stretch(canvas, nameof(AdsPanel));
        var panel = holder.gameObject.AddComponent<AdsPanel>();
        var root = UiKit.Stretch(holder, "Root");
        panel.rootRect = root;
        UiKit.Backdrop(root, Theme.Backdrop.WithAlpha(0.92f));

        var picture = UiKit.Image(root, "Background", null, Color.white, new Vector2(1080, 1920));
        panel.background = picture.gameObject.AddComponent<BackgroundFitter>();

        panel.closeBtn = UiKit.IconButton(root, "CloseBtn", ArtPaths.Cross, Theme.Card, 110, iconColor: Theme.InkSoft);
        panel.closeBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-80, -80);
        panel.leftButton = Arrow(root, "LeftButton", 0, ArrowSize * 0.75f);
        panel.rightButton = Arrow(root, "RightButton", 1, -ArrowSize * 0.75f);

        var card = BuildFeaturedGames(root);
        var layout = holder.gameObject.AddComponent<AdsPanelLayout>();
        (layout.root, layout.leftArrow, layout.gamesCard) = (root, panel.leftButton.rectTransform, card);
        panel.freePlayButton = UiKit.RaisedButton(root, "FreePlayButton", ArtPaths.RoundRect, Theme.Primary, playSize);
        panel.freePlayButton.rectTransform.Anchor(0.5f, 0).anchoredPosition = new Vector2(0, 170);
        panel.freeButtonText = UiKit.Label(panel.freePlayButton.rectTransform, "Text", "", Theme.HeadingSize, Theme.OnAccent, playSize - new Vector2(40, 20));

        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A round arrow button on the left (<paramref name="side"/> 0) or right (1) edge; the right one is the back arrow mirrored.</summary>
    static Button Arrow(RectTransform root, string name, float side, float inset)
    {
        var arrow = UiKit.RaisedIconButton(root, name, ArtPaths.Back, Theme.Card, ArrowSize, Theme.Secondary);
        arrow.rectTransform.Anchor(side, 0.5f).anchoredPosition = new Vector2(inset, 120);
        if (side > 0) arrow.transform.Find("Icon")!.localScale = new Vector3(-1, 1, 1);
        return arrow;
    }

    /// <summary>A card over the play button with a heading and one button per featured title.</summary>
    static RectTransform BuildFeaturedGames(RectTransform root)
    {
        var card = UiKit.Card(root, "GamesCard", gamesCardSize);
        card.Anchor(0.5f, 0).anchoredPosition = new Vector2(0, 300 + gamesCardSize.Y / 2);
        var heading = UiKit.Label(card, "Heading", "", Theme.SmallSize, Theme.InkSoft, new Vector2(gamesCardSize.X - 60, 60), new Vector2(0, gamesCardSize.Y / 2 - 50));
        heading.gameObject.AddComponent<LocalizedCaption>().key = "ads_our_games";
        var row = UiKit.CentredRow(card, "Games", new Vector2(gamesCardSize.X - 40, gameSlotSize.Y), new Vector2(0, -30), 10);
        foreach (var type in featured) GameSlot(row, type);
        return card;
    }

    static void GameSlot(RectTransform row, EGameType type)
    {
        var slot = UiKit.Rect(row, type.ToString(), gameSlotSize);
        var item = slot.gameObject.AddComponent<VexaGameButton>();
        item.gameType = type;
        var icon = UiKit.Image(slot, "Icon", null, Color.white, new Vector2(GameIconSize, GameIconSize), new Vector2(0, 40));
        icon.raycastTarget = true;
        item.gameIcon = icon;
        item.gameBtn = icon.gameObject.AddComponent<Button>();
        item.gameBtn.targetGraphic = icon;
        item.nameText = UiKit.Label(slot, "Name", "", Theme.SmallSize - 2, Theme.Ink, new Vector2(gameSlotSize.X, 56), new Vector2(0, -80));
    }
}
