using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Sum2;

/// <summary>Builds the highlighted-sum mini-game's object (inactive until the level manager starts it): the
/// board of numbered tiles over most of the play area, one row of answer buttons below it.</summary>
public static class Sum2Builder
{
    /// <summary>Enough tiles for the largest board (Normal and Hard, 5 × 5); Easy shows the first 16.</summary>
    const int TileCount = 25;

    // Four answers in one row: three near misses make a guess costly, and a single row leaves the board most of
    // the height. The row sits under the board, so the eye goes from the numbers straight to the answers.
    const int Buttons = 4;
    static readonly Vector2 buttonSize = new(230, 200);
    static readonly Vector2 buttonSpacing = new(30, 30);
    const int ButtonFontSize = 92;

    /// <summary>Share of the play area's height, from the bottom, that the answer row takes.</summary>
    const float ButtonAreaShare = 0.26f;

    // Four tiles of 220 and their gaps fill the canvas width on Easy; the grid shrinks Normal's 5 × 5 board as a
    // whole. The gaps leave room for a highlighted tile's raised body.
    static readonly Vector2 tileSize = new(220, 220);
    static readonly Vector2 tileSpacing = new(28, 28);
    const float BoardMargin = 40;
    const int TileFontSize = 92;

    // Plain tiles are white; a highlighted one turns orange, the game's accent, which stands far from white in
    // lightness too, and takes a dark rim and a raise the plain ones lack, so it reads without telling hues apart.
    // The tiles are flat cards, unlike the raised answer buttons, as only the buttons take presses.
    static readonly Color highlight = Theme.Primary;
    static readonly Color rimColor = Color.Hex("#B5500F");
    const float RimWidth = 12;
    static readonly Vector2 shadowGrow = new(36, 36), shadowOffset = new(0, -10);

    public static LevelSum2 Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelSum2), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelSum2>();
        level.hightLightColor = highlight;
        level.grid = BuildBoard(root.transform);
        level.buttons = BuildButtons(root.transform);
        root.SetActive(false);
        return level;
    }

    static TileGrid BuildBoard(RectTransform root)
    {
        var board = UiKit.Stretch(root, "Board");
        board.anchorMin = new Vector2(0, ButtonAreaShare);
        var grid = board.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tileSize;
        grid.spacing = tileSpacing;
        grid.margin = BoardMargin;
        for (int i = 0; i < TileCount; i++) BuildTile(board, i);
        return grid;
    }

    static void BuildTile(RectTransform board, int index)
    {
        var tile = UiKit.Rect(board, "Item" + Name(index), tileSize);
        KeepClearOfPenalty.Picture(tile.gameObject); // the numbers being added up
        var body = UiKit.Stretch(tile, "Body");
        var shadow = UiKit.Fill(body, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, sliced: true).rectTransform;
        shadow.sizeDelta = shadowGrow;
        shadow.anchoredPosition = shadowOffset;
        var rim = UiKit.Fill(body, "Rim", ArtPaths.RoundRect, rimColor.WithAlpha(0), sliced: true);
        var face = UiKit.Fill(body, "Face", ArtPaths.RoundRect, Color.white, sliced: true);
        face.rectTransform.sizeDelta = new Vector2(-2 * RimWidth, -2 * RimWidth);

        var item = tile.gameObject.AddComponent<LevelSum2Item>();
        item.body = body;
        item.rim = rim;
        item.colorImage = face;
        item.label = RollingLabel.Build(face.rectTransform, "Label", TileFontSize, Theme.Ink);
    }

    static LevelSum2Button[] BuildButtons(RectTransform root)
    {
        var area = UiKit.Stretch(root, "Buttons");
        area.anchorMax = new Vector2(1, ButtonAreaShare);
        var grid = area.gameObject.AddComponent<TileGrid>();
        grid.tileSize = buttonSize;
        grid.spacing = buttonSpacing;
        grid.maxColumns = Buttons;

        return AnswerButtonBuilder.BuildRollingSet<LevelSum2Button>(area.gameObject, "Button", Buttons, buttonSize, ButtonFontSize, (button, parts) =>
        {
            button.btn = parts.button;
            button.label = parts.label;
        });
    }

    static string Name(int i) => i.ToString(CultureInfo.InvariantCulture);
}
