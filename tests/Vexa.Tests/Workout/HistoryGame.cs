using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Screens.Progress;
using Vexa.Game.Screens.Workout;
using Vexa.Game.Services.History;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Workout;

/// <summary>
/// The shipped game on the main menu with its real play history (history.db in the session's data folder) open,
/// and the first <c>open</c> Easy levels open; the workout, progress and calendar screens by their paths.
/// </summary>
internal sealed class HistoryGame : IDisposable
{
    public const string Menu = GameSession.MainMenu;
    public const string WorkoutBtn = Menu + "/WorkoutRow/WorkoutBtn";
    public const string ProgressBtn = Menu + "/WorkoutRow/ProgressBtn";
    public const string Workout = "Canvas/WorkoutUI/Root";
    public const string Progress = "Canvas/ProgressUI/Root";
    public const string Calendar = "Canvas/CalendarUI/Root";

    public readonly GameSession s;

    public HistoryGame(int open = 1, string language = "English", int seed = 11, int width = 540, int height = 960)
    {
        s = new GameSession(language: language, seed: seed, width: width, height: height).ToMainMenu();
        s.runtime.MakeCurrent();
        if (!history.WaitUntilReady(TimeSpan.FromSeconds(10))) throw new Xunit.Sdk.XunitException("the play history never opened");
        for (int id = 1; id < open; id++) s.lm.UpdateLevelData(GameMode.Easy, id, 1);
        s.host.RunFrames(2); // the history's opening reaches the menu
    }

    public HeadlessHost host => s.host;
    public PlayHistory history { get { s.runtime.MakeCurrent(); return UICtrl.Instance.workoutUI!.history!; } }
    public WorkoutUI workout { get { s.runtime.MakeCurrent(); return UICtrl.Instance.workoutUI!; } }
    public ProgressUI progress { get { s.runtime.MakeCurrent(); return UICtrl.Instance.progressUI!; } }
    public CalendarUI calendar { get { s.runtime.MakeCurrent(); return UICtrl.Instance.calendarUI!; } }

    public bool FlyTipShows(string text) => s.FlyTipShows(text);

    /// <summary>Keys that answer some control of any mini-game, so a run's countdown starts.</summary>
    static readonly KeyCode[] anyAnswer = [KeyCode.Alpha1, KeyCode.Space, KeyCode.LeftArrow, KeyCode.Alpha2, KeyCode.UpArrow];

    /// <summary>
    /// Plays the running level to its time-up by key answers, closing the house interstitial as a player would,
    /// until the workout card is back; fails the test when it is not within the budget.
    /// </summary>
    public void PlayRunToCard()
    {
        var keys = 0;
        var started = s.RunUntil(() =>
        {
            if (s.lm.isPlaying) return true;
            s.host.PressKey(anyAnswer[keys++ % anyAnswer.Length]);
            s.host.RunFrames(12);
            return false;
        }, 20f);
        if (!started) throw new Xunit.Sdk.XunitException($"no answer key started the countdown of {s.lm.curLevelData}");
        var back = s.RunUntil(() =>
        {
            if (s.IsActive(GameSession.HouseAdClose)) s.Click(GameSession.HouseAdClose);
            return s.IsActive(Workout);
        }, 75f);
        if (!back) throw new Xunit.Sdk.XunitException($"the workout card did not come back after {s.lm.curLevelData}");
    }

    public void Dispose() => s.Dispose();
}
