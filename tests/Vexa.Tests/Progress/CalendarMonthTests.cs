using Vexa.Game.Screens.Progress;

namespace Vexa.Tests.Progress;

public class CalendarMonthTests
{
    [Theory]
    [InlineData(2027, 2, 0, 28)]  // February 2027 starts on a Monday
    [InlineData(2024, 2, 3, 29)]  // a leap February starting on a Thursday
    [InlineData(2026, 3, 6, 31)]  // March 2026 starts on a Sunday: the last column, so it needs six rows
    public void DaysStandUnderTheirWeekday(int year, int month, int lead, int days)
    {
        var cells = CalendarMonth.Cells(new DateOnly(year, month, 17));
        Assert.Equal(CalendarMonth.Rows * CalendarMonth.Columns, cells.Length);
        Assert.All(cells.Take(lead), c => Assert.Null(c));
        Assert.Equal(new DateOnly(year, month, 1), cells[lead]);
        Assert.Equal(new DateOnly(year, month, days), cells[lead + days - 1]);
        Assert.All(cells.Skip(lead + days), c => Assert.Null(c));
        Assert.All(cells.Where(c => c != null), c => Assert.Equal((lead + c!.Value.Day - 1) % 7, ((int)c.Value.DayOfWeek + 6) % 7));
    }

    [Theory]
    [InlineData(2027, 1, 31, -1, 2026, 12)]
    [InlineData(2027, 3, 31, -1, 2027, 2)]
    [InlineData(2026, 12, 5, 1, 2027, 1)]
    public void ShiftMovesWholeMonths(int y, int m, int d, int offset, int ey, int em) =>
        Assert.Equal(new DateOnly(ey, em, 1), CalendarMonth.Shift(new DateOnly(y, m, d), offset));
}
