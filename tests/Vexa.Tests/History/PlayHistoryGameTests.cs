/*
 * Plays the shipped game through GameSession and checks what ends up in the play history: a level
 * played until its time runs out, seven-score strings imported from an older settings.json, and a
 * history file that is not a database. Tests reach the main menu first, then call HistoryOf, which
 * waits for the store before anything is read. The import and damage tests start the game twice on
 * one folder, to show that the second start neither imports again nor tells the player again, and
 * delete that folder in a finally.
 */
using Vexa.Game.Core;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Utilities;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.Startup;

namespace Vexa.Tests.History;

/// <summary>The history in the shipped game: runs played by clicks, the import from an older data folder, a damaged file.</summary>
public sealed class PlayHistoryGameTests
{
    static PlayHistory HistoryOf(GameSession s)
    {
        // The runtime is made current before Instance is read, so that the history returned
        // belongs to this session.
        s.runtime.MakeCurrent();
        var history = PlayHistory.Instance;
        // Headless frames run far faster than real time, so wait for the worker in real time.
        Assert.True(history.WaitUntilReady(TimeSpan.FromSeconds(20)), "the play history did not open within 20 s");
        return history;
    }

    [Fact]
    public void ARunPlayedToTimeUpIsRecordedWithItsAnswersAndTheWorkoutDay()
    {
        var clock = new DateTime(2027, 4, 9, 20, 15, 0);
        // The override is static and outlives the session, so the finally block must clear it or
        // later tests would run on this frozen clock.
        Util.nowOverride = () => clock;
        try
        {
            using var s = new GameSession(language: "English").ToMainMenu();
            var history = HistoryOf(s);
            // Set before the level is played, because the finished run is expected to carry this
            // day as its workout day.
            history.workoutDay = new DateOnly(2027, 4, 9);
            var level = LevelRunTests.OpenLevelOne(s);
            for (int i = 0; i < 16; i++) LevelRunTests.Answer(s, level);
            LevelRunTests.Answer(s, level, wrong: true);
            LevelRunTests.Answer(s, level, wrong: true);
            Assert.Empty(history.AllRuns()); // not before the time is up
            Assert.True(s.RunUntil(() => s.state == GameState.ResultUI, 70f), "the level did not end within 70 s");

            var run = Assert.Single(history.AllRuns());
            // The expected stamp follows the time zone of the machine, while the local date does
            // not. At UTC-5, 20:15 on 9 April is 01:15 on 10 April in UTC, yet the run still
            // counts for 9 April. Sixteen right and two wrong answers give score 16, one star, 16
            // right and 2 wrong.
            Assert.Equal(new RunRecord(DateTime.SpecifyKind(clock, DateTimeKind.Local).ToUniversalTime(), new DateOnly(2027, 4, 9), 1,
                GameMode.Easy, LevelType.LevelBiggerNumber, 16, 1, 16, 2, new DateOnly(2027, 4, 9), false), run);
            Assert.True(s.RunToResult(6f));
            Assert.Equal("16,2027,4,9", s.StoredString("0type0mode0")); // the seven-score history as before, on the game's clock
            Assert.Single(history.AllRuns()); // the result screen adds none
        }
        finally { Util.nowOverride = null; }
    }

