/*
 * Checks a timing game in which a red line sweeps back and forth over a bar and a press scores
 * while the line is strictly between the two edge markers of a band. LevelSunShineTests places the
 * line by hand and mostly calls the press handler directly, so that each outcome is exact.
 * SunShineLayoutTests checks where the parts sit for several area sizes, and LevelSunShineRunTests
 * plays a whole run by clicks. Order matters in the press tests: start, let the band settle, place
 * the line, press, then run frames and read the result.
 */
using System.Numerics;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.SunShine;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelSunShineTests
{
    const int LevelId = 3;

    /// <summary>
    /// Runs no frames, so the caller finds the line still at its starting x and the first band not
    /// yet settled.
    /// </summary>
    static LevelSunShine Start(CoreGame game, GameMode mode = GameMode.Easy)
    {
        game.Start(LevelId, mode, LevelType.LevelSunShine);
        return (LevelSunShine)game.lm.levelSunshine!;
    }

    /// <summary>Lets the first band settle (its resize takes 0.3 s) and lays the bar out.</summary>
    static LevelSunShine StartSettled(CoreGame game, GameMode mode = GameMode.Easy)
    {
        var level = Start(game, mode);
        // At 1/60 s a frame, twenty frames are 0.33 s, just past the resize.
        game.host.RunFrames(20);
        return level;
    }

    /// <summary>
    /// World x is what gets compared with the edge markers; local x is what the sweep is measured
    /// in, from 253 to -253.
    /// </summary>
    static float LineX(LevelSunShine level) => level.redLineTsf.position.X;
    static float LocalLineX(LevelSunShine level) => level.redLineTsf.localPosition.X;

    /// <summary>Puts the red line at a world x; a press before the next frame is judged there.</summary>
    static void PutLineAt(LevelSunShine level, float worldX)
    {
        // Only x changes. A running sweep moves the line again on its next frame, so place it
        // right before the press.
        var p = level.redLineTsf.position;
        level.redLineTsf.position = new Vector3(worldX, p.Y, p.Z);
    }

    static void PutLineInside(LevelSunShine level) =>
        PutLineAt(level, (level.leftLine.position.X + level.rightLine.position.X) / 2);

    /// <summary>
    /// One full band width left of the left edge: with edges at 100 and 180 the line goes to 20.
    /// </summary>
    static void PutLineOutside(LevelSunShine level) =>
        PutLineAt(level, level.leftLine.position.X - (level.rightLine.position.X - level.leftLine.position.X));

    /// <summary>Lets the band's resize finish and lays the bar out.</summary>
    static void SettleBand(CoreGame game, LevelSunShine level)
    {
        game.host.RunSeconds(level.updateLeveldurTime + 0.05f); // the band's change, and a frame to lay it out
    }

    /// <summary>
    /// Deals 400 bands per mode so that both extremes turn up, and the fixed seed keeps the outcome
    /// repeatable. The upper width is exclusive: Easy gives whole widths from 80 to 129.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 80, 130)]
    [InlineData(GameMode.Normal, 80, 110)]
    [InlineData(GameMode.Hard, 60, 100)]
    public void BandsTakeTheModesWidthsAndLeaveTwentyToEightyPercentOfTheRestOnTheirLeft(GameMode mode, int min, int max)
    {
        using var game = new CoreGame(seed: 21);
        var level = StartSettled(game, mode);
        Assert.Equal((min, max), (level.sunShineWidthMin, level.sunShineWidthMax));
        var widths = new HashSet<int>();
        float lowest = 1, highest = 0;
        for (int deal = 0; deal < 400; deal++)
        {
            level.UpdateLevel();
            SettleBand(game, level);
            var (r, w, rest) = (level.rectTsf1.sizeDelta, level.rectTsf2.sizeDelta, level.rectTsf3.sizeDelta);
            Assert.Equal(MathF.Round(w.X), w.X);
            Assert.InRange((int)w.X, min, max - 1);
            // The left stretch's fraction of what the band leaves free: 0.5 would centre the band,
            // 0.2 and 0.8 are the limits.
            var share = r.X / (LevelSunShine.BarWidth - w.X);
            Assert.InRange(share, 0.2f - 1e-5f, 0.8f + 1e-5f);
            Assert.Equal(LevelSunShine.BarWidth, r.X + w.X + rest.X, 3);
            Assert.All(new[] { r, w, rest }, s => Assert.Equal(LevelSunShine.BarHeight, s.Y));
            widths.Add((int)w.X);
            lowest = MathF.Min(lowest, share);
            highest = MathF.Max(highest, share);

            // The stretches lie side by side and the markers ride on the band's edges.
            var band = level.rectTsf2.worldRect;
            Assert.Equal(level.rectTsf1.worldRect.xMax, band.x, 0.001f);
            Assert.Equal(band.xMax, level.rectTsf3.worldRect.x, 0.001f);
            Assert.Equal(band.x, level.leftLine.position.X, 0.001f);
            Assert.Equal(band.xMax, level.rightLine.position.X, 0.001f);
        }
        // The range checks above would also pass if every deal were alike; these show that the
        // narrowest and widest bands occur and that the left share comes near both limits.
        Assert.Contains(min, widths);
        Assert.Contains(max - 1, widths);
        Assert.True(lowest < 0.22f && highest > 0.78f, $"left shares from {lowest} to {highest}");
    }

    /// <summary>
    /// With 1/100 s a frame, Easy takes 150 frames one way, so the line is checked every 75 frames
    /// at 0, -253, 0, 253 and 0. Being at the centre at half time, in both directions, is what
    /// shows the even pace.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 1.5f)]
    [InlineData(GameMode.Normal, 1.0f)]
    [InlineData(GameMode.Hard, 0.8f)]
    public void TheLineSweepsToTheFarEndAndBackAtAnEvenPaceInTheModesTime(GameMode mode, float sweep)
    {
        using var game = new CoreGame(frameTime: 1f / 100f);
        var level = Start(game, mode);
        Assert.Equal(253, LocalLineX(level), 3);
        int frames = (int)MathF.Round(sweep * 100);
        float[] expected = [0, -253, 0, 253, 0];
        foreach (var x in expected)
        {
            game.host.RunFrames(frames / 2);
            Assert.Equal(x, LocalLineX(level), 1);
        }
        Assert.Equal(0, level.redLineTsf.localPosition.Y);
    }

    /// <summary>
    /// The variable from the first Start is still read after the second, so both runs must use the
    /// same level object. After 70 of Easy's 150 frames the line is near 17; the new run has to put
    /// it back at 253 at once and cross in 100 frames, which fails if the old sweep still moves it.
    /// </summary>
    [Fact]
    public void ANormalRunAfterAnEasyRunRestartsTheSweepAtNormalSpeed()
    {
        using var game = new CoreGame(frameTime: 1f / 100f);
        var level = Start(game, GameMode.Easy);
        game.host.RunFrames(70);
        Start(game, GameMode.Normal);
        Assert.Equal(253, LocalLineX(level), 3);
        game.host.RunFrames(100);
        Assert.Equal(-253, LocalLineX(level), 1);
        game.host.RunFrames(100);
        Assert.Equal(253, LocalLineX(level), 1);
    }

    /// <summary>
    /// Counts the tweens of the whole runtime one frame after the level is switched off, so a
    /// leftover of any kind fails the test.
    /// </summary>
    [Fact]
    public void ALevelPutAwayLeavesNoSweepRunning()
    {
        using var game = new CoreGame();
        var level = Start(game, GameMode.Easy);
        game.host.RunFrames(30);
        game.runtime.MakeCurrent();
        level.gameObject.SetActive(false);
        game.host.RunFrames(1);
        Assert.Equal(0, game.runtime.tweens.Count);

        Start(game, GameMode.Easy);
        var at = LocalLineX(level);
        game.host.RunFrames(30);
        Assert.NotEqual(at, LocalLineX(level)); // the next run sweeps again
    }

    public enum Edge { Left, Right }

    /// <summary>
    /// The offset is a fraction of the band's width: 0.02 of a 100-wide band is 2 units. Its sign
    /// is a direction along the bar, so plus lies inside at the left edge but outside at the right
    /// one. An offset of 0 is on the edge itself and misses.
    /// </summary>
    [Theory]
    [InlineData(Edge.Left, 0f, false)]
    [InlineData(Edge.Left, 0.02f, true)]
    [InlineData(Edge.Left, -0.02f, false)]
    [InlineData(Edge.Right, 0f, false)]
    [InlineData(Edge.Right, -0.02f, true)]
    [InlineData(Edge.Right, 0.02f, false)]
    public void OnlyALineStrictlyBetweenTheEdgesHits(Edge edge, float offsetInBandWidths, bool hit)
    {
        using var game = new CoreGame();
        var level = StartSettled(game);
        var (left, right) = (level.leftLine.position.X, level.rightLine.position.X);
        PutLineAt(level, (edge == Edge.Left ? left : right) + offsetInBandWidths * (right - left));
        // The width of the stretch left of the band, which shifts with a new deal and so tells
        // whether one happened.
        var band = level.rectTsf1.sizeDelta.X;

        level.OnSunShineBtnPress();
        game.host.RunFrames(20);

        Assert.Equal(hit ? 1 : 0, level.score);
        Assert.Equal(new[] { hit ? "Audio_btn" : "Audio_error" }, game.played);
        // The first press takes 0.01 s off, the twenty frames 0.33 s and a miss 2 s more: about
        // 59.66 is left after a hit and 57.66 after a miss.
        Assert.Equal(60f - 0.01f - 20 / 60f - (hit ? 0 : 2), game.lm.curLevelTime, 2);
        Assert.Equal(hit, band != level.rectTsf1.sizeDelta.X); // a hit deals the next band, a miss keeps it
    }

    /// <summary>
    /// A hit freezes the line for 30 frames here and a miss for 20. The second press comes one
    /// frame before the end with the line inside the band, so it would score if it were not
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.2f)]
    public void PressesWhileTheLineIsFrozenCountForNothing(bool hit, float freeze)
    {
        using var game = new CoreGame(frameTime: 1f / 100f);
        var level = StartSettled(game);
        if (hit) PutLineInside(level); else PutLineOutside(level);
        level.OnSunShineBtnPress();
        var frozenAt = LineX(level);
        var (score, sounds) = (level.score, game.played.Count);

        game.host.RunFrames((int)MathF.Round(freeze * 100) - 1);
        var timeLeft = game.lm.curLevelTime;
        PutLineInside(level);
        level.OnSunShineBtnPress();
        // Back to the frozen place, so that a different x further down can only come from the
        // sweep.
        PutLineAt(level, frozenAt);
        Assert.Equal((score, sounds, timeLeft), (level.score, game.played.Count, game.lm.curLevelTime));
        Assert.Equal(hit ? 0 : 1, game.played.Count(p => p == "Audio_error"));
        Assert.Equal(!hit, level.sunshineBtn.Marked()); // a miss's marker shows while the line is frozen

        // The marker is gone after the frame that ends the freeze; the line needs one more frame
        // to have moved.
        game.host.RunFrames(1);
        Assert.False(level.sunshineBtn.Marked());
        game.host.RunFrames(1);
        Assert.NotEqual(frozenAt, LineX(level)); // sweeping again
        PutLineInside(level);
        level.OnSunShineBtnPress();
        Assert.Equal(score + 1, level.score);
    }

    /// <summary>
    /// After these 1.33 s of Easy's 1.5 s sweep the line is near -197 while the clock still reads
    /// 60. The press itself starts the countdown, whether it hits or misses.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLineSweepsBeforeTheCountdownAndTheFirstPressStartsIt(bool hit)
    {
        using var game = new CoreGame();
        var level = StartSettled(game);
        game.host.RunSeconds(1);
        Assert.NotEqual(253, LocalLineX(level), 1);
        Assert.False(game.lm.isPlaying);
        Assert.Equal(60f, game.lm.curLevelTime);

        if (hit) PutLineInside(level); else PutLineOutside(level);
        level.OnSunShineBtnPress();
        Assert.True(game.lm.isPlaying);
        Assert.Equal(60f - 0.01f - (hit ? 0 : 2), game.lm.curLevelTime, 4);
        game.host.RunSeconds(1);
        Assert.InRange(game.lm.curLevelTime, 58.9f - (hit ? 0 : 2), 59.01f - (hit ? 0 : 2));
    }

    /// <summary>
    /// Goes through the pointer input instead of the handler, because the question is which pointer
    /// event triggers the press. Holding for 30 frames outlasts a miss's 0.2 s freeze, so a release
    /// that also counted would be heard as a second sound.
    /// </summary>
    [Fact]
    public void TheButtonAnswersTheMomentItIsPressedNotWhenReleased()
    {
        using var game = new CoreGame();
        var level = StartSettled(game);
        Assert.Equal("Tap!", level.sunshineText!.text);
        PutLineOutside(level);
        var input = game.runtime.input;
        input.MovePointer(level.sunshineBtn!.transform.worldRect.center);
        input.PressPointer();
        game.host.RunFrames(1);
        Assert.Equal(new[] { "Audio_error" }, game.played);

        game.host.RunFrames(30); // held past the freeze: the release adds nothing
        input.ReleasePointer();
        game.host.RunFrames(1);
        Assert.Equal(new[] { "Audio_error" }, game.played);
    }
}

