/*
 * Covers analytics reporting from both ends. The first test swaps a recording service into the
 * adapter, calls its report methods and compares the recorded calls in order. The second plays
 * level one through the real interface, once to a finish and once to a failure, then minimises and
 * restores the window. Its evidence is the JSON event log in the session's data folder, which
 * Events turns into short strings that can be compared.
 */
using System.Text.Json;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Services;

/// <summary>The analytics adapter and the desktop's event log in the shipped game (channel Google Play: no consent asked).</summary>
public class AnalyticsTests
{
    const string AppKey = "6a395964a82d41018399dd61"; // this build's key in SDKDataV2.json

    /// <summary>
    /// Turns every log line into the event name followed by its name=value fields, so a level start
    /// reads "level_start level=1". An event without fields would end in a space, which TrimEnd
    /// removes, leaving plain "pause". Field values must be JSON strings or null, because GetString
    /// throws on numbers.
    /// </summary>
    internal static string[] Events(GameSession s) =>
        File.ReadAllLines(Path.Combine(s.dataDir, "logs", LocalAnalytics.FileName))
            .Select(line =>
            {
                var e = JsonDocument.Parse(line).RootElement;
                var fields = e.GetProperty("fields").EnumerateObject().Select(f => f.Name + "=" + f.Value.GetString());
                return (e.GetProperty("event").GetString() + " " + string.Join(" ", fields)).TrimEnd();
            })
            .ToArray();

    [Fact]
    public void The_adapter_starts_the_service_with_the_builds_key_and_channel_and_passes_every_report_on()
    {
        using var s = new GameSession().ToMainMenu();
        s.runtime.MakeCurrent();
        var service = new RecordingAnalytics();
        var umeng = new GameObject("Analytics").AddComponent<UmengSDK>();
        // The recorder is assigned before the first frame runs, so the start call reaches it and
        // heads the expected list.
        umeng.Service = service;
        s.host.RunFrames(1);

        var table = new (Action call, string reported)[]
        {
            (() => umeng.StartLevel("3"), "level start 3"),
            (() => umeng.FinishLevel("3"), "level finish 3"),
            (() => umeng.FailLevel("12"), "level fail 12"),
            (() => umeng.PageBegin("Result"), "page begin Result"),
            (() => umeng.PageEnd("Result"), "page end Result"),
            (() => umeng.PlayerLevel(7), "player level 7"),
            (() => umeng.Event("share"), "event share []"),
            (() => umeng.Event("share", "qq"), "event share [label=qq]"),
            (() => umeng.Event("buy", new Dictionary<string, string> { ["item"] = "skip", ["n"] = "2" }), "event buy [item=skip,n=2]"),
        };
        foreach (var (call, _) in table) call();
        // Compares the whole list, so a second start, a lost report or a changed order fails the
        // test.
        Assert.Equal(["start " + AppKey + " GooglePlay", .. table.Select(t => t.reported)], service.calls);
        Assert.True(s.Logged("start umeng init"));
        Assert.True(s.Logged("finish umeng init"));
    }

    [Fact]
    public void A_level_run_reports_its_start_its_finish_and_its_failure_and_the_app_its_pauses()
    {
        using var s = new GameSession(language: "English").ToMainMenu();
        var level = LevelRunTests.OpenLevelOne(s);
        for (int i = 0; i < 22; i++) LevelRunTests.Answer(s, level); // two stars
        Assert.True(s.RunToResult(62f)); // past the first level end's interstitial

        s.runtime.MakeCurrent();
        s.Click(Startup.StartupFlowTests.PathOf(UICtrl.Instance.resultUI!.replayBtn!.gameObject));
        // One answer is given in the replay, then time runs until the result screen opens; that
        // run is logged as level_fail.
        LevelRunTests.Answer(s, level);
        Assert.True(s.RunUntil(() => s.IsActive("Canvas/ResultUI/Root") && s.state == GameState.ResultUI, 62f));
        // A frame runs after each window change, so pause and resume are logged as two events.
        s.host.SetMinimised(true);
        s.host.RunFrames(1);
        s.host.SetMinimised(false);
        s.host.RunFrames(1);

        Assert.Equal(
            ["start appKey=****e1d4 channel=GooglePlay", "level_start level=1", "level_finish level=1",
             "level_start level=1", "level_fail level=1", "pause", "resume"],
            Events(s));
        Assert.DoesNotContain(AppKey, File.ReadAllText(Path.Combine(s.dataDir, "logs", LocalAnalytics.FileName)));
    }
}
