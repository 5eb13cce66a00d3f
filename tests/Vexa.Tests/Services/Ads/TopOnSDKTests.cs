/*
 * Drives the TopOn adapter against a recording network that notes each call and lets a test raise
 * ad events by hand. Rig builds the game, wires the adapter and its two placements to that
 * network, starts it through the façade and then clears the recorded calls, so a test sees just
 * what it caused itself. From there the tests cover the start sequence and consent, the logging of
 * events, the granting of rewards, and loading and showing. Expected results are read from the
 * network's call list, the game's log and the reward counter in Rig.
 */
using Vexa.Engine;
using Vexa.Game.Services.Ads;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Tests.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Tests.Services.Ads;

public class TopOnSDKTests
{
    /// <summary>
    /// These must equal the placement ids in the game's SDK data, because the adapter ignores video
    /// events raised for another id.
    /// </summary>
    const string InterId = "b65f1c2e3d4b71", VideoId = "b65f1c2e3d4b72";

    /// <summary>The TopOn adapter as the scene holds it, on a recording network, started by the façade.</summary>
    sealed class Rig : IDisposable
    {
        public readonly DialogsGame g;
        public readonly RecordingMediation net = new();
        public readonly TopOnSDK topOn;
        public readonly Main main;
        public int rewards;

        public Rig(Action<RecordingMediation>? setUp = null, bool debug = true)
        {
            // The network is configured before anything is built, since the façade's InitSdk below
            // already runs the adapter's start against it.
            setUp?.Invoke(net);
            Main? built = null;
            g = new DialogsGame(extra: _ =>
            {
                // Main is created while DialogsGame is being constructed, so its debug flag and
                // channel are in place before the adapter reads them. They surface later as
                // "SetLogDebug" and "SetChannel TapTap" in the recorded calls.
                built = new GameObject("Main").AddComponent<Main>();
                built.isDebug = debug;
                built.channelType = EChannelType.TapTap;
            });
            main = built!;
            g.runtime.MakeCurrent();
            var go = new GameObject("TopOnSDK");
            // The object stays inactive while its fields are filled, so the adapter and its
            // placements do not start before they have a network to talk to.
            go.SetActive(false);
            topOn = go.AddComponent<TopOnSDK>();
            topOn.mediation = net;
            topOn.inter = new GameObject("Inter", go).AddComponent<TopOnInter>();
            topOn.inter.mediation = net;
            topOn.rewardVideo = new GameObject("RewardVideo", go).AddComponent<TopOnRewardVideo>();
            topOn.rewardVideo.mediation = net;
            g.sdk.topOnSDK = topOn;
            g.sdk.TopOn = true;
            // With the TopOn flag set, the façade starts this adapter. The frame that follows lets
            // the start settle before the calls are cleared.
            g.sdk.InitSdk();
            g.Frames(1);
            net.calls.Clear();
        }

        public IEnumerable<string> log => g.host.runtime.log.lines.Select(l => l.text);

        public void Dispose() => g.Dispose();
    }

    [Fact]
    public void StartingReadsTheIdsSetsTheNetworkUpInOrderAndNeverLogsTheWholeKey()
    {
        using var r = new Rig(n => n.consent = AdDataConsent.Nonpersonalized);
        var key = r.g.sdk.SdkData!.topOnAndroidAppKey;
        // The log shows the key's last four characters, so the key must be clearly longer than
        // that for the masking check to mean anything.
        Assert.True(key.Length > 8);

        r.g.runtime.MakeCurrent();
        r.topOn.InitTopOn(); // again, as the façade's start did

        // Comparing the whole list fixes the order as well: channel, custom map, debug setting,
        // consent and location checks and the download listener all come before Init.
        Assert.Equal(
        [
            "SetChannel TapTap", "SetSubChannel desktop_test", "SetCustomMap {vexa_test=desktop}", "SetLogDebug True",
            "GetDataConsent", "IsEUTraffic", "GetUserLocation", "SetDownloadListener", "Init a65f1c2e3d4b70 " + key,
        ], r.net.calls);
        Assert.Equal((InterId, "Default"), (r.topOn.inter!.placementId, r.topOn.inter.scenarioId));
        Assert.Equal((VideoId, "Default"), (r.topOn.rewardVideo!.placementId, r.topOn.rewardVideo.scenarioId));
        // The line is expected twice, once from the start in Rig and once from the repeated start
        // here, because clearing the network's calls does not clear the log.
        Assert.Equal(2, r.g.Lines($"TopOn ID INIT : APPID : a65f1c2e3d4b70 APPKEY:****{key[^4..]} InterId : {InterId}  RewardId : {VideoId}", LogLevel.Info));
        // The full key goes to the network's Init call but may not appear in the log of either
        // start.
        Assert.DoesNotContain(r.log, line => line.Contains(key));
        foreach (var line in new[] { "TopOnSDK   Instance = this;", "Developer init sdk", "Developer DataConsent: Nonpersonalized",
                     "Developer isEUTrafic: False", "Developer Develop callback SDK initSuccess   ----------------------" })
            Assert.Contains(line, r.log);
        Assert.Same(r.topOn, TopOnSDK.Instance);
    }