public class SunShineLayoutTests
{
    // Play areas of a portrait phone, a 16:9 landscape window and a square one, as the canvas scaler gives them.
    [Theory]
    [InlineData(1080f, 1496f, true)]
    [InlineData(1920f, 656f, false)]
    [InlineData(1080f, 656f, false)]
    [InlineData(1400f, 900f, false)]
    public void TheSkyAndTheButtonFitTheAreaWithoutOverlapping(float width, float height, bool stacked)
    {
        using var game = new CoreGame();
        game.Start(3, GameMode.Easy, LevelType.LevelSunShine);
        var level = (LevelSunShine)game.lm.levelSunshine!;
        var area = TileRows.SizeArea(level.transform, width, height);
        game.host.RunFrames(2);

        var layout = level.gameObject.GetComponent<PairLayout>()!;
        var (room, sky, button) = (area.worldRect, layout.first!.worldRect, layout.second!.worldRect);
        foreach (var part in new[] { sky, button, level.sunTsf!.worldRect, level.redLineTsf.worldRect })
            Assert.True(room.Contains(part.min) && room.Contains(part.max), $"{part} leaves the area {room}");
        // Touching edges are allowed: an intersection without width or height is no overlap.
        Assert.True(sky.Intersect(button).width <= 0 || sky.Intersect(button).height <= 0, $"{sky} overlaps {button}");
        // World y points up, so the button is below the sky when its top edge lies under the sky's
        // bottom edge.
        Assert.Equal(stacked, button.yMax < sky.y);
        Assert.InRange(layout.first.localScale.X, 0.65f, 1f); // the side-by-side choice keeps a wide, low area roomy
    }
}

