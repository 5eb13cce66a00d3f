using Vexa.Engine.UI;
using Vexa.Game.Screens;

namespace Vexa.Tests.MiniGames;

/// <summary>How a press was judged.</summary>
internal enum Judged { Not, Right, Wrong }

/// <summary>Presses a running level's answer controls at random, through the real pointer, to meet its right and
/// wrong answers without knowing the game.</summary>
internal static class RandomPresses
{
    /// <summary>
    /// Clicks one of the level's answer controls: often an unmarked one, so a game whose puzzle stays after a wrong
    /// press soon reaches its right one, else any, so a pair game never keeps pressing its one unmarked tile. The
    /// clock is set back to a full minute first, as the presses test the answers, not the clock. Null when no
    /// control shows.
    /// </summary>
    public static (Button pressed, Judged judged)? PressOne(MiniGameRun run, Random random)
    {
        run.s.runtime.MakeCurrent();
        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        if (answers.Count == 0) return null;
        var fresh = answers.FindAll(b => !b.Marked());
        var from = fresh.Count > 1 && random.Next(2) == 0 ? fresh : answers;
        var pressed = from[random.Next(from.Count)];
        run.lm.curLevelTime = 60f;
        var score = run.level.score;

        run.s.host.ClickWorld(pressed.transform.worldRect.center);

        run.s.runtime.MakeCurrent();
        var judged = run.level.score > score ? Judged.Right
            : run.lm.curLevelTime < 60f - 1.9f ? Judged.Wrong
            : Judged.Not;
        return (pressed, judged);
    }

    /// <summary>Lets 0.05 to 0.4 s pass, as a player's next press would, so the games' motions between answers run.</summary>
    public static void Pause(MiniGameRun run, Random random) => run.s.host.RunSeconds(0.05f + 0.35f * (float)random.NextDouble());
}
