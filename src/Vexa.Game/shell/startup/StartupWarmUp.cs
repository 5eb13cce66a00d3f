using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Shell.Startup;

/// <summary>
/// One-time work of the process that the first frame would otherwise wait for and that needs neither a window
/// nor a runtime: the sprite catalogue and the build settings' JSON readers. Started on a worker when the game's
/// content is made, so it runs while the host opens its window; whatever is not done yet when the main thread
/// needs it simply finishes there.
/// </summary>
public static class StartupWarmUp
{
    static readonly Lazy<Task> started = new(() => Task.Run(Run));

    /// <summary>Starts the warm-up once per process; later calls return the same task.</summary>
    public static Task Begin() => started.Value;

    static void Run()
    {
        MissColorArt.LayOutInBackground();
        GameArt.Touch();
        BuildSettings.WarmUp();
    }
}
