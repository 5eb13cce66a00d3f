/*
 * Runs the level manager, the controller and the canvas set-up on a simulated host and follows a
 * level from preparation to the result screen. Each test builds its own game, starts a level and
 * moves time on by running frames. Order matters: the clock stands still until UpdateLevelTime is
 * called once, which the tests do in place of a player's first answer. To reach time-up quickly
 * they then write a small curLevelTime and run one frame. Outcomes are read from the game state,
 * the sounds played, the recorded service calls and the stored integers.
 */
using Vexa.Game.Core;

namespace Vexa.Tests.Core;

public class LevelRunTests
{
    [Fact]
    public void StartLevelPreparesTheMiniGameWhileInactiveThenShowsIt()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        game.Start(21, GameMode.Normal, LevelType.LevelHandCount);
        // The log in calls gives the order of the steps: Init sees the object inactive, so showing
        // it must come after Init. Activating it earlier would record active=True and fail here.
        var probe = (ProbeLevel)lm.levelHandCount!;
        Assert.Equal(new[] { "Init Normal active=False", "Reset", "Start" }, probe.calls);
        Assert.True(probe.gameObject.activeSelf);
        Assert.Equal((20, 25, 30), (probe.oneStarScore, probe.twoStarScore, probe.threeStarScore));
        Assert.Same(lm.GetLevelData(LevelType.LevelHandCount, GameMode.Normal), lm.curLevelData);
        Assert.Equal((21, 60f, false), (lm.curLevel, lm.curLevelTime, lm.isPlaying));
        // The exact sequence is compared, so both ads must be requested before the level start is
        // reported, and nothing else may be called.
        Assert.Equal(new[] { "LoadInterAd", "LoadRewardVideo", "StartLevel 21" }, game.services.calls.Select(c => c.call));

