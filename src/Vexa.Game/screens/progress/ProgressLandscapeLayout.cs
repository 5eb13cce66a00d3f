using Vexa.Engine;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// The progress card in a wide window: the picker, the switches, the chart and the trend on the left, the skill
/// profile with the Calendar and Export buttons on the right, under the title, in a card as wide as both, so the
/// card need not shrink to the window's height as the tall phone card would. Upright screens get the phone's card
/// back exactly.
/// </summary>
public sealed class ProgressLandscapeLayout : ArrangedLayout
{
    const float Gap = 60, Bottom = 40;

    public RectTransform? card;
    /// <summary>The left column's blocks, top-anchored; the right column's, the buttons bottom-anchored.</summary>
    public RectTransform[] left = [], right = [];
    public RectTransform? buttons;
    /// <summary>Where the right column starts, down from the card's top: the left column's first block's line.</summary>
    public float rightTop;

    RectPose cardPose, buttonsPose;
    RectPose[] leftPoses = [], rightPoses = [];

    protected override void Awake()
    {
        if (card != null) cardPose = RectPose.Of(card);
        if (buttons != null) buttonsPose = RectPose.Of(buttons);
        leftPoses = Array.ConvertAll(left, RectPose.Of);
        rightPoses = Array.ConvertAll(right, RectPose.Of);
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (card == null || buttons == null) return;
        // Shape only for the card: its rise on showing owns its position.
        cardPose.ShapeOnly(card);
        buttonsPose.ApplyTo(buttons);
        for (int i = 0; i < left.Length; i++) leftPoses[i].ApplyTo(left[i]);
        for (int i = 0; i < right.Length; i++) rightPoses[i].ApplyTo(right[i]);
        if (arrangement == ScreenArrangement.Portrait || left.Length == 0 || right.Length == 0) return;

        var column = buttonsPose.sizeDelta.X;
        var x = (column + Gap) / 2;
        var last = leftPoses[^1];
        var height = -last.anchoredPosition.Y + last.sizeDelta.Y + Bottom;
        card.sizeDelta = new Vector2(2 * column + 3 * Gap, height);
        for (int i = 0; i < left.Length; i++) left[i].anchoredPosition = new Vector2(-x, leftPoses[i].anchoredPosition.Y);
        // The right column keeps its own spacing, moved up to start level with the left one.
        var lift = rightTop + rightPoses[0].anchoredPosition.Y;
        for (int i = 0; i < right.Length; i++) right[i].anchoredPosition = new Vector2(x, rightPoses[i].anchoredPosition.Y - lift);
        buttons.anchoredPosition = new Vector2(x, buttonsPose.anchoredPosition.Y);
    }
}
