using Vexa.Engine;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// The screen this build is made for. The game is held upright, as on the phone, whatever the window's shape:
/// the layout works from 3:4 (the widest portrait screen that still shows the 1080-unit-wide layout with room
/// at the sides) to 9:21 (the tallest phones); a window of any other shape shows it in a centred viewport.
/// </summary>
public static class BuildScreen
{
    /// <summary>Height over width of the widest screen the layout works on.</summary>
    public const float WidestAspect = 4f / 3f;
    /// <summary>Height over width of the tallest screen the layout works on.</summary>
    public const float TallestAspect = 21f / 9f;

    public static readonly ScreenShape Shape = new(WidestAspect, TallestAspect);
}
