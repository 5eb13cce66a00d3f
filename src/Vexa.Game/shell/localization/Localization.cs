using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.Shell.Languages;

/// <summary>
/// The text table of the current language: chosen at creation from the stored choice or the device language,
/// looked up by key, switched on request. Only Chinese, Traditional Chinese and English have tables.
/// </summary>
public sealed class Localization : Singleton<Localization>
{
    /// <summary>The language whose table is loaded.</summary>
    public SystemLanguage curLanguage = SystemLanguage.Unknown;

    /// <summary>The language files, found by their names; filled from the resources when the scene sets none.</summary>
    public TextAsset[] languages = Array.Empty<TextAsset>();

    /// <summary>The text table: key to text.</summary>
    public readonly Dictionary<string, string> curLanguageDic = new();

    protected override void Awake()
    {
        if (languages.Length == 0) languages = LocalizationContent.LoadLanguageFiles();
        InitSystemLanguage();
    }

    /// <summary>
    /// Chooses and loads the start language: the stored choice when it has a table, else the device language
    /// (Chinese for Chinese and Simplified Chinese devices, Traditional Chinese for Traditional, English for the
    /// rest); a first choice is stored.
    /// </summary>
    public void InitSystemLanguage()
    {
        var stored = PlayerPrefs.GetString(UConst.Key_SystemLanguage, "");
        SystemLanguage language;
        if (stored.Length == 0)
        {
            language = DeviceChoice(Application.systemLanguage);
            UpdateSystemLanguage(language);
        }
        else if (!TryTableLanguage(stored, out language))
        {
            // A language picked on a button without a table of its own (e.g. Japanese) would otherwise leave
            // every text empty from the next start on.
            language = DeviceChoice(Application.systemLanguage);
            Log.Warning($"Stored language '{stored}' has no texts; using {language}");
        }
        SetLanguage(language);
    }

    /// <summary>The language a device language gives when nothing is stored.</summary>
    public static SystemLanguage DeviceChoice(SystemLanguage device) => device switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => SystemLanguage.Chinese,
        SystemLanguage.ChineseTraditional => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.English,
    };

    static bool TryTableLanguage(string stored, out SystemLanguage language)
    {
        language = stored switch
        {
            "Chinese" => SystemLanguage.Chinese,
            "English" => SystemLanguage.English,
            "ChineseTraditional" => SystemLanguage.ChineseTraditional,
            _ => SystemLanguage.Unknown,
        };
        return language != SystemLanguage.Unknown;
    }

    /// <summary>Stores <paramref name="sl"/> as the chosen language; loads nothing.</summary>
    public void UpdateSystemLanguage(SystemLanguage sl) => PlayerPrefs.SetString(UConst.Key_SystemLanguage, sl.ToString());

    /// <summary>Loads the table of <paramref name="language"/>. A language without a file becomes current but
    /// keeps the previous texts.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        if (language == curLanguage) return;
        curLanguage = language;
        var fileName = GetLanguageFileName(language);
        TextAsset? file = null;
        foreach (var asset in languages)
            if (asset.name == fileName) { file = asset; break; }
        if (file == null) return;
        curLanguageDic.Clear();
        LanguageFile.Parse(file.text, curLanguageDic);
    }

    /// <summary>The text of <paramref name="key"/>, or the empty text.</summary>
    public string GetString(string key) => curLanguageDic.TryGetValue(key, out var v) ? v : "";

    /// <summary>The text of <paramref name="key"/> formatted with <paramref name="p"/>; the key itself is the format
    /// when the table lacks it.</summary>
    public string GetFormatString(string key, params object[] p)
    {
        var format = curLanguageDic.TryGetValue(key, out var v) ? v : key;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, p);
        }
        catch (FormatException)
        {
            Log.Error($"Text '{key}' is not a valid format: {format}");
            return format;
        }
    }

    /// <summary>The language file's name, or the empty text for a language without one.</summary>
    public static string GetLanguageFileName(SystemLanguage sl) => sl switch
    {
        SystemLanguage.Chinese => "Chinese",
        SystemLanguage.English => "English",
        SystemLanguage.ChineseTraditional => "ChineseT",
        _ => "",
    };

    /// <summary>The language's own name as the language buttons show it.</summary>
    public static string GetLanguageShowName(SystemLanguage sl) => sl switch
    {
        SystemLanguage.Chinese => "简体中文",
        SystemLanguage.English => "English",
        SystemLanguage.ChineseTraditional => "繁體中文",
        SystemLanguage.Japanese => "日本語",
        SystemLanguage.Korean => "한국어",
        _ => "......",
    };
}
