/*
 * Assembles the statistics view in code and wires its parts into a StatisticsUI, which later fills
 * in the texts and bars. Build makes the panel and card, hands the card to BuildChart and
 * BuildList, and gives the resulting rects to StatisticsLandscapeLayout for wide windows. Both
 * helpers write references into the same StatisticsUI as they go. Creation order matters:
 * StatisticsUI collects slots and entries in hierarchy order and derives its scroll position from
 * an entry's index.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// Builds the statistics view: a card with the chart of the selected mini-game (high score, seven bars, or a
/// "no games yet" line for one never played) over a scrolling list with one row per mini-game in table order and an Easy and a Normal entry in each row.
/// </summary>
public static class StatisticsUIBuilder
{
    /// <summary>
    /// The height also fixes the list's top inset in BuildList, so a change here moves the list's
    /// upper edge.
    /// </summary>
    static readonly Vector2 cardSize = new(980, 1720);
    static readonly Vector2 entrySize = new(200, 84);
    /// <summary>
    /// The chart is ListWidth wide too, and the wide layout gives the list the chart's width: 2 *
    /// 900 plus three gaps of 36 makes a card of 1908.
    /// </summary>
    const float RowHeight = 116, ListWidth = 900, BarTrackHeight = 300, ChartHeight = 680;
    const int Slots = 7, VisibleRows = 7;
    const float ListBottom = 40;

    /// <summary>Builds the view under <paramref name="canvas"/> as "StatisticsUI" with a hidden "Root".</summary>
    public static StatisticsUI Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(StatisticsUI));
        // Sits on the panel, not on the root, so the component's own object stays active while the
        // root is switched off.
        var ui = panel.gameObject.AddComponent<StatisticsUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.uiRoot = root.gameObject;
        UiKit.Backdrop(root);

        var card = UiKit.DialogCard(root, cardSize);
        ui.cardTsf = card;
        ui.titleText = UiKit.Label(card, "Title", "", Theme.HeadingSize, Theme.Ink, new Vector2(600, 100));
        ui.titleText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -40);
        ui.backBtn = UiKit.IconButton(card, "BackBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        ui.backBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);

        // The layout arranges nothing unless root, card, chart and list are all set.
        var wide = panel.gameObject.AddComponent<StatisticsLandscapeLayout>();
        (wide.root, wide.card) = (root, card);
        wide.chart = BuildChart(ui, card);
        wide.list = BuildList(ui, card);

        // Hides only the root; StatisticsUI.Show switches it on again and fills the labels left
        // blank here.
        root.gameObject.SetActive(false);
        return ui;
    }

    static RectTransform BuildChart(StatisticsUI ui, RectTransform card)
    {
        var chart = UiKit.Image(card, "Chart", ArtPaths.RoundRect, Theme.CardMuted, new Vector2(ListWidth, ChartHeight), sliced: true).rectTransform;
        chart.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -160);
        ui.selectedNameText = UiKit.Label(chart, "Name", "", 48, Theme.Ink, new Vector2(820, 70));
        ui.selectedNameText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -24);
        ui.progressBtn = UiKit.IconButton(chart, "ProgressBtn", ArtPaths.Chart, Theme.Secondary, 84, iconColor: Theme.OnAccent);
        ui.progressBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-20, -20);
        ui.hightScoreText = UiKit.IconPill(chart, "HightScore", "Row", ArtPaths.Trophy, Theme.StarOn, Theme.Card,
            new Vector2(420, 68), new Vector2(0, ChartHeight / 2 - 132), Theme.SmallSize + 4);

        const float pitch = 122;
        // The bars' holder keeps the slots' positions; it hides as a whole while the chart says "no games yet".
        var bars = UiKit.Stretch(chart, "Bars");
        ui.barsRoot = bars.gameObject;
        // Centres the slots on the chart: i = 0 lands at x = -366, i = 3 at 0 and i = 6 at 366.
        // Slot 0 receives the first history entry, so they must be created from left to right.
        for (int i = 0; i < Slots; i++) BuildScoreItem(bars, i, new Vector2((i - (Slots - 1) / 2f) * pitch, -86));
        ui.yearText = UiKit.Label(bars, "Year", "", 26, Theme.InkSoft, new Vector2(300, 36), new Vector2(0, -ChartHeight / 2 + 26));
        // A child of the chart rather than of the bars' holder, so it stays visible when the
        // holder is switched off.
        ui.emptyText = UiKit.Label(chart, "NoGames", "", Theme.BodySize - 4, Theme.InkSoft, new Vector2(ListWidth - 80, 200), new Vector2(0, -60));
        return chart;
    }

    static void BuildScoreItem(RectTransform chart, int index, Vector2 position)
    {
        var slot = UiKit.Rect(chart, "Score" + index, new Vector2(110, 460), position);
        var item = slot.gameObject.AddComponent<StatisticsScoreItem>();
        item.scoreText = UiKit.Label(slot, "Score", "", 36, Theme.Ink, new Vector2(110, 50), new Vector2(0, 205));
        var track = UiKit.Image(slot, "Track", ArtPaths.RoundRect, Theme.Card, new Vector2(64, BarTrackHeight), new Vector2(0, 20), sliced: true);
        // 276 high in a track of 300, leaving 12 free at either end. The size stays fixed and only
        // the fill amount changes: a score of 50 against a high score of 200 fills 0.25, or 69
        // units.
        var bar = UiKit.Image(track.rectTransform, "Bar", null, Theme.Secondary, new Vector2(40, BarTrackHeight - 24));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Vertical;
        bar.fillOrigin = 0;
        bar.fillAmount = 0;
        item.barImage = bar;
        item.dateText = UiKit.Label(slot, "Date", "", 26, Theme.InkSoft, new Vector2(120, 76), new Vector2(0, -180));
    }

    static RectTransform BuildList(StatisticsUI ui, RectTransform card)
    {
        // The list shows a whole number of rows, so no row is cut in half at the card's bottom edge.
        var area = UiKit.Rect(card, "List", Vector2.Zero).Inset(0, cardSize.Y - ListBottom - VisibleRows * RowHeight, 0, ListBottom);
        var (_, content) = ScreenRects.ScrollView(area, ListWidth);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.UpperCenter;
        ui.listContent = content;
        // SelectAndReveal multiplies this by a row number, so it has to equal the height BuildRow
        // gives a row.
        ui.listRowHeight = RowHeight;

        var rows = new List<LevelData>();
        // Only the Easy table is read; BuildRow adds the Normal entry for the same type itself.
        LevelTables.Fill(rows, GameMode.Easy);
        foreach (var row in rows) BuildRow(ui, content, row.levelType);

        // The highlight sits behind an entry, never in the list's own layout.
        var first = content.GetChild(0).Find(nameof(GameMode.Easy))!;
        // Starts under the first row's Easy entry, found by the name BuildEntry gives its button,
        // so the list needs at least one row. StatisticsItem.Select later moves it to the chosen
        // entry, and the ring goes along as its child.
        var select = UiKit.Image(first, "Select", ArtPaths.RoundRect, Theme.Secondary.WithAlpha(0.16f), entrySize, sliced: true).rectTransform;
        UiKit.Fill(select, "Ring", ArtPaths.RoundRectOutline, Theme.Secondary, sliced: true);
        select.SetAsFirstSibling();
        ui.selectImage = select;
        return area;
    }

    /// <summary>
    /// Adds exactly two entries, Easy before Normal, because the view finds a row as index / 2. The
    /// Normal entry of the fifth row has index 9, which scrolls to (9 / 2 - 1) * 116 = 348, one row
    /// above it.
    /// </summary>
    static void BuildRow(StatisticsUI ui, RectTransform content, LevelType lt)
    {
        var row = UiKit.Rect(content, lt.ToString(), new Vector2(ListWidth, RowHeight));
        UiKit.Image(row, "Line", null, Theme.CardMuted, new Vector2(ListWidth - 40, 3), new Vector2(0, -RowHeight / 2 + 2));
        var name = UiKit.Label(row, "Name", "", 40, Theme.Ink, new Vector2(420, 60), new Vector2(-220, 0), TextAnchor.MiddleLeft);
        // Names stay blank until the view opens and writes them from this list.
        ui.rowLabels.Add((lt, name));
        BuildEntry(row, lt, GameMode.Easy, new Vector2(120, 0), Theme.Success);
        BuildEntry(row, lt, GameMode.Normal, new Vector2(335, 0), Theme.Primary);
    }

    static void BuildEntry(RectTransform row, LevelType lt, GameMode gm, Vector2 position, Color accent)
    {
        var btn = UiKit.Button(row, gm.ToString(), "", Theme.CardMuted, entrySize, position, Theme.SmallSize, accent);
        var item = btn.gameObject.AddComponent<StatisticsItem>();
        item.levelType = lt;
        item.gameMode = gm;
        item.btn = btn;
        item.labelText = UiKit.LabelOf(btn);
        // An Easy entry ends here with no badge, which StatisticsItem accepts as null.
        if (gm != GameMode.Normal) return;
        var pro = UiKit.Image(btn.rectTransform, "Pro", ArtPaths.Trophy, accent, new Vector2(34, 34), new Vector2(-70, 0));
        item.proImage = pro.gameObject;
        // Shifts the mode name right to make room for the trophy, which covers x = -87 to -53.
        item.labelText.rectTransform.anchoredPosition = new Vector2(18, 0);
    }
}
