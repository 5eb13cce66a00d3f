/*
 * Drives the result screen in a headless game and checks what it shows, plays, stores and starts.
 * Most tests go through ResultOf, which starts a level, hides the play screen and opens the result
 * directly with a star count and a score, where -1 stars means the time ran out. They then click a
 * button of the card and read the outcome back from the level manager, the game state, the stored
 * keys and the recorded clips. Each test builds its own game and disposes it at the end. The final
 * test reaches the screen by playing until the countdown ends instead.
 */
using System.Globalization;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.Screens.Play;

namespace Vexa.Tests.Screens.Result;

public class ResultScreenTests
{
    const string Card = ScreenGame.Result + "/Card";
    const string Buttons = Card + "/Buttons";

    /// <summary>Starts a level and opens the result screen on it as the game-over routine does.</summary>
    static ScreenGame ResultOf(int id, GameMode gm, int star, int score, LevelType lt = LevelType.LevelBiggerNumber)
    {
        var game = new ScreenGame();
        game.StartLevel(id, gm, lt);
        game.host.RunSeconds(0.4f);
        // The managers are reached through static instances that belong to the current runtime, so
        // this game's runtime must be the current one before its screens are called.
        game.runtime.MakeCurrent();
        game.playUI.Hide();
        game.resultUI.Show(star, score);
        game.host.RunFrames(1); // the button row lays out the shown buttons
        // Drops the clips of the level start and of the opening itself, so a test sees only what
        // its own steps play. A test of the opening sound therefore can't use this helper.
        game.played.Clear();
        return game;
    }

