/*
 * Stands in for the ad network behind IAdMediation, so tests can compare the exact calls an
 * adapter makes. Setup, load and show calls are written as text to calls, while readiness checks
 * and subscriptions leave no entry there. Tests set the answer fields before the adapter asks, and
 * Raise passes events to the handlers that Subscribe stored for the format. Callbacks run inside
 * the call that receives them, so no waiting is needed.
 */
using Vexa.Game.Services.Ads;

namespace Vexa.Tests.Services.Ads;

/// <summary>An ad mediation under the test's control: it records every call, answers as told and raises events on demand.</summary>
internal sealed class RecordingMediation : IAdMediation
{
    public readonly List<string> calls = new();
    public AdDataConsent consent = AdDataConsent.Unknown;
    /// <summary>The consent level once the user's location is known (null: unchanged).</summary>
    public AdDataConsent? consentAfterLocation;
    public AdUserLocation location = AdUserLocation.OutOfEU;
    public string? initFailure;
    /// <summary>
    /// Placement ids that count as loaded, shared by both formats. A load call does not add to it;
    /// the test does.
    /// </summary>
    public readonly HashSet<string> ready = new();
    public Action<AdDownloadStep, string>? downloadListener;
    Action<AdEvent>? rewarded, interstitial;

    public void SetChannel(string channel) => calls.Add("SetChannel " + channel);
    public void SetSubChannel(string subChannel) => calls.Add("SetSubChannel " + subChannel);
    public void SetCustomMap(IReadOnlyDictionary<string, string> map) => calls.Add("SetCustomMap " + Text(map));
    public void SetLogDebug(bool on) => calls.Add("SetLogDebug " + on);
    public AdDataConsent GetDataConsent() { calls.Add("GetDataConsent"); return consent; }
    /// <summary>
    /// Unknown gives false as well, since only InEU counts as EU traffic.
    /// </summary>
    public bool IsEUTraffic() { calls.Add("IsEUTraffic"); return location == AdUserLocation.InEU; }

    public void GetUserLocation(Action<AdUserLocation> answer)
    {
        calls.Add("GetUserLocation");
        // Consent changes before the answer is delivered, so a callback that asks for it again
        // sees the new level.
        consent = consentAfterLocation ?? consent;
        answer(location);
    }

    public void ShowConsentDialog() => calls.Add("ShowConsentDialog");

    public void SetDownloadListener(Action<AdDownloadStep, string> listener)
    {
        calls.Add("SetDownloadListener");
        downloadListener = listener;
    }

    public void Init(string appId, string appKey, Action onSuccess, Action<string> onFail)
    {
        calls.Add($"Init {appId} {appKey}");
        // Exactly one of the two callbacks runs, before Init returns; a non-null initFailure
        // selects the failure.
        if (initFailure == null) onSuccess();
        else onFail(initFailure);
    }

    public void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extra) => calls.Add($"LoadRewardedVideo {placementId} {Text(extra)}");
    public bool HasRewardedVideoReady(string placementId) => ready.Contains(placementId);
    public void ShowRewardedVideo(string placementId) => calls.Add("ShowRewardedVideo " + placementId);
    public void LoadInterstitial(string placementId, IReadOnlyDictionary<string, string> extra) => calls.Add($"LoadInterstitial {placementId} {Text(extra)}");
    public bool HasInterstitialReady(string placementId) => ready.Contains(placementId);
    public void ShowInterstitial(string placementId) => calls.Add("ShowInterstitial " + placementId);

    public void Subscribe(AdFormat format, Action<AdEvent> handler)
    {
        // Any format other than RewardedVideo lands in the interstitial list.
        if (format == AdFormat.RewardedVideo) rewarded += handler;
        else interstitial += handler;
    }

    public void Unsubscribe(AdFormat format, Action<AdEvent> handler)
    {
        if (format == AdFormat.RewardedVideo) rewarded -= handler;
        else interstitial -= handler;
    }

    /// <summary>The network reports an event to the format's subscribers.</summary>
    public void Raise(AdFormat format, AdEvent e) => (format == AdFormat.RewardedVideo ? rewarded : interstitial)?.Invoke(e);

    /// <summary>
    /// Sums both formats; a delegate without handlers is null and counts as 0.
    /// </summary>
    public int subscribers => (rewarded?.GetInvocationList().Length ?? 0) + (interstitial?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// Writes entries in the map's own order, such as {a=1,b=2}, and {} for an empty map; the
    /// expected call strings rely on this form.
    /// </summary>
    static string Text(IReadOnlyDictionary<string, string> map) => "{" + string.Join(",", map.Select(p => p.Key + "=" + p.Value)) + "}";
}
