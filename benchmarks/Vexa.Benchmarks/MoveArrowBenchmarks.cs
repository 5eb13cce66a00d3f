using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.MoveArrow;
using Vexa.Game.Screens;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Startup;

namespace Vexa.Benchmarks;

/// <summary>One frame of the arrow-direction mini-game while it runs: both copies of the arrow field scrolling
/// endlessly in the clipping window, the direction pad, on the game's canvas with its painted sprites.
/// Targets: under 0.3 ms per frame and no allocation in steady state.</summary>
[MemoryDiagnoser]
public class MoveArrowBenchmarks
{
    const string SceneName = "MoveArrowBench";
    const float FrameTime = 1f / 60f;
    GameRuntime runtime = null!;
    readonly NullRenderer renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(seed: 1);
        runtime.log.toStderr = false;
        runtime.device.screenWidth = 540;
        runtime.device.screenHeight = 960;
        GameArt.Install(runtime.resources);
        runtime.scenes.Register(SceneName, _ => Build());
        runtime.MakeCurrent();
        runtime.scenes.LoadSceneNow(SceneName);
        // Warm up past the second copy's delayed start and a few whole crossings, so both loops run and the
        // sprites, layouts and lists have settled before the measured frames.
        for (int i = 0; i < 900; i++) runtime.Step(FrameTime);
    }

    /// <summary>The game's canvas, the play screen's level area below its HUD, and the level started in it the
    /// way the level manager starts it (set up, reset and dealt while inactive, then shown).</summary>
    static void Build()
    {
        var canvas = SceneCanvas.Build();
        var area = new GameObject("LevelRoot", canvas.gameObject).transform;
        area.Stretch();
        area.sizeDelta = new Vector2(0, -PlayUIBuilder.LevelAreaTop);
        area.anchoredPosition = new Vector2(0, -PlayUIBuilder.LevelAreaTop / 2);
        var level = MoveArrowBuilder.Build(area.gameObject);
        level.InitLevel(GameMode.Easy);
        level.ResetLevel();
        level.StartLevel();
        level.gameObject.SetActive(true);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>Update, timed calls, routines, the two endless scrolls and layout.</summary>
    [Benchmark]
    public void Step()
    {
        runtime.MakeCurrent();
        runtime.Step(FrameTime);
    }

    [Benchmark]
    public void Render()
    {
        runtime.MakeCurrent();
        runtime.ui.Render(renderer);
    }
}
