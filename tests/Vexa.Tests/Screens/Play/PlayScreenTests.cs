/*
 * Plays the play screen in a headless game and checks its texts, the sliding time and progress
 * boxes, the milestone nudges, the floating penalty, the time-up banner and the way out to the
 * main menu. Tests start a level through ScreenGame, usually run 0.4 s so that the boxes have slid
 * in, and then answer or click. Motions are checked by advancing the game's clock in steps and
 * reading positions, colours and played clips between them. Settings such as the level time have
 * to be made before StartLevel.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Game.Screens;

namespace Vexa.Tests.Screens.Play;

public class PlayScreenTests
{
    static Vector3 At(RectTransform? rt) => rt!.anchoredPosition3D;

    /// <summary>
    /// The start positions are read before the level starts, since the end positions are expected
    /// as fixed distances from them: 180 to the right for the time box and 140 to the left for the
    /// progress box.
    /// </summary>
    [Fact]
    public void A_level_start_fills_the_texts_and_slides_both_boxes_in_over_0_3_s()
    {
        using var game = new ScreenGame();
        var tp = game.tp;
        var timeStart = At(tp.timeTsf);
        var progressStart = At(tp.progressTsf);
        game.StartLevel(7, GameMode.Easy, LevelType.LevelBiggerNumber);

        Assert.Equal(GameState.PlayUI, game.state);
        Assert.Equal("Level 7", game.host.TextOf(ScreenGame.Play + "/TopCard/Titles/LevelText"));
        Assert.Equal("Tap the biggest number.", game.host.TextOf(ScreenGame.Play + "/TopCard/Titles/TargetText"));
        Assert.Equal("60", tp.timeText!.text);
        Assert.Equal("Progress", tp.progressText!.text);
        // The bar starts full and empties as the score grows.
        Assert.Equal(1f, tp.progressBar!.fillAmount);
        Assert.False(game.host.IsActive(ScreenGame.Play + "/TimeUpRoot"));

        // Half of the 0.3 s slide: the box must not have arrived yet. The next step brings the
        // total to 0.35 s, just past the end.
        game.host.RunSeconds(0.15f);
        Assert.NotEqual(timeStart + TimeAndProgress.TimeSlide, At(tp.timeTsf));
        game.host.RunSeconds(0.2f);
        Assert.Equal(timeStart + new Vector3(180, 0, 0), At(tp.timeTsf));
        Assert.Equal(progressStart + new Vector3(-140, 0, 0), At(tp.progressTsf));
        Assert.DoesNotContain("Audio_star", game.played);
    }

    /// <summary>
    /// Uses Normal, whose seven buttons, Item0 to Item6, are each measured. Canvas rects count y
    /// downwards here, so lying below a widget means a y greater than its yMax, and 1920 is the
    /// canvas's lower edge.
    /// </summary>
    [Fact]
    public void The_mini_game_buttons_lie_in_the_level_area_below_the_boxes()
    {
        using var game = new ScreenGame();
        game.StartLevel(1, GameMode.Normal);
        game.host.RunSeconds(0.4f);
        var boxes = game.host.CanvasRectOf(ScreenGame.Play + "/TimeAndProgress/ProgressBox")!.Value;
        var card = game.host.CanvasRectOf(ScreenGame.Play + "/TopCard")!.Value;
        for (int i = 0; i < 7; i++)
        {
            var item = game.host.CanvasRectOf($"{ScreenGame.Level}/Item{i}")!.Value;
            Assert.True(item.y > boxes.yMax && item.y > card.yMax, $"Item{i} overlaps the top widgets");
            Assert.True(item.yMax <= 1920, $"Item{i} runs off the bottom");
        }
    }

    [Fact]
    public void The_shown_boxes_line_up_with_the_top_card_and_never_meet()
    {
        using var game = new ScreenGame();
        game.StartLevel();
        // The boxes only line up with the card once they have slid in, so the 0.4 s must pass
        // before measuring.
        game.host.RunSeconds(0.4f);
        RectF Rect(string name) => game.host.CanvasRectOf(ScreenGame.Play + name)!.Value;
        var card = Rect("/TopCard");
        var time = Rect("/TimeAndProgress/TimeBox");
        Assert.Equal(card.x, time.x, 1);
        Assert.Equal(card.xMax, Rect("/TimeAndProgress/ProgressBox").xMax, 1);

        // The largest milestone nudge brings the progress box closest to the time box.
        game.runtime.MakeCurrent();
        var tp = game.tp;
        // Sets the two-star position by hand, which spares playing to that score; the frame after
        // it lets the rects follow.
        tp.progressTsf!.anchoredPosition3D = tp.progressEndPos + new Vector3(StarProgress.OffsetAtTwoStars, 0, 0);
        game.host.RunFrames(1);
        Assert.True(Rect("/TimeAndProgress/ProgressBox").x > time.xMax, "the nudged progress box runs into the time box");
    }

    /// <summary>
    /// Presses each wrong tile in turn and measures the penalty text both at the start of its rise
    /// and 0.5 s later at its end, since either end of the path could touch something.
    /// </summary>
    [Fact]
    public void The_penalty_text_keeps_clear_of_the_tiles_cross_and_the_timer_and_stays_on_screen()
    {
        using var game = new ScreenGame();
        game.StartLevel();
        game.host.RunSeconds(0.4f);
        RectF Rect(string path) => game.host.CanvasRectOf(path)!.Value;
        // The comparisons are strict, so rects that only share an edge do not count as
        // overlapping.
        static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
        // Found once before the loop, which therefore relies on wrong answers leaving the numbers
        // in their places.
        var best = game.ButtonIndex(biggest: true);
        for (int i = 0; i < game.level.numberList.Count; i++)
        {
            if (i == best) continue;
            var tile = $"{ScreenGame.Level}/Item{i}";
            game.host.Click(tile);
            var badge = Rect(tile + "/Face/Error/Badge");
            foreach (var moment in new[] { "start", "end" })
            {
                if (moment == "end") game.host.RunSeconds(0.5f);
                var text = Rect(ScreenGame.Play + "/HUDText/ReduceSecRoot/ReduceSecText");
                var timer = Rect(ScreenGame.Play + "/TimeAndProgress/TimeBox");
                Assert.False(Overlap(text, badge), $"tile {i} at the {moment}: the text covers the cross");
                Assert.False(Overlap(text, timer), $"tile {i} at the {moment}: the text covers the timer");
                Assert.True(text.x >= 0 && text.y >= 0 && text.xMax <= 1080 && text.yMax <= 1920, $"tile {i} at the {moment}: off screen");
            }
        }
    }

    /// <summary>
    /// Walks the score through all its milestones: half way at 10, then one, two and three stars at
    /// 15, 20 and 25. The first three each play the star sound and the last plays none.
    /// </summary>
    [Fact]
    public void Right_answers_move_the_bar_and_each_milestone_nudges_the_box_with_a_star_sound()
    {
        using var game = new ScreenGame();
        game.StartLevel(); // Easy level 1: 15 / 20 / 25, half way at 10
        game.host.RunSeconds(0.4f);
        var tp = game.tp;
        for (int i = 0; i < 9; i++) game.Answer(right: true);
        Assert.Equal(9, game.level.score);
        // The first ten answers empty half the bar, 0.05 each, so nine leave 1 - 0.45 = 0.55.
        Assert.Equal(1 - 0.45f, tp.progressBar!.fillAmount, 4);
        Assert.DoesNotContain("Audio_star", game.played);

        game.Answer(right: true);
        Assert.Equal(0.5f, tp.progressBar.fillAmount, 4);
        Assert.Single(game.played, "Audio_star");
        // Gives the nudge time to finish before its end position is compared exactly.
        game.host.RunSeconds(0.35f);
        Assert.Equal(tp.progressEndPos + new Vector3(-54, 0, 0), At(tp.progressTsf));

        // One and two stars nudge further in from the shown position; three stars fill the bar silently.
        for (int i = 0; i < 5; i++) game.Answer(right: true);
        // Score 15, one star: the second sound after the one at half way.
        Assert.Equal(2, game.played.Count(p => p == "Audio_star"));
        for (int i = 0; i < 5; i++) game.Answer(right: true);
        Assert.Equal(3, game.played.Count(p => p == "Audio_star"));
        game.host.RunSeconds(0.35f);
        // The nudge is measured from the shown position and not added to the earlier one: -142 in
        // total, not -54 - 142.
        Assert.Equal(tp.progressEndPos + new Vector3(-142, 0, 0), At(tp.progressTsf));
        for (int i = 0; i < 5; i++) game.Answer(right: true);
        Assert.Equal(25, game.level.score);
        Assert.Equal(0f, tp.progressBar.fillAmount);
        Assert.Equal(3, game.played.Count(p => p == "Audio_star"));
        game.host.RunSeconds(0.35f);
        // Reaching the third star leaves the box where two stars put it.
        Assert.Equal(tp.progressEndPos + new Vector3(-142, 0, 0), At(tp.progressTsf));
    }

    /// <summary>
    /// Follows one penalty from the click to the end of its fade: opaque red at the button, 60
    /// units up after 0.5 s, and fully transparent 0.25 s later. The time box has changed colour at
    /// once and is white again by 0.5 s.
    /// </summary>
    [Fact]
    public void A_wrong_answer_floats_the_penalty_from_the_button_and_flashes_the_time_box()
    {
        using var game = new ScreenGame();
        game.StartLevel();
        game.host.RunSeconds(0.4f);
        var wrong = game.ButtonIndex(biggest: false);
        // The penalty rises from the pressed button's number, which sits on the tile's raised face.
        var button = game.host.Find($"{ScreenGame.Level}/Item{wrong}")!.GetComponent<LevelBiggerNumberItem>()!.numberText!.transform;
        game.host.Click($"{ScreenGame.Level}/Item{wrong}");

        var hud = game.hud;
        var text = hud.reduceSecText!;
        Assert.Equal("-2Sec", text.text);
        // Only X and Y are compared, to three decimals; depth plays no part in where the text
        // appears.
        Assert.Equal(button.position.X, hud.reduceSecRoot!.position.X, 3);
        Assert.Equal(button.position.Y, hud.reduceSecRoot.position.Y, 3);
        Assert.Equal(new Color(1, 0, 0, 1), text.color);
        Assert.NotEqual(Color.white, game.tp.timeBg!.color);

        game.host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(0, 60, 0), text.rectTransform.localPosition);
        Assert.Equal(Color.white, game.tp.timeBg.color);
        game.host.RunSeconds(0.25f);
        Assert.Equal(new Color(1, 0, 0, 0), text.color);
        // About 1.15 s has been played, which alone would leave some 58.85 s of the 60. Only with
        // the 2 s taken off does the time fall below 58.1.
        Assert.True(game.lm.curLevelTime < 58.1f, "the penalty took 2 s off");
    }

    /// <summary>
    /// The second penalty arrives while the first text is still rising. It must begin again from
    /// zero height, in its starting colour and at the new point, with nothing left over from the
    /// first motion.
    /// </summary>
    [Fact]
    public void A_second_penalty_within_half_a_second_restarts_the_text()
    {
        using var game = new ScreenGame();
        game.StartLevel();
        game.host.RunSeconds(0.4f);
        game.Answer(right: false);
        game.host.RunSeconds(0.25f);
        var text = game.hud.reduceSecText!;
        Assert.True(text.rectTransform.localPosition.Y > 10);

        game.runtime.MakeCurrent();
        // Called directly with a chosen point, so the expected position is known without depending
        // on a tile.
        game.hud.ShowReduceSec(2, new Vector3(100, 200, 0));
        Assert.Equal(Vector3.Zero, text.rectTransform.localPosition);
        Assert.Equal(game.hud.reduceSecStartColor, text.color);
        Assert.Equal(new Vector3(100, 200, 0), game.hud.reduceSecRoot!.position);
        game.host.RunSeconds(0.5f);
        // A full rise after the restart shows that the first motion no longer moves the text.
        Assert.Equal(new Vector3(0, 60, 0), text.rectTransform.localPosition);
    }

    /// <summary>
    /// Follows the end of a level in order: the banner appears and the state turns to ResultUI
    /// while the play screen is still up, then the result screen replaces it, and the banner is
    /// switched off afterwards.
    /// </summary>
    [Fact]
    public void Time_up_shows_the_banner_which_blocks_answers_until_the_result_screen()
    {
        using var game = new ScreenGame();
        // Shortened before StartLevel so that the countdown runs out within the two seconds
        // RunUntil allows below.
        game.lm.levelTime = 1f;
        game.StartLevel();
        game.host.RunSeconds(0.4f);
        game.Answer(right: true);
        Assert.True(game.lm.isPlaying);
        Assert.True(RunUntil(game, () => game.host.IsActive(ScreenGame.Play + "/TimeUpRoot"), 2f));
        Assert.Equal(GameState.ResultUI, game.state);
        Assert.Equal("Time's Up!", game.host.TextOf(ScreenGame.Play + "/TimeUpRoot/TimeUpBg/TimeUpText"));
        Assert.Equal("0", game.tp.timeText!.text);
        // The banner has only begun to grow when it is first seen; it reaches full scale within
        // the next 0.3 s.
        Assert.True(game.playUI.timeUpBg!.localScale.X < 0.5f);

        game.Answer(right: true); // lands on the banner's backdrop
        // Still the one point from before the time ran out, so the press did not reach the tile.
        Assert.Equal(1, game.level.score);
        game.host.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, game.playUI.timeUpBg.localScale);

        Assert.True(RunUntil(game, () => game.host.IsActive(ScreenGame.Result), 2f));
        Assert.False(game.host.IsActive(ScreenGame.Play));
        game.host.RunSeconds(0.35f);
        Assert.False(game.playUI.timeUpRoot!.activeSelf);
    }

    [Fact]
    public void Leaving_for_the_main_menu_abandons_the_run_and_stores_nothing()
    {
        using var game = new ScreenGame();
        game.lm.levelTime = 1f;
        game.StartLevel();
        game.host.RunSeconds(0.4f);
        var tp = game.tp;
        game.Answer(right: true);
        game.host.Click(ScreenGame.Play + "/TopCard/MainUIBtn");

        Assert.Equal(GameState.MainUI, game.state);
        Assert.False(game.host.IsActive(ScreenGame.Play));
        Assert.True(game.host.IsActive("Canvas/MainUI/Root"));
        Assert.Contains("Audio_btn", game.played);
        // Twice the level's whole time: a countdown that went on after leaving would have ended by
        // now and played its clip.
        game.host.RunSeconds(2f);
        // Both boxes must be back at their start, or the next level could not slide them in from
        // there.
        Assert.Equal(tp.timeStartPos, At(tp.timeTsf));
        Assert.Equal(tp.progressStartPos, At(tp.progressTsf));
        Assert.DoesNotContain("timeup", game.played);
        Assert.Equal(int.MinValue, game.StoredInt("sl1_0"));
        Assert.Equal("", game.StoredString("0type0mode0"));
    }

    /// <summary>
    /// Sets the state by hand and calls the button's handler directly, so only the handler's own
    /// check of the state is tested, without a real end of the level or a click.
    /// </summary>
    [Fact]
    public void The_main_menu_button_does_nothing_once_the_level_has_ended()
    {
        using var game = new ScreenGame();
        game.StartLevel();
        game.runtime.MakeCurrent();
        GameCtrl.Instance.gameState = GameState.ResultUI;
        game.playUI.MainUIBtnPress();
        Assert.True(game.host.IsActive(ScreenGame.Play));
        Assert.Equal(GameState.ResultUI, game.state);
        Assert.Empty(game.played);
    }

    /// <summary>
    /// Runs the game frame by frame until the condition holds, and returns whether it did. The
    /// limit is counted on the game's clock, not in real time. The condition is tested before each
    /// frame, so one that already holds advances nothing, and once more after the limit, so a
    /// change made by the last frame still counts. With a limit of 0 it is tested once and no frame
    /// runs.
    /// </summary>
    internal static bool RunUntil(ScreenGame game, Func<bool> condition, float maxSeconds)
    {
        var end = game.runtime.clock.time + maxSeconds;
        while (game.runtime.clock.time < end)
        {
            if (condition()) return true;
            game.host.RunFrames(1);
        }
        return condition();
    }
}
