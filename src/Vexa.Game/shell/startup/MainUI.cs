using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Shell.Startup;

/// <summary>The main menu: play, the sound switch, like (rate), statistics, gift codes, settings, the privacy and
/// agreement links and the version label. A language switch in the settings dialog shows on the menu at once.</summary>
public sealed partial class MainUI : BasePanelUI
{
    public Button? playBtn;
    public Button? soundBtn;
    public Button? staticticsBtn;
    /// <summary>Opens the settings dialog.</summary>
    public Button? settingsBtn;
    /// <summary>The sound button's images for effects on and off.</summary>
    public Image? soundOpen;
    public Image? soundClose;
    public Button? likeBtn;
    public Text? playBtnText;
    public Text? titleText;
    public Text? versionText;
    /// <summary>The title's drop shadow, which shows the same text.</summary>
    public Text? titleShadowText;
    /// <summary>The line under the title.</summary>
    public Text? taglineText;
    /// <summary>The play button's entrance path; the debug keys F and R play it.</summary>
    public TweenPosition? playBtnTweenPosition;
    public Button? privacyBtn;
    public Text? privacyText;
    public Button? userABtn;
    public Text? userAText;

    public override void BtnEvent()
    {
        base.BtnEvent();
        playBtn?.onClick.AddListener(PlayBtnPress);
        soundBtn?.onClick.AddListener(SoundBtnPress);
        likeBtn?.onClick.AddListener(LikeBtnPress);
        staticticsBtn?.onClick.AddListener(StaticticsBtnPress);
        settingsBtn?.onClick.AddListener(SettingsBtnPress);
        giftBtn?.onClick.AddListener(GiftBtnPress);
        WorkoutEvents();
        if (Main.Instance.channelType == EChannelType.Game4399) likeBtn?.gameObject.SetActive(false);
        privacyBtn?.onClick.AddListener(Main.Instance.OpenPrivacy);
        userABtn?.onClick.AddListener(Main.Instance.OpenUserAgreement);
    }

    public override void Show()
    {
        base.Show();
        GameCtrl.Instance.gameState = GameState.MainUI;
        UICtrl.Instance.workoutUI?.Abandon();
        SetSoundImage();
        ShowGiftBtn();
        Log.Info(Localization.Instance.GetString("title"));
        SetTexts();
    }

    /// <summary>Sets the menu's texts in the current language.</summary>
    public void SetTexts()
    {
        var texts = Localization.Instance;
        SetText(playBtnText, texts.GetString("btn_play"));
        SetText(titleText, texts.GetString("title"));
        SetText(titleShadowText, texts.GetString("title"));
        SetText(taglineText, texts.GetString("main_tagline"));
        SetText(privacyText, texts.GetString("privacy"));
        SetText(userAText, texts.GetString("userAgreement"));
        SetText(versionText, Main.Instance.showVersion);
        ShowStreak();
    }

    EventHandlerCallBack? onLanguageChange;

    protected override void OnEnable() =>
        EventManager.Instance.Register(UConst.Event_LanguageChanage, onLanguageChange ??= OnLanguageChange);

    protected override void OnDisable()
    {
        if (EventManager.HasInstance && onLanguageChange != null) EventManager.Instance.UnRegister(UConst.Event_LanguageChanage, onLanguageChange);
    }

    void OnLanguageChange(object? sender, Event? e)
    {
        if (IsShow()) SetTexts();
    }

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>Opens the level select and leaves the menu.</summary>
    public void PlayBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.levelUI?.Show();
        Hide();
    }

    /// <summary>Switches the effects off or on (stored); music is left alone.</summary>
    public void SoundBtnPress()
    {
        var sound = SoundManager.Instance;
        if (sound.SoundOpen) sound.StopSound();
        else sound.ResumeSound();
        SoundManager.Instance.PlayButtonSound();
        SetSoundImage();
    }

    /// <summary>Shows the image of the current effects switch.</summary>
    public void SetSoundImage()
    {
        var on = SoundManager.Instance.SoundOpen;
        if (soundOpen != null) soundOpen.enabled = on;
        if (soundClose != null) soundClose.enabled = !on;
    }

    /// <summary>Opens this title's store page for the build's channel.</summary>
    public void LikeBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        Main.Instance.OpenCurGameOnMarket(false);
    }

    /// <summary>Opens the settings dialog over the menu.</summary>
    public void SettingsBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.settingsUI?.Show();
    }

    /// <summary>Opens the statistics screen.</summary>
    public void StaticticsBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.statisticsUI?.Show();
    }

    /// <summary>The developer keys: F plays the Play button's entrance, R plays it back (the button leaves). Only
    /// in runs that allow them, and only while the menu is in front and no text field takes the letters, so a
    /// player typing or on another screen never loses the Play button.</summary>
    protected override void Update()
    {
        if (playBtnTweenPosition == null) return;
        var show = Input.GetKeyDown(KeyCode.F);
        var hide = Input.GetKeyDown(KeyCode.R);
        if (!(show || hide) || !DebugKeysAct()) return;
        if (show) playBtnTweenPosition.PlayForward();
        if (hide) playBtnTweenPosition.PlayReverse();
    }

    bool DebugKeysAct()
    {
        var runtime = GameRuntime.Current;
        return runtime.device.debugKeys && !runtime.ui.textFieldHasKeys
            && transform.parent is { } canvas && ReferenceEquals(PanelStack.Top(canvas), this);
    }
}
