using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Shell.Startup;

/// <summary>
/// The main menu in a wide window: the emblem and the title on the left half, the play button over the workout row and the icon row
/// on the right half, the links and the version along the bottom edge, the bubbles drifting across the whole
/// window. A window too narrow for two halves shows the phone's menu as a column; upright screens get the phone's
/// layout back exactly.
/// </summary>
public sealed class MainMenuLandscapeLayout : ArrangedLayout
{
    /// <summary>The narrowest canvas (in units, 1080 high) that takes the two halves: a 16:10 window.</summary>
    const float TwoHalvesWidth = 1600;
    /// <summary>Room kept at each side of a half.</summary>
    const float SidePadding = 60;
    static readonly Vector2 titleAt = new(0, 60), playAt = new(0, 240), workoutAt = new(0, 50), rowAt = new(0, -130);

    public RectTransform? root, titleBlock, playButton, workoutRow, iconRow;
    /// <summary>The play button's entrance, which starts below wherever the button rests.</summary>
    public TweenPosition? playEntrance;
    public TweenPosition[] bubbles = Array.Empty<TweenPosition>();

    RectPose titlePose, playPose, workoutPose, rowPose;
    Vector3 entranceFrom, entranceTo;
    Vector3[] bubbleFrom = Array.Empty<Vector3>(), bubbleTo = Array.Empty<Vector3>();

    protected override void Awake()
    {
        if (titleBlock != null) titlePose = RectPose.Of(titleBlock);
        if (playButton != null) playPose = RectPose.Of(playButton);
        if (workoutRow != null) workoutPose = RectPose.Of(workoutRow);
        if (iconRow != null) rowPose = RectPose.Of(iconRow);
        if (playEntrance != null) (entranceFrom, entranceTo) = (playEntrance.from, playEntrance.to);
        bubbleFrom = new Vector3[bubbles.Length];
        bubbleTo = new Vector3[bubbles.Length];
        for (int i = 0; i < bubbles.Length; i++) (bubbleFrom[i], bubbleTo[i]) = (bubbles[i].from, bubbles[i].to);
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (root == null) return;
        var halves = arrangement == ScreenArrangement.Landscape && room.X >= TwoHalvesWidth;
        Upright();
        if (!halves)
        {
            if (arrangement == ScreenArrangement.Landscape) PortraitColumn.Place(root, room);
            return;
        }
        var half = room.X / 4;
        var halfRoom = room.X / 2 - 2 * SidePadding;
        if (titleBlock != null)
        {
            titleBlock.anchoredPosition = new Vector2(-half, 0) + titleAt;
            var fit = MathF.Min(1f, halfRoom / titlePose.sizeDelta.X);
            titleBlock.localScale = new Vector3(fit, fit, 1);
        }
        if (playButton != null) playButton.anchoredPosition = new Vector2(half, 0) + playAt;
        if (workoutRow != null) workoutRow.anchoredPosition = new Vector2(half, 0) + workoutAt;
        if (iconRow != null)
        {
            iconRow.anchoredPosition = new Vector2(half, 0) + rowAt;
            var fit = MathF.Min(1f, halfRoom / rowPose.sizeDelta.X);
            iconRow.localScale = new Vector3(fit, fit, 1);
        }
        if (playEntrance != null)
        {
            var rest = new Vector3(new Vector2(half, 0) + playAt, 0);
            (playEntrance.from, playEntrance.to) = (rest + entranceFrom - entranceTo, rest);
        }
        // The bubbles keep their places relative to the window, spread over its width and drawn in to its height.
        var spread = new Vector3(room.X / BuildScreen.ReferenceShort, room.Y / BuildScreen.ReferenceLong, 1);
        for (int i = 0; i < bubbles.Length; i++)
            (bubbles[i].from, bubbles[i].to) = (bubbleFrom[i] * spread, bubbleTo[i] * spread);
    }

    void Upright()
    {
        PortraitColumn.Fill(root!);
        if (titleBlock != null) titlePose.ApplyTo(titleBlock);
        if (playButton != null) playPose.ApplyTo(playButton);
        if (workoutRow != null) workoutPose.ApplyTo(workoutRow);
        if (iconRow != null) rowPose.ApplyTo(iconRow);
        if (playEntrance != null) (playEntrance.from, playEntrance.to) = (entranceFrom, entranceTo);
        for (int i = 0; i < bubbles.Length; i++) (bubbles[i].from, bubbles[i].to) = (bubbleFrom[i], bubbleTo[i]);
    }
}
