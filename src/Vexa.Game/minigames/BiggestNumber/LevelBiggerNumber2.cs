using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>Press the button whose value is largest, where buttons show numbers or subtractions; ties are all right.</summary>
public sealed class LevelBiggerNumber2 : LevelBase
{
    public LevelBiggerNumber2() : base(LevelType.LevelBiggerNumber2) { }

    /// <summary>The answer buttons; all are in play.</summary>
    public LevelBiggerNumber2Item[] items = Array.Empty<LevelBiggerNumber2Item>();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        foreach (var item in items) item.lbn2 = this;
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Every button draws a new value.</summary>
    public void UpdateLevel()
    {
        foreach (var item in items) item.UpdateItem();
    }

    /// <summary>True when <paramref name="item"/> holds the largest value.</summary>
    public bool IsBigger(LevelBiggerNumber2Item item)
    {
        foreach (var other in items)
            if (other.totalNumber > item.totalNumber) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
