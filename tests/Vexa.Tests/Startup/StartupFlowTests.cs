/*
 * Drives whole sessions from the logo to the main menu and checks what the player sees there:
 * titles, version label, boxes, buttons and links, along with what is logged, stored and played.
 * Most tests build a GameSession with the language, channel, window or network they need, bring it
 * to the menu, act by clicking a scene path or pressing a key, and then read the state back.
 * MainOf and PathOf are the bridges between that path-based view and the game's own objects.
 * Sounds are recorded in the session's played list, which tests clear before the press they
 * examine.
 */
using System.Globalization;
using Vexa.Game.Services;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game;
using Vexa.Game.Core;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Startup;

/// <summary>The shipped start-up: logo, game scene, the application root's identity and the main menu.</summary>
public sealed class StartupFlowTests
{
    const string Menu = GameSession.MainMenu;

    /// <summary>
    /// Makes this session's runtime current before reading the singleton, so that the instance
    /// belongs to the session passed in.
    /// </summary>
    static Main MainOf(GameSession s) { s.runtime.MakeCurrent(); return Main.Instance; }

    [Theory]
    [InlineData("English", "Brain Sprint", "Play")]
    [InlineData("ChineseSimplified", "最强脑力", "开始游戏")]
    [InlineData("ChineseTraditional", "最強腦力", "開始遊戲")]
    public void TheLogoAndTheMenuShowTheTitleOfTheLanguage(string language, string title, string play)
    {
        using var s = new GameSession(language: language);
        s.host.RunFrames(1);
        Assert.Equal(GameContent.LogoScene, s.activeScene);
        Assert.Equal(title, s.TextOf("Canvas/Logo/Title"));

        // With the one frame above this stops just short of the logo's 1.5 s, which proves that
        // the logo holds until then.
        s.host.RunSeconds(1.4f);
        Assert.Equal(GameContent.LogoScene, s.activeScene);
        s.ToMainMenu();
        Assert.Equal(GameContent.MainScene, s.activeScene);
        Assert.InRange(s.time, 1.5, 1.75); // logo time, then the controller's 0.1 s
        Assert.Equal(title, s.TextOf(Menu + "/TitleBlock/TitleText"));
        Assert.Equal(play, s.TextOf(Menu + "/PlayBtn"));
        Assert.Equal(GameState.MainUI, s.state);
    }

    /// <summary>
    /// No reported channel falls back to GooglePlay, while a name that matches none gives None. The
    /// match is case-sensitive: "TapTap" is recognised and "taptap" is not.
    /// </summary>
    [Theory]
    [InlineData(null, EChannelType.GooglePlay, "_G")]
    [InlineData("TapTap", EChannelType.TapTap, "_6")]
    [InlineData("taptap", EChannelType.None, "_12")]
    [InlineData("Game4399", EChannelType.Game4399, "_4")]
    public void TheReportedChannelDecidesTheChannelAndTheVersionLabel(string? reported, EChannelType channel, string suffix)
    {
        using var s = new GameSession(channel: reported).ToMainMenu();
        var main = MainOf(s);
        Assert.Equal(channel, main.channelType);
        // The build's one version number, whatever it is, before the channel's suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+$", BuildVersion.text);
        Assert.Equal(BuildVersion.text, main.startShowVersion);
        Assert.Equal(BuildVersion.text + suffix, s.TextOf(Menu + "/Footer/VersionText"));
        // This line names GooglePlay in all four cases, so it says nothing about the channel
        // resolved; channelType above does.
        Assert.True(s.Logged("当前游戏：Title05 当前渠道：GooglePlay"));
        Assert.Equal(reported != null, s.Logged("cur channel " + reported));
        Assert.Equal(channel != EChannelType.Game4399, s.IsActive(Menu + "/IconRow/LikeBtn"));
    }

    [Fact]
    public void TheRootFixesTheFrameRateAndOutlivesSceneLoads()
    {
        using var s = new GameSession().ToMainMenu();
        var main = MainOf(s);
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal("DontDestroyOnLoad", main.gameObject.scene.name);
        Assert.Equal(-1, s.runtime.device.sleepTimeout);
        Assert.True(s.Logged("main start"));
    }

