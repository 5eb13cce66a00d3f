using Vexa.Engine;
using Vexa.Raylib;

namespace Vexa.Desktop.Hosting;

/// <summary>Tells the player, in a small window, that the game is already running on this data folder.</summary>
public static class AlreadyRunningNotice
{
    public static void Show(DataFolderInUseException e) => NoticeWindow.Show(
        WindowOptions.DefaultTitle,
        $"{WindowOptions.DefaultTitle} is already running",
        [
            "Another copy of the game is using this data folder:",
            e.dataDir,
            "Switch to that window, or start this one with another --data-dir.",
        ]);
}