    [Theory]
    [InlineData(AdUserLocation.InEU, AdDataConsent.Unknown, true)]
    [InlineData(AdUserLocation.InEU, AdDataConsent.Personalized, false)]
    [InlineData(AdUserLocation.OutOfEU, AdDataConsent.Unknown, false)]
    [InlineData(AdUserLocation.Unknown, AdDataConsent.Unknown, false)]
    public void TheConsentDialogShowsOnlyInTheEUWhileConsentIsUndetermined(AdUserLocation location, AdDataConsent consentThen, bool dialog)
    {
        using var r = new Rig(n =>
        {
            n.location = location;
            n.consentAfterLocation = consentThen;
        });
        r.g.runtime.MakeCurrent();
        r.topOn.InitTopOn();
        // Both conditions are needed. InEU with Unknown consent shows the dialog, while InEU with
        // Personalized, or Unknown consent outside the EU or at an unknown location, does not.
        Assert.Equal(dialog, r.net.calls.Contains("ShowConsentDialog"));
    }

    [Fact]
    public void AFailedStartAndTheDownloadStepsOnlyWriteTheLog()
    {
        using var r = new Rig(n => n.initFailure = "bad key", debug: false);
        r.g.runtime.MakeCurrent();
        // Main is not in debug mode here, so logging is switched on by hand; the checks below
        // depend on the log lines.
        Log.enabled = true;
        r.topOn.InitTopOn();
        Assert.Contains("SetLogDebug False", r.net.calls);
        Assert.Contains("Developer callback SDK initFail------------------------:bad key", r.log);
        // The listener that the adapter registered during its start is called directly, once for
        // each download step, and the second loop looks for the matching lines.
        foreach (var step in Enum.GetValues<AdDownloadStep>()) r.net.downloadListener!(step, "app.apk");
        foreach (var step in Enum.GetValues<AdDownloadStep>()) Assert.Contains($"Developer download {step} : app.apk", r.log);
    }

