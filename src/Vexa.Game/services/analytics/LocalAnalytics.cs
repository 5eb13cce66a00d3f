using Vexa.Engine;

namespace Vexa.Game.Services;

/// <summary>
/// The desktop's analytics service: every report is a line of the event log "logs/analytics.jsonl" in the data
/// folder, nothing leaves the machine. Like the phone plug-in's own lifecycle component it also reports when the
/// app pauses, resumes and quits. The app key is logged masked.
/// </summary>
public sealed class LocalAnalytics : Component, IAnalyticsService
{
    /// <summary>The event log's file name in the data folder's logs.</summary>
    public const string FileName = "analytics.jsonl";

    EventLogFile? file;

    EventLogFile File => file ??= new EventLogFile(Path.Combine(Application.persistentDataPath, "logs", FileName));

    public void Start(string appKey, string channelId) =>
        File.Write("start", ("appKey", Secrets.Masked(appKey)), ("channel", channelId));

    public void StartLevel(string levelId) => File.Write("level_start", ("level", levelId));
    public void FinishLevel(string levelId) => File.Write("level_finish", ("level", levelId));
    public void FailLevel(string levelId) => File.Write("level_fail", ("level", levelId));

    public void PageBegin(string page) => File.Write("page_begin", ("page", page));
    public void PageEnd(string page) => File.Write("page_end", ("page", page));
    public void PlayerLevel(int level) => File.Write("player_level", ("level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes)
    {
        var fields = new (string key, string value)[attributes.Count + 1];
        fields[0] = ("id", eventId);
        int i = 1;
        foreach (var (key, value) in attributes) fields[i++] = (key, value);
        File.Write("event", fields);
    }

    protected override void OnApplicationPause(bool pauseStatus) => File.Write(pauseStatus ? "pause" : "resume");
    protected override void OnApplicationQuit() => File.Write("quit");
}
