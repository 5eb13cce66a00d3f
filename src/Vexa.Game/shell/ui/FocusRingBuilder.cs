using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.UI;

/// <summary>Builds the focus ring "FocusRing" over the whole canvas: an orange outline with a white outer line,
/// drawn in front of every screen and dialog and never in the pointer's way.</summary>
public static class FocusRingBuilder
{
    const float OutlineWidth = 5; // the outline sprite's stroke, in canvas units
    const float RoundGrowth = 40;

    public static FocusRing Build(RectTransform canvas)
    {
        var holder = UiKit.Stretch(canvas, nameof(FocusRing));
        var focus = holder.gameObject.AddComponent<FocusRing>();
        var ring = UiKit.Rect(holder, "Ring", Vector2.Zero);
        focus.ring = ring;

        var rect = UiKit.Stretch(ring, "Rect");
        // White outside, so the ring reads on the blue background as on the white cards.
        Outline(rect, "Outer", Theme.OnAccent, 0);
        Outline(rect, "Middle", Theme.Primary, OutlineWidth);
        Outline(rect, "Inner", Theme.Primary, 2 * OutlineWidth);
        focus.rectShape = rect.gameObject;

        var round = UiKit.Stretch(ring, "Round");
        // The ring sprite's band lies in the outer fifth of its radius; grow it so the band clears the button.
        round.sizeDelta = new Vector2(RoundGrowth, RoundGrowth);
        UiKit.Fill(round, "Outer", ArtPaths.Ring, Theme.OnAccent);
        var inner = UiKit.Fill(round, "Ring", ArtPaths.Ring, Theme.Primary).rectTransform;
        inner.sizeDelta = new Vector2(-OutlineWidth, -OutlineWidth);
        focus.roundShape = round.gameObject;
        focus.circleSprite = UiKit.Sprite(ArtPaths.Circle);

        ring.gameObject.SetActive(false);
        return focus;
    }

    static void Outline(RectTransform parent, string name, Color color, float inset)
    {
        var image = UiKit.Fill(parent, name, ArtPaths.RoundRectOutline, color, sliced: true);
        image.rectTransform.sizeDelta = new Vector2(-2 * inset, -2 * inset);
    }
}
