using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.TextColor;

/// <summary>Builds the word-and-ink mini-game's object (inactive until the level manager starts it): the prompt
/// card over the upper part of the play area, the four answer buttons two by two below it.</summary>
public static class TextColorBuilder
{
    /// <summary>The four inks, in the game's order red, yellow, blue, green.</summary>
    public readonly record struct Inks(Color red, Color yellow, Color blue, Color green);

    /// <summary>
    /// The shipped inks. The pure screen primaries would collapse for many players: under protanopia pure yellow
    /// and pure green are the same colour, and yellow on a white face is barely legible. These shades keep the
    /// four basic colour names, are spread in lightness (red and blue dark, green lighter, yellow lightest) so
    /// they stay apart when red and green look alike, and each reads as text on the dark <see cref="Slate"/> face
    /// (contrast 4.5 or more), so red and blue are bright shades rather than deep ones.
    /// </summary>
    public static readonly Inks ShippedInks = new(
        red: Color.Hex("#FD473D"), yellow: Color.Hex("#FFF131"), blue: Color.Hex("#7490FC"), green: Color.Hex("#70CCA3"));

    /// <summary>The inks while the colour assist is on (see <see cref="ColorAssist.Inks"/>).</summary>
    public static readonly Inks AssistInks = InksOf(ColorAssist.ColorsOf(ColorAssist.Inks));

    static Inks InksOf(Color[] c) => new(c[0], c[1], c[2], c[3]);
    static Color[] ArrayOf(Inks inks) => [inks.red, inks.yellow, inks.blue, inks.green];

    /// <summary>The face behind every word: dark and neutral, so no ink is weakened and no extra colour competes.</summary>
    public static readonly Color Slate = Color.Hex("#1F2233");
    static readonly Color slateEdge = Color.Hex("#0D0F18");

    /// <summary>One button per colour: each colour is then named exactly once, so exactly one button is right.</summary>
    public const int ButtonCount = 4;

    /// <summary>Share of the play area's height, from the top, that the prompt's area takes.</summary>
    const float PromptAreaShare = 0.45f;
    static readonly Vector2 promptCard = new(840, 400);
    const int PromptFontSize = 180;

    /// <summary>The prompt's symbol: above the word, which moves down a little to leave it room on the card.</summary>
    const float PromptSymbolSide = 84, PromptSymbolY = 118, PromptWordDrop = 34;

    // Wide tiles two by two: the longest name ("Yellow") fits with room to spare at a size read at a glance.
    static readonly Vector2 tile = new(440, 220);
    const int WordFontSize = 92;
    /// <summary>A button's symbol sits in the left part of the face, which the word gives up while it shows.</summary>
    const float SymbolShare = 0.2f, ButtonSymbolSide = 64;

    /// <summary>Builds <see cref="LevelTextColor"/> with the shipped inks and buttons under <paramref name="parent"/>.</summary>
    public static LevelTextColor Build(GameObject parent) => Build(parent, ShippedInks, ButtonCount);

    /// <summary>Builds <see cref="LevelTextColor"/> with <paramref name="inks"/> (and <see cref="AssistInks"/> for
    /// the colour assist) and <paramref name="buttons"/> answer buttons; throws unless there are exactly four
    /// buttons and four different inks.</summary>
    public static LevelTextColor Build(GameObject parent, Inks inks, int buttons)
    {
        RequirePlayable(inks, buttons);
        RequirePlayable(AssistInks, buttons);
        var root = new GameObject(nameof(LevelTextColor), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelTextColor>();
        (level.colorRed, level.colorYellow, level.colorBlue, level.colorGreen) = inks;
        level.assistPalette = new AssistPalette(ArrayOf(AssistInks));
        (level.colorText, level.promptSymbol) = BuildPrompt(root.transform);
        level.promptWordDrop = PromptWordDrop;
        level.colorItems = BuildButtons(root.transform, buttons);
        root.SetActive(false);
        return level;
    }

    /// <summary>More buttons than colours would run the deal out of colours to name; fewer could leave the answer
    /// off the buttons; two equal inks would make two buttons right at once.</summary>
    static void RequirePlayable(Inks inks, int buttons)
    {
        if (buttons != ButtonCount)
            throw new ArgumentException(
                $"The word-and-ink mini-game needs exactly {ButtonCount} answer buttons, one per colour, not {buttons}.",
                nameof(buttons));
        var named = new[] { ("red", inks.red), ("yellow", inks.yellow), ("blue", inks.blue), ("green", inks.green) };
        for (int i = 0; i < named.Length; i++)
            for (int j = i + 1; j < named.Length; j++)
                if (named[i].Item2 == named[j].Item2)
                    throw new ArgumentException(
                        $"The word-and-ink mini-game needs four different inks, but {named[i].Item1} and {named[j].Item1} are both {named[i].Item2}.",
                        nameof(inks));
    }

    static (Text, ColorSymbol) BuildPrompt(RectTransform root)
    {
        var area = UiKit.Stretch(root, "PromptArea");
        area.anchorMin = new Vector2(0, 1 - PromptAreaShare);
        // One "tile" laid out by the grid: centred and shrunk as a whole when the area is short.
        var fit = area.gameObject.AddComponent<TileGrid>();
        fit.tileSize = promptCard;

        var card = UiKit.Card(area, "Prompt", promptCard, color: Slate);
        var word = UiKit.Label(card, "ColorText", "", PromptFontSize, Color.white, Vector2.Zero);
        word.rectTransform.Stretch();
        word.wrap = false;
        var symbol = ColorSymbol.Build(card, PromptSymbolSide, new Vector2(0, PromptSymbolY));
        symbol.fixedTint = Color.white; // on the dark face, apart from the ink it stands for
        return (word, symbol);
    }

    static LevelTextColorItem[] BuildButtons(RectTransform root, int count)
    {
        var area = UiKit.Stretch(root, "Buttons");
        area.anchorMax = new Vector2(1, 1 - PromptAreaShare);
        var grid = area.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.maxColumns = 2;

        var items = new LevelTextColorItem[count];
        for (int i = 0; i < count; i++)
        {
            // One neutral edge for all: the usual coloured edges would be extra colours to confuse with the inks.
            var parts = AnswerButtonBuilder.BuildRolling(area.gameObject, "Item" + i, tile, WordFontSize, slateEdge);
            parts.button.targetGraphic!.color = Slate;
            var item = parts.root.AddComponent<LevelTextColorItem>();
            item.btn = parts.button;
            item.label = parts.label;
            var face = (RectTransform)parts.label.transform.parent!;
            item.symbol = ColorSymbol.Build(face, ButtonSymbolSide, new Vector2(tile.X * (SymbolShare / 2 - 0.5f) + 8, 0));
            item.symbol.fixedTint = Color.white;
            item.symbolRoom = SymbolShare;
            items[i] = item;
        }
        return items;
    }
}
