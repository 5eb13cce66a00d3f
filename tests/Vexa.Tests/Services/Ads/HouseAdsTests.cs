/*
 * Plays the game in a simulated session and checks its house ads from the player's side: which
 * card is on screen, when it can be closed, what it pays and how the level clock behaves. Tests
 * ask for ads through the SDK façade or by ending levels, advance simulated time with RunSeconds
 * and RunFrames, then read the interface and the log. An ad has to be loaded and given time to
 * fill before it can be shown, which is why the helpers and tests wait between the two calls.
 * Handlers turns the log into an ordered list of events, so a test can check the sequence as well
 * as the outcome.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.MiniGames;
using Vexa.Tests.Startup;

namespace Vexa.Tests.Services.Ads;

/// <summary>The shipped game's advertising through TopOn and the desktop house ads: what the player sees, the
/// rewards and the level clock.</summary>
public class HouseAdsTests
{
    const string Ad = GameSession.HouseAd;
    const string Inter = Ad + "/InterCard", Video = Ad + "/VideoCard";
    const string Letter = "Canvas/ThanksUI/Root";

    /// <summary>
    /// The session's runtime is made current before the static Instance is read, so that the lookup
    /// belongs to this session.
    /// </summary>
    static SDKManagerV2 Sdk(GameSession s) { s.runtime.MakeCurrent(); return SDKManagerV2.Instance; }
    static string VideoId(GameSession s) => Sdk(s).SdkData!.topOnAndroidRewardVideoPlacementId;
    static string InterId(GameSession s) => Sdk(s).SdkData!.topOnAndroidInterPlacementId;

    /// <summary>The handlers the adapter logged for a placement, in order.</summary>
    static List<string> Handlers(GameSession s, string placementId)
    {
        var found = new List<string>();
        // A matching line reads "Developer onReward placement : id ...", so the second word is the
        // handler's name. The space after the id keeps a longer id with the same beginning from
        // matching.
        foreach (var (_, text) in s.runtime.log.lines)
            if (text.StartsWith("Developer ", StringComparison.Ordinal) && text.Contains(" placement : " + placementId + " ")) found.Add(text.Split(' ')[1]);
        return found;
    }

    /// <summary>Loads a rewarded video, waits for it to fill and asks for a reward.</summary>
    static void RequestReward(GameSession s, Action grant)
    {
        var sdk = Sdk(s);
        sdk.LoadRewardVideo();
        // The pause gives the load time to fill. The single frame after the request lets the video
        // or the letter appear before the caller looks for it.
        s.host.RunSeconds(0.6f);
        sdk.ShowRewardVideo(() => grant(), false);
        s.host.RunFrames(1);
    }

    [Fact]
    public void AWatchedVideoEarnsAtItsEndAndAfterTwoEarnedRewardsTheLetterAnswers()
    {
        using var s = new GameSession().ToMainMenu();
        int rewards = 0;
        var seen = new List<string>();
        // Six requests cover two full rounds: two videos raise the count to its limit, the third
        // request gets the letter, and the count starts again from zero. All six pay, four through
        // videos and two through letters.
        for (int i = 0; i < 6; i++)
        {
            RequestReward(s, () => rewards++);
            if (s.IsActive(Letter))
            {
                s.Click(Letter + "/Card/Buttons/GetRewardBtn");
                seen.Add("letter");
                continue;
            }
            Assert.True(s.IsActive(Video));
            var before = rewards;
            // The video runs for about six seconds. At 5.8 the countdown still reads 1 and nothing
            // is paid; by 6.1 the reward has been granted and the ad has closed by itself.
            s.host.RunSeconds(5.8f);
            Assert.Equal(before, rewards);
            Assert.Equal("1", s.TextOf(Video + "/Countdown/Text"));
            s.host.RunSeconds(0.3f);
            Assert.Equal(before + 1, rewards);
            Assert.False(s.IsActive(Ad));
            seen.Add("ad");
        }
        Assert.Equal(["ad", "ad", "letter", "ad", "ad", "letter"], seen);
        Assert.Equal(6, rewards);
        Assert.Equal(0, Sdk(s).CurShowAdCount);
        // Only the first seven entries are compared, which is the first video's full course. The
        // reward arrives after the end of the video and before its closing.
        Assert.Equal(
            ["startLoadingADSource", "finishLoadingADSource", "onAdLoad", "onAdVideoStartEvent", "onAdVideoEndEvent", "onReward", "onAdVideoClosedEvent"],
            Handlers(s, VideoId(s)).Take(7));
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("Escape")]
    public void ClosingTheVideoEarlyGrantsNothingAndDoesNotCount(string how)
    {
        using var s = new GameSession().ToMainMenu();
        int rewards = 0;
        RequestReward(s, () => rewards++);
        s.host.RunSeconds(2f);
        Assert.True(s.runtime.clock.paused);
        if (how == "Escape") s.host.PressKey(KeyCode.Escape);
        else s.Click(Video + "/CloseBtn");

        Assert.False(s.IsActive(Ad));
        Assert.False(s.runtime.clock.paused);
        // Waiting beyond the point where the video would have ended shows that no reward arrives
        // late.
        s.host.RunSeconds(6f);
        Assert.Equal(0, rewards);
        Assert.Equal(0, Sdk(s).CurShowAdCount);
        Assert.Equal(["startLoadingADSource", "finishLoadingADSource", "onAdLoad", "onAdVideoStartEvent", "onAdVideoClosedEvent"], Handlers(s, VideoId(s)));

        // The next request is still a video, not the letter.
        RequestReward(s, () => rewards++);
        Assert.True(s.IsActive(Video));
    }

    [Fact]
    public void TheInterstitialPresentsTheStudioWithoutOtherTitlesAndClosesOnlyAfterThreeSeconds()
    {
        using var s = new GameSession().ToMainMenu();
        s.runtime.MakeCurrent();
        // With only the current title left in the list there is nothing to advertise, so the card
        // falls back to the studio's mark and has no action button.
        Main.Instance.vexaGameDataList.RemoveAll(d => d.gameType != Main.Instance.gameType); // no other title
        var sdk = Sdk(s);
        // Nothing has been loaded yet, so this request fails with code 2001 and leaves the screen
        // unchanged.
        sdk.ShowInterAd();
        s.host.RunFrames(1);
        Assert.False(s.IsActive(Ad));
        Assert.Contains($"Developer onAdShowFail placement : {InterId(s)} code : 2001 message : no interstitial is ready", s.runtime.log.lines.Select(l => l.text));

        sdk.LoadInterAd();
        s.host.RunSeconds(0.6f);
        sdk.ShowInterAd();
        s.host.RunFrames(1);
        Assert.True(s.IsActive(Inter));
        Assert.Equal("VexaGame Studio", s.TextOf(Inter + "/Name"));
        Assert.True(s.IsActive(Inter + "/Art/StudioMark"));
        Assert.False(s.IsActive(Inter + "/ActionBtn"));
        Assert.False(s.IsActive(Inter + "/CloseBtn"));
        Assert.Equal("3", s.TextOf(Inter + "/CloseTimer/Text"));

        s.host.RunSeconds(1f);
        // One second in, Escape is ignored. After 2.1 more seconds the three-second lock has
        // passed, the close button has replaced the timer, and the same key closes the ad.
        s.host.PressKey(KeyCode.Escape);
        Assert.True(s.IsActive(Inter));
        s.host.RunSeconds(2.1f);
        Assert.True(s.IsActive(Inter + "/CloseBtn"));
        Assert.False(s.IsActive(Inter + "/CloseTimer"));
        s.host.PressKey(KeyCode.Escape);
        Assert.False(s.IsActive(Ad));
        Assert.True(s.IsActive(GameSession.MainMenu));
        // The skipped first entry is the onAdShowFail from the request made before loading.
        Assert.Equal(["startLoadingADSource", "finishLoadingADSource", "onAdLoad", "onShow", "onAdClose"], Handlers(s, InterId(s)).Skip(1));
    }

    [Fact]
    public void WhileAnAdShowsTheLevelClockStandsStillAndNothingBeneathTakesInput()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        var s = run.s;
        var tile = StartupFlowTests.PathOf(((Vexa.Game.MiniGames.BiggestNumber.LevelBiggerNumber)run.level).items[0].btn!.gameObject);
        s.Click(tile); // the first answer starts the countdown
        s.host.RunSeconds(0.6f);
        // Time and score are captured just before the ad, as the values that must stay exactly the
        // same while it is up.
        var (left, score) = (run.lm.curLevelTime, run.level.score);

        Sdk(s).ShowInterAd();
        s.host.RunFrames(1);
        Assert.True(s.IsActive(Inter));
        s.Click(tile);
        s.host.PressKey(KeyCode.Alpha1);
        s.host.PressKey(KeyCode.Alpha2);
        s.host.PressKey(KeyCode.Escape);
        // At 2.5 seconds the ad is still locked, so Escape can neither close it nor reach the
        // level beneath and open the pause menu.
        s.host.RunSeconds(2.5f);
        Assert.Equal(left, run.lm.curLevelTime);
        Assert.Equal(score, run.level.score);
        Assert.False(s.IsActive("Canvas/PauseUI/Root"));

        s.host.RunSeconds(0.6f);
        Assert.Equal(left, run.lm.curLevelTime);
        s.Click(GameSession.HouseAdClose);
        Assert.False(s.IsActive(Ad));
        s.host.RunSeconds(1f);
        // One second after closing, the level has lost about one second, so the time spent in the
        // ad was not deducted afterwards. The margin of 0.05 allows for frame steps.
        Assert.InRange(run.lm.curLevelTime, left - 1.05f, left - 0.95f);
    }

    [Fact]
    public void TheFirstLevelEndAndEverySecondOneAfterItShowAnotherTitlesInterstitial()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        var s = run.s;
        s.runtime.MakeCurrent();
        var main = Main.Instance;
        main.vexaGameDataList.Clear(); // this title and one other
        main.vexaGameDataList.Add(new VexaGameData { gameType = main.gameType, name = "本作", nameEn = "This Game", iconName = "Title05" });
        main.vexaGameDataList.Add(new VexaGameData
        {
            gameType = EGameType.Title07, name = "七海", nameEn = "Seven Seas", introduce = "航海", introduceEn = "Sail the seven seas.",
            iconName = "Title07", androidUrl = "https://play.example/title07",
        });

        var shown = new List<bool>();
        for (int end = 0; end < 3; end++)
        {
            // Passes after the first begin on the result screen and need a replay to get a running
            // level again.
            if (end > 0)
            {
                s.runtime.MakeCurrent();
                s.Click(StartupFlowTests.PathOf(UICtrl.Instance.resultUI!.replayBtn!.gameObject));
                s.host.RunSeconds(1f);
            }
            s.Click(StartupFlowTests.PathOf(((Vexa.Game.MiniGames.BiggestNumber.LevelBiggerNumber)run.level).items[0].btn!.gameObject));
            // The click on the tile has started the countdown, so cutting the remaining time to
            // 0.05 seconds ends the level almost at once.
            run.lm.curLevelTime = 0.05f;
            // Whichever comes first decides the entry: an ad means this level end showed one,
            // while the result screen alone means it did not.
            Assert.True(s.RunUntil(() => s.IsActive(Ad) || s.IsActive(GameSession.Result), 3f));
            shown.Add(s.IsActive(Ad));
            if (end == 0)
            {
                Assert.Equal("Seven Seas", s.TextOf(Inter + "/Name"));
                Assert.Equal("Sail the seven seas.", s.TextOf(Inter + "/Line"));
                Assert.True(s.IsActive(Inter + "/Art/Icon"));
                // The action button opens the title's address and logs the click, but the ad stays
                // up.
                s.Click(Inter + "/ActionBtn");
                Assert.Contains("https://play.example/title07", s.runtime.device.openedUrls);
                Assert.Contains("onAdClick", Handlers(s, InterId(s)));
                Assert.True(s.IsActive(Inter));
            }
            // The pass has to finish on the result screen, because the next one clicks its replay
            // button.
            Assert.True(s.RunToResult(5f));
        }
        Assert.Equal([true, false, true], shown);
    }
}
