/*
 * Tests the update check that runs during a HYKB start, from the signed request to the update box
 * or the finished start. Check builds a session pointed at a local VersionService, fixes the
 * clock, waits for the answer and goes on to the main menu; tests then inspect the log, the box
 * and the opened addresses. Answer builds the service's JSON reply. The clock override is static,
 * so whoever sets it has to clear it again. The tests of the tip, the version piece and the
 * timestamp call HYKBManager directly.
 */
using System.Globalization;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.Services.Channel;

/// <summary>The HYKB start's version check against a real version service on 127.0.0.1.</summary>
public sealed class VersionCheckTests
{
    const string MessageBox = "Canvas/MessageBoxUI/Root";
    /// <summary>
    /// The token format takes the game id, the key and the time in that order.
    /// </summary>
    const string GameId = "240158", Key = "Kq7Lm2Xr9Vp4Tz6W", TokenFormat = "<{0}#{1}@{2}>";
    static readonly DateTime instant = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);
    /// <summary>
    /// Whole seconds since the Unix epoch, 1773480413 for this instant, written without
    /// culture-dependent formatting.
    /// </summary>
    static readonly string unixTime = ((long)(instant - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>A HYKB start whose version service is <c>service</c>, run to the service's answer.</summary>
    sealed class Check : IDisposable
    {
        public readonly GameSession s;
        /// <summary>
        /// Counts how often the start reported itself finished: 0 while the update box holds it
        /// back, 1 otherwise.
        /// </summary>
        public int finished;

        /// <summary>
        /// The order of steps matters. Settings, the service address and the clock must be in place
        /// before the session runs, because the start reads them on its way. The installed version
        /// and the event handler follow once the main scene is up, when Main exists, and before the
        /// answer is handled.
        /// </summary>
        public Check(VersionService service, string language = "English", int? curVersion = null, int hykbAnswerCode = 0)
        {
            s = new GameSession(language: language, channel: "HYKB", agreed: true);
            s.runtime.MakeCurrent();
            s.runtime.resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!.hykbAnswerCode = hykbAnswerCode;
            s.runtime.resources.Register(HYKBManagerSettings.ResourcePath, new HYKBManagerSettings
            {
                updateServiceKey = Key,
                updateTokenFormat = TokenFormat,
                hykbGameIds = new() { [EGameType.Title17] = GameId },
            });
            var manager = HYKBManager.Instance;
            manager.gameType = EGameType.Title17;
            manager.checkUpdateUrl = service.url;
            // The override gives local time, as a system clock would; the request has to convert
            // it back to UTC to match unixTime.
            Util.nowOverride = static () => instant.ToLocalTime();
            Assert.True(s.RunUntil(() => s.activeScene == GameContent.MainScene, 5));
            s.runtime.MakeCurrent();
            // Null keeps the build's own version, 100.
            if (curVersion is { } installed) Main.Instance.curVersion = installed;
            EventManager.Instance.Register(UConst.Event_HYKBLogicFinish, (_, _) => finished++);
            // The service answers over a real connection, so the limit is 10 seconds of real time,
            // not game time. The short sleep between frames gives the reply a chance to arrive.
            var watch = Stopwatch.StartNew();
            while (!s.Logged("version check: ") && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                s.host.RunFrames(1);
                Thread.Sleep(1);
            }
            Assert.True(s.Logged("version check: "), "the version service never answered");
            s.ToMainMenu();
        }

        /// <summary>True when a log line reads exactly <paramref name="text"/>.</summary>
        public bool LoggedLine(string text) => s.runtime.log.lines.Exists(l => l.text == text);

        public MessageBoxUI box { get { s.runtime.MakeCurrent(); return UIManager.Instance.messageBoxUI!; } }

        /// <summary>
        /// Clears the static clock override before closing the session, so later tests see the real
        /// time again.
        /// </summary>
        public void Dispose()
        {
            Util.nowOverride = null;
            s.Dispose();
        }
    }

    /// <summary>
    /// A null version or update flag leaves its key out of the reply altogether, which is how the
    /// tests produce an incomplete result. The code and all result values are sent as strings.
    /// </summary>
    static string Answer(string code, string? lastVersion, string? forceUpdate, string download = "https://dl.example/brain-sprint.apk", string tip = "New levels are here!")
    {
        var result = new Dictionary<string, string> { ["msg"] = "ok", ["download_url"] = download, ["tiptxt"] = tip };
        if (lastVersion != null) result["last_client_version"] = lastVersion;
        if (forceUpdate != null) result["force_update"] = forceUpdate;
        return System.Text.Json.JsonSerializer.Serialize(new { code, result });
    }

    [Fact]
    public void TheRequestPostsTheFormFieldsInOrderSignedWithTheServiceKey()
    {
        using var service = new VersionService(200, Answer("100", "1.0.1", "0"));
        using var check = new Check(service);
        // Single also proves that the start asks the service once.
        var form = Assert.Single(service.forms);
        // The body is split at "&" and "=" before unescaping, so an escaped separator inside a
        // value cannot break a field apart. The list keeps the order in which the fields were
        // sent.
        var fields = form.Split('&').Select(f => f.Split('=')).Select(kv => (Uri.UnescapeDataString(kv[0]), Uri.UnescapeDataString(kv[1]))).ToList();
        Assert.Equal(["gameid", "ac", "ts", "token"], fields.Select(f => f.Item1));
        Assert.Equal(GameId, fields[0].Item2);
        Assert.Equal("readgameversion", fields[1].Item2);
        Assert.Equal(unixTime, fields[2].Item2);
        // Recomputes the token independently: the format is filled with id, key and time, hashed
        // with MD5 and written as lower-case hex. Neither the key nor the token may turn up in the
        // log.
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"<{GameId}#{Key}@{unixTime}>")));
        Assert.Equal(expected, fields[3].Item2);
        Assert.DoesNotContain(check.s.runtime.log.lines, l => l.text.Contains(Key) || l.text.Contains(expected));
    }

    /// <summary>Answers with what the check logs and whether the installed version (100, the build's) counts as older.</summary>
    public static TheoryData<int, string, string[], bool> Answers => new()
    {
        // An older installed version (100 < 101): the box, and the interface root stays.
        { 200, Answer("100", "1.0.101", "0"), ["解析成功 : 100", "版本比较低，需要弹窗"], true },
        // Same or newer: no box.
        { 200, Answer("100", "1.0.100", "0"), ["解析成功 : 100", "当前版本比较高,不需要弹窗"], false },
        { 200, Answer("100", "2.5.99", "0"), ["当前版本比较高,不需要弹窗"], false },
        { 200, Answer("100", "1.2.x", "0"), ["当前版本比较高,不需要弹窗"], false },
        // No comparison: updates not asked for, or not the success code.
        { 200, Answer("100", "1.0.999", "-1"), ["解析成功 : 100"], false },
        { 200, Answer("101", "1.0.999", "0"), ["解析成功 : 101"], false },
        // Not an answer the check can read.
        { 200, "<html>busy</html>", ["解析失败"], false },
        { 200, "", ["解析失败"], false },
        { 200, "{\"code\":\"100\"}", ["result 解析失败"], false },
        { 200, Answer("100", null, "0"), ["result 解析失败"], false },
        { 200, Answer("100", "1.0.101", null), ["result 解析失败"], false },
        // A failing service is no answer at all, whatever its body says.
        { 500, Answer("100", "1.0.101", "0"), [], false },
    };

    /// <summary>
    /// The installed version is 100 and the last piece of the answer decides. "1.0.101" gives 101,
    /// so the box opens; "2.5.99" gives 99 and counts as not newer despite its higher first pieces;
    /// "1.2.x" gives 0. An update flag of "-1" or a code other than "100" skips the comparison, and
    /// a 500 status is rejected although its body is valid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void AnOlderVersionShowsTheUpdateBoxAndEveryOtherAnswerLetsTheStartFinish(int status, string body, string[] lines, bool older)
    {
        using var service = new VersionService(status, body);
        using var check = new Check(service);
        var s = check.s;
        foreach (var line in lines) Assert.True(check.LoggedLine(line), $"missing log line {line}");
        var verdicts = new[] { "解析失败", "result 解析失败", "版本比较低，需要弹窗", "当前版本比较高,不需要弹窗" };
        // Verdicts the row does not list must be absent. The "解析成功" lines are not among these
        // verdicts, so a row may leave them out, as the "2.5.99" one does.
        foreach (var other in verdicts.Except(lines)) Assert.False(check.LoggedLine(other), $"unexpected log line {other}");
        Assert.True(s.Logged($"status {status}"));
        Assert.Equal(older, s.IsActive(MessageBox));
        Assert.Equal(!older, s.Logged("hide ui root"));
        // An update box holds back the finish event; any other outcome raises it exactly once.
        Assert.Equal(older ? 0 : 1, check.finished);
        Assert.Equal(GameState.MainUI, s.state); // the game goes on either way
    }

    /// <summary>
    /// The answer "1.2.10" yields 10: an installed 9 is older and gets the box, while an equal 10
    /// does not. The update flag "1" permits the comparison just as "0" does.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void OnlyTheLastPieceOfTheVersionIsCompared(int installed, bool older)
    {
        using var service = new VersionService(200, Answer("100", "1.2.10", "1"));
        using var check = new Check(service, curVersion: installed);
        Assert.Equal(older, check.LoggedLine("版本比较低，需要弹窗"));
        Assert.Equal(older, check.s.IsActive(MessageBox));
    }

    /// <summary>
    /// Code 2005 makes the local check refuse the player, so the refusal box is already open when
    /// the version answer is handled. The comparison still runs and logs its verdict, but the offer
    /// gives way, since replacing the box would let a refused player through.
    /// </summary>
    [Fact]
    public void TheOfferNeverReplacesAnAntiAddictionRefusal()
    {
        using var service = new VersionService(200, Answer("100", "1.0.101", "0"));
        using var check = new Check(service, hykbAnswerCode: 2005);
        Assert.True(check.LoggedLine("版本比较低，需要弹窗"));
        Assert.Equal(RefusalBox.Text, check.box.contentText!.text);
        Assert.False(check.box.cancelButton!.gameObject.activeSelf);
        Assert.True(check.LoggedLine("Another message is open; the new version is not offered this time"));
    }

    [Theory]
    [InlineData("Download", true)]
    [InlineData("Later", false)]
    public void TheUpdateBoxOffersTheDownloadOrLater(string button, bool opens)
    {
        using var service = new VersionService(200, Answer("100", "1.0.101", "0"));
        using var check = new Check(service);
        var box = check.box;
        Assert.Equal("New levels are here!", box.contentText!.text);
        Assert.Equal("Download", box.okText!.text);
        Assert.Equal("Later", box.cancelText!.text);
        // Maps the visible label to the button's object name. Both buttons close the box, and
        // Download alone opens the address.
        check.s.Click(MessageBox + "/Card/Buttons/" + (button == "Download" ? "OkBtn" : "CancelBtn"));
        Assert.Equal(opens ? ["https://dl.example/brain-sprint.apk"] : [], check.s.runtime.device.openedUrls);
        Assert.False(check.s.IsActive(MessageBox));
    }

    /// <summary>
    /// Escape acts like Later here: the box goes away and no address is opened.
    /// </summary>
    [Fact]
    public void EscapeClosesTheUpdateBoxWithoutDownloading()
    {
        using var service = new VersionService(200, Answer("100", "1.0.101", "0"));
        using var check = new Check(service);
        check.s.host.PressKey(KeyCode.Escape);
        Assert.False(check.s.IsActive(MessageBox));
        Assert.Empty(check.s.runtime.device.openedUrls);
    }

    /// <summary>
    /// Plain http is turned down as well as script and empty addresses. The box still appears with
    /// its tip, but with a single confirm button that closes it without opening anything.
    /// </summary>
    [Theory]
    [InlineData("http://dl.example/brain-sprint.apk")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void ADownloadAddressThatIsNotHttpsIsNotOffered(string address)
    {
        using var service = new VersionService(200, Answer("100", "1.0.101", "0", download: address));
        using var check = new Check(service, "ChineseSimplified");
        var box = check.box;
        Assert.True(box.IsShow());
        Assert.False(box.cancelButton!.gameObject.activeSelf);
        Assert.Equal("好的", box.okText!.text);
        check.s.Click(MessageBox + "/Card/Buttons/OkBtn");
        Assert.Empty(check.s.runtime.device.openedUrls);
        Assert.True(check.s.Logged("The version service's download address is not an https address; no download is offered"));
    }

    /// <summary>
    /// Formatting tags are removed and the words between them kept, so the service cannot change
    /// the look of the box. A tip of spaces counts as empty and gets the game's own sentence.
    /// </summary>
    [Theory]
    [InlineData("<size=300><color=red>Update</color></size> now", "Update now")]
    [InlineData("", "A new version of the game is available.")]
    [InlineData("   ", "A new version of the game is available.")]
    public void TheServicesTipIsShownAsPlainTextOrTheGamesOwnWhenEmpty(string tip, string shown)
    {
        using var service = new VersionService(200, Answer("100", "1.0.101", "0", tip: tip));
        using var check = new Check(service);
        Assert.Equal(shown, check.box.contentText!.text);
    }

    /// <summary>
    /// The ellipsis counts towards the limit: 500 characters come back as exactly MaxTipLength, the
    /// last being "…".
    /// </summary>
    [Fact]
    public void ALongTipIsCutToWhatTheBoxHolds()
    {
        var tip = HYKBManager.PlainTip(new string('新', 500));
        Assert.Equal(HYKBManager.MaxTipLength, tip.Length);
        Assert.EndsWith("…", tip);
    }

    [Fact]
    public void WithoutAVersionServiceOrANetworkNothingIsAsked()
    {
        // The shipped settings have no service address, so the manager initialises without sending
        // a request.
        using (var shipped = new GameSession(channel: "HYKB", agreed: true).ToMainMenu())
        {
            shipped.runtime.MakeCurrent();
            Assert.True(HYKBManager.Instance.isInit);
            Assert.False(shipped.Logged("version check: "));
        }
        // Offline, the manager stays uninitialised, yet the interface root is hidden and the
        // player goes straight into the game.
        using var offline = new GameSession(channel: "HYKB", network: static () => NetworkReachability.NotReachable, agreed: true).ToMainMenu();
        offline.runtime.MakeCurrent();
        Assert.False(HYKBManager.Instance.isInit);
        Assert.True(offline.Logged("hide ui root"));
        Assert.True(offline.Logged("当前设备无网络，直接进游戏"));
    }

    /// <summary>
    /// Anything that is not a number in int range becomes 0: a letter, the empty piece after a
    /// final dot, or 99999999999, which overflows. A version without dots is its own last piece, so
    /// "7" gives 7.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", 10)]
    [InlineData("1.2.x", 0)]
    [InlineData("1.2.", 0)]
    [InlineData("7", 7)]
    [InlineData("1.0.99999999999", 0)]
    [InlineData("", 0)]
    public void TheComparedVersionIsTheLastPieceAsANumber(string version, int piece) =>
        Assert.Equal(piece, HYKBManager.LastVersionPiece(version));

    /// <summary>
    /// The base instant is 1773480413. Adding 1.5 seconds gives a tie at 414.5 in the last digits,
    /// which goes to the even 414, and 0.5 gives 413.5, which also goes to 414.
    /// </summary>
    [Theory]
    [InlineData(0.0, "1773480413")]
    [InlineData(0.5, "1773480414")] // halves go to the even second
    [InlineData(1.5, "1773480414")]
    [InlineData(1.49, "1773480414")]
    public void TheRequestTimeIsUnixTimeFromUtcRoundedToTheNearestSecond(double extraSeconds, string expected)
    {
        var at = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc).AddSeconds(extraSeconds);
        // Set without a Check, so the test itself must clear the override in the finally block,
        // even when the assertion fails.
        Util.nowOverride = () => at.ToLocalTime();
        try { Assert.Equal(expected, HYKBManager.GetTimeSpan()); }
        finally { Util.nowOverride = null; }
    }
}
