using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// Builds the settings dialog "SettingsUI": backdrop, a card with the title and a close button ("Root/Card/CloseBtn"),
/// the language buttons ("Root/Card/Languages/Chinese", ".../ChineseTraditional", ".../English"), and the full-screen
/// and colour-assist switches ("Root/Card/FullScreen/Switch", "Root/Card/ColorAssist/Switch") with the assist's
/// explanation under it. Texts are filled when the dialog is shown.
/// </summary>
public static class SettingsUIBuilder
{
    static readonly Vector2 cardSize = new(900, 880);
    const float Padding = 60, Header = 170;
    static readonly Vector2 languageSize = new(240, 110);
    const float LanguageGap = 30;
    static readonly Vector2 switchSize = new(210, 96);
    const float RowHeight = 130;

    /// <summary>The languages with a text table, in the order the buttons show them.</summary>
    static readonly SystemLanguage[] languages = [SystemLanguage.Chinese, SystemLanguage.ChineseTraditional, SystemLanguage.English];

    public static SettingsUI Build(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<SettingsUI>(canvas, cardSize);
        panel.titleText = UiKit.Label(card, "Title", "", Theme.HeadingSize, Theme.Ink, new Vector2(cardSize.X - 300, 100));
        panel.titleText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -40);
        panel.closeBtn = UiKit.IconButton(card, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        panel.closeBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);
        var rule = UiKit.Image(card, "Rule", null, Theme.CardMuted, new Vector2(cardSize.X - 2 * Padding, 4));
        rule.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -Header);

        float top = -Header - 40;
        panel.languageText = RowLabel(card, "LanguageText", top);
        panel.languageBtns = LanguageButtons(card, top - 70 - languageSize.Y / 2);
        top -= 70 + languageSize.Y + 50;
        (panel.fullScreenText, panel.fullScreenSwitch) = SwitchRow(card, "FullScreen", top);
        top -= RowHeight;
        (panel.colorAssistText, panel.colorAssistSwitch) = SwitchRow(card, "ColorAssist", top);
        top -= RowHeight;
        panel.colorAssistHintText = UiKit.Label(card, "ColorAssistHint", "", Theme.SmallSize, Theme.InkSoft,
            new Vector2(cardSize.X - 2 * Padding, 130), default, TextAnchor.UpperLeft);
        panel.colorAssistHintText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, top + 10);

        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A left-aligned row title whose top edge is <paramref name="top"/> below the card's top.</summary>
    static Text RowLabel(RectTransform card, string name, float top)
    {
        var label = UiKit.Label(card, name, "", Theme.BodySize, Theme.Ink, new Vector2(cardSize.X - 2 * Padding, 64), default, TextAnchor.MiddleLeft);
        label.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, top);
        return label;
    }

    /// <summary>One button per language, named after it, showing its own name; the chosen one is filled orange.</summary>
    static LanguageBtn[] LanguageButtons(RectTransform card, float centreY)
    {
        var row = UiKit.CentredRow(card, "Languages", new Vector2(cardSize.X - 2 * Padding, languageSize.Y), Vector2.Zero, LanguageGap);
        row.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, centreY + languageSize.Y / 2);
        var buttons = new LanguageBtn[languages.Length];
        for (int i = 0; i < languages.Length; i++)
        {
            var button = UiKit.Button(row, languages[i].ToString(), "", Theme.CardMuted, languageSize, labelColor: Theme.Ink);
            var mark = UiKit.Fill(button.rectTransform, "Selected", ArtPaths.RoundRect, Theme.Primary, sliced: true);
            mark.rectTransform.SetAsFirstSibling(); // under the name
            var language = button.gameObject.AddComponent<LanguageBtn>();
            language.languageBtn = button;
            language.languageText = UiKit.LabelOf(button);
            language.selectImage = mark;
            language.selectHide = false; // the mark shows on the current language only
            language.curSystemLanguage = languages[i];
            buttons[i] = language;
        }
        return buttons;
    }

    /// <summary>A row "<paramref name="name"/>" with its title on the left and a switch ("Switch") on the right.</summary>
    static (Text, ToggleSwitch) SwitchRow(RectTransform card, string name, float top)
    {
        var row = UiKit.Rect(card, name, new Vector2(cardSize.X - 2 * Padding, switchSize.Y)).Anchor(0.5f, 1);
        row.anchoredPosition = new Vector2(0, top);
        var label = UiKit.Label(row, "Text", "", Theme.BodySize, Theme.Ink, new Vector2(cardSize.X - 2 * Padding - switchSize.X - 30, switchSize.Y), default, TextAnchor.MiddleLeft);
        label.rectTransform.Anchor(0, 0.5f);
        var toggle = ToggleSwitch.Build(row, "Switch", switchSize);
        toggle.rectTransform.Anchor(1, 0.5f);
        return (label, toggle);
    }
}
