/*
 * Checks a game in which the prompt's ink is the question and the right answer is the button whose
 * word names that colour, whatever ink the word itself has. On a button, curColor is the colour
 * named and showColor the ink; on the level, curColor is the prompt's ink. LevelTextColorTests
 * presses buttons directly and runs frames to follow the rolling labels, and TextColorSetupTests
 * covers what the builder refuses and what it builds. TextColorInkTests measures whether the inks
 * can be told apart and read. LevelTextColorRunTests plays a run by clicks, using the first
 * class's helpers to find answers.
 */
using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.MiniGames.TextColor;
using Vexa.Game.Shell.Languages;
using Vexa.Tests.Core;
using Vexa.Tests.Startup;
using static Vexa.Tests.MiniGames.ColorVision;

namespace Vexa.Tests.MiniGames;

public class LevelTextColorTests
{
    const int LevelId = 10;

    static LevelTextColor Level(CoreGame game) => (LevelTextColor)game.lm.levelTextColor!;

    /// <summary>
    /// Runs no frames after the start, so tests see the first puzzle just as it was dealt. The
    /// caller has to dispose the game.
    /// </summary>
    static CoreGame Started(int seed = 7, GameMode mode = GameMode.Easy)
    {
        var game = new CoreGame(seed: seed, language: "English");
        game.Start(LevelId, mode, LevelType.LevelTextColor);
        return game;
    }

    /// <summary>
    /// Tests rely on this order: the expected names and the freshly reset colour list both follow
    /// it.
    /// </summary>
    static Color[] FourColors(LevelTextColor level) => [level.colorRed, level.colorYellow, level.colorBlue, level.colorGreen];

    /// <summary>The same colours, in any order.</summary>
    static void AssertSameColors(IEnumerable<Color> expected, IEnumerable<Color> actual) =>
        Assert.Equal(expected.OrderBy(c => (c.r, c.g, c.b, c.a)), actual.OrderBy(c => (c.r, c.g, c.b, c.a)));

    /// <summary>
    /// Single throws when no button, or more than one, names the prompt's ink, so each lookup also
    /// checks that the puzzle has exactly one answer.
    /// </summary>
    internal static LevelTextColorItem Answer(LevelTextColor level) => level.colorItems.Single(i => i.curColor == level.curColor);

    internal static LevelTextColorItem AWrongOne(LevelTextColor level) => level.colorItems.First(i => i.curColor != level.curColor);

    /// <summary>Every button at rest, showing the name of its colour in its own ink.</summary>
    internal static void AssertShowingTheirWords(LevelTextColor level) => Assert.All(level.colorItems, item =>
    {
        // At rest, curText is in view at height 0 and nextText waits one offset below it. During a
        // roll this check fails, so run the roll out first.
        Assert.False(item.label!.IsRolling);
        Assert.Equal(level.GetColorStr(item.curColor), item.curText!.text);
        Assert.Equal(item.showColor, item.curText.color);
        Assert.Equal(0f, item.curText.rectTransform.localPosition.Y);
        Assert.Equal(-RollingLabel.DefaultOffset, item.nextText!.rectTransform.localPosition.Y);
    });

    /// <summary>
    /// The language is changed after the level has started, so the names must be looked up at the
    /// time of the call.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Red", "Yellow", "Blue", "Green")]
    [InlineData(SystemLanguage.Chinese, "红色", "黄色", "蓝色", "绿色")]
    [InlineData(SystemLanguage.ChineseTraditional, "紅色", "黃色", "藍色", "綠色")]
    public void EachColourIsNamedInTheCurrentLanguageAndAColourOfNoButtonHasNoName(
        SystemLanguage language, string red, string yellow, string blue, string green)
    {
        using var game = Started();
        var level = Level(game);
        Localization.Instance.SetLanguage(language);
        Assert.Equal([red, yellow, blue, green], FourColors(level).Select(level.GetColorStr));
        Assert.Equal("", level.GetColorStr(Color.white));
        Assert.Equal("", level.GetColorStr(level.colorRed.WithAlpha(0.5f))); // all four channels must match
    }

