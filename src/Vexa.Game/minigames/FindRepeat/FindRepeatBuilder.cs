using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.FindRepeat;

/// <summary>Builds the find-the-pair mini-game's object (inactive until the level manager starts it).</summary>
public static class FindRepeatBuilder
{
    /// <summary>Nine tiles, three by three: one pair among seven singles is found in two or three seconds, the pace
    /// the level's star scores ask for, and a square block fits tall, square and wide play areas alike.</summary>
    public const int ItemCount = 9;

    /// <summary>
    /// Mid-tone colours that stand out on the white tiles and from one another; one more than the tiles, so the
    /// colours change from puzzle to puzzle. The colour never decides anything: it only hides the pair.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#F03E3E"), Color.Hex("#FD7E14"), Color.Hex("#F2B705"), Color.Hex("#37B24D"), Color.Hex("#12B3A3"),
        Color.Hex("#1C7ED6"), Color.Hex("#5C5FEF"), Color.Hex("#AE3EC9"), Color.Hex("#E64980"), Color.Hex("#8D6E63"),
    ];

    /// <summary>The hexagon and the octagon are left out: at tile size either passes for the circle, and the pair
    /// must be found by outline alone by players who cannot tell the colours apart.</summary>
    static readonly string[] lookAlikes = ["Hexagon", "Octagon"];

    /// <summary>The shapes dealt, each of an outline clearly its own.</summary>
    public static string[] ShapePaths { get; } =
        ArtPaths.Shapes.Where(p => !lookAlikes.Contains(p[(p.LastIndexOf('/') + 1)..])).ToArray();

    static readonly Vector2 tileSize = new(300, 300), spacing = new(36, 36);
    static readonly Color tileEdge = Color.Hex("#C9CEDF");
    // The 128-pixel shapes drawn at 1.7 times their natural size fill about three quarters of a tile's face.
    const float ShapeScale = 1.7f;
    static readonly Vector2 shadowOffset = new(0, -5);
    static readonly Color shapeShadow = new(0.1f, 0.08f, 0.3f, 0.28f);
    const float SelectFrameWidth = 18;

    /// <summary>Builds <see cref="LevelFindRepeat"/> with the shipped colours and shapes under <paramref name="parent"/>.</summary>
    public static LevelFindRepeat Build(GameObject parent) =>
        Build(parent, ItemCount, Palette, ShapePaths.Select(LoadShape).ToArray());

    static Sprite LoadShape(string path) =>
        UiKit.Sprite(path) ?? throw new InvalidOperationException($"The shape sprite {path} is not installed.");

    /// <summary>Builds <see cref="LevelFindRepeat"/> with <paramref name="itemCount"/> tiles; throws when the colours
    /// or shapes cannot deal that many tiles (a colour each, a pair and a shape each for the rest).</summary>
    public static LevelFindRepeat Build(GameObject parent, int itemCount, Color[] palette, Sprite[] shapes)
    {
        RequireDealable(itemCount, palette, shapes);
        var grid = TileGrid.NewLevelRoot(parent, nameof(LevelFindRepeat), tileSize, spacing);
        var root = grid.gameObject;

        var level = root.AddComponent<LevelFindRepeat>();
        level.colorPalete = palette;
        level.sprites = shapes;
        level.items = new LevelFindRepeatItem[itemCount];
        for (int i = 0; i < itemCount; i++) level.items[i] = BuildItem(root, i);
        root.SetActive(false);
        return level;
    }

    static LevelFindRepeatItem BuildItem(GameObject root, int index)
    {
        Image? shadow = null, shape = null;
        var tile = AnswerButtonBuilder.BuildMarked(root, "Item" + index.ToString(CultureInfo.InvariantCulture), tileSize, tileEdge, face =>
        {
            var holder = UiKit.Rect(face, "Shape", Vector2.Zero);
            holder.localScale = new Vector3(ShapeScale, ShapeScale, 1);
            shadow = UiKit.Image(holder, "Shadow", null, shapeShadow, Vector2.Zero, shadowOffset);
            shape = UiKit.Image(holder, "Image", null, Color.white, Vector2.Zero);
        });
        var item = tile.root.AddComponent<LevelFindRepeatItem>();
        item.selectImage = BuildSelectFrame(tile.root.transform);
        item.btn = tile.button;
        item.shadowImage = shadow;
        item.image = shape;
        return item;
    }

    /// <summary>A thick orange frame round the whole tile, over its shadow and under its edge: against the blue
    /// background a selected tile reads at a glance, by brightness as much as by colour.</summary>
    static Image BuildSelectFrame(RectTransform tile)
    {
        var frame = UiKit.Fill(tile, "Select", ArtPaths.RoundRect, Theme.Primary, sliced: true);
        frame.rectTransform.sizeDelta = new Vector2(2 * SelectFrameWidth, 2 * SelectFrameWidth);
        frame.rectTransform.SetSiblingIndex(1);
        frame.gameObject.SetActive(false);
        return frame;
    }

    static void RequireDealable(int itemCount, Color[] palette, Sprite[] shapes)
    {
        if (itemCount < 2)
            throw new ArgumentException($"Find the pair needs at least two tiles, not {itemCount}.", nameof(itemCount));
        if (palette.Length < itemCount || palette.Distinct().Count() != palette.Length)
            throw new ArgumentException($"{itemCount} tiles need {itemCount} different colours; the palette has {palette.Distinct().Count()}.", nameof(palette));
        if (shapes.Length < itemCount - 1 || shapes.Distinct().Count() != shapes.Length)
            throw new ArgumentException($"{itemCount} tiles need {itemCount - 1} different shapes; there are {shapes.Distinct().Count()}.", nameof(shapes));
    }
}