        // Starting another type must hide the previous mini game's object, or two would be on
        // screen together.
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        Assert.False(probe.gameObject.activeSelf);
        Assert.True(lm.levelBiggerNumber!.gameObject.activeSelf);
    }

    [Fact]
    public void AnOutOfRangeTypeKeepsTheCurrentObjectAndHardKeepsTheThresholds()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        game.Start(21, GameMode.Easy, LevelType.LevelHandCount);
        var probe = (ProbeLevel)lm.levelHandCount!;
        // No level data exists for type 99, so null ends up in both the manager and the probe. The
        // thresholds stay at 15, 20 and 25 from the Easy start, where Normal would have given 20,
        // 25 and 30.
        game.Start(21, GameMode.Hard, (LevelType)99);
        Assert.True(probe.gameObject.activeSelf);
        Assert.Equal((15, 20, 25), (probe.oneStarScore, probe.twoStarScore, probe.threeStarScore));
        Assert.Null(probe.levelData);
        Assert.Null(lm.curLevelData);
    }

    [Fact]
    public void AnUnansweredLevelNeverCountsDown()
    {
        using var game = new CoreGame();
        game.Start(21, GameMode.Easy, LevelType.LevelHandCount);
        game.host.RunSeconds(5);
        Assert.Equal(60f, game.lm.curLevelTime);
        Assert.False(game.lm.isPlaying);
        Assert.Equal(GameState.PlayUI, game.ctrl.gameState);
    }

    /// <summary>
    /// The first answer takes a fixed 0.01 from the 60 seconds, giving 59.99. A penalty is
    /// subtracted at once, without waiting for a frame: 59.99 - 2 = 57.99. After that each frame
    /// takes its own length.
    /// </summary>
    [Fact]
    public void TheFirstAnswerTakesOneTickAtOnceAndAPenaltyTwoSeconds()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        game.Start(21, GameMode.Easy, LevelType.LevelHandCount);
        lm.UpdateLevelTime();
        Assert.True(lm.isPlaying);
        Assert.Equal(59.99f, lm.curLevelTime, 4);
        lm.ReduceSec(2, default);
        Assert.Equal(57.99f, lm.curLevelTime, 4);
        game.host.RunFrames(1);
        Assert.Equal(57.99f - game.host.frameTime, lm.curLevelTime, 3);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ALevelLastsSixtySecondsOfPlayAtAnyFrameRate(int fps)
    {
        using var game = new CoreGame(frameTime: 1f / fps);
        var lm = game.lm;
        game.Start(21, GameMode.Easy, LevelType.LevelHandCount);
        var started = game.time;
        lm.UpdateLevelTime();
        // The limit of 70 seconds leaves ten to spare, so a countdown that runs slow fails here
        // instead of looping on.
        Assert.True(game.RunUntil(() => game.ctrl.gameState == GameState.ResultUI, 70));
        // The lower bound allows for the 0.01 taken by the first answer. The upper bound allows
        // two and a half frames, about 0.083 s at 30 fps and 0.017 s at 144.
        Assert.InRange(game.time - started, 60 - 0.02, 60 + 2.5 / fps);
        Assert.Equal(0f, lm.curLevelTime);
        // Running on past the end shows that time-up fires once and is not repeated by later
        // frames.
        game.host.RunSeconds(3);
        Assert.Single(game.played, "timeup");
    }

    [Fact]
    public void APenaltyBeyondTheTimeLeftEndsTheLevelAtTheNextTickShowingZero()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        game.Start(21, GameMode.Easy, LevelType.LevelHandCount);
        lm.UpdateLevelTime();
        lm.curLevelTime = 1.5f;
        // The penalty neither clamps nor ends the level: 1.5 - 2 leaves -0.5 until the next tick,
        // which sets the time to zero and changes the state. Code reading curLevelTime between the
        // two can see a negative value.
        lm.ReduceSec(2, default);
        Assert.Equal(-0.5f, lm.curLevelTime, 4);
        game.host.RunFrames(1);
        Assert.Equal(0f, lm.curLevelTime);
        Assert.Equal(GameState.ResultUI, game.ctrl.gameState);
        game.host.RunSeconds(2);
        Assert.Single(game.played, "timeup");
        Assert.Equal(0f, lm.curLevelTime);
    }

    [Fact]
    public void TimeUpStoresTheStarsOfTheScoreReachedThen()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        lm.levelBiggerNumber!.score = 20;
        lm.UpdateLevelTime();
        // Less than one frame's length, so the next frame ends the level. It is set after
        // UpdateLevelTime because that call takes 0.01 itself.
        lm.curLevelTime = 0.001f;
        game.host.RunFrames(1);
        Assert.Equal(GameState.ResultUI, game.ctrl.gameState);
        Assert.Equal(2, game.StoredInt("sl1_0"));
        Assert.True(lm.IsLevelOpen(2, GameMode.Easy));
    }

    [Fact]
    public void LeavingThePlayScreenStopsTheCountdownAndStoresNothing()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        lm.levelBiggerNumber!.score = 30;
        lm.UpdateLevelTime();
        game.host.RunSeconds(1);
        game.ctrl.gameState = GameState.MainUI;
        // One frame passes before the time is sampled, so the countdown can notice the new state.
        // The 70 seconds that follow exceed the roughly 59 left, so a clock still running would
        // have reached time-up.
        game.host.RunFrames(1);
        var left = lm.curLevelTime;
        game.host.RunSeconds(70);
        Assert.Equal(left, lm.curLevelTime);
        // isPlaying stays true after leaving, so it does not tell whether the clock is running.
        Assert.True(lm.isPlaying);
        Assert.Equal(int.MinValue, game.StoredInt("sl1_0"));
        Assert.Empty(lm.GetLevelScore(LevelType.LevelBiggerNumber, GameMode.Easy)!.levelScoreDataSocre);
        Assert.DoesNotContain("timeup", game.played);
    }

    [Fact]
    public void AnInterstitialComesAtTheFirstLevelEndAndThenEverySecondOne()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        var results = new List<(bool ad, double resultAfter)>();
        // All four runs share one game, because the count that decides on the ad must carry over
        // from level to level.
        for (int run = 0; run < 4; run++)
        {
            game.Start(21, GameMode.Easy, LevelType.LevelHandCount);
            // Cleared after Start, which makes service calls of its own, so that only calls from
            // the level's end remain.
            game.services.calls.Clear();
            lm.UpdateLevelTime();
            lm.curLevelTime = 0.001f;
            game.host.RunFrames(1);
            var timeUp = game.time;
            // Held in a local so that the wait follows the routine of this run.
            var routine = lm.gameOverRoutine!;
            Assert.True(game.RunUntil(() => routine.isDone, 3));
            var ad = game.services.calls.Where(c => c.call == "ShowInterAd").ToList();
            if (ad.Count == 1) Assert.Equal(1.0, ad[0].time - timeUp, 1);
            results.Add((ad.Count == 1, Math.Round(game.time - timeUp, 1)));
        }
        // With an ad the routine takes 1.6 s and the ad shows after 1.0 s; without one it takes
        // 0.6 s.
        Assert.Equal(new[] { (true, 1.6), (false, 0.6), (true, 1.6), (false, 0.6) }, results);
        Assert.Equal(2, game.runtime.log.lines.Count(l => l.text == "展示广告哟"));
    }
}

