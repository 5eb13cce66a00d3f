/*
 * Checks the tween components that are added to an object and play by themselves while enabled.
 * Most tests build a mover with MakeMove, step the runtime in f by 0.125 second frames, and read
 * the object's position. A tween that plays once disables itself at its end and then calls its
 * finished handlers, while looping styles do neither. PlayForward, PlayReverse and
 * ResetToBeginning start it again, and the static Begin sets up a run from the current value.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.Tweening;

public class UITweenerTests : IDisposable
{
    readonly TweenTestRuntime f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Moves X from 0 to 100 in one second, so X reads as the percentage played. The component is
    /// enabled on creation and plays without a call to PlayForward, which several tests rely on.
    /// Easing is left at its default, which the expected values show to be linear.
    /// </summary>
    static TweenPosition MakeMove(LoopStyle style, out GameObject go)
    {
        go = new GameObject("mover");
        var tp = go.AddComponent<TweenPosition>();
        tp.from = Vector3.Zero;
        tp.to = new Vector3(100, 0, 0);
        tp.duration = 1f;
        tp.loopStyle = style;
        return tp;
    }

    [Fact]
    public void OnceForwardStopsAtTheEndDisablesAndFinishesOnce()
    {
        var tp = MakeMove(LoopStyle.Once, out var go);
        int finished = 0;
        tp.AddOnFinished(() => finished++);
        tp.PlayForward();
        f.Run(0.5f);
        Assert.Equal(50f, go.transform.localPosition.X, 3);
        f.Run(0.5f);
        Assert.Equal(100f, go.transform.localPosition.X);
        Assert.False(tp.enabled);
        Assert.Equal(1, finished);
        f.Run(1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void PlayReverseRunsBackToFrom()
    {
        var tp = MakeMove(LoopStyle.Once, out var go);
        // Plays the tween to its end before the handler is added, so that finished counts the
        // reverse run alone.
        f.Run(1f);
        int finished = 0;
        tp.AddOnFinished(() => finished++);
        tp.PlayReverse();
        f.Run(0.25f);
        Assert.Equal(75f, go.transform.localPosition.X, 3);
        f.Run(0.75f);
        Assert.Equal(0f, go.transform.localPosition.X);
        Assert.Equal(1, finished);
        Assert.False(tp.isForward);
    }

    [Theory]
    [InlineData(LoopStyle.Loop, 1.25f, 25f)]
    [InlineData(LoopStyle.Loop, 2.75f, 75f)]
    [InlineData(LoopStyle.PingPong, 1.25f, 75f)]
    [InlineData(LoopStyle.PingPong, 2.25f, 25f)]
    public void LoopingStylesRunOnWithoutFinishing(LoopStyle style, float seconds, float x)
    {
        var tp = MakeMove(style, out var go);
        int finished = 0;
        tp.AddOnFinished(() => finished++);
        // Loop jumps back to 0 after each second, so 2.75 seconds shows 75. PingPong turns round
        // instead: 1.25 seconds is a quarter of the way back, at 75, and 2.25 is a quarter forward
        // again, at 25.
        f.Run(seconds);
        Assert.Equal(x, go.transform.localPosition.X, 3);
        Assert.True(tp.enabled);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void ResetAndPlayAgainReplaysFromTheStartWithTheNewDuration()
    {
        var tp = MakeMove(LoopStyle.Once, out var go);
        int finished = 0;
        tp.AddOnFinished(() => finished++);
        f.Run(1f);
        Assert.Equal(1, finished);

        // The reset writes the from value at once, before a frame is stepped. The longer duration
        // then applies to the replay, where one second is only half the way.
        tp.ResetToBeginning();
        Assert.Equal(0f, go.transform.localPosition.X);
        tp.duration = 2f;
        tp.PlayForward();
        f.Run(1f);
        Assert.Equal(50f, go.transform.localPosition.X, 3);
        f.Run(1f);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void DelayIsWaitedEachTimePlayingStarts()
    {
        var tp = MakeMove(LoopStyle.Once, out var go);
        tp.delay = 0.5f;
        f.Run(0.5f);
        Assert.Equal(0f, go.transform.localPosition.X);
        f.Run(1f);
        Assert.Equal(100f, go.transform.localPosition.X);

        // The reverse run waits its own 0.5 seconds and holds at 100 meanwhile. The following 0.5
        // seconds cover half the way back.
        tp.PlayReverse();
        f.Run(0.5f);
        Assert.Equal(100f, go.transform.localPosition.X);
        f.Run(0.5f);
        Assert.Equal(50f, go.transform.localPosition.X, 3);
    }

    [Fact]
    public void AFinishedHandlerMayReplayTheTween()
    {
        var tp = MakeMove(LoopStyle.Once, out var go);
        int finished = 0;
        // The handler restarts the tween that is just finishing, so the restart must outlast the
        // disabling at the end of the first run. The count check stops it from replaying forever.
        // Two seconds hold exactly one run each way.
        tp.AddOnFinished(() => { if (++finished == 1) tp.PlayReverse(); });
        f.Run(2f);
        Assert.Equal(2, finished);
        Assert.Equal(0f, go.transform.localPosition.X);
        Assert.False(tp.enabled);
    }

    [Fact]
    public void HandlersCanBeRemovedOrReplacedWholesale()
    {
        var tp = MakeMove(LoopStyle.Once, out _);
        int a = 0, b = 0;
        void A() => a++;
        tp.AddOnFinished(A);
        tp.AddOnFinished(A); // the same handler is kept once
        tp.AddOnFinished(() => b++);
        // One removal is enough because the second add of A was ignored.
        tp.RemoveOnFinished(A);
        f.Run(1f);
        Assert.Equal((0, 1), (a, b));

        // Assigning a list drops the handlers held before, so b stays at 1 after the second run.
        tp.onFinished = new List<Action> { A };
        tp.ResetToBeginning();
        tp.PlayForward();
        f.Run(1f);
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void ColourScaleAndAlphaTweensDriveTheirProperty()
    {
        var go = new GameObject("icon");
        var image = go.AddComponent<Image>();
        var color = go.AddComponent<TweenColor>();
        color.from = Color.white;
        color.to = new Color(1, 0, 0, 0.5f);
        color.easeType = EaseType.easeInQuad;
        var scale = go.AddComponent<TweenScale>();
        scale.from = Vector3.One;
        scale.to = new Vector3(3);

        // Ease-in-quad at half time is 0.25, so green falls from 1 to 0.75. The scale tween keeps
        // the default linear easing and stands midway between 1 and 3.
        f.Run(0.5f);
        Assert.Equal(0.75f, image.color.g, 3);
        Assert.Equal(2f, go.transform.localScale.Y, 3);
        f.Run(0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.color);
        Assert.Equal(new Vector3(3), go.transform.localScale);

        var alpha = go.AddComponent<TweenAlpha>();
        alpha.from = 1f;
        alpha.to = 0f;
        f.Run(1f);
        // The alpha tween changes alpha alone and keeps the red left by the finished colour tween.
        Assert.Equal(new Color(1, 0, 0, 0f), image.color);
    }

    [Fact]
    public void BeginStartsFromTheCurrentValueAndReusesTheComponent()
    {
        var go = new GameObject("panel");
        go.transform.localPosition = new Vector3(10, 0, 0);
        var first = TweenPosition.Begin(go, 1f, new Vector3(30, 0, 0));
        f.Run(1f);
        Assert.Equal(30f, go.transform.localPosition.X);
        Assert.False(first.enabled);

        // The second run must start from 30, where the object stands now, and not from the 10 of
        // the first run. Halfway from 30 to 50 is 40. The call also has to enable the finished
        // component again.
        var again = TweenPosition.Begin(go, 0.5f, new Vector3(50, 0, 0));
        Assert.Same(first, again);
        f.Run(0.25f);
        Assert.Equal(40f, go.transform.localPosition.X, 3);
        f.Run(0.25f);
        Assert.Equal(50f, go.transform.localPosition.X);
    }

    [Fact]
    public void ADisabledTweenStaysPut()
    {
        var tp = MakeMove(LoopStyle.Loop, out var go);
        tp.enabled = false;
        // The tween would overwrite this 7 with 0 or more on its first frame if it ran.
        go.transform.localPosition = new Vector3(7, 0, 0);
        f.Run(1f);
        Assert.Equal(7f, go.transform.localPosition.X);
        // Sampling by hand writes the value at once, even while the component is disabled.
        tp.Sample(0.5f);
        Assert.Equal(50f, go.transform.localPosition.X, 3);
    }
}
