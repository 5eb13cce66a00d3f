/*
 * Checks the tile on the result screen that promotes another title: when it shows, what it says,
 * and which page a click opens. ShowResult deals the tile afresh, so a test changes the catalogue
 * or link settings before calling it and reads tile.data after it. Since the dealt title is
 * random, expected texts and addresses are worked out from that data, or Init puts a known title
 * on the tile. Clicks are judged by the addresses the device was asked to open.
 */
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.Services.Promotion;

public class ResultTileTests
{
    [Theory]
    [InlineData(EChannelType.TapTap, true)]
    [InlineData(EChannelType.HYKB, true)]
    [InlineData(EChannelType.CoolApk, true)]
    [InlineData(EChannelType.None, true)]
    [InlineData(EChannelType.GooglePlay, false)]
    [InlineData(EChannelType.AppleStore, false)]
    [InlineData(EChannelType.Game4399, false)]
    public void TheResultScreenPromotesAnotherTitleOnTheChannelsThatAllowIt(EChannelType channel, bool shown)
    {
        using var g = new PromotionGame(channel);
        var seen = new HashSet<string>();
        // Several openings are needed because a single deal could avoid this title by luck. The
        // names are gathered to show that the choice varies.
        for (int i = 0; i < 12; i++)
        {
            g.ShowResult();
            Assert.Equal(shown, g.session.IsActive(PromotionGame.Tile));
            if (!shown) continue;
            var data = g.tile.data!;
            Assert.NotEqual(g.main.gameType, data.gameType);
            Assert.Equal(data.nameEn, g.session.TextOf(PromotionGame.Tile + "/Tile/Name"));
            Assert.Equal(data.introduceEn, g.session.TextOf(PromotionGame.Tile + "/Tile/Introduce"));
            Assert.Equal("AD", g.session.TextOf(PromotionGame.Tile + "/Tile/AdBadge/AdText"));
            Assert.NotNull(g.tile.icon!.sprite);
            seen.Add(data.nameEn);
        }
        // Each opening deals again.
        Assert.True(!shown || seen.Count > 1);
    }

    [Fact]
    public void OnlyThisTitleInTheCatalogueKeepsTheTileHidden()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        // TapTap normally shows the tile, so here it is hidden only for want of another title. The
        // card check proves that the result screen itself did open.
        g.main.vexaGameDataList.RemoveAll(t => t.gameType != g.main.gameType);
        g.ShowResult();
        Assert.False(g.session.IsActive(PromotionGame.Tile));
        Assert.True(g.session.IsActive("Canvas/ResultUI/Root/Card"));
    }

    [Fact]
    public void TheTileSpeaksChineseInTheChineseLanguages()
    {
        using var g = new PromotionGame(EChannelType.TapTap, "ChineseSimplified");
        g.ShowResult();
        Assert.Equal(g.tile.data!.name, g.session.TextOf(PromotionGame.Tile + "/Tile/Name"));
        Assert.Equal("广告", g.session.TextOf(PromotionGame.Tile + "/Tile/AdBadge/AdText"));
        Assert.Equal("更多我们的游戏", g.session.TextOf(PromotionGame.Tile + "/MoreGameBtn/Text"));
    }

    [Theory]
    [InlineData(EChannelType.TapTap)]
    [InlineData(EChannelType.HYKB)]
    [InlineData(EChannelType.CoolApk)]
    public void ATileClickOpensThePromotedTitlesPageForTheChannel(EChannelType channel)
    {
        using var g = new PromotionGame(channel);
        g.ShowResult();
        var data = g.tile.data!;
        // The expected page is worked out before the click from the title just dealt. A title may
        // have no page on this channel, and then nothing may open.
        var page = Main.StorePage(data, false, channel);
        g.session.Click(PromotionGame.Tile + "/Tile");
        Assert.Equal(page.Length == 0 ? [] : [page], g.opened);
    }

    [Theory]
    [InlineData("English", true, EChannelType.TapTap, true)]
    [InlineData("French", true, EChannelType.HYKB, true)]
    [InlineData("ChineseSimplified", true, EChannelType.TapTap, false)]
    [InlineData("ChineseTraditional", true, EChannelType.HYKB, false)]
    [InlineData("English", false, EChannelType.TapTap, false)]
    public void ATileMarkedForHykbOpensTheTitleAtHykbExceptInChinese(string language, bool isKb, EChannelType channel, bool atHykb)
    {
        using var g = new PromotionGame(channel, language);
        // The address template is registered before the click needs it; its {0} is filled with the
        // title's HYKB game id, 240158 for Title17.
        g.session.runtime.resources.Register(LinkSettings.ResourcePath, new LinkSettings { hykbGamePageUrl = "https://hykb.test/game/{0}" });
        g.ShowResult();
        var title = g.main.GetVexaGameData(EGameType.Title17)!;
        g.tile.isKb = isKb;
        // Init replaces the randomly dealt title with Title17, whose game id is known. ShowResult
        // must come earlier, since it would deal another title over this one.
        g.tile.Init(title);
        g.session.Click(PromotionGame.Tile + "/Tile");

        var expected = atHykb ? "https://hykb.test/game/240158" : Main.StorePage(title, false, channel);
        // An empty address would mean that the title has no page to compare with, so this guards
        // the row's data before the click is judged.
        Assert.NotEqual("", expected);
        Assert.Equal([expected], g.opened);
    }

    [Fact]
    public void ATitleWithoutAPageOpensNothingAndSaysSo()
    {
        using var g = new PromotionGame(EChannelType.TapTap);
        // The pages are emptied for the whole catalogue, so it does not matter which title is
        // dealt.
        foreach (var t in g.main.vexaGameDataList) t.android_TAP_URL = "";
        g.ShowResult();
        g.session.Click(PromotionGame.Tile + "/Tile");
        Assert.Empty(g.opened);
        Assert.True(g.session.Logged("No store page address is set for this build"));
    }
}
