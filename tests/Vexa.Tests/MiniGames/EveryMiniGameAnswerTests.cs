using Vexa.Game.Core;

namespace Vexa.Tests.MiniGames;

/// <summary>
/// The rules every mini-game shares around an answer, pressed through the real pointer without knowing the game:
/// the countdown waits for the first answer, which starts it right or wrong; a right answer scores 1 with the
/// button sound, a wrong one costs 2 s with the error sound (a game that answers in silence plays neither); and a
/// run that times out stores the stars its score earns and shows the result.
/// </summary>
public class EveryMiniGameAnswerTests
{
    public static TheoryData<LevelType> Types() => MiniGameRun.BuiltTypes();

    /// <summary>Presses before giving up on meeting a verdict (a pair game needs two presses an answer, and a right
    /// pair is one in 36).</summary>
    const int MaxPresses = 600;

    [Theory]
    [MemberData(nameof(Types))]
    public void TheFirstAnswerStartsTheCountdownAndEveryAnswerScoresOrCostsTwoSeconds(LevelType type)
    {
        using var run = MiniGameRun.Open(type);
        var lm = run.lm;
        run.s.host.RunSeconds(1f);
        Assert.False(lm.isPlaying, $"{type} started the countdown before any answer");
        Assert.Equal(lm.levelTime, lm.curLevelTime);

        var random = new Random((int)type);
        bool sawRight = false, sawWrong = false;
        Bounded.Repeat(type, "a right and a wrong answer", () =>
        {
            var first = !lm.isPlaying;
            var (score, sounds) = (run.level.score, run.played.Count);
            if (RandomPresses.PressOne(run, random) is not var (pressed, judged)) { run.s.host.RunSeconds(0.2f); return false; }
            if (judged == Judged.Not)
            {
                // Not an answer yet (the first tile of a pair): the countdown keeps waiting.
                if (first) Assert.False(lm.isPlaying, $"a press of {pressed.gameObject.name} in {type} that was not an answer started the countdown");
                run.s.host.RunSeconds(0.1f);
                return false;
            }
            Assert.True(lm.isPlaying, $"an answer in {type} left the countdown stopped");
            var heard = run.played.Skip(sounds).Where(c => c is "Audio_btn" or "Audio_error").ToList();
            var expected = run.level.answersInSilence ? [] : new List<string> { judged == Judged.Right ? "Audio_btn" : "Audio_error" };
            Assert.Equal(expected, heard);
            // The clock stood at 60 before the press. A first answer takes the first tick's hundredth at once; the
            // countdown then runs on through the rest of the click's frames (a game judging on touch-down has more).
            var left = (judged == Judged.Right ? 60f : 58f) - (first ? 0.01f : 0f);
            Assert.InRange(lm.curLevelTime, left - 0.1f, left + 0.0001f);
            Assert.Equal(judged == Judged.Right ? score + 1 : score, run.level.score);
            if (judged == Judged.Right) sawRight = true;
            else sawWrong = true;
            RandomPresses.Pause(run, random);
            return sawRight && sawWrong;
        }, MaxPresses);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void ARunThatTimesOutStoresTheStarsOfItsScoreAndItsHistory(LevelType type)
    {
        using var time = PinnedTime.AtDefault();
        using var run = MiniGameRun.Open(type);
        var random = new Random((int)type + 1);
        // The run so far in one step; the answer that reaches one star is pressed.
        run.level.score = run.row.oneStar - 1;
        Bounded.Until(type, "a right answer", () => run.level.score >= run.row.oneStar, () =>
        {
            if (RandomPresses.PressOne(run, random) is null) run.s.host.RunSeconds(0.2f);
            else RandomPresses.Pause(run, random);
        }, MaxPresses);
        var score = run.level.score;

        Assert.Equal(1, run.PlayToResult());
        Assert.Equal(score, run.level.score); // nothing answered after time-up
        Assert.Equal(1, run.s.StoredInt($"sl{run.row.id}_0"));
        Assert.Equal(score, run.s.StoredInt($"hstype{(int)type}mode0"));
        Assert.Equal(time.History(score), run.s.StoredString($"0type{(int)type}mode0"));
        Assert.True(run.s.IsActive("Canvas/ResultUI/Root/Card/LevelCompleteRoot"), $"{type} ended without its result");
    }
}
