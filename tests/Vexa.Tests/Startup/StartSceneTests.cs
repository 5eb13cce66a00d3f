/*
 * Runs the start scenes in a headless session and checks when, and with which log lines, each
 * gives way to the main scene. HykbStart and SplashStart make the session's runtime current and
 * return the component under test; BreakIntro then spoils the intro in one of three ways where a
 * case asks for it. Most checks follow one path: run until the main scene is active, compare the
 * session's clock with a time window, look for the log line that tells why, and go on to the main
 * menu to show that the game still starts.
 */
using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Startup;

/// <summary>The intros of the start scenes: the HYKB channel's, with the game scene loading behind it, and the
/// splash; each hands over to the game scene however its intro ends.</summary>
public sealed class StartSceneTests
{
    const string LoadLine = "-----------开始异步加载场景: ", PlayLine = "-----------开始播放视频: ", SwitchLine = "-----------切场景: ";

    /// <summary>
    /// The runtime has to be made current first, because Instance takes no session and would
    /// otherwise not be tied to this one.
    /// </summary>
    static HYKBManager HykbStart(GameSession s)
    {
        s.runtime.MakeCurrent();
        return HYKBManager.Instance;
    }

    /// <summary>
    /// Gives the first line with this start, or -1 when there is none. As -1 is smaller than any
    /// real index, a check of order must also prove that its earliest line exists.
    /// </summary>
    static int LineIndex(GameSession s, string start) => s.runtime.log.lines.FindIndex(l => l.text.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void TheHykbChannelPlaysTheIntroWhileTheGameLoadsAndSwitchesWhenItEnds()
    {
        using var s = new GameSession(channel: "HYKB");
        var manager = HykbStart(s);
        s.host.RunFrames(1);
        Assert.Equal(GameContent.HYKBScene, s.activeScene);
        Assert.Equal("DontDestroyOnLoad", manager.gameObject.scene.name);
        Assert.True(manager.videoPlayer!.isPlaying);
        Assert.False(manager.gameScene!.allowSceneActivation);
        Assert.Equal(0.9f, manager.gameScene.progress, 3); // loaded, held
        var start = LineIndex(s, "start main");
        // Only the first index needs the test against -1: the two comparisons after it then force
        // the other lines to exist as well.
        Assert.True(start >= 0 && start < LineIndex(s, LoadLine) && LineIndex(s, LoadLine) < LineIndex(s, PlayLine));
        Assert.Equal(-1, LineIndex(s, SwitchLine));

        Assert.True(s.RunUntil(() => s.activeScene == GameContent.MainScene, 5));
        // The switch may come no earlier than the intro's length and at most a tenth of a second
        // later, so neither a cut intro nor a long wait passes.
        Assert.InRange(s.time, manager.videoPlayer.length, manager.videoPlayer.length + 0.1);
        Assert.True(LineIndex(s, SwitchLine) > LineIndex(s, PlayLine));
        Assert.Equal(Color.white, manager.bgImage!.color);
        Assert.True(manager.uiRoot!.isDestroyed); // the start scene went with the switch; the manager stays
        Assert.False(manager.isDestroyed);
        s.ToMainMenu();
        Assert.True(manager.isInit);
    }

    public enum Break { NoPlayer, MissingPicture, NeverEnds }

    /// <summary>
    /// Each case pairs the logged reason with the latest time allowed: a tenth of a second when the
    /// intro cannot play at all, and the 8 s limit plus a tenth when it never ends.
    /// </summary>
    [Theory]
    [InlineData(Break.NoPlayer, "There is no intro to play; going on", 0.1)]
    [InlineData(Break.MissingPicture, "The intro cannot play (the intro's picture is missing); going on", 0.1)]
    [InlineData(Break.NeverEnds, "The intro did not end within 8 s; going on", 8.1)]
    public void TheHykbIntroHandsOverWhenItCannotPlayOrRunsTooLong(Break how, string line, double byTime)
    {
        using var s = new GameSession(channel: "HYKB");
        var manager = HykbStart(s);
        BreakIntro(how, manager.videoPlayer!, p => manager.videoPlayer = p);
        // The budget of 10 lies above the 8 s limit, so the time check below can report a late
        // switch with its time.
        Assert.True(s.RunUntil(() => s.activeScene == GameContent.MainScene, 10));
        Assert.True(s.time <= byTime, $"handed over at {s.time} s");
        Assert.True(s.Logged(line));
        Assert.True(s.Logged(SwitchLine));
        s.ToMainMenu();
    }

    /// <summary>
    /// Taking the player away means changing the owner's reference, which only the owner's setter
    /// can do; the other two cases alter the player itself and never call the setter.
    /// </summary>
    static void BreakIntro(Break how, IntroPlayer player, Action<IntroPlayer?> setPlayer)
    {
        switch (how)
        {
            case Break.NoPlayer: setPlayer(null); break;
            case Break.MissingPicture: player.logo!.sprite = null; break;
            case Break.NeverEnds: player.length = 1000; break;
        }
    }

    /// <summary>
    /// Loads the splash directly in a fresh session; the scene must be in place before FindFirst
    /// looks for its component.
    /// </summary>
    static SplashVideo SplashStart(GameSession s)
    {
        s.runtime.MakeCurrent();
        s.runtime.scenes.LoadSceneNow(GameContent.SplashScene);
        return s.runtime.scenes.FindFirst<SplashVideo>()!;
    }

    public enum SplashEnd { Plays, Click, Key, NoPlayer, MissingPicture, NeverEnds }

    /// <summary>
    /// The two numbers bound the session's clock at the switch. A click or key comes after half a
    /// second, hence 0.5 to 0.6, while an untouched intro runs to about 2.6 s.
    /// </summary>
    [Theory]
    [InlineData(SplashEnd.Plays, 2.6, 2.7)]
    [InlineData(SplashEnd.Click, 0.5, 0.6)]
    [InlineData(SplashEnd.Key, 0.5, 0.6)]
    [InlineData(SplashEnd.NoPlayer, 0, 0.1)]
    [InlineData(SplashEnd.MissingPicture, 0, 0.1)]
    [InlineData(SplashEnd.NeverEnds, 8, 8.1)]
    public void TheSplashLoadsTheGameWhenItsIntroEndsIsSkippedCannotPlayOrRunsTooLong(SplashEnd how, double from, double to)
    {
        using var s = new GameSession(language: "English");
        var splash = SplashStart(s);
        Assert.Equal(GameContent.SplashScene, s.activeScene);
        switch (how)
        {
            case SplashEnd.NoPlayer: BreakIntro(Break.NoPlayer, splash.videoPlayer!, p => splash.videoPlayer = p); break;
            case SplashEnd.MissingPicture: BreakIntro(Break.MissingPicture, splash.videoPlayer!, _ => { }); break;
            case SplashEnd.NeverEnds: BreakIntro(Break.NeverEnds, splash.videoPlayer!, _ => { }); break;
            case SplashEnd.Click or SplashEnd.Key:
                s.host.RunSeconds(0.5f);
                Assert.Equal(GameContent.SplashScene, s.activeScene);
                Assert.Equal("Click or press any key to skip", s.TextOf("Canvas/SkipHint"));
                if (how == SplashEnd.Click) s.Click("Canvas/SplashVideo");
                else s.host.PressKey(KeyCode.Space);
                break;
        }

        Assert.True(s.RunUntil(() => s.activeScene == GameContent.MainScene, 10));
        Assert.InRange(s.time, from, to);
        // Holds both ways: a click or key must log the skip, and an intro that ended, failed or
        // ran out of time must not.
        Assert.Equal(how is SplashEnd.Click or SplashEnd.Key, s.Logged("The intro was skipped"));
        s.ToMainMenu();
    }

    public enum LogoEnd { Waits, Click, Space, Escape, Letter }

    [Theory]
    [InlineData(LogoEnd.Waits, 1.5, 1.55)]
    [InlineData(LogoEnd.Click, 0.3, 0.4)]
    [InlineData(LogoEnd.Space, 0.3, 0.4)]
    [InlineData(LogoEnd.Escape, 0.3, 0.4)]
    [InlineData(LogoEnd.Letter, 0.3, 0.4)]
    public void TheTitleCardGoesOnAfterItsTimeOrAtOnceOnAClickOrKey(LogoEnd how, double from, double to)
    {
        using var s = new GameSession(language: "English");
        s.host.RunSeconds(0.3f);
        Assert.Equal(GameContent.LogoScene, s.activeScene);
        // Waits has no case here, so no input is sent and the card has to leave by its own time.
        switch (how)
        {
            case LogoEnd.Click: s.Click("Canvas/LogoPanel"); break;
            case LogoEnd.Space: s.host.PressKey(KeyCode.Space); break;
            case LogoEnd.Escape: s.host.PressKey(KeyCode.Escape); break;
            case LogoEnd.Letter: s.host.PressKey(KeyCode.A); break;
        }
        Assert.True(s.RunUntil(() => s.activeScene == GameContent.MainScene, 5));
        Assert.InRange(s.time, from, to);
        Assert.Equal(how != LogoEnd.Waits, s.Logged("The title card was skipped"));
        // The key that skipped the card is spent there: the menu comes up bare (no quit question after Escape).
        s.ToMainMenu();
        // Gives a question box a second in which to appear before its absence is checked.
        s.host.RunSeconds(1);
        Assert.False(s.IsActive("Canvas/MessageBoxUI/Root"));
    }

    [Fact]
    public void TheIntroFadesInGrowsTheEmblemAndFadesOutToWhite()
    {
        using var s = new GameSession(channel: "HYKB");
        var player = HykbStart(s).videoPlayer!;
        // A single frame catches the intro near its beginning, with the group still almost
        // transparent and the emblem below full size.
        s.host.RunFrames(1);
        Assert.InRange(player.group!.alpha, 0, 0.2f);
        Assert.True(player.logo!.rectTransform.localScale.X < 0.8f);
        s.host.RunSeconds(1.2f);
        Assert.Equal(1, player.group.alpha, 3);
        Assert.Equal(1, player.logo.rectTransform.localScale.X, 2);
        Assert.Equal(1, player.studioName!.color.a, 3);
        Assert.Equal("VexaGame Studio", player.studioName.text);
        Assert.Equal(player.accentWidth, player.accent!.sizeDelta.X, 1);
        // Together with the 1.2 s above this samples the intro at about 2.55 s, late enough for
        // the fade-out to be nearly done.
        s.host.RunSeconds(1.35f);
        Assert.True(player.group.alpha < 0.2f, $"the intro should be fading out to white: {player.group.alpha} at {player.time} s");
    }
}
