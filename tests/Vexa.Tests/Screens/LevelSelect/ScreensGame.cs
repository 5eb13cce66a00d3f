using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.Core;

namespace Vexa.Tests.Screens;

/// <summary>
/// The core game (managers and the mini-games of the build) with the level select and the statistics view on a
/// 1080 x 1920 canvas, in English unless told otherwise, past the start-up steps. Games may share a data folder to test restarts.
/// </summary>
internal sealed class ScreensGame : IDisposable
{
    public const string Level = "Canvas/LevelUI/Root";
    public const string Grid = Level + "/Scroll/Grid";
    public const string Stats = "Canvas/StatisticsUI/Root";

    public readonly CoreGame core;

    public ScreensGame(string? dataDir = null, string language = "English")
    {
        core = new CoreGame(dataDir, language: language, extra: _ =>
        {
            var canvas = GameObject.Find("Canvas")!;
            var ui = GameObject.Find("GameCtrl")!.GetComponent<UICtrl>()!;
            ui.levelUI = LevelUIBuilder.Build(canvas.transform);
            ui.statisticsUI = StatisticsUIBuilder.Build(canvas.transform);
        });
        // Past the main-menu step and the step that records the sliding boxes' positions.
        host.RunSeconds(0.3f);
    }

    public HeadlessHost host => core.host;
    public LevelManager lm => core.lm;
    public LevelUI levelUI { get { core.runtime.MakeCurrent(); return UICtrl.Instance.levelUI!; } }
    public StatisticsUI stats { get { core.runtime.MakeCurrent(); return UICtrl.Instance.statisticsUI!; } }
    public RecentClips played => core.played;

    /// <summary>Path of the card of a mini-game.</summary>
    public static string Card(LevelType lt) => Grid + "/" + lt;

    /// <summary>The card of the level with this id.</summary>
    public LevelItem Item(int id) => levelUI.LevelItems[id - 1];

    /// <summary>Records the stars of Easy levels 1..<paramref name="last"/> (and what that opens).</summary>
    public void PassEasy(int last, int star = 1)
    {
        for (int id = 1; id <= last; id++) lm.UpdateLevelData(GameMode.Easy, id, star);
    }

    /// <summary>Opens the level select and lets its motions finish.</summary>
    public void ShowLevels()
    {
        core.runtime.MakeCurrent();
        levelUI.Show();
        host.RunSeconds(0.4f);
    }

    public void Dispose() => core.Dispose();
}
