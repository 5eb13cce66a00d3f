using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Hand;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

public class LevelHandTests
{
    const int LevelId = 11;
    /// <summary>
    /// Hands are numbered from 1, so a list of pictures or marks is indexed with the hand minus 1.
    /// </summary>
    const int Rock = 1, Scissors = 2, Paper = 3;
    const int Win = LevelHand.Win, Lose = LevelHand.Lose, Draw = LevelHand.Draw;

    /// <summary>
    /// The caller owns the game and must keep it undisposed while it uses the returned level.
    /// </summary>
    static LevelHand Started(CoreGame game, GameMode mode = GameMode.Easy)
    {
        game.Start(LevelId, mode, LevelType.LevelHand);
        return (LevelHand)game.lm.levelHand!;
    }

    /// <summary>
    /// BtnPress takes the button's transform along with the hand number, so the two must belong
    /// together. A number other than 1 or 2 falls to the third button.
    /// </summary>
    static void Press(LevelHand level, int hand) =>
        level.BtnPress(hand, (hand switch { 1 => level.btn1, 2 => level.btn2, _ => level.btn3 })!.transform);

    /// <summary>Deals until the puzzle asks for <paramref name="rightType"/>.</summary>
    static void DealUntil(LevelHand level, int rightType)
    {
        // Stops after 500 deals, so an instruction that the mode does not deal fails the assertion
        // below instead of looping forever. Draw, for instance, needs Normal.
        for (int deal = 0; deal < 500 && level.rightType != rightType; deal++) level.UpdateLevel();
        Assert.Equal(rightType, level.rightType);
    }

    /// <summary>
    /// GetWin returns the hand that beats the given one and GetLose the hand that it beats: for
    /// Rock these are Paper and Scissors. Numbers outside 1 to 3 give 0, which is no hand.
    /// </summary>
    [Theory]
    [InlineData(Rock, Paper, Scissors)]
    [InlineData(Scissors, Rock, Paper)]
    [InlineData(Paper, Scissors, Rock)]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void WinAndLoseFollowRockBeatsScissorsBeatsPaperBeatsRock(int hand, int win, int lose)
    {
        Assert.Equal(win, LevelHand.GetWin(hand));
        Assert.Equal(lose, LevelHand.GetLose(hand));
    }

    /// <summary>
    /// Rows read as instruction, shown hand, right answer. To lose against Rock the player must
    /// press Scissors.
    /// </summary>
    [Theory]
    [InlineData(Win, Rock, Paper)]
    [InlineData(Win, Scissors, Rock)]
    [InlineData(Win, Paper, Scissors)]
    [InlineData(Lose, Rock, Scissors)]
    [InlineData(Lose, Scissors, Paper)]
    [InlineData(Lose, Paper, Rock)]
    [InlineData(Draw, Rock, Rock)]
    [InlineData(Draw, Scissors, Scissors)]
    [InlineData(Draw, Paper, Paper)]
    public void OnlyTheHandThatCarriesOutTheInstructionScores(int rightType, int shown, int answer)
    {
        using var game = new CoreGame();
        var level = Started(game, GameMode.Normal);
        // Sets the puzzle directly instead of waiting for a deal, and tries both wrong hands
        // before the right one, since a right press deals a new puzzle.
        foreach (var hand in new[] { Rock, Scissors, Paper }.Where(h => h != answer))
        {
            (level.rightType, level.curHand) = (rightType, shown);
            Press(level, hand);
            Assert.Equal(0, level.score);
            Assert.Equal((rightType, shown), (level.rightType, level.curHand)); // a wrong press keeps the puzzle
        }
        Press(level, answer);
        Assert.Equal(1, level.score);
        // Compares the full list of sounds, so starting the game must not have played one.
        Assert.Equal(new[] { "Audio_error", "Audio_error", "Audio_btn" }, game.played);
    }

    [Theory]
    [InlineData(GameMode.Easy, new[] { Win, Lose })]
    [InlineData(GameMode.Normal, new[] { Win, Lose, Draw })]
    public void EachModeAsksItsInstructionsWithEqualChanceAgainstEveryHand(GameMode mode, int[] instructions)
    {
        using var game = new CoreGame(seed: 3);
        var level = Started(game, mode);
        const int deals = 3000;
        var asked = new Dictionary<int, int>();
        var shown = new Dictionary<int, int>();
        for (int deal = 0; deal < deals; deal++)
        {
            level.UpdateLevel();
            asked[level.rightType] = asked.GetValueOrDefault(level.rightType) + 1;
            shown[level.curHand] = shown.GetValueOrDefault(level.curHand) + 1;
            // Confirms that the answer is one of the three real hands and not the 0 given for an
            // unknown hand.
            var right = new[] { Rock, Scissors, Paper }.Count(h => h == level.Answer());
            Assert.Equal(1, right);
        }
        // The seen instructions are sorted by value, so the arrays in the test data must list
        // theirs in ascending order too.
        Assert.Equal(instructions, asked.Keys.Order());
        // Allows 10 percent either way: 1350 to 1650 for each of the two Easy instructions, 900 to
        // 1100 for each of the three in Normal.
        Assert.All(asked.Values, n => Assert.InRange(n, deals / instructions.Length * 0.9, deals / instructions.Length * 1.1));
        Assert.Equal(new[] { Rock, Scissors, Paper }, shown.Keys.Order());
        Assert.All(shown.Values, n => Assert.InRange(n, deals / 3 * 0.9, deals / 3 * 1.1));
    }

