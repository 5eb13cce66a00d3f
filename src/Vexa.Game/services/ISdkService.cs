namespace Vexa.Game.Services;

/// <summary>
/// An outside service the façade starts at launch. Its object stays inactive until then; the façade activates it
/// and calls <see cref="InitService"/>, where it reads its ids from <see cref="SDKManagerV2.SdkData"/> (and the AdMob
/// adapter its test switch from <see cref="SDKManagerV2.AdmobTest"/>).
/// </summary>
public interface ISdkService
{
    /// <summary>Starts the service with the build's ids.</summary>
    void InitService();
}

/// <summary>What the façade needs of an advertising network. Calls and callbacks are on the main thread.</summary>
public interface IAdNetwork : ISdkService
{
    /// <summary>False while the network cannot serve advertisements at all (not connected, or no network on this platform).</summary>
    bool isConnected { get; }

    bool IsRewardVideoReady();
    void LoadRewardVideo();

    /// <summary>Shows a rewarded video; <paramref name="callBack"/> runs when, and only when, the network reports the reward earned.</summary>
    void ShowRewardVideo(RewardVideoCallBack callBack);

    bool IsInterAdReady();
    void LoadInterAd();
    void ShowInterAd();
}
