using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.Common;

/// <summary>Builds a mini-game's answer button: a coloured plate, a centred label and a hidden wrong-answer marker.</summary>
public static class AnswerButtonBuilder
{
    static readonly Color plateColor = Color.Hex("#FFFFFF");
    static readonly Color labelColor = Color.Hex("#3A3F58");
    static readonly Color errorColor = Color.Hex("#E8505B").WithAlpha(0.55f);

    /// <summary>The pieces of a built answer button.</summary>
    public readonly record struct Parts(GameObject root, Button button, Text label, GameObject errorObj);

    /// <summary>Builds a button named <paramref name="name"/> of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static Parts Build(GameObject parent, string name, Vector2 size, Vector2 position, int fontSize)
    {
        var root = new GameObject(name, parent);
        root.transform.sizeDelta = size;
        root.transform.anchoredPosition = position;
        var plate = root.AddComponent<Image>();
        plate.color = plateColor;
        var button = root.AddComponent<Button>();
        button.targetGraphic = plate;

        var error = new GameObject("Error", root);
        error.transform.Stretch();
        var marker = error.AddComponent<Image>();
        marker.color = errorColor;
        marker.raycastTarget = false;
        error.SetActive(false);

        var labelObj = new GameObject("Text", root);
        labelObj.transform.Stretch();
        var label = labelObj.AddComponent<Text>();
        label.fontSize = fontSize;
        label.color = labelColor;
        label.alignment = TextAnchor.MiddleCenter;

        return new Parts(root, button, label, error);
    }

    /// <summary>Centre of cell <paramref name="index"/> in a grid of <paramref name="columns"/> columns, centred on
    /// the origin for <paramref name="count"/> cells, rows going down.</summary>
    public static Vector2 GridPosition(int index, int count, int columns, Vector2 cell)
    {
        var rows = (count + columns - 1) / columns;
        var col = index % columns;
        var row = index / columns;
        return new Vector2((col - (columns - 1) * 0.5f) * cell.X, ((rows - 1) * 0.5f - row) * cell.Y);
    }
}
