namespace Vexa.Game.Screens.Progress;

/// <summary>A month laid out as weeks of seven cells, Monday first; cells outside the month are empty.</summary>
public static class CalendarMonth
{
    public const int Columns = 7, Rows = 6;

    /// <summary>The 42 cells of the month of <paramref name="month"/>, each its date or null.</summary>
    public static DateOnly?[] Cells(DateOnly month)
    {
        var first = new DateOnly(month.Year, month.Month, 1);
        var lead = ((int)first.DayOfWeek + 6) % 7; // Monday = 0
        var cells = new DateOnly?[Columns * Rows];
        var days = DateTime.DaysInMonth(month.Year, month.Month);
        for (int d = 0; d < days; d++) cells[lead + d] = first.AddDays(d);
        return cells;
    }

    /// <summary>The first day of the month <paramref name="offset"/> months from <paramref name="month"/>'s.</summary>
    public static DateOnly Shift(DateOnly month, int offset) => new DateOnly(month.Year, month.Month, 1).AddMonths(offset);
}
