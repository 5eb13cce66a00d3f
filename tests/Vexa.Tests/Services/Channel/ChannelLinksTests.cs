/*
 * Drives the store links, the "more games" page, the age notice, the rating panel and sharing, and
 * reads the results from the device's record of opened addresses and its clipboard. Game starts a
 * session and registers test addresses in place of the build's own. Tests that depend on the
 * channel or title then change Main and its game data list before acting. Expected addresses are
 * compared as whole lists, so an extra page opened by mistake also fails.
 */
using Vexa.Engine;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Services.Store;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Game.Shell.Utilities;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Services.Channel;

/// <summary>The store channels' links, the rating panel and sharing, in the real game.</summary>
public sealed class ChannelLinksTests
{
    const string RatePanel = "Canvas/RateUsPanel/Root";

    static readonly LinkSettings links = new()
    {
        marketUrl = "https://market.test/store/",
        bilibiliUrl = "https://space.bili.test/vexa",
        xiaohongshuUrl = "https://xhs.test/user/vexa",
        qqGroupUrl = "https://qm.qq.test/join/vexa",
        tapTapDeveloperUrl = "https://tap.test/developer/7",
        hykbDeveloperUrl = "https://hykb.test/developer/7",
        googlePlayDeveloperUrl = "https://play.test/developer?id=Vexa",
        hykbGamePageUrl = "https://hykb.test/game/{0}",
        ageTipUrls = new() { [EGameType.Title03] = "https://vexa.test/age/03", [EGameType.Title21] = "https://vexa.test/age/21" },
    };

    /// <summary>
    /// The settings are registered after the main menu is reached and still take effect, because
    /// the links read them when they are used. Passing null for settings selects the shared test
    /// addresses.
    /// </summary>
    static GameSession Game(string language = "English", LinkSettings? settings = null)
    {
        var s = new GameSession(language: language).ToMainMenu();
        s.runtime.MakeCurrent();
        s.runtime.resources.Register(LinkSettings.ResourcePath, settings ?? links);
        return s;
    }

    /// <summary>
    /// Main.Instance depends on the current runtime, so the session's runtime is made current
    /// first.
    /// </summary>
    static Main MainOf(GameSession s) { s.runtime.MakeCurrent(); return Main.Instance; }

