/*
 * Tests the answer keys on two small made-up levels, so that the rules show without a real
 * mini-game's logic. Space should press a lone button, and an arrow the button marked with its
 * direction. A key that fits no button must leave the level untouched.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Keys;

public class FixtureKeyTests
{
    [Fact]
    public void SpacePressesTheOnlyButtonOfAOneButtonLevelAsAClickWould()
    {
        using var s = new GameSession().ToMainMenu();
        var level = FixtureLevels.Tap(s);
        s.host.PressKey(KeyCode.LeftArrow); // no direction marks: the arrows do nothing
        Assert.False(s.lm.isPlaying);
        for (int i = 0; i < 3; i++) s.host.PressKey(KeyCode.Space);
        Assert.Equal(3, level.score);
        Assert.True(s.lm.isPlaying);
        Assert.Contains("Audio_btn", s.played);
        Assert.True(s.IsActive(KeyPaths.Hints + "/Key1"));
        Assert.False(s.IsActive(KeyPaths.Hints + "/Key2"));
    }

    /// <summary>
    /// The same key is pressed twice while the asked direction changes in between, so one button is
    /// judged right and then wrong.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.UpArrow, Direction.Up)]
    [InlineData(KeyCode.DownArrow, Direction.Down)]
    [InlineData(KeyCode.LeftArrow, Direction.Left)]
    [InlineData(KeyCode.RightArrow, Direction.Right)]
    public void AnArrowPressesTheButtonMarkedWithItsDirection(KeyCode key, Direction direction)
    {
        using var s = new GameSession().ToMainMenu();
        var level = FixtureLevels.Directions(s);
        level.asked = direction;
        s.host.PressKey(KeyCode.Space); // four buttons: Space has no single one to press
        Assert.Empty(level.pressed);

        s.host.PressKey(key);
        Assert.Equal([direction], level.pressed);
        Assert.Equal(1, level.score);
        // Picks a direction other than the key's own: Up is followed by Down, the rest by Up.
        level.asked = direction == Direction.Up ? Direction.Down : Direction.Up;
        s.host.PressKey(key);
        // The wrong press takes 2 seconds, leaving 57.99, compared to one decimal.
        Assert.Equal(60f - 0.01f - 2f, s.lm.curLevelTime, 1);
    }
}
