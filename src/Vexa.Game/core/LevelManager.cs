using System.Collections;
using Vexa.Engine;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Core;

/// <summary>
/// Owns the running level: starts a mini-game in a mode, runs the countdown, applies penalties and ends the
/// level through the game-over routine. The level tables and stored records are in the other half of the class.
/// </summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
    /// <summary>Interval of the countdown's timed call.</summary>
    const float TickInterval = 0.01f;

    /// <summary>How long "Time's Up!" and the last answer stay in view before an interstitial covers them.</summary>
    static readonly WaitForSeconds adLead = new(1f);
    static readonly WaitForSeconds resultDelay = new(0.6f);

    /// <summary>The id of the running or last run level.</summary>
    public int curLevel;

    /// <summary>The table row of the running level.</summary>
    public LevelData? curLevelData;

    /// <summary>Interstitial countdown: an ad is shown at a level end when it is 0 or less; never stored.</summary>
    int lastShowAdLevel;

    /// <summary>Seconds a level lasts.</summary>
    public float levelTime = 60f;

    /// <summary>Seconds left in the running level.</summary>
    public float curLevelTime;

    /// <summary>True once the current run's countdown has started; only <see cref="StartLevel"/> clears it.</summary>
    public bool isPlaying;

    /// <summary>Game time of the previous countdown tick, so each tick takes off the time that really passed.</summary>
    double lastTickTime;

    /// <summary>The game-over routine of the last run that reached 0.</summary>
    internal Coroutine? gameOverRoutine;

    /// <summary>Interstitial and rewarded-video requests; none means no ads.</summary>
    public ILevelAds? ads;

    /// <summary>Level-start reports; none means nothing is reported.</summary>
    public ILevelAnalytics? analytics;

    /// <summary>Keeps every finished run; none means runs are not kept beyond the records.</summary>
    public IRunHistory? runHistory;

    /// <summary>Wrong answers in the current run (each one a penalty).</summary>
    public int wrongAnswers;

    /// <summary>The scene's level objects, one slot per mini-game type.</summary>
    readonly LevelBase?[] levelObjects = new LevelBase?[LevelTables.LastLevelId];

    public LevelBase? levelBiggerNumber { get => levelObjects[(int)LevelType.LevelBiggerNumber]; set => levelObjects[(int)LevelType.LevelBiggerNumber] = value; }
    public LevelBase? levelBiggerNumber2 { get => levelObjects[(int)LevelType.LevelBiggerNumber2]; set => levelObjects[(int)LevelType.LevelBiggerNumber2] = value; }
    public LevelBase? levelBiggerSquare { get => levelObjects[(int)LevelType.LevelBiggerSquare]; set => levelObjects[(int)LevelType.LevelBiggerSquare] = value; }
    public LevelBase? levelColock { get => levelObjects[(int)LevelType.LevelColock]; set => levelObjects[(int)LevelType.LevelColock] = value; }
    public LevelBase? levelFindRepeat { get => levelObjects[(int)LevelType.LevelFindRepeat]; set => levelObjects[(int)LevelType.LevelFindRepeat] = value; }
    public LevelBase? levelHand { get => levelObjects[(int)LevelType.LevelHand]; set => levelObjects[(int)LevelType.LevelHand] = value; }
    public LevelBase? levelHanoi { get => levelObjects[(int)LevelType.LevenHanoi]; set => levelObjects[(int)LevelType.LevenHanoi] = value; }
    public LevelBase? levelMaxDice { get => levelObjects[(int)LevelType.LevelMaxDice]; set => levelObjects[(int)LevelType.LevelMaxDice] = value; }
    public LevelBase? levelMissColor { get => levelObjects[(int)LevelType.LevelMissColor]; set => levelObjects[(int)LevelType.LevelMissColor] = value; }
    public LevelBase? levelMoveArrow { get => levelObjects[(int)LevelType.LevelMoveArrow]; set => levelObjects[(int)LevelType.LevelMoveArrow] = value; }
    public LevelBase? levelOddColor { get => levelObjects[(int)LevelType.LevelOddColor]; set => levelObjects[(int)LevelType.LevelOddColor] = value; }
    public LevelBase? levelSmallToLarge { get => levelObjects[(int)LevelType.LevelSmallToLarge]; set => levelObjects[(int)LevelType.LevelSmallToLarge] = value; }
    public LevelBase? levelSum { get => levelObjects[(int)LevelType.LevelSum]; set => levelObjects[(int)LevelType.LevelSum] = value; }
    public LevelBase? levelSunshine { get => levelObjects[(int)LevelType.LevelSunShine]; set => levelObjects[(int)LevelType.LevelSunShine] = value; }
    public LevelBase? levelTextColor { get => levelObjects[(int)LevelType.LevelTextColor]; set => levelObjects[(int)LevelType.LevelTextColor] = value; }
    public LevelBase? levelToilet { get => levelObjects[(int)LevelType.LevelToilet]; set => levelObjects[(int)LevelType.LevelToilet] = value; }
    public LevelBase? levelShapeCount { get => levelObjects[(int)LevelType.LevelShapeCount]; set => levelObjects[(int)LevelType.LevelShapeCount] = value; }
    public LevelBase? levelOddCode { get => levelObjects[(int)LevelType.LevelOddCode]; set => levelObjects[(int)LevelType.LevelOddCode] = value; }
    public LevelBase? levelSum2 { get => levelObjects[(int)LevelType.LevelSum2]; set => levelObjects[(int)LevelType.LevelSum2] = value; }
    public LevelBase? levelOddEmoji { get => levelObjects[(int)LevelType.LevelOddEmoji]; set => levelObjects[(int)LevelType.LevelOddEmoji] = value; }
    public LevelBase? levelHandCount { get => levelObjects[(int)LevelType.LevelHandCount]; set => levelObjects[(int)LevelType.LevelHandCount] = value; }

    LevelBase? levelBase;

    /// <summary>The level object of the running or last run level, or null before the first run.</summary>
    public LevelBase? currentLevel => levelBase;

    /// <summary>The level object of a type as set in the scene, or null (also for a type no mini-game has).</summary>
    public LevelBase? GetLevelObject(LevelType lt) => (uint)lt < (uint)levelObjects.Length ? levelObjects[(int)lt] : null;

    /// <summary>Puts a level object into the slot of its own type (for scene builders).</summary>
    public void SetLevelObject(LevelBase level)
    {
        if ((uint)level.levelType < (uint)levelObjects.Length) levelObjects[(int)level.levelType] = level;
    }

    /// <summary>Starts a run of mini-game <paramref name="_lt"/> as level <paramref name="_id"/> in mode
    /// <paramref name="_gm"/>. The countdown waits for the first answer.</summary>
    public void StartLevel(int _id, GameMode _gm, LevelType _lt)
    {
        LoadAds();
        levelBase?.gameObject.SetActive(false);
        isPlaying = false;
        levelBase = GetLevelObject(_lt) ?? levelBase;
        if (levelBase == null)
        {
            Log.Error($"No level object for {_lt}");
            return;
        }
        levelBase.InitLevel(_gm);
        levelBase.InitStarCountData();
        levelBase.ResetLevel();
        levelBase.StartLevel();
        levelBase.gameObject.SetActive(true);

        curLevelData = GetLevelData(_lt, _gm);
        curLevel = _id;
        curLevelTime = levelTime;
        levelBase.score = 0;
        wrongAnswers = 0;

        var ui = UICtrl.Instance;
        ui.playUI?.Show();
        ui.timeAndProgress?.Show(curLevelTime, levelBase);
        analytics?.StartLevel(curLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// One countdown tick, and the start of the countdown when called from a first answer. Stops (without
    /// re-arming) when the game is not on the play screen. Each tick takes off the game time since the previous
    /// one (the first tick of a run takes off one interval), so the level lasts <see cref="levelTime"/> seconds at
    /// any frame rate.
    /// </summary>
    public void UpdateLevelTime()
    {
        if (GameCtrl.Instance.gameState != GameState.PlayUI) return;
        var now = Time.timeAsDouble;
        var elapsed = isPlaying ? (float)(now - lastTickTime) : TickInterval;
        isPlaying = true;
        lastTickTime = now;

        curLevelTime = MathF.Max(curLevelTime - elapsed, 0f);
        if (curLevelTime == 0f) gameOverRoutine = StartCoroutine(GameOver());
        UICtrl.Instance.timeAndProgress?.UpdateTime(curLevelTime);
        Invoke(nameof(UpdateLevelTime), TickInterval);
    }

    /// <summary>A wrong answer's penalty: the floating text at <paramref name="pos"/>, the time box flash and
    /// <paramref name="sec"/> seconds off; counted as a wrong answer. The next tick clamps at 0 and refreshes the display.</summary>
    public void ReduceSec(int sec, Vector3 pos)
    {
        var ui = UICtrl.Instance;
        ui.hudText?.ShowReduceSec(sec, pos);
        ui.timeAndProgress?.ShowReduceTime();
        curLevelTime -= sec;
        wrongAnswers++;
    }

    /// <summary>
    /// The end of a level whose time ran out: time-up sound and banner, leave the play state, store the stars,
    /// then the result screen after 0.6 s; at the first level end and every second one after it an interstitial
    /// first, 1 s after time-up so the banner is read, and the result 0.6 s after it.
    /// </summary>
    public IEnumerator GameOver()
    {
        SoundManager.Instance.PlayAudio(UConst.Sound_Timeup, false, 1);
        var ui = UICtrl.Instance;
        ui.playUI?.ShowTimeUp();
        GameCtrl.Instance.gameState = GameState.ResultUI;
        var star = levelBase!.GetLevelStar();
        if (curLevelData != null)
        {
            UpdateLevelData(curLevelData.gameMode, curLevel, star);
            // Every right answer scores one point, so the score is the count of right answers.
            runHistory?.RunFinished(curLevel, curLevelData.gameMode, curLevelData.levelType, levelBase.score,
                Math.Max(star, 0), levelBase.score, wrongAnswers);
        }

        if (curLevel >= 0 && lastShowAdLevel <= 0)
        {
            lastShowAdLevel = 1;
            Log.Info("展示广告哟");
            yield return adLead;
            ShowAds();
        }
        else
        {
            lastShowAdLevel--;
        }
        yield return resultDelay;

        ui.playUI?.HideTimeUp();
        ui.playUI?.Hide();
        ui.resultUI?.Show(star, levelBase.score);
    }

    /// <summary>Preloads the interstitial and the rewarded video.</summary>
    public void LoadAds()
    {
        ads?.LoadInterAd();
        ads?.LoadRewardVideo();
    }

    /// <summary>Shows the interstitial.</summary>
    public void ShowAds() => ads?.ShowInterAd();
}
