/*
 * Opens the level select at several window sizes and measures its objects in window pixels. Open
 * prepares the progress and enters the screen, and Rect looks up an object below its root. The
 * tests check the column count and header alignment, the scroll position for the next level, and
 * that keyboard focus keeps the focused card in view.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Screens.LevelSelect;

/// <summary>The level select in wide windows: more columns, a header as wide as the grid, the next level in view.</summary>
public class LevelSelectLandscapeTests
{
    const string Root = "Canvas/LevelUI/Root";

    /// <summary>
    /// Progress is recorded before the click on Play, so the screen already finds it when it opens.
    /// The caller owns the session and disposes it.
    /// </summary>
    static GameSession Open(int width, int height, int passed = 0)
    {
        var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        for (int id = 1; id <= passed; id++) s.lm.UpdateLevelData(GameMode.Easy, id, 1);
        s.Click(GameSession.MainMenu + "/PlayBtn");
        s.host.RunSeconds(1f);
        return s;
    }

    static RectF Rect(GameSession s, string path) => s.host.Find(Root + "/" + path)!.transform.worldRect;

    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(1920, 1080, 4)]
    [InlineData(1280, 720, 4)]
    [InlineData(2560, 1080, 5)]
    [InlineData(1280, 800, 3)]
    [InlineData(1080, 1080, 2)]
    public void The_grid_takes_the_columns_that_fit_and_the_header_is_as_wide_as_the_grid(int width, int height, int columns)
    {
        using var s = Open(width, height);
        var first = Rect(s, "Scroll/Grid/LevelBiggerNumber");
        // Six cards are enough: the widest case expects five columns, so at least one card falls
        // into the next row.
        var row = Enumerable.Range(0, 6).Select(i => Rect(s, "Scroll/Grid/" + s.lm.easyLevelDataList[i].levelType)).ToList();
        // Cards whose lower edge is within a pixel of the first card's count as the same row.
        Assert.Equal(columns, row.Count(r => MathF.Abs(r.y - first.y) < 1));
        var gridLeft = first.x;
        var gridRight = row.Where(r => MathF.Abs(r.y - first.y) < 1).Max(r => r.xMax);
        var back = Rect(s, "BackBtn");
        var stars = Rect(s, "TotalStar");
        // Portrait windows are measured against a height of 1920 units, others against 1080. At
        // 1280x720 a unit is 0.67 pixels, so the tolerance of 40 units is about 27 pixels.
        var unit = height / (height > width ? 1920f : 1080f); // pixels per canvas unit
        Assert.InRange(back.x - gridLeft, -40 * unit, 40 * unit);
        Assert.InRange(stars.xMax - gridRight, -40 * unit, 40 * unit);
        Assert.True(gridLeft >= 0 && gridRight <= width, "the grid fits the window");
    }

    [Theory]
    [InlineData(1920, 1080, 15)]
    [InlineData(2560, 1080, 10)]
    [InlineData(1080, 1080, 9)]
    public void The_row_of_the_next_level_to_play_stands_at_the_top(int width, int height, int passed)
    {
        using var s = Open(width, height, passed);
        var view = Rect(s, "Scroll");
        // The list counts from 0, so with 15 levels passed index 15 is level 16, the next to play.
        var next = Rect(s, "Scroll/Grid/" + s.lm.easyLevelDataList[passed].levelType);
        Assert.True(next.yMax <= view.yMax + 1 && next.y >= view.y, $"level {passed + 1} {next} is not in view {view}");
        // The y axis points up, so yMax is the top edge. A gap above the card smaller than its own
        // height leaves no room for another full row.
        Assert.True(view.yMax - next.yMax < next.height, "its row is the top one");
    }

    [Fact]
    public void Keyboard_focus_scrolls_the_grid_to_each_card_in_turn()
    {
        using var s = Open(1920, 1080, 21);
        s.host.PressKey(KeyCode.Tab);
        var seen = new HashSet<string>();
        // Forty steps exceed the 21 cards, leaving room for focus to stop elsewhere or return to a
        // card; the set ignores repeats.
        for (int i = 0; i < 40; i++)
        {
            s.runtime.MakeCurrent();
            var focused = EventSystem.current.focusedButton;
            // Focus may be on a button outside the grid, which has no place in the scroll view to
            // check.
            if (focused != null && focused.transform.parent?.gameObject.name == "Grid")
            {
                var view = Rect(s, "Scroll");
                var card = focused.rectTransform.worldRect;
                Assert.True(card.y >= view.y - 1 && card.yMax <= view.yMax + 1, $"{focused.gameObject.name} {card} lies outside the view {view}");
                seen.Add(focused.gameObject.name);
            }
            s.host.PressKey(KeyCode.RightArrow);
            // Lets the scroll follow the new focus before the next measurement.
            s.host.RunFrames(2);
        }
        // Guards the loop's checks, which would pass unnoticed if focus never reached the grid.
        Assert.Equal(21, seen.Count);
    }
}
