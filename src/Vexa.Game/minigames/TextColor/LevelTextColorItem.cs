using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.TextColor;

/// <summary>An answer button of <see cref="LevelTextColor"/>: a colour name printed in an ink of its own, on a
/// rolling label. Only the word counts.</summary>
public sealed class LevelTextColorItem : Component
{
    public Button? btn;
    public RollingLabel? label;
    public LevelTextColor? ltc;

    /// <summary>The colour assist's symbol of the colour the word names, left of the word.</summary>
    public ColorSymbol? symbol;

    /// <summary>Share of the face's width, from the left, that the word leaves to a shown symbol.</summary>
    public float symbolRoom;

    /// <summary>With a symbol shown the word also keeps this share off the right edge, so it sits balanced
    /// between the symbol and the edge.</summary>
    const float RightInset = 0.04f;

    /// <summary>The colour the word names, which the answer check compares.</summary>
    public Color curColor;
    /// <summary>The ink the word is printed in.</summary>
    public Color showColor;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the word, and the one waiting below for the next.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    /// <summary>Whether a word was ever given; the very first shows at once, every later one rolls in.</summary>
    bool hasWord;

    protected override void Start() => btn?.onClick.AddListener(BtnPress);

    /// <summary>Gives the button the colour <paramref name="_color"/>, named by <paramref name="_colorStr"/> in the
    /// ink <paramref name="_showColor"/>.</summary>
    public void Init(Color _color, string _colorStr, Color _showColor, LevelTextColor _ltc)
    {
        curColor = _color;
        showColor = _showColor;
        ltc = _ltc;
        if (label == null) return;
        var marked = symbol != null && symbol.Show(_color);
        label.rectTransform.anchorMin = new Vector2(marked ? symbolRoom : 0, 0.5f);
        label.rectTransform.anchorMax = new Vector2(marked ? 1 - RightInset : 1, 0.5f);
        if (hasWord) label.RollTo(_colorStr, _showColor);
        else label.Show(_colorStr, _showColor);
        hasWord = true;
    }

    /// <summary>Handles a press: a right word scores, a wrong one costs time where the word is; the puzzle then
    /// stays. Unlike the other mini-games this one answers in silence: the player reads, and no sound names a colour.</summary>
    public void BtnPress()
    {
        if (ltc == null) return;
        ltc.Answered(ltc.IsRight(curColor), btn, (curText != null ? curText.transform : transform).position);
    }
}
