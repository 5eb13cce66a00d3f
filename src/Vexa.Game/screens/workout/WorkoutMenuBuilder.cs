using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens.Workout;

/// <summary>
/// The main menu's row under the Play button: the "Daily workout" pill with the streak's flame and number at its
/// end ("WorkoutBtn", "WorkoutBtn/Streak/Text"), and a round button to the progress screen ("ProgressBtn").
/// </summary>
public static class WorkoutMenuBuilder
{
    static readonly Vector2 pillSize = new(470, 96);
    const float RoundSize = 96, Gap = 34, RowY = -150;

    public static RectTransform AddTo(RectTransform root, MainUI ui)
    {
        var row = UiKit.CentredRow(root, "WorkoutRow", new Vector2(pillSize.X + Gap + RoundSize, pillSize.Y + 20), new Vector2(0, RowY), Gap);
        var pill = UiKit.RaisedButton(row, "WorkoutBtn", ArtPaths.RoundRect, Theme.Card, pillSize);
        ui.workoutBtn = pill;
        var rt = pill.rectTransform;
        ui.workoutText = UiKit.Label(rt, "Text", "", Theme.SmallSize + 4, Theme.Ink, new Vector2(pillSize.X - 170, pillSize.Y), new Vector2(-60, 0));
        var streak = UiKit.Rect(rt, "Streak", new Vector2(140, pillSize.Y), new Vector2(pillSize.X / 2 - 80, 0));
        ui.streakFlame = UiKit.Image(streak, "Flame", ArtPaths.Flame, Color.white, new Vector2(64, 64), new Vector2(-30, 4));
        ui.streakFlame.preserveAspect = true;
        ui.streakText = UiKit.Label(streak, "Text", "", Theme.BodySize, Theme.Primary, new Vector2(80, pillSize.Y), new Vector2(36, 0));
        ui.streakText.wrap = false;
        ui.progressBtn = UiKit.RaisedIconButton(row, "ProgressBtn", ArtPaths.Chart, Theme.Card, RoundSize, Theme.Secondary);
        return row;
    }
}
