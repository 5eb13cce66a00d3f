using Vexa.Engine;

namespace Vexa.Raylib;

/// <summary>A rectangle of the desktop in pixels: a monitor's area.</summary>
public readonly record struct DesktopArea(int x, int y, int width, int height)
{
    public int right => x + width;
    public int bottom => y + height;
}

/// <summary>
/// Where and how large the window opens, whatever asked for it (the command line or the placement of last time):
/// never larger than the monitor it opens on, and wholly on it. A window larger than its monitor cannot be seen or
/// grabbed whole, and its buffers alone can take gigabytes.
/// </summary>
public static class WindowFit
{
    /// <summary>Pixels of a remembered window's corner that must lie on a monitor for the spot to be taken again,
    /// so its title bar can be grabbed.</summary>
    public const int ReachableMargin = 64;

    /// <summary>The placement the options ask for: their size, and the remembered corner.</summary>
    public static WindowState Asked(HostOptions options, WindowOptions window) => new()
    {
        width = options.width,
        height = options.height,
        x = window.restore?.x,
        y = window.restore?.y,
    };

    /// <summary>
    /// <paramref name="asked"/> made to fit: on the monitor its corner lies on, or else (no corner, or one on no
    /// monitor now: it was unplugged) centred on <paramref name="areas"/>[<paramref name="current"/>]. Each side at
    /// least <see cref="WindowState.MinSize"/> and at most the monitor's; the corner moved so the window lies on it.
    /// </summary>
    public static WindowState Fit(WindowState asked, IReadOnlyList<DesktopArea> areas, int current)
    {
        if (areas.Count == 0) return asked with { width = Math.Max(WindowState.MinSize, asked.width), height = Math.Max(WindowState.MinSize, asked.height) };
        var on = AreaOf(asked, areas);
        var area = areas[on ?? Math.Clamp(current, 0, areas.Count - 1)];
        var width = Math.Clamp(asked.width, WindowState.MinSize, Math.Max(WindowState.MinSize, area.width));
        var height = Math.Clamp(asked.height, WindowState.MinSize, Math.Max(WindowState.MinSize, area.height));
        var x = on != null ? asked.x!.Value : area.x + (area.width - width) / 2;
        var y = on != null ? asked.y!.Value : area.y + (area.height - height) / 2;
        return asked with
        {
            width = width,
            height = height,
            x = Math.Max(area.x, Math.Min(x, area.right - width)),
            y = Math.Max(area.y, Math.Min(y, area.bottom - height)),
        };
    }

    /// <summary>The index of the monitor the asked corner can be reached on, or null.</summary>
    static int? AreaOf(WindowState asked, IReadOnlyList<DesktopArea> areas)
    {
        if (asked.x is not int x || asked.y is not int y) return null;
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (x >= a.x && x <= a.right - ReachableMargin && y >= a.y && y <= a.bottom - ReachableMargin) return i;
        }
        return null;
    }
}
