using System.Text.Json;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Services.Ads.House;

/// <summary>
/// The ad network of the desktop edition: house ads for the studio's other titles, shown in our own window. A load
/// fills after <see cref="loadDelay"/> seconds of frame time; a show opens the overlay (<see cref="HouseAdUI"/>): an
/// interstitial that can be closed after <see cref="interstitialCloseDelay"/> seconds, or a rewarded video of
/// <see cref="videoSeconds"/> seconds whose end earns the reward. Every event is raised on the main loop at its
/// moment. The house ads collect nothing, so there is no consent to ask for, and they download nothing (store
/// pages open in the browser).
/// </summary>
public sealed class HouseAds : Component, IAdMediation
{
    internal const string NotInitialised = "1001", NoPlacement = "1002", NotReady = "2001", AlreadyShowing = "2002", NoScreen = "2003";

    public float loadDelay = 0.5f;
    public float interstitialCloseDelay = 3f;
    public float videoSeconds = 6f;

    bool initialised, logDebug;
    string channel = "", subChannel = "";
    IReadOnlyDictionary<string, string> customMap = new Dictionary<string, string>();
    readonly List<Slot> slots = new();
    Action<AdEvent>? rewardedHandlers, interstitialHandlers;
    Showing? showing;

    /// <summary>A placement being filled or filled and waiting to show.</summary>
    sealed class Slot(AdFormat format, string placementId, double due)
    {
        public readonly AdFormat format = format;
        public readonly string placementId = placementId;
        public readonly double due = due;
        public bool ready;
        public VexaGameData? title;
    }

    /// <summary>True while the overlay shows one of these ads.</summary>
    public bool isShowing => showing != null;

    public void SetChannel(string channel) => this.channel = channel;
    public void SetSubChannel(string subChannel) => this.subChannel = subChannel;
    public void SetCustomMap(IReadOnlyDictionary<string, string> map) => customMap = map;
    public void SetLogDebug(bool on) => logDebug = on;

    public AdDataConsent GetDataConsent() => AdDataConsent.Nonpersonalized;
    public bool IsEUTraffic() => false;
    public void GetUserLocation(Action<AdUserLocation> answer) => answer(AdUserLocation.Unknown);
    public void ShowConsentDialog() => Log.Info("House ads: no personal data is used, nothing to consent to");
    public void SetDownloadListener(Action<AdDownloadStep, string> listener) { }

    public void Init(string appId, string appKey, Action onSuccess, Action<string> onFail)
    {
        if (appId.Length == 0 || appKey.Length == 0)
        {
            onFail("an app id and an app key are needed");
            return;
        }
        initialised = true;
        onSuccess();
    }

