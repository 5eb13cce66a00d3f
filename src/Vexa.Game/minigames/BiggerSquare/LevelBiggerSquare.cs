using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.BiggerSquare;

/// <summary>
/// Press the colour of the largest square. Squares appear at random places and angles and grow until they reach
/// full size and vanish; live squares never share a colour, so each colour button names at most one square. A
/// spawn tick adds a square every <see cref="spawnTime"/> seconds, sometimes two in the second half of the
/// countdown, and new squares may start larger as time passes.
/// </summary>
public sealed class LevelBiggerSquare : LevelBase
{
    public LevelBiggerSquare() : base(LevelType.LevelBiggerSquare) { }

    /// <summary>Canvas units above a colour button where the penalty text rises.</summary>
    const float PenaltyTextLift = 150;

    /// <summary>The colours, entry i on colour button i.</summary>
    public Color[] colorPalette = Array.Empty<Color>();

    /// <summary>The palette while the colour assist is on; it replaces <see cref="colorPalette"/> for a run started with the
    /// assist on.</summary>
    public AssistPalette? assistPalette;

    /// <summary>Corner markers: squares appear between their local positions.</summary>
    public RectTransform? minRectTsf, maxRectTsf;

    /// <summary>The play area, parent of every square.</summary>
    public RectTransform? squarRoot;

    /// <summary>The square template (inactive), with a <see cref="LevelBiggerSquareItem"/>.</summary>
    public GameObject? itemObject;

    /// <summary>The live squares, oldest first.</summary>
    public readonly List<LevelBiggerSquareItem> itemList = new();

    /// <summary>The colour buttons in reading order; each one's target graphic shows its colour.</summary>
    public Button[] colorButtons = Array.Empty<Button>();

    /// <summary>The colour assist's symbol on each colour button, entry i on button i.</summary>
    public ColorSymbol?[] colorSymbols = Array.Empty<ColorSymbol?>();

    /// <summary>The colours no live square holds.</summary>
    public readonly List<Color> colorList = new();

    public int startMinSize, startMaxSize;

    /// <summary>The size at which a square vanishes.</summary>
    public int endSize = 250;

    /// <summary>Seconds a square would take to grow from 0 to <see cref="endSize"/>.</summary>
    public float lifeTime;

    /// <summary>Seconds between two spawn ticks.</summary>
    public float spawnTime;

    /// <summary>Squares that left play, kept inactive for the next ones so a run stops allocating once warm.</summary>
    readonly Stack<LevelBiggerSquareItem> spareItems = new();

