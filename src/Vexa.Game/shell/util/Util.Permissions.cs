using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    /// <summary>Whether the user granted the permission. The desktop has no runtime permissions: always granted.</summary>
    public static bool HasPermission(string perStr)
    {
        const bool granted = true;
        Log.Info("HasPermission " + perStr + "  " + granted);
        return granted;
    }

    /// <summary>Asks for a permission; on the desktop there is nothing to ask, callers find it granted.</summary>
    public static void RequestPermission(string permission) => Log.Info("RequestPermission  " + permission);
}
