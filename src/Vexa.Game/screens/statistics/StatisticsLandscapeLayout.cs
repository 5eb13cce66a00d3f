using Vexa.Engine;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Screens;

/// <summary>
/// The statistics card in a wide window: the chart of the chosen mini-game on the left and the list of mini-games on
/// the right, side by side under the title, in a card as wide as both; the dimming covers the whole window. Upright
/// screens get the phone's card, chart over list, back exactly.
/// </summary>
public sealed class StatisticsLandscapeLayout : ArrangedLayout
{
    const float Gap = 36, Top = 160, Bottom = 40;

    public RectTransform? root, card, chart, list;

    RectPose cardPose, chartPose, listPose;

    protected override void Awake()
    {
        if (card != null) cardPose = RectPose.Of(card);
        if (chart != null) chartPose = RectPose.Of(chart);
        if (list != null) listPose = RectPose.Of(list);
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (root == null || card == null || chart == null || list == null) return;
        root.Stretch();
        root.localScale = Vector3.One;
        // Shape only for the card: its rise on showing owns its position.
        cardPose.ShapeOnly(card);
        chartPose.ApplyTo(chart);
        listPose.ApplyTo(list);
        if (arrangement == ScreenArrangement.Portrait) return;

        // The list keeps its height of whole rows; the chart stands beside it, top edges in line.
        var rows = cardPose.sizeDelta.Y + listPose.sizeDelta.Y; // the list is inset from the card's full height
        var width = chartPose.sizeDelta.X;
        card.sizeDelta = new Vector2(2 * width + 3 * Gap, Top + rows + Bottom);
        chart.anchoredPosition = new Vector2(-(width + Gap) / 2, -Top);
        list.anchorMin = new Vector2(0.5f, 0);
        list.anchorMax = new Vector2(0.5f, 1);
        list.sizeDelta = new Vector2(width, -Top - Bottom);
        list.anchoredPosition = new Vector2((width + Gap) / 2, (Bottom - Top) / 2);
    }
}
