using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>
/// Scrolls the level grid to the card the keyboard focus is on, with part of the next row in view beyond it, so the
/// arrow keys walk the whole grid (focus goes only to cards whose centre shows).
/// </summary>
public sealed class FocusScroll : Component
{
    /// <summary>How much of the row beyond the focused card is kept in view, in rows.</summary>
    const float LookAhead = 0.6f;

    public RectTransform? viewport, content;
    /// <summary>The distance between rows in the content's units.</summary>
    public float rowPitch = LevelUI.RowPitch;

    protected override void LateUpdate()
    {
        var events = EventSystem.current;
        var button = events.focusedButton;
        if (viewport == null || content == null || !events.focusVisible || button == null || !button.rectTransform.IsChildOf(content)) return;
        var view = viewport.worldRect;
        var card = button.rectTransform.worldRect;
        var ahead = rowPitch * LookAhead * content.lossyScale.Y;
        float dy = 0;
        if (card.y - ahead < view.y) dy = view.y - (card.y - ahead);
        else if (card.yMax + ahead > view.yMax) dy = view.yMax - (card.yMax + ahead);
        if (dy == 0) return;
        var p = content.position;
        content.position = new Vector3(p.X, p.Y + dy, p.Z); // the scroll view keeps the content in range
    }
}
