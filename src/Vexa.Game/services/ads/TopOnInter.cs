/*
 * Passes load, ready-check and show requests for one placement id to the mediation. The inherited
 * code subscribes in Start and filters incoming events by that id, so Init must replace the
 * default id before a load.
 */
using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

/// <summary>The interstitial placement of TopOn. Its events are only logged; a rewarded video never stands in for it.</summary>
public sealed class TopOnInter : TopOnPlacement
{
    /// <summary>The placement used until the build's id is handed over.</summary>
    public const string DefaultPlacementId = "b5f1c0a2d3e4f7";

    /// <summary>
    /// An event whose kind has no entry here is dropped unlogged. A kind listed twice, or one
    /// already in SourceHandlers, makes Add throw while the type initialises.
    /// </summary>
    static readonly Dictionary<AdEventKind, string> handlerNames = WithSourceHandlers(
        (AdEventKind.Loaded, "onAdLoad"),
        (AdEventKind.LoadFailed, "onAdLoadFail"),
        (AdEventKind.Shown, "onShow"),
        (AdEventKind.ShowFailed, "onAdShowFail"),
        (AdEventKind.Clicked, "onAdClick"),
        (AdEventKind.Closed, "onAdClose"),
        (AdEventKind.PlaybackStarted, "startVideoPlayback"),
        (AdEventKind.PlaybackEnded, "endVideoPlayback"),
        (AdEventKind.PlaybackFailed, "failVideoPlayback"));

    static readonly Dictionary<string, string> noRewardedStandIn = new() { ["UseRewardedVideoAsInterstitial"] = "0" };

    public TopOnInter() : base(DefaultPlacementId) { }

    protected override AdFormat format => AdFormat.Interstitial;
    protected override IReadOnlyDictionary<AdEventKind, string> handlers => handlerNames;

    public void LoadInter() => mediation?.LoadInterstitial(placementId, noRewardedStandIn);

    /// <summary>
    /// Without a mediation the answer is false, so TopOnSDK.LoadInter goes on to LoadInter, which
    /// then does nothing.
    /// </summary>
    public bool IsReady()
    {
        var ready = mediation?.HasInterstitialReady(placementId) ?? false;
        Log.Info($"ad {placementId} isReady {ready}");
        return ready;
    }

    public void ShowInter() => mediation?.ShowInterstitial(placementId);
}
