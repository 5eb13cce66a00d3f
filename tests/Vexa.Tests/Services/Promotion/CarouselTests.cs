/*
 * Opens the promotion carousel from the result screen and checks its entries, layout, buttons and
 * ways of closing. PromotionGame.OpenCarousel shows the result page, clicks its more-games button
 * and returns the AdsPanel, leaving the game's runtime current so that static lookups in the tests
 * reach this game. From there the tests move between entries with ShowAd or the arrows, and read
 * the outcome from curIndex, the screen's texts and the list of opened addresses.
 */
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;

namespace Vexa.Tests.Services.Promotion;

public class CarouselTests
{
    const string Root = PromotionGame.Carousel;

    [Fact]
    public void TheMoreGamesButtonOpensTheCarouselOnAnEntry()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        var panel = g.OpenCarousel();
        Assert.True(g.session.IsActive(Root));
        Assert.Equal(2, panel.data.Length);
        // The carousel may open on either entry, so the expected picture and button text are taken
        // from the one it is showing.
        var entry = panel.data[panel.curIndex];
        Assert.Equal(Resources.Load<Sprite>(entry.imagePath), panel.background!.m_image!.sprite);
        Assert.Equal(entry.tipType == ETipType.QUN ? "Join group" : "Play free", g.session.TextOf(Root + "/FreePlayButton/Text"));
    }

    /// <summary>Resizes that change which side the canvas keeps (9:16 to 3:4 beside a band, and back) refit the
    /// picture in their frame: it spans the new canvas's width, as the fitting at start gives it.</summary>
    [Fact]
    public void ThePictureCoversTheCanvasAgainInTheFrameOfAResize()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        var panel = g.OpenCarousel();
        var host = g.session.host;
        // The first size is wider than the starting window's shape and the second returns to a
        // tall one, so the picture is refitted in both directions.
        foreach (var (width, height) in new[] { (1280, 720), (540, 960) })
        {
            host.SetWindowSize(width, height);
            host.RunFrames(1);
            var canvas = host.CanvasRectOf("Canvas")!.Value;
            var picture = host.CanvasRectOf(Root + "/Background")!.Value;
            var sprite = panel.background!.m_image!.sprite!;
            Assert.Equal((canvas.width, canvas.center.X), (picture.width, picture.center.X));
            // The height follows from the sprite's proportions: on a canvas 1080 wide, a sprite of
            // 1000 by 2000 must be 2160 high. Half a unit of rounding is allowed here, whereas
            // width and centre must match exactly.
            Assert.Equal(canvas.width * sprite.height / sprite.width, picture.height, 0.5f);
        }
    }

    [Fact]
    public void TheArrowsWrapAroundAtBothEnds()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        var panel = g.OpenCarousel();
        // With two entries last is 1, so one step right wraps to 0, one step left wraps back to 1,
        // and another left gives 0, the entry that reads "Play free".
        var last = panel.data.Length - 1;

        panel.ShowAd(last);
        g.session.Click(Root + "/RightButton");
        Assert.Equal(0, panel.curIndex);
        g.session.Click(Root + "/LeftButton");
        Assert.Equal(last, panel.curIndex);
        Assert.Equal("Join group", g.session.TextOf(Root + "/FreePlayButton/Text"));
        g.session.Click(Root + "/LeftButton");
        Assert.Equal(last - 1, panel.curIndex);
        Assert.Equal("Play free", g.session.TextOf(Root + "/FreePlayButton/Text"));

        // An index just past either end is ignored: the current entry stays and nothing wraps,
        // unlike with the arrows.
        panel.ShowAd(panel.data.Length);
        panel.ShowAd(-1);
        Assert.Equal(last - 1, panel.curIndex);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheActionOpensTheEntrysAddressAndClosesForGood(int index, bool hasAddress)
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        var panel = g.OpenCarousel();
        // The address is read before the click, because the click closes the panel.
        var url = panel.data[index].url;
        panel.ShowAd(index);
        g.session.Click(Root + "/FreePlayButton");
        g.session.host.RunFrames(1);

        // Entry 0 has an address, which must be the only one opened. Entry 1 has none, so nothing
        // opens and the log says why. The panel goes away in both cases.
        Assert.Equal(hasAddress ? [url] : [], g.opened);
        Assert.Equal(!hasAddress, g.session.Logged("No player group address is set for this build"));
        g.session.runtime.MakeCurrent();
        Assert.Null(Component.FindObjectOfType<AdsPanel>());
        // Opening again builds a new carousel.
        Assert.NotSame(panel, g.OpenCarousel());
        Assert.True(g.session.IsActive(Root));
    }

    [Fact]
    public void EscapeClosesTheCarouselAndTheResultScreenStays()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        g.OpenCarousel();
        g.session.host.PressKey(KeyCode.Escape);
        g.session.host.RunFrames(2);
        Assert.False(g.session.IsActive(Root));
        Assert.True(g.session.IsActive("Canvas/ResultUI/Root"));
    }

    [Fact]
    public void TheFeaturedTitleButtonsShowTheirChineseNamesAndOpenTheirPages()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        g.OpenCarousel();
        // The expected name comes from the record's name field, the Chinese one, although this
        // game was not started in Chinese.
        var moon = g.main.GetVexaGameData(EGameType.Title07)!;
        Assert.Equal(moon.name, g.session.TextOf(Root + "/GamesCard/Games/Title07/Name"));
        g.session.Click(Root + "/GamesCard/Games/Title07/Icon");
        Assert.Equal([moon.android_TAP_URL], g.opened);
    }

    [Fact]
    public void ATitleButtonWithoutARecordHidesItself()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        // The record has to be removed before the carousel opens, so that the button finds none
        // when it is set up. The Title13 button shows that the rest of the card is unaffected.
        g.main.vexaGameDataList.RemoveAll(t => t.gameType == EGameType.Title04);
        g.OpenCarousel();
        Assert.False(g.session.IsActive(Root + "/GamesCard/Games/Title04"));
        Assert.True(g.session.IsActive(Root + "/GamesCard/Games/Title13"));
    }
}
