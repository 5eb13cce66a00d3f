using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

/// <summary>
/// One TopOn placement: its id and scenario label, and the network's events for it. It subscribes when it starts
/// and unsubscribes when destroyed; every event it knows is written to the log, and the subclasses act on the few
/// that matter. The scenario label is kept but not passed to the network.
/// </summary>
public abstract class TopOnPlacement : Component
{
    /// <summary>The events of both formats: the ad sources tried and the bids taken for a load.</summary>
    protected static readonly (AdEventKind kind, string handler)[] SourceHandlers =
    [
        (AdEventKind.SourceAttempt, "startLoadingADSource"),
        (AdEventKind.SourceFilled, "finishLoadingADSource"),
        (AdEventKind.SourceLoadFailed, "failToLoadADSource"),
        (AdEventKind.BiddingAttempt, "startBiddingADSource"),
        (AdEventKind.BiddingFilled, "finishBiddingADSource"),
        (AdEventKind.BiddingFailed, "failBiddingADSource"),
    ];

    public string placementId;
    public string scenarioId = "Default";
    /// <summary>The network (set with the scene).</summary>
    public IAdMediation? mediation;

    Action<AdEvent>? subscribed;

    protected TopOnPlacement(string defaultPlacementId) => placementId = defaultPlacementId;

    protected abstract AdFormat format { get; }

    /// <summary>The handler name of each event this placement logs.</summary>
    protected abstract IReadOnlyDictionary<AdEventKind, string> handlers { get; }

    /// <summary>Sets the placement id and the scenario label.</summary>
    public void Init(string pId, string sId)
    {
        placementId = pId;
        scenarioId = sId;
    }

    protected override void Start()
    {
        subscribed = OnEvent;
        mediation?.Subscribe(format, subscribed);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) mediation?.Unsubscribe(format, subscribed);
    }

    void OnEvent(AdEvent e)
    {
        if (e.placementId != placementId || !handlers.TryGetValue(e.kind, out var handler)) return;
        Log.Info(Describe(handler, e));
        Handle(e);
    }

    /// <summary>Acts on an event after its log line; most events only log.</summary>
    protected virtual void Handle(AdEvent e) { }

    internal static string Describe(string handler, AdEvent e) => e.isError
        ? $"Developer {handler} placement : {e.placementId} code : {e.errorCode} message : {e.errorMessage}"
        : $"Developer {handler} placement : {e.placementId} info : {(e.callbackInfo.Length > 0 ? e.callbackInfo : "{}")}";

    protected static Dictionary<AdEventKind, string> WithSourceHandlers(params (AdEventKind kind, string handler)[] own)
    {
        var all = new Dictionary<AdEventKind, string>();
        foreach (var (kind, handler) in SourceHandlers) all.Add(kind, handler);
        foreach (var (kind, handler) in own) all.Add(kind, handler);
        return all;
    }
}
