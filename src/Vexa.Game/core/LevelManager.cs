using System.Numerics;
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

    static readonly WaitForSeconds adLead = new(0.5f);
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

    public LevelBase? levelBiggerNumber;
    public LevelBase? levelBiggerNumber2;
    public LevelBase? levelBiggerSquare;
    public LevelBase? levelColock;
    public LevelBase? levelFindRepeat;
    public LevelBase? levelHand;
    public LevelBase? levelHanoi;
    public LevelBase? levelMaxDice;
    public LevelBase? levelMissColor;
    public LevelBase? levelMoveArrow;
    public LevelBase? levelOddColor;
    public LevelBase? levelSmallToLarge;
    public LevelBase? levelSum;
    public LevelBase? levelSunshine;
    public LevelBase? levelTextColor;
    public LevelBase? levelToilet;
    public LevelBase? levelShapeCount;
    public LevelBase? levelOddCode;
    public LevelBase? levelSum2;
    public LevelBase? levelOddEmoji;
    public LevelBase? levelHandCount;

    LevelBase? levelBase;

    /// <summary>The level object of the running or last run level, or null before the first run.</summary>
    public LevelBase? currentLevel => levelBase;

    /// <summary>The level object of a type as set in the scene, or null (also for a type outside 0..20).</summary>
    public LevelBase? GetLevelObject(LevelType lt) => lt switch
    {
        LevelType.LevelBiggerNumber => levelBiggerNumber,
        LevelType.LevelBiggerNumber2 => levelBiggerNumber2,
        LevelType.LevelBiggerSquare => levelBiggerSquare,
        LevelType.LevelColock => levelColock,
        LevelType.LevelFindRepeat => levelFindRepeat,
        LevelType.LevelHand => levelHand,
        LevelType.LevenHanoi => levelHanoi,
        LevelType.LevelMaxDice => levelMaxDice,
        LevelType.LevelMissColor => levelMissColor,
        LevelType.LevelMoveArrow => levelMoveArrow,
        LevelType.LevelOddColor => levelOddColor,
        LevelType.LevelSmallToLarge => levelSmallToLarge,
        LevelType.LevelSum => levelSum,
        LevelType.LevelSunShine => levelSunshine,
        LevelType.LevelTextColor => levelTextColor,
        LevelType.LevelToilet => levelToilet,
        LevelType.LevelShapeCount => levelShapeCount,
        LevelType.LevelOddCode => levelOddCode,
        LevelType.LevelSum2 => levelSum2,
        LevelType.LevelOddEmoji => levelOddEmoji,
        LevelType.LevelHandCount => levelHandCount,
        _ => null,
    };

    /// <summary>Puts a level object into the reference of its own type (for scene builders).</summary>
    public void SetLevelObject(LevelBase level)
    {
        switch (level.levelType)
        {
            case LevelType.LevelBiggerNumber: levelBiggerNumber = level; break;
            case LevelType.LevelBiggerNumber2: levelBiggerNumber2 = level; break;
            case LevelType.LevelBiggerSquare: levelBiggerSquare = level; break;
            case LevelType.LevelColock: levelColock = level; break;
            case LevelType.LevelFindRepeat: levelFindRepeat = level; break;
            case LevelType.LevelHand: levelHand = level; break;
            case LevelType.LevenHanoi: levelHanoi = level; break;
            case LevelType.LevelMaxDice: levelMaxDice = level; break;
            case LevelType.LevelMissColor: levelMissColor = level; break;
            case LevelType.LevelMoveArrow: levelMoveArrow = level; break;
            case LevelType.LevelOddColor: levelOddColor = level; break;
            case LevelType.LevelSmallToLarge: levelSmallToLarge = level; break;
            case LevelType.LevelSum: levelSum = level; break;
            case LevelType.LevelSunShine: levelSunshine = level; break;
            case LevelType.LevelTextColor: levelTextColor = level; break;
            case LevelType.LevelToilet: levelToilet = level; break;
            case LevelType.LevelShapeCount: levelShapeCount = level; break;
            case LevelType.LevelOddCode: levelOddCode = level; break;
            case LevelType.LevelSum2: levelSum2 = level; break;
            case LevelType.LevelOddEmoji: levelOddEmoji = level; break;
            case LevelType.LevelHandCount: levelHandCount = level; break;
        }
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
    /// then the result screen after 0.6 s, or after 1.1 s with an interstitial (first level end and every
    /// second one after it).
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
