/*
 * Builds the progress screen's objects and wires them into ProgressUI, LineChart, the skill bars
 * and ProgressLandscapeLayout. Build makes the card, lets BuildPicker, BuildChart and BuildSkills
 * add their blocks, then adds the bottom buttons and gives the finished blocks to the landscape
 * layout, so that step has to come last. Texts stay blank until ProgressUI.Refresh writes them.
 * The history is not set here; until the panel has one that is ready, Refresh shows the loading
 * text.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// Builds the progress screen "ProgressUI": the title and close button, the mini-game picker ("Root/Card/Picker"
/// with PrevBtn, Name and NextBtn), the mode and range switches ("Root/Card/Options"), the chart
/// ("Root/Card/Chart") with the trend under it, the five skill bars ("Root/Card/Skills/Attention" ...) and the
/// Calendar and Export CSV buttons ("Root/Card/Buttons").
/// </summary>
public static class ProgressUIBuilder
{
    static readonly Vector2 cardSize = new(980, 1800);
    /// <summary>
    /// Vertical places are offsets from the card's top, negative downwards. The chart ends at -372
    /// - 580 = -952, the trend line fills -972 to -1042 and the skills start at -1062, so a change
    /// to ChartHeight or ChartTop moves the trend but not SkillsTop.
    /// </summary>
    const float Inner = 900, ChartHeight = 580, ChartTop = -372;
    static readonly Vector2 plotSize = new(720, 400);
    static readonly Vector2 optionSize = new(300, 84);
    static readonly Vector2 actionSize = new(380, 116);
    /// <summary>
    /// PickerTop is a positive distance, unlike the two tops above, because the landscape layout
    /// adds it to the right column's negative y: 150 - 1062 = -912, the lift that brings the skills
    /// title to -150, level with the picker.
    /// </summary>
    const float SkillsTop = -1062, SkillPitch = 84, PickerTop = 150;

    public static ProgressUI Build(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<ProgressUI>(canvas, cardSize);
        panel.titleText = Top(UiKit.Label(card, "Title", "", Theme.HeadingSize, Theme.Ink, new Vector2(600, 100)), -40);
        panel.closeBtn = UiKit.IconButton(card, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        panel.closeBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);

        BuildPicker(panel, card);
        BuildChart(panel, card);
        BuildSkills(panel, card);

        var buttons = UiKit.CentredRow(card, "Buttons", new Vector2(Inner, actionSize.Y + 20), Vector2.Zero, 40).Anchor(0.5f, 0);
        buttons.anchoredPosition = new Vector2(0, 44);
        panel.calendarBtn = UiKit.Button(buttons, "CalendarBtn", "", Theme.Secondary, actionSize);
        panel.calendarText = UiKit.LabelOf(panel.calendarBtn);
        panel.exportBtn = UiKit.Button(buttons, "ExportBtn", "", Theme.Success, actionSize);
        panel.exportText = UiKit.LabelOf(panel.exportBtn);

        var wide = panel.gameObject.AddComponent<ProgressLandscapeLayout>();
        wide.card = card;
        // Order matters: the layout takes the wide card's height from the last block on the left,
        // here the trend, as 972 + 70 + 40 = 1082. A block placed lower would have to follow it in
        // the array.
        wide.left = [Find(card, "Picker"), Find(card, "Options"), Find(card, "Chart"), panel.trendText!.rectTransform];
        // The title comes first because the lift of the whole right column is worked out from the
        // first entry.
        wide.right = [panel.skillsTitleText!.rectTransform, Find(card, "Skills")];
        wide.buttons = buttons;
        wide.rightTop = PickerTop;

        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Fails at build time with the missing child's name, so a renamed block does not put a null
    /// into the layout's arrays.
    /// </summary>
    static RectTransform Find(RectTransform card, string name) => card.Find(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Hangs a graphic from the top centre of its parent, y being negative downwards, and returns
    /// it with its own type so that it can be assigned in the same expression.
    /// </summary>
    static T Top<T>(T graphic, float y) where T : Graphic
    {
        graphic.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, y);
        return graphic;
    }

    static void BuildPicker(ProgressUI panel, RectTransform card)
    {
        var picker = UiKit.Rect(card, "Picker", new Vector2(Inner, 100)).Anchor(0.5f, 1);
        picker.anchoredPosition = new Vector2(0, -PickerTop);
        panel.prevGameBtn = UiKit.IconButton(picker, "PrevBtn", ArtPaths.Back, Theme.CardMuted, 90, new Vector2(-Inner / 2 + 45, 0), Theme.Secondary);
        panel.nextGameBtn = UiKit.IconButton(picker, "NextBtn", ArtPaths.Back, Theme.CardMuted, 90, new Vector2(Inner / 2 - 45, 0), Theme.Secondary);
        panel.nextGameBtn.transform.Find("Icon")!.localRotation = 180;
        panel.gameText = UiKit.Label(picker, "Name", "", Theme.BodySize + 4, Theme.Ink, new Vector2(Inner - 240, 90));

        var options = UiKit.CentredRow(card, "Options", new Vector2(Inner, optionSize.Y + 10), Vector2.Zero, 40).Anchor(0.5f, 1);
        options.anchoredPosition = new Vector2(0, -262);
        panel.modeBtn = UiKit.Button(options, "ModeBtn", "", Theme.CardMuted, optionSize, fontSize: Theme.SmallSize, labelColor: Theme.Primary);
        panel.modeText = UiKit.LabelOf(panel.modeBtn);
        panel.rangeBtn = UiKit.Button(options, "RangeBtn", "", Theme.CardMuted, optionSize, fontSize: Theme.SmallSize, labelColor: Theme.Secondary);
        panel.rangeText = UiKit.LabelOf(panel.rangeBtn);
    }

    static void BuildChart(ProgressUI panel, RectTransform card)
    {
        var box = Top(UiKit.Image(card, "Chart", ArtPaths.RoundRect, Theme.CardMuted, new Vector2(Inner, ChartHeight), sliced: true), ChartTop).rectTransform;
        // Moved 50 right and 20 up to leave 140 on the left for the value figures and 110 below
        // for the dates. LineChart's value labels reach 134 left of this area, so little of the
        // left margin is spare.
        var plot = UiKit.Rect(box, "Plot", plotSize, new Vector2(50, 20));
        // The axes belong to the plot area itself, not to the layer LineChart makes inside it, so
        // they stay when Clear destroys that layer.
        UiKit.Image(plot, "AxisX", null, Theme.InkSoft, new Vector2(plotSize.X + 6, 4), new Vector2(0, -plotSize.Y / 2));
        UiKit.Image(plot, "AxisY", null, Theme.InkSoft, new Vector2(4, plotSize.Y + 6), new Vector2(-plotSize.X / 2, 0));
        var chart = box.gameObject.AddComponent<LineChart>();
        chart.plotArea = plot;
        // One colour per guide, in the order ProgressUI passes them: one, two and three stars.
        chart.guideColors = [Theme.Primary.WithAlpha(0.8f), Theme.StarOn, Theme.Success];
        panel.chart = chart;
        // Centred on the plot's middle, x = 50, not on the box's. It carries both the loading and
        // the no-runs message.
        panel.emptyText = UiKit.Label(box, "Empty", "", Theme.SmallSize, Theme.InkSoft, new Vector2(plotSize.X - 40, 120), new Vector2(50, -60));
        panel.trendText = Top(UiKit.Label(card, "Trend", "", Theme.BodySize - 4, Theme.Ink, new Vector2(Inner, 70)), ChartTop - ChartHeight - 20);
    }

    static void BuildSkills(ProgressUI panel, RectTransform card)
    {
        panel.skillsTitleText = Top(UiKit.Label(card, "SkillsTitle", "", Theme.BodySize, Theme.Ink, new Vector2(Inner, 64), default, TextAnchor.MiddleLeft), SkillsTop);
        // Five skills take 420 and end at -1552, above the button row's top at -1620. A sixth
        // would reach -1636 and run into it.
        var skills = UiKit.Rect(card, "Skills", new Vector2(Inner, SkillPitch * SkillProfile.All.Length)).Anchor(0.5f, 1);
        skills.anchoredPosition = new Vector2(0, SkillsTop - 70);
        panel.skillBars = new SkillBar[SkillProfile.All.Length];
        // Bars follow the order of SkillProfile.All, since ProgressUI.ShowSkills pairs bar i with
        // skill i and figure i.
        for (int i = 0; i < panel.skillBars.Length; i++)
        {
            var row = UiKit.Rect(skills, SkillProfile.All[i].ToString(), new Vector2(Inner, SkillPitch)).Anchor(0.5f, 1);
            row.anchoredPosition = new Vector2(0, -i * SkillPitch);
            var bar = panel.skillBars[i] = row.gameObject.AddComponent<SkillBar>();
            bar.nameText = UiKit.Label(row, "Name", "", Theme.SmallSize, Theme.Ink, new Vector2(300, SkillPitch), new Vector2(-Inner / 2 + 150, 0), TextAnchor.MiddleLeft);
            var track = UiKit.Image(row, "Track", ArtPaths.RoundRect, Theme.CardMuted, new Vector2(460, 40), new Vector2(110, 0), sliced: true);
            // Takes every second palette colour from index 1 (1, 3, 5 and so on), and the
            // remainder wraps the index round when the palette is shorter. The fill is 20 narrower
            // than its track, leaving a margin of 10 at each end.
            var fill = UiKit.Image(track.rectTransform, "Fill", null, Theme.TilePalette[(i * 2 + 1) % Theme.TilePalette.Length], new Vector2(440, 24));
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillOrigin = 0;
            // Empty from the start, so no full bar stands there before a figure is shown.
            fill.fillAmount = 0;
            bar.fill = fill;
            bar.figureText = UiKit.Label(row, "Figure", "", Theme.SmallSize, Theme.Ink, new Vector2(100, SkillPitch), new Vector2(Inner / 2 - 50, 0), TextAnchor.MiddleRight);
        }
    }
}
