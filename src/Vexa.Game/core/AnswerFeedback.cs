using Vexa.Engine.UI;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Core;

/// <summary>The feedback of an answer, as <see cref="LevelBase.Answered"/> gives it: score and sound a right one, mark,
/// charge and sound a wrong one. The marks of wrong presses last until the next right answer.</summary>
public static class AnswerFeedback
{
    /// <summary>Seconds a wrong answer costs.</summary>
    public const int PenaltySeconds = 2;

    /// <summary>A right answer: the wrong marks go, one point and the button sound.</summary>
    public static void Right(LevelBase level)
    {
        RightInSilence(level);
        SoundManager.Instance.PlayButtonSound();
    }

    /// <summary>A right answer without a sound, for a game that answers in silence.</summary>
    public static void RightInSilence(LevelBase level)
    {
        WrongMark.ClearUnder(level.transform);
        level.AddScore(1);
    }

    /// <summary>A wrong press of <paramref name="pressed"/>: its mark, the time penalty floated from
    /// <paramref name="penaltyAt"/> (a world position on or by the control) and the wrong-answer sound.</summary>
    public static void Wrong(Button? pressed, Vector3 penaltyAt)
    {
        WrongInSilence(pressed, penaltyAt);
        SoundManager.Instance.PlayAudio(UConst.Sound_error, false, 1);
    }

    /// <summary>A wrong press without a sound, for a game that answers in silence.</summary>
    public static void WrongInSilence(Button? pressed, Vector3 penaltyAt)
    {
        pressed?.GetComponent<WrongMark>()?.Show();
        LevelManager.Instance.ReduceSec(PenaltySeconds, penaltyAt);
    }
}
