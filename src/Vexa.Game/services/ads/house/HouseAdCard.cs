using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.Ads.House;

/// <summary>
/// What a house ad says: the promoted title's icon, name and one line in the language of the moment, the
/// advertisement badge and the call to action. Without a title it presents the studio (its emblem and line) and
/// offers no call to action, having no page to open.
/// </summary>
public sealed class HouseAdCard : Component
{
    public Text? badgeText;
    public Image? icon;
    /// <summary>The studio's emblem, shown in place of a title icon.</summary>
    public GameObject? studioMark;
    public Text? nameText, lineText;
    public Button? actionBtn;
    public Text? actionText;
    public Button? closeBtn;
    /// <summary>The card's height with a call to action, and the height it loses without one.</summary>
    public float fullHeight, actionSpace;

    /// <summary>Largest and smallest type of the name, which must fit one line.</summary>
    const int NameSize = Theme.HeadingSize, NameMinSize = 44;

    public void Fill(VexaGameData? title, string actionKey)
    {
        var loc = Localization.Instance;
        var chinese = Main.IsChinese(loc.curLanguage);
        var sprite = title == null ? null : UIManager.Instance.GetGameIcon(title.iconName);
        if (icon != null)
        {
            icon.sprite = sprite;
            icon.gameObject.SetActive(sprite != null);
        }
        studioMark?.SetActive(sprite == null);
        SetText(badgeText, loc.GetString("house_ad_badge"));
        SetText(nameText, title == null ? loc.GetString("house_ad_studio_name") : Either(chinese, title.name, title.nameEn));
        SetText(lineText, title == null ? loc.GetString("house_ad_studio_line") : Either(chinese, title.introduce, title.introduceEn));
        if (nameText != null) UiKit.FitOneLine(nameText, NameSize, NameMinSize);
        SetText(actionText, loc.GetString(actionKey));
        actionBtn?.gameObject.SetActive(title != null);
        rectTransform.sizeDelta = new Vector2(rectTransform.sizeDelta.X, title != null ? fullHeight : fullHeight - actionSpace);
    }

    /// <summary>The text of the player's language, or the other one when a record has only that.</summary>
    static string Either(bool chinese, string zh, string en) => chinese ? (zh.Length > 0 ? zh : en) : (en.Length > 0 ? en : zh);

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
