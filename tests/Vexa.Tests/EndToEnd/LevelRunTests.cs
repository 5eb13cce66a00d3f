/*
 * Drives whole runs of the game through a GameSession, clicking objects by path and advancing the
 * host's clock, then checks state, score, played sounds and stored keys. OpenLevelOne has to come
 * first, as it brings the session from the main menu into the level that Answer then plays one
 * click at a time. The long test disposes its first session and starts a second on the same
 * folder, so stored progress is the link between the two. The other tests look at the moment the
 * time runs out and at a level left early.
 */
using System.Globalization;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Game.Screens;
using Vexa.Tests.Startup;

namespace Vexa.Tests.EndToEnd;

/// <summary>A player's road through the shipped game: menu, level select, a level played by clicks, the result,
/// and what the next start reads back.</summary>
public sealed class LevelRunTests
{
    const string Menu = GameSession.MainMenu;
    const int RightAnswers = 22; // 2 stars on Easy level 1 (20 / 25 for two / three)

    /// <summary>
    /// The session is made current before the static UICtrl.Instance is read, so that the panel
    /// comes from the session passed in even in a test that starts two.
    /// </summary>
    static LevelUI LevelSelect(GameSession s) { s.runtime.MakeCurrent(); return UICtrl.Instance.levelUI!; }

    /// <summary>From the menu into Easy level 1 of a fresh install.</summary>
    internal static LevelBiggerNumber OpenLevelOne(GameSession s)
    {
        s.Click(Menu + "/PlayBtn");
        s.host.RunSeconds(0.6f); // the level select's slide-in
        var item = LevelSelect(s).LevelItems[0];
        Assert.Equal(LevelType.LevelBiggerNumber, item.levelType);
        Assert.True(item.IsOpen);
        s.Click(StartupFlowTests.PathOf(item.gameObject));
        Assert.Equal(GameState.PlayUI, s.state);
        var level = (LevelBiggerNumber)s.lm.GetLevelObject(LevelType.LevelBiggerNumber)!;
        Assert.True(level.gameObject.activeInHierarchy);
        return level;
    }

    /// <summary>Reads the shown numbers and clicks the biggest (or, with <paramref name="wrong"/>, the smallest).</summary>
    internal static void Answer(GameSession s, LevelBiggerNumber level, bool wrong = false)
    {
        // A pick of -1 means nothing is chosen yet, so the first active item is taken whatever its
        // number and the starting best of 0 is never compared. With 7, 12 and 9 shown, index 1 is
        // picked, or index 0 when wrong is set. The comparisons are strict, so of equal numbers
        // the first stays.
        int pick = -1, best = 0;
        for (int i = 0; i < level.items.Length; i++)
        {
            var item = level.items[i];
            // Inactive items are neither parsed nor clicked. At least one must be active, or pick
            // stays -1 and the indexing below throws.
            if (!item.gameObject.activeInHierarchy) continue;
            var shown = int.Parse(item.numberText!.text, CultureInfo.InvariantCulture);
            if (pick < 0 || (wrong ? shown < best : shown > best)) (pick, best) = (i, shown);
        }
        s.Click(StartupFlowTests.PathOf(level.items[pick].btn!.gameObject));
        // Gives the level a quarter second to take the answer, since the next call reads the
        // numbers from the items again.
        s.host.RunSeconds(0.25f);
    }

