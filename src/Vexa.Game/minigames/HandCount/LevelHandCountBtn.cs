using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.MiniGames.HandCount;

/// <summary>A number button: right when its number is the count of right hands; a wrong press costs time and
/// marks the button until the next puzzle.</summary>
public sealed class LevelHandCountBtn : Component
{
    public Button? btn;
    public Text? text;
    /// <summary>The number this button stands for.</summary>
    public int count;
    public LevelHandCount? levelHandCount;
    /// <summary>Lets the digit key of the number press this button.</summary>
    public AnswerDigit? digitKey;

    // Registered once: a press is judged by the number the button stands for at the time.
    protected override void Start() => btn?.onClick.AddListener(BtnPress);

    /// <summary>Stands for <paramref name="c"/> from now on, unmarked.</summary>
    public void UpdateBtn(int c)
    {
        count = c;
        if (digitKey != null) digitKey.digit = c;
        if (text != null) text.text = NumberText.Of(c);
    }

    /// <summary>Handles a press: a right one scores and deals the next puzzle, a wrong one keeps the puzzle.</summary>
    public void BtnPress()
    {
        var level = levelHandCount;
        if (level == null) return;
        level.Answered(level.IsCount(count), btn, text != null ? text.transform.position : transform.position);
    }
}