public class GameStartupTests
{
    [Fact]
    public void TheGameSceneLoadsTablesAndRecordsWhenTheControllerStarts()
    {
        using var game = new CoreGame();
        Assert.Equal(21, game.lm.easyLevelDataList.Count);
        Assert.Equal(42, game.lm.levelScoreDic.Count);
        Assert.Equal(GameState.MainUI, game.ctrl.gameState);
    }

    [Fact]
    public void StartUpFitsTheCanvasToTheScreenShape()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        var ui = UICtrl.Instance;
        Assert.Equal(1f, ui.canvasScaler!.matchWidthOrHeight);
        game.runtime.device.screenWidth = 1080;
        game.runtime.device.screenHeight = 2400;
        ui.SetCanvasScaler();
        Assert.Equal(0f, ui.canvasScaler.matchWidthOrHeight);
        game.host.RunFrames(1);
        Assert.Equal(1080f, ui.CanvasWidth(), 1);
    }

    /// <summary>
    /// Width divided by height decides: 1080x1920 gives 0.5625 and matches height, 1080x2400 gives
    /// 0.45 and matches width. 540x960 has the first case's ratio at half the size, so only the
    /// shape counts.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(540, 960, 1f)]
    public void TheCanvasMatchesHeightUpToSixteenByNinePortrait(int width, int height, float match) =>
        Assert.Equal(match, UICtrl.MatchFor(width, height));
}

public class GameOverTests
{
    [Fact]
    public void TheStarsAreFixedAtTimeUpAndTheResultReadsTheScoreWhenItOpens()
    {
        using var game = new Vexa.Tests.Screens.Play.ScreenGame();
        var lm = game.lm;
        game.StartLevel();
        var level = game.level;
        lm.UpdateLevelTime();
        level.score = 20;
        lm.curLevelTime = 0.001f;
        game.host.RunFrames(1);
        Assert.Equal(GameState.ResultUI, game.state);
        Assert.Equal("timeup", game.played[^1]);
        Assert.True(game.playUI.timeUpRoot!.activeSelf);
        Assert.Equal(2, game.StoredInt("sl1_0"));
        Assert.False(game.host.IsActive(Vexa.Tests.Screens.Play.ScreenGame.Result));

        level.score = 26; // three stars' worth, but after the stars were fixed
        // Longer than the 1.6 s that a level end with an interstitial takes in the test above.
        game.host.RunSeconds(1.7f);
        Assert.True(game.host.IsActive(Vexa.Tests.Screens.Play.ScreenGame.Result));
        Assert.False(game.host.IsActive(Vexa.Tests.Screens.Play.ScreenGame.Play));
        Assert.Equal(new[] { true, true, false }, game.resultUI.stars.Select(s => s.gameObject.activeSelf));
        Assert.Equal(2, game.StoredInt("sl1_0"));
        // The score record is written later than the stars, so it holds 26 while the stored stars
        // still stand for 20.
        Assert.Equal(26, lm.GetLevelScore(LevelType.LevelBiggerNumber, GameMode.Easy)!.levelScoreDataSocre[^1].score);
        game.host.RunSeconds(0.5f);
        Assert.False(game.playUI.timeUpRoot.activeSelf);
    }
}
