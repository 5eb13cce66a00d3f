using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>
/// Press the largest of a row of distinct numbers. Each puzzle draws from 10 × score + 1 to 10 × score + 18, so
/// the numbers grow as the player scores; Easy shows 5 buttons, Normal 7.
/// </summary>
public sealed class LevelBiggerNumber : LevelBase
{
    public LevelBiggerNumber() : base(LevelType.LevelBiggerNumber) { }

    /// <summary>The answer buttons in display order (at least 7).</summary>
    public LevelBiggerNumberItem[] items = Array.Empty<LevelBiggerNumberItem>();

    /// <summary>Buttons in play this run.</summary>
    public int itemCount = 5;

    /// <summary>The current puzzle's numbers, <c>numberList[i]</c> on <c>items[i]</c>.</summary>
    public readonly List<int> numberList = new();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        itemCount = _gameMode switch
        {
            GameMode.Easy => 5,
            GameMode.Normal => 7,
            _ => itemCount,
        };
        for (int i = 0; i < items.Length; i++)
        {
            items[i].gameObject.SetActive(i < itemCount);
            items[i].levelBiggerNumber = this;
        }
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a puzzle of <see cref="itemCount"/> distinct numbers based on the current score.</summary>
    public void UpdateLevel()
    {
        numberList.Clear();
        while (numberList.Count < itemCount)
        {
            var low = 10 * score;
            var n = Rand.Range(low, low + 9) + Rand.Range(1, 9);
            if (!numberList.Contains(n)) numberList.Add(n);
        }
        for (int i = 0; i < itemCount; i++) items[i].UpdateNumber(numberList[i]);
    }

    /// <summary>True when <paramref name="num"/> is the largest shown.</summary>
    public bool IsBigger(int num)
    {
        foreach (var n in numberList)
            if (n > num) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
