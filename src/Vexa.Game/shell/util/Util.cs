namespace Vexa.Game.Shell.Utilities;

/// <summary>
/// The shell's static toolbox, one file per concern: time and formatting (Util.Time), first-entry checks
/// (Util.FirstEntry), search and conversion (Util.Convert), geometry and layers (Util.Geometry), greying
/// (Util.Grey), files and pictures (Util.Files) and permissions (Util.Permissions).
/// </summary>
public static partial class Util
{
}
