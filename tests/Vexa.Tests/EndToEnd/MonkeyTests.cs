using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;

namespace Vexa.Tests.EndToEnd;

/// <summary>
/// Minutes of random presses and keys over every screen of the real game: nothing may throw, and what the game
/// holds back at rest on the main menu must not grow from one visit (after the first minute) to a later one.
/// </summary>
public class MonkeyTests
{
    static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Tab, KeyCode.Return, KeyCode.Space, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4,
        KeyCode.Alpha5, KeyCode.Alpha9, KeyCode.Keypad0,
    ];

    static readonly KeyCode[] AnswerKeys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Space, KeyCode.LeftArrow,
        KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow,
    ];

    const float Minute = 60;

    [Theory]
    // Seeds whose runs reach every screen, the result screen included (random play seldom finishes a level).
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RandomPlayOverEveryScreenThrowsNothingAndLeaksNothing(int seed)
    {
        using var s = new GameSession(seed: seed).ToMainMenu();
        var random = new Random(seed);
        var seenStates = new HashSet<GameState>();

        Play(s, random, Minute, seenStates);
        var first = AtRestOnTheMainMenu(s);
        Play(s, random, 3 * Minute, seenStates);
        var last = AtRestOnTheMainMenu(s);

        Assert.Empty(s.runtime.log.lines.Where(l => l.text.Contains("Exception")).Select(l => l.text));
        Assert.False(s.host.quitRequested);
        Assert.Equal([GameState.MainUI, GameState.LevelUI, GameState.PlayUI, GameState.ResultUI], seenStates.Order());
        // The fly-tip pool keeps a copy for each tip that was ever on screen at once, and the focus ring shows by the
        // last input; nothing else may grow.
        Assert.True(last.counts.objects - last.apartObjects <= first.counts.objects - first.apartObjects, $"objects grew: {first.counts} then {last.counts}");
        Assert.True(last.counts.activeObjects - last.apartActive <= first.counts.activeObjects - first.apartActive, $"shown objects grew: {first.counts} then {last.counts}");
        Assert.True(last.counts.tweens <= first.counts.tweens, $"tweens grew: {first.counts} then {last.counts}");
        Assert.True(last.counts.timers <= first.counts.timers, $"timers grew: {first.counts} then {last.counts}");
        Assert.True(last.counts.timedCalls <= first.counts.timedCalls, $"timed calls grew: {first.counts} then {last.counts}");
        Assert.True(last.counts.routines <= first.counts.routines, $"routines grew: {first.counts} then {last.counts}");
    }

    /// <summary>Presses for <paramref name="seconds"/> of game time: mostly a button that is up (so every screen is
    /// reached), sometimes anywhere, sometimes a key, sometimes the window losing and regaining the focus; in a
    /// level mostly the answer keys.</summary>
    static void Play(GameSession s, Random random, float seconds, HashSet<GameState> seenStates)
    {
        var end = s.runtime.clock.unscaledTime + seconds;
        while (s.runtime.clock.unscaledTime < end && !s.host.quitRequested)
        {
            var roll = random.Next(100);
            // A level runs for a minute; mostly answering in it lets runs end and reach the result screen.
            if (s.state == GameState.PlayUI && !s.runtime.clock.paused && roll < 97) s.host.PressKey(AnswerKeys[random.Next(AnswerKeys.Length)]);
            // Quitting is a real answer now; the monkey declines, so only a fault could end the run.
            else if (QuitAsked(s)) s.host.PressKey(KeyCode.Escape);
            // The main menu's many dialogs would keep the monkey there; Play leads on to the other screens.
            else if (s.state == GameState.MainUI && roll < 25) PressAButton(s, random, "PlayBtn");
            else if (roll < 55) PressAButton(s, random);
            else if (roll < 70) s.host.Tap(random.Next(1080), random.Next(1920));
            else if (roll < 98) s.host.PressKey(Keys[random.Next(Keys.Length)]);
            else
            {
                s.host.SetFocus(false);
                s.host.RunFrames(random.Next(1, 30));
                s.host.SetFocus(true);
            }
            s.host.RunFrames(random.Next(1, 40));
            seenStates.Add(s.state);
        }
    }

    /// <summary>True while the main menu's quit question is up.</summary>
    static bool QuitAsked(GameSession s)
    {
        const string Box = "Canvas/MessageBoxUI/Root";
        if (!s.IsActive(Box)) return false;
        s.runtime.MakeCurrent();
        return s.TextOf(Box + "/Card/Content") == Localization.Instance.GetString(MainUI.QuitAskKey);
    }

    /// <summary>Clicks the centre of a random interactable button (named <paramref name="name"/>, when given).</summary>
    static void PressAButton(GameSession s, Random random, string? name = null)
    {
        s.runtime.MakeCurrent();
        var buttons = new List<Button>();
        foreach (var scene in s.runtime.scenes.loadedScenes)
            foreach (var root in scene.rootObjects)
                foreach (var b in root.GetComponentsInChildren<Button>())
                    if (b.IsInteractable() && (name == null || b.gameObject.name == name)) buttons.Add(b);
        if (buttons.Count == 0) return;
        var rect = buttons[random.Next(buttons.Count)].rectTransform.worldRect;
        s.host.ClickWorld(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
    }

    readonly record struct AtRest(RuntimeCounts counts, int apartObjects, int apartActive);

    /// <summary>Leaves whatever is up for the main menu with no dialog over it, lets it settle, and counts (the
    /// fly-tip copies apart).</summary>
    static AtRest AtRestOnTheMainMenu(GameSession s)
    {
        const string PauseMenuBtn = "Canvas/PauseUI/Root/Card/Buttons/MainMenuBtn";
        const string ResultMenuBtn = "Canvas/ResultUI/Root/Card/Buttons/MainBtn";
        for (int i = 0; i < 40 && s.state != GameState.MainUI; i++)
        {
            if (s.IsActive(PauseMenuBtn)) s.Click(PauseMenuBtn);
            else if (s.IsActive(ResultMenuBtn)) s.Click(ResultMenuBtn);
            else s.host.PressKey(KeyCode.Escape);
            s.host.RunSeconds(1);
        }
        Assert.Equal(GameState.MainUI, s.state);
        var canvas = s.host.Find("Canvas")!.transform;
        // Escape closes the dialogs over the menu; on the bare menu it would ask to quit.
        for (int i = 0; i < 5 && PanelStack.Top(canvas) is not MainUI; i++) { s.host.PressKey(KeyCode.Escape); s.host.RunSeconds(0.5f); }
        s.host.RunSeconds(5);
        Assert.True(s.IsActive(GameSession.MainMenu));
        Assert.IsType<MainUI>(PanelStack.Top(canvas));
        int apartObjects = 0, apartActive = 0;
        for (int i = 0; i < canvas.childCount; i++)
        {
            // The focus ring shows or not by the last input (a key closing a dialog brings it back to the opener).
            var name = canvas.GetChild(i).gameObject.name;
            if (name == UConst.MessageTipUI || name == "FocusRing") CountUnder(canvas.GetChild(i), ref apartObjects, ref apartActive);
        }
        return new(s.runtime.counts, apartObjects, apartActive);
    }

    static void CountUnder(RectTransform t, ref int objects, ref int active)
    {
        objects++;
        if (t.gameObject.activeInHierarchy) active++;
        for (int i = 0; i < t.childCount; i++) CountUnder(t.GetChild(i), ref objects, ref active);
    }
}
