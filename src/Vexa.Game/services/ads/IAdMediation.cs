namespace Vexa.Game.Services.Ads;

/// <summary>
/// The ad-mediation network as the TopOn adapter reaches it: set-up, consent, initialisation, and load, ready check
/// and show of rewarded videos and interstitials by placement id. Every call and every reported event is on the main
/// thread. The game ships the desktop house ads behind it; tests use a recording double.
/// </summary>
public interface IAdMediation
{
    /// <summary>Names the distribution channel the traffic comes from.</summary>
    void SetChannel(string channel);
    void SetSubChannel(string subChannel);
    /// <summary>Key/value labels attached to every request.</summary>
    void SetCustomMap(IReadOnlyDictionary<string, string> map);
    /// <summary>Turns the network's own log lines on or off.</summary>
    void SetLogDebug(bool on);

    AdDataConsent GetDataConsent();
    bool IsEUTraffic();
    /// <summary>Finds out where the user is; <paramref name="answer"/> runs on the main thread.</summary>
    void GetUserLocation(Action<AdUserLocation> answer);
    /// <summary>Asks the user for consent to data use, in the network's own dialog.</summary>
    void ShowConsentDialog();
    /// <summary>Told about apps the network downloads for its advertisements: the step and its details.</summary>
    void SetDownloadListener(Action<AdDownloadStep, string> listener);

    /// <summary>Starts the network; exactly one of the two callbacks runs (the failure with its message).</summary>
    void Init(string appId, string appKey, Action onSuccess, Action<string> onFail);

    void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extra);
    bool HasRewardedVideoReady(string placementId);
    void ShowRewardedVideo(string placementId);

    void LoadInterstitial(string placementId, IReadOnlyDictionary<string, string> extra);
    bool HasInterstitialReady(string placementId);
    void ShowInterstitial(string placementId);

    /// <summary>Receives every event of one format's placements from now on.</summary>
    void Subscribe(AdFormat format, Action<AdEvent> handler);
    void Unsubscribe(AdFormat format, Action<AdEvent> handler);
}
