using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Screens;

/// <summary>
/// The pause dialog over a running level. While it is open game time stands still (the countdown and every timed
/// call, routine and tween of the level wait) and the board is hidden; Resume carries on where the level stopped,
/// Main menu leaves as the play screen's own button does, storing nothing.
/// </summary>
public sealed class PauseUI : BasePanelUI
{
    public Button? resumeBtn, mainMenuBtn;
    public Text? titleText, tipText, resumeText, mainMenuText;

    public override void BtnEvent()
    {
        base.BtnEvent();
        resumeBtn?.onClick.AddListener(ResumeBtnPress);
        mainMenuBtn?.onClick.AddListener(MainMenuBtnPress);
    }

    /// <summary>Stops game time, hides the board and opens the dialog; opening it again changes nothing.</summary>
    public override void Show()
    {
        if (IsShow()) return;
        Time.paused = true;
        UICtrl.Instance.playUI?.SetBoardHidden(true);
        base.Show();
        var loc = Localization.Instance;
        SetText(titleText, loc.GetString("pause_title"));
        SetText(tipText, loc.GetString("pause_tip"));
        SetText(resumeText, loc.GetString("pause_resume"));
        SetText(mainMenuText, loc.GetString("pause_mainmenu"));
    }

    /// <summary>Closes the dialog, shows the board and lets game time run again.</summary>
    public override void Hide()
    {
        base.Hide();
        UICtrl.Instance.playUI?.SetBoardHidden(false);
        Time.paused = false;
    }

    public void ResumeBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    /// <summary>Time runs again first, so the screens' slides play on the way out.</summary>
    public void MainMenuBtnPress()
    {
        Hide();
        UICtrl.Instance.playUI?.MainUIBtnPress();
    }

    /// <summary>The back key resumes.</summary>
    public override void OnBack() => KeyPress.Click(resumeBtn, KeyCode.Escape);

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
