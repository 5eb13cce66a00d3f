/*
 * Drives the level select screen in a headless game and checks which cards and tabs are open, what
 * the stars and the total show, where the grid scrolls and what clicks, the wheel and drags do. A
 * typical test creates its own ScreensGame, records progress through PassEasy or UpdateLevelData,
 * and only then calls ShowLevels, because the screen takes its contents from the level manager
 * when it is shown. ShowLevels also runs 0.4 s, so positions are read after the opening motions.
 * Outcomes are read from the UI objects, from the level manager and from the list of played clips.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Game.Core;
using Vexa.Game.Shell.UI;

namespace Vexa.Tests.Screens.LevelSelect;

public class LevelSelectTests
{
    /// <summary>
    /// Scale of the tab that is not selected, the same on all three axes; the selected tab stands
    /// at Vector3.One.
    /// </summary>
    static readonly Vector3 small = new(0.85f);

    /// <summary>
    /// No progress is recorded here, so the expectations describe the state with no stored stars:
    /// level 1 open, the Normal tab locked and the grid at its top.
    /// </summary>
    [Fact]
    public void AFreshInstallOpensOnEasyWithOnlyLevelOneOpen()
    {
        using var game = new ScreensGame();
        game.ShowLevels();
        var ui = game.levelUI;
        var host = game.host;

        Assert.Equal(GameState.LevelUI, game.core.ctrl.gameState);
        Assert.Equal("Choose a Level", host.TextOf(ScreensGame.Level + "/Title"));
        Assert.Equal(GameMode.Easy, ui.CurGameMode);
        Assert.Equal((Vector3.One, small), (ui.easyBtnTsf!.localScale, ui.normalBtnTsf!.localScale));
        Assert.True(host.IsActive(ScreensGame.Level + "/NormalBtn/Lock"));
        Assert.False(ui.normalText!.enabled);
        // The maximum covers both modes even while Normal is locked: 21 levels x 3 stars x 2 modes
        // = 126.
        Assert.Equal("0/126", ui.totalStarText!.text);
        Assert.Equal(Vector2.Zero, ui.rectGridTsf!.anchoredPosition);

        Assert.Equal(21, ui.LevelItems.Count);
        // Ids start at 1 while LevelItems is indexed from 0, and Item(id) reads index id - 1, so
        // this also proves that the list is ordered by id.
        for (int id = 1; id <= 21; id++)
        {
            var item = game.Item(id);
            Assert.Equal(id, item.id);
            Assert.Equal(id.ToString(CultureInfo.InvariantCulture), item.idText!.text);
            Assert.Equal(id == 1, item.IsOpen);
            // A card shows either its lock or its star row: the two must change together with
            // IsOpen.
            Assert.Equal(id != 1, item.lockImage!.gameObject.activeSelf);
            Assert.Equal(id == 1, item.starRoot!.activeSelf);
        }
        // The star row of an open card is active, yet each star in it stays hidden until earned.
        Assert.All(game.Item(1).stars, s => Assert.False(s.gameObject.activeSelf));
        Assert.Equal("Biggest Number", game.Item(1).nameText!.text);
        // The grid shows the cards in table order, whatever order the scene built them in.
        var grid = game.levelUI.rectGridTsf!;
        // The grid places cards by sibling order, so child i must be the very object of level i +
        // 1, not just one with equal contents.
        for (int i = 0; i < 21; i++) Assert.Same(game.Item(i + 1).transform, grid.GetChild(i));
    }

    /// <summary>
    /// Stars are recorded before the screen is shown. Two stars on level 1 must light the first two
    /// of its three, open level 2 but not level 3, and add 2 to the total.
    /// </summary>
    [Fact]
    public void StarsShowOpenTheNextLevelAndCountInTheTotal()
    {
        using var game = new ScreensGame();
        game.lm.UpdateLevelData(GameMode.Easy, 1, 2);
        game.ShowLevels();

        var first = game.Item(1);
        Assert.Equal(new[] { true, true, false }, first.stars.Select(s => s.gameObject.activeSelf));
        Assert.True(game.Item(2).IsOpen);
        Assert.False(game.Item(3).IsOpen);
        Assert.Equal("2/126", game.levelUI.totalStarText!.text);

        // A skipped level (0) opens the next one but shows no star.
        game.lm.UpdateLevelData(GameMode.Easy, 2, 0);
        // Showing the screen again refreshes the cards from the new data; without this call the
        // asserts below would read what the first showing left.
        game.ShowLevels();
        Assert.All(game.Item(2).stars, s => Assert.False(s.gameObject.activeSelf));
        Assert.True(game.Item(2).starRoot!.activeSelf);
    }

    /// <summary>
    /// The expected offsets fit rows of two cards, 250 units apart. Level 7 lies in row (7 - 1) / 2
    /// = 3, counted from 0, giving 3 x 250 = 750, and level 9 in row 4, giving 1000. With 0 passed,
    /// PassEasy records nothing and the grid stays at its top.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(7, 750f)]
    [InlineData(9, 1000f)]
    public void TheGridScrollsToTheRowOfTheHighestPassedLevel(int passed, float y)
    {
        using var game = new ScreensGame();
        game.PassEasy(passed);
        game.ShowLevels();
        Assert.Equal(new Vector2(0, y), game.levelUI.rectGridTsf!.anchoredPosition);
    }

    /// <summary>
    /// The end of the table is the hard case, since the last row can only be reached if the scroll
    /// range is long enough. The second row checks that a switch to Normal does not keep an offset
    /// belonging to Easy.
    /// </summary>
    [Theory]
    [InlineData(20, GameMode.Easy, 21)]
    [InlineData(21, GameMode.Normal, 1)] // every Easy level passed: the screen opens on Normal, at its start
    public void TheNextLevelsCardIsInViewToTheEndOfTheTable(int passed, GameMode opensIn, int next)
    {
        using var game = new ScreensGame();
        game.PassEasy(passed);
        game.ShowLevels();
        Assert.Equal(opensIn, game.levelUI.CurGameMode);
        var view = game.host.CanvasRectOf(ScreensGame.Level + "/Scroll")!.Value;
        // Cards are found in the scene by their level type, so the id is first turned into a type
        // through its item.
        var card = game.host.CanvasRectOf(ScreensGame.Card(game.Item(next).levelType))!.Value;
        // Both the upper and lower edges must lie inside the viewport; a partly cut card fails.
        Assert.True(card.y >= view.y && card.yMax <= view.yMax, $"level {next} is scrolled out of view");
    }

    /// <summary>
    /// Fills every level with three stars, so the counter has to reach its own maximum: 2 x 21 x 3
    /// = 126.
    /// </summary>
    [Fact]
    public void AllStarsOfBothModesReadTheRealMaximum()
    {
        using var game = new ScreensGame();
        game.PassEasy(21, 3);
        for (int id = 1; id <= 21; id++) game.lm.UpdateLevelData(GameMode.Normal, id, 3);
        game.ShowLevels();
        Assert.Equal("126/126", game.levelUI.totalStarText!.text);
        // Every card of both modes is open and starts its own mini-game.
        foreach (var mode in new[] { GameMode.Easy, GameMode.Normal })
        {
            // With Easy complete the screen opens on Normal, so taking Easy first makes both
            // clicks real switches of the tab.
            game.host.Click(ScreensGame.Level + (mode == GameMode.Easy ? "/EasyBtn" : "/NormalBtn"));
            Assert.All(game.levelUI.LevelItems, item => Assert.True(item.IsOpen, $"{mode} {item.id} is closed"));
            Assert.All(game.levelUI.LevelItems, item => Assert.Equal(3, item.stars.Count(s => s.gameObject.activeSelf)));
        }
        // Goes through the enum rather than the cards, so a level type without a level object
        // fails here.
        Assert.All(Enum.GetValues<LevelType>(), lt => Assert.NotNull(game.lm.GetLevelObject(lt)));
    }

    /// <summary>
    /// Twenty passed levels are one short of the 21 that open Normal, which makes this the closest
    /// case that must still be refused.
    /// </summary>
    [Theory]
    [InlineData("English", "Clear every Easy level first")]
    [InlineData("ChineseSimplified", "请先通关简单关卡")]
    public void TheLockedNormalTabOnlyShowsATip(string language, string text)
    {
        using var game = new ScreensGame(language: language);
        game.PassEasy(20);
        game.ShowLevels();
        // The runtime is made current before UIManager.Instance is read, as ScreensGame does
        // before its own Instance reads, so that the lookup concerns this game.
        game.core.runtime.MakeCurrent();
        // Keep the tip in the queue, as while an earlier tip is on screen, to read what was asked for.
        var tips = UIManager.Instance;
        tips.isShowFlyTip = true;

        game.host.Click(ScreensGame.Level + "/NormalBtn");

        var tip = Assert.Single(tips.tipDataQueue);
        Assert.Equal((text, 2f), (tip.tip, tip.duration));
        Assert.Equal(GameMode.Easy, game.levelUI.CurGameMode);
        Assert.Equal(Vector3.One, game.levelUI.easyBtnTsf!.localScale);
        // Level 2 tells the modes apart: it is open on Easy after 20 passes, but would be closed
        // on Normal, where nothing is recorded.
        Assert.True(game.Item(2).IsOpen);
        Assert.Empty(game.played);
    }

    /// <summary>
    /// Follows the two modes that exist side by side: the one the screen shows, ui.CurGameMode, and
    /// the level manager's own curGameMode. A tab click changes the first and must leave the second
    /// alone.
    /// </summary>
    [Fact]
    public void PassingEasy21OpensNormalAndTheTabsSwitchOnlyTheScreen()
    {
        using var game = new ScreensGame();
        game.PassEasy(21);
        game.ShowLevels();
        var ui = game.levelUI;
        var host = game.host;

        // The level manager now opens the screen on Normal.
        Assert.Equal(GameMode.Normal, ui.CurGameMode);
        Assert.Equal((small, Vector3.One), (ui.easyBtnTsf!.localScale, ui.normalBtnTsf!.localScale));
        Assert.False(host.IsActive(ScreensGame.Level + "/NormalBtn/Lock"));
        Assert.Equal("Normal", ui.normalText!.text);
        Assert.True(ui.normalText.enabled);
        Assert.True(game.Item(1).IsOpen);
        Assert.False(game.Item(2).IsOpen);
        // The mask marks the Normal cards: it is active here and gone after the switch to Easy
        // below.
        Assert.True(game.Item(1).proMask!.activeSelf);

        host.Click(ScreensGame.Level + "/EasyBtn");
        Assert.Equal(GameMode.Easy, ui.CurGameMode);
        Assert.False(game.Item(1).proMask!.activeSelf);
        Assert.True(game.Item(2).IsOpen);
        // The screen now shows Easy, yet the level manager stays on Normal, because browsing the
        // tabs starts nothing.
        Assert.Equal(GameMode.Normal, game.lm.curGameMode);
        Assert.Empty(game.played);

        host.Click(ScreensGame.Level + "/NormalBtn");
        Assert.Equal(GameMode.Normal, ui.CurGameMode);
        Assert.Equal(Vector3.One, ui.normalBtnTsf.localScale);
    }

    /// <summary>
    /// Only level 1 is open here, so the card of level 2 must ignore the click: curLevel keeps 0,
    /// which is no level's id, the screen stays and no clip plays.
    /// </summary>
    [Fact]
    public void ALockedCardDoesNothing()
    {
        using var game = new ScreensGame();
        game.ShowLevels();
        game.host.Click(ScreensGame.Card(LevelType.LevelBiggerNumber2));
        Assert.Equal(0, game.lm.curLevel);
        Assert.True(game.levelUI.IsShow());
        Assert.Empty(game.played);
    }

    [Theory]
    [InlineData(GameMode.Easy, 1, LevelType.LevelBiggerNumber)]
    [InlineData(GameMode.Easy, 2, LevelType.LevelBiggerNumber2)]
    [InlineData(GameMode.Normal, 2, LevelType.LevelBiggerNumber2)]
    public void AnOpenCardStartsItsLevelAndLeaves(GameMode gm, int id, LevelType lt)
    {
        using var game = new ScreensGame();
        // A Normal row needs all 21 Easy levels passed, or the screen would not open on Normal.
        // The Easy rows pass level 1 only, which is enough to open level 2.
        game.PassEasy(gm == GameMode.Normal ? 21 : 1);
        // Opens level 2 of Normal for the third row. It runs for the Easy rows too, where the
        // screen still opens on Easy.
        game.lm.UpdateLevelData(GameMode.Normal, 1, 1);
        game.ShowLevels();

        game.host.Click(ScreensGame.Card(lt));

        var lm = game.lm;
        Assert.Equal(id, lm.curLevel);
        Assert.Equal((lt, gm), (lm.curLevelData!.levelType, lm.curLevelData.gameMode));
        var level = lm.GetLevelObject(lt)!;
        Assert.True(level.gameObject.activeSelf);
        Assert.Equal(gm, level.gameMode);
        Assert.False(game.levelUI.IsShow());
        // Exactly one clip, the button's, so a second sound from starting the level would fail.
        Assert.Equal(new[] { "Audio_btn" }, game.played);
    }

    [Fact]
    public void TheBoxesSlideInOnShowAndOutOnHide()
    {
        using var game = new ScreensGame();
        var ui = game.levelUI;
        // Read before the first Show. ScreensGame has already run 0.3 s by now, so the screen has
        // recorded its start positions and the two sets can be compared.
        var start = (ui.totalStarTsf!.anchoredPosition3D, ui.easyBtnTsf!.anchoredPosition3D, ui.normalBtnTsf!.anchoredPosition3D);
        Assert.Equal(start, (ui.totalStarStartPos, ui.easyBtnStartPos, ui.normalBtnStartPos));

        game.core.runtime.MakeCurrent();
        // Calls Show directly, since ShowLevels would run 0.4 s and skip past the middle of the
        // slide.
        ui.Show();
        // Stops midway, where the box must have left its start without having reached its end; a
        // jump would fail one of the two checks.
        game.host.RunSeconds(0.15f);
        Assert.NotEqual(start.Item1, ui.totalStarTsf.anchoredPosition3D);
        Assert.NotEqual(ui.totalStarEndPos, ui.totalStarTsf.anchoredPosition3D);
        game.host.RunSeconds(0.2f);
        Assert.Equal(start.Item1 + new Vector3(-138, 0, 0), ui.totalStarTsf.anchoredPosition3D);
        Assert.Equal(start.Item2 + new Vector3(125, 0, 0), ui.easyBtnTsf.anchoredPosition3D);
        Assert.Equal(start.Item3 + new Vector3(125, 0, 0), ui.normalBtnTsf.anchoredPosition3D);

        game.host.Click(ScreensGame.Level + "/BackBtn");
        // The screen counts as hidden at once, while the boxes still need time to slide back to
        // where they began.
        Assert.False(ui.IsShow());
        Assert.Equal(new[] { "Audio_btn" }, game.played);
        game.host.RunSeconds(0.35f);
        Assert.Equal(start, (ui.totalStarTsf.anchoredPosition3D, ui.easyBtnTsf.anchoredPosition3D, ui.normalBtnTsf.anchoredPosition3D));
    }

    [Fact]
    public void TheGridScrollsByWheelAndDragAndStaysInItsViewport()
    {
        using var game = new ScreensGame();
        game.ShowLevels();
        var host = game.host;
        var grid = game.levelUI.rectGridTsf!;
        var view = host.Find(ScreensGame.Level + "/Scroll")!.transform.worldRect;

        // A negative amount turns the wheel towards the user. The content moves up, so the grid's
        // anchored Y grows from 0.
        host.ScrollWorld(view.center, -3);
        host.RunFrames(1);
        var afterWheel = grid.anchoredPosition.Y;
        Assert.True(afterWheel > 0, $"wheel towards the user shows lower rows, got {afterWheel}");

        host.DragWorld(view.center, view.center + new Vector2(0, view.height * 0.3f));
        host.RunFrames(1);
        Assert.True(grid.anchoredPosition.Y > afterWheel);

        // Far past the end the grid stops with its last row at the viewport's bottom.
        for (int i = 0; i < 20; i++) host.ScrollWorld(view.center, -10);
        host.RunFrames(1);
        // In world space y points up, so y is the lower edge: the bottom of the grid meets the
        // bottom of the viewport, to one decimal place.
        Assert.Equal(view.y, grid.worldRect.y, 1);
        // A drag that starts on a card scrolls and does not start the level.
        host.DragWorld(host.Find(ScreensGame.Card(LevelType.LevelHandCount))!.transform.worldRect.center, view.center + new Vector2(0, -view.height * 0.3f));
        Assert.Equal(0, game.lm.curLevel);
    }
}