    [Fact]
    public void AFreshInstallPlaysLevelOneToTimeUpAndTheNextStartReadsItBack()
    {
        var dir = TempFolder.NewPath("e2e");
        using var time = PinnedTime.AtDefault();
        try
        {
            // The block disposes this session before the next one opens the same folder.
            using (var s = new GameSession(dir, language: "English").ToMainMenu())
            {
                var level = OpenLevelOne(s);
                for (int i = 0; i < RightAnswers; i++) Answer(s, level);
                Assert.Equal(RightAnswers, level.score);
                Assert.True(s.lm.isPlaying);
                // Taken just before the wrong answer. Answer itself runs only about a quarter
                // second of game time, so a drop of more than 2 seconds has to come from the
                // penalty.
                var before = s.lm.curLevelTime;
                Answer(s, level, wrong: true);
                Assert.Equal(RightAnswers, level.score);
                Assert.True(s.lm.curLevelTime < before - 2f); // the penalty

                Assert.True(s.RunUntil(() => s.state == GameState.ResultUI, 60f));
                Assert.Contains("timeup", s.played);
                Assert.True(s.RunUntil(() => s.IsActive(GameSession.HouseAd), 2f)); // the first level end shows the interstitial
                Assert.True(s.RunToResult(6f));
                // A score of 22 lies between the 20 needed for two stars and the 25 for three.
                Assert.Equal(2, s.StoredInt("sl1_0"));
                Assert.Equal(RightAnswers, s.StoredInt("hstype0mode0"));
                Assert.Equal(time.History(RightAnswers), s.StoredString("0type0mode0"));
                Assert.False(s.HasKey("1type0mode0"));
                Assert.Equal("HightScore:22", s.TextOf("Canvas/ResultUI/Root/Card/HighScore/HightScoreText"));

                s.runtime.MakeCurrent();
                s.Click(StartupFlowTests.PathOf(UICtrl.Instance.resultUI!.nextBtn!.gameObject));
                Assert.Equal(GameState.PlayUI, s.state);
                Assert.Equal(2, s.lm.curLevel);
                Assert.True(s.lm.GetLevelObject(LevelType.LevelBiggerNumber2)!.gameObject.activeInHierarchy);
                Assert.False(level.gameObject.activeInHierarchy);
            }

            // Only the folder carries over from the first session, so the stars, open levels and
            // high score below have to come from what was stored in it.
            using var next = new GameSession(dir, language: "English", seed: 5).ToMainMenu();
            var lm = next.lm;
            Assert.Equal(2, lm.GetLevelStar(1, GameMode.Easy));
            Assert.True(lm.IsLevelOpen(2, GameMode.Easy));
            Assert.False(lm.IsLevelOpen(3, GameMode.Easy));
            // Equals the stars of level 1 alone, so no other level may have gained any.
            Assert.Equal(2, lm.GetTotalStar());
            Assert.Equal(RightAnswers, lm.GetHightScore(LevelType.LevelBiggerNumber, GameMode.Easy));

            next.Click(Menu + "/PlayBtn");
            next.host.RunSeconds(0.6f);
            var items = LevelSelect(next).LevelItems;
            Assert.True(items[1].IsOpen);
            Assert.False(items[2].IsOpen);
            Assert.Equal(2, CountLitStars(items[0]));

            next.runtime.MakeCurrent();
            var stats = UICtrl.Instance.statisticsUI!;
            stats.Show(LevelType.LevelBiggerNumber, GameMode.Easy);
            next.host.RunFrames(2);
            var bars = stats.scoreItems;
            Assert.Equal(RightAnswers.ToString(CultureInfo.InvariantCulture), bars[0].scoreText!.text);
            Assert.True(bars[0].barImage!.fillAmount > 0f);
        }
        finally { TempFolder.Delete(dir); }
    }

    static int CountLitStars(LevelItem item)
    {
        int lit = 0;
        // A star counts as lit only when its object is active and its own component is enabled, so
        // turning off either one makes it unlit.
        foreach (var star in item.stars) if (star.gameObject.activeInHierarchy && star.enabled) lit++;
        return lit;
    }

    [Fact]
    public void TimesUpStaysInViewForASecondBeforeTheInterstitialCoversIt()
    {
        using var s = new GameSession(language: "English").ToMainMenu();
        var level = OpenLevelOne(s);
        Answer(s, level);
        Assert.True(s.RunUntil(() => s.state == GameState.ResultUI, 61f), "the level never timed up");
        var timeUp = s.time;
        s.runtime.MakeCurrent();
        var banner = UICtrl.Instance.playUI!.timeUpRoot!;
        var lastAnswer = level.items[0].btn!.gameObject;
        // Stops at whichever comes first: the interstitial, the banner going or the first answer
        // button going. The next assertion then tells a proper end from an early disappearance or
        // a timeout.
        Assert.True(s.RunUntil(() => s.IsActive(GameSession.HouseAd) || !banner.activeInHierarchy || !lastAnswer.activeInHierarchy, 3f));
        Assert.True(s.IsActive(GameSession.HouseAd), "the banner or the board went before the interstitial came");
        // The thousandth of a second allows for rounding in the summed frame times, so 0.9995 s
        // still passes.
        Assert.True(s.time - timeUp >= 1.0 - 1e-3, $"the interstitial came {s.time - timeUp:0.00} s after time-up");
        Assert.True(banner.activeInHierarchy);
        Assert.Equal("Time's Up!", s.TextOf(StartupFlowTests.PathOf(banner) + "/TimeUpBg/TimeUpText"));
    }

    [Fact]
    public void LeavingThroughTheMainMenuButtonStoresNothing()
    {
        using var s = new GameSession(language: "English").ToMainMenu();
        var level = OpenLevelOne(s);
        for (int i = 0; i < 5; i++) Answer(s, level);
        s.Click("Canvas/PlayUI/Root/TopCard/MainUIBtn");
        Assert.True(s.RunUntil(() => s.IsActive(Menu), 2f));
        Assert.Equal(GameState.MainUI, s.state);

        // Longer than the minute a level lasts, so a countdown still running behind the menu would
        // end here and show up as a state change, the timeup sound or a stored key.
        s.host.RunSeconds(65f);
        Assert.Equal(GameState.MainUI, s.state);
        Assert.DoesNotContain("timeup", s.played);
        Assert.False(s.HasKey("sl1_0"));
        Assert.False(s.HasKey("hstype0mode0"));
        Assert.False(s.HasKey("0type0mode0"));
    }
}
