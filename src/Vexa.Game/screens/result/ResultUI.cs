using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Screens;

/// <summary>
/// The end of a level whose time ran out: records the score, shows the stars or a time-up tip, and leads on to
/// the main menu, a replay, the next level (after a win), a skip through a rewarded video (after a failure) or
/// the statistics, which open on top of it.
/// </summary>
public sealed class ResultUI : BasePanelUI
{
    const int TipCount = 3;
    const string RightAnswersKey = "result_right_answers";
    /// <summary>The tip of a run without a single right answer, where "so close" would ring false.</summary>
    public const string NoScoreTipKey = "result_timeup_no_score";

    public Text? resultText;
    /// <summary>The right-answers line of the win page.</summary>
    public Text? scoreText;
    /// <summary>The tip of the time-up page.</summary>
    public Text? quotesText;
    /// <summary>The right-answers line of the time-up page.</summary>
    public Text? timeUpScoreText;
    /// <summary>Counts the win page's right answers up.</summary>
    public CountUpText? scoreCountUp;
    /// <summary>The earned stars' entrance: pops, sounds, glows and confetti.</summary>
    public StarCelebration? celebration;
    /// <summary>The best score of this mini-game and mode, this run included.</summary>
    public Text? hightScoreText;
    /// <summary>The three earned-star images, shown up to the run's stars.</summary>
    public Image[] stars = Array.Empty<Image>();
    public Button? mainBtn, statictisBtn, replayBtn, nextBtn, skipBtn;
    public GameObject? levelCompleteRoot, timeUpRoot;
    /// <summary>Headline colours of the two pages.</summary>
    public Color completeColor = Color.white, timeUpColor = Color.white;
    /// <summary>The cross-promotion tile under the card.</summary>
    public VexaGameItem? vexaGameItem;
    /// <summary>Level finish and fail reports; none means nothing is reported.</summary>
    public ILevelResultAnalytics? analytics;

    /// <summary>Records the run's score and shows the win page (<paramref name="star"/> above 0) or the time-up page.</summary>
    public void Show(int star, int score)
    {
        var lm = LevelManager.Instance;
        var id = lm.curLevel;
        var data = lm.curLevelData;
        var mode = data?.gameMode ?? lm.curGameMode;
        if (data != null) lm.UpdateLevelScoreData(data.levelType, mode, score);
        // A workout run is followed by the workout's own card, not by this screen.
        if (UICtrl.Instance.workoutUI?.RunEnded(star, score) == true) return;

        Show();
        GameCtrl.Instance.gameState = GameState.ResultUI;
        var failed = star <= 0;
        levelCompleteRoot?.SetActive(!failed);
        nextBtn?.gameObject.SetActive(!failed && NextLevel() != null);
        timeUpRoot?.SetActive(failed);

        var texts = Localization.Instance;
        var idText = id.ToString(CultureInfo.InvariantCulture);
        if (failed)
        {
            SoundManager.Instance.PlayAudio(UConst.Sound_Lose, false, 1);
            SetHeadline(texts.GetString("result_timeup"), timeUpColor);
            if (quotesText != null) quotesText.text = texts.GetString(TimeUpTipKey(score));
            if (timeUpScoreText != null) timeUpScoreText.text = texts.GetFormatString(RightAnswersKey, score);
            analytics?.FailLevel(idText);
        }
        else
        {
            SoundManager.Instance.PlayAudio(UConst.Sound_Win, false, 1);
            for (int i = 0; i < stars.Length; i++) stars[i].gameObject.SetActive(i < star);
            celebration?.Play(stars, star);
            ShowRightAnswers(score);
            SetHeadline(texts.GetString("result_complete"), completeColor);
            analytics?.FinishLevel(idText);
        }
        skipBtn?.gameObject.SetActive(failed);
        if (hightScoreText != null)
            hightScoreText.text = LevelNames.HighScoreText(data == null ? 0 : lm.GetHightScore(data.levelType, mode));
        ShowPromotion();
    }

    /// <summary>The time-up page's tip: one of the random tips, or for a run with no right answer the one that
    /// tells the player how to score.</summary>
    static string TimeUpTipKey(int score) =>
        score <= 0 ? NoScoreTipKey : "result_timeup_tip_" + Rand.Range(1, TipCount);

    /// <summary>Channels whose stores do not allow promoting other titles in a game.</summary>
    public static bool PromotesOn(EChannelType channel) =>
        channel is not (EChannelType.AppleStore or EChannelType.GooglePlay or EChannelType.Game4399);

