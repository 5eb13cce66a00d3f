/*
 * Checks the thank-you letter: its texts by language, its split into heading and body, its layout
 * over the result card, and what its buttons do. Text and button tests use the light DialogsGame,
 * while layout tests start a GameSession at a given window size and measure rectangles on the
 * canvas. The letter takes its language when Show is called, so tests set the language first.
 * Singletons such as Localization.Instance are read after the game's runtime has been made
 * current.
 */
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Tests.Services;

public class ThanksUITests
{
    const string Card = "Canvas/ThanksUI/Root/Card/";
    const string Buttons = Card + "Buttons/";

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.French, false)]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    [InlineData(SystemLanguage.ChineseTraditional, true)]
    public void TheLetterSpeaksChineseForEveryChineseLanguageAndEnglishOtherwise(SystemLanguage language, bool chinese)
    {
        using var g = new DialogsGame();
        g.runtime.MakeCurrent();
        // Must come before Show, since a letter that is already open keeps the texts it has.
        Localization.Instance.curLanguage = language;
        var letter = g.ui.thanksUI!;
        letter.Show(() => { });
        g.Frames(1);

        // The heading line is set apart over the body; together they are the letter word for word.
        Assert.Equal(chinese
            ? "<size=38>VexaGame 工作室的感谢信</size>\n\n感谢您玩我们工作室的游戏！\n为了给您带来更好的游戏体验，本次<color=red>广告无需观看</color>，关闭本感谢信后，可以<color=red>直接获得</color>相应奖励！这样的感谢信在后续的游戏中还会收到很多次。\n如果您觉得游戏还不错，希望可以给我们一个好评，不要吝啬您的赞美之词，非常感谢！\n如有不足之处，希望可以批评指正，多提宝贵意见，我们一定会努力改正！\n欢迎大家来游戏论坛或者QQ群畅所欲言~"
            : "<size=38>Thank you from VexaGameStudio</size>\n\nThank you for playing our game. You don't need to watch this AD to receive rewards directly\nIf you like our game, I hope you can give it a positive review",
            $"<size=38>{g.host.TextOf(Card + "Title")}</size>\n\n{g.host.TextOf(Card + "Content")}");
        Assert.Equal(chinese ? "获得奖励" : "Get Reward", g.host.TextOf(Buttons + "GetRewardBtn"));
        // These two buttons are hidden, yet their labels are still set in the right language, so
        // they are read from the text components.
        Assert.Equal(chinese ? "QQ群" : "QQ", letter.qqText!.text);
        Assert.Equal(chinese ? "游戏论坛" : "Forum", letter.gameInfoText!.text);
        Assert.True(g.host.IsActive(Buttons + "GetRewardBtn"));
        Assert.False(g.host.IsActive(Buttons + "QQBtn"));
        Assert.False(g.host.IsActive(Buttons + "GameInfoBtn"));
    }

    /// <summary>
    /// A heading is cut out only when the letter opens with a size tag that is also closed. The
    /// line breaks right after the closing tag are dropped and later ones kept:
    /// "&lt;size=38&gt;Title&lt;/size&gt;\n\nBody\nmore" gives "Title" and "Body\nmore". In the
    /// other cases the heading is empty and the whole letter, tags included, is the body.
    /// </summary>
    [Theory]
    [InlineData("<size=38>Title</size>\n\nBody\nmore", "Title", "Body\nmore")]
    [InlineData("<size=38>Title</size>Body", "Title", "Body")]
    [InlineData("No heading\n\nBody", "", "No heading\n\nBody")]
    [InlineData("<size=38>Never closed\n\nBody", "", "<size=38>Never closed\n\nBody")]
    [InlineData("<color=red>Red</color>\nBody", "", "<color=red>Red</color>\nBody")]
    public void TheLettersHeadingIsItsSizeTaggedFirstLineAndTheRestIsItsBody(string letter, string heading, string body) =>
        Assert.Equal((heading, body), ThanksUI.SplitLetter(letter));

    /// <summary>The shipped game in a window of that size, the thank-you letter open over a failed level's result.</summary>
    static GameSession LetterOverResult(string language, int width, int height)
    {
        var s = new GameSession(language: language, width: width, height: height).ToMainMenu();
        s.runtime.MakeCurrent();
        // The result is shown first and the letter second, so both cards are present when their
        // rectangles are compared.
        Vexa.Game.Core.UICtrl.Instance.resultUI!.Show(-1, 4);
        UIManager.Instance.thanksUI!.Show(() => { });
        s.host.RunFrames(2);
        return s;
    }

    /// <summary>
    /// The sizes cover upright, wide, square and very wide windows, and the two languages bring
    /// texts of different length into the same box.
    /// </summary>
    [Theory]
    [InlineData("English", 540, 960)]
    [InlineData("English", 1280, 720)]
    [InlineData("English", 700, 700)]
    [InlineData("ChineseSimplified", 540, 960)]
    [InlineData("ChineseSimplified", 1280, 720)]
    [InlineData("ChineseSimplified", 700, 700)]
    [InlineData("English", 2560, 1080)]
    public void TheLetterCoversTheResultCardAndItsBodyFillsItsBoxWithoutSpilling(string language, int width, int height)
    {
        using var s = LetterOverResult(language, width, height);
        AssertLetterCoversResult(s);

        s.runtime.MakeCurrent();
        var ui = UIManager.Instance.thanksUI!;
        var title = ui.titleText!;
        Assert.Equal(1, title.lineCount);
        Assert.Equal(Vexa.Engine.UI.TextAnchor.MiddleCenter, title.alignment);
        var body = ui.contentText!;
        var box = body.rectTransform.rect.height;
        // The text must need at least 60% of the box height and no more than all of it: in a box
        // 500 high, between 300 and 500.
        Assert.InRange(body.preferredHeight, box * 0.6f, box);
        // Guards against fitting the text by shrinking it too far; the next check keeps it below
        // the heading's size.
        Assert.True(body.fontSize >= ThanksUI.BodyMinSize, $"body set at {body.fontSize}");
        Assert.True(body.fontSize < title.fontSize, "the body is set as large as the heading");
        Assert.True(s.host.IsActive(Buttons + "GetRewardBtn"));
    }

    /// <summary>The window changes shape while the letter is open, between the upright and the wide arrangement.</summary>
    [Theory]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1920, 1080, 768, 1024)]
    public void TheLetterStillCoversTheResultCardAfterAResize(int width, int height, int toWidth, int toHeight)
    {
        using var s = LetterOverResult("English", width, height);
        s.host.SetWindowSize(toWidth, toHeight);
        // The frame gives the layout a chance to follow the new window size before the cards are
        // measured again.
        s.host.RunFrames(1);
        AssertLetterCoversResult(s);
    }

    static void AssertLetterCoversResult(GameSession s)
    {
        // Card ends in a slash for building child paths, so it is trimmed to name the card itself.
        // A missing rectangle makes Value throw, which fails the test as well.
        var letter = s.host.CanvasRectOf(Card.TrimEnd('/'))!.Value;
        var result = s.host.CanvasRectOf("Canvas/ResultUI/Root/Card")!.Value;
        // Compares all four edges; edges that coincide count as covered.
        Assert.True(letter.x <= result.x && letter.xMax >= result.xMax && letter.y <= result.y && letter.yMax >= result.yMax,
            $"the result card {result} shows around the letter {letter}");
    }

    [Fact]
    public void SwitchingTheLanguageWhileTheLetterIsOpenLeavesItsTexts()
    {
        using var g = new DialogsGame();
        g.runtime.MakeCurrent();
        var letter = g.ui.thanksUI!;
        letter.Show(() => { });
        // Changed after Show, so the English texts must survive both the switch and the frames
        // that follow.
        Localization.Instance.SetLanguage(SystemLanguage.Chinese);
        g.Frames(2);
        Assert.Equal("Get Reward", letter.getRewardText!.text);
        Assert.Equal("Thank you from VexaGameStudio", letter.titleText!.text);
        Assert.StartsWith("Thank you for playing", letter.contentText!.text);
    }

    [Fact]
    public void TheHiddenButtonsGrantTheRewardOnceAndOpenTheirPages()
    {
        Main? built = null;
        // Main is created in the callback, while the game is being built, and handed out through
        // the captured variable.
        using var g = new DialogsGame(extra: _ =>
        {
            built = new GameObject("Main").AddComponent<Main>();
            built.isDebug = true;
            built.gameType = EGameType.Title05;
            built.channelType = EChannelType.TapTap;
        });
        var main = built!;
        var own = new VexaGameData { gameType = EGameType.Title05, android_TAP_URL = "https://tap.example/05" };
        // Leaves the test's own entry as the only one, so the address that opens and curGameData
        // can only come from it.
        main.vexaGameDataList.Clear();
        main.vexaGameDataList.Add(own);
        var letter = g.ui.thanksUI!;
        // Refers to the device's own list, so later openings appear in it, and clearing it starts
        // a new count.
        var opened = g.runtime.device.openedUrls;
        int rewards = 0;

        // Forum: this title's store page for the channel.
        letter.Show(() => rewards++);
        letter.OnGameInfoBtnClick();
        // The forum press has already closed the letter, so this second press must grant nothing:
        // rewards stays at 1.
        letter.OnQQBtnClick();
        Assert.Equal(1, rewards);
        Assert.False(letter.IsShow());
        Assert.Equal(["https://tap.example/05"], opened);
        Assert.Same(own, main.curGameData);

        // QQ: only Title32 has a group; this build's settings name no address, so nothing opens.
        opened.Clear();
        letter.Show(() => rewards++);
        // For Title05 the press still grants the reward, but opens no page and logs no warning.
        letter.OnQQBtnClick();
        Assert.Equal(0, g.Lines("No QQ group address is set for this build", LogLevel.Warning));
        main.gameType = EGameType.Title32;
        letter.Show(() => rewards++);
        letter.OnQQBtnClick();
        // One reward from the forum round and one from each of the two QQ rounds; a missing group
        // address does not cost the player the reward.
        Assert.Equal(3, rewards);
        Assert.Empty(opened);
        Assert.Equal(1, g.Lines("No QQ group address is set for this build", LogLevel.Warning));
    }
}
