using Vexa.Game.Core;
using Vexa.Game.MiniGames.Sum2;

namespace Vexa.Benchmarks;

/// <summary>
/// A highlighted-sum level, waiting for an answer (0) or answered right every 20 frames: each answer rolls all
/// the tiles' numbers and the four answers, moves the three highlights and the progress bar, so rolls are under
/// way in most frames.
/// </summary>
public class Sum2Benchmarks : RunningLevelBenchmark
{
    [BenchmarkDotNet.Attributes.Params(0, 20)]
    public int answerEvery;

    protected override int LevelId => 19;
    protected override LevelType Type => LevelType.LevelSum2;

    protected override void BeforeFrame(LevelBase level)
    {
        if (answerEvery == 0 || frame % answerEvery != 0) return;
        var sum2 = (LevelSum2)level;
        foreach (var button in sum2.buttons)
            if (button.number == sum2.sum)
            {
                button.btn!.onClick.Invoke();
                return;
            }
    }
}
