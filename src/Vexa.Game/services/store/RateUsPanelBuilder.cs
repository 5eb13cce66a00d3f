using Vexa.Engine;
using Vexa.Game.Screens;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services.Store;

/// <summary>Builds the rating panel "RateUsPanel": a card with a heart badge, five stars, the request, the rate button and a close button.</summary>
public static class RateUsPanelBuilder
{
    /// <summary>Text key of the rate button's label.</summary>
    public const string RateButtonKey = "rate_button";

    static readonly Vector2 cardSize = new(880, 760);
    static readonly Vector2 starSize = new(96, 96);

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden; the buttons are "RateUsPanel/Root/Card/RateBtn" and ".../CloseBtn".</summary>
    public static RateUsPanel Build(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<RateUsPanel>(canvas, cardSize);
        var badge = UiKit.Image(card, "Badge", ArtPaths.Circle, Theme.Danger, new Vector2(170, 170), new Vector2(0, cardSize.Y / 2));
        UiKit.Image(badge.rectTransform, "Heart", ArtPaths.Heart, Theme.OnAccent, new Vector2(96, 96));
        panel.closeBtn = UiKit.IconButton(card, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        panel.closeBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);

        var stars = UiKit.CentredRow(card, "Stars", new Vector2(640, starSize.Y), new Vector2(0, 170), 18);
        for (int i = 0; i < 5; i++) UiKit.Image(stars, "Star" + i, ArtPaths.Star, Theme.StarOn, starSize).preserveAspect = true;

        panel.contentText = UiKit.Label(card, "Content", "", Theme.BodySize + 4, Theme.Ink, new Vector2(760, 170), new Vector2(0, 10));
        panel.rateButton = UiKit.Button(card, "RateBtn", "", Theme.Primary, new Vector2(480, 140), new Vector2(0, -cardSize.Y / 2 + 140));
        UiKit.LabelOf(panel.rateButton).gameObject.AddComponent<LocalizedCaption>().key = RateButtonKey;
        root.gameObject.SetActive(false);
        return panel;
    }
}
