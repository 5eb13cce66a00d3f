using System.Globalization;
using Vexa.Game.Core;
using Vexa.Game.Shell.Localization;

namespace Vexa.Game.Screens;

/// <summary>Player-facing names of the mini-games and modes, shared by the screens, and whether a mini-game can be
/// played in this build.</summary>
public static class LevelNames
{
    /// <summary>Text key of a mini-game's short name ("level_name_" + type name).</summary>
    public static string Key(LevelType lt) => "level_name_" + lt;

    /// <summary>The mini-game's short name in the current language, or empty text without a key.</summary>
    public static string Of(LevelType lt) => Localization.Instance.GetString(Key(lt));

    /// <summary>Text key of the "coming soon" mark of mini-games not in this build yet.</summary>
    public const string ComingSoonKey = "coming_soon";

    /// <summary>Text keys of the two mode names.</summary>
    public const string EasyKey = "mode_easy", NormalKey = "mode_normal";

    /// <summary>Text key of the mode's name.</summary>
    public static string ModeKey(GameMode gm) => gm == GameMode.Normal ? NormalKey : EasyKey;

    /// <summary>The best-score line of the result and statistics screens.</summary>
    public static string HighScoreText(int score) => string.Format(CultureInfo.InvariantCulture, "HightScore:{0}", score);

    /// <summary>True when the level manager has a level object for the type, i.e. the mini-game can be played.</summary>
    public static bool IsAvailable(LevelType lt) => LevelManager.Instance.GetLevelObject(lt) != null;
}
