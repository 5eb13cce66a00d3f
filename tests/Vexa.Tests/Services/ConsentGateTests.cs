/*
 * Plays whole game sessions up to the main menu and checks the privacy consent by what shows and
 * what is left behind: active panels, log lines, stored settings and the analytics file. The
 * channel given to each GameSession decides whether the panel opens. Tests that span two launches
 * pass one folder to two sessions in turn, so the second finds what the first stored. Before a
 * test reaches a singleton such as SDKManager.Instance, it calls MakeCurrent on its session's
 * runtime.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Services;

/// <summary>The privacy consent of the shipped game: when it is asked, what agreeing and refusing do, and the
/// clickable document names of the consent panel.</summary>
public class ConsentGateTests
{
    const string Panel = "Canvas/PrivacyUI/Root";
    const string Consent = Panel + "/Card/Consent";
    const string Agree = Panel + "/Card/Buttons/OkBtn";
    const string Refuse = Panel + "/Card/Buttons/CancelBtn";
    const string Document = "Canvas/DocumentUI/Root";
    /// <summary>
    /// A log line taken as the sign that the services besides analytics have started; analytics is
    /// judged by its own file.
    /// </summary>
    const string OtherServices = "初始化 sdk manager v2";

    /// <summary>
    /// Goes by the file's existence alone, whatever it holds. On a folder shared by two launches it
    /// would also be true for a file left by the earlier one, so the second launches count events
    /// instead.
    /// </summary>
    static bool AnalyticsStarted(GameSession s) => File.Exists(Path.Combine(s.dataDir, "logs", LocalAnalytics.FileName));

    [Theory]
    [InlineData(null, false)] // the build's own channel, Google Play
    [InlineData("TapIO", false)]
    [InlineData("TapTap", true)]
    [InlineData("HYKB", true)]
    [InlineData("Game4399", true)]
    public void The_first_launch_asks_for_consent_except_on_the_channels_that_ask_themselves(string? channel, bool asks)
    {
        // Panel and services are opposites here. With "TapIO" asks is false, so the panel stays
        // hidden and the other three checks expect a start; with "HYKB" the panel shows and none
        // of the three may have happened yet.
        using var s = new GameSession(channel: channel).ToMainMenu();
        Assert.Equal(asks, s.IsActive(Panel));
        Assert.Equal(!asks, s.Logged("sdk manager init finish"));
        Assert.Equal(!asks, s.Logged(OtherServices));
        Assert.Equal(!asks, AnalyticsStarted(s));
    }

    [Fact]
    public void Agreeing_starts_the_services_and_the_next_launch_asks_no_more()
    {
        // The folder must outlive both sessions. The second session's using declaration ends with
        // the try block, so both are disposed before finally deletes the folder.
        var dir = TempFolder.NewPath("e2e");
        try
        {
            using (var s = new GameSession(dir, language: "English", channel: "TapTap").ToMainMenu())
            {
                Assert.Equal("Agree", s.TextOf(Agree));
                Assert.Equal("Decline", s.TextOf(Refuse));
                s.runtime.MakeCurrent();
                SDKManager.Instance.StartLevel("1"); // the level run's report before consent goes nowhere
                s.host.PressKey(KeyCode.Escape); // consent is answered by its buttons only
                s.host.RunFrames(2);
                Assert.True(s.IsActive(Panel));
                // Covers the StartLevel call above as well: had its report been written, the file
                // would exist by now.
                Assert.False(AnalyticsStarted(s));

                s.Click(Agree);
                s.host.RunFrames(1);
                Assert.False(s.IsActive(Panel));
                // This stored 1 is what a refusal does not leave behind, and a launch after a
                // refusal asks again.
                Assert.Equal(1, s.StoredInt(UConst.Key_Show_Privacy));
                Assert.True(s.Logged("init umeng"));
                Assert.True(s.Logged(OtherServices));
                // The whole list is compared, so the level report made before consent must not
                // have been held back and written once the player agreed.
                Assert.Equal(["start appKey=****e1d4 channel=TapTap"], AnalyticsTests.Events(s));
            }
            using var next = new GameSession(dir, language: "English", channel: "TapTap").ToMainMenu();
            Assert.False(next.IsActive(Panel));
            Assert.True(next.Logged(OtherServices));
            // The log grows across launches in the same folder: one start from the first session
            // and one from this one make 2. Filtering on the prefix ignores other events that lie
            // between them.
            Assert.Equal(2, AnalyticsTests.Events(next).Count(e => e.StartsWith("start ", StringComparison.Ordinal)));
        }
        finally { TempFolder.Delete(dir); }
    }

    const string GiftBtn = GameSession.MainMenu + "/IconRow/GiftBtn";
    const string Letter = "Canvas/ThanksUI/Root";

    /// <summary>A first launch on a channel that asks, in a build with a gift-code service.</summary>
    static GameSession AskingLaunch(string? dir = null, string language = "English")
    {
        var s = new GameSession(dir, language: language, channel: "TapTap");
        s.runtime.MakeCurrent();
        // Set after the session is built but before ToMainMenu, so the menu already comes up with
        // a gift service and shows its button. The address is https because the gift service
        // refuses plain http.
        Resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!.giftCodeUrl = "https://gift.example/api/v1.0/cdk/game/submit-simple";
        return s.ToMainMenu();
    }

    [Theory]
    [InlineData("English", "Declined: the services stay off. We will ask again next launch.")]
    [InlineData("ChineseSimplified", "已拒绝：相关服务保持关闭，下次启动时会再次询问。")]
    [InlineData("ChineseTraditional", "已拒絕：相關服務保持關閉，下次啟動時會再次詢問。")]
    public void Declining_says_so_in_one_line_in_the_players_language(string language, string line)
    {
        using var s = AskingLaunch(language: language);
        s.Click(Refuse);
        s.host.RunFrames(1);
        Assert.False(s.IsActive(Panel));
        Assert.True(s.FlyTipShows(line));
    }

    [Fact]
    public void Declining_plays_on_with_every_service_off_and_the_next_launch_asks_again()
    {
        var dir = TempFolder.NewPath("e2e");
        try
        {
            using (var s = AskingLaunch(dir))
            {
                Assert.True(s.IsActive(GiftBtn)); // behind the panel, as the build has a gift service
                s.Click(Refuse);
                s.host.RunFrames(1);
                Assert.False(s.IsActive(Panel));
                Assert.True(s.IsActive(GameSession.MainMenu));
                Assert.False(s.IsActive(GiftBtn));
                // A refusal stores no value at all, not even 0, so the next launch finds the
                // question unanswered.
                Assert.False(s.HasKey(UConst.Key_Show_Privacy));
                Assert.True(s.Logged("privacy consent refused: the services stay off until the next launch asks again"));

                // A level to its end: nothing is reported or logged for the studio, no interstitial opens, the
                // result promotes nothing (TapTap builds otherwise do), and a skip is granted by the letter.
                var level = EndToEnd.LevelRunTests.OpenLevelOne(s);
                EndToEnd.LevelRunTests.Answer(s, level);
                var adShown = false;
                // The condition doubles as a probe: |= keeps adShown true once a poll has seen the
                // house ad, so an ad that closed again before the result screen still fails the
                // test.
                Assert.True(s.RunUntil(() =>
                {
                    adShown |= s.IsActive(GameSession.HouseAd);
                    return s.IsActive(GameSession.Result);
                }, 65f), "the result screen never came within 65 s of the first answer");
                Assert.False(adShown);
                Assert.False(s.IsActive(Promotion.PromotionGame.Tile));
                s.Click(GameSession.Result + "/Card/Buttons/SkipBtn");
                s.host.RunFrames(1);
                Assert.True(s.IsActive(Letter));
                s.Click(Letter + "/Card/Buttons/GetRewardBtn");
                Assert.Equal(GameState.PlayUI, s.state);
                // Level one was opened above, so 2 shows that the letter's button granted the skip
                // without any video.
                Assert.Equal(2, s.lm.curLevel);
                Assert.Equal(0, s.StoredInt("sl1_0"));

                // Checked only after a full level, so that a service started late, by playing or
                // by skipping, is caught too.
                Assert.False(AnalyticsStarted(s));
                Assert.False(s.Logged(OtherServices));
                Assert.False(s.Logged("TopOn ID INIT"));
            }
            // The helper is used again because this session also expects the gift button, which
            // needs the gift address.
            using var next = AskingLaunch(dir);
            Assert.True(next.IsActive(Panel));
            next.Click(Agree);
            next.host.RunFrames(1);
            Assert.True(next.IsActive(GiftBtn));
            Assert.True(next.Logged(OtherServices));
            // Both launches share the folder, so a single start event also proves that the refused
            // launch wrote none.
            Assert.Equal(["start appKey=****e1d4 channel=TapTap"], AnalyticsTests.Events(next));
        }
        finally { TempFolder.Delete(dir); }
    }

    /// <summary>
    /// Makes the session's runtime current, then collects the clickable areas laid over the consent
    /// text. A document name can have more than one area, the extra ones flagged as continuation,
    /// so callers choose by link number, order or that flag instead of counting on exactly two.
    /// </summary>
    static HyperTextLink[] LinkTargets(GameSession s)
    {
        s.runtime.MakeCurrent();
        return SDKManager.Instance.privacyUI!.hyperText!.gameObject.GetComponentsInChildren<HyperTextLink>().ToArray();
    }

    [Theory]
    [InlineData("English", "Welcome to Brain Sprint!", "Privacy Policy", "User Agreement")]
    [InlineData("ChineseSimplified", "欢迎来到最强脑力！", "隐私政策", "用户协议")]
    [InlineData("ChineseTraditional", "歡迎來到最強腦力！", "隱私政策", "用戶協議")]
    public void Each_document_name_in_the_consent_text_opens_its_document_and_the_text_between_them_nothing(
        string language, string greeting, string privacyTitle, string agreementTitle)
    {
        using var s = new GameSession(language: language, channel: "TapTap").ToMainMenu();
        Assert.StartsWith(greeting, s.TextOf(Consent));
        var targets = LinkTargets(s);
        // Taking the first area of one link and the last of the other tests both ends, should a
        // name be split into several areas.
        var privacy = targets.First(t => t.link == 0);
        var agreement = targets.Last(t => t.link == 1);

        // The tap lands 10 units right of the privacy name at half its height, on the plain text
        // before the second name, where no document may open.
        var after = s.runtime.ui.CanvasRectOf(privacy.rectTransform);
        s.host.Tap(after.xMax + 10, after.center.Y);
        s.host.RunFrames(1);
        Assert.False(s.IsActive(Document));

        foreach (var (target, title) in new[] { (privacy, privacyTitle), (agreement, agreementTitle) })
        {
            s.Click(Startup.StartupFlowTests.PathOf(target.gameObject));
            Assert.True(s.IsActive(Document));
            Assert.Equal(title, s.TextOf(Document + "/Card/Title"));
            s.Click(Document + "/Card/CloseBtn");
            // Closing the document must uncover the panel again; the loop's second round needs it
            // to click the other name.
            Assert.True(s.IsActive(Panel));
        }
    }

    [Fact]
    public void The_panel_works_by_keys_alone_and_the_ring_shows_over_the_document_it_opens()
    {
        using var s = new GameSession(language: "English", channel: "TapTap").ToMainMenu();
        // Continuation areas are left out because a document name is a single Tab stop, however
        // many areas it has.
        var names = LinkTargets(s).Where(t => !t.continuation).ToArray();
        var stops = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            s.host.PressKey(KeyCode.Tab);
            stops.Add(s.runtime.ui.focusedButton!.name);
        }
        Assert.Equal([names[0].name, names[1].name, "CancelBtn", "OkBtn"], stops);

        // The ring has four stops, so the fifth Tab wraps from OkBtn back to names[0].
        s.host.PressKey(KeyCode.Tab);
        s.host.PressKey(KeyCode.Return); // on the privacy policy again
        Assert.Equal("Privacy Policy", s.TextOf(Document + "/Card/Title"));
        s.host.PressKey(KeyCode.Tab);
        s.host.RunFrames(1);
        Assert.Equal("CloseBtn", s.runtime.ui.focusedButton!.name);
        var canvas = s.host.Find("Canvas")!.transform;
        // Later siblings are drawn over earlier ones, so the last place under the canvas puts the
        // ring above the document.
        Assert.Equal("FocusRing", canvas.GetChild(canvas.childCount - 1).name);

        // Pressed twice so that a press reaching the panel once the document is gone is covered
        // too: Escape may close the document but never answer the consent.
        s.host.PressKey(KeyCode.Escape);
        s.host.PressKey(KeyCode.Escape);
        Assert.False(s.IsActive(Document));
        Assert.True(s.IsActive(Panel));
    }

    [Fact]
    public void A_document_with_an_address_opens_in_the_browser_and_the_panel_keeps_its_labels_when_given_none()
    {
        using var s = new GameSession(language: "English", channel: "TapTap").ToMainMenu();
        s.runtime.MakeCurrent();
        Main.Instance.privacyUrl = "https://docs.example.org/privacy";
        // Replaces the real browser and answers at once with a completed task. It has to be in
        // place before the click, which then only records the address.
        s.runtime.device.openBrowser = _ => Task.FromResult(BrowserAnswer.Opened);
        s.Click(Startup.StartupFlowTests.PathOf(LinkTargets(s)[0].gameObject));
        Assert.Equal(["https://docs.example.org/privacy"], s.runtime.device.openedUrls);
        Assert.False(s.IsActive(Document));

        s.runtime.MakeCurrent();
        var agreed = 0;
        // Shows the panel directly with a callback of the test's own. Empty labels keep the
        // default texts, and as agreeing then stores no key, saving the answer is the work of the
        // game's callback and not of the panel.
        SDKManager.Instance.privacyUI!.ShowPrivacyUI("", "", () => agreed++, null);
        Assert.Equal("Agree", s.TextOf(Agree));
        Assert.Equal("Decline", s.TextOf(Refuse));
        s.Click(Agree);
        Assert.Equal(1, agreed);
        Assert.False(s.HasKey(UConst.Key_Show_Privacy));
    }
}
