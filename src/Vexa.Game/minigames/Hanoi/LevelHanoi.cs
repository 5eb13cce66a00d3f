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

    /// <summary>Deals a puzzle: the answer stack on the side view and on one option, other stacks elsewhere.</summary>
    public void UpdateLevel()
    {
        var n = Rand.Range(minCount, maxCount - 1);
        var sizes = GetRandomSizeList(n);
        var colors = GetRandomColorList(n);
        sideItem?.InitItem(sizes, colors, this, false);
        var answer = AnswerIndex();
        for (int i = 0; i < topItems.Length; i++)
        {
            if (i == answer)
            {
                topItems[i].InitItem(sizes, colors, this, true);
                continue;
            }
            var (otherSizes, otherColors) = DrawDistractor(n, sizes, colors);
            topItems[i].InitItem(otherSizes, otherColors, this, false);
        }
    }

    /// <summary>The option that gets the answer: any but the last, or the only one when there is one.</summary>
    int AnswerIndex() => Rand.Range(0, Math.Max(0, topItems.Length - 2));

    /// <summary>A stack of <paramref name="n"/> fresh discs, drawn again while it would look like the answer from above.</summary>
    (List<int> sizes, List<int> colors) DrawDistractor(int n, List<int> answerSizes, List<int> answerColors)
    {
        while (true)
        {
            var sizes = GetRandomSizeList(n);
            var colors = GetRandomColorList(n);
            if (!TopView.LooksAlike(sizes, colors, answerSizes, answerColors)) return (sizes, colors);
        }
    }

    /// <summary>One of the size lists for <paramref name="count"/> discs, each as likely (empty for other counts).</summary>
    public List<int> GetRandomSizeList(int count)
    {
        var lists = SizeListsFor(count);
        if (lists.Count == 0) return new List<int>();
        return new List<int>(lists[Rand.Range(0, lists.Count - 1)]);
    }

    /// <summary><paramref name="count"/> different colour indices in random order.</summary>
    public List<int> GetRandomColorList(int count)
    {
        var colors = new List<int>(count);
        while (colors.Count < count)
        {
            var c = Rand.Range(0, ColorCount - 1);
            if (!colors.Contains(c)) colors.Add(c);
        }
        return colors;
    }

    /// <summary>The colour of index <paramref name="index"/>; black past the palette.</summary>
    public Color GetColor(int index) => index >= 0 && index < hanoiColor.Length ? hanoiColor[index] : Color.black;

    /// <summary>The top-view picture of a disc of <paramref name="size"/> (none outside the pictures).</summary>
    public Sprite? GetSprite(int size) => size >= 1 && size <= topViewSprites.Length ? topViewSprites[size - 1] : null;

    /// <summary>After a press: starts the countdown on the first one; a right press deals the next puzzle.</summary>
    public void IsRight(bool isRight)
    {
        AnswerFeedback.StartCountdownOnFirstAnswer();
        if (isRight) UpdateLevel();
    }
}
