using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames;

/// <summary>The five skills the mini-games train; each game counts towards one on the progress screen.</summary>
public enum Skill { Attention, NumberSense, ColourAndShape, Arithmetic, Speed }

/// <summary>The scores one mode asks of a level for one, two and three stars.</summary>
public readonly record struct StarScores(int one, int two, int three);

/// <summary>
/// Everything the game knows of one mini-game in one row: its type, the builder of its level object, its stars in
/// both modes, the skill it trains most, and the keys of its texts (named after the type, so the language files
/// carry one pair per game).
/// </summary>
public sealed record MiniGameInfo(LevelType type, Func<GameObject, LevelBase> build, StarScores easy, StarScores normal, Skill skill)
{
    /// <summary>Text key of the short name on the level select, result and statistics screens.</summary>
    public string nameKey { get; } = NameKeyOf(type);

    /// <summary>Text key of the goal line on the play screen.</summary>
    public string targetKey { get; } = TargetKeyOf(type);

    /// <summary>The short name's key: "level_name_" and the type's name as written.</summary>
    public static string NameKeyOf(LevelType lt) => "level_name_" + lt;

    /// <summary>The goal line's key: "level_target_" and the type's name as written (historic spellings kept).</summary>
    public static string TargetKeyOf(LevelType lt) => "level_target_" + lt;

    /// <summary>The stars the mode asks (Normal's for Normal, Easy's for every other mode).</summary>
    public StarScores StarsIn(GameMode gm) => gm == GameMode.Normal ? normal : easy;
}
