/*
 * Checks the catalogue of titles and the carousel entries as the game's own data supplies them.
 * WithMain builds a game with a Main component for title 05 on a chosen channel; the tests then
 * query that component, or the game's ui for icons and carousel entries. Because the lists belong
 * to the built game, a test can remove records to reach an edge case. Each test disposes its game
 * when it ends.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.Shell.UI;

namespace Vexa.Tests.Services.Promotion;

public class CatalogueTests
{
    /// <summary>A game with the shipped data and an application root of title 05 on <paramref name="channel"/>.</summary>
    static (DialogsGame game, Main main) WithMain(EChannelType channel)
    {
        Main? built = null;
        var game = new DialogsGame(extra: _ =>
        {
            // The callback hands the component out through the captured variable. It has to run
            // while DialogsGame is being constructed, since the return below relies on built being
            // set.
            built = new GameObject("Main").AddComponent<Main>();
            built.gameType = EGameType.Title05;
            built.channelType = channel;
        });
        return (game, built!);
    }

    [Theory]
    [InlineData(EChannelType.GooglePlay, 27)]
    [InlineData(EChannelType.TapTap, 27)]
    [InlineData(EChannelType.HYKB, 27)]
    [InlineData(EChannelType.AppleStore, 28)]
    public void TheDataFileListsEveryTitleWithNamesDescriptionsAndAPaintedIcon(EChannelType channel, int count)
    {
        var (game, main) = WithMain(channel);
        using var _ = game;
        var titles = main.vexaGameDataList;

        Assert.Equal(count, titles.Count);
        // Equal total and distinct counts mean that no title is listed twice, which matters
        // because records are looked up by gameType.
        Assert.Equal(count, titles.Select(t => t.gameType).Distinct().Count());
        Assert.DoesNotContain(titles, t => t.gameType == EGameType.None);
        Assert.NotNull(main.GetVexaGameData(EGameType.Title05));
        foreach (var t in titles)
        {
            Assert.All(new[] { t.name, t.introduce, t.nameEn, t.introduceEn }, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{t.gameType} lacks a text"));
            Assert.NotNull(game.ui.GetGameIcon(t.iconName));
            // A title may lack a page on some store, in which case the address is empty; one that
            // is present must use https.
            foreach (var page in new[] { t.androidUrl, t.android_TAP_URL, t.android_3839_URL, t.android_COOL_URL, t.android_4399_URL })
                Assert.True(page.Length == 0 || page.StartsWith("https://", StringComparison.Ordinal), $"{t.gameType}: {page}");
        }
        // Every title of the HYKB game-id table is in the catalogue.
        foreach (var type in new[] { EGameType.Title07, EGameType.Title10, EGameType.Title11, EGameType.Title12, EGameType.Title13, EGameType.Title15, EGameType.Title16, EGameType.Title17 })
            Assert.NotNull(main.GetVexaGameData(type));
    }

    [Fact]
    public void TheAppleStoreTitleComesLastAndOnlyOnTheAppleStore()
    {
        var (apple, appleMain) = WithMain(EChannelType.AppleStore);
        var (play, playMain) = WithMain(EChannelType.GooglePlay);
        // Both games exist at the same time, and the stacked using statements dispose them even if
        // a check fails.
        using (apple) using (play)
        {
            var extra = appleMain.vexaGameDataList[^1];
            Assert.Null(playMain.GetVexaGameData(extra.gameType));
            // With its last record left out, the Apple list must match the other one in content
            // and order: 28 titles less one against 27.
            Assert.Equal(playMain.vexaGameDataList.Select(t => t.gameType), appleMain.vexaGameDataList.SkipLast(1).Select(t => t.gameType));
        }
    }

    [Fact]
    public void TheCarouselHasTheFeaturedTitleAndThePlayerGroupWithTheirPictures()
    {
        var (game, main) = WithMain(EChannelType.TapTap);
        using var _ = game;
        var entries = game.ui.adsDataArray;

        Assert.Equal(2, entries.Length);
        Assert.Equal((ETipType.OPEN_URL, EGameType.Title07, "AppleID"), (entries[0].tipType, entries[0].gameType, entries[0].appID));
        // The link is compared with the title's own record, so the carousel and the catalogue
        // cannot drift apart on this channel.
        Assert.Equal(main.GetVexaGameData(EGameType.Title07)!.android_TAP_URL, entries[0].url);
        Assert.Equal((ETipType.QUN, "null", UConst.TipDataImagePath + "QQ"), (entries[1].tipType, entries[1].appID, entries[1].imagePath));
        Assert.Equal(UConst.TipDataImagePath + "Title07", entries[0].imagePath);
        Assert.All(entries, e => Assert.NotNull(Resources.Load<Sprite>(e.imagePath)));
    }

    [Fact]
    public void ARandomTitleIsNeverThisOneAndEveryOtherComesUp()
    {
        var (game, main) = WithMain(EChannelType.TapTap);
        using var _ = game;
        var drawn = new HashSet<EGameType>();
        // The draws are random, so there are many of them. With 26 other titles and an even chance
        // for each, a given title is missed in all 600 draws with probability (25/26)^600, less
        // than one in a billion.
        for (int i = 0; i < 600; i++) drawn.Add(main.GetRandomVexaGameData()!.gameType);

        Assert.DoesNotContain(EGameType.Title05, drawn);
        Assert.Equal(main.vexaGameDataList.Count - 1, drawn.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutAnotherTitleTheRandomTitleIsNone(bool keepOwn)
    {
        var (game, main) = WithMain(EChannelType.TapTap);
        using var _ = game;
        // When keepOwn is true only this title's record survives; when it is false the condition
        // holds for each record and the list ends up empty. Both must give null and not this
        // title.
        main.vexaGameDataList.RemoveAll(t => !keepOwn || t.gameType != main.gameType);

        Assert.Null(main.GetRandomVexaGameData());
        Assert.Null(main.GetRandomAdGameData());
    }

    [Fact]
    public void TheCurrentTitleIsLookedUpAndKept()
    {
        var (game, main) = WithMain(EChannelType.TapTap);
        using var _ = game;
        // The order matters: GetCurVexaGameData does the lookup and stores the record, and only
        // then is curGameData read on the next line.
        Assert.Same(main.GetVexaGameData(EGameType.Title05), main.GetCurVexaGameData());
        Assert.Same(main.curGameData, main.GetVexaGameData(EGameType.Title05));
        Assert.False(main.CheckInstall(main.GetCurVexaGameData()!.packageName));
    }
}
