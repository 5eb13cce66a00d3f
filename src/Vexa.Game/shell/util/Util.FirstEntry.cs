using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    const string KeyLastEnterYear = "lastEnterYear";
    const string KeyLastEnterMonth = "lastEnterMonth";
    const string KeyLastEnterDay = "lastEnterDay";
    const string KeyIsFirstEnterGame = "IsFirstEnterGame";

    /// <summary>True on the first call of each local day (the day is then stored), false on later calls that day.</summary>
    public static bool IsTodayFirstEnterGame()
    {
        var today = Now;
        if (PlayerPrefs.GetInt(KeyLastEnterYear, 0) == today.Year
            && PlayerPrefs.GetInt(KeyLastEnterMonth, 0) == today.Month
            && PlayerPrefs.GetInt(KeyLastEnterDay, 0) == today.Day)
            return false;
        PlayerPrefs.SetInt(KeyLastEnterYear, today.Year);
        PlayerPrefs.SetInt(KeyLastEnterMonth, today.Month);
        PlayerPrefs.SetInt(KeyLastEnterDay, today.Day);
        return true;
    }

    /// <summary>True on the very first call ever (then stored), false afterwards.</summary>
    public static bool IsFirstEnterGame()
    {
        if (PlayerPrefs.GetInt(KeyIsFirstEnterGame, 0) > 0) return false;
        PlayerPrefs.SetInt(KeyIsFirstEnterGame, 1);
        return true;
    }
}
