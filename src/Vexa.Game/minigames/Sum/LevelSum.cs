using Vexa.Game.Shell.Utilities;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.Sum;

/// <summary>
/// Sum to target: a target number and buttons each holding an addition; the player presses one whose sum is the
/// target. Wrong buttons hold sums a few units off, and an offset of 0 may land on the target too, so any button
/// holding the target is right.
/// </summary>
public sealed class LevelSum : LevelBase
{
    public LevelSum() : base(LevelType.LevelSum) { }

    /// <summary>Shows the target.</summary>
    public Text? targetText;

    /// <summary>The target of the current puzzle.</summary>
    public int sum;

    /// <summary>The target is drawn from <see cref="minSum"/> to <see cref="maxSum"/>, both included.</summary>
    public int minSum = 8, maxSum = 20;

    /// <summary>A wrong button's sum is the target plus an offset from <see cref="minWrongOffset"/> to
    /// <see cref="maxWrongOffset"/> − 1.</summary>
    public int minWrongOffset = 10, maxWrongOffset = 20;

    /// <summary>The answer buttons in reading order.</summary>
    public LevelSumItem[] sumItems = Array.Empty<LevelSumItem>();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        switch (_gameMode)
        {
            case GameMode.Easy:
                (minSum, maxSum, minWrongOffset, maxWrongOffset) = (8, 30, -5, 5);
                break;
            case GameMode.Normal:
                (minSum, maxSum, minWrongOffset, maxWrongOffset) = (15, 50, -3, 3);
                break;
        }
    }

    public override void ResetLevel()
    {
        base.ResetLevel();
        // A new run shows its first puzzle at once rather than rolling in from the last run's.
        foreach (var item in sumItems) item.ShowNextAtOnce();
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a new target, puts it on one random button and near sums on the others.</summary>
    public void UpdateLevel()
    {
        sum = Rand.Range(minSum, maxSum);
        if (targetText != null) targetText.text = NumberText.Of(sum);
        var k = Rand.Range(0, sumItems.Length - 1);
        for (int i = 0; i < sumItems.Length; i++)
            sumItems[i].Init(i == k ? sum : sum + Rand.Range(minWrongOffset, maxWrongOffset - 1), this);
    }

    /// <summary>True when <paramref name="_sum"/> is the target.</summary>
    public bool IsRight(int _sum)
    {
        if (_sum != sum) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
