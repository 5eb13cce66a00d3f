using Vexa.Engine;
using Vexa.Game.Shell.UI.Kit;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// The game's own icon for the desktop (window, taskbar, menus, installers): the main menu's emblem, a raised
/// orange tile with a white star. Painted at each size from the same shapes, so small sizes stay sharp rather
/// than being scaled down from a big picture.
/// </summary>
public static class AppIconArt
{
    /// <summary>The sizes installers and desktops ask for, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes the window hands the window manager: the title bar takes a small one, the window
    /// switcher a large one.</summary>
    public static readonly int[] WindowSizes = [32, 64, 128];

    /// <summary>The icon, <paramref name="size"/> pixels square, drawn on a 128-unit grid.</summary>
    public static PixelCanvas Paint(int size)
    {
        var c = new PixelCanvas(size, size);
        float u = size / 128f;
        c.FillRoundedRect(6 * u, 10 * u, 116 * u, 112 * u, 26 * u, Theme.ShadowTint);
        var light = Color.Lerp(Theme.Primary, Color.white, 0.18f);
        c.FillRoundedRect(6 * u, 4 * u, 116 * u, 112 * u, 26 * u, Engine.Paint.Vertical(light, Theme.Primary, 4 * u, 116 * u));

        var star = new PixelCanvas(size, size);
        star.FillPolygon(Star(new Vector2(64 * u, 58 * u), 40 * u), Theme.OnAccent);
        star.DropShadow(Math.Max(1, (int)MathF.Round(3 * u)), new Vector2(0, 2 * u), Color.black.WithAlpha(0.22f));
        c.Draw(star);
        return c;
    }
}
