using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.SmallToLarge;

/// <summary>
/// Press the numbers on the board in ascending order. The board holds N tiles; each number pressed in turn rolls
/// over to the next number not yet dealt, so the tiles always show the N numbers after the last one pressed.
/// Easy plays 12 tiles in 4 columns, Normal 20 in 5, Hard 30 in 6.
/// </summary>
public sealed class LevelSmallToLarge : LevelBase
{
    public LevelSmallToLarge() : base(LevelType.LevelSmallToLarge) { }

    /// <summary>Arranges the tiles in play.</summary>
    public TileGrid? grid;

    public int columnCount = 4;

    /// <summary>Tiles in play (N).</summary>
    public int totalCount = 12;

    /// <summary>The tiles in play, in grid order.</summary>
    public readonly List<LevelSmallToLargeItem> itemList = new();

    /// <summary>Every tile under the mini-game, shown or hidden, in grid order; found on the first deal.</summary>
    public LevelSmallToLargeItem[]? allItems;

    /// <summary>The last number pressed in turn; 0 before the first.</summary>
    public int curNumber;

    /// <summary>The largest number dealt so far.</summary>
    public int maxNumber;

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        (columnCount, totalCount) = _gameMode switch
        {
            GameMode.Easy => (4, 12),
            GameMode.Normal => (5, 20),
            GameMode.Hard => (6, 30),
            _ => (columnCount, totalCount),
        };
        InitItem();
    }

    public override void ResetLevel()
    {
        curNumber = 0;
        InitItem();
        base.ResetLevel();
    }

    /// <summary>Shows the first <see cref="totalCount"/> tiles, hides the rest and deals them 1 to N.</summary>
    public void InitItem()
    {
        allItems ??= GetComponentsInChildren<LevelSmallToLargeItem>(includeInactive: true).ToArray();
        TileGrid.ShowFirst(allItems, totalCount, itemList, grid, columnCount);
        Deal();
    }

    /// <summary>Gives the tiles 1 to N: N always on the last tile, 1 to N − 1 scrambled over the others.</summary>
    void Deal()
    {
        var numbers = Enumerable.Range(1, itemList.Count).ToList();
        maxNumber = itemList.Count;
        foreach (var item in itemList)
        {
            var index = DealIndex(numbers.Count);
            item.InitItem(numbers[index], this);
            numbers.RemoveAt(index);
        }
    }

    /// <summary>The index drawn from <paramref name="left"/> undealt numbers: never the last while others remain,
    /// which keeps N for the last tile; with one left, that one.</summary>
    static int DealIndex(int left) => left > 1 ? Rand.Range(0, left - 2) : 0;

    /// <summary>The number a tile rolls to when it is pressed in turn.</summary>
    public int GetNextNumber() => ++maxNumber;

    /// <summary>True when <paramref name="_number"/> is the next in order; it then becomes the last pressed.</summary>
    public bool IsRight(int _number)
    {
        if (_number != curNumber + 1) return false;
        curNumber = _number;
        return true;
    }
}
