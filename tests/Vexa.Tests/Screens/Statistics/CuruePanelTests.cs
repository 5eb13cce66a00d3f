/*
 * Builds the bar chart panel alone on a UI test canvas and checks its bars through their heights.
 * Two tests let the panel fill itself with random sample values, on start and on the U key, so
 * they check ranges; the last disables the panel and passes its own values for exact heights.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Screens;
using Vexa.Tests.Engine.UI;

namespace Vexa.Tests.Screens.Statistics;

public class CuruePanelTests
{
    static (UiTestScene scene, CuruePanel panel) Built()
    {
        var scene = new UiTestScene();
        var panel = CuruePanelBuilder.Build(scene.canvas.transform);
        return (scene, panel);
    }

    static float Height(CurueItem item) => item.barImage!.rectTransform.sizeDelta.Y;

    [Fact]
    public void StartsWithAHundredNumberedSampleBarsClonedFromTheHiddenTemplate()
    {
        var (scene, panel) = Built();
        // Ties the scene's disposal to the end of the test; the tuple itself can't be disposed.
        using var _ = scene;
        scene.host.RunFrames(1);

        Assert.Equal(100, panel.Items.Count);
        Assert.False(panel.itemObj!.activeSelf);
        for (int k = 0; k < 100; k++)
        {
            var item = panel.Items[k];
            Assert.True(item.gameObject.activeSelf);
            Assert.Same(panel.grid!.transform, item.transform.parent);
            Assert.Equal((k + 1).ToString(CultureInfo.InvariantCulture), item.indexText!.text);
            Assert.InRange(Height(item), k + 1, k + 9); // k + a random 1..9, one unit of height a unit of value
            Assert.Equal(panel.barColor, item.barImage!.color);
        }
    }

    [Fact]
    public void UKeyRedrawsTheBarsInPlaceWithValuesOneApart()
    {
        var (scene, panel) = Built();
        using var _ = scene;
        scene.host.RunFrames(1);
        // Copies the list, so the comparison after the redraw shows that the same bar objects were
        // kept in the same order.
        var bars = panel.Items.ToList();

        scene.host.PressKey(KeyCode.U);
        scene.host.RunFrames(1);

        Assert.Equal(bars, panel.Items);
        for (int k = 0; k < 100; k++) Assert.InRange(Height(bars[k]), k, k + 1);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void UpdateRedrawsOnlyWhenThereIsABarPerValue(int values, bool redrawn)
    {
        var (scene, chart) = Built();
        using var _ = scene;
        chart.enabled = false; // no sample values: a chart of three bars of 1, 2 and 3 at two units a value
        chart.times = 2f;
        chart.CreateItems([1f, 2f, 3f]);
        Assert.Equal([2f, 4f, 6f], chart.Items.Select(Height));

        var next = Enumerable.Range(10, values).Select(v => (float)v).ToList();
        chart.UpdateItems(next);
        // The new list is taken over even when its length doesn't match and the bars stay as they
        // were.
        Assert.Same(next, chart.valueList);
        // With three values the heights become 20, 22 and 24, twice the values 10, 11 and 12.
        Assert.Equal(redrawn ? next.Select(v => 2 * v) : [2f, 4f, 6f], chart.Items.Select(Height));
    }
}
