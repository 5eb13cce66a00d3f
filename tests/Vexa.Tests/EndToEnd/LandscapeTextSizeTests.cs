/*
 * Measures the text on five screens of the headless game in two landscape windows and compares it
 * with the same screen in a portrait phone window. Each case opens the screen twice through the
 * table of openers, collects the drawn height of its texts by object path, and lists those that
 * are too small or larger than on the phone.
 */
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.EndToEnd;

/// <summary>
/// Texts of the wide screens read on a 1280 x 720 window (at least 16 pixels high) and are never drawn larger than
/// on a 1080 x 1920 phone screen, where a canvas unit is a pixel.
/// </summary>
public class LandscapeTextSizeTests
{
    const float SmallestPixels = 16;

    /// <summary>
    /// Each opener returns what must be disposed along with the session and the root to search. For
    /// menu screens the owner is the session itself; for level screens it is the run that holds the
    /// session.
    /// </summary>
    static readonly Dictionary<string, Func<int, int, (IDisposable owner, GameSession s, string root)>> screens = new()
    {
        ["main menu"] = (w, h) => { var s = Menu(w, h); return (s, s, GameSession.MainMenu); },
        ["level select"] = (w, h) => { var s = Menu(w, h); s.Click(GameSession.MainMenu + "/PlayBtn"); return (s, s, "Canvas/LevelUI/Root"); },
        ["statistics"] = (w, h) => { var s = Menu(w, h); s.Click(GameSession.MainMenu + "/IconRow/StatisticsBtn"); return (s, s, "Canvas/StatisticsUI/Root"); },
        ["play panel"] = (w, h) => { var run = MiniGameRun.Open(LevelType.LevelMoveArrow, width: w, height: h); return (run, run.s, "Canvas/PlayUI/Root/TimeAndProgress"); },
        ["level card"] = (w, h) => { var run = MiniGameRun.Open(LevelType.LevelMoveArrow, width: w, height: h); return (run, run.s, "Canvas/PlayUI/Root/TopCard"); },
    };

    static GameSession Menu(int w, int h) => new GameSession(language: "English", width: w, height: h).ToMainMenu();

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in screens.Keys)
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) }) data.Add(name, w, h);
        return data;
    }

    /// <summary>Drawn pixel height of every showing text under the screen's root, by path.</summary>
    static Dictionary<string, (float pixels, string text)> Texts(string screen, int width, int height)
    {
        var (owner, s, root) = screens[screen](width, height);
        using var _ = owner;
        // Lets the screen run for a second of game time after the click or level start before its
        // texts are measured.
        s.host.RunSeconds(1f);
        s.runtime.MakeCurrent();
        var texts = new Dictionary<string, (float, string)>();
        foreach (var text in s.host.Find(root)!.GetComponentsInChildren<Text>())
            if (text.gameObject.activeInHierarchy && !string.IsNullOrEmpty(text.text))
                texts[text.gameObject.path] = (text.fontSize * text.rectTransform.lossyScale.Y, text.text);
        // Holds only numbers and strings, so it stays usable after the owner is disposed on
        // return.
        return texts;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_is_readable_and_no_larger_than_on_the_phone(string screen, int width, int height)
    {
        var wide = Texts(screen, width, height);
        var phone = Texts(screen, 1080, 1920);
        // Without this, a root that shows no text would pass, as the loop would find nothing to
        // check.
        Assert.NotEmpty(wide);
        var problems = new List<string>();
        foreach (var (path, (pixels, text)) in wide)
        {
            // The limit grows with the window: 16 pixels at a height of 720, 24 at 1080.
            if (pixels < SmallestPixels * height / 720f) problems.Add($"{path} '{text}' is {pixels:0.0} px high");
            // Texts that the phone layout does not show have only the lower limit. Half a pixel is
            // allowed for rounding.
            if (phone.TryGetValue(path, out var onPhone) && pixels > onPhone.pixels + 0.5f)
                problems.Add($"{path} '{text}' is {pixels:0.0} px high, {onPhone.pixels:0.0} on the phone");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
