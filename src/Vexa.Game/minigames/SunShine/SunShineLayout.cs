using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.MiniGames.SunShine;

/// <summary>
/// Lays the sky (the bar with its sun) and the button out in the play area: the button under the sky when the
/// area is tall, beside it when the area is wide, whichever lets them be drawn larger; scaled down as a whole
/// when even that does not fit, and spread apart when there is room to spare. Follows the area when it changes.
/// </summary>
public sealed class SunShineLayout : Component
{
    /// <summary>The rect that holds both and is scaled as a whole.</summary>
    public RectTransform? board;
    public RectTransform? sky, button;
    /// <summary>Height of the bar's centre above the sky's centre; beside the sky the button lines up with the bar.</summary>
    public float barOffsetY;
    /// <summary>The button is wide under the sky, narrower beside it.</summary>
    public float stackedButtonWidth = 660, sideButtonWidth = 460;
    /// <summary>Space kept free around both, and the least and most space between them (at full scale).</summary>
    public float margin = 40, minGap = 60, maxGap = 250;

    Vector2 laidOutArea;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform.rect.size != laidOutArea) Arrange();
    }

    /// <summary>Places the sky and the button for the current area now.</summary>
    public void Arrange()
    {
        laidOutArea = transform.rect.size;
        if (board == null || sky == null || button == null) return;
        var room = laidOutArea - new Vector2(2 * margin);
        if (room.X <= 0 || room.Y <= 0) return; // not measured yet; the next frame lays out again
        var s = sky.sizeDelta;
        var buttonHeight = button.sizeDelta.Y;
        var stacked = Fit(room, new Vector2(MathF.Max(s.X, stackedButtonWidth), s.Y + minGap + buttonHeight));
        var side = Fit(room, new Vector2(s.X + minGap + sideButtonWidth, MathF.Max(s.Y, buttonHeight)));
        if (stacked >= side)
        {
            var gap = Math.Clamp(room.Y / stacked - s.Y - buttonHeight, minGap, maxGap);
            var total = s.Y + gap + buttonHeight;
            button.sizeDelta = new Vector2(stackedButtonWidth, buttonHeight);
            sky.anchoredPosition = new Vector2(0, (total - s.Y) / 2);
            button.anchoredPosition = new Vector2(0, (buttonHeight - total) / 2);
            board.localScale = new Vector3(stacked, stacked, 1);
        }
        else
        {
            var gap = Math.Clamp(room.X / side - s.X - sideButtonWidth, minGap, maxGap);
            var total = s.X + gap + sideButtonWidth;
            button.sizeDelta = new Vector2(sideButtonWidth, buttonHeight);
            sky.anchoredPosition = new Vector2((s.X - total) / 2, 0);
            button.anchoredPosition = new Vector2((total - sideButtonWidth) / 2, barOffsetY);
            board.localScale = new Vector3(side, side, 1);
        }
    }

    static float Fit(Vector2 room, Vector2 block) => MathF.Min(1f, MathF.Min(room.X / block.X, room.Y / block.Y));
}