    [Fact]
    public void TheColourListStartsFullInItsOrderAndEachDrawTakesOneOut()
    {
        using var game = Started();
        var level = Level(game);
        level.ResetColorList();
        Assert.Equal(FourColors(level), level.colorList);
        // ToList makes the four draws happen here; a lazy query would leave the list still full at
        // the next check.
        var drawn = Enumerable.Range(0, 4).Select(_ => level.GetRandomColorInList()).ToList();
        Assert.Empty(level.colorList);
        AssertSameColors(FourColors(level), drawn);
    }

    /// <summary>
    /// With four colours, a prompt word drawn freely agrees with its ink one time in four: about
    /// 1000 of 4000 deals, with 880 to 1120 accepted. Easy has to agree in every deal. The seeds
    /// make the counts repeatable, but a change in the random draws a deal makes will shift them.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 3, 1.0, 1.0)]
    [InlineData(GameMode.Normal, 5, 0.22, 0.28)]
    [InlineData(GameMode.Hard, 9, 0.22, 0.28)]
    public void EveryDealNamesEachColourOnceAndOnlyEasyKeepsThePromptsWordTrue(GameMode mode, int seed, double agreeMin, double agreeMax)
    {
        using var game = Started(seed, mode);
        var level = Level(game);
        const int Deals = 4000;
        int promptAgrees = 0, buttonAgrees = 0;
        var inks = new Dictionary<Color, int>();
        var answerAt = new HashSet<int>();
        for (int deal = 0; deal < Deals; deal++)
        {
            // Checked before UpdateLevel, so the opening deal counts too. The sorted comparison
            // also catches a colour named by two buttons.
            AssertSameColors(FourColors(level), level.colorItems.Select(i => i.curColor));
            answerAt.Add(Array.IndexOf(level.colorItems, Answer(level)));
            Assert.Equal(level.curColor, level.colorText!.color);
            // No frames run in this loop, so the prompt has to show its new word and ink at once,
            // without a roll.
            if (level.colorText.text == level.GetColorStr(level.curColor)) promptAgrees++;
            foreach (var item in level.colorItems)
            {
                inks[item.showColor] = inks.GetValueOrDefault(item.showColor) + 1;
                if (item.showColor == item.curColor) buttonAgrees++;
            }
            level.UpdateLevel();
        }
        Assert.InRange(promptAgrees / (double)Deals, agreeMin, agreeMax);
        Assert.Equal(new[] { 0, 1, 2, 3 }, answerAt.Order());
        // Button inks are drawn on their own: each colour about as often, matching its word one time in four.
        AssertSameColors(FourColors(level), inks.Keys);
        // Four inks a deal make 16,000 draws, so each colour is expected about 4000 times and 3680
        // to 4320 are accepted.
        Assert.All(inks.Values, n => Assert.InRange(n / (4.0 * Deals), 0.23, 0.27));
        Assert.InRange(buttonAgrees / (4.0 * Deals), 0.23, 0.27);
    }

    /// <summary>
    /// Init takes the colour named, its word, the ink and the level. With red asked for, one button
    /// reads Blue in red ink and the other Red in green ink, so a game that went by ink would score
    /// the first press and refuse the second.
    /// </summary>
    [Fact]
    public void OnlyTheButtonsWordCountsNeverItsInk()
    {
        using var game = Started();
        var level = Level(game);
        level.curColor = level.colorRed;
        var inkOnly = level.colorItems[0];
        var wordOnly = level.colorItems[1];
        inkOnly.Init(level.colorBlue, level.GetColorStr(level.colorBlue), level.colorRed, level);
        wordOnly.Init(level.colorRed, level.GetColorStr(level.colorRed), level.colorGreen, level);

        inkOnly.BtnPress();
        Assert.Equal(0, level.score);
        Assert.Equal(level.colorRed, level.curColor);

        wordOnly.BtnPress();
        Assert.Equal(1, level.score);
        Assert.Empty(game.played); // this game answers in silence
    }

