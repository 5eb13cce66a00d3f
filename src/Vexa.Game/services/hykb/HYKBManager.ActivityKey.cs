using System.Collections;
using Vexa.Engine;
using Vexa.Engine.Net;

namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The HYKB channel's manager. This part redeems codes at the HYKB code service: the code goes out with the
/// request time, the title's game id and secure key, the device id and a token, and a code the service accepts
/// runs the caller's success callback. Anything else only leaves its log lines.
/// </summary>
public sealed partial class HYKBManager : Singleton<HYKBManager>
{
    /// <summary>Text standing for the request time in the build's token template.</summary>
    const string TokenTime = "{ts}";
    /// <summary>Text standing for the code in the build's token template.</summary>
    const string TokenKey = "{key}";
    /// <summary>The code service's answer for an accepted code.</summary>
    const string AcceptedCode = "100";

    /// <summary>The HYKB code service's address; the build's setting when the scene sets none.</summary>
    public string activityKeyUrl = "";
    /// <summary>Runs when the service accepts a code.</summary>
    public Action? useActivityKeySuccessCallBack;

    /// <summary>
    /// Redeems <paramref name="activityKey"/>; <paramref name="havePermission"/> tells whether the device-id file in
    /// shared storage may be used.
    /// </summary>
    public void UseActivityKey(string activityKey, bool havePermission, Action? successCallBack)
    {
        useActivityKeySuccessCallBack = successCallBack;
        StartCoroutine(UseActivityKeyRoutine(activityKey, havePermission));
    }

    IEnumerator UseActivityKeyRoutine(string activityKey, bool havePermission)
    {
        InitTextFileDir();
        var key = activityKey.Trim();
        var ts = GetTimeSpan();
        var gid = GetHYKBGameId(gameType);
        var secure = GetHYKBGameSecure(gameType);
        var device = GetDeveiceId(havePermission);
        var token = MD5Str(TokenText(ts, key));
        var form = new WebForm();
        form.AddField("ac", "checkkey");
        form.AddField("ts", ts);
        form.AddField("key", key);
        form.AddField("gid", gid);
        form.AddField("secure", secure);
        form.AddField("device", device);
        form.AddField("token", token);
        if (string.IsNullOrEmpty(activityKeyUrl)) activityKeyUrl = SDKManagerV2.Instance.SdkData?.hykbActivityKeyUrl ?? "";
        using var request = ServiceRequest.Post(activityKeyUrl, form);
        yield return request.SendWebRequest();

        ServiceRequest.LogOutcome(request);
        if (request.responseCode != 200) yield break;
        var answer = JsonRecord.FromJson<ActivityKeyData>(request.text);
        if (answer?.code == AcceptedCode) useActivityKeySuccessCallBack?.Invoke();
    }

    /// <summary>The text the token digests: the build's template with the request time and the code filled in.</summary>
    static string TokenText(string ts, string key) =>
        (SDKManagerV2.Instance.SdkData?.hykbTokenTemplate ?? "").Replace(TokenTime, ts).Replace(TokenKey, key);
}

/// <summary>The HYKB code service's answer: <see cref="code"/> "100" for an accepted code.</summary>
public sealed class ActivityKeyData
{
    public string code = "";
    public string msg = "";
}
