using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Sum;

/// <summary>An answer button of <see cref="LevelSum"/>: an addition on a rolling label.</summary>
public sealed class LevelSumItem : Component
{
    public RollingLabel? label;
    public Button? itemButton;
    public LevelSum? ls;

    /// <summary>The value of the addition shown (already the new one while it rolls in).</summary>
    public int curSum;

    /// <summary>Whether the next addition appears at once instead of rolling in.</summary>
    bool showAtOnce = true;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the addition, and the one waiting below for the next.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    protected override void Start() => itemButton?.onClick.AddListener(OnButtonPress);

    /// <summary>Makes the next <see cref="Init"/> show its addition at once.</summary>
    public void ShowNextAtOnce() => showAtOnce = true;

    /// <summary>Shows a new addition for <paramref name="sum"/>: at once the first time, rolling in after.</summary>
    public void Init(int sum, LevelSum _ls)
    {
        curSum = sum;
        ls = _ls;
        var text = GetTextStr(sum);
        if (label == null) return;
        if (showAtOnce) label.Show(text);
        else label.RollTo(text);
        showAtOnce = false;
    }

    /// <summary>A random addition of two whole numbers, each at least 1, whose result is <paramref name="sum"/>.</summary>
    public static string GetTextStr(int sum)
    {
        var x = Rand.Range(1, sum - 1);
        return AdditionText.Of(x, sum - x);
    }

    /// <summary>Handles a press: a right sum scores and deals anew, a wrong one costs time; the puzzle then stays.</summary>
    public void OnButtonPress()
    {
        if (ls == null) return;
        ls.Answered(ls.IsRight(curSum), itemButton, transform.position);
    }
}
