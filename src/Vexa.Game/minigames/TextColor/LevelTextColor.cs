using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.MiniGames.TextColor;

/// <summary>
/// Word and ink: the prompt prints a colour name in some ink, and the player presses the button whose word names
/// that ink. In Easy the prompt's word names its own ink; in the other modes the word is drawn on its own, so it
/// usually lies. The four buttons name the four colours once each, every word printed in a random ink that does
/// not count.
/// </summary>
public sealed class LevelTextColor : LevelBase
{
    public LevelTextColor() : base(LevelType.LevelTextColor) { }

    /// <summary>The prompt: its text names a colour, its colour is the ink to find.</summary>
    public Text? colorText;

    /// <summary>The colour assist's symbol of the prompt's ink, over the word.</summary>
    public ColorSymbol? promptSymbol;

    /// <summary>How far the prompt's word moves down to make room for a shown symbol.</summary>
    public float promptWordDrop;

    /// <summary>The prompt's ink, which is the answer.</summary>
    public Color curColor;

    /// <summary>The four colours of the game; the builder sets the shipped shades.</summary>
    public Color colorRed = new(1, 0, 0, 1);
    public Color colorYellow = new(1, 0.92156863f, 0.015686275f, 1);
    public Color colorBlue = new(0, 0, 1, 1);
    public Color colorGreen = new(0, 1, 0, 1);

    /// <summary>The colours not yet named by a button in the current puzzle.</summary>
    public readonly List<Color> colorList = new();

    /// <summary>The answer buttons in reading order; one per colour.</summary>
    public LevelTextColorItem[] colorItems = Array.Empty<LevelTextColorItem>();

    /// <summary>The inks (red, yellow, blue, green) while the colour assist is on; they replace the four colours for
    /// a run started with the assist on.</summary>
    public AssistPalette? assistPalette;

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        if (assistPalette?.For([colorRed, colorYellow, colorBlue, colorGreen]) is [var red, var yellow, var blue, var green])
            (colorRed, colorYellow, colorBlue, colorGreen) = (red, yellow, blue, green);
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Refills <see cref="colorList"/> with red, yellow, blue and green, in this order.</summary>
    public void ResetColorList()
    {
        colorList.Clear();
        colorList.Add(colorRed);
        colorList.Add(colorYellow);
        colorList.Add(colorBlue);
        colorList.Add(colorGreen);
    }

    /// <summary>Any of the four colours, each as likely.</summary>
    public Color GetRandomColor() => Rand.Range(0, 3) switch
    {
        0 => colorRed,
        1 => colorYellow,
        2 => colorGreen,
        _ => colorBlue,
    };

    /// <summary>Takes a random colour out of <see cref="colorList"/>.</summary>
    public Color GetRandomColorInList()
    {
        var index = Rand.Range(0, colorList.Count - 1);
        var color = colorList[index];
        colorList.RemoveAt(index);
        return color;
    }

    /// <summary>The name of <paramref name="_color"/> in the current language; empty for a colour not of the game.</summary>
    public string GetColorStr(Color _color)
    {
        var key = _color == colorRed ? "color_red"
            : _color == colorYellow ? "color_yellow"
            : _color == colorBlue ? "color_blue"
            : _color == colorGreen ? "color_green"
            : null;
        return key == null ? "" : Localization.Instance.GetString(key);
    }

    /// <summary>Deals a puzzle: the prompt's ink and word, then each button's word (all four different) and ink.</summary>
    public void UpdateLevel()
    {
        ResetColorList();
        curColor = GetRandomColor();
        var word = gameMode == GameMode.Easy ? curColor : GetRandomColor();
        if (colorText != null)
        {
            colorText.color = curColor;
            colorText.text = GetColorStr(word);
        }
        var marked = promptSymbol != null && promptSymbol.Show(curColor);
        if (colorText != null) colorText.rectTransform.anchoredPosition = new Vector2(0, marked ? -promptWordDrop : 0);
        foreach (var item in colorItems)
        {
            var named = GetRandomColorInList();
            var ink = GetRandomColor();
            item.Init(named, GetColorStr(named), ink, this);
        }
    }

    /// <summary>True when a button naming <paramref name="_color"/> names the prompt's ink. A right answer deals
    /// the next puzzle at once, so a press while the words still roll is judged by the new ones.</summary>
    public bool IsRight(Color _color)
    {
        if (_color != curColor) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>The player reads; no sound names a colour.</summary>
    public override bool answersInSilence => true;
}
