using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.MoveArrow;

/// <summary>
/// Builds <see cref="LevelMoveArrow"/> (inactive until the level manager starts it): a card with a window onto
/// the scrolling arrow field, and below it the four direction buttons laid out like a keyboard's arrow keys.
/// </summary>
public static class MoveArrowBuilder
{
    // A square field as wide as the portrait screen allows, so the arrows stay large while they move.
    static readonly Vector2 fieldCard = new(900, 900);
    const float WindowInset = 26;
    static Vector2 WindowSize => fieldCard - new Vector2(2 * WindowInset, 2 * WindowInset);

    // Four by four arrows per copy: big enough to read in motion, enough of them that the field reads as a
    // crowd moving together. The grid's period divides the copy, so two copies end to end tile seamlessly.
    const int ArrowsPerSide = 4;
    const float ArrowFill = 0.66f;

    // Diagonal bands of colour make the motion plain while every arrow keeps the same shape and direction.
    static readonly Color[] arrowColors =
    [
        Color.Hex("#5B7CFA"), Color.Hex("#FF8A3D"), Color.Hex("#38D9A9"), Color.Hex("#DA77F2"),
    ];

    // The pad: the up key over the left, down and right keys, as on a keyboard, in large tiles.
    static readonly Vector2 key = new(230, 230);
    const float KeyGap = 28, PadGap = 48;
    static readonly Color keyEdge = Theme.Secondary;
    const float KeyArrowSize = 120;

    /// <summary>Builds the level under <paramref name="parent"/>.</summary>
    public static LevelMoveArrow Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelMoveArrow), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelMoveArrow>();
        var layout = root.AddComponent<MoveArrowLayout>();

        var pad = new Vector2(3 * key.X + 2 * KeyGap, 2 * key.Y + KeyGap);
        var board = UiKit.Rect(root.transform, "Board", new Vector2(MathF.Max(fieldCard.X, pad.X), fieldCard.Y + PadGap + pad.Y));
        layout.board = board;

        var window = BuildField(board);
        level.arrowTsf1 = BuildCopy(window, "Arrows1");
        level.arrowTsf2 = BuildCopy(window, "Arrows2");

        var keys = UiKit.Rect(board, "Pad", pad, new Vector2(0, (pad.Y - board.sizeDelta.Y) / 2));
        // Children in reading order: up, then left, down, right.
        var step = key.X + KeyGap;
        var lower = -(key.Y + KeyGap) / 2;
        Vector2[] twoRows = [new(0, (key.Y + KeyGap) / 2), new(-step, lower), new(0, lower), new(step, lower)];
        level.buttonUp = Key(keys, "Up", 1, twoRows[0]);
        level.buttonLeft = Key(keys, "Left", 3, twoRows[1]);
        level.buttonDown = Key(keys, "Down", 2, twoRows[2]);
        level.buttonRight = Key(keys, "Right", 4, twoRows[3]);

        root.AddComponent<AreaShapedBoard>().fit = layout.FitIn;
        layout.field = window.parent;
        layout.pad = keys;
        layout.padGap = PadGap;
        layout.keys = [level.buttonUp.rectTransform, level.buttonLeft.rectTransform, level.buttonDown.rectTransform, level.buttonRight.rectTransform];
        layout.twoRows = twoRows;
        layout.twoRowPad = pad;
        // One row: left, up, down, right.
        layout.oneRow = [new(-step / 2, 0), new(-3 * step / 2, 0), new(step / 2, 0), new(3 * step / 2, 0)];
        layout.oneRowPad = new Vector2(4 * key.X + 3 * KeyGap, key.Y);

        root.SetActive(false);
        return level;
    }

    /// <summary>The field card at the top of the board; returns the clipping window the copies scroll in.</summary>
    static RectTransform BuildField(RectTransform board)
    {
        var card = UiKit.Card(board, "Field", fieldCard, new Vector2(0, (board.sizeDelta.Y - fieldCard.Y) / 2));
        var window = UiKit.Image(card, "Window", ArtPaths.RoundRectSmall, Theme.CardMuted, WindowSize, sliced: true);
        window.gameObject.AddComponent<RectMask2D>();
        return window.rectTransform;
    }

    /// <summary>One copy of the arrow field: the window's size, arrows in a grid, nothing else with an image.</summary>
    static RectTransform BuildCopy(RectTransform window, string name)
    {
        var size = WindowSize;
        var copy = UiKit.Rect(window, name, size);
        var cell = size / ArrowsPerSide;
        for (int row = 0; row < ArrowsPerSide; row++)
        for (int col = 0; col < ArrowsPerSide; col++)
        {
            var at = new Vector2((col + 0.5f) * cell.X - size.X / 2, size.Y / 2 - (row + 0.5f) * cell.Y);
            var index = row * ArrowsPerSide + col;
            var color = arrowColors[(row + col) % arrowColors.Length];
            UiKit.Image(copy, "Arrow" + index.ToString(CultureInfo.InvariantCulture), ArtPaths.Arrow, color, cell * ArrowFill, at)
                .preserveAspect = true;
        }
        return copy;
    }

    /// <summary>A direction key: an answer tile with an arrow turned to <paramref name="direction"/>, pressed by the
    /// arrow key of the same way.</summary>
    static Button Key(RectTransform pad, string name, int direction, Vector2 at)
    {
        var parts = AnswerButtonBuilder.BuildMarked(pad.gameObject, name, key, keyEdge, face =>
            UiKit.Image(face, "Arrow", ArtPaths.Arrow, Theme.Ink, new Vector2(KeyArrowSize, KeyArrowSize)).rectTransform
                .localRotation = MoveArrowTables.Angle(direction));
        parts.root.transform.anchoredPosition = at;
        parts.root.AddComponent<AnswerDirection>().direction = direction switch
        {
            1 => Direction.Up,
            2 => Direction.Down,
            3 => Direction.Left,
            _ => Direction.Right,
        };
        return parts.button;
    }
}
