using Vexa.Engine;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Game.Screens;

/// <summary>
/// The result screen in a wide window: the card centred on the window's height, as large as that allows, with the
/// cross-promotion tile beside it rather than under it (the pair centred together), and the dimming over the whole
/// window. A window too narrow for the tile beside the card shows the phone's screen as a column; upright screens
/// get the phone's layout back exactly.
/// </summary>
public sealed class ResultLandscapeLayout : ArrangedLayout
{
    const float Margin = 48, Gap = 48;
    /// <summary>Below this the tile would be too small to read beside the card.</summary>
    const float SmallestTile = 0.55f;

    public RectTransform? root, card, promotion;

    RectPose cardPose, promotionPose;
    bool promoted;

    protected override void Awake()
    {
        if (card != null) cardPose = RectPose.Of(card);
        if (promotion != null) promotionPose = RectPose.Of(promotion);
    }

    // The tile shows on some results only; the card centres alone without it.
    protected override void LateUpdate()
    {
        var now = promotion != null && promotion.gameObject.activeSelf;
        if (now == promoted) return;
        promoted = now;
        Rearrange();
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (root == null || card == null) return;
        PortraitColumn.Fill(root);
        cardPose.ApplyTo(card);
        if (promotion != null) promotionPose.ApplyTo(promotion);
        if (arrangement == ScreenArrangement.Portrait) return;

        // The card's own fit keeps it inside the screen; this is the width it comes out at, centred on the height.
        var cardScale = MathF.Min(1f, (room.Y / 2 - Margin) / (cardPose.sizeDelta.Y / 2));
        var cardWidth = cardPose.sizeDelta.X * cardScale;
        var tileWidth = promotionPose.sizeDelta.X;
        var tileScale = promoted ? MathF.Min(1f, (room.X - 2 * Margin - cardWidth - Gap) / tileWidth) : 0f;
        if (promoted && tileScale < SmallestTile)
        {
            PortraitColumn.Place(root, room);
            return;
        }
        var total = promoted ? cardWidth + Gap + tileWidth * tileScale : cardWidth;
        card.anchoredPosition = new Vector2(-total / 2 + cardWidth / 2, 0);
        if (promotion == null || !promoted) return;
        promotion.anchoredPosition = new Vector2(total / 2 - tileWidth * tileScale / 2, 0);
        promotion.localScale = new Vector3(tileScale, tileScale, 1);
    }
}
