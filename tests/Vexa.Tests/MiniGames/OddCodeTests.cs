/*
 * Tests the mini-game in which buttons show codes of four equal letters and the one code with a
 * letter swapped for a look-alike has to be found. A seeded CoreGame starts the level and deals
 * the first puzzle; the tests read the codes from the buttons, press items directly and check
 * score, time, marks and sounds. The static helpers that build codes and pick look-alikes are
 * checked against a twin random generator that predicts their draws. A last class plays a whole
 * run by clicks, from the level select to the result.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.OddCode;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelOddCodeTests
{
    const string LevelPath = "Canvas/Levels/LevelOddCode";
    const int LevelId = 18;

    static LevelOddCode Level(CoreGame game) => (LevelOddCode)game.lm.levelOddCode!;

    /// <summary>
    /// The puzzle is already dealt when Start returns, so no frame is run here; the test that
    /// measures the screen layout runs one itself.
    /// </summary>
    static CoreGame Started(GameMode mode = GameMode.Easy, int seed = 7)
    {
        var game = new CoreGame(seed: seed);
        game.Start(LevelId, mode, LevelType.LevelOddCode);
        return game;
    }

    /// <summary>
    /// Single throws unless exactly one item is odd, so each use also checks that rule. The item
    /// changes with each deal and must be looked up again after a right press.
    /// </summary>
    static LevelOddCodeItem Odd(LevelOddCode level) => level.itemList.Single(i => i.isOddItem);

    static LevelOddCodeItem Plain(LevelOddCode level) => level.itemList.First(i => !i.isOddItem);

    static string CodeOf(LevelOddCodeItem item) => item.codeText!.text;

    /// <summary>The letter a code is made of: the one it holds at least three times.</summary>
    static char BaseLetter(string code) => code.GroupBy(c => c).Single(g => g.Count() >= 3).Key;

    /// <summary>Reseeds the game's random numbers and returns a generator that draws the same sequence.</summary>
    static Random Twin(CoreGame game, int seed)
    {
        // The runtime must be current before static draws such as Rand.value are compared with the
        // twin. From then on each draw by the game has to be matched by one from the twin, in the
        // same order, or the two fall out of step.
        game.runtime.MakeCurrent();
        game.runtime.random.Reseed(seed);
        return new Random(seed);
    }

    /// <summary>
    /// The numbers are buttons per row: four rows of four make 16 in Easy, five rows make 20 in
    /// Normal.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, new[] { 4, 4, 4, 4 })]
    [InlineData(GameMode.Normal, new[] { 4, 4, 4, 4, 4 })]
    public void EachModeShowsItsFirstCodeButtonsInReadingOrderInsideTheArea(GameMode mode, int[] rows)
    {
        using var game = Started(mode);
        game.host.RunFrames(1);
        var level = Level(game);
        Assert.Equal(rows.Sum(), level.totalCount);
        // The full set of buttons exists in both modes; a mode only decides how many of the first
        // ones are in play.
        Assert.Equal(OddCodeBuilder.ButtonCount, level.allItems!.Length);
        TileRows.AssertFirstInPlay(level.allItems, level.itemList, level.totalCount);

        TileRows.AssertReadingRows(TileRows.Of(game.host, LevelPath, level.totalCount), rows, game.host.CanvasRectOf(LevelPath));

        // Every letter cell lies on its button's face, side by side without overlapping.
        for (int i = 0; i < level.totalCount; i++)
        {
            var face = game.host.CanvasRectOf($"{LevelPath}/Item{i}/Face")!.Value;
            var cells = Enumerable.Range(0, OddCodeBuilder.CodeLength)
                .Select(c => game.host.CanvasRectOf($"{LevelPath}/Item{i}/Face/Code/Cell{c}")!.Value).ToList();
            Assert.All(cells, c => Assert.True(c.x >= face.x && c.xMax <= face.xMax && c.y >= face.y && c.yMax <= face.yMax));
            // Pairs each cell with its right neighbour: with four cells that gives three pairs,
            // and none may overlap.
            Assert.All(cells.Zip(cells.Skip(1)), pair => Assert.True(pair.First.xMax <= pair.Second.x));
        }
    }

    /// <summary>
    /// Hard sets no count of its own, so the result depends on the run before: 16 after Easy, 20
    /// after Normal. The same game must be started twice to show this.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 16)]
    [InlineData(GameMode.Normal, 20)]
    public void AHardRunKeepsTheCountOfTheRunBefore(GameMode before, int count)
    {
        using var game = Started(before);
        game.Start(LevelId, GameMode.Hard, LevelType.LevelOddCode);
        var level = Level(game);
        Assert.Equal(count, level.totalCount);
        Assert.Equal(count, level.allItems!.Count(i => i.gameObject.activeSelf));
    }

    [Fact]
    public void AnEasyRunAfterANormalOneHidesTheLastFourButtons()
    {
        using var game = Started(GameMode.Normal);
        game.Start(LevelId, GameMode.Easy, LevelType.LevelOddCode);
        var level = Level(game);
        // Expects 20 flags, true for indexes 0 to 15 and false for 16 to 19, so both the number of
        // hidden buttons and their place are checked.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i < 16), level.allItems!.Select(i => i.gameObject.activeSelf));
        Assert.Equal(16, level.itemList.Count);
        Assert.Single(level.itemList, i => i.isOddItem);
    }

    [Theory]
    [InlineData(GameMode.Easy, 1)]
    [InlineData(GameMode.Easy, 2)]
    [InlineData(GameMode.Normal, 3)]
    [InlineData(GameMode.Normal, 4)]
    public void EveryDealShowsDistinctLettersAndOneOddCodeWithOneLetterSwappedForALookAlike(GameMode mode, int seed)
    {
        using var game = Started(mode, seed);
        var level = Level(game);
        var oddButtons = new HashSet<int>();
        var swappedPlaces = new HashSet<int>();
        for (int deal = 0; deal < 400; deal++)
        {
            // Read at the top of the loop, so the first pass checks the deal made by Start and the
            // later ones those made by UpdateLevel at the bottom.
            var codes = level.itemList.Select(CodeOf).ToList();
            var odd = level.itemList.FindIndex(i => i.isOddItem);
            Assert.Single(level.itemList, i => i.isOddItem);
            Assert.All(codes, c => Assert.Equal(4, c.Length));
            Assert.All(codes.Where((_, i) => i != odd), c => Assert.Equal(new string(c[0], 4), c));

            var bases = codes.Select(BaseLetter).ToList();
            // The odd code counts by its base letter here, so it may not share that letter with a
            // plain code either.
            Assert.Equal(level.totalCount, bases.Distinct().Count());
            var oddCode = codes[odd];
            // Exactly one place may differ. For FFEF the base is F, the place is 2, and the letter
            // there, E, must be one of the look-alikes of F.
            var place = Enumerable.Range(0, 4).Single(p => oddCode[p] != bases[odd]);
            Assert.Contains(oddCode[place].ToString(), LookAlikesOf(bases[odd]));
            // If a plain code had the odd one's base letter, the same letter would stand on two
            // buttons.
            Assert.DoesNotContain(codes.Where((_, i) => i != odd), c => c.Contains(bases[odd]));
            // Dealt codes leave the list, the odd one's base code included: 26 - 16 = 10 remain in
            // Easy and 26 - 20 = 6 in Normal.
            Assert.Equal(26 - level.totalCount, level.allCodeList.Count);
            Assert.Empty(level.allCodeList.Intersect(bases.Select(b => new string(b, 4))));

            oddButtons.Add(odd);
            swappedPlaces.Add(place);
            level.UpdateLevel();
        }
        // Over the 400 deals the odd code must have stood on each button in play and the swapped
        // letter in each of the four places, so neither draw may leave out an end of its range.
        Assert.Equal(Enumerable.Range(0, level.totalCount).ToHashSet(), oddButtons);
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, swappedPlaces);
    }

    [Fact]
    public void InEasyTheOddCodeIsAlwaysOnAShownButtonSoEveryPuzzleCanBeSolved()
    {
        using var game = Started(GameMode.Easy, seed: 5);
        var level = Level(game);
        for (int puzzle = 0; puzzle < 120; puzzle++)
        {
            Assert.Single(level.itemList, i => i.isOddItem);
            Assert.All(level.allItems!.Skip(16), i => Assert.False(i.gameObject.activeSelf));
            var before = level.score;
            // A player pressing every shown code in turn finds the odd one.
            foreach (var item in level.itemList.ToList())
            {
                item.ItemButtonPress();
                // Stops at the score: further presses would already be answers to the new puzzle.
                if (level.score > before) break;
            }
            Assert.Equal(before + 1, level.score);
        }
    }

    static string[] LookAlikesOf(char letter)
    {
        // Fails the test at once for a letter with no look-alikes, before the pair is used.
        Assert.True(LookAlikeLetters.TryGet(letter.ToString(), out var pair));
        return [pair.first.ToString(), pair.second.ToString()];
    }

    /// <summary>
    /// Each row gives a text, its first and its second look-alike. S has Z for both, and texts
    /// other than a single capital letter give an empty string whichever way the draw goes.
    /// </summary>
    [Theory]
    [InlineData("A", "N", "X")] [InlineData("B", "D", "E")] [InlineData("C", "G", "O")] [InlineData("D", "B", "O")]
    [InlineData("E", "B", "F")] [InlineData("F", "E", "B")] [InlineData("G", "C", "Q")] [InlineData("H", "N", "K")]
    [InlineData("I", "L", "J")] [InlineData("J", "I", "L")] [InlineData("K", "R", "P")] [InlineData("L", "J", "I")]
    [InlineData("M", "N", "W")] [InlineData("N", "M", "V")] [InlineData("O", "C", "Q")] [InlineData("P", "R", "B")]
    [InlineData("Q", "O", "R")] [InlineData("R", "P", "K")] [InlineData("S", "Z", "Z")] [InlineData("T", "L", "I")]
    [InlineData("U", "V", "D")] [InlineData("V", "U", "Y")] [InlineData("W", "M", "V")] [InlineData("X", "K", "V")]
    [InlineData("Y", "V", "U")] [InlineData("Z", "N", "T")]
    [InlineData("a", "", "")] [InlineData("", "", "")] [InlineData("AB", "", "")] [InlineData("7", "", "")]
    public void ALookAlikeIsTheFirstWhenTheFractionIsAboveOneHalfElseTheSecond(string letter, string first, string second)
    {
        using var game = new CoreGame();
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            var twin = Twin(game, seed);
            var f = (float)twin.NextDouble();
            var got = LevelOddCode.GetSameLetter(letter);
            // The comparison is strict: 0.51 gives the first look-alike, while exactly 0.5 gives
            // the second.
            Assert.Equal(f > 0.5f ? first : second, got);
            seen.Add(got);
            // A fraction is drawn whatever the letter, S and unknown texts included.
            Assert.Equal((float)twin.NextDouble(), Rand.value);
        }
        // Over the 40 seeds both look-alikes must come up. Sets are compared, so S, with Z twice,
        // needs only that one value.
        Assert.Equal(new[] { first, second }.ToHashSet(), seen);
    }

    /// <summary>
    /// The last row has spaces around the code: they must be trimmed before the place is counted,
    /// so the result is still four letters long.
    /// </summary>
    [Theory]
    [InlineData("FFFF")]
    [InlineData("SSSS")]
    [InlineData("  OOOO ")]
    public void TheOddCodeSwapsTheLetterAtTheDrawnPlaceForALookAlike(string code)
    {
        using var game = new CoreGame();
        var letter = code.Trim()[0];
        var places = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var twin = Twin(game, seed);
            // The order of the two draws matters: first the look-alike, then the place. Swapping
            // them in the game would break this prediction.
            var f = (float)twin.NextDouble();
            // A fraction below 1 times 4, cut to a whole number, gives a place from 0 to 3: 0.74
            // becomes 2.96 and so place 2.
            var p = (int)(twin.NextDouble() * 4);
            LookAlikeLetters.TryGet(letter.ToString(), out var pair);
            var expected = new string(letter, 4).ToCharArray();
            expected[p] = f > 0.5f ? pair.first : pair.second;
            Assert.Equal(new string(expected), LevelOddCode.GetOddCodeString(code));
            places.Add(p);
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, places);
    }

    [Fact]
    public void TheCodesAreTheTwentySixRepeatedLettersInOrderInANewListEachTime()
    {
        var codes = LevelOddCode.GetAllNormalCodeList();
        Assert.Equal("AAAA", codes[0]);
        Assert.Equal("ZZZZ", codes[^1]);
        Assert.Equal(Enumerable.Range('A', 26).Select(c => new string((char)c, 4)), codes);
        // Emptying the first list must not affect the next call. Callers may remove codes from
        // their list as they deal, which a shared one would not survive.
        codes.Clear();
        Assert.Equal(26, LevelOddCode.GetAllNormalCodeList().Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = Started();
        var level = Level(game);
        Assert.False(game.lm.isPlaying);
        (right ? Odd(level) : Plain(level)).ItemButtonPress();
        Assert.True(game.lm.isPlaying);
        // The first press starts the countdown and 0.01 is gone at once: a right press leaves
        // 59.99, a wrong one also pays two seconds and leaves 57.99.
        Assert.Equal(right ? 60f - 0.01f : 60f - 2f - 0.01f, game.lm.curLevelTime, 4);
        Assert.Equal(right ? 1 : 0, level.score);
    }

    [Fact]
    public void WrongPressesCostTimeAndKeepThePuzzleMarkedARightOneScoresAndDealsAFreshPuzzle()
    {
        using var game = Started();
        var level = Level(game);
        var codes = level.itemList.Select(CodeOf).ToList();
        // Two different wrong buttons, picked before any press, to show that a second mistake
        // keeps the mark of the first.
        var wrong = level.itemList.Where(i => !i.isOddItem).Take(2).ToList();

        wrong[0].ItemButtonPress();
        wrong[1].ItemButtonPress();
        // Two penalties of two seconds, with the 0.01 taken only once: 60 - 0.01 - 4 = 55.99.
        Assert.Equal(60f - 0.01f - 4f, game.lm.curLevelTime, 4);
        Assert.Equal(codes, level.itemList.Select(CodeOf));
        Assert.All(wrong, w => Assert.True(w.itemButton.Marked()));
        Assert.Equal(0, level.score);

        Odd(level).ItemButtonPress();
        Assert.Equal(1, level.score);
        Assert.NotEqual(codes, level.itemList.Select(CodeOf));
        Assert.Single(level.itemList, i => i.isOddItem);
        // The same buttons are used again for the new puzzle, so the marks of the old one have to
        // be cleared by the deal.
        Assert.All(level.itemList, i => Assert.False(i.itemButton.Marked()));
        Assert.All(level.itemList, i => Assert.Same(level, i.levelOddCode));
        Assert.Equal(new[] { "Audio_error", "Audio_error", "Audio_btn" }, game.played);
    }

    [Fact]
    public void TheLabelShowsOneLetterToACell()
    {
        using var game = Started();
        var label = Level(game).itemList[0].codeText!;
        // Uses an odd code, since in a plain one the four cells are equal and a wrong order would
        // not show.
        label.text = "FFEF";
        Assert.Equal(new[] { "F", "F", "E", "F" }, label.cells.Select(c => c.text));
        label.text = "AB";
        // A shorter text must blank the cells left over from FFEF, and the label must still return
        // the text as it was set, without padding.
        Assert.Equal(new[] { "A", "B", "", "" }, label.cells.Select(c => c.text));
        Assert.Equal("AB", label.text);
    }
}

public class LevelOddCodeRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelOddCode, GameMode.Easy, seed: 9);
        var level = (LevelOddCode)run.level;
        // A local function and not a stored item, because each right click moves the odd code to a
        // newly drawn button.
        LevelOddCodeItem Odd() => level.itemList.Single(i => i.isOddItem);

        var menuSounds = run.played.Count;
        Assert.False(run.lm.isPlaying);
        var wrong = level.itemList.First(i => !i.isOddItem);
        run.Click(wrong.gameObject);
        Assert.True(run.lm.isPlaying);
        // A range, since frames may run during the click and take a little more than the
        // two-second penalty.
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.True(wrong.itemButton.Marked());
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));

        var codes = level.itemList.Select(i => i.codeText!.text).ToList();
        run.Click(Odd().gameObject);
        Assert.Equal(1, level.score);
        Assert.NotEqual(codes, level.itemList.Select(i => i.codeText!.text));
        // The mark from the wrong click goes with the new deal, here checked through real clicks.
        Assert.False(wrong.itemButton.Marked());
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        run.AnswerUntilScore(run.row.oneStar, () => run.Click(Odd().gameObject));
        var stars = run.PlayToResult();
        // The stars on the result must match those worked out from the final score. Reaching the
        // one-star score sets only a lower bound, so the last check asks for at least one.
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.True(stars >= 1);
    }
}
