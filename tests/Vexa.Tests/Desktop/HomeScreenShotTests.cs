/*
 * Runs the real game headless to check when the default screenshot is taken and whether the help's
 * example script names real objects. HomeScreenShot.Take steps the game through a RecordingDriver,
 * which notes the state at each shot and writes no image.
 */
using Vexa.Desktop;
using Vexa.Desktop.Hosting;
using Vexa.Desktop.Scripting;
using Vexa.Engine;
using Vexa.Game;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Desktop;

/// <summary>The default screenshot and the help's example, against the real game, headless.</summary>
public sealed class HomeScreenShotTests
{
    /// <summary>Drives a headless game on its fixed step and records what a screenshot would have shown.</summary>
    sealed class RecordingDriver(HeadlessHost host) : IFrameDriver
    {
        public readonly List<(string file, bool homeShown, string scene)> shots = new();
        public GameRuntime runtime => host.runtime;
        public bool quitRequested => host.quitRequested;
        /// <summary>
        /// Discards the value, as no user is present in these runs.
        /// </summary>
        public bool userInput { set { } }
        public void Frame() => host.RunFrames(1);
        public void Shot(string path)
        {
            // A frame runs first, so the record describes the state after it.
            Frame();
            shots.Add((path, host.IsActive(GameSession.MainMenu), runtime.scenes.activeScene.name));
        }
    }

    [Fact]
    public void TheDefaultScreenshotWaitsPastTheTitleCardForTheMainMenu()
    {
        using var session = new GameSession();
        var driver = new RecordingDriver(session.host);
        Assert.True(HomeScreenShot.Take(driver, new GameContent().homeScreenPath, "menu.png"));
        Assert.Equal([("menu.png", true, GameContent.MainScene)], driver.shots);
    }

    /// <summary>
    /// The wait must end by itself and return false, without a shot of some other screen.
    /// </summary>
    [Fact]
    public void AHomeScreenThatNeverShowsTakesNoShot()
    {
        using var session = new GameSession();
        var driver = new RecordingDriver(session.host);
        Assert.False(HomeScreenShot.Take(driver, "Canvas/Nowhere", "x.png"));
        Assert.Empty(driver.shots);
    }

    [Fact]
    public void TheHelpsExampleScriptClicksRealObjects()
    {
        // Takes the indented lines after the heading and stops at the first one not indented by
        // two spaces, so the usage text must keep that layout.
        var lines = CommandLine.Usage.Split('\n').SkipWhile(l => !l.StartsWith("Example script", StringComparison.Ordinal)).Skip(1)
            .TakeWhile(l => l.StartsWith("  ", StringComparison.Ordinal)).Select(l => l.Trim());
        var script = ScriptParser.Parse(string.Join("\n", lines), canShoot: true);
        var clicks = script.OfType<ClickCommand>().ToList();
        Assert.NotEmpty(clicks);
        using var session = new GameSession().ToMainMenu();
        // Checks only that each path is active on the main menu; the script itself is not run.
        foreach (var click in clicks) Assert.True(session.IsActive(click.path), $"'{click.path}' is not on the main menu");
    }
}
