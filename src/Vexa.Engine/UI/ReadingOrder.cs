namespace Vexa.Engine.UI;

/// <summary>
/// The order a reader takes on screen: rows from top to bottom, left to right within a row. Two elements share a
/// row when their centres lie closer vertically than half the lower of the two is tall.
/// </summary>
public static class ReadingOrder
{
    /// <summary>True when <paramref name="a"/> comes before <paramref name="b"/>.</summary>
    public static bool Before(RectTransform a, RectTransform b)
    {
        var ra = a.worldRect;
        var rb = b.worldRect;
        var (ca, cb) = (ra.center, rb.center);
        if (MathF.Abs(ca.Y - cb.Y) < MathF.Min(ra.height, rb.height) / 2) return ca.X < cb.X;
        return ca.Y > cb.Y; // world y points up
    }

    /// <summary>Sorts in place, stably, without allocating (insertion sort: the lists are a screenful of controls).</summary>
    public static void Sort<T>(List<T> items) where T : Component
    {
        for (int i = 1; i < items.Count; i++)
        {
            var x = items[i];
            int j = i - 1;
            for (; j >= 0 && Before(x.transform, items[j].transform); j--) items[j + 1] = items[j];
            items[j + 1] = x;
        }
    }
}
