using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens.Progress;

/// <summary>One day of the calendar: its number, the stamp of a completed workout and the ring of today.</summary>
public sealed class CalendarCell : Component
{
    public Text? dayText;
    public GameObject? stamp;
    public GameObject? todayRing;

    /// <summary>Shows day <paramref name="day"/> of the month, or an empty cell for 0.</summary>
    public void Show(int day, bool workoutDone, bool today)
    {
        if (dayText != null) dayText.text = day == 0 ? "" : day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        stamp?.SetActive(workoutDone);
        todayRing?.SetActive(today);
    }
}
