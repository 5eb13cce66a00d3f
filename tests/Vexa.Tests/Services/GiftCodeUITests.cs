/*
 * Drives the gift-code dialog through button clicks, typed text and key presses, then checks the
 * screen and the posts a local server received. MenuGame owns the server, the game session and the
 * tip log; most tests set the server's reply, open the dialog from the main menu, submit a code
 * and run frames until a message, tip or post appears. A refusal or a failed request leaves the
 * dialog open with a line under the field, while a grant closes it and shows a tip. The last test
 * skips the menu and works on the dialog object directly.
 */
using System.Runtime.CompilerServices;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Services;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.Services.Web;

namespace Vexa.Tests.Services;

/// <summary>The gift-code dialog in the real game, opened from the main menu, against a real local gift service.</summary>
public class GiftCodeUITests
{
    const string Row = GameSession.MainMenu + "/IconRow/";
    const string GiftBtn = Row + "GiftBtn";
    const string Dialog = "Canvas/GiftCodeUI/Root";
    const string Field = Dialog + "/Card/CodeField";
    const string Ok = Dialog + "/Card/OkBtn";
    const string Message = Dialog + "/Card/Message";
    const string Unreachable = "Could not reach the gift service. Try again later.";
    const string Back = Dialog + "/Card/BackBtn";

    /// <summary>The game at its main menu, built with <c>giftUrl</c> as its gift-code address (the local server by default).</summary>
    sealed class MenuGame : IDisposable
    {
        /// <summary>
        /// Created by its field initializer, before the constructor body runs, so that baseUrl can
        /// be read when the gift address is set.
        /// </summary>
        public readonly ServiceServer server = new();
        public readonly GameSession s;
        readonly TipLog tipLog = new();

        /// <summary>
        /// The gift address is written after the session exists and before ToMainMenu, so the menu
        /// comes up with it in place. Only null selects the local server: an empty string is kept
        /// as the address, which is how a test gets a menu without the gift button.
        /// </summary>
        public MenuGame(string? giftUrl = null, string? language = null, int width = 540, int height = 960)
        {
            s = new GameSession(language: language, width: width, height: height);
            s.runtime.MakeCurrent();
            Resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!.giftCodeUrl = giftUrl ?? server.baseUrl + ServicesGame.GiftPath;
            s.ToMainMenu();
        }

        public List<string> tips => tipLog.shown;
        public HeadlessHost host => s.host;
        public InputField field => s.host.Find(Field)!.GetComponent<InputField>()!;
        public Text message => s.host.Find(Message)!.GetComponent<Text>()!;
        public Button? focused => s.runtime.ui.focusedButton;

        /// <summary>
        /// Steps the game one frame at a time through the tip log, which also collects the tips the
        /// tests read. The compiler fills waitedFor with the source text of the condition, so
        /// callers pass only the lambda. The canvas is looked up inside a lambda, at the time it is
        /// asked for.
        /// </summary>
        public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string waitedFor = "") =>
            tipLog.RunUntil(condition, () => s.host.RunFrames(1), () => s.host.Find("Canvas")!.transform, waitedFor);

