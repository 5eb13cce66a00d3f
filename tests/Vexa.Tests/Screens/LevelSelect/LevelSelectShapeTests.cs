using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Screens.LevelSelect;

/// <summary>The level select of the real game in windows of several shapes and in both scripts: the grid as wide
/// as the header above it, every card's name in one size, wrapped inside its card.</summary>
public class LevelSelectShapeTests
{
    const string Level = "Canvas/LevelUI/Root";
    const string Grid = Level + "/Scroll/Grid/";

    [Theory]
    [InlineData(540, 960, "English")]        // 9:16, 1080 units wide
    [InlineData(768, 1024, "English")]       // 3:4, 1440 units wide
    [InlineData(1280, 720, "English")]       // 16:9, four columns under a header as wide as they are
    [InlineData(2520, 1080, "English")]      // 21:9, five columns
    [InlineData(700, 800, "ChineseSimplified")] // wider than 3:4, narrower than the wide grid wants
    [InlineData(400, 1200, "ChineseTraditional")] // taller than 9:21
    public void TheGridIsAsWideAsTheHeaderAndEveryNameFitsItsCardInOneSize(int width, int height, string language)
    {
        using var s = new GameSession(language: language, width: width, height: height).ToMainMenu();
        s.Click(GameSession.MainMenu + "/PlayBtn");
        s.host.RunSeconds(1f);
        var host = s.host;

        var easy = host.CanvasRectOf(Level + "/EasyBtn")!.Value;
        var stars = host.CanvasRectOf(Level + "/TotalStar")!.Value;
        var grid = host.Find(Level + "/Scroll/Grid")!.transform;
        // The first row runs from under the Easy tab's left edge to under the star total's right edge.
        var columns = grid.gameObject.GetComponent<GridLayoutGroup>()!.constraintCount;
        var first = s.runtime.ui.CanvasRectOf(grid.GetChild(0));
        var last = s.runtime.ui.CanvasRectOf(grid.GetChild(columns - 1));
        Assert.Equal(easy.x, first.x, 0.5f);
        Assert.Equal(stars.xMax, last.xMax, 0.5f);

        var sizes = new HashSet<int>();
        foreach (var lt in Enum.GetValues<LevelType>())
        {
            var card = host.CanvasRectOf(Grid + lt)!.Value;
            var name = host.Find(Grid + lt + "/Info/Name")!.GetComponent<Text>()!;
            var box = s.runtime.ui.CanvasRectOf(name.rectTransform);
            sizes.Add(name.fontSize);
            var layout = name.Layout(box.width);
            Assert.InRange(layout.lines.Count, 1, 2);
            for (int i = 0; i < layout.lines.Count; i++)
                Assert.True(layout.lines[i].width <= box.width, $"{lt}: \"{name.text}\" runs past its box on line {i + 1}");
            Assert.True(layout.totalHeight <= box.height, $"{lt}: \"{name.text}\" is taller than its box");
            Assert.True(box.x >= card.x && box.xMax <= card.xMax && box.y >= card.y, $"{lt}: the name's box {box} leaves its card {card}");
            // Clear of the stars (or the lock) under it.
            var row = host.CanvasRectOf(Grid + lt + "/Info/Lock")!.Value;
            Assert.True(box.yMax <= row.y, $"{lt}: the name's box {box} reaches the row under it {row}");
        }
        Assert.Single(sizes);
    }
}
