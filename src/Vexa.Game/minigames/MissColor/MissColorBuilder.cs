using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>
/// Builds the missing-colour mini-game's object (inactive until the level manager starts it): a white stage
/// holding every figure, hidden, and a grid of colour buttons, placed by a <see cref="PairLayout"/> (stage and grid, one above the other or side by side). The
/// content is checked as it is built.
/// </summary>
public static class MissColorBuilder
{
    /// <summary>
    /// Six hues no one mixes up at a glance (red, orange, yellow, green, blue, purple), then pink. The dealing
    /// keeps the palette's last colour back until a puzzle uses the whole palette, which no mode does with seven
    /// colours (at most five parts and six buttons), so all six clear hues stay in play and pink, the one
    /// nearest two others, is the colour kept back.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#F03E3E"), Color.Hex("#FF8C1A"), Color.Hex("#FFD21F"), Color.Hex("#37B24D"),
        Color.Hex("#1C7ED6"), Color.Hex("#8E44D8"), Color.Hex("#F783AC"),
    ];

    /// <summary>Enough for the largest puzzle: five parts and six buttons.</summary>
    const int ButtonCount = 6;

    const float FigureSide = 640;
    static readonly Vector2 tile = new(280, 280);
    // The stage is wide above the buttons and square beside them; the buttons go three or two to a row, whichever
    // draws the pair larger in the area at hand.
    static readonly Vector2 wideStage = new(960, 740), squareStage = new(740, 740);
    const float ButtonGap = 40;
    static readonly int[] columnsOfArrangement = [3, 3, 2];
    const float SwatchSide = 196, SwatchSymbolSide = 92;
    // A grey edge under the white tiles, so the only hue on a button is its swatch.
    static readonly Color tileEdge = Color.Hex("#C9CEDF");
    static readonly Color glossTint = Color.white.WithAlpha(0.55f);

    /// <summary>Builds <see cref="LevelMissColor"/> under <paramref name="parent"/>.</summary>
    public static LevelMissColor Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelMissColor), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelMissColor>();
        level.colorPalette = Palette.ToArray();
        level.assistPalette = new AssistPalette(ColorAssist.Colors(Palette.Length));

        var stageCard = UiKit.Card(root.transform, "Stage", new Vector2(740, 740));
        foreach (var figure in MissColorArt.Figures) BuildFigure(stageCard, figure);

        var buttons = UiKit.Rect(root.transform, "Buttons", Vector2.Zero);
        var grid = buttons.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.spacing = new Vector2(ButtonGap, ButtonGap);
        grid.margin = 0; // the layout sizes the area to the tiles
        level.colorButtons = new LevelMissColorButton[ButtonCount];
        for (int i = 0; i < ButtonCount; i++) level.colorButtons[i] = BuildButton(buttons, i);

        var layout = root.AddComponent<PairLayout>();
        root.AddComponent<AreaShapedBoard>().fit = layout.FitIn;
        layout.first = stageCard;
        layout.second = buttons;
        layout.arrangements =
        [
            new(beside: false, wideStage, ButtonsBlock(columnsOfArrangement[0])),
            new(beside: true, squareStage, ButtonsBlock(columnsOfArrangement[1])),
            new(beside: true, squareStage, ButtonsBlock(columnsOfArrangement[2])),
        ];
        layout.arranged = chosen =>
        {
            grid.maxColumns = columnsOfArrangement[chosen];
            grid.Arrange();
        };

        level.CheckSceneContent();
        root.SetActive(false);
        return level;
    }

    /// <summary>The block of all the buttons, <paramref name="columns"/> to a row.</summary>
    static Vector2 ButtonsBlock(int columns)
    {
        int rows = (ButtonCount + columns - 1) / columns;
        return new Vector2(columns * tile.X + (columns - 1) * ButtonGap, rows * tile.Y + (rows - 1) * ButtonGap);
    }

    /// <summary>A figure, hidden: its layers placed by their boxes in the figure's square, the parts in order.</summary>
    static LevelMissColorItem BuildFigure(RectTransform stageCard, MissColorFigure figure)
    {
        var holder = UiKit.Rect(stageCard, figure.name, new Vector2(FigureSide, FigureSide));
        var item = holder.gameObject.AddComponent<LevelMissColorItem>();
        var parts = new List<Image>();
        var partLayers = new List<MissColorLayer>();
        const float side = MissColorArt.FigureSize;
        foreach (var layer in figure.layers)
        {
            var name = layer.path[(layer.path.LastIndexOf('/') + 1)..];
            var image = UiKit.Fill(holder, name, layer.path, layer.fixedTint ?? Color.white);
            var b = layer.box;
            // Sprite boxes are in pixels with y down; anchors run up from the bottom.
            image.rectTransform.anchorMin = new Vector2(b.x / side, 1 - b.yMax / side);
            image.rectTransform.anchorMax = new Vector2(b.xMax / side, 1 - b.y / side);
            if (!layer.isPart) continue;
            parts.Add(image);
            partLayers.Add(layer);
        }
        item.colorImages = parts.ToArray();
        // Over every layer, each at the roomiest spot of its part.
        item.symbols = new ColorSymbol?[partLayers.Count];
        for (int j = 0; j < partLayers.Count; j++)
        {
            var layer = partLayers[j];
            var symbol = ColorSymbol.Build(holder, layer.symbolSide * FigureSide / side);
            symbol.gameObject.name = "Symbol" + j;
            symbol.rectTransform.anchorMin = symbol.rectTransform.anchorMax = new Vector2(layer.symbolAt.X / side, 1 - layer.symbolAt.Y / side);
            item.symbols[j] = symbol;
        }
        item.count = figure.partCount;
        holder.gameObject.SetActive(false);
        return item;
    }

    /// <summary>A colour button, hidden, in its own place of the grid: a white answer tile that slides, carrying a
    /// round swatch of the colour.</summary>
    static LevelMissColorButton BuildButton(RectTransform buttons, int index)
    {
        var slot = UiKit.Rect(buttons, "Slot" + index, tile);
        var rootRect = UiKit.Rect(slot, "ColorBtn" + index, tile);
        var button = rootRect.gameObject.AddComponent<LevelMissColorButton>();
        Image? swatch = null;
        var tileParts = AnswerButtonBuilder.BuildMarked(rootRect.gameObject, "Tile", tile, tileEdge, face =>
        {
            swatch = UiKit.Image(face, "Swatch", ArtPaths.MissColorSwatch, Color.white, new Vector2(SwatchSide, SwatchSide));
            var gloss = UiKit.Fill(swatch.rectTransform, "Gloss", ArtPaths.MissColorSwatchGloss, glossTint).rectTransform;
            gloss.anchorMin = new Vector2(0, 0.5f);
            gloss.anchorMax = new Vector2(0.5f, 1);
        });
        button.slotTsf = slot;
        button.rootTsf = rootRect;
        button.btn = tileParts.button;
        button.image = swatch!;
        button.symbol = ColorSymbol.Build(swatch!.rectTransform, SwatchSymbolSide);
        rootRect.gameObject.SetActive(false);
        return button;
    }
}
