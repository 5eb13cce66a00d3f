/*
 * Lays out the calendar's object tree in code and hands the pieces to the CalendarUI that fills
 * them. Build works down the card and calls BuildCell for each grid slot, while the wording,
 * stamps and ring are left to CalendarUI.ShowMonth, which sets them on opening and on each change
 * of month. Slots are stored in the order of CalendarMonth.Cells, so cell i shows date i. The
 * panel's history is not set here, and without it Show stamps no day.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// Builds the calendar "CalendarUI": title and close button, the month between its arrow buttons
/// ("Root/Card/Month/PrevBtn", ".../NextBtn"), the weekday header, the 6 x 7 day cells ("Root/Card/Days/Day0" ...)
/// with their stamps, and the streak with its flame under them.
/// </summary>
public static class CalendarUIBuilder
{
    const float Cell = 116;
    static readonly Vector2 cardSize = new(7 * Cell + 100, 1300);
    /// <summary>
    /// Offset of the day grid from the card's top. The weekday header ends at -320 and six rows of
    /// 116 reach -1026, which leaves 54 before the streak block begins at -1080; a larger Cell uses
    /// up that gap six times over.
    /// </summary>
    const float DaysTop = -330;

    public static CalendarUI Build(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<CalendarUI>(canvas, cardSize);
        panel.titleText = UiKit.Label(card, "Title", "", Theme.HeadingSize - 8, Theme.Ink, new Vector2(cardSize.X - 260, 100));
        panel.titleText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -40);
        panel.closeBtn = UiKit.IconButton(card, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        panel.closeBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);

        var width = 7 * Cell;
        var monthRow = UiKit.Rect(card, "Month", new Vector2(width, 100)).Anchor(0.5f, 1);
        monthRow.anchoredPosition = new Vector2(0, -150);
        panel.prevBtn = UiKit.IconButton(monthRow, "PrevBtn", ArtPaths.Back, Theme.CardMuted, 90, new Vector2(-width / 2 + 45, 0), Theme.Secondary);
        panel.nextBtn = UiKit.IconButton(monthRow, "NextBtn", ArtPaths.Back, Theme.CardMuted, 90, new Vector2(width / 2 - 45, 0), Theme.Secondary);
        // The Back art serves both arrows, so this one is turned half round to point right. The
        // lookup relies on the button having a child named "Icon".
        panel.nextBtn.transform.Find("Icon")!.localRotation = 180;
        panel.monthText = UiKit.Label(monthRow, "Name", "", Theme.BodySize + 4, Theme.Ink, new Vector2(width - 240, 90));

        var header = UiKit.Rect(card, "Weekdays", new Vector2(width, 60)).Anchor(0.5f, 1);
        header.anchoredPosition = new Vector2(0, -260);
        panel.weekdayTexts = new Text[CalendarMonth.Columns];
        // Column 3 sits at the centre, so offsets run from -348 to 348, the same as in BuildCell,
        // and each name stands over its days. Columns 5 and 6 are Saturday and Sunday, as weeks
        // start on Monday.
        for (int c = 0; c < CalendarMonth.Columns; c++)
            panel.weekdayTexts[c] = UiKit.Label(header, "Day" + c, "", Theme.SmallSize - 4, c >= 5 ? Theme.Primary : Theme.InkSoft,
                new Vector2(Cell, 60), new Vector2((c - 3) * Cell, 0));

        var days = UiKit.Rect(card, "Days", new Vector2(width, CalendarMonth.Rows * Cell)).Anchor(0.5f, 1);
        days.anchoredPosition = new Vector2(0, DaysTop);
        panel.cells = new CalendarCell[CalendarMonth.Rows * CalendarMonth.Columns];
        for (int i = 0; i < panel.cells.Length; i++) panel.cells[i] = BuildCell(days, i);

        var streak = UiKit.Rect(card, "Streak", new Vector2(width, 180)).Anchor(0.5f, 0);
        streak.anchoredPosition = new Vector2(0, 40);
        panel.streakText = UiKit.IconLabel(streak, "Row", ArtPaths.Flame, Color.white, 84, Theme.BodySize, Theme.Ink, new Vector2(width, 100), new Vector2(0, 36));
        panel.bestStreakText = UiKit.Label(streak, "Best", "", Theme.SmallSize, Theme.InkSoft, new Vector2(width, 50), new Vector2(0, -46));

        root.gameObject.SetActive(false);
        return panel;
    }

    static CalendarCell BuildCell(RectTransform days, int index)
    {
        // Row 0 is the top one, so y falls as the row grows: index 16 is column 2, row 2, at
        // (-116, 58).
        int col = index % CalendarMonth.Columns, row = index / CalendarMonth.Columns;
        var rt = UiKit.Rect(days, "Day" + index, new Vector2(Cell, Cell), new Vector2((col - 3) * Cell, (2.5f - row) * Cell));
        var cell = rt.gameObject.AddComponent<CalendarCell>();
        var ring = UiKit.Image(rt, "Today", ArtPaths.Ring, Theme.Secondary, new Vector2(Cell - 12, Cell - 12));
        cell.todayRing = ring.gameObject;
        // The stamp sits in the cell's lower right, a little askew as if pressed by hand, and leaves the number readable.
        var stamp = UiKit.Image(rt, "Stamp", ArtPaths.Stamp, Theme.Success, new Vector2(64, 64), new Vector2(Cell / 2 - 34, -Cell / 2 + 34));
        stamp.rectTransform.localRotation = -14;
        cell.stamp = stamp.gameObject;
        // Shifted up and left, opposite to the stamp centred at (24, -24).
        cell.dayText = UiKit.Label(rt, "Text", "", Theme.SmallSize, Theme.Ink, new Vector2(Cell, Cell), new Vector2(-12, 12));
        return cell;
    }
}
