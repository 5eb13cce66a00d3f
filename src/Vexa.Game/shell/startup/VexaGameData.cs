namespace Vexa.Game.Shell.Startup;

/// <summary>One studio title of the cross-promotion catalogue: names, descriptions, store pages and icon.</summary>
public sealed class VexaGameData
{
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
}