    /// <summary>The network's events: the handler each is logged under, and whether it grants the stored reward.</summary>
    static readonly (AdFormat format, AdEventKind kind, string handler, bool error, int rewards)[] events =
    [
        (AdFormat.RewardedVideo, AdEventKind.Reward, "onReward", false, 1),
        (AdFormat.RewardedVideo, AdEventKind.Loaded, "onAdLoad", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.LoadFailed, "onAdLoadFail", true, 0),
        (AdFormat.RewardedVideo, AdEventKind.VideoStarted, "onAdVideoStartEvent", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.VideoEnded, "onAdVideoEndEvent", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.VideoClosed, "onAdVideoClosedEvent", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.Clicked, "onAdClick", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.AgainPlayStarted, "onRewardedVideoAdAgainPlayStart", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.AgainPlayFailed, "onRewardedVideoAdAgainPlayFail", true, 0),
        (AdFormat.RewardedVideo, AdEventKind.AgainPlayEnded, "onRewardedVideoAdAgainPlayEnd", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.AgainPlayClicked, "onRewardedVideoAdAgainPlayClicked", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.AgainReward, "onAgainReward", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.SourceAttempt, "startLoadingADSource", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.SourceFilled, "finishLoadingADSource", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.SourceLoadFailed, "failToLoadADSource", true, 0),
        (AdFormat.RewardedVideo, AdEventKind.BiddingAttempt, "startBiddingADSource", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.BiddingFilled, "finishBiddingADSource", false, 0),
        (AdFormat.RewardedVideo, AdEventKind.BiddingFailed, "failBiddingADSource", true, 0),
        (AdFormat.Interstitial, AdEventKind.Loaded, "onAdLoad", false, 0),
        (AdFormat.Interstitial, AdEventKind.LoadFailed, "onAdLoadFail", true, 0),
        (AdFormat.Interstitial, AdEventKind.Shown, "onShow", false, 0),
        (AdFormat.Interstitial, AdEventKind.ShowFailed, "onAdShowFail", true, 0),
        (AdFormat.Interstitial, AdEventKind.Clicked, "onAdClick", false, 0),
        (AdFormat.Interstitial, AdEventKind.Closed, "onAdClose", false, 0),
        (AdFormat.Interstitial, AdEventKind.PlaybackStarted, "startVideoPlayback", false, 0),
        (AdFormat.Interstitial, AdEventKind.PlaybackEnded, "endVideoPlayback", false, 0),
        (AdFormat.Interstitial, AdEventKind.PlaybackFailed, "failVideoPlayback", true, 0),
        (AdFormat.Interstitial, AdEventKind.SourceAttempt, "startLoadingADSource", false, 0),
        (AdFormat.Interstitial, AdEventKind.SourceFilled, "finishLoadingADSource", false, 0),
        (AdFormat.Interstitial, AdEventKind.SourceLoadFailed, "failToLoadADSource", true, 0),
        (AdFormat.Interstitial, AdEventKind.BiddingAttempt, "startBiddingADSource", false, 0),
        (AdFormat.Interstitial, AdEventKind.BiddingFilled, "finishBiddingADSource", false, 0),
        (AdFormat.Interstitial, AdEventKind.BiddingFailed, "failBiddingADSource", true, 0),
    ];

    [Fact]
    public void EveryEventIsLoggedUnderItsHandlerAndOnlyTheRewardGrants()
    {
        using var r = new Rig();
        r.g.runtime.MakeCurrent();
        // The callback is handed straight to the placement, which stores it, so the raised events
        // have something to grant without a video being ready.
        r.topOn.rewardVideo!.ShowRewardVideo(() => r.rewards++);
        // The reward row comes first and pays once. The callback is still stored while the later
        // rows run, so any of them that ran it by mistake, such as onAgainReward, would show up as
        // an extra reward.
        foreach (var (format, kind, handler, error, rewards) in events)
        {
            var id = format == AdFormat.RewardedVideo ? VideoId : InterId;
            var before = r.rewards;
            // Failure events carry a code and a message, the others an info text, and the expected
            // log line below is built the same way.
            r.net.Raise(format, error ? new AdEvent(kind, id, errorCode: "4", errorMessage: "no fill") : new AdEvent(kind, id, "{\"k\":1}"));
            var line = error ? $"Developer {handler} placement : {id} code : 4 message : no fill" : $"Developer {handler} placement : {id} info : {{\"k\":1}}";
            Assert.True(r.g.Lines(line, LogLevel.Info) > 0, $"{format} {kind}: no line '{line}'");
            Assert.True(rewards == r.rewards - before, $"{format} {kind}: {r.rewards - before} rewards");
        }
        // The interstitial has no reward event; the reward callback stays stored after its run.
        r.net.Raise(AdFormat.Interstitial, new AdEvent(AdEventKind.Reward, InterId));
        // The total is still 1, from the reward row of the table.
        Assert.Equal(1, r.rewards);
        Assert.NotNull(r.topOn.rewardVideo.rewardCallBack);
    }

    [Fact]
    public void EventsOfOtherPlacementsAndAfterThePlacementsAreGoneAreIgnored()
    {
        using var r = new Rig();
        r.g.runtime.MakeCurrent();
        r.topOn.rewardVideo!.ShowRewardVideo(() => r.rewards++);
        // The event is a genuine reward but names a placement that is not the adapter's, so the
        // stored callback does not run.
        r.net.Raise(AdFormat.RewardedVideo, new AdEvent(AdEventKind.Reward, "someone-else"));
        Assert.Equal(0, r.rewards);
        // The two subscribers are the interstitial and the rewarded video placement. Destroying
        // the adapter's object has to release both, or events would keep reaching destroyed
        // components.
        Assert.Equal(2, r.net.subscribers);

        Component.Destroy(r.topOn.gameObject);
        r.g.Frames(1);
        Assert.Equal(0, r.net.subscribers);
        // This time the id is the right one, so the missing reward is due to the dropped
        // subscription and not to the id check.
        r.net.Raise(AdFormat.RewardedVideo, new AdEvent(AdEventKind.Reward, VideoId));
        Assert.Equal(0, r.rewards);
    }

