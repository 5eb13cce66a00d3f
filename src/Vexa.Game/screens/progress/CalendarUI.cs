using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Screens.Workout;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// The workout calendar: a month with a stamp on each day whose workout was completed, today ringed, and the
/// streak under it. Earlier months by the arrow buttons or the Left and Right keys; it never goes past this month.
/// </summary>
public sealed class CalendarUI : BasePanelUI
{
    public Text? titleText, monthText, streakText, bestStreakText;
    public Text[] weekdayTexts = [];
    public Button? prevBtn, nextBtn;
    /// <summary>The 42 day cells, Monday first, in rows.</summary>
    public CalendarCell[] cells = [];
    public PlayHistory? history;

    DateOnly month;
    readonly HashSet<DateOnly> done = new();

    /// <summary>The first day of the month shown.</summary>
    public DateOnly Month => month;

    public override void BtnEvent()
    {
        base.BtnEvent();
        prevBtn?.onClick.AddListener(PrevBtnPress);
        nextBtn?.onClick.AddListener(NextBtnPress);
    }

    /// <summary>Opens on this month.</summary>
    public override void Show()
    {
        base.Show();
        done.Clear();
        if (history is { ready: true }) done.UnionWith(history.WorkoutDays());
        ShowMonth(CalendarMonth.Shift(Today, 0));
    }

    static DateOnly Today => HistoryClock.Today;

    void PrevBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        ShowMonth(CalendarMonth.Shift(month, -1));
    }

    void NextBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        ShowMonth(CalendarMonth.Shift(month, 1));
    }

    void ShowMonth(DateOnly first)
    {
        var thisMonth = CalendarMonth.Shift(Today, 0);
        month = first > thisMonth ? thisMonth : first;
        nextBtn!.interactable = month < thisMonth;
        var texts = Localization.Instance;
        if (titleText != null) titleText.text = texts.GetString("calendar_title");
        var names = texts.GetString("calendar_months").Split(',');
        var monthName = names.Length == 12 ? names[month.Month - 1] : month.Month.ToString(CultureInfo.InvariantCulture);
        if (monthText != null) monthText.text = texts.GetFormatString("calendar_month", month.Year, monthName);
        var days = texts.GetString("calendar_weekdays").Split(',');
        for (int i = 0; i < weekdayTexts.Length; i++) weekdayTexts[i].text = i < days.Length ? days[i] : "";
        var dates = CalendarMonth.Cells(month);
        var today = Today;
        for (int i = 0; i < cells.Length; i++)
        {
            var date = dates[i];
            cells[i].Show(date?.Day ?? 0, date is { } d && done.Contains(d), date == today);
        }
        var streak = StreakRules.Of(done, today);
        if (streakText != null) streakText.text = texts.GetFormatString("workout_streak", streak.current);
        if (bestStreakText != null) bestStreakText.text = texts.GetFormatString("workout_best_streak", streak.best);
    }

    /// <summary>Left and Right turn the months while the calendar is in front, as its arrow buttons do (the ring
    /// goes to the button pressed).</summary>
    protected override void Update()
    {
        if (!IsShow() || transform.parent is not { } canvas || !ReferenceEquals(PanelStack.Top(canvas), this)) return;
        var button = Input.GetKeyDown(KeyCode.LeftArrow) ? prevBtn : Input.GetKeyDown(KeyCode.RightArrow) ? nextBtn : null;
        if (button == null || !button.interactable) return;
        var ui = GameRuntime.Current.ui;
        ui.Press(button, Input.GetKeyDown(KeyCode.LeftArrow) ? KeyCode.LeftArrow : KeyCode.RightArrow);
        ui.Focus(button);
    }
}
