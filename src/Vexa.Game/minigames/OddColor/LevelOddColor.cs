using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.OddColor;

/// <summary>
/// A grid of equally coloured tiles, one of them a shade darker; press the odd one. The darkening shrinks by 2 %
/// with every puzzle and starts afresh each run, so a long run grows steadily harder. Easy shows 4 × 3 tiles,
/// Normal 5 × 4, Hard 6 × 5.
/// </summary>
public sealed class LevelOddColor : LevelBase
{
    public LevelOddColor() : base(LevelType.LevelOddColor) { }

    /// <summary>Each puzzle divides the darkening by this.</summary>
    public const float DarkeningShrink = 1.02f;
    /// <summary>Seconds the tiles take to change to a new puzzle's colours.</summary>
    public const float ColorChangeTime = 0.3f;

    /// <summary>The base colours a puzzle draws from; the last entry is never drawn once there are two or more.</summary>
    public Color[] colorPalette = [];

    /// <summary>The palette while the colour assist is on; it replaces <see cref="colorPalette"/> for a run started with the
    /// assist on.</summary>
    public AssistPalette? assistPalette;

    /// <summary>The base colour and the odd tile's colour of the current puzzle.</summary>
    public Color curColor, curOddColor;

    /// <summary>The odd tile's darkening this puzzle, in 1/255 steps of every channel.</summary>
    public float difficultyModifier;

    /// <summary>The darkening every run starts from, taken from <see cref="difficultyModifier"/> on the first run.</summary>
    public float maxDifficultyModifier;

    public TileGrid? grid;
    public int columnCount = 4;
    public int totalCount = 12;

    /// <summary>The tiles in play, in grid order.</summary>
    public readonly List<LevelOddColorItem> itemList = new();

    /// <summary>Every tile under the level, shown or hidden, in grid order; found on the first run.</summary>
    public LevelOddColorItem[]? allItems;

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
        if (maxDifficultyModifier == 0) maxDifficultyModifier = difficultyModifier;
        if (assistPalette != null) colorPalette = assistPalette.For(colorPalette);
        InitItem();
    }

    /// <summary>Shows the mode's first <see cref="totalCount"/> tiles in <see cref="columnCount"/> columns, hides the rest.</summary>
    public void InitItem()
    {
        allItems ??= GetComponentsInChildren<LevelOddColorItem>(includeInactive: true).ToArray();
        TileGrid.ShowFirst(allItems, totalCount, itemList, grid, columnCount);
    }

    public override void ResetLevel()
    {
        score = 0;
        difficultyModifier = maxDifficultyModifier;
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a puzzle: a new base colour, a slightly smaller darkening, a new odd tile.</summary>
    public void UpdateLevel()
    {
        difficultyModifier /= DarkeningShrink;
        curColor = colorPalette[BaseColorIndex()];
        var m = difficultyModifier * (1f / 255f);
        curOddColor = new Color(curColor.r - m, curColor.g - m, curColor.b - m, 1f);
        // The last tile is never the odd one.
        var odd = Rand.Range(0, itemList.Count - 2);
        for (int i = 0; i < itemList.Count; i++) itemList[i].Init(i == odd ? curOddColor : curColor, this);
    }

    /// <summary>Any palette entry but the last; a one-colour palette has only its own.</summary>
    int BaseColorIndex() => colorPalette.Length == 1 ? 0 : Rand.Range(0, colorPalette.Length - 2);

    /// <summary>True when a tile given <paramref name="_color"/> is the odd one; a right answer deals the next puzzle at once.
    /// Tiles are judged by the colour they were given, not the one shown, so a press while the colours change
    /// counts against the new puzzle.</summary>
    public bool IsRight(Color _color)
    {
        if (_color != curOddColor) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
