using System.Globalization;
using Vexa.Engine;

namespace Vexa.Game.Services.Hykb;

public sealed partial class HYKBManager
{
    /// <summary>The HYKB code service's result codes and what they tell the player.</summary>
    static readonly Dictionary<string, string> keyCodeTips = new()
    {
        ["100"] = "兑换成功",
        ["101"] = "请求过期，请尝试校准你的手机时间。",
        ["102"] = "token错误，请重试！",
        ["103"] = "礼包码格式错误",
        ["104"] = "礼包码不存在或类型错误",
        ["105"] = "礼包码维护中",
        ["106"] = "礼包码尚未开启",
        ["107"] = "礼包码已过期",
        ["108"] = "礼包码已被使用",
        ["109"] = "服务器开小差了，请重试！",
        ["110"] = "请求非法",
        ["111"] = "礼包编号不能为空",
        ["112"] = "112",
        ["114"] = "礼包验证中，请稍后",
        ["115"] = "礼包码不存在",
        ["116"] = "设备号为空或格式错误",
    };

    /// <summary>The player's message for an HYKB result code; empty for a code the service does not use.</summary>
    public static string GetKeyCodeTip(string code)
    {
        var message = keyCodeTips.TryGetValue(code ?? "", out var m) ? m : "";
        Log.Info(string.Format(CultureInfo.InvariantCulture, "------code:{0} message{1}", code, message));
        return message;
    }
}
