/*
 * Writes each analytics call into a list as a line of text, so a test can compare both the calls
 * and their order.
 */
using Vexa.Game.Services;

namespace Vexa.Tests.Services;

/// <summary>An analytics service that records every call as one line.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<string> calls = new();

    public void Start(string appKey, string channelId) => calls.Add($"start {appKey} {channelId}");
    public void StartLevel(string levelId) => calls.Add("level start " + levelId);
    public void FinishLevel(string levelId) => calls.Add("level finish " + levelId);
    public void FailLevel(string levelId) => calls.Add("level fail " + levelId);
    public void PageBegin(string page) => calls.Add("page begin " + page);
    public void PageEnd(string page) => calls.Add("page end " + page);
    public void PlayerLevel(int level) => calls.Add("player level " + level);
    /// <summary>
    /// Attributes are joined in the order the dictionary gives them: item=hat and n=2 on event
    /// "buy" become "event buy [item=hat,n=2]", and no attributes leave "[]".
    /// </summary>
    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes) =>
        calls.Add($"event {eventId} [{string.Join(",", attributes.Select(a => a.Key + "=" + a.Value))}]");
}
