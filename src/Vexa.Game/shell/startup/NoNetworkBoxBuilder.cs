using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.Startup;

/// <summary>Builds the no-network box "NoNetworkBoxUI": the painted sign on a round badge, the title, the text and
/// the button, stacked and centred on the card with even space between them.</summary>
public static class NoNetworkBoxBuilder
{
    static readonly Vector2 cardSize = new(900, 800);
    static readonly Vector2 buttonSize = new(380, 140);
    static readonly Color badgeTint = Color.Hex("#FFF1E6");
    const float Padding = 64, BadgeSize = 200, TitleHeight = 90, Gap = 36, TextWidth = 780;

    /// <summary>Builds the box under <paramref name="canvas"/>, hidden. Paths: ".../Root/Card/Badge", ".../Title",
    /// ".../Content" and the button ".../Buttons/OkBtn" (its hidden cancel button ".../Buttons/CancelBtn").</summary>
    public static NoNetworkBoxUI Build(RectTransform canvas)
    {
        var (box, root, card) = UiKit.Dialog<NoNetworkBoxUI>(canvas, cardSize);
        var top = cardSize.Y / 2;
        var badgeCentre = top - Padding - BadgeSize / 2;
        var badge = UiKit.Image(card, "Badge", ArtPaths.Circle, badgeTint, new Vector2(BadgeSize, BadgeSize), new Vector2(0, badgeCentre));
        UiKit.Image(badge.rectTransform, "Sign", ArtPaths.NoNetwork, Theme.Primary, new Vector2(120, 120)).preserveAspect = true;

        var titleCentre = badgeCentre - BadgeSize / 2 - Gap - TitleHeight / 2;
        box.titleText = UiKit.Label(card, "Title", "", Theme.HeadingSize - 8, Theme.Ink, new Vector2(TextWidth, TitleHeight), new Vector2(0, titleCentre));

        var buttonCentre = -top + Padding + buttonSize.Y / 2;
        float textTop = titleCentre - TitleHeight / 2 - Gap / 2, textBottom = buttonCentre + buttonSize.Y / 2 + Gap;
        box.contentText = UiKit.Label(card, "Content", "", Theme.BodySize - 4, Theme.InkSoft,
            new Vector2(TextWidth, textTop - textBottom), new Vector2(0, (textTop + textBottom) / 2));
        box.contentText.lineSpacing = 1.15f;

        var row = UiKit.CentredRow(card, "Buttons", new Vector2(TextWidth, buttonSize.Y), new Vector2(0, buttonCentre), 40);
        box.cancelButton = UiKit.Button(row, "CancelBtn", "", Theme.CardMuted, buttonSize, labelColor: Theme.InkSoft);
        box.cancelText = UiKit.LabelOf(box.cancelButton);
        box.okButton = UiKit.Button(row, "OkBtn", "", Theme.Primary, buttonSize);
        box.okText = UiKit.LabelOf(box.okButton);
        root.gameObject.SetActive(false);
        return box;
    }
}
