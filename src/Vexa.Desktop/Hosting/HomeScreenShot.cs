using Vexa.Engine;

namespace Vexa.Desktop.Hosting;

/// <summary>
/// The default screenshot: the game's home screen once it is up and its entrance motions have settled, rather
/// than whatever frame a fixed count happens to land on (the title card, half a slide).
/// </summary>
public static class HomeScreenShot
{
    /// <summary>Game time the home screen may take to show.</summary>
    public const float MaxWait = 10f;
    /// <summary>Game time after it shows, for its entrance tweens to finish.</summary>
    public const float Settle = 0.6f;

    /// <summary>Runs until <paramref name="homeScreen"/> is active, lets it settle and saves the frame; a game
    /// naming no home screen is shot after <see cref="DesktopOptions.DefaultScreenshotFrames"/> frames. False when
    /// the home screen never showed (or the game quit first).</summary>
    public static bool Take(IFrameDriver driver, string? homeScreen, string file)
    {
        if (homeScreen == null)
        {
            for (int i = 0; i < DesktopOptions.DefaultScreenshotFrames - 1 && !driver.quitRequested; i++) driver.Frame();
        }
        else
        {
            if (!RunUntil(driver, () => IsShown(driver.runtime, homeScreen), MaxWait)) return false;
            RunUntil(driver, () => false, Settle);
        }
        if (driver.quitRequested) return false;
        driver.Shot(file);
        return true;
    }

    static bool IsShown(GameRuntime runtime, string path) => runtime.scenes.FindByPath(path)?.activeInHierarchy == true;

    static bool RunUntil(IFrameDriver driver, Func<bool> condition, float seconds)
    {
        var end = driver.runtime.clock.time + seconds;
        while (!driver.quitRequested && driver.runtime.clock.time < end)
        {
            if (condition()) return true;
            driver.Frame();
        }
        return condition();
    }
}
