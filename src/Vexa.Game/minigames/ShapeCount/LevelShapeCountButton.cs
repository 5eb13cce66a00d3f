using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.ShapeCount;

/// <summary>An answer button of <see cref="LevelShapeCount"/>: a whole number on a rolling label.</summary>
public sealed class LevelShapeCountButton : Component
{
    public RollingLabel? label;
    public Button? btn;
    public LevelShapeCount? levelShapeCount;

    /// <summary>The number on the button (already the new one while it rolls in).</summary>
    public int number;

    /// <summary>Whether the next number appears at once instead of rolling in.</summary>
    bool showAtOnce = true;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the number, and the one waiting below for the next.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    protected override void Start() => btn?.onClick.AddListener(OnButtonPress);

    /// <summary>Makes the next <see cref="Init"/> show its number at once.</summary>
    public void ShowNextAtOnce() => showAtOnce = true;

    /// <summary>Shows <paramref name="_number"/>: at once the first time, rolling in after.</summary>
    public void Init(int _number, LevelShapeCount lsc)
    {
        number = _number;
        levelShapeCount = lsc;
        if (label == null) return;
        var text = _number.ToString(CultureInfo.InvariantCulture);
        if (showAtOnce) label.Show(text);
        else label.RollTo(text);
        showAtOnce = false;
    }

    /// <summary>Handles a press: the answer scores and deals anew, another number costs time; the puzzle then stays.</summary>
    public void OnButtonPress()
    {
        if (levelShapeCount == null) return;
        levelShapeCount.Answered(levelShapeCount.IsRight(number), btn, transform.position);
    }
}
