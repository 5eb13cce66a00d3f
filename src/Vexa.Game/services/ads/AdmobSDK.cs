using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

/// <summary>
/// The AdMob adapter. It holds the build's ids (or the network's published test units) and the reward callback,
/// but this edition does not connect it to AdMob: nothing is ever ready, nothing shows, no reward is reported,
/// so with AdMob as the network the thank-you letter answers rewarded requests.
/// </summary>
public sealed class AdmobSDK : Singleton<AdmobSDK>, IAdNetwork
{
    /// <summary>AdMob's published test units, which serve test advertisements to any app.</summary>
    internal const string TestBannerID = "ca-app-pub-3940256099942544/6300978111";
    internal const string TestInterstitialID = "ca-app-pub-3940256099942544/1033173712";
    internal const string TestRewardVideoID = "ca-app-pub-3940256099942544/5224354917";
    internal const string TestNativeID = "ca-app-pub-3940256099942544/2247696110";

    public bool admobTest;
    public RewardVideoCallBack? rewardVideoCallBack;
    public bool isInterAdLoad, isRewardADLoad;
    public string appID = "", bannerID = "", interstitialID = "", rewardVideoID = "", nativeID = "";

    protected override void Awake()
    {
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable() => Log.Info("init admob start");

    /// <summary>Starting the network: nothing to start while the adapter is not connected to AdMob.</summary>
    public void InitAdmob(bool isTest) { }

    /// <summary>Copies the Android ids; with <see cref="admobTest"/> the units are AdMob's test units.</summary>
    public void InitAdmobID()
    {
        var data = SDKManagerV2.Instance.SdkData;
        appID = data?.admobAndroidAppID ?? "";
        bannerID = admobTest ? TestBannerID : data?.admobAndroidBannerID ?? "";
        interstitialID = admobTest ? TestInterstitialID : data?.admobAndroidInterstitialID ?? "";
        rewardVideoID = admobTest ? TestRewardVideoID : data?.admobAndroidRewardVideoID ?? "";
        nativeID = admobTest ? TestNativeID : data?.admobAndroidNatieID ?? "";
    }

    public void ShowBanner() { }
    public void HideBanner() { }
    public void LoadInterAd() { }
    public void ShowInterAd() { }
    public bool IsInterAdReady() => false;

    public void LoadRewardVideo() => Log.Info("Requesting Rewarded Ad.");

    /// <summary>Shows nothing, so no reward can follow: the callback is dropped.</summary>
    public void ShowRewardVideo(RewardVideoCallBack callBack) => rewardVideoCallBack = null;

    public bool IsRewardVideoReady() => false;

    public bool isConnected => false;
    void ISdkService.InitService() => InitAdmob(SDKManagerV2.Instance.AdmobTest);
}