    public void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extra) => Load(AdFormat.RewardedVideo, placementId);
    public void LoadInterstitial(string placementId, IReadOnlyDictionary<string, string> extra) => Load(AdFormat.Interstitial, placementId);
    public bool HasRewardedVideoReady(string placementId) => Find(AdFormat.RewardedVideo, placementId) is { ready: true };
    public bool HasInterstitialReady(string placementId) => Find(AdFormat.Interstitial, placementId) is { ready: true };

    public void Subscribe(AdFormat format, Action<AdEvent> handler)
    {
        if (format == AdFormat.RewardedVideo) rewardedHandlers += handler;
        else interstitialHandlers += handler;
    }

    public void Unsubscribe(AdFormat format, Action<AdEvent> handler)
    {
        if (format == AdFormat.RewardedVideo) rewardedHandlers -= handler;
        else interstitialHandlers -= handler;
    }

    /// <summary>Starts filling a placement; a placement already filling or filled stays as it is.</summary>
    void Load(AdFormat format, string placementId)
    {
        if (!initialised || placementId.Length == 0)
        {
            Raise(format, new AdEvent(AdEventKind.LoadFailed, placementId, errorCode: initialised ? NoPlacement : NotInitialised,
                errorMessage: initialised ? "no placement id" : "the network is not initialised"));
            return;
        }
        if (Find(format, placementId) != null) return;
        slots.Add(new Slot(format, placementId, Time.unscaledTime + loadDelay));
        Trace($"load {format} {placementId}");
        Raise(format, new AdEvent(AdEventKind.SourceAttempt, placementId, Info(format, placementId, null)));
    }

    // Fills on frame time, so a load also completes while game time stands still.
    protected override void Update()
    {
        if (slots.Count == 0) return;
        var now = Time.unscaledTime;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.ready || now < slot.due) continue;
            slot.ready = true;
            slot.title = Main.Instance.GetRandomVexaGameData(); // none: the ad presents the studio itself
            var info = Info(slot.format, slot.placementId, slot.title);
            Trace($"filled {slot.format} {slot.placementId}");
            Raise(slot.format, new AdEvent(AdEventKind.SourceFilled, slot.placementId, info));
            Raise(slot.format, new AdEvent(AdEventKind.Loaded, slot.placementId, info));
        }
    }

    public void ShowInterstitial(string placementId)
    {
        var slot = Find(AdFormat.Interstitial, placementId);
        var view = View();
        var (code, message) = showing != null ? (AlreadyShowing, "another advertisement is showing")
            : slot is not { ready: true } ? (NotReady, "no interstitial is ready")
            : view == null ? (NoScreen, "there is no screen to show it on")
            : ("", "");
        if (code.Length > 0)
        {
            Raise(AdFormat.Interstitial, new AdEvent(AdEventKind.ShowFailed, placementId, errorCode: code, errorMessage: message));
            return;
        }
        var show = Open(slot!);
        view!.ShowInterstitial(slot!.title, interstitialCloseDelay, show);
        Raise(AdFormat.Interstitial, new AdEvent(AdEventKind.Shown, placementId, show.info));
    }

    /// <summary>Shows a filled rewarded video; without one nothing happens (the network reports no event for it).</summary>
    public void ShowRewardedVideo(string placementId)
    {
        var slot = Find(AdFormat.RewardedVideo, placementId);
        var view = View();
        if (showing != null || slot is not { ready: true } || view == null)
        {
            Log.Warning($"House ads: no rewarded video to show for {placementId}");
            return;
        }
        var show = Open(slot);
        view.ShowVideo(slot.title, videoSeconds, show);
        Raise(AdFormat.RewardedVideo, new AdEvent(AdEventKind.VideoStarted, placementId, show.info));
    }

    Showing Open(Slot slot)
    {
        slots.Remove(slot);
        showing = new Showing(this, slot.format, slot.placementId, slot.title, Info(slot.format, slot.placementId, slot.title));
        Trace($"show {slot.format} {slot.placementId}");
        return showing;
    }

    static HouseAdUI? View() => UIManager.Instance.houseAdUI;

    Slot? Find(AdFormat format, string placementId)
    {
        foreach (var slot in slots)
            if (slot.format == format && slot.placementId == placementId) return slot;
        return null;
    }

    void Raise(AdFormat format, AdEvent e) =>
        (format == AdFormat.RewardedVideo ? rewardedHandlers : interstitialHandlers)?.Invoke(e);

    /// <summary>The callback information of an event: where the advertisement came from, with the traffic's labels.</summary>
    string Info(AdFormat format, string placementId, VexaGameData? title)
    {
        var info = new Dictionary<string, string>
        {
            ["network"] = "house",
            ["format"] = format.ToString(),
            ["placement_id"] = placementId,
            ["adsource_id"] = "house_" + (title?.gameType.ToString() ?? "studio"),
            ["channel"] = channel,
            ["sub_channel"] = subChannel,
        };
        foreach (var (key, value) in customMap) info.TryAdd(key, value);
        return JsonSerializer.Serialize(info);
    }

    void Trace(string line)
    {
        if (logDebug) Log.Info("House ads: " + line);
    }

    /// <summary>One advertisement on the overlay: its clicks, its end and its closing become the network's events.</summary>
    sealed class Showing(HouseAds network, AdFormat format, string placementId, VexaGameData? title, string info) : IHouseAdListener
    {
        public readonly string info = info;

        public void OnAdClicked()
        {
            network.Raise(format, new AdEvent(AdEventKind.Clicked, placementId, info));
            if (title != null) Main.Instance.OpenGameOnMarket(title, false);
        }

        public void OnVideoFinished()
        {
            network.Raise(format, new AdEvent(AdEventKind.VideoEnded, placementId, info));
            network.Raise(format, new AdEvent(AdEventKind.Reward, placementId, info));
        }

        public void OnAdClosed()
        {
            if (network.showing == this) network.showing = null;
            network.Trace($"closed {format} {placementId}");
            network.Raise(format, new AdEvent(format == AdFormat.RewardedVideo ? AdEventKind.VideoClosed : AdEventKind.Closed, placementId, info));
        }
    }
}
