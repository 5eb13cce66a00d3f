using System.Numerics;
using Vexa.Engine;
using Vexa.Game.MiniGames.Common;
using Vexa.Tests.Engine.UI;

namespace Vexa.Tests.MiniGames;

public class PairLayoutTests
{
    // A 600 × 400 question over or beside a 600 × 300 answer block; gap 40 to 200, margin 30.
    static (UiTestScene scene, PairLayout layout, List<int> arranged) Built(float width, float height)
    {
        var scene = new UiTestScene(1080, 1920);
        var area = scene.Box("Area", scene.canvas, 0, 0, width, height).transform;
        var layout = area.gameObject.AddComponent<PairLayout>();
        layout.first = scene.Box("First", area.gameObject, 0, 0, 10, 10).transform;
        layout.second = scene.Box("Second", area.gameObject, 0, 0, 10, 10).transform;
        layout.arrangements =
        [
            new(beside: false, new Vector2(600, 400), new Vector2(600, 300)),
            new(beside: true, new Vector2(600, 400), new Vector2(600, 300), secondShift: 25),
        ];
        layout.gap = 40;
        layout.maxGap = 200;
        var arranged = new List<int>();
        layout.arranged = arranged.Add;
        scene.host.RunFrames(1);
        return (scene, layout, arranged);
    }

    [Theory]
    // Tall: stacked at full size, the gap spread to its most.
    [InlineData(1000f, 1400f, 0, 1f, 200f)]
    // Just the stacked block and margins: full size, the least gap.
    [InlineData(660f, 800f, 0, 1f, 40f)]
    // Wide and low: side by side, full size, the room between them spread up to the most.
    [InlineData(1500f, 500f, 1, 1f, 200f)]
    // Too small either way: the arrangement that draws larger, scaled down as a whole.
    [InlineData(700f, 400f, 1, 640f / 1240f, 40f)]
    public void TheArrangementThatDrawsLargestIsPlacedCentredAndScaledToFit(float width, float height, int chosen, float scale, float gap)
    {
        var (scene, layout, arranged) = Built(width, height);
        using var _ = scene;
        Assert.Equal(chosen, layout.chosen);
        Assert.Equal(chosen, arranged[^1]);
        Assert.Equal(scale, layout.first!.localScale.X, 3);
        Assert.Equal(scale, layout.second!.localScale.X, 3);

        RectF a = layout.first.worldRect, b = layout.second.worldRect, area = layout.transform.worldRect;
        foreach (var block in new[] { a, b })
            Assert.True(area.Contains(block.min) && area.Contains(block.max), $"{block} leaves {area}");
        var between = chosen == 1 ? b.x - a.xMax : a.y - b.yMax;
        Assert.Equal(gap * scale, between, 1);
        // The pair is centred along the line that joins them.
        if (chosen == 1) Assert.Equal(area.center.X, (a.x + b.xMax) / 2, 1);
        else Assert.Equal(area.center.Y, (b.y + a.yMax) / 2, 1);
    }

    [Fact]
    public void ASecondShiftMovesTheAnswersAcrossAndAResizeLaysOutAgain()
    {
        var (scene, layout, arranged) = Built(1500, 500);
        using var _ = scene;
        Assert.Equal(25f, layout.second!.anchoredPosition.Y, 3);

        layout.transform.sizeDelta = new Vector2(1000, 1400);
        scene.host.RunFrames(1);
        Assert.Equal(new[] { 1, 0 }, arranged);
        Assert.Equal(0f, layout.second.anchoredPosition.X, 3);
    }
}
