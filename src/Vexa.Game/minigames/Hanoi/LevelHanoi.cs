using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// A stack of coloured discs seen from the side; the player presses the option that shows the same stack seen
/// from above. Easy stacks have 3 or 4 discs, Normal ones 3 to 5; the last option never holds the answer.
/// </summary>
public sealed class LevelHanoi : LevelBase
{
    public LevelHanoi() : base(LevelType.LevenHanoi) { }

    /// <summary>Colour indices are drawn from 0 to this count − 1.</summary>
    public const int ColorCount = 6;

    /// <summary>Disc colours by index.</summary>
    public Color[] hanoiColor = Array.Empty<Color>();

    /// <summary>The palette while the colour assist is on; it replaces <see cref="hanoiColor"/> for a run started with the
    /// assist on.</summary>
    public AssistPalette? assistPalette;

    /// <summary>Discs seen from above, entry s − 1 for size s.</summary>
    public Sprite?[] topViewSprites = Array.Empty<Sprite?>();

    /// <summary>Fewest discs in a stack.</summary>
    public int minCount = 3;

    /// <summary>One more than the most discs in a stack; set per mode.</summary>
    public int maxCount = 5;

    /// <summary>The stack seen from the side (not pressable).</summary>
    public LevelHanoiItem? sideItem;

    /// <summary>The options seen from above, in reading order.</summary>
    public LevelHanoiItem[] topItems = Array.Empty<LevelHanoiItem>();

    // Disc sizes top to bottom, by disc count; some are deliberately out of size order.
    static readonly Dictionary<int, int[][]> sizeLists = new()
    {
        [3] = [[1, 2, 3], [1, 2, 2], [2, 2, 3], [2, 1, 3]],
        [4] = [[1, 2, 3, 4], [1, 3, 2, 4], [1, 2, 2, 3], [1, 2, 3, 3]],
        [5] = [[1, 2, 2, 3, 4], [1, 2, 3, 3, 4], [1, 2, 3, 4, 5], [1, 3, 3, 4, 5], [1, 3, 4, 4, 5]],
    };

    /// <summary>The size lists a stack of <paramref name="count"/> discs is drawn from (none for other counts).</summary>
    public static IReadOnlyList<int[]> SizeListsFor(int count) =>
        sizeLists.TryGetValue(count, out var lists) ? lists : Array.Empty<int[]>();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        if (assistPalette != null) hanoiColor = assistPalette.For(hanoiColor);
        maxCount = _gameMode switch
        {
            GameMode.Easy => 5,
            GameMode.Normal => 6,
            GameMode.Hard => 6,
            _ => maxCount,
        };
    }

    public override void StartLevel() => UpdateLevel();

    // The answer's stack and each wrong option's as it is drawn, refilled on every deal; the items keep copies.
    readonly List<int> answerSizes = new(), answerColors = new(), drawnSizes = new(), drawnColors = new();

    /// <summary>Deals a puzzle: the answer stack on the side view and on one option, other stacks elsewhere.</summary>
    public void UpdateLevel()
    {
        var n = Rand.Range(minCount, maxCount - 1);
        FillRandomSizes(answerSizes, n);
        FillRandomColors(answerColors, n);
        sideItem?.InitItem(answerSizes, answerColors, this, false);
        var answer = AnswerIndex();
        for (int i = 0; i < topItems.Length; i++)
        {
            if (i == answer)
            {
                topItems[i].InitItem(answerSizes, answerColors, this, true);
                continue;
            }
            DrawDistractor(n);
            topItems[i].InitItem(drawnSizes, drawnColors, this, false);
        }
    }

    /// <summary>The option that gets the answer: any but the last, or the only one when there is one.</summary>
    int AnswerIndex() => Rand.Range(0, Math.Max(0, topItems.Length - 2));

    /// <summary>Draws a stack of <paramref name="n"/> fresh discs into the drawn lists, again while it would look like
    /// the answer from above.</summary>
    void DrawDistractor(int n)
    {
        do
        {
            FillRandomSizes(drawnSizes, n);
            FillRandomColors(drawnColors, n);
        } while (TopView.LooksAlike(drawnSizes, drawnColors, answerSizes, answerColors));
    }

    /// <summary>Fills <paramref name="sizes"/> with one of the size lists for <paramref name="count"/> discs, each as
    /// likely (empty for other counts).</summary>
    public static void FillRandomSizes(List<int> sizes, int count)
    {
        sizes.Clear();
        var lists = SizeListsFor(count);
        if (lists.Count == 0) return;
        sizes.AddRange(lists[Rand.Range(0, lists.Count - 1)]);
    }

    /// <summary>Fills <paramref name="colors"/> with <paramref name="count"/> different colour indices in random order.</summary>
    public static void FillRandomColors(List<int> colors, int count)
    {
        colors.Clear();
        while (colors.Count < count)
        {
            var c = Rand.Range(0, ColorCount - 1);
            if (!colors.Contains(c)) colors.Add(c);
        }
    }

    /// <summary>The colour of index <paramref name="index"/>; black past the palette.</summary>
    public Color GetColor(int index) => index >= 0 && index < hanoiColor.Length ? hanoiColor[index] : Color.black;

    /// <summary>The top-view picture of a disc of <paramref name="size"/> (none outside the pictures).</summary>
    public Sprite? GetSprite(int size) => size >= 1 && size <= topViewSprites.Length ? topViewSprites[size - 1] : null;

    protected override void NextPuzzle() => UpdateLevel();
}
