using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;

namespace Vexa.Benchmarks;

/// <summary>
/// Every mini-game, answered through the keyboard every 10 frames with a seeded mix of the answer keys (digits,
/// arrows, Space), so right and wrong answers, rolls, markers and penalties all come round: the survey that finds
/// a mini-game whose answering makes garbage.
/// </summary>
public class EveryLevelBenchmarks : RunningLevelBenchmark
{
    const int AnswerEvery = 10;
    static readonly KeyCode[] keys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha0,
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Space,
    ];

    readonly Random pick = new(7);
    KeyCode held = KeyCode.None;

    [ParamsSource(nameof(Levels))]
    public LevelType level;

    /// <summary>Every registered mini-game, in level order.</summary>
    public static IEnumerable<LevelType> Levels => MiniGameRegistry.All.Select(game => game.type);

    protected override LevelType Type => level;
    protected override int LevelId => LevelManager.Instance.easyLevelDataList.Find(d => d.levelType == level)!.id;

    protected override void BeforeFrame(LevelBase running)
    {
        var input = runtime.input;
        if (held != KeyCode.None) { input.ReleaseKey(held); held = KeyCode.None; }
        if (frame % AnswerEvery != 0) return;
        held = keys[pick.Next(keys.Length)];
        input.PressKey(held);
    }
}
