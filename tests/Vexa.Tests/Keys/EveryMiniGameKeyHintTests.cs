using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;
using Vexa.Tests.MiniGames;

namespace Vexa.Tests.Keys;

/// <summary>In every mini-game of the build, each key hint names the key that, pressed, presses the control the
/// hint sits on: a digit, an arrow, or Space; and the key the player answered with is among the names, so a player of
/// the arrows or the one-button game is not shown digits.</summary>
public class EveryMiniGameKeyHintTests
{
    public static TheoryData<LevelType> Types() => MiniGameRun.BuiltTypes();

    /// <summary>What the hints read in English, and the key each name stands for.</summary>
    static readonly Dictionary<string, KeyCode> keysByName = new()
    {
        ["0"] = KeyCode.Alpha0, ["1"] = KeyCode.Alpha1, ["2"] = KeyCode.Alpha2, ["3"] = KeyCode.Alpha3,
        ["4"] = KeyCode.Alpha4, ["5"] = KeyCode.Alpha5, ["6"] = KeyCode.Alpha6, ["7"] = KeyCode.Alpha7,
        ["8"] = KeyCode.Alpha8, ["9"] = KeyCode.Alpha9,
        ["←"] = KeyCode.LeftArrow, ["→"] = KeyCode.RightArrow, ["↑"] = KeyCode.UpArrow, ["↓"] = KeyCode.DownArrow,
        ["Space"] = KeyCode.Space,
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void EachHintNamesTheKeyThatPressesItsControl(LevelType type)
    {
        using var run = MiniGameRun.Open(type);
        var host = run.s.host;
        run.s.runtime.MakeCurrent();
        var hints = UICtrl.Instance.playUI!.keyHints!;
        var answers = new List<Button>();
        Button? clicked = null;
        var listened = new HashSet<Button>();

        // Any answer key shows the hints: the way the first control is pressed.
        LevelAnswers.Collect(answers);
        var first = answers.Count == 1 ? KeyCode.Space
            : answers[0].GetComponent<AnswerDirection>() != null ? KeyCode.UpArrow : KeyCode.Alpha1;
        host.PressKey(first);
        host.RunFrames(2);

        var named = new List<KeyCode>();
        int checkedHints = 0;
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < hints.badges.Length; i++)
            {
                run.s.runtime.MakeCurrent();
                var badge = hints.badges[i];
                if (!badge.gameObject.activeInHierarchy) continue;
                LevelAnswers.Collect(answers);
                foreach (var b in answers)
                    if (listened.Add(b)) b.onClick.AddListener(() => clicked = b);
                var name = hints.labels[i].text;
                Assert.True(keysByName.TryGetValue(name, out var key), $"a hint in {type} reads \"{name}\", no key's name");
                named.Add(key);
                var under = ControlUnder(badge, answers);

                run.lm.curLevelTime = 60f; // many presses: never let the level end
                clicked = null;
                host.PressKey(key);
                Assert.True(clicked == under,
                    $"the hint \"{name}\" on {under.gameObject.name} in {type}: {key} pressed {clicked?.gameObject.name ?? "nothing"}");
                checkedHints++;
                host.RunSeconds(0.4f); // let a game that pauses after an answer take keys again
            }
        Assert.True(checkedHints > 0, $"no key hint showed in {type} after {first} answered");
        Assert.True(named.Contains(first), $"{type} answered to {first}, but its hints name {string.Join(", ", named.Distinct())}");
    }

    /// <summary>The control whose top-left corner the badge sits in.</summary>
    static Button ControlUnder(RectTransform badge, List<Button> answers)
    {
        var at = new Vector2(badge.worldRect.x, badge.worldRect.yMax);
        Button? best = null;
        var bestDistance = float.MaxValue;
        foreach (var b in answers)
        {
            var r = b.transform.worldRect;
            var d = Vector2.Distance(at, new Vector2(r.x, r.yMax));
            if (d < bestDistance) (best, bestDistance) = (b, d);
        }
        return best ?? throw new Xunit.Sdk.XunitException("a hint showed with no answer control on screen");
    }
}