        /// <summary>
        /// The game goes first, so that its server is still there while the session shuts down.
        /// </summary>
        public void Dispose()
        {
            s.Dispose();
            server.Dispose();
        }
    }

    [Theory]
    [InlineData("https://gift.example/api/v1.0/cdk/game/submit-simple", true)]
    [InlineData(null, true)] // plain http to this machine
    [InlineData("http://gift.example/api/v1.0/cdk/game/submit-simple", false)]
    [InlineData("", false)]
    public void TheGiftButtonShowsOnlyWithAnAddressTheGameMayUseAndTheRowStaysCentred(string? url, bool shown)
    {
        using var g = new MenuGame(url);
        Assert.Equal(shown, g.host.IsActive(GiftBtn));
        string[] buttons = shown
            ? ["SoundBtn", "LikeBtn", "StatisticsBtn", "GiftBtn", "SettingsBtn"]
            : ["SoundBtn", "LikeBtn", "StatisticsBtn", "SettingsBtn"];
        // Centres are in canvas units, not window pixels: the 540 pixel window has a canvas 1080
        // wide, so the middle of the row must be at 540. Four buttons 220 apart would stand at
        // 210, 430, 650 and 870, and (210 + 870) / 2 = 540.
        var centres = buttons.Select(b => g.host.CanvasRectOf(Row + b)!.Value.center.X).ToList();
        Assert.Equal(540, (centres[0] + centres[^1]) / 2, 1);
        // Four buttons keep their full pitch; five shrink together to fit the 9:16 screen, evenly spaced still.
        var pitch = shown ? centres[1] - centres[0] : 220;
        for (int i = 1; i < centres.Count; i++) Assert.Equal(pitch, centres[i] - centres[i - 1], 1);
    }

    /// <summary>Screens 1080 units wide (9:16, taller than 9:21) and 1440 (3:4), in both scripts.</summary>
    [Theory]
    [InlineData(540, 960, "English")]
    [InlineData(400, 1200, "ChineseSimplified")]
    [InlineData(768, 1024, "English")]
    public void WithTheGiftButtonTheFocusRingOfEveryIconStaysClearOfTheScreensEdges(int width, int height, string language)
    {
        using var g = new MenuGame(language: language, width: width, height: height);
        var screen = g.host.CanvasRectOf("Canvas")!.Value;
        var visited = new List<string>();
        // Tab runs through the menu in reading order: Play, the five icons, the two links; twice round at most.
        for (int press = 0; press < 16 && visited.Count < 5; press++)
        {
            g.host.PressKey(KeyCode.Tab);
            g.host.RunFrames(1);
            var name = g.focused?.gameObject.name ?? "";
            // Focus outside the icon row is passed over, and so is an icon met again on the second
            // round, so each icon's ring is measured once.
            if (g.focused?.transform.parent?.gameObject.name != "IconRow" || visited.Contains(name)) continue;
            visited.Add(name);
            var ring = g.host.CanvasRectOf("Canvas/FocusRing/Ring/Round")!.Value;
            // The smallest of the four gaps between ring and screen decides. It turns negative
            // when the ring crosses an edge, so a clipped ring fails as well as one that is merely
            // too close.
            var margin = new[] { ring.x - screen.x, ring.y - screen.y, screen.xMax - ring.xMax, screen.yMax - ring.yMax }.Min();
            Assert.True(margin >= Theme.Margin / 2, $"{width}x{height}: the ring of {name} {ring} comes within {margin} of the screen's edge");
        }
        Assert.Equal(["SoundBtn", "LikeBtn", "StatisticsBtn", "GiftBtn", "SettingsBtn"], visited);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 9 and 10 characters, 15 and 16. The padded code is
    /// 14 characters as typed but 10 once trimmed, and it must arrive without its spaces. A null in
    /// the second column means that nothing may be sent.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHI", null)]
    [InlineData("ABCDEFGHIJ", "ABCDEFGHIJ")]
    [InlineData("ABCDEFGHIJKLMNO", "ABCDEFGHIJKLMNO")]
    [InlineData("ABCDEFGHIJKLMNOP", null)]
    [InlineData("  ABCDEFGHIJ  ", "ABCDEFGHIJ")]
    [InlineData("   ", null)]
    [InlineData("", null)]
    public void CodesOfTenToFifteenCharactersAfterTrimmingAreSentAndTheDialogStaysOpen(string typed, string? sent)
    {
        using var g = new MenuGame();
        // A refusal is used on purpose: a granted code would close the dialog, and the final check
        // that it is still open would fail for the codes that are sent.
        g.server.reply = _ => new Reply(400, """{ "error": "used", "message": "This code was used" }""");
        g.s.Click(GiftBtn);
        Assert.True(g.field.isFocused);
        g.host.TypeText(typed);
        g.s.Click(Ok);

        if (sent != null)
        {
            g.RunUntil(() => g.message.text.Length > 0);
            Assert.Equal(sent, Assert.Single(g.server.posts)["gift_code"]);
            Assert.Equal("This code was used", g.message.text);
        }
        else
        {
            // What the player typed stays to be mended, and the line under it says what is wrong with it.
            Assert.Equal("Please Enter The Correct Code\nA code has 10 to 15 characters; you typed " + typed.Trim().Length + ".", g.message.text);
            Assert.Equal(typed, g.field.text);
            Assert.True(g.field.isFocused);
            // A request would reach the server some time after the click, so the game runs on for
            // a while before the empty post list counts as proof.
            g.host.RunSeconds(0.3f);
            Assert.Empty(g.server.posts);
        }
        Assert.Empty(g.tips);
        Assert.True(g.host.IsActive(Dialog));
    }

    /// <summary>
    /// The first two rows are long enough to need wrapping, one in each script. The third expects
    /// the tags to go and the line break to become a space. The fourth expects the direction
    /// characters to be dropped while the letters keep their stored order, so "deripxe" stays as it
    /// is and is not turned round.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        // language, the service's message, the line under the field
        { "English", "This gift code has already been redeemed on another account. Each code works once; ask for a new one.",
            "This gift code has already been redeemed on another account. Each code works once; ask for a new one." },
        { "ChineseSimplified", "此兑换码已经在另一台设备上使用过了，请换一个兑换码再试一次；如有疑问请联系客服。",
            "此兑换码已经在另一台设备上使用过了，请换一个兑换码再试一次；如有疑问请联系客服。" },
        { "English", "<color=red>Code</color>\n<b>expired</b>", "Code expired" },
        { "English", "Code \u202Ederipxe\u202C today, \u2067sorry\u2069", "Code deripxe today, sorry" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusalShowsWholeAndWrappedBelowTheFieldWhichItLeavesClear(string language, string sent, string shown)
    {
        using var g = new MenuGame(language: language);
        // The serializer escapes the line break and the special characters, so the message reaches
        // the game exactly as the row has it.
        g.server.reply = _ => new Reply(400, System.Text.Json.JsonSerializer.Serialize(new { error = "used", message = sent }));
        g.s.Click(GiftBtn);
        g.host.TypeText("GIFT-12345");
        g.s.Click(Ok);
        g.RunUntil(() => g.message.text.Length > 0);
        g.host.RunSeconds(0.5f);

        Assert.Equal(shown, g.message.text);
        Assert.Empty(g.tips);
        Assert.Equal("GIFT-12345", g.field.text);
        var field = g.host.CanvasRectOf(Field)!.Value;
        var line = g.host.CanvasRectOf(Message)!.Value;
        var ok = g.host.CanvasRectOf(Ok)!.Value;
        // Canvas y grows downwards here, so the line must start at or after the field's bottom
        // edge and end before the OK button's top.
        Assert.True(line.y >= field.yMax && line.yMax <= ok.y, $"message {line} between field {field} and OK {ok}");
        Assert.True(g.message.preferredHeight <= g.message.rectTransform.rect.height, $"{g.message.lineCount} lines fit");
        // Hits on the field still reach it: nothing lies over it.
        g.s.Click(Field);
        Assert.True(g.field.isFocused);
    }

    /// <summary>
    /// The first value picks the reply in the test's switch, where "empty 200" falls to the default
    /// arm. "nobody listening" lands there too, but its reply goes unused because the game is
    /// pointed at a closed port.
    /// </summary>
    public static TheoryData<string, string> NoAnswers => new()
    {
        { "time-out", "English" },
        { "too long", "English" },
        { "not JSON", "English" },
        { "empty 200", "English" },
        { "nobody listening", "English" },
        { "not JSON", "ChineseSimplified" },
        { "not JSON", "ChineseTraditional" },
    };

    [Theory]
    [MemberData(nameof(NoAnswers))]
    public void WithoutAUsableAnswerThePlayerIsToldTheServiceCouldNotBeReached(string how, string language)
    {
        var closedPort = how == "nobody listening" ? ClosedPortUrl() : null;
        // For the other cases closedPort is null, and MenuGame then falls back to its own server.
        using var g = new MenuGame(closedPort, language);
        g.s.runtime.MakeCurrent();
        // The game gives up after 0.3 seconds while the "time-out" reply waits 3. That reply holds
        // a valid gift, so a game that waited for it would close the dialog and fail the test.
        Resources.Load<SDKDataV2>(ServicesContent.SdkDataName)!.webRequestTimeout = 0.3f;
        g.server.reply = _ => how switch
        {
            "time-out" => new Reply(200, """{ "content": { "name": "Gold", "number": 50 } }""", delaySeconds: 3),
            "too long" => new Reply(200, "{\"pad\":\"" + new string('x', 1_100_000) + "\"}"),
            "not JSON" => new Reply(200, "<html>Sign in to the hotel network</html>"),
            _ => new Reply(200, ""),
        };
        g.s.Click(GiftBtn);
        g.host.TypeText("GIFT-12345");
        g.s.Click(Ok);
        g.RunUntil(() => g.message.text.Length > 0);

        var expected = language switch
        {
            "ChineseSimplified" => "无法连接兑换服务，请稍后再试。",
            "ChineseTraditional" => "無法連線兌換服務，請稍後再試。",
            _ => Unreachable,
        };
        Assert.Equal(expected, g.message.text);
        Assert.True(g.host.IsActive(Dialog)); // no gift: the grant would have closed it
        Assert.Empty(g.tips);
        // UIManager.Instance is static, so this game's runtime is made current before it is read.
        // A loading panel left up after a failed request would fail here.
        g.s.runtime.MakeCurrent();
        Assert.False(Vexa.Game.Shell.UI.UIManager.Instance.loadingPanel!.IsShow());
    }

    /// <summary>A gift-code address on this machine where nothing listens.</summary>
    static string ClosedPortUrl()
    {
        // Port 0 lets the system choose a free port. The number has to be read while the listener
        // runs; once it is stopped, a connection to that port finds no listener.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}{ServicesGame.GiftPath}";
    }

    [Fact]
    public void DirectionOverridesTypedIntoTheFieldAreNeitherShownNorSent()
    {
        using var g = new MenuGame();
        g.s.Click(GiftBtn);
        // Four direction characters surround and split the code: 14 characters are typed and 10
        // remain, which is within the allowed length, so OK sends it.
        g.host.TypeText("\u202EGIFT\u2066-12345\u2069\u202C");
        Assert.Equal("GIFT-12345", g.field.text);
        g.s.Click(Ok);
        g.RunUntil(() => !g.server.posts.IsEmpty);
        Assert.Equal("GIFT-12345", Assert.Single(g.server.posts)["gift_code"]);
    }

    [Fact]
    public void TheKeyboardAloneRedeemsACodeAndTheGiftIsNamed()
    {
        using var g = new MenuGame();
        g.server.reply = _ => new Reply(200, """{ "success": true, "content": { "name": "<b>Gold</b>", "number": 50 } }""");
        // Tab is pressed until the gift button has focus, at most 20 times. If it is never
        // reached, Return acts on something else and the check for an open dialog fails.
        for (int i = 0; i < 20 && g.focused?.gameObject.name != "GiftBtn"; i++) g.host.PressKey(KeyCode.Tab);
        g.host.PressKey(KeyCode.Return);
        Assert.True(g.host.IsActive(Dialog));

        g.host.TypeText("GIFT-12345");
        g.host.PressKey(KeyCode.Return);
        g.RunUntil(() => g.tips.Count > 0);
        // The tip is built from the reply's name and number, and the bold tags around the name
        // must be gone.
        Assert.Equal(["You got Gold × 50"], g.tips);
        Assert.False(g.host.IsActive(Dialog));
        Assert.Equal("GIFT-12345", Assert.Single(g.server.posts)["gift_code"]);
    }

    [Fact]
    public void TabLeavesTheFieldForTheButtonsAndEscapeCloses()
    {
        using var g = new MenuGame();
        g.s.Click(GiftBtn);
        g.host.TypeText("ABC");
        g.host.PressKey(KeyCode.Tab);
        Assert.False(g.field.isFocused);
        Assert.Equal("ABC", g.field.text);
        var reached = new HashSet<string>();
        // The name is recorded before each Tab, beginning with the control that Tab reached from
        // the field. Four steps round a ring of three controls meet them all, and sorting the
        // names makes the check independent of the starting point.
        for (int i = 0; i < 4; i++)
        {
            reached.Add(g.focused!.gameObject.name);
            g.host.PressKey(KeyCode.Tab);
        }
        Assert.Equal(["BackBtn", "CodeField", "OkBtn"], reached.Order());

        Bounded.Until("the gift-code dialog", "Tab to reach the code field", () => g.focused!.gameObject.name == "CodeField", () => g.host.PressKey(KeyCode.Tab), maxSteps: 10);
        // Tab only puts the focus on the field as a control; Return starts the typing again, which
        // is what isFocused reports.
        g.host.PressKey(KeyCode.Return);
        Assert.True(g.field.isFocused);
        g.host.PressKey(KeyCode.Escape);
        Assert.False(g.host.IsActive(Dialog));
        Assert.True(g.host.IsActive(GameSession.MainMenu));

        // The "ABC" typed earlier must be gone when the dialog is opened again after Escape.
        g.s.Click(GiftBtn);
        Assert.Equal("", g.field.text);
        g.s.Click(Back);
        Assert.False(g.host.IsActive(Dialog));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "OK", "Please Enter The Code", "Please Enter The Correct Code\nA code has 10 to 15 characters; you typed 0.")]
    [InlineData(SystemLanguage.French, "OK", "Please Enter The Code", "Please Enter The Correct Code\nA code has 10 to 15 characters; you typed 0.")]
    [InlineData(SystemLanguage.ChineseSimplified, "确定", "请输入兑换码", "请输入正确的兑换码\n兑换码为10到15个字符，你输入了0个。")]
    [InlineData(SystemLanguage.ChineseTraditional, "确定", "请输入兑换码", "请输入正确的兑换码\n兌換碼為10到15個字元，你輸入了0個。")]
    public void TheDialogSpeaksChineseForEveryChineseLanguageAndEnglishOtherwise(SystemLanguage language, string ok, string tip, string wrong)
    {
        using var s = new ServicesGame(language: language.ToString());
        var dialog = s.game.ui.giftCodeUI!;
        dialog.Show(_ => { });
        Assert.Equal(ok, dialog.okText!.text);
        Assert.Equal(tip, dialog.tipText!.text);
        // Pressing OK on the untouched field gives the length message with a count of 0. Showing
        // the dialog again must then clear that message.
        dialog.OkBtnPress();
        Assert.Equal(wrong, dialog.messageText!.text);
        dialog.Show(_ => { });
        Assert.Equal("", dialog.messageText.text); // a new start
    }
}
