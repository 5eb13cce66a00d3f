/*
 * Provides two small levels whose right answers are known to the tests, and the code that puts
 * them into a running game. FixtureLevels.Start adds the level under the play screen, lets the
 * build callback create its buttons, hands it to LevelManager and starts it in Easy mode. Tap and
 * Directions supply those callbacks. The buttons must exist before the level's own Start runs,
 * because the listeners are attached there.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Keys;

/// <summary>A one-button mini-game (as a timing game would be): every press is a right answer.</summary>
internal sealed class TapFixtureLevel : LevelBase
{
    /// <summary>
    /// The type is borrowed from the game, so that GetLevelData finds a row to start the level
    /// with.
    /// </summary>
    public TapFixtureLevel() : base(LevelType.LevelSunShine) { }
    public Button? button;

    protected internal override void Start() => button!.onClick.AddListener(() => Answered(true, button, button.transform.position));
}

/// <summary>A direction mini-game: four buttons marked with their direction; the asked one is right.</summary>
internal sealed class DirectionFixtureLevel : LevelBase
{
    public DirectionFixtureLevel() : base(LevelType.LevelMoveArrow) { }
    public readonly List<(Button button, Direction direction)> buttons = new();
    public Direction asked;
    public readonly List<Direction> pressed = new();

    protected internal override void Start()
    {
        foreach (var (button, direction) in buttons)
            button.onClick.AddListener(() =>
            {
                // This level calls AnswerFeedback itself, so it also has to start the countdown,
                // and does so whether the answer is right or wrong.
                StartCountdownOnFirstAnswer();
                pressed.Add(direction);
                if (direction == asked) AnswerFeedback.Right(this);
                else AnswerFeedback.WrongInSilence(button, button.transform.position);
            });
    }
}

internal static class FixtureLevels
{
    const string LevelRoot = "Canvas/PlayUI/Root/LevelRoot";

    /// <summary>Builds a fixture level in the play screen's level area and starts it as the level select would.</summary>
    public static T Start<T>(GameSession s, Action<T, RectTransform> build) where T : LevelBase, new()
    {
        s.runtime.MakeCurrent();
        var go = new GameObject(typeof(T).Name, s.host.Find(LevelRoot)!);
        go.transform.Stretch();
        var level = go.AddComponent<T>();
        build(level, go.transform);
        // Switched off before any frame runs, so the level comes to life through StartLevel.
        go.SetActive(false);
        var lm = LevelManager.Instance;
        lm.SetLevelObject(level);
        var row = lm.GetLevelData(level.levelType, GameMode.Easy)!;
        lm.StartLevel(row.id, GameMode.Easy, level.levelType);
        // These frames let the level's Start attach its listeners before a test presses anything.
        s.host.RunFrames(2);
        return level;
    }

    public static TapFixtureLevel Tap(GameSession s) => Start<TapFixtureLevel>(s, (level, rt) =>
        level.button = UiKit.Button(rt, "TapBtn", "Tap", Theme.Primary, new Vector2(400, 200)));

    public static DirectionFixtureLevel Directions(GameSession s) => Start<DirectionFixtureLevel>(s, (level, rt) =>
    {
        (Direction d, Vector2 at)[] layout = [(Direction.Up, new(0, 300)), (Direction.Left, new(-300, 0)), (Direction.Right, new(300, 0)), (Direction.Down, new(0, -300))];
        foreach (var (d, at) in layout)
        {
            var button = UiKit.Button(rt, d + "Btn", d.ToString(), Theme.Secondary, new Vector2(220, 220), at);
            // The marker tells which arrow belongs to the button; its name and label do not.
            button.gameObject.AddComponent<AnswerDirection>().direction = d;
            level.buttons.Add((button, d));
        }
    });
}
