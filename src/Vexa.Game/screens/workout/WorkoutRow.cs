using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens.Workout;

/// <summary>One game of the workout card: its number (a check once played), name, mode or score, and stars.</summary>
public sealed class WorkoutRow : Component
{
    public Image? background;
    public Text? numberText;
    public GameObject? check;
    public Text? nameText;
    public Text? detailText;
    public Image[] stars = [];

    /// <summary>Shows a game: <paramref name="current"/> marks the one to play next; a played game shows its stars.</summary>
    public void Show(int number, string name, string detail, bool current, bool played, int starCount)
    {
        if (background != null) background.color = current ? Theme.Secondary.WithAlpha(0.16f) : Theme.CardMuted;
        if (numberText != null) numberText.text = played ? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        check?.SetActive(played);
        if (nameText != null) nameText.text = name;
        if (detailText != null) detailText.text = detail;
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].gameObject.SetActive(played);
            stars[i].color = i < starCount ? Theme.StarOn : Theme.StarOff;
        }
    }
}
