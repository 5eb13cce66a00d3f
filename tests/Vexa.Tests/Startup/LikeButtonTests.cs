/*
 * Follows a click on the heart from the store address to the tip the player reads. Menu starts a
 * session and leaves a single store entry for the running title; the tests then choose how the
 * browser answers. That answer comes from a task the test completes itself, from the headless
 * default, or from a real shell script run as the opener program. The first two are checked by
 * running game time, while the script needs a wait on the real clock.
 */
using System.Diagnostics;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Startup;

/// <summary>The main menu's heart: it opens this title's store page and tells the player how that went.</summary>
public sealed class LikeButtonTests
{
    const string Like = GameSession.MainMenu + "/IconRow/LikeBtn";
    const string Page = "https://play.example/own";

    /// <summary>The game at its menu, its own title's store page <paramref name="page"/> (empty: none).</summary>
    static GameSession Menu(string language, string page = Page)
    {
        var s = new GameSession(language: language).ToMainMenu();
        // Main.Instance is static, so this session's runtime is made current before it is read.
        s.runtime.MakeCurrent();
        var main = Main.Instance;
        main.vexaGameDataList.Clear();
        // The entry carries the running title's own gameType, and with the list cleared no other
        // page can be opened.
        main.vexaGameDataList.Add(new VexaGameData { gameType = main.gameType, androidUrl = page });
        return s;
    }

    /// <summary>The failure tip: its line, then the address in smaller type.</summary>
    static string Failed(string line) => line + "\n<size=30>" + Page + "</size>";

    public static TheoryData<string, bool, string> Outcomes => new()
    {
        { "English", true, "Opened in your browser" },
        { "English", false, Failed("Could not open your browser. Visit:") },
        { "ChineseSimplified", true, "已在浏览器中打开" },
        { "ChineseSimplified", false, Failed("无法打开浏览器，请访问：") },
        { "ChineseTraditional", true, "已在瀏覽器中開啟" },
        { "ChineseTraditional", false, Failed("無法開啟瀏覽器，請造訪：") },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ATipSaysWhetherTheStorePageOpenedOnlyOnceTheBrowserAnswered(string language, bool opens, string tip)
    {
        using var s = Menu(language);
        // The test holds the browser's answer open, so it can look at the time between the click
        // and the reply.
        var answer = new TaskCompletionSource<BrowserAnswer>();
        s.runtime.device.openBrowser = _ => answer.Task;
        s.Click(Like);
        // The address is recorded at the click, before there is an answer.
        Assert.Equal([Page], s.runtime.device.openedUrls);
        s.host.RunSeconds(1);
        Assert.False(s.FlyTipShows(tip), "the tip came before the browser answered");

        answer.SetResult(opens ? BrowserAnswer.Opened : BrowserAnswer.Failed("xdg-open ended with exit code 3"));
        Assert.True(s.RunUntil(() => s.FlyTipShows(tip), 1), "the tip never came");
        // Checks both ways: the reason is logged on failure, and the same line must be absent when
        // the browser opened.
        Assert.Equal(!opens, s.Logged($"The browser could not be opened for {Page}: xdg-open ended with exit code 3"));
    }

    [Fact]
    public void WithoutAnAddressNothingOpensAndTheTipSaysTheLinkIsNotAvailable()
    {
        using var s = Menu("English", page: "");
        s.Click(Like);
        s.host.RunFrames(1);
        Assert.Empty(s.runtime.device.openedUrls);
        Assert.True(s.FlyTipShows("Not available in the desktop edition."));
    }

    /// <summary>
    /// No opener is set here, so the session's own default must lead to the failure tip with the
    /// address.
    /// </summary>
    [Fact]
    public void AHeadlessRunHasNoBrowserAndSaysWhereThePageIs()
    {
        using var s = Menu("English");
        s.Click(Like);
        s.host.RunFrames(1);
        Assert.True(s.FlyTipShows(Failed("Could not open your browser. Visit:")));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the failure tip is written out here and cannot
    /// call Failed. The script's exit code decides the tip: 0 is success, 3 is failure.
    /// </summary>
    [Engine.Platform.UnixTheory]
    [InlineData("exit 0", "Opened in your browser")]
    [InlineData("exit 3", "Could not open your browser. Visit:\n<size=30>" + Page + "</size>")] // xdg-open without a browser
    public void ARealOpenerProgramsAnswerReachesThePlayer(string body, string tip)
    {
        // Declared before the session, so the folder is removed only after the session is
        // disposed.
        using var folder = new TempFolder();
        var opener = folder.File("xdg-open");
        File.WriteAllText(opener, "#!/bin/sh\n" + body + "\n");
        // The shell must read the script as well as run it, so both rights are set.
        // SetUnixFileMode is not supported on Windows, hence the check.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var s = Menu("English");
        s.runtime.device.openBrowser = url => SystemBrowser.RunOpener(opener, url, SystemBrowser.answerPatience);
        s.Click(Like);

        // The program answers in real time while frames take none: wait on the clock, not on frames.
        var clock = Stopwatch.StartNew();
        // Ends as soon as the tip shows, or after 10 seconds; the assertion below then tells the
        // two apart. The short sleep keeps the loop from spinning while the script runs.
        while (!s.FlyTipShows(tip) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            s.host.RunFrames(1);
            Thread.Sleep(5);
        }
        Assert.True(s.FlyTipShows(tip), $"no tip \"{tip}\" within 10 s of the click");
    }
}
