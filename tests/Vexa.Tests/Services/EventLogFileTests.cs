/*
 * Writes events through EventLogFile into a temp folder and reads the files back from disk.
 * Covered are the shape of a line, the move of a full log to oldPath, and the quiet loss of an
 * event when the log cannot be written.
 */
using System.Globalization;
using System.Text.Json;
using Vexa.Game.Services;

namespace Vexa.Tests.Services;

/// <summary>The analytics event log on disk: one JSON object per line, a bounded size, failures that never throw.</summary>
public class EventLogFileTests
{
    /// <summary>
    /// Parses each line by itself, so an event spread over two lines throws here. The documents
    /// stay undisposed because their root elements are read afterwards.
    /// </summary>
    static JsonElement[] Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    [Fact]
    public void Each_event_is_one_line_of_time_event_and_fields_in_order()
    {
        using var dir = new TempFolder();
        var log = new EventLogFile(Path.Combine(dir.path, "logs", "analytics.jsonl"));
        // One second of slack keeps a time stored without fractions within the range.
        var before = DateTimeOffset.Now.AddSeconds(-1);
        log.Write("start", ("appKey", "****e1d4"), ("channel", "TapTap"));
        // The quotes and the line break must be escaped, or the event would not stay on one line.
        log.Write("event", ("id", "share"), ("title", "最强脑力 \"2\"\n"));
        log.Write("quit");

        var lines = Lines(log.path);
        Assert.Equal(["start", "event", "quit"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.All(lines, l => Assert.InRange(DateTimeOffset.Parse(l.GetProperty("time").GetString()!, CultureInfo.InvariantCulture), before, DateTimeOffset.Now));
        Assert.Equal([("appKey", "****e1d4"), ("channel", "TapTap")],
            lines[0].GetProperty("fields").EnumerateObject().Select(p => (p.Name, p.Value.GetString())));
        Assert.Equal("最强脑力 \"2\"\n", lines[1].GetProperty("fields").GetProperty("title").GetString());
        // An event without fields still carries an empty object; GetProperty would throw if it
        // were missing.
        Assert.Empty(lines[2].GetProperty("fields").EnumerateObject());
    }

    [Theory]
    [InlineData(1, 1, false)] // under the bound: one file
    [InlineData(3, 3, false)] // exactly at it
    [InlineData(4, 1, true)]  // the fourth line starts a new file, the full one is kept
    [InlineData(11, 2, true)] // only one old file, holding the three lines before the current ones
    public void The_log_moves_to_one_old_file_when_a_line_would_pass_the_bound(int events, int current, bool old)
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");
        // Measures one line, its ending included, so the bound can be set in lines. Levels 10 to
        // 20 all have two digits and keep the lines equally long. The probe is deleted because the
        // files are counted at the end.
        var probe = new EventLogFile(dir.File("probe.jsonl"));
        probe.Write("level_start", ("level", "10"));
        var lineBytes = new FileInfo(probe.path).Length;
        File.Delete(probe.path);

        var log = new EventLogFile(path, maxBytes: 3 * lineBytes);
        for (int i = 10; i < 10 + events; i++) log.Write("level_start", ("level", i.ToString(CultureInfo.InvariantCulture)));

        var levels = Lines(path).Select(l => l.GetProperty("fields").GetProperty("level").GetString()).ToArray();
        // With 11 events, levels 10 to 20, the moves come before 13, 16 and 19: the current file
        // holds 19 and 20, the old one 16 to 18, and earlier levels are gone.
        Assert.Equal(Enumerable.Range(10 + events - current, current).Select(i => i.ToString(CultureInfo.InvariantCulture)), levels);
        Assert.Equal(old, File.Exists(log.oldPath));
        if (old) Assert.Equal(3, Lines(log.oldPath).Length);
        Assert.Equal(old ? 2 : 1, Directory.GetFiles(dir.path).Length);
    }

    [Fact]
    public void A_log_that_cannot_be_written_drops_the_event_without_throwing()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("logs"), "a file where the folder should be");
        var log = new EventLogFile(Path.Combine(dir.path, "logs", "analytics.jsonl"));
        // The call is itself a check, as an exception leaving Write would fail the test.
        log.Write("start", ("channel", "TapTap"));
        Assert.False(File.Exists(log.path));
    }
}
