using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>One slot of the score history: a bar filled to the score's share of the high score, the score and its date.</summary>
public sealed class StatisticsScoreItem : Component
{
    public Text? scoreText;
    public Text? dateText;
    /// <summary>The bar, an image whose fill amount (0..1) is the score's share of the high score.</summary>
    public Image? barImage;

    /// <summary>Shows a score of a given date at fill <paramref name="rate"/>, or clears the slot when empty. Without
    /// <paramref name="withYear"/> the date is month/day only (the view shows a year all slots share once).</summary>
    public void Init(bool isEmpty, int score, int year, int month, int day, float rate, bool withYear = true)
    {
        if (scoreText != null) scoreText.text = isEmpty ? "" : score.ToString(CultureInfo.InvariantCulture);
        if (dateText != null) dateText.text = isEmpty ? "" : withYear
            ? string.Format(CultureInfo.InvariantCulture, "{0}\n{1}/{2}", year, month, day)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", month, day);
        // A high score of 0 makes the share NaN (0/0) or infinite; such a bar stays empty.
        if (barImage != null) barImage.fillAmount = isEmpty || !float.IsFinite(rate) ? 0f : Mathf.Clamp01(rate);
    }
}
