using Vexa.Engine;

namespace Vexa.Game.Shell.Art;

/// <summary>The game's painted sprites: registers every recipe in a runtime's resources, painted on first use.</summary>
public static class GameArt
{
    /// <summary>Every sprite but the missing-colour figures' layers, which are laid out on first need.</summary>
    static readonly List<SpriteRecipe> quick = CollectQuick();
    static readonly Lazy<IReadOnlyList<SpriteRecipe>> all = new(() => [.. quick, .. MissColorArt.LayerRecipes]);

    /// <summary>Builds the sprite catalogue now (the first use pays for every recipe's code).</summary>
    internal static void Touch() => _ = quick.Count;

    /// <summary>Every sprite the game paints, in a stable order (lays out the missing-colour figures).</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes => all.Value;

    static List<SpriteRecipe> CollectQuick()
    {
        var all = new List<SpriteRecipe>();
        all.AddRange(CommonArt.Recipes());
        all.AddRange(IconArt.Recipes());
        all.AddRange(HistoryArt.Recipes());
        all.AddRange(TitleIconArt.Recipes());
        all.AddRange(StudioArt.Recipes());
        all.AddRange(DialogArt.Recipes());
        all.AddRange(AdsPosterArt.Recipes());
        all.AddRange(ShapeArt.Recipes());
        all.AddRange(DiceArt.Recipes());
        all.AddRange(EmojiArt.Recipes());
        all.AddRange(EmojiLookAlikeArt.Recipes());
        all.AddRange(EmojiFruitArt.Recipes());
        all.AddRange(EmojiAnimalArt.Recipes());
        all.AddRange(HandArt.Recipes());
        all.AddRange(FigureArt.Recipes());
        all.AddRange(SunShineArt.Recipes());
        all.AddRange(MissColorArt.Recipes());
        all.AddRange(ToiletArt.Recipes());
        all.AddRange(ColorSymbolArt.Recipes());
        return all;
    }

    /// <summary>Registers every sprite under its path; nothing is painted until a sprite's pixels are first read,
    /// and the missing-colour figures are laid out when one of their layers is first loaded.</summary>
    public static void Install(ResourceStore resources)
    {
        foreach (var recipe in quick) resources.Register(recipe.path, recipe.ToSprite);
        foreach (var path in MissColorArt.LayerPaths()) resources.Register(path, () => MissColorArt.LayerRecipe(path).ToSprite());
    }
}
