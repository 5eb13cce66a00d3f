/*
 * Plays mini-games with digit keys and checks which control each digit presses. In the
 * biggest-number game a digit means a position in reading order, so the tests sort the tiles on
 * screen with ByRows and turn an index into a key. In the hand-counting game a digit means the
 * number on the button, so the right count is itself the key. Score, remaining time, sounds and
 * key hints show whether a press counted.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Tests.MiniGames;
using static Vexa.Tests.Keys.KeyPaths;

namespace Vexa.Tests.Keys;

public class KeyAnswerTests
{
    [Theory]
    [InlineData(GameMode.Easy, false)]
    [InlineData(GameMode.Normal, true)]
    public void LevelOneIsPlayedToItsStarsWithDigitKeysInReadingOrder(GameMode mode, bool keypad)
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber, mode);
        var level = (LevelBiggerNumber)run.level;
        Assert.False(run.s.IsActive(Hints + "/Key1"));
        run.AnswerUntilScore(run.row.threeStar, () =>
        {
            var onScreen = ByRows(run.s, ButtonsUnder(run.s, Play + "/LevelRoot/LevelBiggerNumber"));
            // Finds the index of the biggest number in the level's own order, which need not be
            // the order on screen; IndexOf then translates it to a position.
            var biggest = 0;
            for (int i = 1; i < level.itemCount; i++) if (level.numberList[i] > level.numberList[biggest]) biggest = i;
            var digit = onScreen.IndexOf(level.items[biggest].btn!) + 1;
            // Digit key codes run in sequence, so the third tile in reading order gives digit 3
            // and Alpha0 + 3, or Keypad0 + 3 in the keypad case.
            run.s.host.PressKey((keypad ? KeyCode.Keypad0 : KeyCode.Alpha0) + digit);
        });
        Assert.True(run.lm.isPlaying); // the first key answer started the countdown, as a click does
        Assert.Contains("Audio_btn", run.played);
        // Zero decimals are compared, which leaves about half a second for the frames the answers
        // took.
        Assert.Equal(60f, run.lm.curLevelTime, 0);
        Assert.True(run.s.IsActive(Hints + "/Key" + level.itemCount));
        Assert.False(run.s.IsActive(Hints + "/Key" + (level.itemCount + 1)));
        Assert.Equal(3, run.PlayToResult());
    }

    [Fact]
    public void AWrongDigitCostsTimeAndADigitPastTheLastControlOrSpaceOnManyDoNothing()
    {
        using var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        var level = (LevelBiggerNumber)run.level;
        run.s.host.PressKey(KeyCode.Alpha6); // Easy shows five tiles
        run.s.host.PressKey(KeyCode.Space);
        Assert.False(run.lm.isPlaying);
        Assert.False(run.s.IsActive(Hints + "/Key1"));

        var onScreen = ByRows(run.s, ButtonsUnder(run.s, Play + "/LevelRoot/LevelBiggerNumber"));
        var smallest = 0;
        for (int i = 1; i < level.itemCount; i++) if (level.numberList[i] < level.numberList[smallest]) smallest = i;
        // Here the index from zero is added to Alpha1, so the first tile is key 1.
        run.s.host.PressKey(KeyCode.Alpha1 + onScreen.IndexOf(level.items[smallest].btn!));
        Assert.Equal(0, level.score);
        // The wrong answer costs two seconds, and with a hundredth more gone 57.99 is left.
        Assert.Equal(60f - 2f - 0.01f, run.lm.curLevelTime, 2);
        Assert.True(level.items[smallest].btn.Marked());
        Assert.Contains("Audio_error", run.played);
    }
}

public class NumberKeyTests
{
    [Fact]
    public void ACountingGamesDigitKeysPressTheButtonOfThatNumberAndItsHintsSayIt()
    {
        using var run = MiniGameRun.Open(LevelType.LevelHandCount, seed: 3);
        var level = (Vexa.Game.MiniGames.HandCount.LevelHandCount)run.level;
        for (int round = 0; round < 6; round++)
        {
            var score = level.score;
            run.s.host.PressKey(KeyCode.Alpha0 + level.rightCont);
            Assert.Equal(score + 1, level.score);
        }
        // A digit no button stands for does nothing.
        var time = run.lm.curLevelTime;
        // The allowed tenth of a second covers the frames of the press but is far below a wrong
        // answer's cost.
        run.s.host.PressKey(KeyCode.Alpha9);
        Assert.Equal(6, level.score);
        Assert.InRange(run.lm.curLevelTime, time - 0.1f, time);

        run.s.host.RunFrames(1);
        var shown = new List<string?>();
        // Slots count from 1 while their texts start at 0, so the label is read from each visible
        // slot and not taken from k.
        for (int k = 1; k <= 9; k++)
            if (run.s.IsActive(Hints + "/Key" + k)) shown.Add(run.s.TextOf(Hints + "/Key" + k + "/Text"));
        Assert.Equal(["0", "1", "2"], shown); // Easy shows two hands, so the buttons 0 to 2
    }
}
