using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens.Workout;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

public sealed partial class MainUI
{
    /// <summary>Starts the daily workout.</summary>
    public Button? workoutBtn;
    public Text? workoutText;
    /// <summary>The flame and the number of days in a row with a completed workout.</summary>
    public Text? streakText;
    public Image? streakFlame;
    /// <summary>Opens the progress screen.</summary>
    public Button? progressBtn;

    void WorkoutEvents()
    {
        workoutBtn?.onClick.AddListener(WorkoutBtnPress);
        progressBtn?.onClick.AddListener(ProgressBtnPress);
        // The history opens on a worker after the menu first shows; the streak appears when it is there.
        if (UICtrl.Instance.workoutUI?.history is { } history) history.WhenReady(ShowStreakIfShown);
    }

    /// <summary>Shows the workout's label and the current streak (nothing while the history is not there yet).</summary>
    public void ShowStreak()
    {
        if (workoutText != null) workoutText.text = Localization.Instance.GetString("workout_btn");
        if (streakText == null) return;
        var history = UICtrl.Instance.workoutUI?.history;
        // Drawn or not rather than switched on and off, so the menu's objects stay the same when the history opens.
        var ready = history is { ready: true };
        if (streakFlame != null) streakFlame.enabled = ready;
        streakText.text = ready
            ? StreakRules.Of(history!.WorkoutDays(), HistoryClock.Today).current.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";
    }

    void ShowStreakIfShown()
    {
        if (IsShow()) ShowStreak();
    }

    public void WorkoutBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.workoutUI?.Begin();
    }

    public void ProgressBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.progressUI?.Show();
    }
}
