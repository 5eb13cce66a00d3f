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
    const string Back = Dialog + "/Card/BackBtn";

    /// <summary>The game at its main menu, built with <paramref name="giftUrl"/> as its gift-code address (the local server by default).</summary>
    sealed class MenuGame : IDisposable
    {
        public readonly ServiceServer server = new();
        public readonly GameSession s;
        readonly TipLog tipLog = new();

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
        public Button? focused => s.runtime.ui.focusedButton;

        public void RunUntil(Func<bool> condition) =>
            tipLog.RunUntil(condition, () => s.host.RunFrames(1), () => s.host.Find("Canvas")!.transform);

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
            if (g.focused?.transform.parent?.gameObject.name != "IconRow" || visited.Contains(name)) continue;
            visited.Add(name);
            var ring = g.host.CanvasRectOf("Canvas/FocusRing/Ring/Round")!.Value;
            var margin = new[] { ring.x - screen.x, ring.y - screen.y, screen.xMax - ring.xMax, screen.yMax - ring.yMax }.Min();
            Assert.True(margin >= Theme.Margin / 2, $"{width}x{height}: the ring of {name} {ring} comes within {margin} of the screen's edge");
        }
        Assert.Equal(["SoundBtn", "LikeBtn", "StatisticsBtn", "GiftBtn", "SettingsBtn"], visited);
    }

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
        g.server.reply = _ => new Reply(400, """{ "error": "used", "message": "This code was used" }""");
        g.s.Click(GiftBtn);
        Assert.True(g.field.isFocused);
        g.host.TypeText(typed);
        g.s.Click(Ok);

        if (sent != null)
        {
            g.RunUntil(() => g.tips.Count > 0);
            Assert.Equal(sent, Assert.Single(g.server.posts)["gift_code"]);
            Assert.Equal(["This code was used"], g.tips);
        }
        else
        {
            g.RunUntil(() => g.tips.Count > 0);
            Assert.Equal(["Please Enter The Correct Code"], g.tips);
            Assert.Equal("", g.field.text);
            Assert.True(g.field.isFocused);
            g.host.RunSeconds(0.3f);
            Assert.Empty(g.server.posts);
        }
        Assert.True(g.host.IsActive(Dialog));
    }

    [Fact]
    public void TheKeyboardAloneRedeemsACodeAndTheGiftIsNamed()
    {
        using var g = new MenuGame();
        g.server.reply = _ => new Reply(200, """{ "success": true, "content": { "name": "<b>Gold</b>", "number": 50 } }""");
        for (int i = 0; i < 20 && g.focused?.gameObject.name != "GiftBtn"; i++) g.host.PressKey(KeyCode.Tab);
        g.host.PressKey(KeyCode.Return);
        Assert.True(g.host.IsActive(Dialog));

        g.host.TypeText("GIFT-12345");
        g.host.PressKey(KeyCode.Return);
        g.RunUntil(() => g.tips.Count > 0);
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
        for (int i = 0; i < 4; i++)
        {
            reached.Add(g.focused!.gameObject.name);
            g.host.PressKey(KeyCode.Tab);
        }
        Assert.Equal(["BackBtn", "CodeField", "OkBtn"], reached.Order());

        while (g.focused!.gameObject.name != "CodeField") g.host.PressKey(KeyCode.Tab);
        g.host.PressKey(KeyCode.Return);
        Assert.True(g.field.isFocused);
        g.host.PressKey(KeyCode.Escape);
        Assert.False(g.host.IsActive(Dialog));
        Assert.True(g.host.IsActive(GameSession.MainMenu));

        g.s.Click(GiftBtn);
        Assert.Equal("", g.field.text);
        g.s.Click(Back);
        Assert.False(g.host.IsActive(Dialog));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "OK", "Please Enter The Code", "Please Enter The Correct Code")]
    [InlineData(SystemLanguage.French, "OK", "Please Enter The Code", "Please Enter The Correct Code")]
    [InlineData(SystemLanguage.ChineseSimplified, "确定", "请输入兑换码", "请输入正确的兑换码")]
    [InlineData(SystemLanguage.ChineseTraditional, "确定", "请输入兑换码", "请输入正确的兑换码")]
    public void TheDialogSpeaksChineseForEveryChineseLanguageAndEnglishOtherwise(SystemLanguage language, string ok, string tip, string wrong)
    {
        using var s = new ServicesGame(language: language.ToString());
        var dialog = s.game.ui.giftCodeUI!;
        dialog.Show(_ => { });
        Assert.Equal(ok, dialog.okText!.text);
        Assert.Equal(tip, dialog.tipText!.text);
        dialog.OkBtnPress();
        s.RunUntil(() => s.tips.Count > 0);
        Assert.Equal([wrong], s.tips);
    }
}