    [Fact]
    public void AWrongPressStartsTheCountdownAndLeavesThePuzzleAsItWas()
    {
        using var game = Started();
        var level = Level(game);
        Assert.Empty(game.played);
        var prompt = (level.curColor, level.colorText!.text);
        // ToList copies the state before the press; a lazy query would run only afterwards and
        // compare the buttons with themselves.
        var buttons = level.colorItems.Select(i => (i.curColor, i.showColor, i.curText!.text)).ToList();

        AWrongOne(level).BtnPress();
        Assert.True(game.lm.isPlaying);
        Assert.Equal(prompt, (level.curColor, level.colorText.text));
        Assert.Equal(buttons, level.colorItems.Select(i => (i.curColor, i.showColor, i.curText!.text)));
        Assert.All(level.colorItems, i => Assert.False(i.label!.IsRolling));
        Assert.Equal(0, level.score);
    }

    /// <summary>
    /// A right press gives the buttons their new colours at once, but the picture lags behind:
    /// curText keeps the old word while nextText brings in the new one, until the roll ends.
    /// </summary>
    [Fact]
    public void TheFirstPuzzleShowsAtOnceAndLaterOnesRollIn()
    {
        using var game = Started();
        var level = Level(game);
        AssertShowingTheirWords(level);
        var shown = level.colorItems.Select(i => i.curText!.text).ToList();

        Answer(level).BtnPress();
        Assert.All(level.colorItems, i => Assert.True(i.label!.IsRolling));
        Assert.Equal(shown, level.colorItems.Select(i => i.curText!.text));
        Assert.All(level.colorItems, i =>
        {
            Assert.Equal(level.GetColorStr(i.curColor), i.nextText!.text);
            Assert.Equal(i.showColor, i.nextText.color);
        });

        game.host.RunSeconds(RollingLabel.RollTime);
        AssertShowingTheirWords(level);
    }

    /// <summary>
    /// The second press comes 0.1 s into the first roll, so a new roll has to take over from an
    /// unfinished one. Answer still finds the button because it compares colours, not the words in
    /// view.
    /// </summary>
    [Fact]
    public void TwoRightPressesWithinOneRollLeaveEveryButtonShowingItsNewWordInItsInk()
    {
        using var game = Started();
        var level = Level(game);
        Answer(level).BtnPress();
        game.host.RunSeconds(0.1f);

        var second = Answer(level); // judged by its new word while that word is still rolling in
        Assert.True(second.label!.IsRolling);
        second.BtnPress();
        Assert.Equal(2, level.score);

        game.host.RunSeconds(RollingLabel.RollTime + 0.1f);
        AssertShowingTheirWords(level);
    }

    /// <summary>
    /// Changing the language leaves the words in view alone until the next deal. Each Chinese
    /// colour name here ends in 色 and no English one does, so the ending is enough to tell that the
    /// words have changed.
    /// </summary>
    [Fact]
    public void AChangedLanguageShowsFromTheNextPuzzleOn()
    {
        using var game = Started();
        var level = Level(game);
        var english = level.colorItems.Select(i => i.curText!.text).ToList();

        Localization.Instance.SetLanguage(SystemLanguage.ChineseTraditional);
        Assert.Equal(english, level.colorItems.Select(i => i.curText!.text));

        Answer(level).BtnPress();
        game.host.RunSeconds(RollingLabel.RollTime);
        Assert.EndsWith("色", level.colorText!.text);
        Assert.All(level.colorItems, i => Assert.EndsWith("色", i.curText!.text));
        AssertShowingTheirWords(level);
    }
}

/// <summary>
/// Calls the builder under a bare runtime, with no game started. xUnit makes a new instance of the
/// class for each case, so what one build leaves under the parent never reaches the next.
/// </summary>
public class TextColorSetupTests : IDisposable
{
    /// <summary>
    /// Stays above the parent field: initialisers run in the order written, so the runtime exists
    /// when the GameObject is made.
    /// </summary>
    readonly GameRuntime rt = new(7);
    readonly GameObject parent = new("Levels");

