using Vexa.Engine;

namespace Vexa.Game.Core;

/// <summary>Holds the screen the game is on and runs the start-up of the game scene.</summary>
public sealed class GameCtrl : Singleton<GameCtrl>
{
    /// <summary>Delay of each start-up step after the scene starts.</summary>
    const float StartupStepDelay = 0.1f;

    /// <summary>The screen the game is on; every screen writes it, the countdown reads it.</summary>
    public GameState gameState = GameState.MainUI;

    /// <summary>Loads the tables and records, fits the canvas, and shows the main menu 0.1 s later.</summary>
    protected override void Start()
    {
        var lm = LevelManager.Instance;
        lm.InitLevelData();
        lm.InitLevelScoreData();
        UICtrl.Instance.SetCanvasScaler();
        Invoke(nameof(ShowMainPanel), StartupStepDelay);
    }

    /// <summary>Arms <see cref="LateStart"/> and shows the main menu.</summary>
    public void ShowMainPanel()
    {
        Invoke(nameof(LateStart), StartupStepDelay);
        UICtrl.Instance.mainUI?.Show();
    }

    /// <summary>Records the editor-placed positions of the sliding widgets as their start positions.</summary>
    public void LateStart()
    {
        var ui = UICtrl.Instance;
        ui.timeAndProgress?.InitTweenPos();
        ui.levelUI?.InitTweenPos();
    }
}
