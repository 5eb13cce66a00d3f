using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

/// <summary>The rewarded-video placement of TopOn. The network's reward event runs the callback of the last show
/// (it stays stored, so a second report runs it again); a play-again reward grants nothing.</summary>
public sealed class TopOnRewardVideo : TopOnPlacement
{
    /// <summary>The placement used until the build's id is handed over.</summary>
    public const string DefaultPlacementId = "b5f1c0a2d3e4f6";

    static readonly Dictionary<AdEventKind, string> handlerNames = WithSourceHandlers(
        (AdEventKind.Reward, "onReward"),
        (AdEventKind.Loaded, "onAdLoad"),
        (AdEventKind.LoadFailed, "onAdLoadFail"),
        (AdEventKind.VideoStarted, "onAdVideoStartEvent"),
        (AdEventKind.VideoEnded, "onAdVideoEndEvent"),
        (AdEventKind.VideoClosed, "onAdVideoClosedEvent"),
        (AdEventKind.Clicked, "onAdClick"),
        (AdEventKind.AgainPlayStarted, "onRewardedVideoAdAgainPlayStart"),
        (AdEventKind.AgainPlayFailed, "onRewardedVideoAdAgainPlayFail"),
        (AdEventKind.AgainPlayEnded, "onRewardedVideoAdAgainPlayEnd"),
        (AdEventKind.AgainPlayClicked, "onRewardedVideoAdAgainPlayClicked"),
        (AdEventKind.AgainReward, "onAgainReward"));

    static readonly Dictionary<string, string> noExtra = new();

    /// <summary>The callback of the last show.</summary>
    public RewardVideoCallBack? rewardCallBack;

    public TopOnRewardVideo() : base(DefaultPlacementId) { }

    protected override AdFormat format => AdFormat.RewardedVideo;
    protected override IReadOnlyDictionary<AdEventKind, string> handlers => handlerNames;

    public void LoadRewardVideo()
    {
        mediation?.LoadRewardedVideo(placementId, noExtra);
        Log.Info("LoadRewardVideo-----------------------");
    }

    public bool IsReady()
    {
        var ready = mediation?.HasRewardedVideoReady(placementId) ?? false;
        Log.Info("ShowRewardVideo isready : " + ready);
        return ready;
    }

    public void ShowRewardVideo(RewardVideoCallBack callBack)
    {
        rewardCallBack = callBack;
        mediation?.ShowRewardedVideo(placementId);
        Log.Info("ShowRewardVideo");
    }

    protected override void Handle(AdEvent e)
    {
        if (e.kind == AdEventKind.Reward) rewardCallBack?.Invoke();
    }
}
