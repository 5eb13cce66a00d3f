using System.Globalization;

namespace Vexa.Engine;

/// <summary>Connects a runtime to the machine: data folder, log file, stored settings, device language.</summary>
internal static class PlatformSetup
{
    internal static void Apply(GameRuntime rt, HostOptions options) => Apply(rt, options, DataFolderEnvironment.Current);

    internal static void Apply(GameRuntime rt, HostOptions options, DataFolderEnvironment env)
    {
        rt.dataDir = DataFolders.Resolve(options.dataDir, env);
        try { Directory.CreateDirectory(rt.dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rt.log.Warning($"Data folder {rt.dataDir} could not be created: {e.Message}");
        }
        // The log file first, so that anything the settings file has to say lands in it.
        rt.log.OpenFile(Path.Combine(rt.dataDir, "logs", "game.log"));
        rt.log.Info($"Data folder: {rt.dataDir}");
        rt.device.debugKeys = options.debugKeys;
        rt.device.externalStorageDir = DataFolders.ExternalStorage(options.externalStorageDir, env);
        rt.settings = SettingsStore.Open(Path.Combine(rt.dataDir, "settings.json"));
        rt.device.language = ChooseLanguage(rt.log, options.language, LanguageDetection.Detect(env.variable, CultureInfo.CurrentUICulture));
    }

    /// <summary>The language asked for on the command line, else the device's.</summary>
    static SystemLanguage ChooseLanguage(Logger log, string? requested, SystemLanguage device)
    {
        if (requested == null) return device;
        if (LanguageDetection.TryParseName(requested, out var language)) return language;
        log.Warning($"Unknown language '{requested}' ignored; using the device language {device}");
        return device;
    }
}