    public void Dispose() => rt.Dispose();

    static TextColorBuilder.Inks Shipped => TextColorBuilder.ShippedInks;

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void AnythingButFourButtonsIsRefusedWhenBuilt(int buttons)
    {
        var error = Assert.Throws<ArgumentException>(() => TextColorBuilder.Build(parent, Shipped, buttons));
        Assert.Contains($"not {buttons}", error.Message);
        // The refusal has to come before anything is attached, or a half-built level would stay
        // under the parent.
        Assert.Equal(0, parent.transform.childCount);
    }

    /// <summary>
    /// The message names a pair in the order red, yellow, blue, green, so each row has to list the
    /// earlier colour first.
    /// </summary>
    [Theory]
    [InlineData("red", "yellow")]
    [InlineData("red", "green")]
    [InlineData("yellow", "blue")]
    [InlineData("blue", "green")]
    public void TwoEqualInksAreRefusedWhenBuilt(string first, string second)
    {
        // The shipped inks with the second colour given the first one's ink.
        Color Of(string name) => name switch
        {
            "red" => Shipped.red, "yellow" => Shipped.yellow, "blue" => Shipped.blue, _ => Shipped.green,
        };
        // For red and green, the green slot gets red's ink and the other three keep their own, so
        // just one pair is equal.
        Color Ink(string name) => Of(name == second ? first : name);
        var inks = new TextColorBuilder.Inks(Ink("red"), Ink("yellow"), Ink("blue"), Ink("green"));

        var error = Assert.Throws<ArgumentException>(() => TextColorBuilder.Build(parent, inks, TextColorBuilder.ButtonCount));
        Assert.Contains($"{first} and {second} are both", error.Message);
    }

    [Fact]
    public void TheShippedSetBuildsFourButtonsInReadingOrderWithTheShippedInks()
    {
        var level = TextColorBuilder.Build(parent);
        Assert.False(level.gameObject.activeSelf);
        Assert.Equal(TextColorBuilder.ButtonCount, level.colorItems.Length);
        var buttons = level.transform.Find("Buttons")!;
        // The array must follow the child order, and both sequences must be equally long, so
        // Buttons may hold nothing besides the answer buttons.
        Assert.Equal(level.colorItems.Select(i => i.transform), Enumerable.Range(0, buttons.childCount).Select(buttons.GetChild));
        Assert.Equal(Shipped, new TextColorBuilder.Inks(level.colorRed, level.colorYellow, level.colorBlue, level.colorGreen));
    }
}

public class TextColorInkTests
{
    static Color[] Shipped
    {
        get
        {
            var s = TextColorBuilder.ShippedInks;
            return [s.red, s.yellow, s.blue, s.green];
        }
    }

    /// <summary>The closest two of <paramref name="inks"/> as seen with <paramref name="vision"/>.</summary>
    static double Closest(Color[] inks, Vision vision)
    {
        // Compares each pair once, six for four inks. With fewer than two inks nothing is compared
        // and the huge starting value comes back, which would pass a minimum check.
        var closest = double.MaxValue;
        for (int i = 0; i < inks.Length; i++)
            for (int j = i + 1; j < inks.Length; j++)
                closest = Math.Min(closest, Difference(inks[i], inks[j], vision));
        return closest;
    }