    [Fact]
    public void A_time_up_shows_a_tip_and_skip_and_still_records_the_score()
    {
        // The history entry contains the date, so the day is pinned before the game records
        // anything; otherwise a run across midnight could compare two different days.
        using var time = PinnedTime.AtDefault();
        using var game = ResultOf(1, GameMode.Easy, -1, 14);
        var host = game.host;
        Assert.Equal(GameState.ResultUI, game.state);
        Assert.True(host.IsActive(Card + "/TimeUpRoot"));
        Assert.False(host.IsActive(Card + "/LevelCompleteRoot"));
        Assert.Equal("Time's Up!", host.TextOf(Card + "/ResultText"));
        var tip = host.TextOf(Card + "/TimeUpRoot/QuotesText");
        // The tip is drawn at random from three texts, so any one of them is accepted.
        Assert.Contains(tip, new[] { 1, 2, 3 }.Select(i => Localized(game, "result_timeup_tip_" + i)));
        Assert.True(host.IsActive(Buttons + "/SkipBtn"));
        Assert.False(host.IsActive(Buttons + "/NextBtn"));
        Assert.Equal("HightScore:14", host.TextOf(Card + "/HighScore/HightScoreText"));
        Assert.Equal("Right answers: 14", host.TextOf(Card + "/TimeUpRoot/ScoreText"));

        // The key is made of the entry's position in the history, the mini-game type and the mode:
        // the first entry of type 0 in mode 0.
        Assert.Equal(time.History(14), game.StoredString("0type0mode0"));
        // The high score has a key of its own, apart from the history entries, and a first score
        // of 14 becomes the high score at once.
        Assert.Equal(14, game.StoredInt("hstype0mode0"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(14, false)]
    public void A_time_up_without_a_single_right_answer_tells_how_to_score_instead_of_a_random_tip(int score, bool noScore)
    {
        using var game = ResultOf(1, GameMode.Easy, -1, score);
        // A set keeps each distinct tip once: with score 0 the 30 openings must leave exactly one
        // text, with a higher score only texts from the random three.
        var tips = new HashSet<string>();
        for (int i = 0; i < 30; i++) // the random tips, had they been drawn, would show among 30 openings
        {
            game.resultUI.Show(-1, score);
            tips.Add(game.host.TextOf(Card + "/TimeUpRoot/QuotesText")!);
        }
        var random = new[] { 1, 2, 3 }.Select(i => Localized(game, "result_timeup_tip_" + i)).ToHashSet();
        // The whole set is compared, so a single random tip among the 30 openings would fail the
        // case.
        if (noScore) Assert.Equal(["No right answers this time. Take a good look, then answer to score!"], tips);
        else Assert.Subset(random, tips);
        Assert.Equal("Time's Up!", game.host.TextOf(Card + "/ResultText"));
    }

    [Fact]
    public void The_result_plays_its_sound_on_opening()
    {
        // Built without ResultOf, which clears the recorded clips after opening the screen and
        // would erase the very sound under test.
        using var game = new ScreenGame();
        game.StartLevel();
        game.runtime.MakeCurrent();
        game.resultUI.Show(-1, 3);
        Assert.Equal(new[] { "lose" }, game.played);
        // Without this the list would still hold "lose" and the second comparison would see two
        // clips.
        game.played.Clear();
        game.resultUI.Show(2, 21);
        Assert.Equal(new[] { "win" }, game.played);
    }

    [Fact]
    public void A_two_star_win_shows_two_stars_popping_in_and_next()
    {
        using var game = ResultOf(1, GameMode.Easy, 2, 21);
        var host = game.host;
        Assert.True(host.IsActive(Card + "/LevelCompleteRoot"));
        Assert.False(host.IsActive(Card + "/TimeUpRoot"));
        // The stars are indexed from 0, so two earned stars activate indexes 0 and 1 and leave 2
        // hidden.
        var stars = game.resultUI.stars;
        Assert.True(stars[0].gameObject.activeSelf);
        Assert.True(stars[1].gameObject.activeSelf);
        Assert.False(stars[2].gameObject.activeSelf);
        Assert.Equal("Level Complete!", host.TextOf(Card + "/ResultText"));
        Assert.True(host.IsActive(Buttons + "/NextBtn"));
        Assert.False(host.IsActive(Buttons + "/SkipBtn"));
        // The stars pop in over time, so the full scale is checked only after a second has run.
        host.RunSeconds(1f);
        Assert.Equal(1f, stars[1].rectTransform.localScale.X, 3);
        Assert.Equal("Right answers: 21", host.TextOf(Card + "/LevelCompleteRoot/ScoreText"));
    }

    /// <summary>
    /// Steps the opening frame by frame and keeps each change of the score text and of the
    /// popped-star count, so the order of events is checked as well as the end state.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_win_celebrates_each_earned_star_in_turn_and_counts_the_score_up(int earned)
    {
        using var game = ResultOf(1, GameMode.Easy, earned, 24);
        var host = game.host;
        var page = Card + "/LevelCompleteRoot";
        var celebration = game.resultUI.celebration!;
        var confetti = game.resultUI.GetComponentInChildren<ParticleBurst>()!;
        // Only earned stars glow, and nothing has popped yet.
        for (int i = 0; i < 3; i++) Assert.Equal(i < earned, host.IsActive($"{page}/Stars/Glow{i + 1}"));
        Assert.Equal(0, celebration.poppedCount);
        Assert.False(confetti.isPlaying);
        // Starts with the text shown before the loop, so the first value of the count-up is kept
        // too; repeated texts are dropped below.
        var counted = new List<string> { host.TextOf(page + "/ScoreText")! };
        var starsPopped = new List<int>();
        // About 120 single frames, long enough for three stars, the count-up and the confetti to
        // finish.
        for (float t = 0; t < 2f; t += 1 / 60f)
        {
            host.RunFrames(1);
            var text = host.TextOf(page + "/ScoreText")!;
            if (counted[^1] != text) counted.Add(text);
            // Skips frames on which no further star has popped. The first frame is kept whatever
            // its count, so three earned stars give 0, 1, 2, 3, and two stars popping on one frame
            // would leave a gap.
            if (starsPopped.Count > 0 && starsPopped[^1] == celebration.poppedCount) continue;
            starsPopped.Add(celebration.poppedCount);
            // Reached only on the frame a star pops, so the confetti has to be playing at that
            // moment and not just some time later.
            if (celebration.poppedCount > 0) Assert.True(confetti.isPlaying, $"no confetti from star {celebration.poppedCount}");
        }
        // One star after another, each with its sound.
        Assert.Equal(Enumerable.Range(0, earned + 1), starsPopped);
        // Other clips may play during the opening, so only the star clips are counted, one for
        // each earned star.
        Assert.Equal(earned, game.played.Count(p => p == "Audio_star"));
        for (int i = 0; i < earned; i++) Assert.Equal(1f, game.resultUI.stars[i].rectTransform.localScale.X, 3);
        // The count rises through several values to the score and stays there; the confetti settles.
        var values = counted.Select(c => int.Parse(c["Right answers: ".Length..], CultureInfo.InvariantCulture)).ToList();
        // The first number must be well below 24 and more than five different texts must have
        // appeared, which rules out a score that is shown at once.
        Assert.True(values[0] < 6 && values.Count > 5, string.Join(" | ", counted));
        // Equal to its own sorted copy, so the count never steps back.
        Assert.Equal(values.Order(), values);
        Assert.Equal(24, values[^1]);
        Assert.False(confetti.isPlaying);
    }

    // finished level and mode, whether Next is offered, the level it starts and its mini-game
    [Theory]
    [InlineData(4, GameMode.Easy, true, 5, GameMode.Easy, LevelType.LevelSmallToLarge)]
    [InlineData(21, GameMode.Easy, true, 1, GameMode.Normal, LevelType.LevelBiggerNumber)]
    [InlineData(7, GameMode.Normal, true, 8, GameMode.Normal, LevelType.LevelColock)]
    [InlineData(21, GameMode.Normal, false, 0, GameMode.Normal, LevelType.LevelBiggerNumber)]
    public void Next_starts_the_following_level(int id, GameMode gm, bool offered, int nextId, GameMode nextMode, LevelType nextType)
    {
        // The finished game is of a type that no row expects next, so a next level that merely
        // kept the old mini-game would fail.
        using var game = ResultOf(id, gm, 3, 30, LevelType.LevelHandCount);
        Assert.Equal(offered, game.host.IsActive(Buttons + "/NextBtn"));
        // Level 21 in Normal has no successor, so the next-level values in that row are fillers
        // and are not checked.
        if (!offered) return;
        game.host.Click(Buttons + "/NextBtn");
        Assert.Equal(nextId, game.lm.curLevel);
        Assert.Equal(nextMode, game.lm.curLevelData!.gameMode);
        Assert.Equal(nextType, game.lm.curLevelData.levelType);
        Assert.Equal(GameState.PlayUI, game.state);
        Assert.False(game.host.IsActive(ScreenGame.Result));
        Assert.True(game.host.IsActive(ScreenGame.Play));
        // Only the first clip is checked: the click sounds before anything the new level may play.
        Assert.Equal("Audio_btn", game.played[0]);
    }

    [Fact]
    public void Replay_restarts_the_same_level_with_the_full_time()
    {
        using var game = ResultOf(1, GameMode.Easy, -1, 3);
        game.host.Click(Buttons + "/ReplayBtn");
        Assert.Equal(1, game.lm.curLevel);
        Assert.Equal(GameMode.Easy, game.lm.curLevelData!.gameMode);
        Assert.Equal(LevelType.LevelBiggerNumber, game.lm.curLevelData.levelType);
        // The countdown is back at its full 60 seconds, and the time box below must already show
        // it without a frame having run.
        Assert.Equal(60f, game.lm.curLevelTime);
        Assert.Equal("60", game.tp.timeText!.text);
        Assert.Equal(GameState.PlayUI, game.state);
        Assert.False(game.host.IsActive(ScreenGame.Result));
        // The time box is at its in-play position straight after the click, with no slide to wait
        // for.
        Assert.Equal(game.tp.timeEndPos, game.tp.timeTsf!.anchoredPosition3D);
    }

    [Fact]
    public void Main_menu_leaves_the_result_and_slides_the_boxes_out()
    {
        using var game = ResultOf(1, GameMode.Easy, 1, 15);
        game.host.Click(Buttons + "/MainBtn");
        Assert.Equal(GameState.MainUI, game.state);
        Assert.False(game.host.IsActive(ScreenGame.Result));
        Assert.True(game.host.IsActive("Canvas/MainUI/Root"));
        // Gives the slide time to finish, because the boxes must stand exactly at their start
        // positions.
        game.host.RunSeconds(0.35f);
        Assert.Equal(game.tp.timeStartPos, game.tp.timeTsf!.anchoredPosition3D);
        Assert.Equal(game.tp.progressStartPos, game.tp.progressTsf!.anchoredPosition3D);
    }

    [Fact]
    public void Statistics_open_over_the_result_which_stays()
    {
        using var game = ResultOf(1, GameMode.Easy, 2, 20);
        game.host.Click(Buttons + "/StatictisBtn");
        Assert.True(game.ui.statisticsUI!.IsShow());
        Assert.True(game.host.IsActive(ScreenGame.Result));
        // Opening the statistics leaves the game state alone, so the result is still the current
        // screen when they close.
        Assert.Equal(GameState.ResultUI, game.state);
        game.host.RunSeconds(0.35f);
        Assert.Equal(game.tp.timeStartPos, game.tp.timeTsf!.anchoredPosition3D);
    }

    /// <summary>
    /// The fake network runs the reward callback inside the show call, so the pass and the next
    /// level are in place as soon as the click returns.
    /// </summary>
    [Fact]
    public void A_granted_skip_passes_the_level_without_stars_and_starts_the_next_one()
    {
        using var game = ResultOf(4, GameMode.Easy, -1, 3, LevelType.LevenHanoi);
        game.host.Click(Buttons + "/SkipBtn");
        Assert.Equal(1, game.network.shown);
        // The skip button makes no click sound, unlike Next.
        Assert.DoesNotContain("Audio_btn", game.played);
        // The key is made of the level and the mode. A stored 0 means passed without stars, while
        // a level not passed has no value, and this 0 is enough to open level 5.
        Assert.Equal(0, game.StoredInt("sl4_0"));
        Assert.True(game.lm.IsLevelOpen(5, GameMode.Easy));
        Assert.Equal(5, game.lm.curLevel);
        Assert.Equal(LevelType.LevelSmallToLarge, game.lm.curLevelData!.levelType);
        Assert.False(game.host.IsActive(ScreenGame.Result));
        Assert.Equal("", game.StoredString("0type11mode0"));
    }

    [Fact]
    public void A_skip_without_the_reward_changes_nothing()
    {
        using var game = ResultOf(4, GameMode.Easy, -1, 3, LevelType.LevenHanoi);
        // The video is still shown and counted, but its callback doesn't run, so everything that
        // depends on the reward must stay as it was.
        game.network.grant = false;
        game.host.Click(Buttons + "/SkipBtn");
        Assert.Equal(1, game.network.shown);
        // StoredInt returns int.MinValue for a key that was never written, which tells "nothing
        // stored" from a stored 0.
        Assert.Equal(int.MinValue, game.StoredInt("sl4_0"));
        Assert.Equal(4, game.lm.curLevel);
        Assert.True(game.host.IsActive(ScreenGame.Result));
        Assert.Equal(GameState.ResultUI, game.state);
    }

    /// <summary>
    /// Level 21 in Normal has no next level to start, so a granted skip stores the pass and falls
    /// back to the level select.
    /// </summary>
    [Fact]
    public void A_skip_of_the_very_last_level_opens_the_level_select()
    {
        using var game = ResultOf(21, GameMode.Normal, -1, 3, LevelType.LevelHandCount);
        game.host.Click(Buttons + "/SkipBtn");
        Assert.Equal(0, game.StoredInt("sl21_1"));
        Assert.False(game.host.IsActive(ScreenGame.Result));
        Assert.True(game.host.IsActive("Canvas/LevelUI/Root"));
        Assert.Equal(GameState.LevelUI, game.state);
    }

    [Fact]
    public void A_real_run_to_time_up_records_its_score_in_the_history()
    {
        using var time = PinnedTime.AtDefault();
        using var game = new ScreenGame();
        // One second of play lets the countdown run out well within the three seconds that
        // RunUntil is given below.
        game.lm.levelTime = 1f;
        game.StartLevel();
        game.host.RunSeconds(0.4f);
        game.Answer(right: true);
        game.Answer(right: true);
        Assert.True(PlayScreenTests.RunUntil(game, () => game.host.IsActive(ScreenGame.Result), 3f));
        Assert.Equal(time.History(2), game.StoredString("0type0mode0"));
        Assert.Equal(int.MinValue, game.StoredInt("sl1_0")); // no stars: nothing beats the stored "not passed"
        Assert.True(game.host.IsActive(Card + "/TimeUpRoot"));
    }

    static string Localized(ScreenGame game, string key)
    {
        // The localization instance belongs to the current runtime, so the text is looked up in
        // this game's language.
        game.runtime.MakeCurrent();
        return Vexa.Game.Shell.Languages.Localization.Instance.GetString(key);
    }
}
