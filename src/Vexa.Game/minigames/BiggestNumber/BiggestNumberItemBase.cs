using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>An answer button of the biggest-number games: pressing it asks the owner whether its value is the
/// largest; a right press scores, a wrong one costs time and marks the button until the next puzzle.</summary>
public abstract class BiggestNumberItemBase : Component
{
    public Button? btn;
    public Text? numberText;

    /// <summary>The mini-game that owns this button.</summary>
    protected abstract LevelBase? Owner { get; }

    /// <summary>Judges this button's value.</summary>
    protected abstract bool IsRight();

    protected override void Start() => btn?.onClick.AddListener(OnBtnPress);

    /// <summary>Handles a press of this button.</summary>
    public void OnBtnPress()
    {
        var owner = Owner;
        if (owner == null) return;
        owner.Answered(IsRight(), btn, numberText != null ? numberText.transform.position : transform.position);
    }

    /// <summary>Shows <paramref name="label"/>.</summary>
    protected void Show(string label)
    {
        if (numberText != null) numberText.text = label;
    }
}
