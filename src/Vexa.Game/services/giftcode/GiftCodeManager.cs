using System.Collections;
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Net;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services;

/// <summary>
/// Redeems gift codes at the TapTap gift-code service: posts the code signed with the build's nonce and client
/// id, and hands a granted gift to the caller's callback. A redemption that grants nothing tells the player why
/// in one line: the service's message, the generic failure, or that the service could not be reached. One
/// redemption at a time is expected: a second one before the first answer takes over the code, time, signature
/// and callbacks.
/// </summary>
public sealed class GiftCodeManager : Singleton<GiftCodeManager>
{
    internal const string RedeemingChinese = "兑换中……", RedeemingEnglish = "Redeeming…";
    /// <summary>Text key of the tip for a redemption that failed without a message from the service.</summary>
    public const string FailedTipKey = "gift_failed";
    /// <summary>Text key of the line for a redemption that got no usable answer (none in time, too long, not JSON).</summary>
    public const string UnreachableKey = "gift_unreachable";

    /// <summary>The player id sent with the code.</summary>
    public string characterId = "";
    /// <summary>The service's submit address.</summary>
    public string giftUrl = "";
    /// <summary>The code being redeemed.</summary>
    public string giftCode = "";
    /// <summary>The build's signing nonce.</summary>
    public string nonceStr = "";
    /// <summary>Signature of the current request.</summary>
    public string sign = "";
    /// <summary>Request time in whole seconds since 1970-01-01 00:00 UTC.</summary>
    public int timestamp;
    /// <summary>The TapTap client id from the build's settings.</summary>
    public string clientId = "";
    /// <summary>The caller's grant callback.</summary>
    public GiftCodeCallBack? giftCodeCallback;
    /// <summary>Where the caller shows why nothing was granted; without one the line is a fly tip.</summary>
    public Action<string>? notGrantedCallback;

    /// <summary>True when the build has a service address the game may post to.</summary>
    public bool isConfigured => WebAddress.IsAllowed(giftUrl);

    protected override void Awake()
    {
        Instance = this;
        var data = SDKManagerV2.Instance.SdkData;
        clientId = data?.tapClientId ?? "";
        giftUrl = data?.giftCodeUrl ?? "";
        nonceStr = data?.giftCodeNonce ?? "";
    }

    /// <summary>Redeems <paramref name="code"/>; <paramref name="callBack"/> receives the answer of a granted gift.</summary>
    public void UseGiftCode(string code, GiftCodeCallBack? callBack) => UseGiftCode(code, callBack, null);

    /// <summary>
    /// Redeems <paramref name="code"/>; <paramref name="callBack"/> receives the answer of a granted gift, and
    /// <paramref name="notGranted"/> (when given) the line that says why there is none, whole, for a label that wraps.
    /// </summary>
    public void UseGiftCode(string code, GiftCodeCallBack? callBack, Action<string>? notGranted)
    {
        giftCode = code;
        timestamp = (int)Math.Floor(ServiceSigning.UnixSecondsNow());
        sign = CalculateSHA1(timestamp.ToString(CultureInfo.InvariantCulture) + nonceStr + clientId);
        StartCoroutine(Redeem());
        giftCodeCallback = callBack;
        notGrantedCallback = notGranted;
    }

    /// <summary>Lowercase hexadecimal SHA-1 of the UTF-8 bytes of <paramref name="input"/>.</summary>
    public static string CalculateSHA1(string input) => ServiceSigning.Sha1Hex(input);

    IEnumerator Redeem()
    {
        var chinese = Main.IsChinese(Localization.Instance.curLanguage);
        UIManager.Instance.loadingPanel?.Show(chinese ? RedeemingChinese : RedeemingEnglish);
        clientId = SDKManagerV2.Instance.SdkData?.tapClientId ?? "";
        characterId = PlayerId();
        var form = new WebForm();
        form.AddField("client_id", clientId);
        form.AddField("gift_code", giftCode);
        form.AddField("character_id", characterId);
        form.AddField("nonce_str", nonceStr);
        form.AddField("timestamp", timestamp);
        form.AddField("sign", sign);
        using var request = ServiceRequest.Post(giftUrl, form);
        yield return request.SendWebRequest();

        UIManager.Instance.loadingPanel?.Hide();
        if (request.result == WebRequestResult.ConnectionError) NotGranted(Localization.Instance.GetString(UnreachableKey));
        else if (request.responseCode == 200) OnAnswer(request.text);
        else OnRefusal(request.text);
        ServiceRequest.LogOutcome(request);
    }

    /// <summary>The player's id at the build's channel, falling back to the device user id.</summary>
    string PlayerId()
    {
        var main = Main.Instance;
        var sdk = SDKManagerV2.Instance;
        string id;
        switch (main.channelType)
        {
            case EChannelType.TapTap:
                id = (sdk.tapSDK as IChannelPlayer)?.channelPlayerId ?? "";
                Log.Info("tap characterId " + SecretMask.Mask(id));
                break;
            case EChannelType.HYKB:
                id = (sdk.hykbSDK as IChannelPlayer)?.channelPlayerId ?? "";
                Log.Info("kb userId " + SecretMask.Mask(id));
                break;
            default:
                id = main.utid;
                Log.Info(SecretMask.Mask(id) + " utid");
                break;
        }
        return string.IsNullOrEmpty(id) ? main.utid : id;
    }

    /// <summary>A status-200 answer: only a decoded gift without a failure mark is granted.</summary>
    void OnAnswer(string body)
    {
        Log.Info("兑换成功：" + body);
        var data = JsonRecord.FromJson<GCResponseData>(body);
        if (data == null)
        {
            // Not the service's answer (a captive portal's page, a proxy's error): as good as no answer.
            NotGranted(Localization.Instance.GetString(UnreachableKey));
            return;
        }
        if (!data.grantsGift)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Gift code answer grants nothing: success {0}, error {1}, content {2}",
                data.success, data.error, data.content == null ? "missing" : "given"));
            NotGranted(Localization.Instance.GetString(FailedTipKey));
            return;
        }
        Log.Info("兑换成功：" + data.content!.name + " 数量" + data.content.number.ToString(CultureInfo.InvariantCulture));
        giftCodeCallback?.Invoke(data);
    }

    /// <summary>A refusal: the service's message made plain, or the generic failure without one.</summary>
    void OnRefusal(string body)
    {
        Log.Warning("兑换失败： " + body);
        var error = JsonRecord.FromJson<GCErrorData>(body);
        if (error != null) Log.Info("errordData message : " + error.message);
        var message = notGrantedCallback == null ? ServiceText.ForTip(error?.message) : ServiceText.ForMessage(error?.message);
        NotGranted(message.Length == 0 ? Localization.Instance.GetString(FailedTipKey) : message);
    }

    /// <summary>Tells the player why nothing was granted: through the caller's line, else in a fly tip.</summary>
    void NotGranted(string line)
    {
        if (notGrantedCallback != null) notGrantedCallback(line);
        else UIManager.Instance.ShowFlyTip(line, 2);
    }
}
