namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// What a stack shows from above. Lists run from the top disc down; a disc shows only where it is wider than
/// every disc above it, so a disc under one of its own size or larger is hidden whatever its colour.
/// </summary>
public static class TopView
{
    /// <summary>The discs seen from above, top first, as (size, colour index).</summary>
    public static List<(int size, int color)> Visible(IReadOnlyList<int> sizes, IReadOnlyList<int> colors)
    {
        var seen = new List<(int size, int color)>();
        int c = 0, widest = 0;
        for (; NextVisible(sizes, ref c, ref widest); c++) seen.Add((sizes[c], colors[c]));
        return seen;
    }

    /// <summary>True when the two stacks cannot be told apart from above. Checked on every deal, so it walks both
    /// stacks in step instead of listing what each shows.</summary>
    public static bool LooksAlike(IReadOnlyList<int> sizesA, IReadOnlyList<int> colorsA, IReadOnlyList<int> sizesB, IReadOnlyList<int> colorsB)
    {
        int a = 0, b = 0, widestA = 0, widestB = 0;
        while (true)
        {
            bool moreA = NextVisible(sizesA, ref a, ref widestA), moreB = NextVisible(sizesB, ref b, ref widestB);
            if (!moreA || !moreB) return moreA == moreB;
            if (sizesA[a] != sizesB[b] || colorsA[a] != colorsB[b]) return false;
            a++;
            b++;
        }
    }

    /// <summary>Moves <paramref name="index"/> on to the first disc from there that shows from above and makes it the
    /// <paramref name="widest"/> so far; false when none is left.</summary>
    static bool NextVisible(IReadOnlyList<int> sizes, ref int index, ref int widest)
    {
        for (; index < sizes.Count; index++)
        {
            if (sizes[index] <= widest) continue;
            widest = sizes[index];
            return true;
        }
        return false;
    }
}
