using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.UI;
using Vexa.Tests.Engine.UI;

namespace Vexa.Tests.EndToEnd;

/// <summary>
/// Every screen and dialog in windows of every shape, and as the window changes shape: whatever can be hit or read
/// lies on the game's screen, and every button of the panel in front can be pressed at its centre (nothing lies
/// over it).
/// </summary>
public sealed class WindowShapeLayoutTests
{
    const string Menu = GameSession.MainMenu;
    /// <summary>Long enough for every slide-in, pop and entrance to settle.</summary>
    const float Settle = 1.5f;

    static readonly (int width, int height)[] windows = [(540, 960), (1080, 1920), (1280, 720), (1920, 1080), (700, 700), (400, 1200)];

    /// <summary>Each screen by name: how the game gets there from the main menu, and the root of the panel then in front.</summary>
    static readonly Dictionary<string, Func<GameSession, string>> screens = new()
    {
        ["main menu"] = _ => Menu,
        ["level select"] = s => { OpenLevelSelect(s); return "Canvas/LevelUI/Root"; },
        ["level 1"] = s => { Play(s, LevelType.LevelBiggerNumber); return "Canvas/PlayUI/Root"; },
        ["level 2"] = s => { Play(s, LevelType.LevelBiggerNumber2); return "Canvas/PlayUI/Root"; },
        ["result"] = s => { ToResult(s); return "Canvas/ResultUI/Root"; },
        ["statistics"] = s => { s.Click(Menu + "/IconRow/StatisticsBtn"); return "Canvas/StatisticsUI/Root"; },
        ["message box"] = s => { Manager(s).ShowTwoBtnBox("Leave the game?", "OK", "Cancel", null, null); return "Canvas/MessageBoxUI/Root"; },
        ["thank-you letter"] = s => { Manager(s).thanksUI!.Show(() => { }); return "Canvas/ThanksUI/Root"; },
        ["loading panel"] = s => { Manager(s).loadingPanel!.Show("Loading"); return "Canvas/LoadingPanel/Root"; },
        ["house interstitial"] = s => { HouseAd(s, video: false); return GameSession.HouseAd + "/InterCard"; },
        ["house video"] = s => { HouseAd(s, video: true); return GameSession.HouseAd + "/VideoCard"; },
        ["pause"] = s =>
        {
            Play(s, LevelType.LevelBiggerNumber);
            s.host.RunSeconds(Settle);
            s.host.PressKey(KeyCode.Escape);
            return "Canvas/PauseUI/Root";
        },
        ["carousel"] = s => { s.runtime.MakeCurrent(); AdsPanel.Open(); return "Canvas/AdsPanel/Root"; },
        ["settings"] = s => { s.Click(Menu + "/IconRow/SettingsBtn"); return "Canvas/SettingsUI/Root"; },
        ["document"] = s => { s.Click(Menu + "/Footer/PrivacyBtn"); return "Canvas/DocumentUI/Root"; },
    };

