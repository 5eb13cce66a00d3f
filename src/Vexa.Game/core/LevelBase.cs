using Vexa.Engine;

namespace Vexa.Game.Core;

/// <summary>
/// Base of every mini-game. The level manager calls <see cref="InitLevel"/>, <see cref="InitStarCountData"/>,
/// <see cref="ResetLevel"/> and <see cref="StartLevel"/> in that order while the object is still inactive, then
/// activates it. Answer handlers start the countdown on the first answer, call <see cref="AddScore"/> with 1 on
/// a right answer and <see cref="LevelManager.ReduceSec"/> with 2 on a wrong one; a mini-game never ends itself.
/// </summary>
public abstract class LevelBase : Component
{
    protected LevelBase(LevelType levelType) { this.levelType = levelType; }

    /// <summary>The table row found for this type and mode, or null (no table for the mode).</summary>
    public LevelData? levelData;

    /// <summary>The mini-game this class is; fixed per class.</summary>
    public LevelType levelType { get; }

    /// <summary>The mode of the current run.</summary>
    public GameMode gameMode;

    /// <summary>Right answers in the current run.</summary>
    public int score;

    /// <summary>The scores for one, two and three stars, copied from <see cref="levelData"/>.</summary>
    public int oneStarScore, twoStarScore, threeStarScore;

    /// <summary>Stores the mode; overrides set up their mode-dependent layout and must store the mode too.</summary>
    public virtual void InitLevel(GameMode _gameMode) => gameMode = _gameMode;

    /// <summary>Clears the run's score; overrides clear their own per-run state.</summary>
    public virtual void ResetLevel() => score = 0;

    /// <summary>Deals the first puzzle (nothing in the base).</summary>
    public virtual void StartLevel() { }

    /// <summary>Copies the thresholds of this type and mode's row; without a row they stay as they are.</summary>
    public void InitStarCountData()
    {
        levelData = LevelManager.Instance.GetLevelData(levelType, gameMode);
        if (levelData == null) return;
        oneStarScore = levelData.oneStar;
        twoStarScore = levelData.twoStar;
        threeStarScore = levelData.threeStar;
    }

    /// <summary>Stars of the current score: 1..3, or -1 below one star (never 0, which only a skip gives).</summary>
    public int GetLevelStar() => StarsFor(score, oneStarScore, twoStarScore, threeStarScore);

    /// <summary>Stars a score earns against three thresholds; a score equal to a threshold reaches it.</summary>
    public static int StarsFor(int s, int one, int two, int three) =>
        s >= three ? 3 : s >= two ? 2 : s >= one ? 1 : -1;

    /// <summary>Adds to the score and moves the progress bar.</summary>
    public void AddScore(int _score)
    {
        score += _score;
        UICtrl.Instance.timeAndProgress?.UpdateProgress(this);
    }
}
