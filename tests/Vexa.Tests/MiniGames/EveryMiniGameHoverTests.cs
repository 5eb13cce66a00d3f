using System.Numerics;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Screens;

namespace Vexa.Tests.MiniGames;

/// <summary>A level starts with no tile looking pointed at: the pointer left on the level select's card rests on
/// the new board, and only moving it brings the hover tint.</summary>
public class EveryMiniGameHoverTests
{
    public static TheoryData<LevelType> Types() => MiniGameRun.BuiltTypes();

    [Theory]
    [MemberData(nameof(Types))]
    public void NoAnswerShowsItsHoverTintUntilThePointerMoves(LevelType type)
    {
        using var run = MiniGameRun.Open(type);
        run.s.host.RunSeconds(0.5f);
        run.s.runtime.MakeCurrent();
        var answers = new List<Button>();
        LevelAnswers.Collect(answers);
        var pointer = run.s.runtime.input.pointerPosition;
        if (type is LevelType.LevelFindRepeat or LevelType.LevelOddEmoji)
            Assert.Contains(answers, b => b.transform.worldRect.Contains(pointer)); // where the fault showed

        foreach (var button in answers)
            Assert.False(Hovered(button), $"{button.gameObject.name} of {type} looks pointed at before the pointer moved");

        // Hover itself still works: moving onto a tinted answer shows it.
        var tinted = answers.Find(b => b.transition == ButtonTransition.ColorTint && b.colors.highlightedColor != b.colors.normalColor);
        if (tinted == null) return;
        run.s.runtime.input.MovePointer(tinted.transform.worldRect.center + new Vector2(3, 0));
        run.s.host.RunFrames(2);
        Assert.True(Hovered(tinted), $"{tinted.gameObject.name} of {type} shows no hover under a moving pointer");
    }

    static bool Hovered(Button button) =>
        button.transition == ButtonTransition.ColorTint && button.targetGraphic != null
        && button.colors.highlightedColor != button.colors.normalColor
        && button.targetGraphic.tint == button.colors.highlightedColor;
}
