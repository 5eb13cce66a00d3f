using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>An answer button of the biggest-number games: pressing it asks the owner whether its value is the
/// largest; a right press scores, a wrong one costs time and shows the marker until the next puzzle.</summary>
public abstract class BiggestNumberItemBase : Component
{
    public Button? btn;
    public Text? numberText;
    public GameObject? errorObj;

    /// <summary>The mini-game that owns this button.</summary>
    protected abstract LevelBase? Owner { get; }

    /// <summary>Judges this button's value (and deals the next puzzle when it is right).</summary>
    protected abstract bool IsRight();

    protected override void Start() => btn?.onClick.AddListener(OnBtnPress);

    /// <summary>Handles a press of this button.</summary>
    public void OnBtnPress()
    {
        var owner = Owner;
        if (owner == null) return;
        if (IsRight())
        {
            AnswerFeedback.Right(owner);
            return;
        }
        AnswerFeedback.Penalty(numberText != null ? numberText.transform.position : transform.position);
        errorObj?.SetActive(true);
        AnswerFeedback.WrongSound();
    }

    /// <summary>Shows <paramref name="label"/> and clears the wrong-answer marker.</summary>
    protected void Show(string label)
    {
        errorObj?.SetActive(false);
        if (numberText != null) numberText.text = label;
    }
}