    [Fact]
    public void TheUserIdIsMadeOnTheFirstStartAndReadBackLater()
    {
        // Both sessions share this folder, which is only named here. The first session's using
        // block closes it before the second opens, and the second is disposed on leaving the try
        // block, before the folder is deleted.
        var dir = TempFolder.NewPath("e2e");
        try
        {
            string id;
            using (var first = new GameSession(dir).ToMainMenu())
            {
                id = MainOf(first).utid;
                Assert.Matches(@"^\d{13,16}$", id);
                // The log must carry the masked id and never the plain one, on the first start as
                // on later ones.
                Assert.True(first.Logged("utid : " + SecretMask.Mask(id)));
                Assert.False(first.Logged(id));
                Assert.True(first.Logged("当前毫秒时间戳："));
                Assert.Equal(id, first.StoredString("userTimeId"));
            }
            // The other seed keeps a repeated random sequence from producing the same id, so
            // equality points to the stored value.
            using var second = new GameSession(dir, seed: 99).ToMainMenu();
            Assert.Equal(id, MainOf(second).utid);
            Assert.True(second.Logged("utid : " + SecretMask.Mask(id)));
            Assert.False(second.Logged(id));
            // The timestamp line belongs to making an id; its absence shows that the id was read
            // back instead.
            Assert.False(second.Logged("当前毫秒时间戳："));
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void WithANetworkTheServicesStart()
    {
        using var s = new GameSession().ToMainMenu();
        Assert.True(s.Logged("初始化 sdk manager v2"));
    }

    /// <summary>
    /// French has no texts of its own here and gets the English ones; Traditional Chinese shows the
    /// same strings as Simplified.
    /// </summary>
    [Theory]
    [InlineData("French", "No Network Connection", "Network connection failed,Please check the network and try again!", "OK")]
    [InlineData("ChineseSimplified", "无法连接网络", "网络连接失败,请检查网络后重试!!!", "好的")]
    [InlineData("ChineseTraditional", "无法连接网络", "网络连接失败,请检查网络后重试!!!", "好的")]
    public void WithoutANetworkTheMenuShowsUnderABoxThatOnlyQuits(string language, string title, string text, string button)
    {
        using var s = new GameSession(language: language, network: static () => NetworkReachability.NotReachable).ToMainMenu();
        s.runtime.MakeCurrent();
        var box = Main.Instance.noNetworkBox!;
        Assert.True(box.IsShow());
        Assert.Equal(title, box.titleText!.text);
        Assert.Equal(text, box.contentText!.text);
        Assert.Equal(button, box.okText!.text);
        Assert.False(box.cancelButton!.gameObject.activeInHierarchy);
        // The counterpart of WithANetworkTheServicesStart: with the network unreachable, the
        // services must not have started by the time the menu is up.
        Assert.False(s.Logged("初始化 sdk manager v2"));

        s.host.RunSeconds(1f);
        Assert.False(s.host.quitRequested); // stays until pressed
        s.Click(PathOf(box.okButton!.gameObject));
        Assert.True(s.host.quitRequested);
    }

    /// <summary>
    /// Upright, wide and square windows, each in both languages, since text length and window shape
    /// both affect the spacing.
    /// </summary>
    [Theory]
    [InlineData("English", 540, 960)]
    [InlineData("English", 1280, 720)]
    [InlineData("English", 700, 700)]
    [InlineData("ChineseSimplified", 540, 960)]
    [InlineData("ChineseSimplified", 1280, 720)]
    [InlineData("ChineseSimplified", 700, 700)]
    public void TheNoNetworkBoxStacksSignTitleTextAndButtonEvenlyOnItsCard(string language, int width, int height)
    {
        using var s = new GameSession(language: language, width: width, height: height, network: static () => NetworkReachability.NotReachable).ToMainMenu();
        const string Card = "Canvas/NoNetworkBoxUI/Root/Card";
        var card = s.host.CanvasRectOf(Card)!.Value;
        // The parts are listed from top to bottom, and the gap sums below rely on that order.
        // Unlike world rectangles, these canvas rectangles have y growing downwards.
        var parts = new[] { "/Badge", "/Title", "/Content", "/Buttons/OkBtn" }.Select(p => s.host.CanvasRectOf(Card + p)!.Value).ToArray();
        s.runtime.MakeCurrent();
        var box = Main.Instance.noNetworkBox!;
        Assert.Equal(1, box.titleText!.lineCount);
        // The text's own lines, centred in their box: what the eye sees between the title and the button.
        var content = box.contentText!;
        // Converts the text's local units into canvas units. A box 100 high locally and 50 on the
        // canvas gives 0.5, so text that prefers 60 takes up 30.
        var scale = parts[2].height / content.rectTransform.rect.height;
        var inked = content.preferredHeight * scale;
        Assert.True(inked <= parts[2].height, "the text spills out of its box");
        // Replaces the text box by the band its lines fill. A box at y 200 and 50 high has its
        // centre at 225; with 30 of text the band starts at 210, leaving 10 free on either side.
        parts[2] = parts[2] with { y = parts[2].center.Y - inked / 2, height = inked };

        // Four parts give five gaps: card top to badge, three between neighbours, and button to
        // card bottom.
        var gaps = new List<float> { parts[0].y - card.y };
        for (int i = 1; i < parts.Length; i++) gaps.Add(parts[i].y - parts[i - 1].yMax);
        gaps.Add(card.yMax - parts[^1].yMax);
        // Has to come before the evenness check, because a ratio to a zero or negative smallest
        // gap would mean nothing.
        Assert.All(gaps, g => Assert.True(g > 0, $"parts overlap or leave the card: gaps {string.Join(", ", gaps)}"));
        foreach (var part in parts) Assert.Equal(card.center.X, part.center.X, 1);
        // Spacing may vary, but within a factor: if the smallest gap is 20, the largest must stay
        // under 50.
        Assert.True(gaps.Max() < 2.5f * gaps.Min(), $"uneven spacing: {string.Join(", ", gaps.Select(g => g.ToString("0", CultureInfo.InvariantCulture)))}");
        Assert.False(s.IsActive("Canvas/MessageBoxUI/Root"));
    }

    [Fact]
    public void TheSoundButtonSwitchesEffectsOffAndOnAndItsImagesFollow()
    {
        using var s = new GameSession().ToMainMenu();
        var on = s.host.Find(Menu + "/IconRow/SoundBtn/SoundOpen")!.GetComponent<Image>()!;
        var off = s.host.Find(Menu + "/IconRow/SoundBtn/SoundClose")!.GetComponent<Image>()!;
        Assert.True(on.enabled);
        Assert.False(off.enabled);

        s.played.Clear();
        s.Click(Menu + "/IconRow/SoundBtn");
        Assert.False(on.enabled);
        Assert.True(off.enabled);
        // The stored setting is 2 for off and 1 for on, as the second press below shows.
        Assert.Equal(2, s.StoredInt("SoundVexa"));
        Assert.Empty(s.played); // the press sound is muted by the switch it turned off

        s.Click(Menu + "/IconRow/SoundBtn");
        Assert.True(on.enabled);
        Assert.False(off.enabled);
        Assert.Equal(1, s.StoredInt("SoundVexa"));
        // The press that turns effects back on is itself heard, so the switch has to take effect
        // before the press sound is played.
        Assert.Equal(["Audio_btn"], s.played);
    }

    [Fact]
    public void KeysFAndRPlayThePlayButtonsPathForwardAndBack()
    {
        using var s = new GameSession(debugKeys: true).ToMainMenu();
        var play = s.host.Find(Menu + "/PlayBtn")!;
        var path = play.GetComponent<TweenPosition>()!;
        // R goes first so that F then has the whole path to cover. Each gets a second to finish,
        // and the end points are compared exactly.
        s.host.PressKey(KeyCode.R);
        s.host.RunSeconds(1f);
        Assert.Equal(path.from, play.transform.localPosition);
        s.host.PressKey(KeyCode.F);
        s.host.RunSeconds(1f);
        Assert.Equal(path.to, play.transform.localPosition);
    }

    [Theory]
    [InlineData("PrivacyBtn", "English", "Privacy Policy", "does not collect, send or share")]
    [InlineData("UserAgreementBtn", "English", "User Agreement", "By playing the game you accept")]
    [InlineData("PrivacyBtn", "ChineseSimplified", "隐私政策", "不会收集")]
    [InlineData("UserAgreementBtn", "ChineseTraditional", "用戶協議", "開始遊戲即表示")]
    public void DocumentLinksWithoutAnAddressShowTheShippedTextInAScrollingPanel(string link, string language, string title, string excerpt)
    {
        const string panel = "Canvas/DocumentUI/Root";
        using var s = new GameSession(language: language).ToMainMenu();
        s.Click(Menu + "/Footer/" + link);
        // With no address set, the link must not reach the browser; the text comes from the game's
        // own panel.
        Assert.Empty(s.runtime.device.openedUrls);
        Assert.True(s.IsActive(panel));
        Assert.Equal(title, s.TextOf(panel + "/Card/Title"));
        Assert.Contains(excerpt, s.TextOf(panel + "/Card/Body/Content/Text"));

        // The text is longer than the card: the wheel scrolls it, the close button closes it.
        var content = s.host.Find(panel + "/Card/Body/Content")!.transform;
        Assert.True(content.rect.height > s.host.Find(panel + "/Card/Body")!.transform.rect.height);
        // A negative wheel step scrolls down, which moves the content up and makes its anchored y
        // positive.
        s.host.ScrollWorld(s.host.Find(panel + "/Card/Body")!.transform.worldRect.center, -3);
        s.host.RunFrames(1);
        Assert.True(content.anchoredPosition.Y > 0, "the wheel did not scroll the document");
        s.Click(panel + "/Card/CloseBtn");
        Assert.False(s.IsActive(panel));
        Assert.True(s.IsActive(Menu));
    }

    [Fact]
    public void ADocumentLinkWithAnAddressOpensItInTheBrowser()
    {
        using var s = new GameSession().ToMainMenu();
        // Set once the menu is already showing, so the link has to read the address when it is
        // clicked.
        MainOf(s).privacyStoreUrl = "https://example.com/privacy";
        s.Click(Menu + "/Footer/PrivacyBtn");
        Assert.Equal(["https://example.com/privacy"], s.runtime.device.openedUrls);
        Assert.False(s.IsActive("Canvas/DocumentUI/Root"));
    }

    [Fact]
    public void PlayOpensTheLevelSelectAndLeavesTheMenu()
    {
        using var s = new GameSession().ToMainMenu();
        s.played.Clear();
        s.Click(Menu + "/PlayBtn");
        Assert.False(s.IsActive(Menu));
        Assert.True(s.IsActive("Canvas/LevelUI/Root"));
        Assert.Equal(GameState.LevelUI, s.state);
        // Asks only that the press sound is among those played, so a sound made by the opening
        // screen does not fail the test.
        Assert.Contains("Audio_btn", s.played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LikeOpensThisTitlesStorePageForTheChannel(bool inCatalogue)
    {
        using var s = new GameSession().ToMainMenu();
        var main = MainOf(s);
        // Carries a store address for each of two channels, so the opened one shows which was
        // chosen. The entry is recognised by its game type.
        var own = new VexaGameData { gameType = main.gameType, androidUrl = "https://play.example/own", android_TAP_URL = "https://tap.example/own" };
        var other = new VexaGameData { gameType = EGameType.Title07, androidUrl = "https://play.example/other" };
        main.vexaGameDataList.Clear();
        // The other title goes in first, so code that took the first entry instead of matching the
        // game type would open the wrong page.
        main.vexaGameDataList.Add(other);
        if (inCatalogue) main.vexaGameDataList.Add(own);
        s.played.Clear();

        s.Click(Menu + "/IconRow/LikeBtn");

        Assert.Equal(["Audio_btn"], s.played);
        // Without an entry for this game nothing may open, although the list still holds another
        // title's address.
        Assert.Equal(inCatalogue ? ["https://play.example/own"] : [], s.runtime.device.openedUrls);
        Assert.Same(inCatalogue ? own : null, main.curGameData);
        Assert.Equal(!inCatalogue, s.Logged("data is null"));
        // A link that goes nowhere says so rather than doing nothing.
        Assert.Equal(!inCatalogue, s.FlyTipShows("Not available in the desktop edition."));
    }

    [Fact]
    public void StatisticsOpensItsScreenOverTheMenu()
    {
        using var s = new GameSession().ToMainMenu();
        s.played.Clear();
        s.Click(Menu + "/IconRow/StatisticsBtn");
        Assert.True(s.IsActive("Canvas/StatisticsUI/Root"));
        Assert.Equal(["Audio_btn"], s.played);
    }

    /// <summary>
    /// Builds the scene path that Click and IsActive take by walking up the parents and putting
    /// each name in front, until a root has no parent. The no-network button thus gives
    /// "Canvas/NoNetworkBoxUI/Root/Card/Buttons/OkBtn". Siblings that share a name give the same
    /// path, so the result is only as exact as the names. UnreadableSettingsTests uses it too,
    /// hence internal.
    /// </summary>
    internal static string PathOf(GameObject go)
    {
        var path = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) path = t.gameObject.name + "/" + path;
        return path;
    }
}
