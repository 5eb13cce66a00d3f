/*
 * Checks the menu's two layouts through the world rectangles of five of its parts, which Rects
 * reads once a session has reached the main menu and run for a second. One test starts in wide
 * windows and compares the rectangles with the window's middle and edges; the other resizes a
 * running session and compares the rectangles before and after. World y grows upwards, so a larger
 * y is higher on the screen.
 */
using Vexa.Engine;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Startup;

/// <summary>The main menu's two arrangements, switched live as the window is resized.</summary>
public class MainMenuLandscapeTests
{
    const string Menu = GameSession.MainMenu;
    static readonly string[] parts = ["TitleBlock", "PlayBtn", "IconRow", "Footer", "Bubbles/Bubble0"];

    static Dictionary<string, RectF> Rects(GameSession s) => parts.ToDictionary(p => p, p => s.host.Find(Menu + "/" + p)!.transform.worldRect);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 800)]
    public void A_wide_window_puts_the_title_on_the_left_and_play_over_the_icons_on_the_right(int width, int height)
    {
        using var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        s.host.RunSeconds(1f);
        var r = Rects(s);
        // At 1920 wide this is 960: the title is judged by its centre, while play and the icons
        // must begin past it.
        var middle = width / 2f;
        Assert.True(r["TitleBlock"].center.X < middle && r["PlayBtn"].x > middle && r["IconRow"].x > middle, "title left, play and icons right");
        Assert.True(r["PlayBtn"].y > r["IconRow"].yMax, "the play button stands over the icon row");
        Assert.True(r["Footer"].yMax < r["IconRow"].y && r["Footer"].yMax < r["TitleBlock"].y, "the footer runs along the bottom");
        foreach (var (name, rect) in r)
            if (name != "Bubbles/Bubble0")
                Assert.True(rect.x >= 0 && rect.xMax <= width && rect.y >= 0 && rect.yMax <= height, $"{name} {rect} leaves the window");
    }

    [Fact]
    public void Resizing_to_wide_and_back_restores_the_phone_menu_and_its_entrance()
    {
        using var s = new GameSession(language: "English").ToMainMenu();
        s.host.RunSeconds(1f);
        var upright = Rects(s);
        s.host.SetWindowSize(1920, 1080);
        s.host.RunFrames(1);
        s.runtime.MakeCurrent();
        var play = s.host.Find(Menu + "/PlayBtn")!.transform;
        var entrance = play.gameObject.GetComponent<Vexa.Engine.Tweening.TweenPosition>()!;
        // The entrance tween must end where the wide layout puts the button, or playing it would
        // carry the button elsewhere.
        Assert.Equal(play.localPosition.X, entrance.to.X, 1);
        s.host.SetWindowSize(540, 960);
        s.host.RunSeconds(6f); // a full cycle of every bubble's drift
        var back = Rects(s);
        // Play is held only to its centre below, and the drifting bubbles are not compared.
        foreach (var part in parts.Where(p => p != "PlayBtn" && !p.StartsWith("Bubbles", StringComparison.Ordinal)))
            Assert.Equal(upright[part], back[part]);
        Assert.Equal(upright["PlayBtn"].center, back["PlayBtn"].center);
    }
}
