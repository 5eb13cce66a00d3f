using Vexa.Game.Core;

namespace Vexa.Benchmarks;

/// <summary>An arrow-direction level: both copies of the arrow field scrolling endlessly in the clipping window.</summary>
public class MoveArrowBenchmarks : RunningLevelBenchmark
{
    protected override int LevelId => 14;
    protected override LevelType Type => LevelType.LevelMoveArrow;
    // Past the second copy's delayed start and a few whole crossings, so both loops run.
    protected override int WarmUpFrames => 900;
}
