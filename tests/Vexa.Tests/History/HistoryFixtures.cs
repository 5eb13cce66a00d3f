using Microsoft.Data.Sqlite;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.History;

/// <summary>Runs to record and a look at a history file from outside the store.</summary>
static class Runs
{
    public static RunRecord Of(int score, DateOnly day, LevelType game = LevelType.LevelBiggerNumber, GameMode mode = GameMode.Easy,
        int hour = 12, DateOnly? workout = null, bool imported = false) =>
        new(DateTime.SpecifyKind(day.ToDateTime(new TimeOnly(hour, 0)), DateTimeKind.Utc), day, 1, mode, game, score,
            Math.Max(0, LevelBase.StarsFor(score, 15, 20, 25)), score, 3, workout, imported);

    /// <summary>A scalar from the file through a connection of its own.</summary>
    public static object? Ask(string file, string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}

/// <summary>
/// A real headless game whose scene holds only the play history, on a data folder and in a time zone of the
/// test's choice, with the game's clock seam set by the test (and put back when it ends).
/// </summary>
sealed class HistoryGame : IDisposable
{
    sealed class Content(TimeZoneInfo zone) : IGameContent
    {
        public string startScene => "History";
        public void Install(GameRuntime runtime, HostOptions options) =>
            runtime.scenes.Register("History", _ => new GameObject(nameof(PlayHistory)).AddComponent<PlayHistory>().zone = zone);
    }

    public readonly HeadlessHost host;
    DateTime? clock;

    /// <param name="dataDir">The data folder holding the history file.</param>
    /// <param name="zone">The time zone the history dates runs in (UTC when null).</param>
    /// <param name="localNow">The game's local clock, pinned (the system's when null).</param>
    /// <param name="waitForOpen">Wait (up to 20 s) for the file to open before going on.</param>
    public HistoryGame(string dataDir, TimeZoneInfo? zone = null, DateTime? localNow = null, bool waitForOpen = true)
    {
        clock = localNow;
        Util.nowOverride = localNow == null ? null : () => clock!.Value;
        host = new HeadlessHost(new HostOptions { dataDir = dataDir }, new Content(zone ?? TimeZoneInfo.Utc));
        host.RunFrames(1);
        if (waitForOpen) Assert.True(history.WaitUntilReady(TimeSpan.FromSeconds(20)), "the play history did not open within 20 s");
    }

    public PlayHistory history { get { host.runtime.MakeCurrent(); return PlayHistory.Instance; } }

    /// <summary>Sets the game's local clock.</summary>
    public DateTime now
    {
        set { clock = value; Util.nowOverride = () => clock!.Value; }
    }

    public void Dispose()
    {
        host.Dispose();
        Util.nowOverride = null;
    }
}
