using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.MaxDice;

/// <summary>
/// Several groups of dice, each of its own size; press the group whose pips add up to the most. Every group that
/// shares the largest total is right. Easy groups hold 1 to 3 dice, Normal groups 2 to 4, so the group with the
/// most dice is not always the answer.
/// </summary>
public sealed class LevelMaxDice : LevelBase
{
    public LevelMaxDice() : base(LevelType.LevelMaxDice) { }

    /// <summary>The groups in reading order.</summary>
    public LevelMaxDiceItem[] diceItems = [];

    /// <summary>A group holds from <see cref="minDiceCount"/> to <see cref="maxDiceCount"/> dice.</summary>
    public int minDiceCount = 1, maxDiceCount = 3;

    /// <summary>The die faces, entry v − 1 for v pips.</summary>
    public Sprite?[] diceSprite = [];

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        (minDiceCount, maxDiceCount) = _gameMode switch
        {
            GameMode.Easy => (1, 3),
            GameMode.Normal => (2, 4),
            _ => (minDiceCount, maxDiceCount),
        };
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>One group's faces while it is dealt; kept, so dealing on every answer makes no garbage.</summary>
    readonly List<int> dealt = new();

    /// <summary>Rolls every group anew: a random number of dice, each showing 1 to 6.</summary>
    public void UpdateLevel()
    {
        var values = dealt;
        foreach (var item in diceItems)
        {
            values.Clear();
            var n = Rand.Range(minDiceCount, maxDiceCount);
            for (int j = 0; j < n; j++) values.Add(Rand.Range(1, 6));
            item.Init(values, this);
        }
    }

    /// <summary>The face showing <paramref name="num"/> pips.</summary>
    public Sprite? GetDiceSprite(int num) => diceSprite[num - 1];

    /// <summary>True when no group adds up to more than <paramref name="_sum"/>.</summary>
    public bool IsRight(int _sum)
    {
        foreach (var item in diceItems)
            if (item.sum > _sum) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
