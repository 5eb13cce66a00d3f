using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>Builds the thank-you letter "ThanksUI": a card with a heart badge, the letter, the get-reward button and the (hidden) QQ and forum buttons.</summary>
public static class ThanksUIBuilder
{
    static readonly Vector2 cardSize = new(940, 1060);
    static readonly Vector2 buttonSize = new(440, 140);

    /// <summary>Builds the letter under <paramref name="canvas"/>, hidden; the buttons are "ThanksUI/Root/Card/Buttons/GetRewardBtn", ".../QQBtn", ".../GameInfoBtn".</summary>
    public static ThanksUI Build(RectTransform canvas)
    {
        var (letter, root, card) = UiKit.Dialog<ThanksUI>(canvas, cardSize);
        var badge = UiKit.Image(card, "Badge", ArtPaths.Circle, Theme.Danger, new Vector2(170, 170), new Vector2(0, cardSize.Y / 2));
        UiKit.Image(badge.rectTransform, "Heart", ArtPaths.Heart, Theme.OnAccent, new Vector2(96, 96));

        // The letter sits in the middle of the space between the badge and the button, short or long.
        letter.contentText = UiKit.Label(card, "Content", "", 32, Theme.Ink, new Vector2(820, 720), new Vector2(0, 60), TextAnchor.MiddleLeft);
        letter.contentText.lineSpacing = 1.2f;

        var row = UiKit.CentredRow(card, "Buttons", new Vector2(860, buttonSize.Y), new Vector2(0, -cardSize.Y / 2 + 130), 30);
        letter.qqBtn = UiKit.Button(row, "QQBtn", "", Theme.Secondary, new Vector2(260, buttonSize.Y));
        letter.qqText = UiKit.LabelOf(letter.qqBtn);
        letter.getRewardBtn = UiKit.Button(row, "GetRewardBtn", "", Theme.Success, buttonSize);
        letter.getRewardText = UiKit.LabelOf(letter.getRewardBtn);
        letter.gameInfoBtn = UiKit.Button(row, "GameInfoBtn", "", Theme.Secondary, new Vector2(260, buttonSize.Y));
        letter.gameInfoText = UiKit.LabelOf(letter.gameInfoBtn);
        root.gameObject.SetActive(false);
        return letter;
    }
}
