using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Raylib;
using Vexa.Tests.MiniGames;
using static Vexa.Tests.Keys.KeyPaths;

namespace Vexa.Tests.Desktop;

/// <summary>
/// The window host's view of the player leaving, fed to the shipped game with a running level: minimised, another
/// window focused, or a loop held up for seconds. Each leaves the level paused with the countdown where it was.
/// </summary>
public class WindowAttentionTests
{
    public enum Away { Minimised, FocusLost, Stalled }

    /// <summary>A window frame: what the window reports at its start, and the real time since the last frame ended.</summary>
    readonly record struct WindowFrame(bool focused, bool minimised, double gap);

    static WindowFrame Normal => new(true, false, 1 / 30.0);

    static IEnumerable<WindowFrame> Leave(Away away) => away switch
    {
        // Minimised windows lose the focus too; raylib keeps running frames for them (slowly).
        Away.Minimised => Enumerable.Repeat(new WindowFrame(false, true, 0.1), 30),
        Away.FocusLost => Enumerable.Repeat(new WindowFrame(false, false, 1 / 30.0), 30),
        // The window looks the same before and after: only the time that passed tells.
        Away.Stalled => [new WindowFrame(true, false, 5.0)],
        _ => throw new ArgumentOutOfRangeException(nameof(away)),
    };

    sealed class Window(MiniGameRun run)
    {
        readonly WindowAttention attention = new(run.s.runtime.focus);
        double clock;

        public bool minimised => attention.minimised;

        public void Run(WindowFrame f)
        {
            clock += f.gap;
            attention.Observe(f.focused, f.minimised, clock);
            run.s.host.RunFrames(1);
            clock += 0.005; // the game's step
            attention.FrameEnded(clock);
        }

        public void Run(IEnumerable<WindowFrame> frames) { foreach (var f in frames) Run(f); }
    }

    static MiniGameRun Running(out Window window)
    {
        var run = MiniGameRun.Open(LevelType.LevelBiggerNumber);
        window = new Window(run);
        run.s.host.PressKey(KeyCode.Alpha1); // the first answer starts the countdown
        window.Run(Enumerable.Repeat(Normal, 40));
        Assert.True(run.lm.curLevelTime < run.lm.levelTime, "the countdown should be running");
        return run;
    }

    [Theory]
    [InlineData(Away.Minimised)]
    [InlineData(Away.FocusLost)]
    [InlineData(Away.Stalled)]
    public void LeavingTheWindowPausesTheLevelAndComingBackLeavesItPaused(Away away)
    {
        using var run = Running(out var window);
        var left = run.lm.curLevelTime;

        window.Run(Leave(away));
        Assert.True(run.s.IsActive(Pause), "the pause dialog should show once the window is left");
        Assert.Equal(left, run.lm.curLevelTime);

        window.Run(Enumerable.Repeat(Normal, 90)); // back, three seconds
        Assert.True(run.s.IsActive(Pause), "coming back should not resume by itself");
        Assert.Equal(left, run.lm.curLevelTime);
        Assert.False(window.minimised);
    }

    [Fact]
    public void SlowFramesThatAreNoStallLeaveTheLevelRunning()
    {
        using var run = Running(out var window);
        var left = run.lm.curLevelTime;
        window.Run(Enumerable.Repeat(Normal with { gap = WindowAttention.StallSeconds * 0.9 }, 5));
        Assert.False(run.s.IsActive(Pause));
        Assert.True(run.lm.curLevelTime < left, "the countdown should go on");
    }
}