    [Fact]
    public void ARewardReportedTwiceRunsTheCallbackTwiceWhileTheFacadeGrantsAndCountsItOnce()
    {
        using var r = new Rig();
        r.g.runtime.MakeCurrent();
        // Marking the placement as ready makes the adapter show the video; otherwise it would only
        // load one and display a tip.
        r.net.ready.Add(VideoId);
        r.topOn.ShowRewardVideo(() => r.rewards++);
        Assert.Contains("ShowRewardedVideo " + VideoId, r.net.calls);
        for (int i = 0; i < 2; i++) r.net.Raise(AdFormat.RewardedVideo, new AdEvent(AdEventKind.Reward, VideoId));
        // Called directly, the adapter runs the callback for each reward event and does not filter
        // repeats.
        Assert.Equal(2, r.rewards);

        r.g.sdk.ShowRewardVideo(() => r.rewards++, false);
        for (int i = 0; i < 2; i++) r.net.Raise(AdFormat.RewardedVideo, new AdEvent(AdEventKind.Reward, VideoId));
        // The façade wraps the callback so that it pays once: two more events take the total from
        // 2 to 3, not 4. The ad count is 1 because the earlier direct show bypassed the façade.
        Assert.Equal(3, r.rewards);
        Assert.Equal(1, r.g.sdk.CurShowAdCount);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Ad is not ready")]
    [InlineData(SystemLanguage.French, "Ad is not ready")]
    [InlineData(SystemLanguage.ChineseSimplified, "广告加载中......")]
    [InlineData(SystemLanguage.ChineseTraditional, "广告加载中......")]
    public void AVideoAskedForWhileNothingIsReadyLoadsAndTellsThePlayerEachTime(SystemLanguage language, string tip)
    {
        using var r = new Rig();
        r.g.runtime.MakeCurrent();
        // The language is set before the request because the tip's text depends on it. French has
        // no text of its own here and gets the English one, while both Chinese variants share a
        // text.
        Localization.Instance.curLanguage = language;
        for (int i = 0; i < 2; i++) r.topOn.ShowRewardVideo(() => r.rewards++);
        r.g.Frames(30);

        // Each request starts its own load, even though the first has not brought a ready video.
        Assert.Equal(2, r.net.calls.Count(c => c == $"LoadRewardedVideo {VideoId} {{}}"));
        Assert.DoesNotContain(r.net.calls, c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal));
        var shown = r.g.runtime.ui.rootCanvas!.gameObject.GetComponentsInChildren<MessageTipUI>().Where(t => t.IsShow()).Select(t => t.content!.text);
        // Both tips are still visible after 30 frames, so the second request adds a tip and does
        // not replace the first.
        Assert.Equal([tip, tip], shown);
        Assert.Equal(0, r.rewards);
        // The callback is not kept when nothing is ready, so a video that fills later cannot pay
        // for this request.
        Assert.Null(r.topOn.rewardVideo!.rewardCallBack);
    }

    [Fact]
    public void LoadsHappenOnlyWhileNothingIsReadyAndTheInterstitialShowsWithoutACheck()
    {
        using var r = new Rig();
        r.g.runtime.MakeCurrent();
        r.topOn.LoadRewardVideo();
        r.topOn.LoadInter();
        // Nothing is ready, yet the call still reaches the network, because showing an
        // interstitial does not check readiness as the rewarded video does.
        r.topOn.ShowInter();
        Assert.Equal([$"LoadRewardedVideo {VideoId} {{}}", $"LoadInterstitial {InterId} {{UseRewardedVideoAsInterstitial=0}}", "ShowInterstitial " + InterId], r.net.calls);
        Assert.Contains($"ad {InterId} isReady False", r.log);
        Assert.Contains("ShowRewardVideo isready : False", r.log);
        Assert.Contains("LoadRewardVideo-----------------------", r.log);

        r.net.calls.Clear();
        // With both placements ready, the same two load calls must leave the network untouched.
        r.net.ready.UnionWith([InterId, VideoId]);
        r.topOn.LoadRewardVideo();
        r.topOn.LoadInter();
        Assert.Empty(r.net.calls);
    }
}
