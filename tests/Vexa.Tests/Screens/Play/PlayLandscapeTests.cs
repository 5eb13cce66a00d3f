/*
 * Checks how the play screen rearranges itself when the window changes size during a level. Each
 * test opens a real mini-game with MiniGameRun, lets the opening motions finish, resizes the
 * window and runs at least one frame before it measures, so that the new layout is in place. The
 * measurements are world rects of the fixed widgets and of the answer buttons, compared from
 * before to after.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.Screens.Play;

/// <summary>The play screen's two arrangements, switched live as the window is resized.</summary>
public class PlayLandscapeTests
{
    const string Root = "Canvas/PlayUI/Root";
    static readonly string[] widgets = ["TopCard", "TimeAndProgress/TimeBox", "TimeAndProgress/ProgressBox", "LevelRoot", "BoardArea", "HUDText"];

    /// <summary>
    /// Takes a snapshot of the layout: fixed widgets are keyed by their short path and answers by
    /// their full object path. The run is made current first because Answers has no run argument
    /// and collects from the current runtime.
    /// </summary>
    static Dictionary<string, RectF> Rects(MiniGameRun run)
    {
        run.s.runtime.MakeCurrent();
        var rects = widgets.ToDictionary(w => w, w => run.s.host.Find(Root + "/" + w)!.transform.worldRect);
        foreach (var answer in Answers()) rects[answer.gameObject.path] = answer.rectTransform.worldRect;
        return rects;
    }

    static List<Button> Answers()
    {
        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        return answers;
    }

    RectF Rect(MiniGameRun run, string widget) => run.s.host.Find(Root + "/" + widget)!.transform.worldRect;

    /// <summary>
    /// Goes from a portrait window to a wide one and back, comparing the last layout with the
    /// first.
    /// </summary>
    [Fact]
    public void A_wide_window_puts_the_readouts_left_of_a_larger_board_and_going_back_restores_the_phone_layout_exactly()
    {
        using var run = MiniGameRun.Open(LevelType.LevelOddColor, width: 540, height: 960);
        run.s.host.RunSeconds(0.5f);
        var upright = Rects(run);
        // Tile width as a share of the window's height, so that windows of different size can be
        // compared. If a tile were 96 wide at height 960, the share would be 0.1, and at 1080 it
        // would have to be at least 151.2 wide to pass the 1.4 limit.
        var uprightTile = Answers()[0].rectTransform.worldRect.width / 960f;

        run.s.host.SetWindowSize(1920, 1080);
        run.s.host.RunFrames(1);
        var board = Rect(run, "BoardArea");
        foreach (var readout in new[] { "TopCard", "TimeAndProgress/TimeBox", "TimeAndProgress/ProgressBox" })
        {
            var r = Rect(run, readout);
            Assert.True(r.xMax <= board.x, $"{readout} {r} is not left of the board {board}");
            Assert.True(r.x >= 0 && r.y >= 0 && r.yMax <= 1080, $"{readout} {r} leaves the window");
        }
        Assert.True(board.height <= 1080 && board.y >= 0, $"the board {board} leaves the window");
        // The same tile, against the window's height, is far bigger than on the phone's screen.
        var wideTile = Answers()[0].rectTransform.worldRect.width / 1080f;
        Assert.True(wideTile >= 1.4f * uprightTile, $"a tile is {wideTile / uprightTile:0.00} times as large");
        // The boxes had slid in: they stay shown in their new place.
        run.s.runtime.MakeCurrent();
        var tp = UICtrl.Instance.timeAndProgress!;
        Assert.Equal(tp.timeEndPos, tp.timeTsf!.anchoredPosition3D);

        run.s.host.SetWindowSize(540, 960);
        run.s.host.RunFrames(1);
        // Compares the whole snapshots without tolerance: the same answers must exist at exactly
        // the same rects, so any drift from switching twice fails.
        Assert.Equal(upright, Rects(run));
    }

    /// <summary>
    /// Covers wide, square and very wide windows, each reached from the same portrait start.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1080)]
    [InlineData(2560, 1080)]
    public void The_board_keeps_its_own_layout_only_scaled(int width, int height)
    {
        using var run = MiniGameRun.Open(LevelType.LevelMaxDice, width: 540, height: 960);
        run.s.host.RunSeconds(0.5f);
        var upright = Answers().Select(a => a.rectTransform.worldRect).ToList();
        run.s.host.SetWindowSize(width, height);
        run.s.host.RunFrames(1);
        var wide = Answers().Select(a => a.rectTransform.worldRect).ToList();
        // Every gap and size keeps its ratio to the first tile's width.
        float u = upright[0].width, w = wide[0].width;
        // Tile 0 is the unit of measure, so the loop starts at 1. If tiles 100 wide stood 120
        // apart, the ratio is 1.2, and tiles scaled to 150 must stand 180 apart, within three
        // decimals.
        for (int i = 1; i < upright.Count; i++)
        {
            Assert.Equal(upright[i].width / u, wide[i].width / w, 3);
            Assert.Equal((upright[i].x - upright[0].x) / u, (wide[i].x - wide[0].x) / w, 3);
            Assert.Equal((upright[i].y - upright[0].y) / u, (wide[i].y - wide[0].y) / w, 3);
        }
    }

    /// <summary>
    /// The rows resize within portrait, within landscape, and from landscape to square and to
    /// portrait, so both staying in an arrangement and leaving it are covered.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 600, 960)]
    [InlineData(1920, 1080, 1600, 1000)]
    [InlineData(1920, 1080, 1080, 1080)]
    [InlineData(1280, 720, 540, 960)]
    public void The_countdown_and_progress_stay_shown_through_resizes(int width, int height, int toWidth, int toHeight)
    {
        using var run = MiniGameRun.Open(LevelType.LevelMoveArrow, width: width, height: height);
        run.s.runtime.MakeCurrent();
        var tp = UICtrl.Instance.timeAndProgress!;
        // Reads the end positions anew at each call, because a resize may move them; the boxes
        // have to follow the new targets, not stay at the old ones.
        void AssertShown(string when)
        {
            Assert.True(tp.timeEndPos == tp.timeTsf!.anchoredPosition3D, $"{when}: the time box stands at {tp.timeTsf.anchoredPosition3D}, not {tp.timeEndPos}");
            Assert.True(tp.progressEndPos == tp.progressTsf!.anchoredPosition3D, $"{when}: the progress box stands at {tp.progressTsf.anchoredPosition3D}, not {tp.progressEndPos}");
        }
        run.s.host.RunSeconds(1f);
        AssertShown("slid in");
        run.s.host.SetWindowSize(toWidth, toHeight);
        run.s.host.RunFrames(5);
        AssertShown("resized");
    }
}
