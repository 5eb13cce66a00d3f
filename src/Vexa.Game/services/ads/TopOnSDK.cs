using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.Ads;

/// <summary>
/// The adapter of the TopOn mediation, the network that serves this game's advertisements. Inactive until the
/// service façade starts it; it then reads its ids from the settings, sets the network up and hands the placement
/// ids to its rewarded-video and interstitial placements.
/// </summary>
public sealed class TopOnSDK : Singleton<TopOnSDK>, IAdNetwork
{
    internal const string NotReadyChinese = "广告加载中......", NotReadyEnglish = "Ad is not ready";
    const float NotReadyTipSeconds = 2f;

    /// <summary>Fixed test labels the network attaches to the traffic.</summary>
    internal const string SubChannel = "desktop_test";
    internal static readonly Dictionary<string, string> CustomMap = new() { ["vexa_test"] = "desktop" };

    public string appId = "", appKey = "";
    public string interId = "", rewardVideoId = "";
    public string scenarioId = "Default";
    public TopOnInter? inter;
    public TopOnRewardVideo? rewardVideo;
    /// <summary>The network (set with the scene).</summary>
    public IAdMediation? mediation;

    protected override void Awake()
    {
        Instance = this;
        Log.Info("TopOnSDK   Instance = this;");
    }

    /// <summary>Reads the ids, sets the network up (channel, labels, logging, consent, downloads), starts it and
    /// hands the placement ids over.</summary>
    public void InitTopOn()
    {
        InitId();
        Log.Info("Developer engine version : " + typeof(GameRuntime).Assembly.GetName().Version);
        Log.Info("Developer init sdk");
        Log.Info($"Developer screen size : {Screen.width} x {Screen.height}");
        if (mediation != null) SetUpNetwork(mediation);
        InitInter();
        InitRewardVideo();
    }

    /// <summary>Copies the Android ids from the settings (used on every platform); the log shows only the key's end.</summary>
    public void InitId()
    {
        var data = SDKManagerV2.Instance.SdkData;
        appId = data?.topOnAndroidAppId ?? "";
        appKey = data?.topOnAndroidAppKey ?? "";
        interId = data?.topOnAndroidInterPlacementId ?? "";
        rewardVideoId = data?.topOnAndroidRewardVideoPlacementId ?? "";
        Log.Info("TopOn ID INIT : " + $"APPID : {appId} APPKEY:{SecretMask.Mask(appKey)} InterId : {interId}  RewardId : {rewardVideoId}");
    }

    void SetUpNetwork(IAdMediation network)
    {
        var main = Main.Instance;
        network.SetChannel(main.channelType.ToString());
        network.SetSubChannel(SubChannel);
        network.SetCustomMap(CustomMap);
        network.SetLogDebug(main.isDebug);
        Log.Info("Developer DataConsent: " + network.GetDataConsent());
        Log.Info("Developer isEUTrafic: " + network.IsEUTraffic());
        network.GetUserLocation(location =>
        {
            if (location == AdUserLocation.InEU && network.GetDataConsent() == AdDataConsent.Unknown) network.ShowConsentDialog();
        });
        network.SetDownloadListener(static (step, info) => Log.Info($"Developer download {step} : {info}"));
        network.Init(appId, appKey,
            static () => Log.Info("Developer Develop callback SDK initSuccess   ----------------------"),
            static message => Log.Info("Developer callback SDK initFail------------------------:" + message));
    }

    public void InitInter() => inter?.Init(interId, scenarioId);
    public void InitRewardVideo() => rewardVideo?.Init(rewardVideoId, scenarioId);

    /// <summary>Loads a rewarded video unless one is ready.</summary>
    public void LoadRewardVideo()
    {
        if (rewardVideo != null && !rewardVideo.IsReady()) rewardVideo.LoadRewardVideo();
    }

    /// <summary>Shows the rewarded video when one is ready; otherwise starts a load and tells the player, and the
    /// callback is dropped.</summary>
    public void ShowRewardVideo(RewardVideoCallBack callBack)
    {
        if (rewardVideo != null && rewardVideo.IsReady())
        {
            rewardVideo.ShowRewardVideo(callBack);
            return;
        }
        LoadRewardVideo();
        var chinese = Main.IsChinese(Localization.Instance.curLanguage);
        UIManager.Instance.ShowFlyTip(chinese ? NotReadyChinese : NotReadyEnglish, NotReadyTipSeconds);
    }

    /// <summary>Loads an interstitial unless one is ready.</summary>
    public void LoadInter()
    {
        if (inter != null && !inter.IsReady()) inter.LoadInter();
    }

    /// <summary>Asks the network to show the interstitial, ready or not: what it does then is its own affair.</summary>
    public void ShowInter() => inter?.ShowInter();

    public bool isConnected => true;
    void ISdkService.InitService() => InitTopOn();
    bool IAdNetwork.IsRewardVideoReady() => rewardVideo != null && rewardVideo.IsReady();
    bool IAdNetwork.IsInterAdReady() => inter != null && inter.IsReady();
    void IAdNetwork.LoadInterAd() => LoadInter();
    void IAdNetwork.ShowInterAd() => ShowInter();
}
