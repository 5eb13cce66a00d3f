using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// The progress screen: for one mini-game and mode, the best score of each day over the last 30 days (or every
/// day) with the star scores as guide lines and the two-week trend in words; under it the skill profile; and the
/// way to the workout calendar and to a CSV export of every run. It lies over the screen that opened it.
/// </summary>
public sealed class ProgressUI : BasePanelUI
{
    /// <summary>Days the short range shows, today included.</summary>
    public const int RecentDays = 30;

    public Text? titleText, gameText, trendText, emptyText, skillsTitleText;
    public Button? prevGameBtn, nextGameBtn, modeBtn, rangeBtn, calendarBtn, exportBtn;
    public Text? modeText, rangeText, calendarText, exportText;
    public LineChart? chart;
    public SkillBar[] skillBars = [];
    public PlayHistory? history;

    LevelType type;
    GameMode mode;
    bool allDays;
    readonly List<LevelData> table = new();

    public (LevelType type, GameMode mode, bool allDays) Shown => (type, mode, allDays);

    public override void BtnEvent()
    {
        base.BtnEvent();
        prevGameBtn?.onClick.AddListener(() => StepGame(-1));
        nextGameBtn?.onClick.AddListener(() => StepGame(1));
        modeBtn?.onClick.AddListener(ToggleMode);
        rangeBtn?.onClick.AddListener(ToggleRange);
        calendarBtn?.onClick.AddListener(CalendarBtnPress);
        exportBtn?.onClick.AddListener(ExportBtnPress);
    }

    /// <summary>Opens on the first mini-game, in the mode of its latest run (the highest open mode before any).</summary>
    public override void Show()
    {
        const LevelType first = LevelType.LevelBiggerNumber;
        var latest = history is { ready: true } ? history.RecentRuns(first, 1) : [];
        var open = LevelManager.Instance.IsLevelOpen(1, GameMode.Normal) ? GameMode.Normal : GameMode.Easy;
        Show(first, latest.Count > 0 ? latest[0].mode : open);
    }

    /// <summary>Opens on a mini-game and mode (the statistics screen's selection).</summary>
    public void Show(LevelType lt, GameMode gm)
    {
        type = lt;
        mode = gm == GameMode.Normal ? GameMode.Normal : GameMode.Easy;
        base.Show();
        Refresh();
    }

    /// <summary>Closes the screen; the chart's pieces go with it and are drawn afresh on the next opening.</summary>
    public override void Hide()
    {
        base.Hide();
        chart?.Clear();
    }

    void StepGame(int step)
    {
        SoundManager.Instance.PlayButtonSound();
        if (table.Count == 0) LevelTables.Fill(table, GameMode.Easy);
        var at = table.FindIndex(r => r.levelType == type);
        type = table[(at + step + table.Count) % table.Count].levelType;
        Refresh();
    }

    void ToggleMode()
    {
        SoundManager.Instance.PlayButtonSound();
        mode = mode == GameMode.Easy ? GameMode.Normal : GameMode.Easy;
        Refresh();
    }

    void ToggleRange()
    {
        SoundManager.Instance.PlayButtonSound();
        allDays = !allDays;
        Refresh();
    }

    void CalendarBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.calendarUI?.Show();
    }

    /// <summary>Writes every run to a CSV file in the data folder and names the file in a fly tip.</summary>
    void ExportBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        var texts = Localization.Instance;
        if (history is not { ready: true }) { FlyTip(texts.GetString("progress_loading")); return; }
        var path = history.ExportCsv();
        FlyTip(path == null ? texts.GetString("progress_export_failed") : texts.GetFormatString("progress_exported", Path.GetFileName(path)));
    }

    static void FlyTip(string text) => UIManager.Instance.ShowFlyTip(text, 2);

    /// <summary>Shows the chosen mini-game, mode and range, re-read from the history.</summary>
    public void Refresh()
    {
        var texts = Localization.Instance;
        Set(titleText, texts.GetString("progress_title"));
        Set(gameText, LevelNames.Of(type));
        Set(modeText, texts.GetString(LevelNames.ModeKey(mode)));
        Set(rangeText, texts.GetString(allDays ? "progress_all_days" : "progress_30_days"));
        Set(calendarText, texts.GetString("progress_calendar"));
        Set(exportText, texts.GetString("progress_export"));
        Set(skillsTitleText, texts.GetString("progress_skills"));
        if (history is not { ready: true })
        {
            Set(emptyText, texts.GetString("progress_loading"));
            Set(trendText, "");
            chart?.Plot([], Today.AddDays(-(RecentDays - 1)), Today, [], []);
            ShowSkills(null);
            return;
        }
        ShowChart(texts);
        ShowSkills(history);
    }

    static DateOnly Today => HistoryClock.Today;

    void ShowChart(Localization texts)
    {
        var today = Today;
        var all = history!.BestPerDay(type, mode, 0);
        var from = today.AddDays(-(RecentDays - 1));
        if (allDays && all.Count > 0 && all[0].day < from) from = all[0].day;
        var shown = new List<DayBest>();
        foreach (var point in all)
            if (point.day >= from && point.day <= today) shown.Add(point);
        var row = LevelManager.Instance.GetLevelData(type, mode);
        int[] guides = row == null ? [] : [row.oneStar, row.twoStar, row.threeStar];
        chart?.Plot(shown, from, today, guides, ["★", "★★", "★★★"]);
        Set(emptyText, shown.Count == 0 ? texts.GetString("progress_no_runs") : "");
        Set(trendText, TrendText(Trend.Of(all, today), texts));
    }

    /// <summary>The trend in words: "Up 12% on the two weeks before" and the like.</summary>
    public static string TrendText(TrendResult trend, Localization texts) => trend.kind switch
    {
        TrendKind.Up => texts.GetFormatString("progress_trend_up", trend.percent),
        TrendKind.Down => texts.GetFormatString("progress_trend_down", trend.percent),
        TrendKind.Level => texts.GetString("progress_trend_level"),
        _ => texts.GetString("progress_trend_not_enough"),
    };

    void ShowSkills(PlayHistory? source)
    {
        var texts = Localization.Instance;
        var figures = source == null ? new int?[SkillProfile.All.Length] : SkillProfile.Figures(Played(source));
        for (int i = 0; i < skillBars.Length && i < SkillProfile.All.Length; i++)
            skillBars[i].Show(texts.GetString("skill_" + SkillProfile.All[i]), figures[i]);
    }

    /// <summary>Each mini-game's recent runs, in either mode, each with the three-star score of its own mode.</summary>
    static IEnumerable<(LevelType, IReadOnlyList<(int score, int threeStar)>)> Played(PlayHistory source)
    {
        var lm = LevelManager.Instance;
        foreach (var row in lm.easyLevelDataList)
        {
            var runs = new List<(int, int)>();
            foreach (var run in source.RecentRuns(row.levelType, SkillProfile.RecentRuns))
                if (lm.GetLevelData(run.miniGame, run.mode) is { } level) runs.Add((run.score, level.threeStar));
            yield return (row.levelType, runs);
        }
    }

    static void Set(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
