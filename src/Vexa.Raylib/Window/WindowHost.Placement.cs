using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

public sealed partial class WindowHost
{
    /// <summary>The window's placement while not full screen, remembered across a full-screen spell and written on close.</summary>
    WindowState windowed;

    /// <summary>The placement the window opens with (<see cref="WindowFit"/>); the monitors are known once raylib is up.</summary>
    static WindowState OpeningPlacement(Engine.HostOptions options, WindowOptions window) =>
        WindowFit.Fit(WindowFit.Asked(options, window), Monitors(), GetCurrentMonitor());

    static DesktopArea[] Monitors()
    {
        var areas = new DesktopArea[GetMonitorCount()];
        for (int i = 0; i < areas.Length; i++)
        {
            var at = GetMonitorPosition(i);
            areas[i] = new DesktopArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }
        return areas;
    }

    static bool fullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless full screen on the window's monitor, or back to the window as it was.</summary>
    void ToggleFullscreen()
    {
        if (!fullscreen) windowed = CurrentPlacement();
        ToggleBorderlessWindowed();
    }

    /// <summary>The game's own switch (its settings): toggles only when the window is not already as asked.</summary>
    protected override void ApplyFullScreen(bool on)
    {
        if (on != fullscreen) ToggleFullscreen();
        runtime.device.fullScreen = fullscreen;
    }

    static WindowState CurrentPlacement()
    {
        var at = GetWindowPosition();
        return new WindowState { width = GetScreenWidth(), height = GetScreenHeight(), x = (int)at.X, y = (int)at.Y };
    }

    /// <summary>Writes where the window is (its windowed placement when full screen) for the next run.</summary>
    void RememberState()
    {
        if (window.stateFile == null) return;
        var state = (fullscreen ? windowed : CurrentPlacement()) with { fullscreen = fullscreen };
        if (!state.Save(window.stateFile)) runtime.log.Warning($"The window's placement could not be written to {window.stateFile}");
    }
}
