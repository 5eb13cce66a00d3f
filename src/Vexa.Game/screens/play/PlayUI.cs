using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Screens;

/// <summary>
/// The frame around a running mini-game: level number, goal, a button back to the main menu and the time-up
/// banner. The banner covers the whole screen, so no answer lands between time-up and the result screen.
/// The back key, a lost focus and minimising open the pause dialog while the level runs.
/// </summary>
public sealed class PlayUI : BasePanelUI
{
    const string LevelFormat = "Level {0}";
    const float BannerTime = 0.3f;

    public Button? mainUIBtn;
    public Text? targetText;
    public Text? levelText;
    /// <summary>Kept for the scene's layout; the countdown widget shows the time and progress.</summary>
    public Text? timeText, progressText;
    /// <summary>Kept for the scene's layout; the countdown widget shows the progress.</summary>
    public Image? progressImage;
    public GameObject? timeUpRoot;
    /// <summary>The banner's background, which pops in by scale.</summary>
    public RectTransform? timeUpBg;
    public Text? timeUpText;
    /// <summary>Over the mini-game's area; hides the board while the game is paused.</summary>
    public CanvasGroup? boardGroup;
    /// <summary>The key hints on the answer controls, cleared at every run's start.</summary>
    public KeyHints? keyHints;
    /// <summary>The screen's arrangement in wide windows, which fits the board of each level shown.</summary>
    public PlayLandscapeLayout? landscapeLayout;
    /// <summary>Where the mini-game's board lies on the screen: the level area upright, the fitted board in a wide window.</summary>
    public RectTransform? boardArea;

    /// <summary>Shows the screen for the level the level manager has just started.</summary>
    public override void Show()
    {
        base.Show();
        GameCtrl.Instance.gameState = GameState.PlayUI;
        var lm = LevelManager.Instance;
        var loc = Localization.Instance;
        if (targetText != null)
            targetText.text = lm.curLevelData == null ? "" : loc.GetString(MiniGameInfo.TargetKeyOf(lm.curLevelData.levelType));
        if (levelText != null) levelText.text = string.Format(CultureInfo.InvariantCulture, LevelFormat, lm.curLevel);
        timeUpRoot?.SetActive(false);
        if (timeUpText != null) timeUpText.text = loc.GetString("play_timeup");
        if (keyHints != null) keyHints.shown = false;
        landscapeLayout?.BoardChanged(lm.currentLevel);
    }

    /// <summary>True while a level runs here with nothing in front of the screen: the keys answer the level.</summary>
    public bool IsRunningOnTop =>
        GameCtrl.Instance.gameState == GameState.PlayUI && IsShow() && transform.parent != null && PanelStack.Top(transform.parent) == this;

    /// <summary>Opens the pause dialog while the level runs (before time-up); elsewhere does nothing.</summary>
    public void Pause()
    {
        if (GameCtrl.Instance.gameState != GameState.PlayUI || !IsShow()) return;
        UICtrl.Instance.pauseUI?.Show();
    }

    /// <summary>Hides or shows the mini-game's board (drawing and pointer alike).</summary>
    public void SetBoardHidden(bool hidden)
    {
        if (boardGroup == null) return;
        boardGroup.alpha = hidden ? 0f : 1f;
        boardGroup.blocksRaycasts = !hidden;
    }

    /// <summary>The back key pauses; the player leaves from the pause dialog.</summary>
    public override void OnBack() => Pause();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Pause();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) Pause();
    }

    public override void BtnEvent()
    {
        base.BtnEvent();
        mainUIBtn?.onClick.AddListener(MainUIBtnPress);
    }

    /// <summary>Abandons the run for the main menu; nothing is recorded. Ignored once the level has ended.</summary>
    public void MainUIBtnPress()
    {
        if (GameCtrl.Instance.gameState != GameState.PlayUI) return;
        SoundManager.Instance.PlayButtonSound();
        var ui = UICtrl.Instance;
        ui.timeAndProgress?.Hide();
        ui.mainUI?.Show();
        Hide();
    }

    /// <summary>Pops the time-up banner in.</summary>
    public void ShowTimeUp()
    {
        if (timeUpBg != null) timeUpBg.localScale = Vector3.Zero;
        timeUpRoot?.SetActive(true);
        timeUpBg?.DOScale(1f, BannerTime);
    }

    /// <summary>Keeps the banner at full size and switches it off 0.3 s later.</summary>
    public void HideTimeUp()
    {
        if (timeUpBg == null)
        {
            timeUpRoot?.SetActive(false);
            return;
        }
        timeUpBg.localScale = Vector3.One;
        timeUpBg.DOScale(1f, BannerTime).OnComplete(() => timeUpRoot?.SetActive(false));
    }
}
