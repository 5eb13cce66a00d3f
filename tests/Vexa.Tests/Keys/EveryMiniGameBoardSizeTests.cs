using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.MiniGames;
using Xunit.Abstractions;

namespace Vexa.Tests.Keys;

/// <summary>Every mini-game of the build in a wide window: its board comes out clearly larger than the same board in
/// the phone's 9:16 column of the window's height.</summary>
public class EveryMiniGameBoardSizeTests(ITestOutputHelper output)
{
    /// <summary>How much wider a board must show in a wide window than in the upright column of the same height.</summary>
    const float MinGain = 1.4f;

    public static TheoryData<LevelType, GameMode, int, int> Cases()
    {
        var data = new TheoryData<LevelType, GameMode, int, int>();
        foreach (var type in MiniGameRun.BuiltTypes())
            foreach (var mode in new[] { GameMode.Easy, GameMode.Normal })
                foreach (var (w, h) in new[] { (1920, 1080), (1280, 720) }) data.Add(type, mode, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBoardShowsAtLeastNearlyHalfAgainAsWideAsInTheUprightColumn(LevelType type, GameMode mode, int width, int height)
    {
        var wide = PixelsPerBoardUnit(type, mode, width, height);
        // The 9:16 column as tall as the window: the phone's screen at that height.
        var upright = PixelsPerBoardUnit(type, mode, (int)MathF.Round(height * 9f / 16f), height);
        var gain = wide / upright;
        output.WriteLine($"{type} {mode} at {width}x{height}: {gain:0.00}");
        Assert.True(gain >= MinGain, $"{type} {mode} at {width}x{height}: the board shows {gain:0.00} times as wide as in the upright column");
    }

    /// <summary>Window pixels per unit of the level's answer controls once its first deal has settled: the board's
    /// tiles keep their sizes in every arrangement and are only scaled, so this compares the same board in two
    /// windows whatever was dealt and however its blocks are placed.</summary>
    static float PixelsPerBoardUnit(LevelType type, GameMode mode, int width, int height)
    {
        using var run = MiniGameRun.Open(type, mode, width: width, height: height);
        run.s.host.RunSeconds(1f);
        run.s.runtime.MakeCurrent();
        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        Assert.NotEmpty(answers);
        var widest = answers[0].rectTransform;
        foreach (var answer in answers)
            if (answer.rectTransform.rect.width > widest.rect.width) widest = answer.rectTransform;
        return widest.worldRect.width / widest.rect.width;
    }
}
