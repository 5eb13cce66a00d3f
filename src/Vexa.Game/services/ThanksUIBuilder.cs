using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>
/// Builds the thank-you letter "ThanksUI": a card with a pink header holding the painted heart, the centred heading
/// under it, the body filling the space down to the get-reward button, and the (hidden) QQ and forum buttons.
/// </summary>
public static class ThanksUIBuilder
{
    /// <summary>Wider and taller than the result card it opens over, so none of that card's edge shows around it.</summary>
    static readonly Vector2 cardSize = new(960, 1260);
    static readonly Vector2 cardPosition = new(0, 20);
    static readonly Vector2 buttonSize = new(600, 150);
    static readonly Color headerTint = Color.Hex("#FFEEF0");
    const float Inset = 30, HeaderHeight = 260, HeadingHeight = 110, TextWidth = 840, ButtonBottom = 56;

    /// <summary>Builds the letter under <paramref name="canvas"/>, hidden. Paths: ".../Card/Title", ".../Card/Content"
    /// and the buttons "ThanksUI/Root/Card/Buttons/GetRewardBtn", ".../QQBtn", ".../GameInfoBtn".</summary>
    public static ThanksUI Build(RectTransform canvas)
    {
        var (letter, root, card) = UiKit.Dialog<ThanksUI>(canvas, cardSize, cardPosition);
        var top = cardSize.Y / 2;
        var headerCentre = top - Inset - HeaderHeight / 2;
        var header = UiKit.Image(card, "Header", ArtPaths.RoundRect, headerTint, new Vector2(cardSize.X - 2 * Inset, HeaderHeight), new Vector2(0, headerCentre), sliced: true);
        // The header spans the card less its inset, however wide the card is arranged.
        header.rectTransform.anchorMin = new Vector2(0, 0.5f);
        header.rectTransform.anchorMax = new Vector2(1, 0.5f);
        header.rectTransform.sizeDelta = new Vector2(-2 * Inset, HeaderHeight);
        UiKit.Image(header.rectTransform, "Heart", ArtPaths.ThanksHeart, Color.white, new Vector2(250, 250)).preserveAspect = true;

        var headingCentre = top - Inset - HeaderHeight - 30 - HeadingHeight / 2;
        letter.titleText = UiKit.Label(card, "Title", "", ThanksUI.HeadingSize, Theme.Ink, new Vector2(TextWidth, HeadingHeight), new Vector2(0, headingCentre));
        var ruleY = headingCentre - HeadingHeight / 2 - 8;
        UiKit.Image(card, "Rule", ArtPaths.RoundRectSmall, Theme.Danger, new Vector2(120, 8), new Vector2(0, ruleY), sliced: true);

        // The body takes the space between the rule and the button; its type grows or shrinks to fill it.
        var buttonCentre = -top + ButtonBottom + buttonSize.Y / 2;
        float bodyTop = ruleY - 34, bodyBottom = buttonCentre + buttonSize.Y / 2 + 40;
        letter.contentText = UiKit.Label(card, "Content", "", ThanksUI.BodyMaxSize, Theme.Ink,
            new Vector2(TextWidth, bodyTop - bodyBottom), new Vector2(0, (bodyTop + bodyBottom) / 2), TextAnchor.MiddleLeft);
        letter.contentText.lineSpacing = 1.2f;

        var row = UiKit.CentredRow(card, "Buttons", new Vector2(cardSize.X - 2 * Inset, buttonSize.Y), new Vector2(0, buttonCentre), 30);
        letter.qqBtn = UiKit.Button(row, "QQBtn", "", Theme.Secondary, new Vector2(260, buttonSize.Y));
        letter.qqText = UiKit.LabelOf(letter.qqBtn);
        letter.getRewardBtn = UiKit.Button(row, "GetRewardBtn", "", Theme.Success, buttonSize, fontSize: Theme.BodySize + 4);
        letter.getRewardText = UiKit.LabelOf(letter.getRewardBtn);
        letter.gameInfoBtn = UiKit.Button(row, "GameInfoBtn", "", Theme.Secondary, new Vector2(260, buttonSize.Y));
        letter.gameInfoText = UiKit.LabelOf(letter.gameInfoBtn);
        letter.gameObject.AddComponent<ThanksLandscapeLayout>().card = card;
        root.gameObject.SetActive(false);
        return letter;
    }
}
