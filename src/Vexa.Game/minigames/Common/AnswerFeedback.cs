using System.Numerics;
using Vexa.Game.Core;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.MiniGames.Common;

/// <summary>What every mini-game does around an answer: start the countdown on the first one, score and sound a
/// right one, charge and sound a wrong one.</summary>
public static class AnswerFeedback
{
    /// <summary>Seconds a wrong answer costs.</summary>
    public const int PenaltySeconds = 2;

    /// <summary>Starts the countdown if this is the run's first answer.</summary>
    public static void StartCountdownOnFirstAnswer()
    {
        var lm = LevelManager.Instance;
        if (!lm.isPlaying) lm.UpdateLevelTime();
    }

    /// <summary>A right answer: one point and the button sound.</summary>
    public static void Right(LevelBase level)
    {
        level.AddScore(1);
        SoundManager.Instance.PlayButtonSound();
    }

    /// <summary>A wrong answer at the world position of the pressed control: the time penalty.</summary>
    public static void Penalty(Vector3 pressedAt) => LevelManager.Instance.ReduceSec(PenaltySeconds, pressedAt);

    /// <summary>The wrong-answer sound.</summary>
    public static void WrongSound() => SoundManager.Instance.PlayAudio(UConst.Sound_error, false, 1);
}
