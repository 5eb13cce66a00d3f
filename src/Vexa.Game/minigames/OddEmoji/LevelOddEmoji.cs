using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.OddEmoji;

/// <summary>
/// A grid of one emoji picture in which one tile shows another; press that tile. Any tile, the last included,
/// can be the odd one, and a puzzle's common picture may be the one of the puzzle before. Easy shows 5 × 4 tiles,
/// Normal 5 × 5, Hard 6 × 5.
/// </summary>
public sealed class LevelOddEmoji : LevelBase
{
    public LevelOddEmoji() : base(LevelType.LevelOddEmoji) { }

    /// <summary>The pictures a puzzle draws from, at least two of them different (checked when the level is built).
    /// A picture listed twice is drawn twice as often.</summary>
    public Sprite[] allSprite = [];

    public TileGrid? grid;
    public int columnCount = 4;
    public int totalCount = 12;

    /// <summary>The tiles in play, in grid order.</summary>
    public readonly List<LevelOddEmojiItem> itemList = new();

    /// <summary>Every tile under the level, shown or hidden, in grid order; found on the first run.</summary>
    public LevelOddEmojiItem[]? allItems;

    /// <summary>The picture every tile but the odd one shows this puzzle.</summary>
    public Sprite? curSprite;

    // The entries of allSprite that differ from curSprite, refilled for every odd draw.
    readonly List<Sprite> differing = new();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        (columnCount, totalCount) = _gameMode switch
        {
            GameMode.Easy => (5, 20),
            GameMode.Normal => (5, 25),
            GameMode.Hard => (6, 30),
            _ => (columnCount, totalCount),
        };
        InitItem();
    }

    /// <summary>Shows the mode's first <see cref="totalCount"/> tiles in <see cref="columnCount"/> columns, hides the rest.</summary>
    public void InitItem()
    {
        allItems ??= GetComponentsInChildren<LevelOddEmojiItem>(includeInactive: true).ToArray();
        TileGrid.ShowFirst(allItems, totalCount, itemList, grid, columnCount);
    }

    public override void ResetLevel() => score = 0;

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a puzzle: a common picture drawn from all of them, and one tile anywhere showing another.</summary>
    public void UpdateLevel()
    {
        curSprite = allSprite[Rand.Range(0, allSprite.Length - 1)];
        var odd = Rand.Range(0, itemList.Count - 1);
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].Init(i == odd ? GetOddSprite() : curSprite, i == odd, this);
    }

    /// <summary>A picture other than <see cref="curSprite"/>, each entry of <see cref="allSprite"/> that differs
    /// equally likely. Chosen among those entries directly rather than by drawing until one differs, which would
    /// never end if every entry were the common picture.</summary>
    public Sprite GetOddSprite()
    {
        differing.Clear();
        foreach (var sprite in allSprite) if (sprite != curSprite) differing.Add(sprite);
        if (differing.Count == 0)
            throw new InvalidOperationException(
                $"The odd-emoji game needs at least two different pictures, but all {allSprite.Length} show '{curSprite?.name}'.");
        return differing[Rand.Range(0, differing.Count - 1)];
    }

    protected override void NextPuzzle() => UpdateLevel();
}
