using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// The keyboard focus ring: a rounded outline around the focused button (a ring around round ones), shown while
/// the UI's focus is visible, i.e. from a navigation key until the mouse is used. It follows the button every frame.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Space between the button's edge and the ring.</summary>
    public const float Padding = 22;

    public RectTransform? ring;
    /// <summary>The outline for rounded rectangles and the ring for circles; one shows at a time.</summary>
    public GameObject? rectShape, roundShape;
    /// <summary>The sprite of round buttons, which get the round shape.</summary>
    public Sprite? circleSprite;

    protected override void LateUpdate()
    {
        if (ring == null) return;
        var events = EventSystem.current;
        var button = events.focusedButton;
        var on = events.focusVisible && button != null;
        if (ring.gameObject.activeSelf != on) ring.gameObject.SetActive(on);
        if (!on) return;
        // A panel that brought itself to the front (the document panel) must not cover the ring.
        if (transform.GetSiblingIndex() != transform.parent?.childCount - 1) transform.SetAsLastSibling();
        var round = circleSprite != null && button!.targetGraphic is Image { sprite: var s } && s == circleSprite;
        if (rectShape != null && rectShape.activeSelf == round) rectShape.SetActive(!round);
        if (roundShape != null && roundShape.activeSelf != round) roundShape.SetActive(round);
        var bounds = Overlay.BoundsIn(transform, button!.transform);
        Overlay.Place(ring, transform, bounds.center, bounds.size + new Vector2(2 * Padding, 2 * Padding));
    }
}
