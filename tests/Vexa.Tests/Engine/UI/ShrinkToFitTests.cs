using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

/// <summary>A dialog card keeps inside a screen smaller than itself by shrinking, and never grows.</summary>
public class ShrinkToFitTests
{
    [Theory]
    [InlineData(900, 660, 0, 1f)]            // fits: left alone
    [InlineData(980, 2000, 0, 0.9f)]         // too tall: (1920 / 2 - 60) / 1000
    [InlineData(1200, 600, 0, 0.8f)]         // too wide: (1080 / 2 - 60) / 600
    [InlineData(900, 1800, 100, 0.8888889f)] // lifted off-centre: (960 - 60 - 100) / 900
    public void ACardReachingPastItsScreenIsScaledDownToTheMargin(float w, float h, float up, float scale)
    {
        using var scene = new UiTestScene(540, 960);
        var card = new GameObject("Card", scene.canvas).transform;
        card.sizeDelta = new Vector2(w, h);
        card.anchoredPosition = new Vector2(0, up);
        card.gameObject.AddComponent<ShrinkToFit>().margin = 60;
        scene.host.RunFrames(1);
        Assert.Equal(scale, card.localScale.X, 0.0001f);
        Assert.Equal(scale, card.localScale.Y, 0.0001f);
    }

    [Fact]
    public void TheCardGrowsBackWhenTheScreenDoes()
    {
        using var scene = new UiTestScene(540, 960);
        var card = new GameObject("Card", scene.canvas).transform;
        card.sizeDelta = new Vector2(900, 1800);
        card.gameObject.AddComponent<ShrinkToFit>().margin = 60;
        scene.host.SetWindowSize(960, 540); // the canvas keeps its width, so it is only 607 units tall
        scene.host.RunFrames(1);
        Assert.True(card.localScale.X < 0.3f);
        scene.host.SetWindowSize(540, 960);
        scene.host.RunFrames(1);
        Assert.Equal(1f, card.localScale.X);
    }
}
