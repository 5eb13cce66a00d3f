using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Screens.Workout;

/// <summary>
/// The daily workout: the day's three games played back to back as normal runs. Before each run a card shows the
/// games with the next one marked; after the last a summary shows the scores against the best before, the stars
/// and the streak. The workout counts for the day it started on.
/// </summary>
public sealed class WorkoutUI : BasePanelUI
{
    public Text? titleText, subtitleText, streakText, bestStreakText;
    public WorkoutRow[] rows = [];
    public Button? startBtn, laterBtn, okBtn;
    public Text? startText, laterText, okText;
    /// <summary>The flame and streak lines, hidden while there is no history to count from.</summary>
    public GameObject? streakRoot;
    /// <summary>The play history; none means the workout runs but no streak is kept.</summary>
    public PlayHistory? history;

    WorkoutPlan? plan;

    /// <summary>The workout being played, or null.</summary>
    public WorkoutPlan? Plan => plan;

    public override void BtnEvent()
    {
        base.BtnEvent();
        startBtn?.onClick.AddListener(StartBtnPress);
        laterBtn?.onClick.AddListener(LaterBtnPress);
        okBtn?.onClick.AddListener(OkBtnPress);
    }

    /// <summary>Starts today's workout from the main menu, or says why there is none.</summary>
    public void Begin()
    {
        if (history is { ready: false }) { FlyTip("progress_loading"); return; }
        var lm = LevelManager.Instance;
        var today = HistoryClock.Today;
        var picked = WorkoutPicker.Pick(today, OpenGames(lm));
        if (picked.Length == 0) { FlyTip("workout_need_levels"); return; }
        plan = WorkoutPlan.For(today, picked, lm.GetLevelData, lm.IsLevelOpen, lm.GetHightScore);
        if (history != null) history.workoutDay = today;
        ShowCard();
    }

    /// <summary>The mini-games whose Easy level is open, in table order.</summary>
    static List<LevelType> OpenGames(LevelManager lm)
    {
        var open = new List<LevelType>();
        foreach (var row in lm.easyLevelDataList)
            if (lm.IsLevelOpen(row.id, GameMode.Easy)) open.Add(row.levelType);
        return open;
    }

    /// <summary>
    /// A run ended (its score and stars already recorded): during a workout the card takes over from the result
    /// screen and true is returned; otherwise false and the result screen shows as usual.
    /// </summary>
    public bool RunEnded(int star, int score)
    {
        if (plan == null || plan.Done) return false;
        plan.RunEnded(score, Math.Max(star, 0));
        UICtrl.Instance.timeAndProgress?.Hide();
        if (plan.Done) Finish();
        ShowCard();
        return true;
    }

    /// <summary>Drops a workout left unfinished (the player went back to the main menu).</summary>
    public void Abandon()
    {
        if (plan == null || plan.Done) return;
        plan = null;
        if (history != null) history.workoutDay = null;
        if (IsShow()) Hide();
    }

    void Finish()
    {
        if (history == null) return;
        history.workoutDay = null;
        history.MarkWorkoutDone(plan!.day);
    }

    void ShowCard()
    {
        Show();
        SetTexts();
    }

    void SetTexts()
    {
        if (plan == null) return;
        var texts = Localization.Instance;
        var done = plan.Done;
        if (titleText != null) titleText.text = texts.GetString("workout_title");
        if (subtitleText != null)
            subtitleText.text = done ? texts.GetString("workout_done_title") : texts.GetFormatString("workout_next", plan.NextNumber, plan.games.Count);
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].gameObject.SetActive(i < plan.games.Count);
            if (i < plan.games.Count) ShowRow(rows[i], i, plan.games[i], !done && i == plan.NextNumber - 1);
        }
        ShowStreak();
        if (startText != null) startText.text = texts.GetString("workout_start");
        if (laterText != null) laterText.text = texts.GetString("workout_later");
        if (okText != null) okText.text = texts.GetString("workout_ok");
        startBtn?.gameObject.SetActive(!done);
        laterBtn?.gameObject.SetActive(!done);
        okBtn?.gameObject.SetActive(done);
    }

    static void ShowRow(WorkoutRow row, int index, WorkoutGame game, bool current)
    {
        var texts = Localization.Instance;
        var level = game.level;
        string detail;
        if (!game.played) detail = texts.GetString(LevelNames.ModeKey(level.gameMode));
        else if (game.score > game.bestBefore) detail = texts.GetFormatString("workout_new_best", game.score);
        else detail = texts.GetFormatString("workout_score", game.score, game.bestBefore);
        row.Show(index + 1, LevelNames.Of(level.levelType), detail, current, game.played, game.stars);
    }

    void ShowStreak()
    {
        var visible = history is { ready: true };
        streakRoot?.SetActive(visible);
        if (!visible) return;
        var streak = StreakRules.Of(history!.WorkoutDays(), HistoryClock.Today);
        var texts = Localization.Instance;
        if (streakText != null) streakText.text = texts.GetFormatString("workout_streak", streak.current);
        if (bestStreakText != null) bestStreakText.text = texts.GetFormatString("workout_best_streak", streak.best);
    }

    void StartBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        var game = plan?.Next;
        if (game == null) return;
        var ui = UICtrl.Instance;
        Hide();
        ui.mainUI?.Hide();
        LevelManager.Instance.StartLevel(game.level.id, game.level.gameMode, game.level.levelType);
    }

    void LaterBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        Abandon();
        ToMainMenu();
    }

    void OkBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        plan = null;
        ToMainMenu();
    }

    void ToMainMenu()
    {
        Hide();
        var menu = UICtrl.Instance.mainUI;
        if (menu != null && !menu.IsShow()) menu.Show();
        else menu?.ShowStreak();
    }

    /// <summary>Escape: later on a card before a run, OK on the summary.</summary>
    public override void OnBack() =>
        KeyPress.Click(plan?.Done == true ? okBtn : laterBtn, KeyCode.Escape);

    static void FlyTip(string key) => Shell.UI.UIManager.Instance.ShowFlyTip(Localization.Instance.GetString(key), 2);
}
