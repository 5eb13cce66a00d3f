using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.MiniGames.SunShine;

/// <summary>
/// Press while the red line, sweeping back and forth over the bar, is inside the sunshine band. A hit scores and
/// moves the band to a new place with a new width; a miss costs time. The line freezes after every counted
/// press (0.3 s after a hit, 0.2 s after a miss), and presses while it is frozen count for nothing.
/// </summary>
public sealed class LevelSunShine : LevelBase
{
    public LevelSunShine() : base(LevelType.LevelSunShine) { }

    /// <summary>Size of the whole bar in its own units; the three stretches share its width.</summary>
    public const float BarWidth = 536, BarHeight = 188;
    /// <summary>The far end of the sweep in the bar's space; the line turns back there and at its start.</summary>
    public static readonly Vector3 SweepEnd = new(-253, 0, 0);
    /// <summary>How long the line stays frozen after a miss.</summary>
    public const float MissPauseTime = 0.2f;

    public Button? sunshineBtn;
    public Text? sunshineText;

    // The bar, set by the builder: the stretches before, on and after the band, laid side by side; the moving line;
    // the band's edge markers, which ride on the band so their world x bounds it wherever it is.
    public RectTransform rectTsf1 = null!, rectTsf2 = null!, rectTsf3 = null!;
    public RectTransform redLineTsf = null!;
    public RectTransform leftLine = null!, rightLine = null!;

    /// <summary>Where the sweep starts, in the bar's space.</summary>
    public Vector3 redLineStartPos = new(253, 0, 0);

    /// <summary>The sun over the band, which bounces on a hit.</summary>
    public RectTransform? sunTsf;

    /// <summary>Time of the band's resize, and of the line's freeze after a hit.</summary>
    public float updateLeveldurTime = 0.3f;
    /// <summary>The line's endless sweep (a new one each run, so each run gets its mode's speed).</summary>
    public Tween? twr;
    /// <summary>Seconds of one sweep from one end to the other.</summary>
    public float redLineMoveTime = 1.5f;
    /// <summary>Bounds of the band width in bar units; widths are drawn from min to max − 1.</summary>
    public int sunShineWidthMin = 80, sunShineWidthMax = 130;

    /// <summary>Sweep time and band-width bounds of a mode.</summary>
    public static (float moveTime, int widthMin, int widthMax) ModeParameters(GameMode gm) => gm switch
    {
        GameMode.Easy => (1.5f, 80, 130),
        GameMode.Normal => (1.0f, 80, 110),
        _ => (0.8f, 60, 100),
    };

    protected override void Start() => sunshineBtn?.onClick.AddListener(OnSunShineBtnPress);

    // The endless sweep would otherwise go on ticking for a level put away; the next run starts its own.
    protected override void OnDisable()
    {
        twr?.Kill();
        twr = null;
    }

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        if (sunshineText != null) sunshineText.text = Localization.Instance.GetString("btn_sunshine");
        (redLineMoveTime, sunShineWidthMin, sunShineWidthMax) = ModeParameters(_gameMode);
        StartSweep();
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Starts the line from its start position at this run's speed, back and forth at an even pace.</summary>
    void StartSweep()
    {
        twr?.Kill();
        redLineTsf.localPosition = redLineStartPos;
        twr = redLineTsf.DOLocalMove(SweepEnd, redLineMoveTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Moves the band: a width from min to max − 1, its left stretch 20 % to 80 % of the room beside it.</summary>
    public void UpdateLevel()
    {
        var w = Rand.Range(sunShineWidthMin, sunShineWidthMax - 1);
        var r = Rand.Range(0.2f, 0.8f) * (BarWidth - w);
        // From where the stretches are: a new band during a change starts from the sizes shown.
        bandFrom = (rectTsf1.sizeDelta, rectTsf2.sizeDelta, rectTsf3.sizeDelta);
        bandTo = (new Vector2(r, BarHeight), new Vector2(w, BarHeight), new Vector2(BarWidth - r - w, BarHeight));
        bandChange.Start(updateLeveldurTime);
    }

    // The band's change and the sun's bounce happen on every hit; played in LateUpdate, where tweens would have
    // moved them in the frame they start, they make no tween objects.
    FrameAnimation bandChange, bounce;
    (Vector2 left, Vector2 band, Vector2 right) bandFrom, bandTo;

    const float BounceScale = 1.18f;

    protected override void LateUpdate()
    {
        if (bandChange.running)
        {
            var t = bandChange.Advance(Time.deltaTime);
            var done = !bandChange.running; // the end exactly
            rectTsf1.sizeDelta = done ? bandTo.left : Vector2.Lerp(bandFrom.left, bandTo.left, t);
            rectTsf2.sizeDelta = done ? bandTo.band : Vector2.Lerp(bandFrom.band, bandTo.band, t);
            rectTsf3.sizeDelta = done ? bandTo.right : Vector2.Lerp(bandFrom.right, bandTo.right, t);
        }
        if (bounce.running && sunTsf != null)
        {
            // Up and back down, each half eased out, as a there-and-back tween plays it.
            var p = bounce.Advance(Time.deltaTime);
            var rise = !bounce.running ? 0f : p < 0.5f ? Easing.Evaluate(Ease.OutQuad, 2 * p) : Easing.Evaluate(Ease.OutQuad, 2 - 2 * p);
            sunTsf.localScale = new Vector3(1 + (BounceScale - 1) * rise);
        }
    }

    /// <summary>The button's press: judged only while the line sweeps.</summary>
    public void OnSunShineBtnPress()
    {
        if (twr == null || !twr.IsPlaying()) return;
        if (Answered(IsSunshine(), sunshineBtn, redLineTsf.position)) BounceSun();
    }

    /// <summary>True when the line is strictly between the band's edges; either way the line freezes, longer after
    /// a hit, whose next band is placed while it is frozen.</summary>
    public bool IsSunshine()
    {
        var x = redLineTsf.position.X;
        var hit = x > leftLine.position.X && x < rightLine.position.X;
        PauseRedLine();
        Invoke(nameof(PlayRedLine), hit ? updateLeveldurTime : MissPauseTime);
        return hit;
    }

    protected override void NextPuzzle() => UpdateLevel();

    public void PauseRedLine() => twr?.Pause();

    /// <summary>Resumes the sweep; the line moving again also ends a miss's mark, as the only button is pressed again.</summary>
    public void PlayRedLine()
    {
        twr?.Play();
        WrongMark.ClearUnder(transform);
    }

    void BounceSun()
    {
        if (sunTsf == null) return;
        sunTsf.localScale = Vector3.One;
        bounce.Start(updateLeveldurTime, Ease.Linear);
    }
}
