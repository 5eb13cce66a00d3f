/*
 * Redeems codes through s.gifts against a local server and checks both ends: the form that arrived
 * and what the game made of the answer. UseGiftCode returns before the answer is in, so a test
 * sets the server's reply if it needs a special one, calls it, waits with RunUntilFinished and
 * only then looks at posts, gifts and tips. A redemption ends with a gift handed to the callback,
 * a refusal shown as a tip, or the Unreachable tip when no usable answer came.
 */
using System.Security.Cryptography;
using System.Text;
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.Services.Web;

namespace Vexa.Tests.Services;

/// <summary>Gift-code redemption against a real local server standing in for the TapTap gift-code service.</summary>
public class GiftCodeServiceTests
{
    const string Gold = """{ "success": true, "error": 0, "content": { "name": "Gold", "number": 50 } }""";
    const string Generic = "Redemption failed, please try again";
    const string Unreachable = "Could not reach the gift service. Try again later.";

    [Fact]
    public void TheCodeGoesOutSignedWithTheFieldsInOrder()
    {
        using var s = new ServicesGame();
        s.gifts.UseGiftCode("ABCDE12345", null);
        Assert.True(s.loadingShown);
        Assert.Equal("Redeeming…", s.game.ui.loadingPanel!.loadingTip!.text);
        s.RunUntilFinished();

        var post = Assert.Single(s.server.posts);
        Assert.Equal(ServicesGame.GiftPath, post.path);
        Assert.StartsWith("application/x-www-form-urlencoded", post.contentType);
        // Compared as a list, so the order of the fields counts as well as their names.
        Assert.Equal(["client_id", "gift_code", "character_id", "nonce_str", "timestamp", "sign"], post.fields.Select(f => f.Key));
        Assert.Equal("tap-client-7", post["client_id"]);
        Assert.Equal("ABCDE12345", post["gift_code"]);
        Assert.Equal(s.main.utid, post["character_id"]);
        Assert.Equal("Vx7q2", post["nonce_str"]); // the build's nonce
        Assert.Equal(ServicesGame.UnixSeconds, post["timestamp"]);
        // The signature is the lower-case hex SHA-1 of timestamp, nonce and client id joined in
        // that order without separators. It is computed here independently of the game.
        var expected = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(ServicesGame.UnixSeconds + "Vx7q2" + "tap-client-7")));
        Assert.Equal(expected, post["sign"]);
        Assert.False(s.loadingShown);
    }

    [Theory]
    [InlineData(EChannelType.GooglePlay, "", null)]
    [InlineData(EChannelType.TapTap, "tap-42", "tap-42")]
    [InlineData(EChannelType.TapTap, "", null)]
    [InlineData(EChannelType.HYKB, "kb-9", "kb-9")]
    [InlineData(EChannelType.HYKB, "", null)] // the anti-addiction check has not succeeded yet
    public void ThePlayerIdIsTheChannelsOrElseTheDeviceUserId(EChannelType channel, string channelId, string? sent)
    {
        using var s = new ServicesGame(channel);
        var player = new GameObject("Login").AddComponent<ChannelPlayerDouble>();
        player.channelPlayerId = channelId;
        // The Google Play case takes the else branch too; its id is empty, so the device user id
        // is expected all the same.
        if (channel == EChannelType.TapTap) s.game.sdk.tapSDK = player;
        else s.game.sdk.hykbSDK = player;
        s.gifts.UseGiftCode("ABCDE12345", null);
        s.RunUntilFinished();
        Assert.Equal(sent ?? s.main.utid, Assert.Single(s.server.posts)["character_id"]);
        // The player's store id is sent, never logged whole.
        if (channelId.Length > 0) Assert.DoesNotContain(s.game.host.runtime.log.lines, l => l.text.Contains(channelId));
    }

    /// <summary>
    /// Status 200 needs a content object, and success and error may be absent but must not report a
    /// failure. An unreadable body means Unreachable with 200 but Generic with 500 or 502. A server
    /// message is shown without tags, line breaks or direction marks, and shortened: 33 characters
    /// of the English text remain but 16 of the Chinese, so the limit is no plain character count.
    /// </summary>
    public static TheoryData<int, string, string?, string?> Answers() => new()
    {
        // status, body, gift granted, tip shown
        { 200, Gold, "Gold", null },
        { 200, """{ "content": { "name": "Gold", "number": 50 } }""", "Gold", null },
        { 200, """{ "success": false, "content": { "name": "Gold", "number": 50 } }""", null, Generic },
        { 200, """{ "success": true, "error": 3, "content": { "name": "Gold", "number": 50 } }""", null, Generic },
        { 200, """{ "success": true }""", null, Generic },
        { 200, "<html>maintenance</html>", null, Unreachable },
        { 200, "", null, Unreachable },
        { 200, """{ "content": "Gold" }""", null, Unreachable },
        { 400, """{ "error": "used", "message": "<color=red>兑换码已被使用</color>\n请换一个" }""", null, "兑换码已被使用 请换一个" },
        { 403, """{ "error": "x", "message": "<size=200>This code belongs to another game and cannot be used in this one</size>" }""", null,
            "This code belongs to another game…" },
        { 400, """{ "message": "此兑换码已经在另一台设备上使用过了，请换一个兑换码再试一次" }""", null, "此兑换码已经在另一台设备上使用过…" },
        { 400, """{ "message": "\u202Edesu\u202C code" }""", null, "desu code" },
        { 404, """{ "error": "missing" }""", null, Generic },
        { 500, "Internal Server Error", null, Generic },
        { 502, "", null, Generic },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyADecodedGiftWithoutAFailureIsGrantedAndRefusalsSayWhy(int status, string body, string? granted, string? tip)
    {
        using var s = new ServicesGame();
        s.server.reply = _ => new Reply(status, body);
        var gifts = new List<GCResponseData>();
        s.gifts.UseGiftCode("ABCDE12345", gifts.Add);
        s.RunUntilFinished();

        // SingleOrDefault gives null when nothing was granted and throws if the callback ran
        // twice.
        Assert.Equal(granted, gifts.SingleOrDefault()?.content?.name);
        if (granted != null) Assert.Equal(50, gifts[0].content!.number);
        Assert.Equal(tip == null ? [] : [tip], s.tips);
        Assert.False(s.loadingShown);
        Assert.True(s.Logged($"code : {status}"));
    }

    [Theory]
    [InlineData("SLOWANSWER", "Request timeout after 0.3 s")]
    [InlineData("HUGEANSWER", "Answer longer than 1024 KB ignored")]
    public void AnAnswerPastTheTimeOutOrTooLongIsNoAnswer(string code, string logged)
    {
        using var s = new ServicesGame();
        // Only the slow answer may meet the short time-out; a busy machine must not turn the long answer into one.
        s.settings.webRequestTimeout = code == "SLOWANSWER" ? 0.3f : 10f;
        // Well-formed JSON of 1,100,010 bytes, above the 1,048,576 of 1024 KB, so its length alone
        // is the reason to drop it.
        var huge = "{\"pad\":\"" + new string('x', 1_100_000) + "\"}";
        // The slow reply carries a valid gift after 3 s, ten times the time-out, so an empty gift
        // list shows that a late answer is not granted.
        s.server.reply = post => post["gift_code"] == "SLOWANSWER" ? new Reply(200, Gold, delaySeconds: 3) : new Reply(200, huge);
        var gifts = new List<GCResponseData>();

        s.gifts.UseGiftCode(code, gifts.Add);
        s.RunUntilFinished();
        Assert.True(s.Logged(logged));
        Assert.Empty(gifts);
        Assert.Equal([Unreachable], s.tips);
        Assert.False(s.loadingShown);
    }

    [Fact]
    public void ASecondRedemptionBeforeTheFirstAnswerTakesOverTheCallback()
    {
        using var s = new ServicesGame();
        // Each answer names the code it answers; the first comes last.
        s.server.reply = post => new Reply(200, $$"""{ "content": { "name": "{{post["gift_code"]}}", "number": 1 } }""",
            delaySeconds: post["gift_code"] == "FIRSTCODE1" ? 0.6 : 0.1);
        var first = new List<string>();
        var second = new List<string>();

        s.gifts.UseGiftCode("FIRSTCODE1", d => first.Add(d.content!.name));
        s.gifts.UseGiftCode("SECONDCODE", d => second.Add(d.content!.name));
        // The service keeps only the latest code and callback, so the second call replaces the
        // first one's even though both requests are still under way.
        Assert.Equal("SECONDCODE", s.gifts.giftCode);
        s.RunUntilFinished(2);

        Assert.Empty(first);
        // The second code is answered after 0.1 s and the first after 0.6 s, hence this order;
        // both gifts reach the second callback.
        Assert.Equal(["SECONDCODE", "FIRSTCODE1"], second);
        // Sorted, because the two requests may reach the server in either order.
        Assert.Equal(["FIRSTCODE1", "SECONDCODE"], s.server.posts.Select(p => p["gift_code"]).Order());
    }

    [Theory]
    [InlineData("http://gift.example/api/v1.0/cdk/game/submit-simple")]
    [InlineData("")]
    public void AnAddressTheGameMayNotUseSendsNothing(string url)
    {
        using var s = new ServicesGame();
        s.gifts.giftUrl = url;
        Assert.False(s.gifts.isConfigured);
        s.gifts.UseGiftCode("ABCDE12345", null);
        // Waits as usual before looking, so that a post sent by mistake would have had its chance
        // to arrive.
        s.RunUntilFinished();
        Assert.Empty(s.server.posts);
        Assert.Equal([Unreachable], s.tips);
        // The empty address is refused with the same log line as the plain http one.
        Assert.True(s.Logged("only https is used"));
    }
}
