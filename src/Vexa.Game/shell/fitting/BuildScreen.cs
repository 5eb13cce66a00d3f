using Vexa.Engine;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// The screens this build is made for. Upright screens from 3:4 (the widest that still shows the 1080-unit-wide
/// layout with room at the sides) to 9:21 (the tallest phones) show the phone's layout; any wider window, up to
/// 21:9, is used whole by the screens' landscape arrangements; a window wider or taller than that shows the game
/// in a centred viewport with the background beside it.
/// </summary>
public static class BuildScreen
{
    /// <summary>Height over width of the widest screen the upright layout is used on.</summary>
    public const float WidestAspect = 4f / 3f;
    /// <summary>Height over width of the tallest screen the layout works on.</summary>
    public const float TallestAspect = 21f / 9f;
    /// <summary>Height over width of the widest window the landscape arrangements fill (21:9).</summary>
    public const float WidestLandscapeAspect = 9f / 21f;

    /// <summary>The long side of the reference layout, in canvas units.</summary>
    public const float ReferenceLong = 1920f;
    /// <summary>The short side of the reference layout, in canvas units.</summary>
    public const float ReferenceShort = 1080f;

    public static readonly ScreenShape Shape = new(WidestLandscapeAspect, TallestAspect);

    /// <summary>The arrangement for a screen of <paramref name="width"/> x <paramref name="height"/> pixels: the
    /// upright layout from 3:4 up, the landscape one on anything wider.</summary>
    public static ScreenArrangement ArrangementFor(int width, int height) =>
        width > 0 && (float)height / width >= WidestAspect ? ScreenArrangement.Portrait : ScreenArrangement.Landscape;

    /// <summary>The arrangement for the current screen.</summary>
    public static ScreenArrangement Current => ArrangementFor(Screen.width, Screen.height);
}
