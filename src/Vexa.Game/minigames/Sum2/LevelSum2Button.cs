using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Sum2;

/// <summary>An answer button of <see cref="LevelSum2"/>: a total on a rolling label.</summary>
public sealed class LevelSum2Button : Component
{
    public Button? btn;
    public RollingLabel? label;
    public LevelSum2? levelSum2;

    /// <summary>The total on the button (already the new one while it rolls in).</summary>
    public int number;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the total, and the one waiting below for the next.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    /// <summary>Whether the next total appears at once instead of rolling in.</summary>
    bool showAtOnce = true;

    protected override void Start() => btn?.onClick.AddListener(OnPress);

    /// <summary>Makes the next <see cref="Init"/> show its total at once.</summary>
    public void ShowNextAtOnce() => showAtOnce = true;

    /// <summary>Shows <paramref name="_number"/>: at once the first time, rolling in after.</summary>
    public void Init(int _number, LevelSum2 ls2)
    {
        number = _number;
        levelSum2 = ls2;
        NumberRoll.Put(label, _number, ref showAtOnce);
    }

    /// <summary>Handles a press: the right total scores and deals anew, a wrong one costs time; the puzzle then stays.</summary>
    public void OnPress()
    {
        if (levelSum2 == null) return;
        levelSum2.Answered(levelSum2.IsRight(number), btn, transform.position);
    }
}
