using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.OddCode;

/// <summary>
/// Shows a code one letter to a cell of fixed width, like type on a code panel: the letters of every code line
/// up whatever their shapes, so a narrow I and a wide W take the same room and a swapped letter stands out by
/// its shape alone, never by shifting its neighbours.
/// </summary>
public sealed class CodeLabel : Component
{
    /// <summary>The letter cells, left to right.</summary>
    public Text[] cells = [];

    const float RuleHeight = 10;

    string shown = "";

    /// <summary>The code shown; a letter beyond the last cell is not shown.</summary>
    public string text
    {
        get => shown;
        set
        {
            shown = value;
            for (int i = 0; i < cells.Length; i++) cells[i].text = i < value.Length ? value[i].ToString() : "";
        }
    }

    /// <summary>Builds a label of <paramref name="cellCount"/> cells of <paramref name="cellSize"/>, <paramref name="gap"/>
    /// apart and centred on <paramref name="parent"/>, each letter over a short rule in <paramref name="ruleColor"/>.</summary>
    public static CodeLabel Build(RectTransform parent, string name, int cellCount, Vector2 cellSize, float gap, int fontSize, Color ruleColor)
    {
        var width = cellCount * cellSize.X + (cellCount - 1) * gap;
        var row = UiKit.Rect(parent, name, new Vector2(width, cellSize.Y));
        var label = row.gameObject.AddComponent<CodeLabel>();
        label.cells = new Text[cellCount];
        for (int i = 0; i < cellCount; i++)
        {
            var x = (i - (cellCount - 1) * 0.5f) * (cellSize.X + gap);
            var cell = UiKit.Rect(row, "Cell" + i, cellSize, new Vector2(x, 0));
            var rule = UiKit.Image(cell, "Rule", ArtPaths.RoundRectSmall, ruleColor, new Vector2(cellSize.X, RuleHeight), sliced: true).rectTransform;
            rule.anchorMin = rule.anchorMax = new Vector2(0.5f, 0);
            rule.anchoredPosition = new Vector2(0, RuleHeight / 2);
            var letter = UiKit.Label(cell, "Text", "", fontSize, Theme.Ink, Vector2.Zero);
            letter.rectTransform.Stretch();
            // Above the rule, so a letter's descent never touches it.
            letter.rectTransform.sizeDelta = new Vector2(0, -RuleHeight);
            letter.rectTransform.anchoredPosition = new Vector2(0, RuleHeight / 2);
            letter.wrap = false;
            label.cells[i] = letter;
        }
        return label;
    }
}
