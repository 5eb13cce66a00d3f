using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Tests.MiniGames;

/// <summary>Every mini-game of the build answers a wrong press in the same language: the pressed control, and only
/// it, takes the wrong-answer mark; a right answer leaves nothing marked.</summary>
public class EveryMiniGameWrongMarkTests
{
    public static TheoryData<LevelType> Types() => MiniGameRun.BuiltTypes();

    /// <summary>Presses before giving up on meeting both a right and a wrong answer (a pair game needs two presses
    /// an answer, and a right pair is one in 36).</summary>
    const int MaxPresses = 600;

    [Theory]
    [MemberData(nameof(Types))]
    public void AWrongPressMarksThePressedControlAndARightPressLeavesNothingMarked(LevelType type)
    {
        using var run = MiniGameRun.Open(type);
        var random = new Random((int)type);
        var marked = new List<Button>();
        bool sawWrong = false, sawRight = false;
        for (int press = 0; press < MaxPresses && !(sawWrong && sawRight); press++)
        {
            run.s.runtime.MakeCurrent();
            MarkedUnder(run.level, marked);
            var before = new List<Button>(marked);
            if (RandomPresses.PressOne(run, random) is not var (pressed, judged)) { run.s.host.RunSeconds(0.2f); continue; }
            MarkedUnder(run.level, marked);
            if (judged == Judged.Right)
            {
                sawRight = true;
                Assert.True(marked.Count == 0, $"a right press in {type} left {Names(marked)} marked");
            }
            else if (judged == Judged.Wrong)
            {
                sawWrong = true;
                Assert.True(pressed.Marked(), $"a wrong press of {pressed.gameObject.name} in {type} left it unmarked");
                marked.RemoveAll(b => b == pressed || before.Contains(b));
                Assert.True(marked.Count == 0, $"a wrong press of {pressed.gameObject.name} in {type} also marked {Names(marked)}");
            }
            RandomPresses.Pause(run, random);
        }
        Assert.True(sawWrong, $"no press in {type} was judged wrong within {MaxPresses} presses");
        Assert.True(sawRight, $"no press in {type} was judged right within {MaxPresses} presses");
    }

    /// <summary>Fills <paramref name="into"/> with the level's controls that show the mark.</summary>
    static void MarkedUnder(LevelBase level, List<Button> into)
    {
        into.Clear();
        foreach (var mark in level.gameObject.GetComponentsInChildren<WrongMark>(includeInactive: true))
            if (mark.shown) into.Add(mark.gameObject.GetComponent<Button>()!);
    }

    static string Names(List<Button> buttons) => string.Join(", ", buttons.ConvertAll(b => b.gameObject.name));
}
