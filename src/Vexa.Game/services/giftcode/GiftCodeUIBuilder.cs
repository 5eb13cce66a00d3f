using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>
/// Builds the gift-code dialog "GiftCodeUI": a card with a gift badge, the prompt, the code field, a message line
/// under it, the OK button and a back button in its corner.
/// </summary>
public static class GiftCodeUIBuilder
{
    static readonly Vector2 cardSize = new(900, 900);
    static readonly Vector2 fieldSize = new(720, 150);
    /// <summary>Four lines of small text: room for a service's message of a sentence or two.</summary>
    static readonly Vector2 messageSize = new(780, 220);
    static readonly Vector2 okSize = new(420, 140);
    /// <summary>Room for the longest code and some slack, so a too-long code can still be typed and refused.</summary>
    const int FieldCharacterLimit = 24;

    /// <summary>
    /// Builds the dialog under <paramref name="canvas"/>, hidden: "GiftCodeUI/Root/Card/BackBtn", ".../Tip",
    /// ".../CodeField" (its text in ".../CodeField/Text"), ".../Message" and ".../OkBtn".
    /// </summary>
    public static GiftCodeUI Build(RectTransform canvas)
    {
        var (dialog, root, card) = UiKit.Dialog<GiftCodeUI>(canvas, cardSize);
        var badge = UiKit.Image(card, "Badge", ArtPaths.Circle, Theme.Primary, new Vector2(170, 170), new Vector2(0, cardSize.Y / 2));
        UiKit.Image(badge.rectTransform, "Gift", ArtPaths.Gift, Theme.OnAccent, new Vector2(100, 100)).preserveAspect = true;

        dialog.backBtn = UiKit.IconButton(card, "BackBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        dialog.backBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);

        dialog.tipText = UiKit.Label(card, "Tip", "", Theme.BodySize + 4, Theme.Ink, new Vector2(cardSize.X - 120, 110), new Vector2(0, 250));
        dialog.inputField = CodeField(card, new Vector2(0, 100));
        dialog.messageText = UiKit.Label(card, "Message", "", Theme.SmallSize + 4, Theme.Danger, messageSize, new Vector2(0, -115), TextAnchor.UpperCenter);
        dialog.messageText.supportRichText = false; // a server's text is shown as it reads

        dialog.okBtn = UiKit.Button(card, "OkBtn", "", Theme.Primary, okSize, new Vector2(0, -cardSize.Y / 2 + 130));
        dialog.okText = UiKit.LabelOf(dialog.okBtn);
        root.gameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The code field: a rounded well with an outline. It also carries a button, so the keyboard's focus ring can
    /// reach it; pressing it (click, Enter or Space) puts the typing into the field.
    /// </summary>
    static InputField CodeField(RectTransform card, Vector2 position)
    {
        var well = UiKit.Image(card, "CodeField", ArtPaths.RoundRect, Theme.CardMuted, fieldSize, position, sliced: true);
        well.raycastTarget = true;
        UiKit.Fill(well.rectTransform, "Outline", ArtPaths.RoundRectOutline, Theme.Disabled, sliced: true);
        var field = well.gameObject.AddComponent<InputField>();
        field.textComponent = UiKit.Label(well.rectTransform, "Text", "", Theme.HeadingSize - 8, Theme.Ink, fieldSize - new Vector2(60, 20));
        field.textComponent.wrap = false;
        field.characterLimit = FieldCharacterLimit;
        field.caretColor = Theme.Secondary;
        field.caretWidth = 5;
        var button = well.gameObject.AddComponent<Button>();
        button.targetGraphic = well;
        return field;
    }
}
