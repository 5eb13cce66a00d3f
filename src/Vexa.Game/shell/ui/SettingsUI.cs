using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// The settings dialog of the main menu: the language (one button per language with a text table, switching at
/// once), full screen, and the colour assist. Opened only from the main menu, so a level never sees the colour
/// assist change while it runs. Escape or the close button closes it. The full-screen switch follows the window
/// while the dialog is open, so F11 or Alt+Enter show on it at once.
/// </summary>
public sealed class SettingsUI : BasePanelUI
{
    public Text? titleText, languageText, fullScreenText, colorAssistText, colorAssistHintText;
    public LanguageBtn[] languageBtns = Array.Empty<LanguageBtn>();
    public ToggleSwitch? fullScreenSwitch, colorAssistSwitch;

    EventHandlerCallBack? onLanguageChange;
    /// <summary>The full-screen state the switch shows.</summary>
    bool shownFullScreen;

    public override void BtnEvent()
    {
        base.BtnEvent();
        closeBtn?.onClick.AddListener(SoundManager.Instance.PlayButtonSound);
        foreach (var language in languageBtns) language.languageBtn?.onClick.AddListener(SoundManager.Instance.PlayButtonSound);
        fullScreenSwitch?.button?.onClick.AddListener(FullScreenPress);
        colorAssistSwitch?.button?.onClick.AddListener(ColorAssistPress);
    }

    protected override void OnEnable() =>
        EventManager.Instance.Register(UConst.Event_LanguageChanage, onLanguageChange ??= OnLanguageChange);

    protected override void OnDisable()
    {
        if (EventManager.HasInstance && onLanguageChange != null) EventManager.Instance.UnRegister(UConst.Event_LanguageChanage, onLanguageChange);
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    protected override void Update()
    {
        if (Screen.fullScreen != shownFullScreen && IsShow()) ShowFullScreen();
    }

    void ShowFullScreen()
    {
        shownFullScreen = Screen.fullScreen;
        Show(fullScreenSwitch, shownFullScreen);
    }

    /// <summary>Switches full screen; the window follows at its next frame.</summary>
    public void FullScreenPress()
    {
        Screen.fullScreen = !Screen.fullScreen;
        SoundManager.Instance.PlayButtonSound();
        Refresh();
    }

    /// <summary>Switches the colour assist (stored); levels started from now on follow it.</summary>
    public void ColorAssistPress()
    {
        ColorAssist.enabled = !ColorAssist.enabled;
        SoundManager.Instance.PlayButtonSound();
        Refresh();
    }

    void OnLanguageChange(object? sender, Event? e)
    {
        if (IsShow()) Refresh();
    }

    /// <summary>Sets every text in the current language and the switches to the current states.</summary>
    public void Refresh()
    {
        var texts = Localization.Instance;
        SetText(titleText, texts.GetString("settings_title"));
        SetText(languageText, texts.GetString("settings_language"));
        SetText(fullScreenText, texts.GetString("settings_fullscreen"));
        SetText(colorAssistText, texts.GetString("settings_color_assist"));
        SetText(colorAssistHintText, texts.GetString("settings_color_assist_hint"));
        ShowFullScreen();
        Show(colorAssistSwitch, ColorAssist.enabled);
        // The chosen language's button is filled, so its word turns white.
        foreach (var language in languageBtns)
            if (language.languageText != null)
                language.languageText.color = texts.curLanguage == language.curSystemLanguage ? Theme.OnAccent : Theme.Ink;
    }

    static void Show(ToggleSwitch? toggle, bool on) =>
        toggle?.Show(on, Localization.Instance.GetString(on ? "settings_on" : "settings_off"));

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
