using Vexa.Engine.UI;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Keys;

/// <summary>Scene paths and read-backs the keyboard tests share.</summary>
internal static class KeyPaths
{
    public const string Play = "Canvas/PlayUI/Root";
    public const string Pause = "Canvas/PauseUI/Root";
    public const string Resume = Pause + "/Card/Buttons/ResumeBtn";
    public const string PauseMainMenu = Pause + "/Card/Buttons/MainMenuBtn";
    public const string LevelSelect = "Canvas/LevelUI/Root";
    public const string Statistics = "Canvas/StatisticsUI/Root";
    public const string Result = "Canvas/ResultUI/Root";
    public const string Hints = Play + "/KeyHints";

    /// <summary>The active, interactable buttons under an object, as a player could reach them.</summary>
    public static List<Button> ButtonsUnder(GameSession s, string path)
    {
        s.runtime.MakeCurrent();
        var found = new List<Button>();
        foreach (var b in s.host.Find(path)!.GetComponentsInChildren<Button>())
            if (b.IsInteractable()) found.Add(b);
        return found;
    }

    /// <summary>The buttons sorted as a reader meets them: by the top edge on screen, then from the left.</summary>
    public static List<Button> ByRows(GameSession s, List<Button> buttons)
    {
        var ui = s.runtime.ui;
        var sorted = new List<Button>(buttons);
        sorted.Sort((a, b) =>
        {
            var (ra, rb) = (ui.CanvasRectOf(a.transform), ui.CanvasRectOf(b.transform));
            return MathF.Round(ra.y) != MathF.Round(rb.y) ? ra.y.CompareTo(rb.y) : ra.x.CompareTo(rb.x);
        });
        return sorted;
    }
}
