using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

public sealed partial class WindowHost
{
    /// <summary>Pixels of a restored window's corner that must lie on a monitor, so its title bar can be grabbed.</summary>
    const int ReachableMargin = 64;

    /// <summary>The window's placement while not full screen, remembered across a full-screen spell and written on close.</summary>
    WindowState windowed;

    static WindowState InitialWindowed(Engine.HostOptions options, WindowOptions window) => new()
    {
        width = Math.Max(WindowState.MinSize, options.width),
        height = Math.Max(WindowState.MinSize, options.height),
        x = window.restore?.x,
        y = window.restore?.y,
    };

    /// <summary>Puts the window where it was, unless that spot is on no monitor now (one was unplugged).</summary>
    static void RestorePosition(WindowState? state)
    {
        if (state?.x is not int x || state.y is not int y) return;
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            int left = (int)at.X, top = (int)at.Y, right = left + GetMonitorWidth(i) - ReachableMargin, bottom = top + GetMonitorHeight(i) - ReachableMargin;
            if (x >= left && x <= right && y >= top && y <= bottom) { SetWindowPosition(x, y); return; }
        }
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
