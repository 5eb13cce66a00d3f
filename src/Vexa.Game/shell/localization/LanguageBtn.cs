using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.Shell.Languages;

/// <summary>A button that selects one language and marks whether it is the current one.</summary>
public sealed class LanguageBtn : Component
{
    public Button? languageBtn;
    public Text? languageText;
    public Image? selectImage;

    /// <summary>True: the mark shows on the buttons that are not current; false: on the current one only.</summary>
    public bool selectHide = true;

    /// <summary>The language this button selects.</summary>
    public SystemLanguage curSystemLanguage;

    EventHandlerCallBack? onChange;
    EventHandlerCallBack OnChange => onChange ??= OnLanguageChange;

    protected override void Start()
    {
        if (languageText != null) languageText.text = Localization.GetLanguageShowName(curSystemLanguage);
        languageBtn?.onClick.AddListener(OnClick);
        OnLanguageChange(null, null);
    }

    protected override void OnEnable() => EventManager.Instance.Register(UConst.Event_LanguageChanage, OnChange);

    protected override void OnDisable()
    {
        if (EventManager.HasInstance) EventManager.Instance.UnRegister(UConst.Event_LanguageChanage, OnChange);
    }

    /// <summary>Stores and loads this button's language and tells every language button.</summary>
    public void OnClick()
    {
        var loc = Localization.Instance;
        loc.UpdateSystemLanguage(curSystemLanguage);
        loc.SetLanguage(curSystemLanguage);
        EventManager.Instance.PushEvent(UConst.Event_LanguageChanage, null, null);
    }

    /// <summary>Refreshes the mark for the current language.</summary>
    public void OnLanguageChange(object? sender, Event? e)
    {
        if (selectImage != null)
            selectImage.enabled = (Localization.Instance.curLanguage == curSystemLanguage) != selectHide;
    }
}
