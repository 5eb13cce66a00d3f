using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// Places the tower card and the block of options in the play area: the tower above the options on a tall area,
/// beside them on a wide one, both scaled alike so they fill the area without overflowing it.
/// </summary>
public sealed class HanoiLayout : Component
{
    public RectTransform? stack, options;
    /// <summary>Length of the tower card across the options (its other side matches the options block).</summary>
    public float stackDepth = 400;
    /// <summary>The tower card's side across the options when it stands beside them.</summary>
    public float stackWidthBeside = 640;
    public float gap = 40, margin = 30;

    Vector2 laidOutArea;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform.rect.size != laidOutArea) Arrange();
    }

    /// <summary>Lays the two blocks out for the current area.</summary>
    public void Arrange()
    {
        laidOutArea = transform.rect.size;
        if (stack == null || options == null || laidOutArea.X <= 0 || laidOutArea.Y <= 0) return;
        var block = options.sizeDelta;
        bool beside = laidOutArea.X > laidOutArea.Y;
        var card = beside ? new Vector2(stackWidthBeside, block.Y) : new Vector2(block.X, stackDepth);
        var total = beside
            ? new Vector2(card.X + gap + block.X, MathF.Max(card.Y, block.Y))
            : new Vector2(MathF.Max(card.X, block.X), card.Y + gap + block.Y);
        var room = laidOutArea - new Vector2(2 * margin, 2 * margin);
        var scale = MathF.Min(1f, MathF.Min(room.X / total.X, room.Y / total.Y));

        stack.sizeDelta = card;
        var cardAt = beside ? new Vector2((card.X - total.X) / 2, 0) : new Vector2(0, (total.Y - card.Y) / 2);
        var blockAt = beside ? new Vector2((total.X - block.X) / 2, 0) : new Vector2(0, (block.Y - total.Y) / 2);
        Place(stack, cardAt * scale, scale);
        Place(options, blockAt * scale, scale);
    }

    static void Place(RectTransform rt, Vector2 at, float scale)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = at;
        rt.localScale = new Vector3(scale, scale, 1);
    }
}
