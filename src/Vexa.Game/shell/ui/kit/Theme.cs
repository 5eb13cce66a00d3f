using Vexa.Engine;

namespace Vexa.Game.Shell.UI.Kit;

/// <summary>The game's look in one place: colours, type sizes and standard sizes on the 1080 x 1920 canvas.</summary>
public static class Theme
{
    /// <summary>Tint of the full-screen gradient behind the white cards.</summary>
    public static readonly Color Background = Color.Hex("#3FA9F5");

    public static readonly Color Card = Color.Hex("#FFFFFF");
    public static readonly Color CardMuted = Color.Hex("#F1F2F8");
    public static readonly Color Ink = Color.Hex("#2D3142");
    public static readonly Color InkSoft = Color.Hex("#6B6F85");
    public static readonly Color OnAccent = Color.Hex("#FFFFFF");

    public static readonly Color Primary = Color.Hex("#FF8A3D");
    public static readonly Color Secondary = Color.Hex("#5B7CFA");
    public static readonly Color Success = Color.Hex("#2ECC71");
    public static readonly Color Danger = Color.Hex("#FF5A5F");
    public static readonly Color Disabled = Color.Hex("#C3C6D4");

    public static readonly Color StarOn = Color.Hex("#FFC93C");
    public static readonly Color StarOff = Color.Hex("#D9DBE6");
    public static readonly Color Backdrop = new(0.08f, 0.07f, 0.18f, 0.6f);
    public static readonly Color ShadowTint = new(0.1f, 0.08f, 0.3f, 0.35f);

    /// <summary>Tile colours of mini-game buttons, distinct and friendly.</summary>
    public static readonly Color[] TilePalette =
    [
        Color.Hex("#FF6B6B"), Color.Hex("#FFA94D"), Color.Hex("#FFD43B"), Color.Hex("#69DB7C"),
        Color.Hex("#38D9A9"), Color.Hex("#4DABF7"), Color.Hex("#748FFC"), Color.Hex("#DA77F2"),
    ];

    public const int TitleSize = 96;
    public const int HeadingSize = 64;
    public const int BodySize = 44;
    public const int SmallSize = 34;

    public const float Margin = 48;

    /// <summary>Duration of the screens' slide-in and slide-out motions.</summary>
    public const float SlideTime = 0.3f;
}
