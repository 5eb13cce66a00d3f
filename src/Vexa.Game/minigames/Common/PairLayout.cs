using Vexa.Engine;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// Places a mini-game's two blocks — what the player looks at and what they answer with — in the play area, one
/// above the other or side by side: of the arrangements offered, the one that draws them largest. The pair is
/// scaled down as a whole when even that does not fit (never up), and spread apart up to <see cref="maxGap"/>
/// where room is left over. Follows the area when it changes (window resizes).
/// </summary>
public sealed class PairLayout : Component
{
    /// <summary>One way to place the pair, sizes at full scale. Beside, the first block is on the left; stacked, it
    /// is on top. <paramref name="secondShift"/> moves the second block across the line joining them.</summary>
    public readonly record struct Arrangement(bool beside, Vector2 firstSize, Vector2 secondSize, float secondShift = 0);

    public RectTransform? first, second;
    public Arrangement[] arrangements = [];
    /// <summary>Least and most space between the blocks at full scale, and the room kept free around them.</summary>
    public float gap = 40, maxGap = 40, margin = 30;

    /// <summary>Called with the index of the arrangement just placed, for content that follows it (a grid's columns).</summary>
    public Action<int>? arranged;

    /// <summary>The arrangement in use, or −1 before the area is measured.</summary>
    public int chosen { get; private set; } = -1;

    Vector2 laidOutArea = new(-1, -1);

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform.rect.size != laidOutArea) Arrange();
    }

    /// <summary>Places the pair for the current area now.</summary>
    public void Arrange()
    {
        var area = transform.rect.size;
        var room = area - new Vector2(2 * margin);
        if (first == null || second == null || room.X <= 0 || room.Y <= 0) return; // not ready or measured: the next frame retries

        var (best, bestFit) = Best(room);
        if (best < 0) return;

        var a = arrangements[best];
        var scale = MathF.Min(1f, bestFit);
        var along = a.beside ? room.X / scale - a.firstSize.X - a.secondSize.X : room.Y / scale - a.firstSize.Y - a.secondSize.Y;
        var total = Block(a, Math.Clamp(along, gap, MathF.Max(gap, maxGap)));
        Vector2 firstAt, secondAt;
        if (a.beside)
        {
            firstAt = new Vector2((a.firstSize.X - total.X) / 2, 0);
            secondAt = new Vector2((total.X - a.secondSize.X) / 2, a.secondShift);
        }
        else
        {
            firstAt = new Vector2(0, (total.Y - a.firstSize.Y) / 2);
            secondAt = new Vector2(a.secondShift, (a.secondSize.Y - total.Y) / 2);
        }
        Place(first, a.firstSize, firstAt, scale);
        Place(second, a.secondSize, secondAt, scale);
        chosen = best;
        laidOutArea = area;
        arranged?.Invoke(best);
    }

    /// <summary>The scale the pair would be drawn at in an area of <paramref name="area"/> (at most 1).</summary>
    public float FitIn(Vector2 area)
    {
        var room = area - new Vector2(2 * margin);
        return room.X <= 0 || room.Y <= 0 ? 0 : MathF.Min(1f, Best(room).fit);
    }

    /// <summary>The arrangement that draws the pair largest in <paramref name="room"/>, and its scale before the cap at 1.</summary>
    (int index, float fit) Best(Vector2 room)
    {
        int best = -1;
        float bestFit = 0;
        for (int i = 0; i < arrangements.Length; i++)
        {
            var block = Block(arrangements[i], gap);
            var fit = MathF.Min(room.X / block.X, room.Y / block.Y);
            if (fit > bestFit + 1e-4f) (best, bestFit) = (i, fit);
        }
        return (best, bestFit);
    }

    static Vector2 Block(in Arrangement a, float gap) => a.beside
        ? new Vector2(a.firstSize.X + gap + a.secondSize.X, MathF.Max(a.firstSize.Y, a.secondSize.Y))
        : new Vector2(MathF.Max(a.firstSize.X, a.secondSize.X), a.firstSize.Y + gap + a.secondSize.Y);

    static void Place(RectTransform rt, Vector2 size, Vector2 at, float scale)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = at * scale;
        rt.localScale = new Vector3(scale, scale, 1);
    }
}
