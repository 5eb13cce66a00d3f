using System.Text.Json.Serialization;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

/// <summary>One studio title of the cross-promotion catalogue: names, descriptions, store pages and icon.</summary>
public sealed class VexaGameData
{
    [JsonConverter(typeof(JsonStringEnumConverter<EGameType>))]
    public EGameType gameType = EGameType.None;
    public string name = "", introduce = "";
    public string nameEn = "", introduceEn = "";
    public string appleId = "";
    public string androidUrl = "";
    public string android_TAP_URL = "";
    public string android_3839_URL = "";
    public string android_COOL_URL = "";
    public string android_4399_URL = "";
    public string iconName = "";
    public string imagePath = "";
    public string packageName = "";

    /// <summary>The name in the current language: Chinese for the Chinese languages, English otherwise.</summary>
    public string GameName() => InChinese() ? name : nameEn;

    /// <summary>The one-line description in the current language.</summary>
    public string GameIntroduce() => InChinese() ? introduce : introduceEn;

    static bool InChinese() => Main.IsChinese(Localization.Instance.curLanguage);
}