    /// <summary>The run was live at this frame's update (see <see cref="IsRunLive"/>); squares grow only then.</summary>
    internal bool isLive { get; private set; }

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        if (assistPalette != null) colorPalette = assistPalette.For(colorPalette);
        var settings = SquareModeSettings.For(_gameMode);
        startMinSize = settings.startMinSize;
        startMaxSize = settings.startMaxSize;
        lifeTime = settings.lifeTime;
        spawnTime = settings.spawnTime;
    }

    public override void ResetLevel()
    {
        base.ResetLevel();
        foreach (var item in itemList) item.Release();
        itemList.Clear();
        CancelInvoke(nameof(UpdateLevel));
        InitColorButton();
    }

    /// <summary>Colours the buttons from the palette, points their presses at the answer check and frees every colour.</summary>
    public void InitColorButton()
    {
        colorList.Clear();
        for (int i = 0; i < colorButtons.Length; i++)
        {
            var button = colorButtons[i];
            var image = button.targetGraphic!;
            image.color = colorPalette[i];
            if (i < colorSymbols.Length) colorSymbols[i]?.Show(colorPalette[i]);
            colorButtons[i].onClick.RemoveAllListeners();
            colorButtons[i].onClick.AddListener(() =>
                IsBigger(button, image.color, image.transform.position + new Vector3(0, PenaltyTextLift * image.transform.lossyScale.Y, 0)));
            colorList.Add(colorPalette[i]);
        }
    }

    /// <summary>Arms the spawn tick and places two still squares: one of the smallest start size, one random. They
    /// stand at their size from the board's first frame, so the board never opens empty.</summary>
    public override void StartLevel()
    {
        UpdateLevel();
        AddSquare(startMinSize)?.ShowArrived();
        AddSquare(Rand.Range(startMinSize, startMaxSize - 1))?.ShowArrived();
    }

    /// <summary>
    /// The spawn tick: while the run is live and a colour is free, adds one square, or two with a 30 % chance in
    /// the second half of the countdown. Half the ticks the size bound is the largest start size; the others it
    /// grows from 0 with the time played, so early squares are often smaller than the smallest start size.
    /// Re-arms itself in every case.
    /// </summary>
    public void UpdateLevel()
    {
        if (IsRunLive() && colorList.Count > 0)
        {
            var lm = LevelManager.Instance;
            int a = lm.curLevelTime < lm.levelTime / 2 && Rand.value > 0.7f ? 2 : 1;
            float b = Rand.value > 0.5f ? startMaxSize : (lm.levelTime - lm.curLevelTime) * (startMaxSize - startMinSize) / lm.levelTime;
            int n = Math.Min(a, colorList.Count);
            for (int i = 0; i < n; i++) AddSquare(Rand.Range((float)startMinSize, b));
        }
        Invoke(nameof(UpdateLevel), spawnTime);
    }

    /// <summary>A new square of the given start size, or none while the area has no room clear of the live ones
    /// (its colour then stays free for a later tick).</summary>
    LevelBiggerSquareItem? AddSquare(float size)
    {
        if (!TryFindSpot(out var spot)) return null;
        var item = CreateItem(spot);
        item.Init(GetRandomColor(), this, size);
        return item;
    }

    /// <summary>Places tried for a new square before the tick gives up on it.</summary>
    const int SpotTries = 40;

    /// <summary>
    /// Draws places between the corner markers until one lies clear of every live square: squares grow to full
    /// size at any angle, so two are kept at least two full-size half-diagonals apart and never cover each other's
    /// size, however long they live. False when <see cref="SpotTries"/> draws found no such place.
    /// </summary>
    bool TryFindSpot(out Vector3 spot)
    {
        Vector3 min = minRectTsf!.localPosition, max = maxRectTsf!.localPosition;
        float apart = endSize * MathF.Sqrt(2);
        for (int attempt = 0; attempt < SpotTries; attempt++)
        {
            spot = new Vector3(Rand.Range(min.X, max.X), Rand.Range(min.Y, max.Y), 0);
            if (IsClear(spot, apart)) return true;
        }
        spot = default;
        return false;
    }

    bool IsClear(Vector3 spot, float apart)
    {
        foreach (var item in itemList)
            if (Vector3.DistanceSquared(item.transform.localPosition, spot) < apart * apart) return false;
        return true;
    }

    /// <summary>A square at <paramref name="spot"/>, at the template's size and angle, added to <see cref="itemList"/>.</summary>
    public LevelBiggerSquareItem CreateItem(Vector3 spot)
    {
        var template = itemObject!.transform;
        var item = spareItems.Count > 0 ? spareItems.Pop() : Instantiate(itemObject, squarRoot).GetComponent<LevelBiggerSquareItem>()!;
        var rt = item.transform;
        rt.SetAsLastSibling(); // a reused square draws over the older ones, as a new copy would
        rt.sizeDelta = template.sizeDelta;
        rt.localEulerAngles = template.localEulerAngles;
        rt.localScale = Vector3.One;
        rt.localPosition = spot;
        item.gameObject.SetActive(true);
        itemList.Add(item);
        return item;
    }

    /// <summary>Takes a free colour at random, never the last one in the list while two or more are free.</summary>
    public Color GetRandomColor()
    {
        int index = colorList.Count > 1 ? Rand.Range(0, colorList.Count - 2) : 0;
        var color = colorList[index];
        colorList.RemoveAt(index);
        return color;
    }

    /// <summary>Frees a colour that a square held.</summary>
    public void RecycleColor(Color _color) => colorList.Add(_color);

    /// <summary>Puts a square that left play away for reuse.</summary>
    internal void Shelve(LevelBiggerSquareItem item)
    {
        item.gameObject.SetActive(false);
        spareItems.Push(item);
    }

    protected override void Update() => isLive = IsRunLive();

    protected override void OnDisable() => isLive = false;

    /// <summary>This level's run is on: the countdown started, the game shows the play screen and this level is the
    /// one in it (the level manager deactivates the previous level when it starts another). Squares arrive and
    /// grow only then, never behind the time-up banner, the result screen or another level.</summary>
    bool IsRunLive() =>
        isActiveAndEnabled && LevelManager.Instance.isPlaying && GameCtrl.Instance.gameState == GameState.PlayUI;

    /// <summary>
    /// The answer check. The first press starts the countdown and the growth of the squares placed before it. The
    /// largest square is the widest, the earlier one on a tie; with none (or only squares of width 0) the press
    /// does nothing more. A right colour removes that square and scores; a wrong one costs time at
    /// <paramref name="imaagePos"/>.
    /// </summary>
    bool IsBigger(Button pressed, Color buttonColor, Vector3 imaagePos)
    {
        StartCountdownOnFirstAnswer();

        LevelBiggerSquareItem? biggest = null;
        float widest = 0;
        foreach (var item in itemList)
        {
            var width = item.rectTsf!.sizeDelta.X;
            if (width > widest)
            {
                widest = width;
                biggest = item;
            }
        }
        if (biggest == null) return false;

        if (!Answered(biggest.curColor == buttonColor, pressed, imaagePos)) return false;
        itemList.Remove(biggest);
        biggest.Release();
        return true;
    }

    /// <summary>The squares placed before the first press start growing with the countdown.</summary>
    protected override void OnFirstAnswer()
    {
        isLive = IsRunLive();
        foreach (var item in itemList) item.StartDoSize();
    }
}
