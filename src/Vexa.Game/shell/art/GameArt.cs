using Vexa.Engine;

namespace Vexa.Game.Shell.Art;

/// <summary>The game's painted sprites: registers every recipe in a runtime's resources, painted on first use.</summary>
public static class GameArt
{
    /// <summary>Every sprite the game paints, in a stable order.</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } = Collect();

    static List<SpriteRecipe> Collect()
    {
        var all = new List<SpriteRecipe>();
        all.AddRange(CommonArt.Recipes());
        all.AddRange(IconArt.Recipes());
        all.AddRange(TitleIconArt.Recipes());
        all.AddRange(StudioArt.Recipes());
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

    /// <summary>Registers every sprite under its path; nothing is painted until a sprite's pixels are first read.</summary>
    public static void Install(ResourceStore resources)
    {
        foreach (var recipe in Recipes) resources.Register(recipe.path, recipe.ToSprite);
    }
}