    /// <summary>The tile shows another studio title on the channels that allow it; hidden when there is none, and
    /// when the player refused the services.</summary>
    void ShowPromotion()
    {
        if (vexaGameItem == null) return;
        var main = Main.Instance;
        var promoted = PromotesOn(main.channelType) && !SDKManager.ServicesDeclined ? main.GetRandomVexaGameData() : null;
        vexaGameItem.gameObject.SetActive(promoted != null);
        if (promoted != null) vexaGameItem.Init(promoted);
    }

    public override void BtnEvent()
    {
        base.BtnEvent();
        mainBtn?.onClick.AddListener(MainBtnPress);
        replayBtn?.onClick.AddListener(ReplayBtnPress);
        nextBtn?.onClick.AddListener(NextBtnPress);
        skipBtn?.onClick.AddListener(SkipBtnPress);
        statictisBtn?.onClick.AddListener(StatictisBtnPress);
    }

    /// <summary>Back to the main menu; the countdown boxes slide out.</summary>
    public void MainBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        var ui = UICtrl.Instance;
        ui.mainUI?.Show();
        Hide();
        ui.timeAndProgress?.Hide();
    }

    /// <summary>Starts the same level again.</summary>
    public void ReplayBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        var lm = LevelManager.Instance;
        if (lm.curLevelData == null) return;
        lm.StartLevel(lm.curLevel, lm.curLevelData.gameMode, lm.curLevelData.levelType);
        Hide();
    }

    /// <summary>Starts the level after this one (Normal level 1 after Easy's last).</summary>
    public void NextBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        StartNextLevel();
    }

    /// <summary>Asks for a rewarded video (or the thank-you letter); the level is skipped only when the reward is earned.</summary>
    public void SkipBtnPress() => SDKManagerV2.Instance.ShowRewardVideo(SkipCurLevel, false);

    /// <summary>Opens the statistics over this screen; the countdown boxes slide out.</summary>
    public void StatictisBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        var ui = UICtrl.Instance;
        ui.statisticsUI?.Show();
        ui.timeAndProgress?.Hide();
    }

    /// <summary>The skip's reward: the level counts as passed without stars and the next one starts.
    /// No score enters the history.</summary>
    public void SkipCurLevel()
    {
        var lm = LevelManager.Instance;
        lm.UpdateLevelData(lm.curLevelData?.gameMode ?? lm.curGameMode, lm.curLevel, 0);
        StartNextLevel();
    }

    /// <summary>The level after <paramref name="id"/>: the next id in the same mode, except that Easy's last
    /// level leads to Normal level 1.</summary>
    public static (int id, GameMode mode) NextLevelOf(int id, GameMode mode, int lastId) =>
        id + 1 <= lastId || mode != GameMode.Easy ? (id + 1, mode) : (1, GameMode.Normal);

    /// <summary>The row of the level after the current one, or null after the last level of all.</summary>
    static LevelData? NextLevel()
    {
        var lm = LevelManager.Instance;
        var (id, mode) = NextLevelOf(lm.curLevel, lm.curLevelData?.gameMode ?? lm.curGameMode, lm.chapterLastLevelId);
        return lm.GetLevelData(id, mode);
    }

    /// <summary>Starts the next level; after the last level of all (a skip of Normal's last), opens the level select.</summary>
    void StartNextLevel()
    {
        var row = NextLevel();
        if (row == null)
        {
            ToLevelSelect();
            return;
        }
        LevelManager.Instance.StartLevel(row.id, row.gameMode, row.levelType);
        Hide();
    }

    /// <summary>The back key: to the level select, to pick the next game from there.</summary>
    public override void OnBack()
    {
        SoundManager.Instance.PlayButtonSound();
        ToLevelSelect();
    }

    /// <summary>Leaves for the level select; the countdown boxes slide out.</summary>
    void ToLevelSelect()
    {
        var ui = UICtrl.Instance;
        ui.levelUI?.Show();
        ui.timeAndProgress?.Hide();
        Hide();
    }

    void SetHeadline(string text, Color color)
    {
        if (resultText == null) return;
        resultText.text = text;
        resultText.color = color;
    }

    /// <summary>The win page's right answers (<see cref="scoreText"/>), counting up to the score.</summary>
    void ShowRightAnswers(int score)
    {
        var texts = Localization.Instance;
        scoreCountUp?.Play(score, n => texts.GetFormatString(RightAnswersKey, n));
    }
}
