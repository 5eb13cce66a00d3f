using System.Globalization;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Screens;

/// <summary>Player-facing names of the mini-games and modes, shared by the screens.</summary>
public static class LevelNames
{
    /// <summary>Text key of a mini-game's short name.</summary>
    public static string Key(LevelType lt) => MiniGameInfo.NameKeyOf(lt);

    /// <summary>The mini-game's short name in the current language, or empty text without a key.</summary>
    public static string Of(LevelType lt) => Localization.Instance.GetString(Key(lt));

    /// <summary>Text keys of the two mode names.</summary>
    public const string EasyKey = "mode_easy", NormalKey = "mode_normal";

    /// <summary>Text key of the mode's name.</summary>
    public static string ModeKey(GameMode gm) => gm == GameMode.Normal ? NormalKey : EasyKey;

    /// <summary>The best-score line of the result and statistics screens.</summary>
    public static string HighScoreText(int score) => string.Format(CultureInfo.InvariantCulture, "HightScore:{0}", score);
}
