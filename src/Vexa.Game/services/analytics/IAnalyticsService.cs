namespace Vexa.Game.Services;

/// <summary>What the analytics adapter needs of the analytics service. Calls come from the main thread.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service for this app and distribution channel.</summary>
    void Start(string appKey, string channelId);

    void StartLevel(string levelId);
    void FinishLevel(string levelId);
    void FailLevel(string levelId);

    void PageBegin(string page);
    void PageEnd(string page);
    void PlayerLevel(int level);

    /// <summary>A custom event with its attributes (none for a plain event).</summary>
    void Event(string eventId, IReadOnlyDictionary<string, string> attributes);
}
