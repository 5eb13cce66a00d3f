using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.OddEmoji;

/// <summary>Builds the odd-emoji mini-game's object (inactive until the level manager starts it).</summary>
public static class OddEmojiBuilder
{
    /// <summary>
    /// Faces, fruit and animals, each listed once so every picture is drawn as often. Many come with a look-alike
    /// (the wink and the right wink, the smile and the blush, the sad face and the frown, apple and tomato, cat and
    /// tiger, bear and panda), so some puzzles take a real search; the rest differ at a glance.
    /// </summary>
    public static readonly string[] Pictures =
        [.. ArtPaths.Emoji, .. ArtPaths.EmojiLookAlikeFaces, .. ArtPaths.EmojiFruit, .. ArtPaths.EmojiAnimals];

    /// <summary>Enough tiles for Hard's 6 × 5 grid; Easy and Normal show the first 20 and 25.</summary>
    public const int TileCount = 30;

    // Large tiles the grid shrinks to fit: five fill a portrait screen's width at about 180 units, and on the
    // wider portrait viewport of a landscape or square window they show at full size, so the pictures stay big
    // where the window is short.
    static readonly Vector2 tileSize = new(240, 240), spacing = new(32, 32);
    // The picture fills most of the face above the tile's edge, so it stays readable once the grid shrinks it.
    static readonly Vector2 pictureSize = new(176, 176);

    /// <summary>Builds <see cref="LevelOddEmoji"/> with the shipped pictures under <paramref name="parent"/>.</summary>
    public static LevelOddEmoji Build(GameObject parent) => Build(parent, Pictures);

    /// <summary>Builds <see cref="LevelOddEmoji"/> drawing from the sprites at <paramref name="pictures"/>; throws
    /// when a path holds no sprite or fewer than two different pictures are listed, as no odd one could be shown.</summary>
    public static LevelOddEmoji Build(GameObject parent, IReadOnlyList<string> pictures)
    {
        var sprites = LoadPictures(pictures);
        var grid = TileGrid.NewLevelRoot(parent, nameof(LevelOddEmoji), tileSize, spacing);
        var root = grid.gameObject;

        var level = root.AddComponent<LevelOddEmoji>();
        level.grid = grid;
        level.allSprite = sprites;
        for (int i = 0; i < TileCount; i++) AddTile(root, i, sprites[0]);
        root.SetActive(false);
        return level;
    }

    static void AddTile(GameObject root, int index, Sprite first)
    {
        Image? picture = null;
        // One edge colour for every tile, so the picture is the only thing that differs.
        var tile = AnswerButtonBuilder.BuildMarked(root, "Item" + index.ToString(CultureInfo.InvariantCulture), tileSize, Theme.Secondary, face =>
        {
            picture = UiKit.Image(face, "Emoji", null, Color.white, pictureSize);
            picture.sprite = first;
            picture.preserveAspect = true;
        });
        var item = tile.root.AddComponent<LevelOddEmojiItem>();
        item.btn = tile.button;
        item.emojiImage = picture;
    }

    static Sprite[] LoadPictures(IReadOnlyList<string> pictures)
    {
        var sprites = new Sprite[pictures.Count];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = UiKit.Sprite(pictures[i])
                ?? throw new ArgumentException($"Picture {i} '{pictures[i]}' is not a sprite.", nameof(pictures));
        if (sprites.Distinct().Count() < 2)
            throw new ArgumentException(
                $"The odd-emoji game needs at least two different pictures to show an odd one, but the {sprites.Length} listed show {sprites.Distinct().Count()}.",
                nameof(pictures));
        return sprites;
    }
}
