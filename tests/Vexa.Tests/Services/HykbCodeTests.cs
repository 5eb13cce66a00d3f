using System.Security.Cryptography;
using System.Text;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.Services.Web;

namespace Vexa.Tests.Services;

/// <summary>Code redemption against a real local server standing in for the HYKB code service.</summary>
public class HykbCodeTests
{
    /// <summary>
    /// The hash is written as lower-case hex, the form in which the request carries its token.
    /// </summary>
    static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void TheCodeGoesOutWithTheTitlesKeysTheDeviceIdAndTheToken()
    {
        using var s = new ServicesGame(EChannelType.HYKB);
        var hykb = s.hykb;
        hykb.gameType = EGameType.Title17;
        var logBefore = s.game.host.runtime.log.lines.Count; // the start-up's own lines are not this redemption's
        hykb.UseActivityKey("  GIFT-2024  ", true, null);
        s.RunUntilFinished();

        var post = Assert.Single(s.server.posts);
        Assert.Equal(ServicesGame.HykbPath, post.path);
        Assert.Equal(["ac", "ts", "key", "gid", "secure", "device", "token"], post.fields.Select(f => f.Key));
        Assert.Equal("checkkey", post["ac"]);
        Assert.Equal(ServicesGame.UnixSeconds, post["ts"]);
        Assert.Equal("GIFT-2024", post["key"]);
        Assert.Equal("240158", post["gid"]); // the build's HYKB game id of Title17
        Assert.Equal("9f3c1a7e5b2d4f60a8c7e1d3b5f7092e", post["secure"]);
        Assert.Equal(hykb.uniqueId, post["device"]);
        Assert.Equal(File.ReadAllText(Path.Combine(s.storage, "vexagame", "vexa.txt")), "utid:" + post["device"]);
        // The build's token template "bsK9{ts}|{key}#".
        Assert.Equal(Md5("bsK9" + ServicesGame.UnixSeconds + "|GIFT-2024#"), post["token"]);
        Assert.False(s.Logged("9f3c1a7e5b2d4f60a8c7e1d3b5f7092e"));
        // The shared device id names the player across titles: it is made, written and sent, never logged whole.
        Assert.DoesNotContain(s.game.host.runtime.log.lines.Skip(logBefore), l => l.text.Contains(post["device"]));
        Assert.True(s.Logged("android_id : ****" + post["device"][^4..]));
    }

    /// <summary>
    /// Success needs both status 200 and code "100": the 500 reply carries that code and still
    /// fails. A body that is not JSON, or is empty, counts as a failure rather than throwing.
    /// </summary>
    [Theory]
    [InlineData(200, """{ "code": "100", "msg": "ok" }""", true)]
    [InlineData(200, """{ "code": "108", "msg": "礼包码已被使用" }""", false)]
    [InlineData(500, """{ "code": "100" }""", false)]
    [InlineData(200, "<html>busy</html>", false)]
    [InlineData(200, "", false)]
    public void OnlyAnAcceptedCodeRunsTheSuccessCallback(int status, string body, bool succeeded)
    {
        using var s = new ServicesGame(EChannelType.HYKB);
        s.server.reply = _ => new Reply(status, body);
        var successes = 0;
        s.hykb.UseActivityKey("GIFT-2024", true, () => successes++);
        s.RunUntilFinished();
        Assert.Equal(succeeded ? 1 : 0, successes);
        Assert.Empty(s.tips);
    }

    /// <summary>
    /// Title07 has a game id but no secure value, and the request still goes out with that field
    /// empty. Title05 has no id either, and its lookup gives an empty string rather than null.
    /// </summary>
    [Fact]
    public void TitlesWithoutEntriesSendEmptyKeys()
    {
        using var s = new ServicesGame(EChannelType.HYKB);
        s.hykb.gameType = EGameType.Title07;
        s.hykb.UseActivityKey("GIFT-2024", false, null);
        s.RunUntilFinished();
        var post = Assert.Single(s.server.posts);
        Assert.Equal("204816", post["gid"]);
        Assert.Equal("", post["secure"]);
        Assert.Equal("", HYKBManager.GetHYKBGameId(EGameType.Title05));
    }

    [Fact]
    public void TheRequestTimeIsTheUnixTimeOfTheClocksInstant()
    {
        // The clock hands out local time; the request time is the UTC instant behind it, not local time counted
        // from 1970-01-01 08:00 (right only on UTC+8 machines).
        using var s = new ServicesGame();
        Assert.Equal(ServicesGame.UnixSeconds, HYKBManager.GetTimeSpan());
    }

    /// <summary>
    /// Code 112 has its own number as its message. Codes without a message give an empty string,
    /// and the lookup is logged for them too.
    /// </summary>
    [Theory]
    [InlineData("100", "兑换成功")]
    [InlineData("101", "请求过期，请尝试校准你的手机时间。")]
    [InlineData("108", "礼包码已被使用")]
    [InlineData("112", "112")]
    [InlineData("116", "设备号为空或格式错误")]
    [InlineData("113", "")]
    [InlineData("", "")]
    [InlineData("2003", "")]
    public void KeyCodeTips(string code, string message)
    {
        using var s = new ServicesGame();
        Assert.Equal(message, HYKBManager.GetKeyCodeTip(code));
        Assert.True(s.Logged($"------code:{code} message{message}"));
    }
}