    public static TheoryData<int, int, string> Cases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in windows)
            foreach (var name in screens.Keys) data.Add(w, h, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingLiesOffTheScreenAndNothingCoversAButton(int width, int height, string screen)
    {
        using var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        var front = screens[screen](s);
        s.host.RunSeconds(Settle);
        AssertLaidOut(s, front, $"{width}x{height} {screen}");
    }

    /// <summary>Resizes that cross from a width-matched to a height-matched screen and back, and into margins.</summary>
    static readonly ((int, int) from, (int, int) to)[] resizes = [((1280, 720), (400, 1200)), ((400, 1200), (1920, 1080)), ((540, 960), (700, 700))];

    public static TheoryData<int, int, int, int, string> ResizeCases()
    {
        var data = new TheoryData<int, int, int, int, string>();
        foreach (var ((fw, fh), (tw, th)) in resizes)
            foreach (var name in screens.Keys) data.Add(fw, fh, tw, th, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ResizeCases))]
    public void AResizedWindowIsLaidOutAgainFromTheNextFrame(int fromWidth, int fromHeight, int toWidth, int toHeight, string screen)
    {
        using var s = new GameSession(language: "English", width: fromWidth, height: fromHeight).ToMainMenu();
        var front = screens[screen](s);
        s.host.RunSeconds(Settle);
        s.host.SetWindowSize(toWidth, toHeight);
        s.host.RunFrames(1);
        AssertLaidOut(s, front, $"{fromWidth}x{fromHeight} -> {toWidth}x{toHeight} {screen}");
    }

    /// <summary>A walk through the shapes a player drags a window through: from a band beside the screen into
    /// 9:16, 3:4, landscape, taller than 9:21, square and back.</summary>
    static readonly (int width, int height)[] walk = [(540, 960), (768, 1024), (1280, 720), (400, 1200), (700, 700), (700, 800)];

    public static TheoryData<string> ScreenNames() => new(screens.Keys);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void EveryScreenFollowsTheWindowThroughEveryShape(string screen)
    {
        using var s = new GameSession(language: "English", width: 700, height: 800).ToMainMenu();
        var front = screens[screen](s);
        s.host.RunSeconds(Settle);
        foreach (var (w, h) in walk)
        {
            s.host.SetWindowSize(w, h);
            s.host.RunFrames(1);
            AssertLaidOut(s, front, $"700x800 -> ... -> {w}x{h} {screen}");
        }
    }

    /// <summary>The screens a player leaves and opens again: how to leave each for the main menu.</summary>
    static readonly Dictionary<string, Action<GameSession>> leaves = new()
    {
        ["level select"] = s => s.Click("Canvas/LevelUI/Root/BackBtn"),
        ["statistics"] = s => s.Click("Canvas/StatisticsUI/Root/Card/BackBtn"),
        ["level 1"] = s =>
        {
            s.host.PressKey(KeyCode.Escape);
            s.host.RunSeconds(0.5f);
            s.Click("Canvas/PauseUI/Root/Card/Buttons/MainMenuBtn");
        },
    };

    public static TheoryData<string> ReopenedScreens() => new(leaves.Keys);

    /// <summary>A screen first shown in one shape, then left and shown again after each change of the window's shape.</summary>
    [Theory]
    [MemberData(nameof(ReopenedScreens))]
    public void AScreenShownAgainAfterAResizeIsLaidOutForTheNewShape(string screen)
    {
        using var s = new GameSession(language: "English", width: 700, height: 800).ToMainMenu();
        screens[screen](s);
        var shape = "700x800";
        foreach (var (w, h) in new[] { (540, 960), (1280, 720), (400, 1200), (768, 1024) })
        {
            s.host.RunSeconds(Settle);
            leaves[screen](s);
            s.host.RunSeconds(Settle);
            Assert.True(s.IsActive(Menu), $"{screen}: leaving it did not reach the main menu");
            s.host.SetWindowSize(w, h);
            s.host.RunFrames(1);
            var front = screens[screen](s);
            s.host.RunSeconds(Settle);
            shape += $", again at {w}x{h}";
            AssertLaidOut(s, front, $"{screen} shown at {shape}");
        }
    }

    /// <summary>The screens drawn over a dimmed backdrop; the others dim nothing.</summary>
    static readonly HashSet<string> dimmed = ["result", "statistics", "message box", "thank-you letter", "loading panel",
        "house interstitial", "house video", "pause", "carousel", "settings", "document"];

    public static TheoryData<int, int, string> BandCases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (3000, 1080), (400, 1200) })
            foreach (var name in screens.Keys) data.Add(w, h, name);
        return data;
    }

    public static TheoryData<int, int, string> FilledCases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (700, 700), (540, 960) })
            foreach (var name in dimmed.Concat(columnShades.Keys)) data.Add(w, h, name);
        return data;
    }

    /// <summary>Dimmed screens that a squarish window shows as the phone's column.</summary>
    static readonly Dictionary<string, Action<GameSession>> columnShades = new()
    {
        ["result with its promotion tile"] = s =>
        {
            ToResult(s);
            s.runtime.MakeCurrent();
            UICtrl.Instance.resultUI!.vexaGameItem!.gameObject.SetActive(true);
        },
        ["time-up banner"] = s =>
        {
            Play(s, LevelType.LevelBiggerNumber);
            s.host.RunSeconds(Settle);
            s.Click("Canvas/PlayUI/Root/LevelRoot/LevelBiggerNumber/Item0");
            s.lm.curLevelTime = 0.05f;
            s.host.RunSeconds(0.2f);
            Assert.True(s.IsActive("Canvas/PlayUI/Root/TimeUpRoot"), "the time-up banner is not showing");
        },
    };

    /// <summary>In a window the screen fills (portrait, and every shape up to 21:9 wide) there are no bands: the
    /// dimming of a dialog, drawn in its place, must itself reach every edge of the window, whatever arrangement or
    /// column the screen behind it shows.</summary>
    [Theory]
    [MemberData(nameof(FilledCases))]
    public void TheDimmingBehindADialogReachesEveryEdgeOfAWindowTheScreenFills(int width, int height, string screen)
    {
        using var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        if (columnShades.TryGetValue(screen, out var open)) open(s);
        else
        {
            screens[screen](s);
            s.host.RunSeconds(Settle);
        }
        s.runtime.MakeCurrent();
        var window = s.host.viewport.WindowInWorld(width, height);
        Assert.Equal(new RectF(0, 0, Screen.width, Screen.height), window);
        var renderer = new RecordingRenderer();
        s.runtime.ui.RenderBackdrop(renderer, window);
        Assert.Empty(renderer.calls);

        var shades = s.host.Find("Canvas")!.GetComponentsInChildren<WindowShade>();
        Assert.NotEmpty(shades);
        foreach (var shade in shades)
        {
            var r = shade.rectTransform.worldRect;
            Assert.True(r.x <= window.x + 0.5f && r.y <= window.y + 0.5f && r.xMax >= window.xMax - 0.5f && r.yMax >= window.yMax - 0.5f,
                $"the dimming {shade.gameObject.path} {r} leaves part of the window {window} bright");
        }
    }

    /// <summary>In a window with bands beside (or above and below) the screen, the host paints the backdrop over the
    /// whole window before the screen; the dimming of a dialog must reach over the bands too, in its own colour.</summary>
    [Theory]
    [MemberData(nameof(BandCases))]
    public void TheDimmingBehindADialogCoversTheWholeWindow(int width, int height, string screen)
    {
        using var s = new GameSession(language: "English", width: width, height: height).ToMainMenu();
        screens[screen](s);
        s.host.RunSeconds(Settle);
        s.runtime.MakeCurrent();
        var window = s.host.viewport.WindowInWorld(width, height);
        var renderer = new RecordingRenderer();
        s.runtime.ui.RenderBackdrop(renderer, window);

        var shades = s.host.Find("Canvas")!.GetComponentsInChildren<WindowShade>()
            .Select(shade => shade.GetComponent<Image>()!.color).ToList();
        var overWindow = renderer.calls
            .Where(c => c.sprite == null && Near(c.worldRect, window) && c.color.a < 1)
            .Select(c => c.color).ToList();
        Assert.Equal(dimmed.Contains(screen), shades.Count > 0);
        Assert.Equal(shades, overWindow);
    }

    static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.x - b.x) < 0.5f && MathF.Abs(a.y - b.y) < 0.5f && MathF.Abs(a.width - b.width) < 0.5f && MathF.Abs(a.height - b.height) < 0.5f;

    static void AssertLaidOut(GameSession s, string front, string label)
    {
        Assert.True(s.IsActive(front), $"{label}: {front} is not showing");
        s.runtime.MakeCurrent();
        var canvas = s.runtime.ui.rootCanvas!.rectTransform;
        var onScreen = new RectF(0, 0, canvas.rect.width, canvas.rect.height);
        var problems = new List<string>();
        CheckTargets(s.runtime.ui, canvas, onScreen, null, problems);
        CheckButtons(s, s.host.Find(front)!.transform, problems);
        Assert.True(problems.Count == 0, $"{label}:\n" + string.Join("\n", problems));
    }

    /// <summary>Every raycast target that can be hit and every text that shows (the part its masks let through) lies on the screen.</summary>
    static void CheckTargets(UISystem ui, RectTransform rt, RectF screen, RectF? clip, List<string> problems)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { enabled: true, blocksRaycasts: false }) return;
        var rect = ui.CanvasRectOf(rt);
        if (go.GetComponent<RectMask2D>() is { enabled: true })
        {
            if (!Inside(rect, screen)) problems.Add($"mask {go.path} {rect} reaches off the screen {screen.size}");
            clip = clip is RectF outer ? outer.Intersect(rect) : rect;
        }
        var visible = clip is RectF c ? c.Intersect(rect) : rect;
        var shown = visible.width > 0 && visible.height > 0 && !Inside(visible, screen);
        if (shown && go.GetComponent<Graphic>() is { enabled: true, raycastTarget: true })
            problems.Add($"target {go.path} {rect} lies off the screen {screen.size}");
        else if (shown && go.GetComponent<Text>() is { enabled: true, text.Length: > 0 })
            problems.Add($"text {go.path} {rect} lies off the screen {screen.size}");
        foreach (var child in rt.children) CheckTargets(ui, child, screen, clip, problems);
    }

    /// <summary>The press at each button's centre goes to that button; buttons scrolled out of view are skipped.</summary>
    static void CheckButtons(GameSession s, RectTransform front, List<string> problems)
    {
        foreach (var button in front.gameObject.GetComponentsInChildren<Button>())
        {
            var rt = button.rectTransform;
            if (!button.isActiveAndEnabled || !button.interactable || !InView(rt)) continue;
            var centre = Vector2.Transform(rt.rect.center, rt.localToWorld);
            var hit = s.runtime.ui.HitTest(centre);
            if (hit != button.gameObject) problems.Add($"button {button.gameObject.path} is covered at its centre by {hit?.path ?? "nothing"}");
        }
    }

    /// <summary>True when the button's centre lies inside every mask above it.</summary>
    static bool InView(RectTransform rt)
    {
        var centre = Vector2.Transform(rt.rect.center, rt.localToWorld);
        for (var t = rt.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<RectMask2D>() is not { enabled: true }) continue;
            if (!Matrix3x2.Invert(t.localToWorld, out var toLocal) || !t.rect.Contains(Vector2.Transform(centre, toLocal))) return false;
        }
        return true;
    }

    static bool Inside(RectF r, RectF screen, float slack = 1f) =>
        r.x >= screen.x - slack && r.y >= screen.y - slack && r.xMax <= screen.xMax + slack && r.yMax <= screen.yMax + slack;

    static UIManager Manager(GameSession s) { s.runtime.MakeCurrent(); return UIManager.Instance; }

    /// <summary>Loads and shows a house ad; the interstitial is held until its close button is there.</summary>
    static void HouseAd(GameSession s, bool video)
    {
        s.runtime.MakeCurrent();
        var sdk = SDKManagerV2.Instance;
        if (video) sdk.LoadRewardVideo();
        else sdk.LoadInterAd();
        s.host.RunSeconds(0.6f);
        s.runtime.MakeCurrent();
        if (video) sdk.ShowRewardVideo(() => { }, notUseThanks: true);
        else sdk.ShowInterAd();
        s.host.RunSeconds(video ? 0.1f : 3.1f);
    }

    static void OpenLevelSelect(GameSession s)
    {
        s.Click(Menu + "/PlayBtn");
        s.host.RunSeconds(Settle);
    }

    /// <summary>Opens a mini-game from its card in the level select, the levels before it passed.</summary>
    static void Play(GameSession s, LevelType type)
    {
        var lm = s.lm;
        for (int id = 1; id < (int)type + 1; id++) lm.UpdateLevelData(GameMode.Easy, id, 1);
        OpenLevelSelect(s);
        s.Click("Canvas/LevelUI/Root/Scroll/Grid/" + type);
        Assert.Equal(GameState.PlayUI, s.state);
    }

    /// <summary>Plays level 1 until the time is up: one answer starts the countdown, which is then cut short.</summary>
    static void ToResult(GameSession s)
    {
        Play(s, LevelType.LevelBiggerNumber);
        s.host.RunSeconds(Settle);
        s.Click("Canvas/PlayUI/Root/LevelRoot/LevelBiggerNumber/Item0");
        s.lm.curLevelTime = 0.05f;
        Assert.True(s.RunToResult(8f), "the result screen never showed");
    }
}
