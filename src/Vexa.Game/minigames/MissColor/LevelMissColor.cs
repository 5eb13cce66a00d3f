using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>
/// Press the colour the figure lacks. A figure of k coloured parts is shown with k + 1 colour buttons: the k
/// colours of the figure and one more. k varies per puzzle within the mode's range, among the part counts the
/// scene has figures for.
/// </summary>
public sealed class LevelMissColor : LevelBase
{
    public LevelMissColor() : base(LevelType.LevelMissColor) { }

    /// <summary>The colours to deal from. Its last colour is dealt only as the last colour of a puzzle that uses
    /// the whole palette, so it is never the missing one.</summary>
    public Color[] colorPalette = Array.Empty<Color>();

    /// <summary>The palette while the colour assist is on; it replaces <see cref="colorPalette"/> for a run started with the
    /// assist on.</summary>
    public AssistPalette? assistPalette;

    /// <summary>The colours not yet dealt in the current puzzle, in palette order.</summary>
    public readonly List<Color> allColorList = new();

    /// <summary>The colour buttons in reading order; when none are set, every button under the mini-game.</summary>
    public LevelMissColorButton[] colorButtons = Array.Empty<LevelMissColorButton>();

    /// <summary>The figures grouped by their number of parts.</summary>
    public Dictionary<int, List<LevelMissColorItem>> itemDic = new();

    /// <summary>The figure on show.</summary>
    public LevelMissColorItem? curColorItem;

    /// <summary>The answer: the colour the figure lacks.</summary>
    public Color missColor;

    /// <summary>The range of part counts of the current mode.</summary>
    public int minColorCount, maxColorCount;

    // Refilled on every deal: the part counts that can be drawn and the colours the figure takes.
    readonly List<int> drawableCounts = new();
    readonly List<Color> figureColors = new();

    /// <summary>The part counts a mode deals, both ends included.</summary>
    public static (int min, int max) PartCounts(GameMode mode) => mode switch
    {
        GameMode.Easy => (2, 3),
        _ => (3, (int)mode + 3),
    };

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        if (assistPalette != null) colorPalette = assistPalette.For(colorPalette);
        InitColorButtons();
        InitColorItemDic();
        (minColorCount, maxColorCount) = PartCounts(_gameMode);
        KeepPlacesForTheRun();
    }

    /// <summary>Holds a place in the grid for every button the mode can show, and none for the others, so the
    /// buttons keep one arrangement for the whole run however many a puzzle shows.</summary>
    void KeepPlacesForTheRun()
    {
        for (int i = 0; i < colorButtons.Length; i++) colorButtons[i].slotTsf?.gameObject.SetActive(i <= maxColorCount);
    }

    /// <summary>Takes every colour button under the mini-game when none are set.</summary>
    public void InitColorButtons()
    {
        if (colorButtons.Length == 0) colorButtons = GetComponentsInChildren<LevelMissColorButton>(true).ToArray();
    }

    /// <summary>Groups every figure under the mini-game (hidden ones too) by its part count, unless already grouped.</summary>
    public void InitColorItemDic()
    {
        if (itemDic.Count > 0) return;
        foreach (var item in GetComponentsInChildren<LevelMissColorItem>(true))
        {
            if (!itemDic.TryGetValue(item.count, out var list)) itemDic[item.count] = list = new List<LevelMissColorItem>();
            list.Add(item);
        }
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Refills the colours to deal from with the whole palette, in order.</summary>
    public void ResetAllColorList()
    {
        allColorList.Clear();
        allColorList.AddRange(colorPalette);
    }

    /// <summary>Deals a colour not yet dealt in this puzzle. While two or more remain the list's last colour is
    /// kept back; the very last one left is dealt as it is.</summary>
    public Color GetRandomColor()
    {
        var index = allColorList.Count == 1 ? 0 : Rand.Range(0, allColorList.Count - 2);
        var color = allColorList[index];
        allColorList.RemoveAt(index);
        return color;
    }

    /// <summary>Deals a puzzle: a figure of k parts in k colours and k + 1 buttons, one of them the missing colour.</summary>
    public void UpdateLevel()
    {
        var k = DrawPartCount();
        Log.Error("randomCount : " + k);
        ResetAllColorList();
        missColor = GetRandomColor();

        var figures = itemDic[k];
        var next = figures[Rand.Range(0, figures.Count - 1)];
        curColorItem?.Hide();
        curColorItem = next;

        var answer = Rand.Range(0, k);
        figureColors.Clear();
        for (int i = 0; i < colorButtons.Length; i++)
        {
            var button = colorButtons[i];
            if (i > k)
            {
                button.Hide();
                continue;
            }
            if (i == answer)
            {
                button.Show(missColor, this);
                continue;
            }
            var color = GetRandomColor();
            button.Show(color, this);
            figureColors.Add(color);
        }
        curColorItem.Show(figureColors);
    }

    /// <summary>A part count of the mode's range that the scene has figures for.</summary>
    int DrawPartCount()
    {
        drawableCounts.Clear();
        for (int k = minColorCount; k <= maxColorCount; k++)
            if (itemDic.TryGetValue(k, out var figures) && figures.Count > 0) drawableCounts.Add(k);
        if (drawableCounts.Count == 0)
            throw new InvalidOperationException($"{nameof(LevelMissColor)} has no figure of {minColorCount} to {maxColorCount} parts");
        return drawableCounts[Rand.Range(0, drawableCounts.Count - 1)];
    }

    // The buttons' motions play here rather than in each button, so a button hidden mid-blend still finishes it
    // and comes back into view from where it got to; after every Update, as the game's tweens move things.
    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        foreach (var button in colorButtons) button.Animate(dt);
    }

    // A level put away stays away longer than a motion lasts, so its motions end rather than resume half-way.
    protected override void OnDisable()
    {
        foreach (var button in colorButtons) button.Land();
    }

    /// <summary>True when <paramref name="color"/> is the missing colour.</summary>
    public bool IsRight(Color color)
    {
        if (color != missColor) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>
    /// Checks that the scene can deal every mode: a figure for some part count of each mode's range, enough
    /// buttons and enough distinct palette colours for the largest k. Throws with what is missing.
    /// </summary>
    public void CheckSceneContent()
    {
        InitColorButtons();
        InitColorItemDic();
        var problems = new List<string>();
        int largest = 0;
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            var (min, max) = PartCounts(mode);
            largest = Math.Max(largest, max);
            bool any = false;
            for (int k = min; k <= max; k++) any |= itemDic.TryGetValue(k, out var list) && list.Count > 0;
            if (!any) problems.Add($"no figure of {min} to {max} parts for {mode}");
        }
        var distinct = colorPalette.Distinct().Count();
        if (distinct < largest + 1) problems.Add($"{distinct} distinct palette colours where {largest + 1} are needed");
        if (colorButtons.Length < largest + 1) problems.Add($"{colorButtons.Length} colour buttons where {largest + 1} are needed");
        if (problems.Count > 0)
            throw new InvalidOperationException($"{nameof(LevelMissColor)} scene content: " + string.Join("; ", problems));
    }
}
