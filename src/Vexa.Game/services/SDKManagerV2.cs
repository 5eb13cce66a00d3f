using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services.Tap;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services;

/// <summary>
/// The one way to the outside services: the build's switches, the settings asset, starting the enabled services,
/// and the two advertising operations. After every <see cref="thankShowAdCount"/> rewards earned through videos the
/// next rewarded request is granted by the thank-you letter. Lives for the whole run.
/// </summary>
public class SDKManagerV2 : Singleton<SDKManagerV2>, ILevelAds
{
    /// <summary>The thank-you letter is enabled.</summary>
    public bool useThanks = true;
    /// <summary>Rewards earned through videos after which the next request shows the letter.</summary>
    public int thankShowAdCount = 2;
    int curShowAdCount;

    /// <summary>The consent panel; the consent gate <see cref="SDKManager"/> opens it.</summary>
    public PrivacyUI? privacyUI;
    public ISdkService? hykbSDK;
    public ISdkService? tapSDK;
    public ISdkService? game4399SDK;
    public IAdNetwork? topOnSDK;
    public IAdNetwork? admobSDK;
    public IAdNetwork? tapAdnSDK;
    /// <summary>The TapTap anti-addiction companion; started by the TapTap adapter, not by the façade.</summary>
    public TapFcm? tapFcmSDK;

    public bool noSDK;
    /// <summary>AdMob is the advertising network.</summary>
    public bool Admob;
    /// <summary>AdMob runs with the network's published test units.</summary>
    public bool AdmobTest;
    public bool Umeng;
    public bool HYKB;
    public bool TapTap;
    /// <summary>TopOn is the advertising network (when AdMob is off).</summary>
    public bool TopOn;
    /// <summary>TapADN is the advertising network (when AdMob and TopOn are off).</summary>
    public bool tapAdn;
    public bool Game4399;

    SDKDataV2? sdkData;

    /// <summary>Rewards earned through videos since the last letter; not stored.</summary>
    public int CurShowAdCount => curShowAdCount;

    /// <summary>The build's service settings, loaded on first use; null (and looked up again next time) when missing.</summary>
    public SDKDataV2? SdkData => sdkData ??= Resources.Load<SDKDataV2>(ServicesContent.SdkDataName);

    protected override void Awake()
    {
        Instance = this;
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
    }

    /// <summary>Starts the enabled services in their fixed order.</summary>
    public void InitSdk()
    {
        Log.Info("初始化 sdk manager v2");
        if (TopOn) StartService(topOnSDK);
        if (HYKB) StartService(hykbSDK);
        if (Game4399)
        {
            Log.Info("call init 4399  0");
            StartService(game4399SDK);
        }
        if (TapTap) StartService(tapSDK);
        if (Admob) StartService(admobSDK);
        if (tapAdn) StartService(tapAdnSDK);
    }

    /// <summary>Same as <see cref="InitSdk"/>.</summary>
    public void InitSDKManager() => InitSdk();

    static void StartService(ISdkService? service)
    {
        if (service == null) return;
        (service as Component)?.gameObject.SetActive(true);
        service.InitService();
    }

    /// <summary>The advertising network: the first of AdMob, TopOn, TapADN whose switch is on; no fallback to the next.
    /// None when the player refused the services, so nothing is loaded or shown and the letter grants rewards.</summary>
    IAdNetwork? ChosenNetwork() =>
        SDKManager.ServicesDeclined ? null : Admob ? admobSDK : TopOn ? topOnSDK : tapAdn ? tapAdnSDK : null;

    /// <summary>Asks the network to prepare a rewarded video unless one is ready.</summary>
    public void LoadRewardVideo()
    {
        var network = ChosenNetwork();
        if (network != null && !network.IsRewardVideoReady()) network.LoadRewardVideo();
    }

    /// <summary>
    /// Grants a reward through a rewarded video or the thank-you letter; <paramref name="callback"/> runs once the
    /// reward is earned and never otherwise. <paramref name="notUseThanks"/> keeps the letter out of this request.
    /// </summary>
    public void ShowRewardVideo(RewardVideoCallBack callback, bool notUseThanks)
    {
        Log.Info($"curShowAdCount : {curShowAdCount}  thankShowAdCount : {thankShowAdCount}");
        var letterAllowed = !notUseThanks && useThanks;
        var network = ChosenNetwork();
        if (letterAllowed && curShowAdCount >= thankShowAdCount)
        {
            curShowAdCount = 0;
            Log.Info($"reset curShowAdCount : {curShowAdCount}  thankShowAdCount : {thankShowAdCount}");
            ShowThanks(callback);
            return;
        }
        if (network == null || !network.isConnected)
        {
            // A network that cannot serve never earns a reward, so the count would never reach the letter.
            if (letterAllowed) ShowThanks(callback);
            else Log.Warning("no advertising network can show a rewarded video");
            return;
        }
        network.ShowRewardVideo(new VideoReward(this, callback).Grant);
    }

    /// <summary>Counts one reward earned through a video.</summary>
    public void AddRewardVideoCount() => curShowAdCount++;

    /// <summary>Asks the network to prepare an interstitial.</summary>
    public void LoadInterAd()
    {
        Log.Info("load inter ad");
        ChosenNetwork()?.LoadInterAd();
    }

    /// <summary>Shows an interstitial on AdMob or TopOn; TapADN shows none.</summary>
    public void ShowInterAd()
    {
        if (SDKManager.ServicesDeclined) return;
        var network = Admob ? admobSDK : TopOn ? topOnSDK : null;
        network?.ShowInterAd();
    }

    static void ShowThanks(RewardVideoCallBack callback)
    {
        var letter = UIManager.Instance.thanksUI;
        if (letter != null)
        {
            letter.Show(callback);
            return;
        }
        Log.Error("thank-you letter missing: reward granted directly");
        callback();
    }

    /// <summary>Opens the QQ group of the title that has one; the address is a build setting.</summary>
    public void OpenQQGroup()
    {
        Util.OpenLink(SdkData?.qqGroupUrl, "QQ group");
    }

    /// <summary>One rewarded request: a network that reports the reward more than once still grants it once.</summary>
    sealed class VideoReward(SDKManagerV2 manager, RewardVideoCallBack callback)
    {
        bool granted;

        public void Grant()
        {
            if (granted) return;
            granted = true;
            callback();
            manager.AddRewardVideoCount();
        }
    }
}
