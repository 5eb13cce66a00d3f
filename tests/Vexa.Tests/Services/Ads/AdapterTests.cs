/*
 * Checks three ad adapters by building each on a bare game object inside a DialogsGame, then
 * calling it directly or through the SDK façade. Adapter supplies the component, and Settings
 * fills the SDK data that the adapters copy their ids from, so it has to run before an init call
 * whose ids are compared. The remaining tests watch the thank-you letter, the pending reward
 * callback and the log. Each test owns its game and disposes it at the end.
 */
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Services.Ads;
using Vexa.Tests.Shell.UI;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.Services.Ads;

/// <summary>The adapters this edition does not connect to their networks: they hold the build's ids and the
/// reward, and the façade answers their rewarded requests with the thank-you letter.</summary>
public class AdapterTests
{
    const string Letter = "Canvas/ThanksUI/Root";

    /// <summary>
    /// The object is switched off before the component is added, so the adapter begins inactive and
    /// the test, or the façade's InitSdk, decides when it is activated.
    /// </summary>
    static T Adapter<T>(DialogsGame g) where T : Component, new()
    {
        g.runtime.MakeCurrent();
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The ids differ from one another, so an adapter that copied the wrong field would fail the
    /// comparison; the reward, interstitial and splash ids of TapADN, for instance, are 7, 8 and 9.
    /// </summary>
    static SDKDataV2 Settings(DialogsGame g)
    {
        var data = g.sdk.SdkData!;
        data.admobAndroidAppID = "ca-app-pub-1~1";
        data.admobAndroidBannerID = "banner";
        data.admobAndroidInterstitialID = "inter";
        data.admobAndroidRewardVideoID = "reward";
        data.admobAndroidNatieID = "native";
        data.tapClientId = "client";
        data.tapAdnMediaId = 101;
        data.tapAdnMediaKey = "media-key";
        data.tapAdnRewardId = 7;
        data.tapAdnInterId = 8;
        data.tapAdnSplashId = 9;
        data.game4399Id = "4399-key";
        data.appOri = 2;
        return data;
    }

    [Theory]
    [InlineData(false, "banner", "inter", "reward", "native")]
    [InlineData(true, AdmobSDK.TestBannerID, AdmobSDK.TestInterstitialID, AdmobSDK.TestRewardVideoID, AdmobSDK.TestNativeID)]
    public void AdMobTakesTheBuildsUnitsOrThePublishedTestUnits(bool test, string banner, string inter, string reward, string native)
    {
        using var g = new DialogsGame();
        Settings(g);
        var admob = Adapter<AdmobSDK>(g);
        // The flag has to be set before InitAdmobID, which chooses the ids by it. Only the four
        // unit ids change with the flag; the app id is the build's in both cases.
        admob.admobTest = test;
        admob.InitAdmobID();
        Assert.Equal(("ca-app-pub-1~1", banner, inter, reward, native), (admob.appID, admob.bannerID, admob.interstitialID, admob.rewardVideoID, admob.nativeID));
    }

    [Fact]
    public void TapAdnAnd4399CopyTheirIds()
    {
        using var g = new DialogsGame();
        Settings(g);
        var tapAdn = Adapter<TapAdn>(g);
        tapAdn.gameObject.SetActive(true);
        tapAdn.Init();
        Assert.Equal(("client", 101, "Brain Sprint", "media-key", 7, 8, 9),
            (tapAdn.clientId, tapAdn.mediaId, tapAdn.mediaName, tapAdn.mediaKey, tapAdn.rewardId, tapAdn.interId, tapAdn.splashId));
        Assert.Same(tapAdn, TapAdn.Instance);
        Assert.Equal(Environment.CurrentManagedThreadId, tapAdn.mainThreadId);

        var game4399 = Adapter<Game4399SDK>(g);
        game4399.InitSDK();
        Assert.Equal(("4399-key", 2), (game4399.gameKey, game4399.orientation));
    }

    [Theory]
    [InlineData("AdMob")]
    [InlineData("TapADN")]
    public void WithAnUnconnectedNetworkEveryRewardComesFromTheLetterAndNoInterstitialShows(string network)
    {
        using var g = new DialogsGame();
        var sdk = g.sdk;
        var admob = Adapter<AdmobSDK>(g);
        var tapAdn = Adapter<TapAdn>(g);
        sdk.admobSDK = admob;
        sdk.tapAdnSDK = tapAdn;
        sdk.Admob = network == "AdMob";
        sdk.tapAdn = network == "TapADN";
        // Both adapters were created inactive, so the active state checked next comes from this
        // call, which switches on the object of the flagged network.
        sdk.InitSdk();
        Assert.True((network == "AdMob" ? admob.gameObject : tapAdn.gameObject).activeSelf);

        int rewards = 0;
        sdk.LoadInterAd();
        sdk.LoadRewardVideo();
        sdk.ShowInterAd();
        // With notUseThanks set the letter may not step in, so the request ends with no letter, no
        // reward and no callback left in the AdMob adapter.
        sdk.ShowRewardVideo(() => rewards++, notUseThanks: true);
        g.Frames(1);
        Assert.False(g.host.IsActive(Letter));
        Assert.Equal(0, rewards);
        Assert.Null(admob.rewardVideoCallBack);

        sdk.ShowRewardVideo(() => rewards++, notUseThanks: false);
        g.Frames(1);
        Assert.True(g.host.IsActive(Letter));
        g.host.Click(Letter + "/Card/Buttons/GetRewardBtn");
        Assert.Equal(1, rewards);
        // A reward from the letter is granted but does not raise the count of shown ads.
        Assert.Equal(0, sdk.CurShowAdCount);
        if (network == "AdMob")
        {
            Assert.Equal(1, g.Lines("init admob start", LogLevel.Info));
            Assert.Equal(1, g.Lines("Requesting Rewarded Ad.", LogLevel.Info));
        }
    }

    [Fact]
    public void TapAdnKeepsThePendingRewardAndLogsItsMessagesWithTheLocalTime()
    {
        using var g = new DialogsGame();
        var tapAdn = Adapter<TapAdn>(g);
        RewardVideoCallBack first = () => { }, second = () => { };
        tapAdn.ShowRewardVideoAd(first);
        // The adapter has a single slot for the pending reward, so the second request replaces the
        // first.
        tapAdn.ShowRewardVideoAd(second);
        Assert.Same(second, tapAdn.rewardVideoCallBack);
        Assert.True(tapAdn.LoadRewardVideo().IsCompleted);
        Assert.True(tapAdn.LoadInterstitialAd().IsCompleted);

        Util.nowOverride = () => new DateTime(2026, 5, 4, 13, 7, 9);
        // The override is static, so it is cleared even if ShowText throws; otherwise the fixed
        // time would reach later tests.
        try { tapAdn.ShowText("space ready"); }
        finally { Util.nowOverride = null; }
        Assert.Equal(1, g.Lines("space ready 13:07:09", LogLevel.Info));
    }
}
