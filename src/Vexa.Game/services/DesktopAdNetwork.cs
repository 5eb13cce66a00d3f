using Vexa.Engine;

namespace Vexa.Game.Services;

/// <summary>
/// The advertising network of the desktop edition, which has none: nothing is ever ready and nothing is shown,
/// so rewarded requests are answered by the thank-you letter.
/// </summary>
public sealed class DesktopAdNetwork : Component, IAdNetwork
{
    public bool isConnected => false;

    public void InitService() => Log.Info("desktop edition: no advertising network");

    public bool IsRewardVideoReady() => false;
    public void LoadRewardVideo() { }
    public void ShowRewardVideo(RewardVideoCallBack callBack) => Log.Info("desktop edition: no rewarded video to show");

    public bool IsInterAdReady() => false;
    public void LoadInterAd() { }
    public void ShowInterAd() { }
}