    /// <summary>
    /// Each row holds the name used in the log message, the call to make and the expected address.
    /// The calls are stored as delegates because they need a running session and must not run while
    /// the table is built. The market row shows escaping: the space, "&amp;" and "=" in the package
    /// name become %20, %26 and %3D, so "&amp;x=1" stays part of the id instead of becoming a
    /// second query parameter.
    /// </summary>
    public static TheoryData<string, Action, string> Links => new()
    {
        { "market page", () => Util.OpenOnMarket("com.vexagame.brain sprint&x=1"), "https://market.test/store/details?id=com.vexagame.brain%20sprint%26x%3D1" },
        { "Bilibili profile", Util.FollowBB, "https://space.bili.test/vexa" },
        { "Xiaohongshu profile", Util.FollowXiaoHongShu, "https://xhs.test/user/vexa" },
        { "QQ group", Util.JionQQ, "https://qm.qq.test/join/vexa" },
        { "HYKB game page", () => HYKBManager.OpenOnHYKBApp("240158"), "https://hykb.test/game/240158" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void EachLinkOpensItsAddressFromTheBuildsSettings(string what, Action open, string url)
    {
        using var s = Game();
        open();
        Assert.True(url.Length > 0, what);
        Assert.Equal([url], s.runtime.device.openedUrls);
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void ALinkWithoutAnAddressOpensNothingAndSaysSo(string what, Action open, string url)
    {
        // Default settings carry no addresses, so every link must decline, log its own name and
        // show the player a tip.
        using var s = Game(settings: new LinkSettings());
        open();
        Assert.Empty(s.runtime.device.openedUrls);
        Assert.True(s.Logged($"No {what} address is set for this build"), url);
        // The tip is looked for after one more frame, while the log line is there at once.
        s.host.RunFrames(1);
        Assert.True(s.FlyTipShows("Not available in the desktop edition."));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("vexa-launcher://run")]
    public void OnlyWebAddressesAreOpened(string address)
    {
        // The with expression copies the settings, so the shared table keeps its normal group
        // address for the other tests. The three addresses tried cover a local file, a script and
        // a custom launcher scheme.
        using var s = Game(settings: links with { qqGroupUrl = address });
        Util.JionQQ();
        Assert.Empty(s.runtime.device.openedUrls);
        Assert.True(s.Logged("only http and https addresses are opened"));
    }

    /// <summary>
    /// TapTap, HYKB and Google Play use their developer pages from the link settings. Game4399
    /// takes its address from the title's own game data instead. CoolApk and None have no page of
    /// their own here and fall back to the TapTap one.
    /// </summary>
    [Theory]
    [InlineData(EChannelType.TapTap, "https://tap.test/developer/7")]
    [InlineData(EChannelType.HYKB, "https://hykb.test/developer/7")]
    [InlineData(EChannelType.GooglePlay, "https://play.test/developer?id=Vexa")]
    [InlineData(EChannelType.Game4399, "https://4399.test/own")]
    [InlineData(EChannelType.CoolApk, "https://tap.test/developer/7")]
    [InlineData(EChannelType.None, "https://tap.test/developer/7")]
    public void MoreGamesOpensTheStudiosPageOfTheChannel(EChannelType channel, string url)
    {
        using var s = Game();
        var main = MainOf(s);
        main.channelType = channel;
        main.vexaGameDataList.Clear(); // this title with only the page under test
        main.vexaGameDataList.Add(new VexaGameData { gameType = main.gameType, android_4399_URL = "https://4399.test/own" });
        Util.MoreGame();
        Assert.Equal([url], s.runtime.device.openedUrls);
    }

    [Theory]
    [InlineData(EGameType.Title03, "https://vexa.test/age/03")]
    [InlineData(EGameType.Title21, "https://vexa.test/age/21")]
    [InlineData(EGameType.Title05, null)]
    public void TheAgeRatingNoticeOpensForTheTitlesThatHaveOne(EGameType title, string? url)
    {
        using var s = Game();
        var main = MainOf(s);
        main.gameType = title;
        main.OpenAgeTip();
        // Title05 has no entry in the table, so nothing opens and an error asking for the address
        // is logged; the other two titles open theirs without that error.
        Assert.Equal(url == null ? [] : [url], s.runtime.device.openedUrls);
        Assert.Equal(url == null, s.runtime.log.lines.Contains((LogLevel.Error, "暂未设置适龄提示URL，，请设置")));
    }

    [Theory]
    [InlineData("English", "Tell us what you think of the game", "Rate Now")]
    [InlineData("ChineseSimplified", "留下你的宝贵意见", "去评价")]
    [InlineData("ChineseTraditional", "留下你的寶貴意見", "去評價")]
    public void TheRatingPanelAsksInThePlayersLanguageAndClosesByButtonOrEscape(string language, string content, string rate)
    {
        using var s = Game(language);
        var panel = s.runtime.scenes.FindFirst<RateUsPanel>()!;
        panel.Show();
        Assert.Equal(content, s.TextOf(RatePanel + "/Card/Content"));
        Assert.Equal(rate, s.TextOf(RatePanel + "/Card/RateBtn"));
        s.Click(RatePanel + "/Card/CloseBtn");
        Assert.False(s.IsActive(RatePanel));
        Assert.Empty(s.runtime.device.openedUrls);

        // The panel is opened a second time to test Escape. The main menu must still be active
        // afterwards, so the key closes the panel and nothing beneath it.
        panel.Show();
        s.host.PressKey(KeyCode.Escape);
        Assert.False(s.IsActive(RatePanel));
        Assert.True(s.IsActive(GameSession.MainMenu));
    }

    /// <summary>
    /// Google Play opens the title's androidUrl. HYKB and TapTap both open the HYKB page, whose id
    /// is looked up by the current title, here Title17 to 240158.
    /// </summary>
    [Theory]
    [InlineData(EChannelType.GooglePlay, "https://play.test/own")]
    [InlineData(EChannelType.HYKB, "https://hykb.test/game/240158")]
    [InlineData(EChannelType.TapTap, "https://hykb.test/game/240158")]
    public void RatingOpensTheStorePageOnTheStoresAndTheHykbPageElsewhere(EChannelType channel, string url)
    {
        using var s = Game();
        var main = MainOf(s);
        main.channelType = channel;
        main.gameType = EGameType.Title17;
        var own = new VexaGameData { gameType = EGameType.Title17, androidUrl = "https://play.test/own" };
        main.vexaGameDataList.Clear(); // this title with only the page under test
        main.vexaGameDataList.Add(own);
        // Registered before the click, since the HYKB route looks the game id up in these
        // settings.
        s.runtime.resources.Register(HYKBManagerSettings.ResourcePath, new HYKBManagerSettings { hykbGameIds = new() { [EGameType.Title17] = "240158" } });
        s.runtime.scenes.FindFirst<RateUsPanel>()!.Show();
        s.Click(RatePanel + "/Card/RateBtn");
        Assert.Equal([url], s.runtime.device.openedUrls);
        // Tells the two routes apart: the store route makes this entry the current game data,
        // while the other logs its HYKB call.
        Assert.Equal(channel == EChannelType.GooglePlay, main.curGameData == own);
        Assert.Equal(channel != EChannelType.GooglePlay, s.Logged("call OpenOnHYKB"));
    }

    [Fact]
    public void TheKeyboardReachesTheRateButtonWithTheFocusRingInFront()
    {
        using var s = Game();
        var main = MainOf(s);
        main.vexaGameDataList.Clear(); // this title with only the page under test
        main.vexaGameDataList.Add(new VexaGameData { gameType = main.gameType, androidUrl = "https://play.test/own" });
        s.runtime.scenes.FindFirst<RateUsPanel>()!.Show();
        // Two Tab presses bring the focus to the rate button, so this count depends on the order
        // of the panel's buttons.
        s.host.PressKey(KeyCode.Tab);
        s.host.PressKey(KeyCode.Tab);
        Assert.Equal("RateBtn", s.runtime.ui.focusedButton?.gameObject.name);
        var canvas = s.host.Find("Canvas")!.transform;
        // Later siblings are drawn over earlier ones, so the ring needs the higher index to be
        // visible on the open panel.
        Assert.True(canvas.Find("RateUsPanel")!.GetSiblingIndex() < canvas.Find("FocusRing")!.GetSiblingIndex(), "the ring is drawn behind the panel");
        // Return presses the focused button, and a few frames pass before the opened address is
        // checked.
        s.host.PressKey(KeyCode.Return);
        s.host.RunFrames(10);
        Assert.Equal(["https://play.test/own"], s.runtime.device.openedUrls);
    }

    [Fact]
    public void SharingCopiesTheTextToTheClipboardAndSaysSo()
    {
        using var s = Game("ChineseSimplified");
        MainOf(s).AndroidNativeShare("来挑战最强脑力！");
        Assert.Equal("来挑战最强脑力！", s.runtime.device.clipboardText);
        s.host.RunFrames(1);
        Assert.True(s.FlyTipShows("已复制到剪贴板"));
    }

    [Fact]
    public void TheQQButtonJoinsTheStudiosGroup()
    {
        using var s = Game();
        var button = UiKit.Button(s.host.Find("Canvas")!.transform, "QQBtn", "QQ", Theme.Secondary, new System.Numerics.Vector2(300, 120));
        // The component is handed its button before the next frame runs, and the click comes after
        // that frame.
        button.gameObject.AddComponent<JoinQQ>().btn = button;
        s.host.RunFrames(1);
        s.Click("Canvas/QQBtn");
        Assert.Equal(["https://qm.qq.test/join/vexa"], s.runtime.device.openedUrls);
    }
}