    /// <summary>Reference pairs of Sharma, Wu and Dalal (2005), including the hue wrap-round cases.</summary>
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.49, -0.001, 50, -2.49, 0.0011, 7.2195)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    public void TheColourDifferenceMatchesThePublishedReference(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, DeltaE2000((l1, a1, b1), (l2, a2, b2)), tolerance: 1e-4);

    /// <summary>
    /// Tests the vision simulation rather than the game: the same pair must be over 20 apart in
    /// normal vision and under 2 with protanopia. If the simulation changed nothing, the check on
    /// the shipped inks would say nothing about colour blindness.
    /// </summary>
    [Fact]
    public void PureYellowAndGreenLookAlikeWithProtanopia()
    {
        // The well-known collapse the shipped inks avoid: the screen primaries' yellow and green.
        Assert.True(Difference(Color.yellow, Color.green, Vision.Normal) > 20);
        Assert.True(Difference(Color.yellow, Color.green, Vision.Protanopia) < 2);
    }

    /// <summary>CIEDE2000 of 15 is a difference seen at once side by side, not merely on close inspection; the inks
    /// keep a margin over it.</summary>
    [Theory]
    [InlineData(Vision.Normal)]
    [InlineData(Vision.Deuteranopia)]
    [InlineData(Vision.Protanopia)]
    public void TheShippedInksStayClearlyApartForCommonColourVision(Vision vision) =>
        Assert.True(Closest(Shipped, vision) >= 18, $"two inks are only {Closest(Shipped, vision):F1} apart with {vision}");

    /// <summary>Every ink, shipped or the colour assist's, reads as text on the dark face: WCAG contrast 4.5 or more.</summary>
    [Fact]
    public void EveryInkIsLegibleOnTheButtonFace() =>
        Assert.All([.. Shipped, .. ColorAssist.ColorsOf(ColorAssist.Inks)],
            ink => Assert.True(Contrast(ink, TextColorBuilder.Slate) >= 4.5, $"{ink} on the face: {Contrast(ink, TextColorBuilder.Slate):F2}"));
}

public class LevelTextColorRunTests
{
    [Fact]
    public void APlayerNamesInksFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelTextColor, GameMode.Normal, seed: 5);
        var level = (LevelTextColor)run.level;
        Assert.False(run.lm.isPlaying);
        AssertInReadingOrder(run, level);

        var wrong = LevelTextColorTests.AWrongOne(level);
        var prompt = (level.curColor, level.colorText!.text);
        // Cleared so that the sound checks after the loop cover the answers and not what was
        // played while the level was opened.
        run.played.Clear();
        run.Click(wrong.gameObject);
        Assert.True(run.lm.isPlaying);
        // The 2 s penalty, the 0.01 s taken by the first press and the click's frames: two frames
        // of 1/60 s make it 2.043 s, leaving 57.957.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.05f, 60f - 2.01f);
        // The time-lost note has to appear at the word that was pressed.
        Assert.Equal(wrong.curText!.transform.position, UICtrl.Instance.hudText!.reduceSecRoot!.position);
        Assert.Equal(prompt, (level.curColor, level.colorText.text));
        Assert.Equal(0, level.score);

        // The answer is looked up anew on each pass, because a right click deals the next puzzle.
        for (int right = 1; right <= 22; right++)
        {
            run.Click(LevelTextColorTests.Answer(level).gameObject, 0.1f); // faster than a roll: each press lands the previous one
            Assert.Equal(right, level.score);
        }
        // No answer sounds, right or wrong (the progress bar's stars still chime).
        Assert.DoesNotContain("Audio_btn", run.played);
        Assert.DoesNotContain("Audio_error", run.played);
        // Lets the last roll finish, since the words are at rest only after it.
        run.s.host.RunSeconds(RollingLabel.RollTime);
        LevelTextColorTests.AssertShowingTheirWords(level);

        Assert.Equal(run.StarsFor(22), run.PlayToResult());
    }

    /// <summary>
    /// Canvas y grows downwards here, so a later row has the larger y. Buttons of one row must
    /// share exactly the same y for the left-to-right check on x to apply.
    /// </summary>
    static void AssertInReadingOrder(MiniGameRun run, LevelTextColor level)
    {
        // A button with no rectangle on the canvas makes Value throw, so this also requires each
        // one to be laid out there.
        var rects = level.colorItems.Select(i => run.s.host.CanvasRectOf(StartupFlowTests.PathOf(i.gameObject))!.Value).ToList();
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i].y > rects[i - 1].y || (rects[i].y == rects[i - 1].y && rects[i].x > rects[i - 1].x),
                $"button {i} is not after button {i - 1} in reading order");
    }
}