    [Fact]
    public void HardKeepsTheLastInstructionWhileTheHandChanges()
    {
        using var game = new CoreGame(seed: 4);
        var level = Started(game, GameMode.Normal);
        // Draw makes the test sharp: Easy does not deal it, so seeing it in all 100 deals shows
        // that Hard keeps the old instruction and does not pick from the Easy ones.
        DealUntil(level, Draw);
        level.InitLevel(GameMode.Hard);
        var hands = new HashSet<int>();
        for (int deal = 0; deal < 100; deal++)
        {
            level.UpdateLevel();
            Assert.Equal(Draw, level.rightType);
            hands.Add(level.curHand);
        }
        // The hand must still be dealt afresh, so all three turn up.
        Assert.Equal(3, hands.Count);
    }

    [Fact]
    public void TheShownHandIsThePictureOfTheDealtHandAtItsNaturalSizeAndPopsInOnEveryDeal()
    {
        using var run = MiniGameRun.Open(LevelType.LevelHand);
        var level = (LevelHand)run.level;
        var pictures = new[] { level.sprite1, level.sprite2, level.sprite3 };
        // The pictures must differ, or the check for the dealt hand's picture below could not tell
        // one hand from another.
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.All(pictures, Assert.NotNull);
        run.s.runtime.MakeCurrent();
        for (int deal = 0; deal < 30; deal++)
        {
            level.UpdateLevel();
            var image = level.targetImage!;
            Assert.Same(pictures[level.curHand - 1], image.sprite);
            // The size is checked after each deal because it has to follow the picture; a size set
            // once would distort pictures of other proportions.
            Assert.Equal(image.sprite!.size, image.rectTransform.sizeDelta);
        }
        // Each deal pops the hand up to full size, so a repeated puzzle still shows that it is new.
        Assert.Equal(LevelHand.DealPopScale, level.targetImage!.rectTransform.localScale.X);
        // Runs slightly past the pop time, so the scale is read after the animation has ended.
        run.s.host.RunSeconds(LevelHand.DealPopTime + 0.05f);
        Assert.Equal(Vector3.One, level.targetImage.rectTransform.localScale);
    }

