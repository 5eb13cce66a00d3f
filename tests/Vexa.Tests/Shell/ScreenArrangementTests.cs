using Vexa.Engine;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Tests.Shell;

/// <summary>Which part of a window the game uses, and which of its two layouts it shows there.</summary>
public class ScreenArrangementTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960, ScreenArrangement.Portrait)]
    [InlineData(810, 1080, 0, 0, 810, 1080, ScreenArrangement.Portrait)]    // exactly 3:4: still the phone's layout
    [InlineData(811, 1080, 0, 0, 811, 1080, ScreenArrangement.Landscape)]   // any wider: the whole window, spread out
    [InlineData(700, 700, 0, 0, 700, 700, ScreenArrangement.Landscape)]
    [InlineData(1280, 720, 0, 0, 1280, 720, ScreenArrangement.Landscape)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, ScreenArrangement.Landscape)]
    [InlineData(2520, 1080, 0, 0, 2520, 1080, ScreenArrangement.Landscape)] // exactly 21:9
    [InlineData(3440, 1080, 460, 0, 2520, 1080, ScreenArrangement.Landscape)] // wider: background beside 21:9
    [InlineData(400, 1200, 0, 133, 400, 933, ScreenArrangement.Portrait)]  // taller than 9:21: a band across
    public void TheGameUsesTheWindowUpToItsShapesAndPicksTheLayoutByTheViewport(int ww, int wh, int x, int y, int w, int h, ScreenArrangement arrangement)
    {
        var viewport = ScreenViewport.Fit(ww, wh, BuildScreen.Shape);
        Assert.Equal(new ScreenViewport(x, y, w, h), viewport);
        Assert.Equal(arrangement, BuildScreen.ArrangementFor(viewport.width, viewport.height));
    }
}
