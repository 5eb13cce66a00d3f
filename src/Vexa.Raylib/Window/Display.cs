namespace Vexa.Raylib;

/// <summary>Whether a window can be opened at all.</summary>
public static class Display
{
    /// <summary>False on Linux with neither DISPLAY nor WAYLAND_DISPLAY set: raylib would carry on after GLFW
    /// fails to find a display and then crash the process.</summary>
    public static bool available =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