    [Fact]
    public void ARightPressMayDealTheSamePuzzleAgain()
    {
        using var game = new CoreGame(seed: 5);
        var level = Started(game);
        var repeats = 0;
        for (int press = 0; press < 100; press++)
        {
            // The tuple copies both numbers, so the press below cannot change what is compared.
            var before = (level.rightType, level.curHand);
            Press(level, level.Answer());
            if ((level.rightType, level.curHand) == before) repeats++;
        }
        Assert.Equal(100, level.score);
        // Easy has 2 instructions and 3 hands, so 6 puzzles; 100 presses should repeat about 17
        // times, well within the range.
        Assert.InRange(repeats, 5, 35); // one deal in six repeats the last one
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstPressStartsTheCountdownRightOrWrong(bool right)
    {
        using var game = new CoreGame();
        var level = Started(game);
        Assert.False(game.lm.isPlaying);
        // The hand that beats the right answer can never be the right answer itself, so it serves
        // as a wrong press for any puzzle.
        Press(level, right ? level.Answer() : LevelHand.GetWin(level.Answer()));
        Assert.True(game.lm.isPlaying);
        // A right first press leaves 59.99 seconds, a wrong one 57.99.
        Assert.Equal(60f - 0.01f - (right ? 0 : 2), game.lm.curLevelTime, 4);
    }

    [Fact]
    public void AWrongPressMarksItsButtonUntilTheNextPuzzle()
    {
        using var game = new CoreGame();
        var level = Started(game);
        var wrong = LevelHand.GetWin(level.Answer());
        Press(level, wrong);
        Assert.Equal(new[] { 1, 2, 3 }.Select(h => h == wrong), new[] { level.btn1, level.btn2, level.btn3 }.Select(b => b.Marked()));
        Press(level, level.Answer());
        Assert.All(new[] { level.btn1, level.btn2, level.btn3 }, b => Assert.False(b.Marked()));
    }

    /// <summary>
    /// Uses Normal because Easy never asks for a draw, and deals until the wanted instruction is on
    /// screen.
    /// </summary>
    [Theory]
    [InlineData("English", Win, "Win")]
    [InlineData("English", Lose, "Lose")]
    [InlineData("English", Draw, "Draw")]
    [InlineData("ChineseSimplified", Win, "赢")]
    [InlineData("ChineseSimplified", Lose, "输")]
    [InlineData("ChineseSimplified", Draw, "平局")]
    [InlineData("ChineseTraditional", Win, "贏")]
    [InlineData("ChineseTraditional", Lose, "輸")]
    [InlineData("ChineseTraditional", Draw, "平手")]
    public void TheInstructionIsShownInThePlayersLanguageNeverAsItsKey(string language, int rightType, string text)
    {
        using var game = new CoreGame(language: language);
        var level = Started(game, GameMode.Normal);
        DealUntil(level, rightType);
        Assert.Equal(text, level.targetText!.text);
        // Guards the case in which a key happens to equal the expected word, where the comparison
        // above would pass without any translation.
        Assert.NotEqual(LevelHand.InstructionKey(rightType), level.targetText.text);
    }

    [Theory]
    // The play area of a 9:16 phone, a 3:4 window, a 9:21 phone, and one too short for the board.
    [InlineData(1080, 1496)]
    [InlineData(1440, 1496)]
    [InlineData(1080, 2096)]
    [InlineData(1080, 900)]
    public void TheBoardFitsThePlayAreaWithTheHandsInReadingOrder(float width, float height)
    {
        using var game = new CoreGame();
        var level = Started(game);
        var area = TileRows.SizeArea(level.transform, width, height);
        game.host.RunFrames(2);

        // The card is taken as the direct parent of the hand picture, so the test depends on that
        // nesting.
        RectF whole = area.worldRect, card = level.targetImage!.rectTransform.parent!.worldRect;
        var buttons = new[] { level.btn1!, level.btn2!, level.btn3! }.Select(b => b.rectTransform.worldRect).ToList();
        foreach (var r in buttons.Append(card).Append(level.targetImage.rectTransform.worldRect))
            Assert.True(r.x >= whole.x && r.xMax <= whole.xMax && r.y >= whole.y && r.yMax <= whole.yMax, $"{r} is outside {whole}");
        Assert.True(Inside(level.targetImage.rectTransform.worldRect, card));
        Assert.True(Inside(level.targetText!.rectTransform.worldRect, card));
        // Rock, scissors, paper side by side from left to right, all below the card.
        Assert.All(buttons, b => Assert.Equal(buttons[0].y, b.y, 1));
        // Each button must end before the next begins, with no overlap or shared edge.
        Assert.True(buttons[0].xMax < buttons[1].x && buttons[1].xMax < buttons[2].x);
        Assert.True(buttons[0].yMax < card.y);
    }

    static bool Inside(RectF r, RectF outer) => r.x >= outer.x && r.xMax <= outer.xMax && r.y >= outer.y && r.yMax <= outer.yMax;
}

public class LevelHandRunTests
{
    [Fact]
    public void PlayedFromTheLevelSelectToTheResult()
    {
        using var run = MiniGameRun.Open(LevelType.LevelHand, GameMode.Easy, seed: 6);
        var level = (LevelHand)run.level;
        GameObject ButtonOf(int hand) => (hand switch { 1 => level.btn1, 2 => level.btn2, _ => level.btn3 })!.gameObject;
        var menuSounds = run.played.Count;

        Assert.False(run.lm.isPlaying);
        var puzzle = (level.rightType, level.curHand);
        var wrong = LevelHand.GetWin(level.Answer());
        run.Click(ButtonOf(wrong));
        Assert.True(run.lm.isPlaying);
        Assert.InRange(run.lm.curLevelTime, 60f - 2.1f, 60f - 2f);
        Assert.Equal(puzzle, (level.rightType, level.curHand));
        Assert.Equal(new[] { "Audio_error" }, run.played.Skip(menuSounds));
        // The penalty floats 150 units above the pressed button.
        run.s.runtime.MakeCurrent();
        var penaltyAt = UICtrl.Instance.hudText!.reduceSecRoot!.position;
        Assert.Equal(ButtonOf(wrong).transform.position + new Vector3(0, 150, 0), penaltyAt);

        run.Click(ButtonOf(level.Answer()));
        Assert.Equal(1, level.score);
        Assert.Equal(new[] { "Audio_error", "Audio_btn" }, run.played.Skip(menuSounds));

        run.AnswerUntilScore(run.row.twoStar, () => run.Click(ButtonOf(level.Answer())));
        var stars = run.PlayToResult();
        Assert.Equal(run.StarsFor(level.score), stars);
        Assert.Equal(2, stars);
    }
}
