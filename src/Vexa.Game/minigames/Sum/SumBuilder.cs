using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.Sum;

/// <summary>Builds the sum-to-target mini-game's object (inactive until the level manager starts it): the target
/// on a disc over the upper part of the play area, the additions below it.</summary>
public static class SumBuilder
{
    // Four additions, two by two: few enough to add up within the two to four seconds per puzzle that the star
    // scores allow, and three wrong sums make a guess costly. Wide tiles hold "25+25" in large digits.
    const int Buttons = 4;
    static readonly Vector2 tile = new(460, 240);
    const int AdditionFontSize = 92;

    /// <summary>Share of the play area's height, from the top, that the target's area takes.</summary>
    const float TargetAreaShare = 0.42f;
    // The target is the one thing to keep in mind, so it stands large and in the accent colour.
    const float DiscSize = 440, RingInset = 36;
    const int TargetFontSize = 210;

    public static LevelSum Build(GameObject parent)
    {
        var root = new GameObject(nameof(LevelSum), parent);
        root.transform.Stretch();
        var level = root.AddComponent<LevelSum>();
        level.targetText = BuildTarget(root.transform);
        level.sumItems = BuildButtons(root.transform);
        root.SetActive(false);
        return level;
    }

    static Text BuildTarget(RectTransform root)
    {
        var area = UiKit.Stretch(root, "TargetArea");
        area.anchorMin = new Vector2(0, 1 - TargetAreaShare);
        // One "tile" laid out by the grid: centred and shrunk as a whole when the area is short.
        var fit = area.gameObject.AddComponent<TileGrid>();
        fit.tileSize = new Vector2(DiscSize, DiscSize);

        var (disc, _) = UiKit.RaisedFace(area, "Target", ArtPaths.Circle, Theme.Primary, new Vector2(DiscSize, DiscSize));
        var ringSize = DiscSize - 2 * RingInset;
        UiKit.Image(disc, "Ring", ArtPaths.Ring, Theme.OnAccent.WithAlpha(0.55f), new Vector2(ringSize, ringSize));
        var label = UiKit.Label(disc, "Text", "", TargetFontSize, Theme.OnAccent, new Vector2(ringSize, ringSize));
        label.wrap = false;
        return label;
    }

    static LevelSumItem[] BuildButtons(RectTransform root)
    {
        var area = UiKit.Stretch(root, "Buttons");
        area.anchorMax = new Vector2(1, 1 - TargetAreaShare);
        var grid = area.gameObject.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.maxColumns = 2;

        return AnswerButtonBuilder.BuildRollingSet<LevelSumItem>(area.gameObject, "Item", Buttons, tile, AdditionFontSize, (item, parts) =>
        {
            item.itemButton = parts.button;
            item.label = parts.label;
        });
    }
}
