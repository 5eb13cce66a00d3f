using System.Globalization;

namespace Vexa.Engine;

/// <summary>Finds the device language from the system locale and reads language names given on the command line.</summary>
public static class LanguageDetection
{
    static readonly Dictionary<string, SystemLanguage> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The device language: the first set one of LC_ALL, LC_MESSAGES and LANG (the order the C library uses for
    /// message texts), else the user interface culture.
    /// </summary>
    public static SystemLanguage Detect(Func<string, string?> variable, CultureInfo uiCulture)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
            if (variable(name) is { Length: > 0 } locale) return FromLocale(locale);
        return FromLocale(uiCulture.Name);
    }

    /// <summary>
    /// The language of a POSIX locale ("zh_TW.UTF-8") or a culture name ("zh-Hant-HK"). Chinese is traditional
    /// for the Hant script and for Taiwan, Hong Kong and Macau, simplified otherwise. C, POSIX and languages
    /// without a member give English.
    /// </summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.English;
        var end = locale.AsSpan().IndexOfAny('.', '@');
        var parts = (end < 0 ? locale : locale[..end]).Split('_', '-');
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return ChineseVariant(parts);
        return byCode.TryGetValue(parts[0], out var language) ? language : SystemLanguage.English;
    }

    static SystemLanguage ChineseVariant(string[] parts)
    {
        for (int i = 1; i < parts.Length; i++)
        {
            var p = parts[i].ToUpperInvariant();
            if (p is "HANT" or "TW" or "HK" or "MO" or "CHT") return SystemLanguage.ChineseTraditional;
            if (p is "HANS" or "CN" or "SG" or "CHS") return SystemLanguage.ChineseSimplified;
        }
        return SystemLanguage.ChineseSimplified;
    }

    /// <summary>Reads a language member name, ignoring case; numbers and lists of names are not names.</summary>
    public static bool TryParseName(string? name, out SystemLanguage language)
    {
        foreach (var candidate in Enum.GetValues<SystemLanguage>())
            if (string.Equals(candidate.ToString(), name?.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                language = candidate;
                return true;
            }
        language = SystemLanguage.Unknown;
        return false;
    }
}
