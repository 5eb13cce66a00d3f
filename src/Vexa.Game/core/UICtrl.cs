using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Screens;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Core;

/// <summary>Holds the game's screens and the canvas, and fits the canvas to the screen's shape.</summary>
public sealed class UICtrl : Singleton<UICtrl>
{
    /// <summary>Height-to-width ratio of a 16:9 portrait screen; narrower screens match width.</summary>
    const float ScreenMiddleRate = 1.778f;

    public MainUI? mainUI;
    public LevelUI? levelUI;
    public PlayUI? playUI;
    public ResultUI? resultUI;
    public StatisticsUI? statisticsUI;
    /// <summary>The daily workout's card, the progress screen and the workout calendar.</summary>
    public Screens.Workout.WorkoutUI? workoutUI;
    public Screens.Progress.ProgressUI? progressUI;
    public Screens.Progress.CalendarUI? calendarUI;
    /// <summary>The pause dialog over a running level.</summary>
    public PauseUI? pauseUI;
    /// <summary>The settings dialog of the main menu.</summary>
    public SettingsUI? settingsUI;
    public TimeAndProgress? timeAndProgress;
    public HUDText? hudText;
    public RectTransform? canvasTransform;
    public CanvasScaler? canvasScaler;

    RectTransform? canvasRectTransform;

    /// <summary>Matches height on screens up to 16:9 portrait and width on taller ones.</summary>
    public void SetCanvasScaler()
    {
        if (canvasScaler == null) return;
        canvasRectTransform = canvasScaler.rectTransform;
        canvasScaler.matchWidthOrHeight = MatchFor(Screen.width, Screen.height);
    }

    /// <summary>The width-or-height match for a screen size: 1 below the 16:9 portrait ratio, else 0.</summary>
    public static float MatchFor(int width, int height) => (float)height / width < ScreenMiddleRate ? 1f : 0f;

    /// <summary>Width of the canvas rectangle in canvas units (0 before the canvas is fitted).</summary>
    public float CanvasWidth() => canvasRectTransform?.rect.width ?? 0f;
    /// <summary>Height of the canvas rectangle in canvas units (0 before the canvas is fitted).</summary>
    public float CanvasHeight() => canvasRectTransform?.rect.height ?? 0f;
}
