/*
 * Opens the calendar from the progress screen over a history prepared with workout days, and
 * checks the month shown, the stamps, the streak texts and the ways to move or leave. WithWorkouts
 * records the days first and then clicks through to the calendar. Days are counted back from the
 * history clock's today, so the checks have to hold wherever in a month today falls.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Screens.Progress;
using Vexa.Game.Services.History;
using Vexa.Tests.Workout;

namespace Vexa.Tests.Progress;

public sealed class CalendarScreenTests
{
    const string Card = HistoryGame.Calendar + "/Card";

    static DateOnly Today => HistoryClock.Today;

    /// <summary>The cell showing <paramref name="day"/> in the calendar's month.</summary>
    static CalendarCell CellOf(HistoryGame g, DateOnly day) =>
        g.calendar.cells[Array.IndexOf(CalendarMonth.Cells(g.calendar.Month), day)];

    /// <summary>
    /// Each number is a distance in days from today, and no numbers means an empty history. The
    /// caller owns the returned game and must dispose of it.
    /// </summary>
    static HistoryGame WithWorkouts(params int[] daysAgo)
    {
        var g = new HistoryGame();
        foreach (var ago in daysAgo) g.history.MarkWorkoutDone(Today.AddDays(-ago));
        g.s.Click(HistoryGame.ProgressBtn);
        g.s.Click(HistoryGame.Progress + "/Card/Buttons/CalendarBtn");
        return g;
    }

    [Fact]
    public void ThisMonthOpensWithAStampOnEachWorkoutDayTodayRingedAndTheStreak()
    {
        using var g = WithWorkouts(0, 1, 2);
        Assert.True(g.s.IsActive(HistoryGame.Calendar));
        Assert.Equal(new DateOnly(Today.Year, Today.Month, 1), g.calendar.Month);
        Assert.Equal("Mon", g.s.TextOf(Card + "/Weekdays/Day0"));
        var today = CellOf(g, Today);
        Assert.True(today.stamp!.activeSelf);
        Assert.True(today.todayRing!.activeSelf);
        Assert.Equal(Today.Day.ToString(CultureInfo.InvariantCulture), today.dayText!.text);
        // The month filter matters at the start of a month: on the 2nd just yesterday may carry
        // another stamp, and on the 1st none may.
        foreach (var cell in g.calendar.cells.Where(c => c != today && c.stamp!.activeSelf))
            Assert.Contains(int.Parse(cell.dayText!.text, CultureInfo.InvariantCulture), new[] { Today.AddDays(-1), Today.AddDays(-2) }.Where(d => d.Month == Today.Month).Select(d => d.Day));
        Assert.Equal("3-day streak", g.s.TextOf(Card + "/Streak/Row/Text"));
        Assert.Equal("Best streak: 3 days", g.s.TextOf(Card + "/Streak/Best"));
        Assert.False(g.calendar.nextBtn!.interactable); // no months after this one
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void EarlierMonthsByTheArrowButtonsOrKeysShowTheirStamps(string by)
    {
        using var g = WithWorkouts(40);
        var old = Today.AddDays(-40);
        // Counts calendar months, across a year's end too: from January back to December is 12 + 1
        // - 12 = 1. Forty days exceed the longest month, so there is at least one step.
        var steps = (Today.Year - old.Year) * 12 + Today.Month - old.Month;
        for (int i = 0; i < steps; i++)
        {
            if (by == "button") g.s.Click(Card + "/Month/PrevBtn");
            else { g.host.PressKey(KeyCode.LeftArrow); g.host.RunFrames(1); }
        }
        Assert.Equal(new DateOnly(old.Year, old.Month, 1), g.calendar.Month);
        Assert.True(CellOf(g, old).stamp!.activeSelf);
        Assert.Equal(1, g.calendar.cells.Count(c => c.stamp!.activeSelf));
        Assert.Equal("0-day streak", g.s.TextOf(Card + "/Streak/Row/Text"));

        // One step forward from the old month is allowed, since that month lies before the current
        // one.
        if (by == "button") g.s.Click(Card + "/Month/NextBtn");
        else { g.host.PressKey(KeyCode.RightArrow); g.host.RunFrames(1); }
        Assert.Equal(new DateOnly(old.Year, old.Month, 1).AddMonths(1), g.calendar.Month);
    }

    [Fact]
    public void EscapeClosesTheCalendarBackToTheProgressScreen()
    {
        using var g = WithWorkouts();
        g.host.PressKey(KeyCode.Escape);
        g.host.RunFrames(2);
        Assert.False(g.s.IsActive(HistoryGame.Calendar));
        Assert.True(g.s.IsActive(HistoryGame.Progress));
    }
}
