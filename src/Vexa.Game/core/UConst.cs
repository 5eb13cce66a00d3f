/*
 * Gives callers compile-time strings and numbers, with no state or logic of its own. LevelManager
 * fills the star key with level id and mode number, so Easy level 21 is stored under "sl21_0".
 * Changing that format would orphan saved stars: lookups would fall back to -1 and those levels
 * would read as not passed.
 */
namespace Vexa.Game.Core;

/// <summary>Named constants shared across the game: counts, stored keys, sound names, resource paths, event names.</summary>
public static class UConst
{
    public const int Level_Count = 40;

    /// <summary>Stored star value of a level: level id, mode number.</summary>
    public const string Key_LevelStar = "sl{0}_{1}";

    public const string Sound_btn1 = "Audio_btn";
    public const string Sound_error = "Audio_error";
    public const string Sound_clock = "Audio_clock";
    public const string Sound_star = "Audio_star";
    public const string Sound_Win = "win";
    public const string Sound_Lose = "lose";
    /// <summary>
    /// Played by LevelManager.GameOver when the countdown reaches 0, before the stars are stored.
    /// </summary>
    public const string Sound_Timeup = "timeup";

    /// <summary>
    /// Ends in a slash, so an asset name can be appended directly.
    /// </summary>
    public const string TipDataImagePath = "UI/Art/AdsImage/";
    public const string VexaGameIconPath = "UI/Art/ICON/";

    public const string AdsPanel = "AdsPanel";
    public const string MessageBoxUI = "MessageBoxUI";
    public const string MessageTipUI = "MessageTipUI";
    public const string VexaGameItem = "VexaGameItem";

    public const string EnterGameNumber = "EnterGameNumber_u";
    public const string Key_Show_Privacy = "showPrivacy";
    public const string Key_SystemLanguage = "systemLanguage";
    public const string Key_GameName = "CurGameName";
    public const string Key_UTID = "userTimeId";

    public const string Event_LanguageChanage = "language_change";
    public const string Event_HYKBLogicFinish = "HYKB_LogicFinish";

    /// <summary>
    /// Must match Android's own permission name exactly, since the system compares the whole
    /// string.
    /// </summary>
    public const string Permission_QueryAllPackages = "android.permission.QUERY_ALL_PACKAGES";
    public const string Permission_GetInstalledApps = "android.permission.GET_INSTALLED_APPS";
}
