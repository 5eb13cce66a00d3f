using Vexa.Engine;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services;

/// <summary>
/// The analytics adapter: starts the analytics service with the build's app key and the channel, then reports
/// level starts, finishes and failures, pages, the player's level and custom events. The desktop edition is never
/// the editor, so every call reaches the service (the desktop's local event log unless another is set).
/// </summary>
public sealed class UmengSDK : Singleton<UmengSDK>
{
    /// <summary>Custom-event attribute that carries a plain event's label.</summary>
    public const string LabelAttribute = "label";

    static readonly Dictionary<string, string> noAttributes = new();

    IAnalyticsService? service;

    /// <summary>The analytics service; the desktop's local event log on this object unless one was set before.</summary>
    public IAnalyticsService Service
    {
        get => service ??= gameObject.AddComponent<LocalAnalytics>();
        set => service = value;
    }

    protected override void Start()
    {
        Log.Info("start umeng init");
        Service.Start(SDKManagerV2.Instance.SdkData?.umAndroidKey ?? "", Main.Instance.channelType.ToString());
        Log.Info("finish umeng init");
    }

    public void StartLevel(string levelId) => Service.StartLevel(levelId);
    public void FinishLevel(string levelId) => Service.FinishLevel(levelId);
    public void FailLevel(string levelId) => Service.FailLevel(levelId);

    public void PageBegin(string page) => Service.PageBegin(page);
    public void PageEnd(string page) => Service.PageEnd(page);
    public void PlayerLevel(int level) => Service.PlayerLevel(level);

    public void Event(string eventId) => Service.Event(eventId, noAttributes);
    public void Event(string eventId, string label) => Service.Event(eventId, new Dictionary<string, string> { [LabelAttribute] = label });
    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes) => Service.Event(eventId, attributes);
}