public class LevelSunShineRunTests
{
    /// <summary>
    /// The line moves on during a click. On Easy it covers 506 units in 1.5 s, about 11 in two
    /// frames of 1/60 s, while a third of the narrowest band is about 27, so a click begun here
    /// still lands inside.
    /// </summary>
    static bool LineInMiddleOfBand(LevelSunShine level)
    {
        float left = level.leftLine.position.X, right = level.rightLine.position.X, x = level.redLineTsf.position.X;
        var third = (right - left) / 3;
        return x > left + third && x < right - third;
    }

    /// <summary>
    /// The matching margin for a wanted miss: more than a whole band width from the nearer edge.
    /// </summary>
    static bool LineWellOutside(LevelSunShine level)
    {
        float left = level.leftLine.position.X, right = level.rightLine.position.X, x = level.redLineTsf.position.X;
        return x < left - (right - left) || x > right + (right - left);
    }

    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelSunShine, GameMode.Easy, seed: 5);
        var level = (LevelSunShine)run.level;
        var button = level.sunshineBtn!.gameObject;
        var sounds = run.played.Count;

        // Waiting for a playing sweep matters as much as the place, since a press during a freeze
        // is ignored.
        Assert.True(run.s.RunUntil(() => LineWellOutside(level) && level.twr!.IsPlaying(), 3));
        run.Click(button);
        Assert.True(run.lm.isPlaying);
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(sounds));
        Assert.InRange(run.lm.curLevelTime, 60f - 2f - 0.05f, 60f - 2f - 0.01f); // the penalty and the click's two frames

        var band = level.rectTsf1.sizeDelta.X;
        Assert.True(run.s.RunUntil(() => LineInMiddleOfBand(level) && level.twr!.IsPlaying(), 3));
        var before = run.lm.curLevelTime;
        run.Click(button, 0.4f);
        Assert.Equal(1, level.score);
        Assert.Equal("Audio_btn", run.played[^1]);
        Assert.NotEqual(band, level.rectTsf1.sizeDelta.X);

        Assert.True(run.s.RunUntil(() => LineWellOutside(level) && level.twr!.IsPlaying(), 3));
        before = run.lm.curLevelTime;
        run.Click(button);
        Assert.InRange(before - run.lm.curLevelTime, 2.02f, 2.05f);
        Assert.Equal("Audio_error", run.played[^1]);

        // Hit after hit until twenty-five points, then let the time run out.
        run.AnswerUntilScore(25, () =>
        {
            Assert.True(run.s.RunUntil(() => LineInMiddleOfBand(level) && level.twr!.IsPlaying(), 3));
            run.Click(button);
        });
        // Just the two deliberate misses above; a click in the loop that landed outside the band
        // would raise this count.
        Assert.Equal(2, run.played.Skip(sounds).Count(p => p == "Audio_error"));
        Assert.Equal(run.StarsFor(level.score), run.PlayToResult());
        Assert.True(run.StarsFor(level.score) >= 2);
    }
}
