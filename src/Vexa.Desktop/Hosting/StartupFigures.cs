using Vexa.Engine;

namespace Vexa.Desktop.Hosting;

/// <summary>
/// With VEXA_STARTUP_FIGURES=1 in the environment, prints the process's start-up figures on standard output:
/// after the first frame is shown, when the home screen first shows, and at the end of the run. The same lines
/// as the bare-window benchmark, so the two can be compared.
/// </summary>
public sealed class StartupFigures
{
    public const string Switch = "VEXA_STARTUP_FIGURES";

    readonly string? homeScreen;
    int frames;
    bool homeSeen;

    StartupFigures(string? homeScreen) { this.homeScreen = homeScreen; }

    /// <summary>A recorder when the environment asks for one, else null.</summary>
    public static StartupFigures? FromEnvironment(string? homeScreen) =>
        Environment.GetEnvironmentVariable(Switch) == "1" ? new StartupFigures(homeScreen) : null;

    /// <summary>Call after each frame is shown.</summary>
    public void AfterFrame(GameRuntime runtime)
    {
        if (++frames == 1) Console.WriteLine(ProcessFigures.Line("first frame"));
        if (homeSeen || homeScreen == null || runtime.scenes.FindByPath(homeScreen)?.activeInHierarchy != true) return;
        homeSeen = true;
        Console.WriteLine(ProcessFigures.Line($"home screen at frame {frames}"));
    }

    /// <summary>Call once the run is over.</summary>
    public void AtEnd() => Console.WriteLine(ProcessFigures.Line($"end after {frames} frames"));
}