    [Fact]
    public void AnOlderDataFolderHasItsSevenScoreHistoriesImportedOnceAndItsSettingsKept()
    {
        var dir = TempFolder.NewPath("e2e");
        Directory.CreateDirectory(dir);
        var settings = Path.Combine(dir, "settings.json");
        // Each string key holds slot, type and mode, and each value holds score, year, month and
        // day. Two of the five values cannot be imported, the one with the impossible date and
        // "broken", which leaves three runs.
        File.WriteAllText(settings, """
            {"ints":{"showPrivacy":1,"sl1_0":2,"hstype0mode0":23,"hstype12mode1":30},
             "strings":{"0type0mode0":"14,2026,11,3","1type0mode0":"23,2026,11,4","2type0mode0":"5,2026,2,30",
                        "0type12mode1":"30,2027,1,2","0type5mode0":"broken"}}
            """);
        try
        {
            // The second pass reopens the same folder; importing again would give six runs instead
            // of three.
            for (int start = 0; start < 2; start++)
            {
                using var s = new GameSession(dir, language: "English").ToMainMenu();
                var runs = HistoryOf(s).AllRuns();
                // The comparison covers order as well, so the runs must come back from the oldest
                // date to the newest.
                Assert.Equal(new[]
                {
                    (new DateOnly(2026, 11, 3), 1, GameMode.Easy, LevelType.LevelBiggerNumber, 14, 0),
                    (new DateOnly(2026, 11, 4), 1, GameMode.Easy, LevelType.LevelBiggerNumber, 23, 2),
                    (new DateOnly(2027, 1, 2), 12, GameMode.Normal, LevelType.LevelSum, 30, 2),
                }, runs.Select(r => (r.localDate, r.levelId, r.mode, r.miniGame, r.score, r.stars)));
                Assert.All(runs, r => Assert.True(r.imported));
                // The old strings hold a score but no count of right answers, so the score stands
                // in for it.
                Assert.All(runs, r => Assert.Equal(r.score, r.right));
                Assert.Equal("14,2026,11,3", s.StoredString("0type0mode0"));
                Assert.Equal("5,2026,2,30", s.StoredString("2type0mode0")); // no such day: not imported, still kept
                Assert.Equal(23, s.StoredInt("hstype0mode0"));
            }
        }
        finally { TempFolder.Delete(dir); }
    }

    [Theory]
    [InlineData("English", "The play history could not be read and was kept as:", "OK")]
    [InlineData("ChineseSimplified", "游戏记录文件已损坏或被占用，已另存为：", "好的")]
    [InlineData("ChineseTraditional", "遊戲紀錄檔已損壞或被佔用，已另存為：", "好的")]
    public void ADamagedHistoryIsKeptAsideAndThePlayerIsToldOnceWhere(string language, string firstLine, string button)
    {
        var dir = TempFolder.NewPath("e2e");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, HistoryFile.FileName), "this is not a database");
        try
        {
            using (var s = new GameSession(dir, language: language, agreed: true).ToMainMenu())
            {
                var history = HistoryOf(s);
                // The store may become ready between frames, so the game gets two more to bring up
                // the message box.
                s.host.RunFrames(2);
                var copy = Assert.Single(Directory.GetFiles(dir, "history.db.damaged-*"));
                Assert.Equal("this is not a database", File.ReadAllText(copy));
                Assert.Equal(copy, history.damagedCopy);
                // A new store has taken the place of the damaged file, so runs can be kept again
                // in this same session.
                Assert.True(history.available);

                s.runtime.MakeCurrent();
                var box = UIManager.Instance.messageBoxUI!;
                Assert.True(box.IsShow());
                var lines = box.contentText!.text.Split('\n');
                Assert.Equal(firstLine, lines[0]);
                Assert.Equal(copy, lines[1]);
                Assert.Equal(button, box.okText!.text);
                s.Click(StartupFlowTests.PathOf(box.okButton!.gameObject));
                s.host.RunSeconds(0.5f);
                Assert.False(box.IsShow());
            }
            using (var s = new GameSession(dir, language: language).ToMainMenu())
            {
                // Called only for its wait: the absence of a box proves something only once the
                // store has opened and had time to report damage.
                HistoryOf(s);
                s.host.RunSeconds(0.5f);
                s.runtime.MakeCurrent();
                Assert.False(UIManager.Instance.messageBoxUI!.IsShow());
                // Still one copy, so the file that replaced the damaged one opened without being
                // set aside in turn.
                Assert.Single(Directory.GetFiles(dir, "history.db.damaged-*"));
            }
        }
        finally { TempFolder.Delete(dir); }
    }
}
