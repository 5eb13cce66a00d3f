using System.Globalization;
using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

using Vexa.Game.Shell.Utilities;

/// <summary>
/// The TapADN adapter. It holds the build's ids and the pending reward, but this edition does not connect it to
/// TapADN: loads complete at once without loading, nothing shows and no reward is reported, so with TapADN as the
/// network the thank-you letter answers rewarded requests.
/// </summary>
public sealed class TapAdn : Singleton<TapAdn>, IAdNetwork
{
    public int mediaId;
    public string mediaName = "";
    public string mediaKey = "";
    public string clientId = "";
    public int rewardId, interId, splashId;
    /// <summary>The reward waiting for the network's report.</summary>
    public RewardVideoCallBack? rewardVideoCallBack;
    /// <summary>The thread the game runs on, where the network's reports are to be brought.</summary>
    public int mainThreadId;

    protected override void Awake()
    {
        Instance = this;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    public void Init() => InitId();

    /// <summary>Copies the client id, the media id, name and key and the three space ids from the settings.</summary>
    public void InitId()
    {
        var data = SDKManagerV2.Instance.SdkData;
        if (data == null) return;
        clientId = data.tapClientId;
        mediaId = data.tapAdnMediaId;
        mediaName = data.appName;
        mediaKey = data.tapAdnMediaKey;
        rewardId = data.tapAdnRewardId;
        interId = data.tapAdnInterId;
        splashId = data.tapAdnSplashId;
    }

    public Task LoadRewardVideo() => Task.CompletedTask;
    public Task LoadInterstitialAd() => Task.CompletedTask;

    /// <summary>Keeps the reward until the network reports it earned.</summary>
    public void ShowRewardVideoAd(RewardVideoCallBack callBack) => rewardVideoCallBack = callBack;

    public void PlayInterstitialAd() { }
    public void RequestPermission() { }

    /// <summary>Writes a message of the network to the log with the local time.</summary>
    public void ShowText(string content) =>
        Log.Info(content + " " + Util.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture));

    public bool isConnected => false;
    void ISdkService.InitService() => Init();
    bool IAdNetwork.IsRewardVideoReady() => false;
    void IAdNetwork.LoadRewardVideo() => LoadRewardVideo();
    void IAdNetwork.ShowRewardVideo(RewardVideoCallBack callBack) => ShowRewardVideoAd(callBack);
    bool IAdNetwork.IsInterAdReady() => false;
    void IAdNetwork.LoadInterAd() => LoadInterstitialAd();
    void IAdNetwork.ShowInterAd() => PlayInterstitialAd();
}
