using Vexa.Engine;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Services;

/// <summary>
/// The carousel in a wide window: the phone's layout over the whole window where the side arrows stay clear of the
/// card of featured titles between them; on squarish windows, too narrow for that, the phone's screen as a column
/// (the card would cover the arrows, which on a short screen stand at its height).
/// </summary>
public sealed class AdsPanelLayout : ArrangedLayout
{
    /// <summary>Space kept between an arrow and the card.</summary>
    const float Gap = 24;

    public RectTransform? root, leftArrow, gamesCard;

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (root == null || leftArrow == null || gamesCard == null) return;
        PortraitColumn.Fill(root);
        // The left arrow hangs from the left edge by its own left edge; the card is centred.
        var arrowReach = leftArrow.anchoredPosition.X + leftArrow.sizeDelta.X + Gap;
        if (arrangement == ScreenArrangement.Landscape && room.X < gamesCard.sizeDelta.X + 2 * arrowReach)
            PortraitColumn.Place(root, room);
    }
}
