using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggestNumber;

namespace Vexa.Benchmarks;

/// <summary>
/// The first level, answered through the keyboard every 10 frames: the digit of the largest number goes down the
/// real key pipeline (answer keys, button press, listeners, score, sound, the next numbers, the progress bar),
/// two answers in three right and the third wrong (penalty text, time-box flash, marker), while the countdown
/// shows a new hundredth every frame.
/// </summary>
public class BiggerNumberBenchmarks : RunningLevelBenchmark
{
    const int AnswerEvery = 10;
    // A real run scores well under this; starting over keeps the numbers dealt those of a real level.
    const int RunScore = 100;

    KeyCode held = KeyCode.None;
    int answers;

    protected override int LevelId => 1;
    protected override LevelType Type => LevelType.LevelBiggerNumber;

    protected override void BeforeFrame(LevelBase level)
    {
        var input = runtime.input;
        if (held != KeyCode.None) { input.ReleaseKey(held); held = KeyCode.None; }
        if (frame % AnswerEvery != 0) return;
        var game = (LevelBiggerNumber)level;
        if (game.score >= RunScore) game.score = 0;
        var largest = 0;
        for (int i = 1; i < game.itemCount; i++)
            if (game.numberList[i] > game.numberList[largest]) largest = i;
        var pressed = ++answers % 3 == 0 ? (largest + 1) % game.itemCount : largest;
        held = KeyCode.Alpha1 + pressed;
        input.PressKey(held);
    }
}
