/*
 * Opens the statistics from the main menu in windows of several sizes and compares the world
 * rectangles of the card's parts, where y grows upwards.
 */
using Vexa.Engine;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Screens.Statistics;

/// <summary>The statistics card's two arrangements: chart over list upright, side by side in a wide window.</summary>
public class StatisticsLandscapeTests
{
    const string Card = "Canvas/StatisticsUI/Root/Card";

    /// <summary>
    /// The square 1080 by 1080 window counts as wide, so only a window taller than it is broad
    /// stacks the two parts.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1080, 1080, true)]
    public void The_chart_stands_beside_the_list_in_a_wide_window_and_above_it_upright(int width, int height, bool beside)
    {
        using var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        s.Click(GameSession.MainMenu + "/IconRow/StatisticsBtn");
        s.host.RunSeconds(1f);
        RectF Of(string path) => s.host.Find(Card + path)!.transform.worldRect;
        var (card, chart, list, title) = (Of(""), Of("/Chart"), Of("/List"), Of("/Title"));
        if (beside)
        {
            // Strictly less, so the two parts may not even touch.
            Assert.True(chart.xMax < list.x, $"the chart {chart} is not left of the list {list}");
            Assert.True(MathF.Abs(chart.yMax - list.yMax) < 1, "their tops are in line");
        }
        else Assert.True(chart.y > list.yMax, $"the chart {chart} is not above the list {list}");
        // Both parts must lie inside the card and end below the title, with one unit of tolerance
        // at the title's lower edge.
        foreach (var part in new[] { chart, list })
            Assert.True(part.x >= card.x && part.xMax <= card.xMax && part.y >= card.y && part.yMax <= title.y + 1, $"{part} leaves the card under its title");
        Assert.True(card.x >= 0 && card.xMax <= width && card.y >= 0 && card.yMax <= height, "the card fits the window");
        // Whole rows: the list is as tall as seven of them.
        var row = s.host.Find(Card + "/List/Content")!.transform.GetChild(0).worldRect;
        // A fraction here would mean that the list cuts a row off at its edge.
        Assert.Equal(7f, list.height / row.height, 2);
    }
}
