using Vexa.Engine;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

// The player's progress lives in the settings file; when it exists but cannot be read the engine keeps this run's
// settings in memory and leaves the file alone, and the player has to know that nothing will be kept.
public sealed partial class Main
{
    public const string SettingsUnreadableKey = "settings_unreadable", SettingsUnreadableOkKey = "settings_unreadable_ok";

    /// <summary>Opens the message box saying that progress cannot be saved and where the file is, when the
    /// settings file could not be read.</summary>
    void TellIfProgressCannotBeSaved()
    {
        var settings = GameRuntime.Current.settings;
        if (settings.readError == null || settings.path == null) return;
        Log.Warning($"Told the player that progress cannot be saved: {settings.path} could not be read");
        var texts = Localization.Instance;
        UIManager.Instance.ShowOneBtnBox(texts.GetFormatString(SettingsUnreadableKey, settings.path), texts.GetString(SettingsUnreadableOkKey), null);
    }
}
