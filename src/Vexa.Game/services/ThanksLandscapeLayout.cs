using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services;

/// <summary>
/// The thank-you letter in a wide window. The result card it opens over fills the window's height there (less the
/// dialogs' margin), so the upright letter, shrunk to the same height, would leave that card's edges showing
/// beside and under it. Wide, the letter is centred, a little wider, and keeps a narrower margin, so it comes out
/// larger than the result card on every side. Upright screens get the phone's letter back exactly.
/// </summary>
public sealed class ThanksLandscapeLayout : ArrangedLayout
{
    /// <summary>The letter's width in a wide window, and its distance from the window's edges there.</summary>
    public const float WideWidth = 1040, WideMargin = 24;

    public RectTransform? card;

    RectPose cardPose;

    protected override void Awake()
    {
        if (card != null) cardPose = RectPose.Of(card);
    }

    protected override void Arrange(ScreenArrangement arrangement, Vector2 room)
    {
        if (card == null || card.gameObject.GetComponent<ShrinkToFit>() is not { } fit) return;
        cardPose.ApplyTo(card);
        fit.margin = Theme.Margin;
        if (arrangement == ScreenArrangement.Portrait) return;
        card.sizeDelta = new Vector2(WideWidth, cardPose.sizeDelta.Y);
        card.anchoredPosition = Vector2.Zero;
        fit.margin = WideMargin;
    }
}
