using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Sum2;

/// <summary>
/// Highlighted sum: a board of tiles numbered a, a + 1, … in grid order (a from 1 to 4), three of them
/// highlighted; the player presses the answer button showing the total of the highlighted numbers. The tiles are
/// not pressable. Easy plays 16 tiles in 4 columns, Normal 25 in 5; Hard plays Normal's board and keeps the
/// highlight count it had.
/// </summary>
public sealed class LevelSum2 : LevelBase
{
    public LevelSum2() : base(LevelType.LevelSum2) { }

    /// <summary>Arranges the tiles in play.</summary>
    public TileGrid? grid;

    public int columnCount = 4;

    /// <summary>Tiles in play.</summary>
    public int totalCount = 16;

    /// <summary>Tiles highlighted per puzzle.</summary>
    public int hightLightCount = 3;

    /// <summary>The answer: the total of the highlighted numbers.</summary>
    public int sum;

    /// <summary>The tiles in play, in grid order.</summary>
    public readonly List<LevelSum2Item> itemList = new();

    /// <summary>Every tile under the mini-game, shown or hidden, in grid order; found once.</summary>
    public LevelSum2Item[]? allItems;

    /// <summary>Positions in <see cref="itemList"/> of the highlighted tiles.</summary>
    public readonly List<int> randomIndexList = new();

    /// <summary>Face colour of a highlighted tile; the others turn white.</summary>
    public Color hightLightColor = Theme.Primary;

    /// <summary>The answer buttons in reading order.</summary>
    public LevelSum2Button[] buttons = Array.Empty<LevelSum2Button>();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        (columnCount, totalCount, hightLightCount) = _gameMode switch
        {
            GameMode.Easy => (4, 16, 3),
            GameMode.Normal => (5, 25, 3),
            GameMode.Hard => (5, 25, hightLightCount),
            _ => (columnCount, totalCount, hightLightCount),
        };
        InitItem();
    }

    /// <summary>Shows the first <see cref="totalCount"/> tiles in <see cref="columnCount"/> columns and hides the rest.</summary>
    public void InitItem()
    {
        allItems ??= GetComponentsInChildren<LevelSum2Item>(includeInactive: true).ToArray();
        TileGrid.ShowFirst(allItems, totalCount, itemList, grid, columnCount);
    }

    public override void ResetLevel()
    {
        base.ResetLevel();
        // A new run shows its first numbers at once rather than rolling in from the last run's.
        foreach (var item in itemList) item.ShowNextAtOnce();
        foreach (var button in buttons) button.ShowNextAtOnce();
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a new puzzle: new highlighted positions, the numbers from a new first number, the buttons.</summary>
    public void UpdateLevel()
    {
        sum = 0;
        randomIndexList.Clear();
        SetRandomIndex();
        var a = Rand.Range(1, 4);
        for (int i = 0; i < itemList.Count; i++)
        {
            var number = a + i;
            var highlighted = randomIndexList.Contains(i);
            if (highlighted) sum += number;
            itemList[i].InitItem(highlighted ? hightLightColor : Color.white, number, this);
        }
        UpdateButton();
    }

    /// <summary>Draws <see cref="hightLightCount"/> different tile positions.</summary>
    public void SetRandomIndex()
    {
        while (randomIndexList.Count < hightLightCount)
        {
            var index = Rand.Range(0, totalCount - 1);
            if (!randomIndexList.Contains(index)) randomIndexList.Add(index);
        }
    }

    /// <summary>Puts the answer on one random button and a wrong total on each other one.</summary>
    public void UpdateButton()
    {
        var k = Rand.Range(0, buttons.Length - 1);
        for (int i = 0; i < buttons.Length; i++) buttons[i].Init(i == k ? sum : GetWrongSum(), this);
    }

    /// <summary>A total a little off the answer (−5 to +4), above 0; two wrong buttons may share one.</summary>
    public int GetWrongSum()
    {
        int wrong;
        do wrong = sum + Rand.Range(-5, 4);
        while (wrong <= 0 || wrong == sum);
        return wrong;
    }

    /// <summary>True when <paramref name="_sum"/> is the answer.</summary>
    public bool IsRight(int _sum)
    {
        if (_sum != sum) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
