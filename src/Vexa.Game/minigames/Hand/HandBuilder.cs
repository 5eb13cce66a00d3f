using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Hand;

/// <summary>
/// Builds <see cref="LevelHand"/> (inactive until the level manager starts it): a card with the instruction on a
/// coloured chip over the hand to play against, and below it the three answer hands in a row, rock, scissors,
/// paper from left to right. The whole board shrinks to fit short play areas.
/// </summary>
public static class HandBuilder
{
    // One row of three large tiles: each hand fills most of its face, so the three shapes are told apart at a glance.
    static readonly Vector2 boardSize = new(960, 1110), cardSize = new(960, 740), tileSize = new(300, 300);
    const float TileGap = 30, PictureSize = 230, BoardMargin = 30;

    // The chip sits at the top of the card and the shown hand (its picture's natural size) below it.
    static readonly Vector2 chipSize = new(460, 150), chipAt = new(0, 250), handAt = new(0, -85);
    const int InstructionFontSize = 96;

    // A colour per instruction, so a change from win to lose is seen before it is read: green, red, and the
    // neutral blue for a draw. Dark enough to carry white text.
    static readonly Color[] instructionColors = [Color.Hex("#22A559"), Color.Hex("#E8484D"), Color.Hex("#4C6EF5")];

    // Neutral tile edges, so the only colour that means anything is the instruction's.
    static readonly Color tileEdge = Color.Hex("#C3C9DE");

    public static LevelHand Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelHand), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelHand>();
        level.sprite1 = UiKit.Sprite(ArtPaths.HandRock);
        level.sprite2 = UiKit.Sprite(ArtPaths.HandScissors);
        level.sprite3 = UiKit.Sprite(ArtPaths.HandPaper);
        level.instructionColors = instructionColors;

        var board = UiKit.Rect(root.transform, "Board", boardSize);
        board.gameObject.AddComponent<ShrinkToFit>().margin = BoardMargin;
        BuildTarget(board, level);
        BuildButtons(board, level);
        root.SetActive(false);
        return level;
    }

    static void BuildTarget(RectTransform board, LevelHand level)
    {
        var card = UiKit.Card(board, "Target", cardSize).Anchor(0.5f, 1f);
        // The penalty rises from above the pressed hand, where the shown hand is read: it must go elsewhere.
        KeepClearOfPenalty.Picture(card.gameObject);
        var (chip, chipFace) = UiKit.RaisedFace(card, "Instruction", ArtPaths.RoundRect, instructionColors[0], chipSize, chipAt);
        chipFace.type = ImageType.Sliced;
        level.instructionChip = chipFace;
        var label = UiKit.Label(chip, "Text", "", InstructionFontSize, Theme.OnAccent, chipSize - new Vector2(40, 10));
        label.wrap = false;
        level.targetText = label;
        level.targetImage = UiKit.Image(card, "Hand", null, Color.white, Vector2.Zero, handAt);
    }

    static void BuildButtons(RectTransform board, LevelHand level)
    {
        var row = UiKit.Rect(board, "Buttons", new Vector2(boardSize.X, tileSize.Y)).Anchor(0.5f, 0f);
        var grid = row.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tileSize;
        grid.spacing = new Vector2(TileGap, TileGap);
        grid.maxColumns = 3;
        grid.margin = 0; // the board keeps the margins

        string[] names = ["Rock", "Scissors", "Paper"];
        Sprite?[] pictures = [level.sprite1, level.sprite2, level.sprite3];
        var buttons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var tile = AnswerButtonBuilder.Build(row.gameObject, names[i], tileSize, Theme.BodySize, tileEdge); // label unused
            var picture = UiKit.Image(tile.label.rectTransform.parent!, "Picture", null, Color.white, new Vector2(PictureSize, PictureSize));
            picture.sprite = pictures[i];
            picture.preserveAspect = true;
            picture.rectTransform.SetAsFirstSibling(); // under the wrong-answer mark
            buttons[i] = tile.button;
        }
        (level.btn1, level.btn2, level.btn3) = (buttons[0], buttons[1], buttons[2]);
    }
}
