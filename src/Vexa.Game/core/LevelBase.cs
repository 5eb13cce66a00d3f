using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Core;

/// <summary>
/// Base of every mini-game. The level manager calls <see cref="InitLevel"/>, <see cref="InitStarCountData"/>,
/// <see cref="ResetLevel"/> and <see cref="StartLevel"/> in that order while the object is still inactive, then
/// activates it. Answer handlers judge a press by the game's own rule and hand the verdict to <see cref="Answered"/>,
/// the one answer path of every mini-game; a mini-game never ends itself.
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

    /// <summary>
    /// The one answer path: the run's first answer, right or wrong, starts the countdown; a right answer then deals
    /// the next puzzle (<see cref="NextPuzzle"/>), clears the wrong marks, scores 1 and plays "Audio_btn"; a wrong
    /// one marks <paramref name="pressed"/>, costs 2 s floated from <paramref name="penaltyAt"/> (a world position
    /// on or by the control) and plays "Audio_error". Returns <paramref name="right"/>.
    /// </summary>
    public bool Answered(bool right, Button? pressed, Vector3 penaltyAt)
    {
        StartCountdownOnFirstAnswer();
        if (right)
        {
            NextPuzzle();
            if (answersInSilence) AnswerFeedback.RightInSilence(this);
            else AnswerFeedback.Right(this);
        }
        else if (answersInSilence) AnswerFeedback.WrongInSilence(pressed, penaltyAt);
        else AnswerFeedback.Wrong(pressed, penaltyAt);
        return right;
    }

    /// <summary>Starts the countdown if no answer of this run came before, and lets the game react to its first
    /// answer (<see cref="OnFirstAnswer"/>). <see cref="Answered"/> calls it; a handler calls it itself only where a
    /// press must start the run before it can be judged.</summary>
    public void StartCountdownOnFirstAnswer()
    {
        var lm = LevelManager.Instance;
        if (lm.isPlaying) return;
        lm.UpdateLevelTime();
        OnFirstAnswer();
    }

    /// <summary>The run's first answer has just started the countdown (nothing in the base).</summary>
    protected virtual void OnFirstAnswer() { }

    /// <summary>Deals the puzzle after a right answer, before it is scored (nothing in the base).</summary>
    protected virtual void NextPuzzle() { }

    /// <summary>True for a game that answers without sounds.</summary>
    public virtual bool answersInSilence => false;
}
