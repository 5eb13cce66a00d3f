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
        int widest = 0;
        for (int c = 0; c < sizes.Count; c++)
        {
            if (sizes[c] <= widest) continue;
            widest = sizes[c];
            seen.Add((sizes[c], colors[c]));
        }
        return seen;
    }

    /// <summary>True when the two stacks cannot be told apart from above.</summary>
    public static bool LooksAlike(IReadOnlyList<int> sizesA, IReadOnlyList<int> colorsA, IReadOnlyList<int> sizesB, IReadOnlyList<int> colorsB) =>
        Visible(sizesA, colorsA).SequenceEqual(Visible(sizesB, colorsB));
}
