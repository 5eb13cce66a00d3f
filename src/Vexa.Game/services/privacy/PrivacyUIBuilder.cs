using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Screens;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>Builds the consent panel "PrivacyUI": a card with a lock badge, the title, the consent text with its
/// two document links, and the refuse and agree buttons.</summary>
public static class PrivacyUIBuilder
{
    public const string TitleKey = "privacy_consent_title";

    static readonly Vector2 cardSize = new(940, 1220);
    static readonly Vector2 buttonSize = new(360, 140);

    /// <summary>
    /// Builds the panel under <paramref name="canvas"/>, hidden. Paths: "PrivacyUI/Root/Card/Consent" (its links
    /// "Consent/Link0", "Consent/Link1", ...), "PrivacyUI/Root/Card/Buttons/CancelBtn" and ".../OkBtn".
    /// </summary>
    public static PrivacyUI Build(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<PrivacyUI>(canvas, cardSize);
        var top = cardSize.Y / 2;
        var badge = UiKit.Image(card, "Badge", ArtPaths.Circle, Theme.Secondary, new Vector2(170, 170), new Vector2(0, top));
        UiKit.Image(badge.rectTransform, "Lock", ArtPaths.Lock, Theme.OnAccent, new Vector2(92, 92)).preserveAspect = true;
        var title = UiKit.Label(card, "Title", "", Theme.HeadingSize - 8, Theme.Ink, new Vector2(820, 90), new Vector2(0, top - 160));
        title.gameObject.AddComponent<LocalizedCaption>().key = TitleKey;

        // The text sits in the middle of the space between the title and the buttons, in every language.
        var consent = UiKit.Label<PrivacyHyperText>(card, "Consent", "", Theme.SmallSize + 2, Theme.Ink, new Vector2(820, 740), new Vector2(0, 10), TextAnchor.MiddleLeft);
        consent.lineSpacing = 1.25f;
        panel.hyperText = consent;
        panel.privacyText = consent;
        panel.hyperColor = Theme.Secondary;

        var row = UiKit.CentredRow(card, "Buttons", new Vector2(860, buttonSize.Y), new Vector2(0, -top + 130), 40);
        panel.cancelButton = UiKit.Button(row, "CancelBtn", "", Theme.CardMuted, buttonSize, labelColor: Theme.InkSoft);
        panel.cancelText = UiKit.LabelOf(panel.cancelButton);
        panel.okButton = UiKit.Button(row, "OkBtn", "", Theme.Primary, buttonSize);
        panel.okText = UiKit.LabelOf(panel.okButton);
        root.gameObject.SetActive(false);
        return panel;
    }
}
