using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Vexa.Engine;
using Vexa.Engine.Net;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.Hykb;

// The version check: asks the HYKB version service for the latest version and, when this build is older, offers
// the download in a message box; the game goes on either way.
public sealed partial class HYKBManager
{
    /// <summary>Text keys of the update box.</summary>
    public const string UpdateTipKey = "update_tip", UpdateDownloadKey = "update_download", UpdateLaterKey = "update_later", UpdateOkKey = "update_ok";

    /// <summary>Characters of the service's tip the box shows at most.</summary>
    public const int MaxTipLength = 100;

    IEnumerator CheckUpdate()
    {
        var settings = HYKBManagerSettings.Load();
        var gameid = GetHYKBGameId(gameType);
        var ts = GetTimeSpan();
        var token = MD5Str(string.Format(CultureInfo.InvariantCulture, settings.updateTokenFormat, gameid, settings.updateServiceKey, ts));
        var form = new WebForm();
        form.AddField("gameid", gameid);
        form.AddField("ac", "readgameversion");
        form.AddField("ts", ts);
        form.AddField("token", token);
        var request = WebRequest.Post(checkUpdateUrl, form);
        yield return request.SendWebRequest();
        Log.Info($"version check: error {request.error ?? "none"}, status {request.responseCode}, body {request.text}");
        OnVersionAnswer(request.responseCode, request.text);
    }

    void OnVersionAnswer(long status, string body)
    {
        // Only a 200 answer is the service's word; anything else counts as no answer.
        if (status != 200)
        {
            HideUIRoot();
            return;
        }
        var data = JsonRecord.FromJson<CheckUpdateData>(body);
        if (data == null)
        {
            Log.Info("解析失败");
            HideUIRoot();
            return;
        }
        var result = data.result;
        if (result?.last_client_version == null || result.force_update == null)
        {
            Log.Info("result 解析失败");
            HideUIRoot();
            return;
        }
        Log.Info("解析成功 : " + data.code);
        if (data.code == "100" && result.force_update != "-1")
        {
            if (Main.Instance.curVersion < LastVersionPiece(result.last_client_version))
            {
                Log.Info("版本比较低，需要弹窗");
                ShowUpdateBox(result);
                return;
            }
            Log.Info("当前版本比较高,不需要弹窗");
        }
        HideUIRoot();
    }

    /// <summary>The last "."-separated piece of a version as a number; a piece that is not a number counts as 0.</summary>
    public static int LastVersionPiece(string version)
    {
        var piece = version[(version.LastIndexOf('.') + 1)..];
        return int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// Offers the download with the service's tip; an address that is not https is not offered. A message already
    /// open (an anti-addiction refusal) keeps the box: the offer must not replace it.
    /// </summary>
    static void ShowUpdateBox(CheckUpdateResultData result)
    {
        var box = UIManager.Instance.messageBoxUI;
        if (box != null && box.IsShow())
        {
            Log.Warning("Another message is open; the new version is not offered this time");
            return;
        }
        var texts = Localization.Instance;
        var tip = PlainTip(result.tiptxt);
        if (tip.Length == 0) tip = texts.GetString(UpdateTipKey);
        var url = result.download_url ?? "";
        if (IsHttps(url))
        {
            UIManager.Instance.ShowTwoBtnBox(tip, texts.GetString(UpdateDownloadKey), texts.GetString(UpdateLaterKey), () => Application.OpenURL(url), null);
            return;
        }
        Log.Warning("The version service's download address is not an https address; no download is offered");
        UIManager.Instance.ShowOneBtnBox(tip, texts.GetString(UpdateOkKey), null);
    }

    static bool IsHttps(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>The service's tip as plain text of a length the box can hold: markup removed, cut with an ellipsis.</summary>
    internal static string PlainTip(string? tip)
    {
        var plain = Regex.Replace(tip ?? "", "<[^>]*>", "").Trim();
        return plain.Length <= MaxTipLength ? plain : plain[..(MaxTipLength - 1)].TrimEnd() + "…";
    }
}
