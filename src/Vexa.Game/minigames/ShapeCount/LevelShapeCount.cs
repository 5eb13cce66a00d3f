using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.ShapeCount;

/// <summary>
/// Shape count arithmetic: two groups of scattered coloured shapes with "+" or "-" between them; the player
/// counts both, works the sum or difference out and presses the button holding it. Differences go below zero
/// when the right group is larger. Wrong buttons hold numbers a few off the answer (one above it twice as often
/// as any other), never the answer itself, sometimes the same number twice.
/// </summary>
public sealed class LevelShapeCount : LevelBase
{
    public LevelShapeCount() : base(LevelType.LevelShapeCount) { }

    public Color[] colorPalette = [];
    public Sprite?[] sprites = [];

    /// <summary>The answer buttons in reading order.</summary>
    public LevelShapeCountButton[] buttons = [];

    public LevelShapeCountItem? leftItem, rightItem;

    /// <summary>The sign between the groups.</summary>
    public Text? addSubText;

    /// <summary>Whether the current puzzle adds (else subtracts).</summary>
    public bool isAdd;

    /// <summary>A group holds from <see cref="minCount"/> to <see cref="maxCount"/> − 1 shapes.</summary>
    public int minCount = 3, maxCount = 8;

    /// <summary>The answer of the current puzzle.</summary>
    public int rightResult;

    /// <summary>A wrong button shows the answer plus an offset drawn from these, where 0 counts as 1.</summary>
    public const int MinWrongOffset = -5, MaxWrongOffset = 4;

    /// <summary>The counts a mode sets; null for a mode that keeps the ones of the run before.</summary>
    public static (int minCount, int maxCount)? CountsOf(GameMode mode) => mode switch
    {
        GameMode.Easy => (3, 8),
        GameMode.Normal => (5, 10),
        _ => null,
    };

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        if (CountsOf(_gameMode) is var (min, max)) (minCount, maxCount) = (min, max);
    }

    public override void ResetLevel()
    {
        base.ResetLevel();
        // A new run shows its first puzzle at once rather than rolling in from the last run's.
        foreach (var button in buttons) button.ShowNextAtOnce();
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a new puzzle: the sign, both groups, the answer and the buttons.</summary>
    public void UpdateLevel()
    {
        isAdd = Rand.value > 0.5f;
        var left = Rand.Range(minCount, maxCount - 1);
        var right = Rand.Range(minCount, maxCount - 1);
        leftItem?.UpdateItem(left, this);
        rightItem?.UpdateItem(right, this);
        rightResult = isAdd ? left + right : left - right;
        if (addSubText != null) addSubText.text = isAdd ? "+" : "-";
        UpdateButtons();
    }

    /// <summary>Puts the answer on one random button and near numbers on the others.</summary>
    public void UpdateButtons()
    {
        var k = Rand.Range(0, buttons.Length - 1);
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].Init(i == k ? rightResult : rightResult + WrongOffset(), this);
    }

    /// <summary>An offset of −5..−1 or 1..4; the draw of 0 becomes 1, so 1 comes up twice as often as the others.</summary>
    static int WrongOffset()
    {
        var d = Rand.Range(MinWrongOffset, MaxWrongOffset);
        return d == 0 ? 1 : d;
    }

    public Sprite? GetRandomSprite() => sprites[Rand.Range(0, sprites.Length - 1)];

    public Color GetRandomColor() => colorPalette[Rand.Range(0, colorPalette.Length - 1)];

    /// <summary>True when <paramref name="_number"/> is the answer.</summary>
    public bool IsRight(int _number)
    {
        if (_number != rightResult) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>The most shapes any mode puts in one group.</summary>
    public int LargestGroup()
    {
        var largest = maxCount - 1;
        foreach (var mode in Enum.GetValues<GameMode>())
            if (CountsOf(mode) is var (_, max)) largest = Math.Max(largest, max - 1);
        return largest;
    }

    /// <summary>
    /// Checks that the scene can deal every mode: both groups with a slot for each shape of the largest group,
    /// some shapes, colours and buttons. Throws with what is missing.
    /// </summary>
    public void CheckSceneContent()
    {
        var problems = new List<string>();
        var needed = LargestGroup();
        foreach (var (side, group) in new[] { ("left", leftItem), ("right", rightItem) })
        {
            if (group == null) problems.Add($"no {side} group");
            else if (group.Slots.Length < needed)
                problems.Add($"the {side} group has {group.Slots.Length} shape slots where {needed} are needed");
        }
        if (sprites.Length == 0) problems.Add("no shape pictures");
        if (colorPalette.Length == 0) problems.Add("no shape colours");
        if (buttons.Length == 0) problems.Add("no answer buttons");
        if (problems.Count > 0)
            throw new InvalidOperationException($"{nameof(LevelShapeCount)} scene content: " + string.Join("; ", problems));
    }
}
