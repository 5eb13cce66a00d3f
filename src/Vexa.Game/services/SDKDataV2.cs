using System.Text.Json.Serialization;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services;

/// <summary>
/// The build's settings for every outside service: ids, keys and addresses, read from the "SDKDataV2" data file.
/// Keys are secrets of the build: they are read by the adapters and never written to the log.
/// </summary>
public sealed class SDKDataV2
{
    [JsonConverter(typeof(JsonStringEnumConverter<EGameType>))]
    public EGameType gameType = EGameType.None;
    /// <summary>The app's display name (the media name at TapADN).</summary>
    public string appName = "";
    /// <summary>Screen-orientation code for the HYKB and 4399 services.</summary>
    public int appOri;

    public string umAndroidKey = "", umIOSKey = "";
    public string hykbGameId = "";
    /// <summary>
    /// What the desktop's HYKB anti-addiction check answers: 0 lets the player in, any other value is the failure
    /// code it reports (2003 and 2005 refuse the player), so the refusal can be tried out on a build.
    /// </summary>
    public int hykbAnswerCode;
    public string game4399Id = "";

    /// <summary>TapTap client id (also the gift-code and TapADN client id), client token and server address.</summary>
    public string tapClientId = "", tapClientToken = "", tapServerUrl = "";

    public string topOnAndroidAppId = "", topOnAndroidAppKey = "", topOnAndroidInterPlacementId = "", topOnAndroidRewardVideoPlacementId = "";
    public string topOnIOSAppId = "", topOnIOSAppKey = "", topOnIOSInterPlacementId = "", topOnIOSRewardVideoPlacementId = "";

    public string admobAndroidAppID = "", admobAndroidBannerID = "", admobAndroidInterstitialID = "", admobAndroidRewardVideoID = "", admobAndroidNatieID = "";
    public string admobIOSAppID = "", admobIOSBannerID = "", admobIOSInterstitialID = "", admobIOSRewardVideoID = "", admobIOSNatieID = "";

    public int tapAdnMediaId;
    public string tapAdnMediaKey = "";
    public int tapAdnRewardId, tapAdnSplashId, tapAdnInterId;

    /// <summary>The QQ group of the title that has one, opened from the thank-you letter.</summary>
    public string qqGroupUrl = "";

    /// <summary>The TapTap gift-code service's submit address; empty when the build offers no gift codes.</summary>
    public string giftCodeUrl = "";
    /// <summary>The fixed nonce signed into every gift-code request.</summary>
    public string giftCodeNonce = "";
    /// <summary>The HYKB code service's address.</summary>
    public string hykbActivityKeyUrl = "";
    /// <summary>The text whose MD5 is the HYKB code token: "{ts}" stands for the request time, "{key}" for the code.</summary>
    public string hykbTokenTemplate = "";
    /// <summary>The HYKB secure key of each studio title that has one.</summary>
    public Dictionary<EGameType, string> hykbGameSecures = new();
    /// <summary>Seconds a service request may take before it counts as unanswered.</summary>
    public float webRequestTimeout = 10;
}
