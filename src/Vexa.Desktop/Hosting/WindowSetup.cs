using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Raylib;

namespace Vexa.Desktop.Hosting;

/// <summary>How the window opens: what the command line says first, then how the window was left last time, then the defaults.</summary>
public static class WindowSetup
{
    /// <summary>The window's state file in the data folder the options name.</summary>
    public static string StateFileFor(DesktopOptions options) =>
        Path.Combine(DataFolders.Resolve(options.dataDir, DataFolderEnvironment.Current), WindowState.FileName);

    /// <summary>The host and window options for a window remembered in <paramref name="stateFile"/>.</summary>
    public static (HostOptions host, WindowOptions window) For(DesktopOptions options, string stateFile)
    {
        var last = WindowState.Load(stateFile);
        var host = options.ToHostOptions();
        if (!options.sizeGiven && last != null) host = host with { width = last.width, height = last.height };
        var window = new WindowOptions
        {
            fullscreen = options.fullscreen || last?.fullscreen == true,
            restore = last,
            stateFile = stateFile,
            icons = Icons(),
        };
        return (host, window);
    }

    /// <summary>The game's icon painted at the window's sizes.</summary>
    static WindowIcon[] Icons() => Array.ConvertAll(AppIconArt.WindowSizes, size => new WindowIcon(size, AppIconArt.Paint(size).ToRgba()));
}
