using Vexa.Game.Core;
using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.BiggerSquare;

/// <summary>
/// Builds the biggest-square mini-game's object (inactive until the level manager starts it): a light play area
/// on top, a card with one raised button per colour below it, and the square template.
/// </summary>
public static class BiggerSquareBuilder
{
    /// <summary>Six hues of the studio's tile palette far apart on the wheel (its teal and indigo sit too near green
    /// and blue), so every square's colour is named at a glance; at most six squares are then alive, enough to
    /// crowd the area without burying it.</summary>
    static readonly Color[] palette =
    [
        Theme.TilePalette[0], Theme.TilePalette[1], Theme.TilePalette[2],
        Theme.TilePalette[3], Theme.TilePalette[5], Theme.TilePalette[7],
    ];

    /// <summary>Width of the colour bar, the play screen's card width, centred on every screen.</summary>
    const float ColumnWidth = 1000;
    /// <summary>The area spans the level's width less these margins (the card width on a portrait screen), so a
    /// wide, short screen spreads the squares sideways instead of piling them up.</summary>
    const float SideMargin = 40;
    const float TopMargin = 10, BottomMargin = 40, BarHeight = 200, BarGap = 30;
    const float ButtonSize = 130, ButtonSymbolSide = 74;
    /// <summary>Share of a square's side its assist symbol takes, upright inside the square at any angle.</summary>
    const float SquareSymbolShare = 0.5f;
    /// <summary>Distance between button centres: the outer buttons stay far enough in that the penalty pill rising
    /// above them (260 wide) stays on a portrait screen.</summary>
    const float ButtonPitch = 156;

    /// <summary>Half the diagonal of a full-size square (250): even turned to 45° it stays inside the area.</summary>
    const float SpawnInset = 180;

    static readonly Color areaColor = Color.Hex("#F4F6FF");

    /// <summary>Builds <see cref="LevelBiggerSquare"/> under <paramref name="parent"/>.</summary>
    public static LevelBiggerSquare Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelBiggerSquare), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelBiggerSquare>();
        level.colorPalette = (Color[])palette.Clone();
        level.assistPalette = new AssistPalette(ColorAssist.Colors(palette.Length));

        root.AddComponent<AreaShapedBoard>(); // the play area stretches over whatever area it gets
        var squares = BuildArea(root.transform);
        level.squarRoot = squares;
        level.minRectTsf = Marker(squares, "MinCorner", 0, SpawnInset);
        level.maxRectTsf = Marker(squares, "MaxCorner", 1, -SpawnInset);
        (level.colorButtons, level.colorSymbols) = BuildColorButtons(root.transform);
        level.itemObject = BuildSquareTemplate(root.transform);

        root.SetActive(false);
        return level;
    }

    /// <summary>The area card from the top down to the colour bar; returns the squares' parent, which fills it.</summary>
    static RectTransform BuildArea(RectTransform root)
    {
        var area = UiKit.Stretch(root, "Area");
        float bottom = BottomMargin + BarHeight + BarGap;
        area.sizeDelta = new Vector2(-2 * SideMargin, -(TopMargin + bottom));
        area.anchoredPosition = new Vector2(0, (bottom - TopMargin) / 2);
        var shadow = UiKit.Fill(area, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, sliced: true).rectTransform;
        shadow.sizeDelta = new Vector2(60, 60);
        shadow.anchoredPosition = new Vector2(0, -14);
        UiKit.Fill(area, "Bg", ArtPaths.RoundRect, areaColor, sliced: true);
        return UiKit.Stretch(area, "Squares");
    }

    /// <summary>A corner marker pinned to corner (<paramref name="corner"/>, <paramref name="corner"/>) of the area,
    /// moved <paramref name="inset"/> along both axes, so the spawn box follows the area's size.</summary>
    static RectTransform Marker(RectTransform squares, string name, float corner, float inset)
    {
        var marker = UiKit.Rect(squares, name, Vector2.Zero).Anchor(corner, corner);
        marker.anchoredPosition = new Vector2(inset, inset);
        return marker;
    }

    /// <summary>A white card along the bottom holding the colour buttons left to right, button i in colour i.</summary>
    static (Button[], ColorSymbol?[]) BuildColorButtons(RectTransform root)
    {
        var bar = UiKit.Card(root, "ColorBar", new Vector2(ColumnWidth, BarHeight)).Anchor(0.5f, 0);
        bar.anchoredPosition = new Vector2(0, BottomMargin);
        var buttons = new Button[palette.Length];
        var symbols = new ColorSymbol?[palette.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var x = (i - (buttons.Length - 1) * 0.5f) * ButtonPitch;
            // The face lifts by half the lip so the button and its lip sit centred on the card.
            buttons[i] = UiKit.RaisedButton(bar, "Color" + i, ArtPaths.RoundRect, palette[i], new Vector2(ButtonSize, ButtonSize),
                new Vector2(x, UiKit.LipDepth / 2));
            symbols[i] = ColorSymbol.Build(buttons[i].targetGraphic!.rectTransform, ButtonSymbolSide);
            WrongMark.Add(buttons[i], buttons[i].targetGraphic!.rectTransform);
        }
        return (buttons, symbols);
    }

    /// <summary>The square template: a soft shadow under a rounded coloured face, at size 0 and angle 0 so every
    /// square pops up from nothing.</summary>
    static GameObject BuildSquareTemplate(RectTransform root)
    {
        var rect = UiKit.Rect(root, "Square", Vector2.Zero);
        var shadow = UiKit.Fill(rect, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, sliced: true).rectTransform;
        shadow.sizeDelta = new Vector2(40, 40);
        var face = UiKit.Fill(rect, "Face", ArtPaths.RoundRectSmall, Color.white, sliced: true);
        var item = rect.gameObject.AddComponent<LevelBiggerSquareItem>();
        item.rectTsf = rect;
        item.squareImage = face;
        item.symbol = ColorSymbol.Build(rect, 0);
        var symbolRect = item.symbol.rectTransform;
        symbolRect.anchorMin = new Vector2(0.5f - SquareSymbolShare / 2, 0.5f - SquareSymbolShare / 2);
        symbolRect.anchorMax = new Vector2(0.5f + SquareSymbolShare / 2, 0.5f + SquareSymbolShare / 2);
        item.symbol.gameObject.AddComponent<KeepUpright>();
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
