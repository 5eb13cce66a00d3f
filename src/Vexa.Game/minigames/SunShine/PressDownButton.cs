using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.SunShine;

/// <summary>
/// A button whose click listeners run the moment the pointer goes down on it, not when it is released: in a
/// timing game the press is the player's answer, and a finger held for a tenth of a second would otherwise be
/// judged where the moving line has got to by the release.
/// </summary>
public sealed class PressDownButton : Button
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>The release answers nothing: the press already did.</summary>
    public override void OnPointerClick(PointerEventData eventData) { }
}
