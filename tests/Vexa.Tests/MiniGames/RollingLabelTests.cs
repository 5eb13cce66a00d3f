/*
 * Builds one RollingLabel on a 440 × 200 face and steps a GameRuntime by hand, so a roll can be
 * examined at any frame. The label holds two texts that trade the roles of curText and nextText,
 * and each test ends in AssertAtRest or passes through it to say which of them must be in front.
 * Run turns seconds into whole frames of Dt.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Tests.MiniGames;

public class RollingLabelTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists by the time the
    /// label's objects are made.
    /// </summary>
    readonly GameRuntime rt = new(7);
    readonly RollingLabel label;

    public RollingLabelTests()
    {
        var face = new GameObject("Face");
        face.transform.sizeDelta = new Vector2(440, 200);
        label = RollingLabel.Build(face.transform, "Label", 92, Color.black);
    }

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        // Rounded, because a quotient just under a whole number would lose a frame if cut: 0.15 s
        // is 9 frames.
        for (int i = 0, frames = (int)MathF.Round(seconds / Dt); i < frames; i++) rt.Step(Dt);
    }

    static float Y(Text? text) => text!.rectTransform.localPosition.Y;

    void AssertAtRest(Text? shown, string text)
    {
        Assert.Same(shown, label.curText);
        Assert.Equal(text, label.curText!.text);
        Assert.Equal(0f, Y(label.curText));
        Assert.Equal(-RollingLabel.DefaultOffset, Y(label.nextText));
        Assert.NotSame(label.curText, label.nextText);
        Assert.False(label.IsRolling);
    }

    [Fact]
    public void TheWaitingTextLiesWhollyOutsideTheClippingWindow()
    {
        label.Show("07:05");
        AssertAtRest(label.text1, "07:05");
        Assert.NotNull(label.gameObject.GetComponent<RectMask2D>());
        var window = label.transform.rect;
        var waiting = label.nextText!.rectTransform;
        // Y runs up here, so the waiting text's top edge must not rise above the window's lower
        // edge.
        Assert.True(waiting.localPosition.Y + waiting.rect.yMax <= window.y, "the waiting text peeks into the window");
        Assert.Equal(440f, window.width);
    }

    [Fact]
    public void ARollMovesTheShownTextUpAndTheWaitingOneInThenSwapsTheirRoles()
    {
        label.Show("a");
        label.RollTo("b");
        // After 9 frames both texts must be strictly between their ends; the next 9 must finish
        // the roll.
        Run(0.15f);
        Assert.Same(label.text1, label.curText);
        Assert.InRange(Y(label.text1), 1f, RollingLabel.DefaultOffset - 1f);
        Assert.InRange(Y(label.text2), -RollingLabel.DefaultOffset + 1f, -1f);
        Assert.Equal("b", label.text2!.text);
        Assert.True(label.IsRolling);

        Run(0.15f);
        AssertAtRest(label.text2, "b");

        label.RollTo("c");
        Run(RollingLabel.RollTime);
        AssertAtRest(label.text1, "c");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(17)]
    public void ARollStartedDuringAnotherLandsTheFirstAtOnceAndShowsTheNewText(int framesBetween)
    {
        label.Show("a");
        label.RollTo("b");
        Run(framesBetween * Dt);

        label.RollTo("c");
        // The first roll has landed: "b" shows in place and is the text that now leaves; "c" waits below it.
        Assert.Equal("b", label.curText!.text);
        Assert.Equal(0f, Y(label.curText));
        Assert.Equal("c", label.nextText!.text);
        Assert.Equal(-RollingLabel.DefaultOffset, Y(label.nextText));

        Run(RollingLabel.RollTime + 0.1f);
        // "b" landed in text2, so "c" comes in on text1 again.
        AssertAtRest(label.text1, "c");
    }

    [Fact]
    public void ShowingDuringARollDropsIt()
    {
        label.Show("a");
        label.RollTo("b");
        Run(0.1f);
        label.Show("z");
        // A roll still alive would have time to finish here and bring text2 to the front.
        Run(RollingLabel.RollTime);
        AssertAtRest(label.text1, "z");
    }
}
