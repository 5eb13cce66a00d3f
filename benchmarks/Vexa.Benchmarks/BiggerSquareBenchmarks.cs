using BenchmarkDotNet.Attributes;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggerSquare;

namespace Vexa.Benchmarks;

/// <summary>A biggest-square level: squares arriving, growing and vanishing on the countdown started by a first press.</summary>
public class BiggerSquareBenchmarks : RunningLevelBenchmark
{
    [Params(GameMode.Easy, GameMode.Normal)]
    public GameMode mode;

    protected override int LevelId => 7;
    protected override LevelType Type => LevelType.LevelBiggerSquare;
    protected override GameMode Mode => mode;
    protected override int WarmUpFrames => 60 * 120; // the shelf of squares fills, lists reach their sizes

    // The first press starts the countdown and with it the squares' growth.
    protected override void Started(LevelBase level) => ((LevelBiggerSquare)level).colorButtons[0].onClick.Invoke();
}
