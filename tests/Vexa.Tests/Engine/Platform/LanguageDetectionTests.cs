/*
 * Checks how the device language is derived from locale names, environment variables and the
 * system culture, and how a language name typed by a user is read. The locale rules are tested
 * alone first, then the order in which the sources are asked.
 */
using System.Globalization;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

public class LanguageDetectionTests
{
    /// <summary>
    /// For Chinese a script tag outranks the region: zh-Hant-CN is Traditional despite CN, and
    /// zh-Hans-HK is Simplified despite HK. An encoding after the dot or a modifier after @ has no
    /// effect. Names without a language of their own here, such as C or hi_IN, give English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.Big5HKSCS", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("he_IL", SystemLanguage.Hebrew)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("hi_IN", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    public void LocaleMapsToLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageDetection.FromLocale(locale));

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG. An empty value counts as unset, so the second row
    /// moves on to zh_TW.
    /// </summary>
    [Theory]
    [InlineData("ja_JP", "zh_TW", "fr_FR", SystemLanguage.Japanese)]
    [InlineData("", "zh_TW", "fr_FR", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "fr_FR", SystemLanguage.French)]
    [InlineData(null, null, null, SystemLanguage.Korean)]
    public void FirstSetLocaleVariableWinsThenTheCulture(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var vars = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // No row uses a Korean locale, so a Korean result can come only from the culture.
        Assert.Equal(expected, LanguageDetection.Detect(n => vars.GetValueOrDefault(n), new CultureInfo("ko-KR")));
    }

    /// <summary>
    /// Enum.TryParse would accept both a number like "6" and a comma list, so the refusal of these
    /// rows needs a check beyond it.
    /// </summary>
    [Theory]
    [InlineData("English", true, SystemLanguage.English)]
    [InlineData("chinesesimplified", true, SystemLanguage.ChineseSimplified)]
    [InlineData(" CHINESETRADITIONAL ", true, SystemLanguage.ChineseTraditional)]
    [InlineData("6", false, SystemLanguage.Unknown)]
    [InlineData("English,Chinese", false, SystemLanguage.Unknown)]
    [InlineData("Klingon", false, SystemLanguage.Unknown)]
    [InlineData("", false, SystemLanguage.Unknown)]
    public void LanguageNamesAreReadWithoutCase(string name, bool ok, SystemLanguage expected)
    {
        Assert.Equal(ok, LanguageDetection.TryParseName(name, out var language));
        Assert.Equal(expected, language);
    }
}
