/*
 * Tests the missing-colour mini-game: how puzzles are dealt, how answers count, how the buttons
 * move and fit the screen, and how the figures are drawn. Most level tests start a CoreGame with a
 * seed, fetch the level from its manager and press the button that Right or Wrong picks, while the
 * log lines written by deals tell how many puzzles there were and how large the latest is. A right
 * press replaces the puzzle, so the button must be looked up again after it. One test plays
 * through MiniGameRun instead, with real clicks. The art tests work on static art data without a
 * game.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.MissColor;
using Vexa.Game.Shell.Art;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelMissColorTests
{
    /// <summary>
    /// Hierarchy path the layout tests extend to reach the stage and the button tiles.
    /// </summary>
    const string Root = "Canvas/Levels/LevelMissColor";

    /// <summary>
    /// Works before Start too, so a test can swap the figures before the first puzzle is dealt.
    /// </summary>
    static LevelMissColor Level(CoreGame game) => (LevelMissColor)game.lm.levelMissColor!;

    /// <summary>
    /// Keeps the order of colorButtons, so positions in this list match button indices as long as
    /// the shown buttons are the first ones.
    /// </summary>
    static List<LevelMissColorButton> Shown(LevelMissColor level) => level.colorButtons.Where(b => b.isShow).ToList();

    /// <summary>
    /// Single throws when no shown button, or more than one, has the missing colour, so each use
    /// also checks that the puzzle has exactly one answer.
    /// </summary>
    static LevelMissColorButton Right(LevelMissColor level) => Shown(level).Single(b => b.curColor == level.missColor);

    /// <summary>
    /// Takes the first wrong button in button order, so it returns the same one again while the
    /// puzzle stays.
    /// </summary>
    static LevelMissColorButton Wrong(LevelMissColor level) => Shown(level).First(b => b.curColor != level.missColor);

    /// <summary>
    /// Reads what is painted on the images, in part order, so a part left without a puzzle colour
    /// shows its fallback here.
    /// </summary>
    static Color[] FigureColors(LevelMissColor level) => level.curColorItem!.colorImages.Select(i => i.color).ToArray();

    /// <summary>The k of the latest puzzle, from the line each deal writes.</summary>
    static int LoggedCount(CoreGame game)
    {
        // Last throws if nothing has been dealt yet. The text after the prefix is the number:
        // "randomCount : 3" gives 3.
        var line = game.runtime.log.lines.Last(l => l.text.StartsWith("randomCount : ", StringComparison.Ordinal)).text;
        return int.Parse(line["randomCount : ".Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Compared before and after an answer, the count tells whether a new puzzle was dealt.
    /// </summary>
    static int Deals(CoreGame game) => game.runtime.log.lines.Count(l => l.text.StartsWith("randomCount : ", StringComparison.Ordinal));

    /// <summary>
    /// The numbers are the fewest and most parts a figure may have in the mode. A puzzle needs one
    /// button more than parts, so Hard with 5 parts fills six buttons.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 2, 3)]
    [InlineData(GameMode.Normal, 3, 4)]
    [InlineData(GameMode.Hard, 3, 5)]
    public void EveryPuzzleShowsAFigureOfKPartsAndKPlusOneDistinctColoursOneOfThemMissing(GameMode mode, int min, int max)
    {
        using var game = new CoreGame(seed: 3);
        game.Start(9, mode, LevelType.LevelMissColor);
        var level = Level(game);
        Assert.Equal((min, max), (level.minColorCount, level.maxColorCount));
        var counts = new HashSet<int>();
        // Both sets gather what 80 puzzles produced, to prove after the loop that the extremes are
        // really reached and not just never exceeded.
        var answerPlaces = new HashSet<int>();
        for (int puzzle = 0; puzzle < 80; puzzle++)
        {
            var k = LoggedCount(game);
            Assert.InRange(k, min, max);
            counts.Add(k);
            var shown = Shown(level);
            // The shown buttons must be the first k + 1 without a gap: two parts give buttons 0, 1
            // and 2.
            Assert.Equal(Enumerable.Range(0, k + 1), shown.Select(b => Array.IndexOf(level.colorButtons, b)));
            Assert.All(level.colorButtons.Skip(k + 1), b => Assert.False(b.rootTsf!.gameObject.activeSelf));

            var buttonColors = shown.Select(b => b.curColor).ToList();
            Assert.Equal(k + 1, buttonColors.Distinct().Count());
            Assert.Single(buttonColors, level.missColor);
            answerPlaces.Add(buttonColors.IndexOf(level.missColor));
            // The figure takes the other buttons' colours, part j the j-th of them in button order.
            Assert.Equal(k, level.curColorItem!.count);
            // With buttons A, B, C and B missing, the figure must be painted A, C in that order.
            Assert.Equal(buttonColors.Where(c => c != level.missColor), FigureColors(level));
            // Passing true includes inactive objects in the search, so this finds all figures and
            // checks that only one is switched on.
            Assert.Single(level.GetComponentsInChildren<LevelMissColorItem>(true), f => f.gameObject.activeSelf);

            // The press deals the next puzzle immediately, so the loop needs no game time between
            // rounds.
            Right(level).OnBtnPress();
        }
        // Range takes a start and a length: for Normal, Range(3, 2) gives 3 and 4.
        Assert.Equal(Enumerable.Range(min, max - min + 1), counts.Order());
        // Place max exists only in puzzles with the most parts, so reaching it needs both the
        // largest count and an answer on the last button.
        Assert.Equal(Enumerable.Range(0, max + 1), answerPlaces.Order()); // the last button in view included
        Assert.Equal(80, level.score);
    }

    /// <summary>
    /// The first loop plays with more colours than a puzzle can use, the second with exactly as
    /// many as each puzzle needs.
    /// </summary>
    [Fact]
    public void ThePalettesLastColourIsNeverMissingAndShowsOnlyWhenAPuzzleUsesTheWholePalette()
    {
        using var game = new CoreGame(seed: 5);
        game.Start(9, GameMode.Hard, LevelType.LevelMissColor);
        var level = Level(game);
        var last = level.colorPalette[^1];
        for (int puzzle = 0; puzzle < 60; puzzle++)
        {
            Assert.DoesNotContain(last, Shown(level).Select(b => b.curColor)); // seven colours, six buttons at most
            Right(level).OnBtnPress();
        }

        // Three colours for two parts: the last one is on every puzzle, always in the figure.
        level.colorPalette = level.colorPalette[^3..];
        // With only two-part figures left, an Easy puzzle has three buttons and must use up all
        // three remaining colours.
        level.itemDic = new() { [2] = level.itemDic[2] };
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        for (int puzzle = 0; puzzle < 40; puzzle++)
        {
            // The last colour is on some button in each of these puzzles; as it may not be the
            // missing one, it has to be in the figure.
            Assert.NotEqual(last, level.missColor);
            Assert.Contains(last, FigureColors(level));
            Right(level).OnBtnPress();
        }
    }

    [Fact]
    public void TheLastColourLeftIsDealtAsItIs()
    {
        using var game = new CoreGame(seed: 1);
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        var only = Color.Hex("#123456");
        for (int attempt = 0; attempt < 30; attempt++)
        {
            // The draw removes the colour it returns, so the list is filled again for each
            // attempt. Repeating it gives a random index that falls outside a one-entry list the
            // chance to show up.
            level.allColorList.Clear();
            level.allColorList.Add(only);
            Assert.Equal(only, level.GetRandomColor());
            Assert.Empty(level.allColorList);
        }
    }

    [Fact]
    public void PartCountsWithoutFiguresAreNeverDrawn()
    {
        using var game = new CoreGame(seed: 2);
        var level = Level(game);
        // Easy asks for 2 to 3 parts. No figure has 3 here and 5 is out of range, so 2 is the only
        // count left to draw. The change must come before Start, which deals the first puzzle.
        level.itemDic = new() { [2] = level.itemDic[2], [5] = level.itemDic[5] };
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        for (int puzzle = 0; puzzle < 40; puzzle++)
        {
            Assert.Equal(2, LoggedCount(game));
            Assert.Equal(2, level.curColorItem!.count);
            Right(level).OnBtnPress();
        }
        // The message says that the numbers of colours and images differ; it would appear if a
        // figure were filed under the wrong part count.
        Assert.False(game.runtime.log.Contains("颜色和图片数量不一致"));
    }

    /// <summary>
    /// Each row holds a label for the failure text, an edit that damages the content, and a
    /// fragment the error must contain. Six is the size of the largest puzzle, five parts plus the
    /// missing colour. The repeated palette still has six entries but only four different ones, so
    /// counting entries would not catch it. Figures filed under 7 suit no mode, so all three modes
    /// are listed.
    /// </summary>
    public static TheoryData<string, Action<LevelMissColor>, string> BrokenContent => new()
    {
        { "repeated colours", l => l.colorPalette = [.. l.colorPalette[..4], l.colorPalette[0], l.colorPalette[1]], "4 distinct palette colours where 6 are needed" },
        { "no figure for Normal", l => l.itemDic = new() { [2] = l.itemDic[2], [5] = l.itemDic[5] }, "no figure of 3 to 4 parts for Normal" },
        { "no figure at all", l => l.itemDic = new() { [7] = l.itemDic[5] }, "no figure of 2 to 3 parts for Easy; no figure of 3 to 4 parts for Normal; no figure of 3 to 5 parts for Hard" },
        { "five buttons", l => l.colorButtons = l.colorButtons[..5], "5 colour buttons where 6 are needed" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void ContentThatCannotDealEveryModeIsRefusedWithWhatIsMissing(string fault, Action<LevelMissColor> breakIt, string message)
    {
        using var game = new CoreGame();
        var level = Level(game);
        // The untouched scene must pass first; only then can the exception below be blamed on the
        // edit.
        level.CheckSceneContent();
        breakIt(level);
        var error = Assert.Throws<InvalidOperationException>(level.CheckSceneContent);
        Assert.True(error.Message.StartsWith("LevelMissColor scene content: ", StringComparison.Ordinal) && error.Message.Contains(message), $"{fault}: {error.Message}");
    }

    [Fact]
    public void TheBuiltSceneHasFiguresForEveryPartCountAndButtonsInReadingOrder()
    {
        using var game = new CoreGame();
        var level = Level(game);
        Assert.Equal(new[] { 2, 3, 4, 5 }, level.itemDic.Keys.Order());
        // Deals pick a figure by its key, so a figure with another number of images would get too
        // few or too many colours.
        Assert.All(level.itemDic, pair => Assert.All(pair.Value, f => Assert.Equal(pair.Key, f.colorImages.Length)));
        Assert.All(level.itemDic.Values, figures => Assert.True(figures.Count >= 2, "one figure for a part count repeats too often"));
        // Array order must match the numbers in the names, because the layout tests find button i
        // as Slot{i}/ColorBtn{i}.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "ColorBtn" + i), level.colorButtons.Select(b => b.name));
    }

    /// <summary>
    /// The second row differs by a single step in red and the third only in alpha, so neither a
    /// tolerance nor a comparison without alpha would pass.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", "#FF0000", true)]
    [InlineData("#FF0000", "#FE0000", false)]
    [InlineData("#FF0000", "#FF000080", false)]
    public void OnlyTheMissingColourInAllFourChannelsIsRight(string missing, string pressed, bool right)
    {
        using var game = new CoreGame();
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        // Overwriting the dealt answer makes the verdict depend on the two colours of the row
        // alone.
        level.missColor = Color.Hex(missing);
        var deals = Deals(game);
        var verdict = level.IsRight(Color.Hex(pressed));
        Assert.Equal(right, verdict);
        // The verdict is handed on directly without a button press, so the deal count covers
        // judging and answering but no button behaviour.
        level.Answered(verdict, null, default);
        Assert.Equal(deals + (right ? 1 : 0), Deals(game)); // a right answer deals the next puzzle at once
    }

    [Fact]
    public void AWrongPressCostsTwoSecondsAndKeepsThePuzzle()
    {
        using var game = new CoreGame();
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        var before = Shown(level).Select(b => b.curColor).ToList();
        var figure = level.curColorItem;

        Wrong(level).OnBtnPress();
        Assert.True(game.lm.isPlaying);
        // 60 seconds less 0.01 and the 2-second cost leave 57.99. The second press takes only 2
        // more, to 55.99, so the 0.01 goes off once.
        Assert.Equal(60f - 0.01f - 2f, game.lm.curLevelTime, 4);
        Wrong(level).OnBtnPress();
        Assert.Equal(60f - 0.01f - 4f, game.lm.curLevelTime, 4);
        Assert.Equal(before, Shown(level).Select(b => b.curColor));
        Assert.Same(figure, level.curColorItem);
        Assert.Equal(0, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_error" }, game.played);
        // The one deal is the puzzle from Start, so neither wrong press dealt another.
        Assert.Equal(1, Deals(game));
    }

    [Fact]
    public void ButtonsComingIntoViewSlideUpWhileButtonsStayingInViewOnlyBlendTheirColour()
    {
        using var game = new CoreGame(seed: 4);
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        // Position of the button's face relative to its parent: zero is the resting place, -250
        // the start of the slide.
        Vector3 FaceAt(LevelMissColorButton b) => b.btn!.rectTransform.localPosition;
        Assert.All(Shown(level), b => Assert.Equal(new Vector3(0, -250, 0), FaceAt(b)));
        // Long enough for slides and blends to finish, so positions and colours can be compared
        // exactly.
        game.host.RunSeconds(0.35f);
        Assert.All(Shown(level), b => Assert.Equal(Vector3.Zero, FaceAt(b)));
        Assert.All(Shown(level), b => Assert.Equal(b.curColor, b.image!.color));

        // Settle on a three-button puzzle, then deal until the fourth button comes into view.
        DealUntilShown(game, level, 3);
        // The helper returns without running time after its last deal, so the checks below see the
        // very start of the motion.
        DealUntilShown(game, level, 4);
        var stayed = level.colorButtons[..3];
        var arrived = level.colorButtons[3];
        Assert.All(stayed, b => Assert.Equal(Vector3.Zero, FaceAt(b)));
        Assert.Equal(new Vector3(0, -250, 0), FaceAt(arrived));
        // First throws if none of the three got a new colour, so the test depends on a seed whose
        // deal changes at least one.
        var changed = stayed.First(b => b.image!.color != b.curColor);
        // Stops partway through the motion; together with the 0.2 seconds further down it makes
        // the full 0.35.
        game.host.RunSeconds(0.15f);
        Assert.NotEqual(changed.curColor, changed.image!.color); // still blending
        Assert.InRange(FaceAt(arrived).Y, -249f, -1f);
        game.host.RunSeconds(0.2f);
        Assert.Equal(changed.curColor, changed.image.color);
        Assert.Equal(Vector3.Zero, FaceAt(arrived));

        // A button leaving the view is hidden, and slides up again when it next comes back.
        DealUntilShown(game, level, 3);
        Assert.False(arrived.rootTsf!.gameObject.activeSelf);
        DealUntilShown(game, level, 4);
        Assert.Equal(new Vector3(0, -250, 0), FaceAt(arrived));
    }

    /// <summary>
    /// A button staying in view changes colour by fading the old one out and the new one in, so every frame shows
    /// one of the two colours (at some opacity), never a mixture that could pass for a third colour.
    /// </summary>
    [Fact]
    public void AColourChangeShowsOnlyTheOldAndTheNewColourNeverAMixture()
    {
        using var game = new CoreGame(seed: 4);
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        // Lets the opening slide finish, so the colours noted in the first round are settled ones.
        game.host.RunSeconds(0.35f);
        int changes = 0;
        for (int deal = 0; deal < 12; deal++)
        {
            // The default value marks a button that was out of view; it has no old colour to fade
            // from and is skipped in the checks below.
            var before = level.colorButtons.Select(b => b.isShow ? b.image!.color : default).ToArray();
            Right(level).OnBtnPress();
            // Remembers for each button whether it was nearly transparent in some frame, which a
            // jump straight from old to new colour would not produce.
            var sawFaded = new bool[level.colorButtons.Length];
            // Counts a frame as 1/60 second and runs 0.05 seconds past the motion time, so the
            // blends are over when the loop ends.
            for (int frame = 0; frame * (1 / 60f) < LevelMissColorButton.MotionTime + 0.05f; frame++)
            {
                game.host.RunFrames(1);
                for (int i = 0; i < level.colorButtons.Length; i++)
                {
                    var b = level.colorButtons[i];
                    // Only a button that was in view before, is in view now and got a different
                    // colour has a change to watch.
                    if (!b.isShow || before[i] == default || before[i] == b.curColor) continue;
                    var shown = b.image!.color;
                    bool oldHue = SameHue(shown, before[i]), newHue = SameHue(shown, b.curColor);
                    Assert.True(oldHue || newHue, $"button {i} shows {shown} between {before[i]} and {b.curColor}");
                    // Below half opacity in any one frame is enough; the flag stays set once the
                    // colour fades back in.
                    sawFaded[i] |= shown.a < 0.5f;
                }
            }
            for (int i = 0; i < level.colorButtons.Length; i++)
            {
                var b = level.colorButtons[i];
                if (!b.isShow || before[i] == default || before[i] == b.curColor) continue;
                Assert.True(sawFaded[i], $"button {i} changed colour without fading");
                // Compares alpha as well, so the new colour must have come back to its full
                // opacity.
                Assert.Equal(b.curColor, b.image!.color);
                changes++;
            }
        }
        // Without this the test would pass even if the skips above had left nothing to check.
        Assert.True(changes > 0, "no button stayed in view with a new colour");
    }

    /// <summary>
    /// Leaves alpha out on purpose, so a half-faded colour still counts as itself; the small
    /// tolerance absorbs rounding in the blend.
    /// </summary>
    static bool SameHue(Color a, Color b) => Math.Abs(a.r - b.r) < 1e-4 && Math.Abs(a.g - b.g) < 1e-4 && Math.Abs(a.b - b.b) < 1e-4;

    /// <summary>Puzzles of three and of four buttons follow one another in Easy; each button keeps its place on the
    /// screen throughout the run, so none jumps when the count changes.</summary>
    [Fact]
    public void EveryButtonKeepsItsPlaceForTheWholeRun()
    {
        using var game = new CoreGame(seed: 4);
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        // Holds the first rectangle seen for each button index; later puzzles must give exactly
        // the same one.
        var places = new Dictionary<int, RectF>();
        var counts = new HashSet<int>();
        for (int deal = 0; deal < 20; deal++)
        {
            // The slide has to end before measuring, or a button just arriving would be recorded
            // below its place.
            game.host.RunSeconds(0.35f);
            counts.Add(Shown(level).Count);
            for (int i = 0; i < level.colorButtons.Length; i++)
            {
                if (!level.colorButtons[i].isShow) continue;
                var place = game.host.CanvasRectOf($"{Root}/Buttons/Slot{i}/ColorBtn{i}")!.Value;
                if (places.TryGetValue(i, out var first)) Assert.Equal(first, place);
                else places[i] = place;
            }
            Right(level).OnBtnPress();
        }
        // Proves that both puzzle sizes came up, since a run with only one size would say nothing
        // about jumps when the count changes.
        Assert.Equal(new[] { 3, 4 }, counts.Order());
    }

    [Fact]
    public void AButtonLeavingTheViewMidBlendFinishesTheBlendOutOfView()
    {
        using var game = new CoreGame(seed: 4);
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        var level = Level(game);
        // In Easy the button at index 3 is in view only for three-part puzzles, so it comes and
        // goes as the count changes.
        var fourth = level.colorButtons[3];
        // Quick answers, no time between them, until the fourth button leaves the view just after it came in.
        Bounded.Repeat(LevelType.LevelMissColor, "the fourth button leaving mid-blend", () =>
        {
            // Must be read before the press, because the press deals the next puzzle and updates
            // isShow.
            var wasShown = fourth.isShow;
            Right(level).OnBtnPress();
            // Returning true ends the repeat: the button has just left and its image has not
            // reached the target colour yet.
            return wasShown && !fourth.isShow && fourth.image!.color != fourth.curColor;
        });
        // Time passes while the button is hidden; a blend that stopped with its object would leave
        // the old colour on the image.
        game.host.RunSeconds(0.35f);
        Assert.False(fourth.rootTsf!.gameObject.activeSelf);
        Assert.Equal(fourth.curColor, fourth.image!.color);
    }

    /// <summary>Answers right until a puzzle shows <paramref name="count"/> buttons; the motions of every earlier
    /// puzzle are played out, those of the last one are left to the caller.</summary>
    static void DealUntilShown(CoreGame game, LevelMissColor level, int count)
    {
        // Presses at least once, even if the current puzzle already shows the wanted number:
        // asking for 3 during a three-button puzzle moves on to the next puzzle with three.
        Bounded.Repeat(LevelType.LevelMissColor, $"a puzzle of {count} buttons", () =>
        {
            Right(level).OnBtnPress();
            if (Shown(level).Count == count) return true;
            game.host.RunSeconds(0.35f);
            return false;
        });
    }

    [Fact]
    public void AFigureGivenTooFewColoursLogsItPaintsTheRestGreyAndTheGameGoesOn()
    {
        using var game = new CoreGame();
        var level = Level(game);
        level.itemDic = new() { [2] = level.itemDic[3] }; // three-part figures filed as two-part ones
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        Assert.True(game.runtime.log.Contains("颜色和图片数量不一致"));
        var colors = FigureColors(level);
        Assert.Equal(3, level.curColorItem!.count);
        // A two-part puzzle supplies two colours, so parts 0 and 1 are painted and part 2 is left
        // with the fallback.
        Assert.Equal(LevelMissColorItem.Uncoloured, colors[2]);
        Assert.Equal(Shown(level).Select(b => b.curColor).Where(c => c != level.missColor), colors[..2]);
        // The mismatch must not block play: the puzzle still has one right button and pressing it
        // scores.
        Right(level).OnBtnPress();
        Assert.Equal(1, level.score);
    }

    [Fact]
    public void ANewRunStartsFromZeroWithOneFigureOnShow()
    {
        using var game = new CoreGame();
        game.Start(9, GameMode.Normal, LevelType.LevelMissColor);
        var level = Level(game);
        // Gives the first run a score and a Normal figure that the second Start has to clear away.
        for (int i = 0; i < 5; i++) Right(level).OnBtnPress();
        game.Start(9, GameMode.Easy, LevelType.LevelMissColor);
        Assert.Equal(0, level.score);
        // Easy figures have 2 or 3 parts, which makes 3 or 4 buttons.
        Assert.InRange(Shown(level).Count, 3, 4);
        Assert.Single(level.GetComponentsInChildren<LevelMissColorItem>(true), f => f.gameObject.activeSelf);
    }

    [Fact]
    public void APlayerRunFromTheLevelSelectScoresPaysForMistakesAndEndsWithTheTablesStars()
    {
        using var run = MiniGameRun.Open(LevelType.LevelMissColor, GameMode.Easy, seed: 6);
        var level = (LevelMissColor)run.level;
        // Sounds and deals are compared as differences from a value taken just before the click,
        // so whatever happened on the way through the menus does not matter.
        int Count(string clip) => run.played.Count(p => p == clip);
        int DealsSoFar() => run.s.runtime.log.lines.Count(l => l.text.StartsWith("randomCount : ", StringComparison.Ordinal));
        run.s.host.RunSeconds(0.4f); // the buttons slide in
        // The clock waits for the first answer; even a wrong one starts it, as the next click
        // shows.
        Assert.False(run.lm.isPlaying);

        var errors = Count("Audio_error");
        var deals = DealsSoFar();
        var puzzle = Shown(level).Select(b => b.curColor).ToList();
        run.Click(Wrong(level).btn!.gameObject);
        Assert.True(run.lm.isPlaying);
        // The upper bound is the 57.99 left after a direct wrong press; the range allows a little
        // game time for the click itself.
        Assert.InRange(run.lm.curLevelTime, 57.9f, 57.99f);
        Assert.Equal(errors + 1, Count("Audio_error"));
        Assert.Equal(puzzle, Shown(level).Select(b => b.curColor));
        Assert.Equal(deals, DealsSoFar());

        var presses = Count("Audio_btn");
        run.Click(Right(level).btn!.gameObject, 0.35f);
        Assert.Equal(1, level.score);
        Assert.Equal(presses + 1, Count("Audio_btn"));
        Assert.Equal(deals + 1, DealsSoFar());

        // With the one above this makes 27 right answers. At 0.35 seconds each they take about 9.5
        // seconds, well within the time left.
        for (int i = 0; i < 26; i++) run.Click(Right(level).btn!.gameObject, 0.35f);
        Assert.Equal(27, level.score);
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(27), stars);
        // Fixes the expected result as a number too, so a change to the level table that moves 27
        // points out of one star is noticed.
        Assert.Equal(1, stars);
    }

    /// <summary>
    /// Each row gives the play area, whether all buttons must stand right of the stage, and the
    /// number of button columns: one tall area and two low ones of different width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1496, false, 3)]
    [InlineData(1920, 656, true, 3)]
    [InlineData(1080, 656, true, 2)]
    public void TheStageAndTheButtonsFitThePlayAreaWithoutOverlapping(float width, float height, bool sideBySide, int columns)
    {
        using var game = new CoreGame(seed: 8);
        game.runtime.MakeCurrent();
        var area = TileRows.SizeArea(game.host.Find("Canvas/Levels")!.transform, width, height);
        var level = Level(game);
        // Only five-part figures remain, so the Hard puzzle shows six buttons and all the tiles
        // measured below are in use.
        level.itemDic = new() { [5] = level.itemDic[5] };
        game.Start(9, GameMode.Hard, LevelType.LevelMissColor);
        // The buttons must have finished sliding in, or their rectangles would be measured below
        // their places.
        game.host.RunSeconds(0.4f);

        var bounds = game.host.CanvasRectOf("Canvas/Levels")!.Value;
        var stage = game.host.CanvasRectOf(Root + "/Stage")!.Value;
        var tiles = Enumerable.Range(0, 6).Select(i => game.host.CanvasRectOf($"{Root}/Buttons/Slot{i}/ColorBtn{i}/Tile")!.Value).ToList();
        foreach (var r in tiles.Append(stage))
            Assert.True(r.x >= bounds.x && r.xMax <= bounds.xMax && r.y >= bounds.y && r.yMax <= bounds.yMax, $"{r} leaves {bounds}");
        // An intersection without width or height means the two at most touch along an edge, which
        // is allowed.
        foreach (var t in tiles) Assert.True(t.Intersect(stage).width <= 0 || t.Intersect(stage).height <= 0, "a button covers the stage");
        // When false is expected, one tile that does not lie right of the stage is enough.
        Assert.Equal(sideBySide, tiles.All(t => t.x >= stage.xMax));
        // Tiles of one column share a left edge; rounding keeps tiny float differences from
        // counting as extra columns.
        Assert.Equal(columns, tiles.Select(t => MathF.Round(t.x)).Distinct().Count());
    }
}

/// <summary>
/// Checks the palette and the figure drawings as data, since a puzzle is only fair if its colours
/// can be told apart and no part hides another.
/// </summary>
public class MissColorArtTests
{
    /// <summary>CIE L*a*b* of an sRGB colour (D65), for distances close to what the eye sees.</summary>
    static Vector3 Lab(Color c)
    {
        // The sRGB curve has to be undone first, because the weights below apply to linear light.
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float r = Linear(c.r), g = Linear(c.g), b = Linear(c.b);
        // Dividing by the white point brings white to about 1 on each axis: 0.4124 + 0.3576 +
        // 0.1805 = 0.9505, over 0.95047.
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        // Near zero a straight line replaces the steep cube root. Black gives 16/116, which makes
        // its lightness 116 * 16/116 - 16 = 0; white gives 100.
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    [Fact]
    public void EveryTwoPaletteColoursAreFarApartToTheEye()
    {
        var palette = MissColorBuilder.Palette;
        // Starting j after i compares each pair once and never a colour with itself.
        for (int i = 0; i < palette.Length; i++)
            for (int j = i + 1; j < palette.Length; j++)
            {
                // Straight-line distance in Lab; for scale, black and white are 100 apart.
                var distance = Vector3.Distance(Lab(palette[i]), Lab(palette[j]));
                Assert.True(distance >= 40, $"colours {i} and {j} are only {distance:0} apart");
            }
    }

    [Fact]
    public void FigureLayersLieInTheFigureSquareWithTheShadowFirstAndThePartsNext()
    {
        Assert.All(MissColorArt.Figures, figure =>
        {
            var layers = figure.layers;
            Assert.EndsWith("/Shadow", layers[0].path);
            // The order is fixed by position: with three parts, layer 0 is the shadow, 1 to 3 are
            // parts and details start at 4.
            Assert.All(layers.Skip(1).Take(figure.partCount), l => Assert.True(l.isPart, $"{l.path} is not a part"));
            Assert.All(layers.Skip(1 + figure.partCount), l => Assert.False(l.isPart, $"{l.path} is a part after the details"));
            Assert.All(layers, l => Assert.True(l.box.x >= 0 && l.box.y >= 0 && l.box.xMax <= MissColorArt.FigureSize
                && l.box.yMax <= MissColorArt.FigureSize, $"{l.path} leaves the square"));
        });
        Assert.Equal(MissColorArt.Figures.Count, MissColorArt.Figures.Select(f => f.name).Distinct().Count());
    }

    [Fact]
    public void TheLayerPathsRegisteredBeforeLayoutAreTheLaidOutLayers()
    {
        // The resources are registered from the paths alone; each must find its recipe once laid out.
        var laidOut = MissColorArt.Figures.SelectMany(f => f.layers).Select(l => l.path).ToList();
        // Compared as sequences, so the paths must agree in order as well as in content.
        Assert.Equal(laidOut, MissColorArt.LayerPaths());
        Assert.Equal(laidOut, MissColorArt.LayerRecipes.Select(r => r.path));
        var store = new ResourceStore();
        GameArt.Install(store);
        // A path without a sprite yields null here, which does not equal the recipe's width and
        // fails the check.
        Assert.All(laidOut, path => Assert.Equal(MissColorArt.LayerRecipe(path).width, store.Load<Sprite>(path)?.width));
    }

    [Fact]
    public void PartsOfAFigureDoNotOverlap()
    {
        foreach (var figure in MissColorArt.Figures)
        {
            const int side = MissColorArt.FigureSize;
            // Counts for each pixel of the figure square how many parts cover it.
            var cover = new int[side * side];
            var parts = figure.layers.Where(l => l.isPart).ToList();
            foreach (var part in parts)
            {
                // Single also requires that exactly one recipe is registered under the part's
                // path.
                var recipe = GameArt.Recipes.Single(r => r.path == part.path);
                var px = recipe.Paint();
                // Pixels take four bytes with alpha last: in a part 100 wide, x 2 and y 1 lead to
                // byte (100 + 2) * 4 + 3 = 411. Only alpha above 200 counts, so soft edges of
                // neighbouring parts may meet. Adding the box position turns part coordinates into
                // figure coordinates, which relies on the box lying inside the square; otherwise
                // the index would hit a wrong pixel or leave the array.
                for (int y = 0; y < recipe.height; y++)
                    for (int x = 0; x < recipe.width; x++)
                        if (px[(y * recipe.width + x) * 4 + 3] > 200) cover[((int)part.box.y + y) * side + (int)part.box.x + x]++;
            }
            Assert.True(cover.All(n => n <= 1), $"{figure.name}: parts overlap, so one colour would hide another");
        }
    }
}
