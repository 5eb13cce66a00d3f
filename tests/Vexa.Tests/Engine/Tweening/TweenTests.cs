/*
 * Pins down the life of a tween: when it reads its start, how easing, delay and loops shape its
 * value, and what completing, killing or destroying its target does. Tests create tweens on the
 * value field or on object properties, step the runtime in f by 0.125 second frames, and check
 * values at moments that fall on whole frames. Tweens join the runtime's own set on creation, so
 * the tests never register them, and f.rt.tweens.Count shows whether finished or killed ones have
 * left. Most tests choose linear easing so that expected values are plain fractions.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.Tweening;

public class TweenTests : IDisposable
{
    readonly TweenTestRuntime f = new();
    float value;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The tween reaches the field through these two delegates alone, so a test can change value
    /// behind its back and see whether the tween reads or overwrites it.
    /// </summary>
    Tween FloatTo(float end, float duration) => DOTween.To(() => value, v => value = v, end, duration);

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void ValueRunsAlongTheEaseAndLandsExactlyOnTheEnd(Ease ease, float halfway)
    {
        // The range 0.1 to 0.7 has ends that binary floats cannot hold exactly, so the exact
        // comparison after the last frame shows that the end is written as given. OutBack
        // overshoots on the way: 0.1 + 0.6 * 1.0877 is about 0.753 at half time, already past the
        // end.
        value = 0.1f;
        int completions = 0;
        FloatTo(0.7f, 1f).SetEase(ease).OnComplete(() => completions++);

        f.Run(0.5f);
        Assert.Equal(0.1f + 0.6f * halfway, value, 4);
        Assert.Equal(0, completions);

        f.Run(0.5f);
        Assert.Equal(0.7f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        FloatTo(1f, 1f);
        f.Run(0.5f);
        // Out-quad at half time is 1 - (1 - 0.5)^2 = 0.75, where linear easing would give 0.5.
        Assert.Equal(0.75f, value, 4);
    }

    [Fact]
    public void DelayWaitsAndTheStartIsReadWhenItEnds()
    {
        value = 0f;
        var t = FloatTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Run(0.25f);
        Assert.Equal(0f, value);
        Assert.True(t.IsPlaying());
        value = 6f; // moved by someone else while the tween waits
        f.Run(0.25f);
        Assert.Equal(6f, value);
        // The start is now 6, so half of the one second run gives 6 + 4 * 0.5 = 8. Had the start
        // been read at creation, the value here would be 5.
        f.Run(0.5f);
        Assert.Equal(8f, value, 4);
        f.Run(0.5f);
        Assert.Equal(10f, value);
        Assert.False(t.IsActive());
    }

    [Theory]
    [InlineData(3, LoopType.Restart, 2.5f, 10f, 3f)]
    [InlineData(2, LoopType.Yoyo, 7.5f, 0f, 2f)]
    [InlineData(3, LoopType.Yoyo, 7.5f, 10f, 3f)]
    public void FiniteLoopsEndWhereTheLastCycleEnds(int loops, LoopType type, float at125, float end, float total)
    {
        int completions = 0;
        var t = FloatTo(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        // This is one full cycle and a quarter of the next. Restart begins again from 0 and shows
        // 2.5, while yoyo is on its way back from 10 and shows 7.5.
        f.Run(1.25f);
        Assert.Equal(at125, value, 4);
        // Stops one frame short of the total, so that the next frame alone must end the tween.
        // With a total of 3 that is 10 frames above, 13 here and 1 below, 24 in all.
        f.Run(total - 1.25f - TweenTestRuntime.Dt);
        Assert.True(t.IsActive());
        f.Run(TweenTestRuntime.Dt);
        // An odd number of yoyo cycles ends at 10 and an even number back at 0.
        Assert.Equal(end, value);
        Assert.False(t.IsActive());
        f.Run(2f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessYoyoSweepsBackAndForthWithTheDelayOnlyOnce()
    {
        int completions = 0;
        var t = FloatTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // After the delay come ten whole cycles, which end at the start, and a quarter of a
        // forward one, giving 2.5. A delay repeated in each cycle would put the sweep far behind
        // this. One more second lands a quarter into a backward cycle, at 7.5.
        f.Run(0.5f + 10.25f);
        Assert.Equal(2.5f, value, 3);
        f.Run(1f);
        Assert.Equal(7.5f, value, 3);
        Assert.True(t.IsPlaying());

        t.Complete(); // no end to jump to
        Assert.True(t.IsActive());
        // Asking for completion does not spare an endless tween from the kill, but with no end to
        // reach the completion callback stays silent.
        t.Kill(complete: true);
        Assert.False(t.IsActive());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void KillStopsWithoutCompletionAndLeavesTheTweenInert()
    {
        int completions = 0;
        var t = FloatTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        f.Run(0.5f);
        t.Kill();
        Assert.False(t.IsActive());
        Assert.False(t.IsPlaying());

        // The value 3 is a marker that a revived tween would overwrite. Every control call below
        // must leave the dead tween dead, and the setters must still be chainable on it. The 100
        // added by the late callback would tell it apart from the first one.
        value = 3f;
        t.Restart();
        t.Play();
        t.Complete();
        t.Kill(complete: true);
        t.SetLoops(-1).OnComplete(() => completions += 100);
        f.Run(2f);
        Assert.Equal(3f, value);
        Assert.Equal(0, completions);
        Assert.Equal(0, f.rt.tweens.Count);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndCompletesOnce()
    {
        int completions = 0;
        var t = FloatTo(10f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        f.Run(0.25f);
        t.Kill(complete: true);
        Assert.Equal(0f, value); // two yoyo cycles end back at the start
        // The tween is already finished, so neither this call nor the next may run the callback a
        // second time.
        t.Complete();
        t.Kill(complete: true);
        f.Run(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompleteBeforeTheDelayEndsStillReadsTheStart()
    {
        value = 4f;
        int completions = 0;
        var t = FloatTo(10f, 1f).SetDelay(1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        // Two yoyo cycles end at the start value, which the pending delay has kept the tween from
        // reading. Completing therefore has to read 4 first and then write it back, not 10 or 0.
        // No frame is stepped, so the callback must run inside this call.
        t.Complete();
        Assert.Equal(4f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void PausePlayAndRestart()
    {
        var t = FloatTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.25f);
        f.Run(0.75f);
        Assert.Equal(5f, value, 4);

        t.Pause();
        Assert.True(t.IsActive());
        Assert.False(t.IsPlaying());
        // Time spent paused does not count. The tween stays active at 5, and after Play a further
        // 0.25 seconds brings it to 7.5.
        f.Run(1f);
        Assert.Equal(5f, value, 4);

        t.Play();
        f.Run(0.25f);
        Assert.Equal(7.5f, value, 4);

        t.Restart();
        // No frame has run since Restart, so the rewind is written at once and not on the next
        // step.
        Assert.Equal(0f, value); // rewound to the start read when it first started
        f.Run(0.25f);
        Assert.Equal(0f, value); // waits the delay again
        f.Run(1f);
        Assert.Equal(10f, value);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void ZeroDurationCompletesOnTheFirstFrame()
    {
        int completions = 0;
        FloatTo(5f, 0f).OnComplete(() => completions++);
        // With a duration of zero there is no progress to measure, so the first step goes straight
        // to the end value and completes.
        f.rt.Step(TweenTestRuntime.Dt);
        Assert.Equal(5f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletionMayStartATweenAndKillAnother()
    {
        var go = new GameObject("box");
        float other = 0f;
        var victim = DOTween.To(() => other, v => other = v, 100f, 1f);
        Tween? follow = null;
        // The callback runs while the runtime is stepping its tweens, so the set of tweens loses
        // one and gains one in the middle of a step.
        go.transform.DOLocalMoveX(10f, 0.5f).OnComplete(() =>
        {
            victim.Kill();
            follow = go.transform.DOLocalMoveX(20f, 0.5f).SetEase(Ease.Linear);
        });
        f.Run(0.5f);
        Assert.Equal(10f, go.transform.localPosition.X);
        // The victim may or may not have moved in the frame that killed it, depending on update
        // order. Its value is therefore captured here, and the test only asks that it stays put.
        var otherAtKill = other;
        Assert.NotNull(follow);

        f.Run(0.25f);
        // Two of the follow-up's four frames have passed, hence 10 + 10 * 0.5 = 15. It does not
        // advance in the frame that created it, since a third frame of progress would show 17.5.
        Assert.Equal(15f, go.transform.localPosition.X, 4); // the follow-up started from the first tween's end
        Assert.Equal(otherAtKill, other);
        f.Run(0.25f);
        Assert.Equal(20f, go.transform.localPosition.X);
        Assert.Equal(0, f.rt.tweens.Count);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensSilently()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        var image = child.AddComponent<Image>();
        int completions = 0;
        var move = child.transform.DOAnchorPos(new Vector2(50, 0), 1f).OnComplete(() => completions++);
        var fade = image.DOFade(0f, 1f).OnComplete(() => completions++);
        var unrelated = FloatTo(1f, 1f);
        f.Run(0.25f);

        // The tweens belong to the child's transform and image, so destroying the parent has to
        // reach down the hierarchy to end them. The step that follows lets the destroy take effect
        // before the tweens are checked.
        GameObject.Destroy(parent);
        f.rt.Step(TweenTestRuntime.Dt);
        Assert.False(move.IsActive());
        Assert.False(fade.IsActive());
        // The destroyed child's transform can still be read, which lets the test prove that later
        // calls on the dead tweens move nothing.
        var pos = child.transform.anchoredPosition;
        move.Complete();
        fade.Kill(complete: true);
        f.Run(1f);
        Assert.Equal(pos, child.transform.anchoredPosition);
        Assert.Equal(0, completions);
        Assert.False(unrelated.IsActive()); // finished on its own, untouched by the destroy
        Assert.Equal(1f, value);
        Assert.DoesNotContain(f.rt.log.lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void DestroyingOnlyTheGraphicKillsItsColourTween()
    {
        var go = new GameObject("label");
        var text = go.AddComponent<Text>();
        var fade = text.DOColor(Color.red, 1f);
        var move = go.transform.DOScale(2f, 1f);
        // Destroys the component and not its object. The colour tween is tied to the text and dies
        // with it, while the scale tween is tied to the transform, which lives on.
        GameObject.Destroy(text);
        f.rt.Step(TweenTestRuntime.Dt);
        Assert.False(fade.IsActive());
        Assert.True(move.IsActive());
    }

    [Fact]
    public void KillByTargetAndKillAll()
    {
        var a = new GameObject("a");
        var image = a.AddComponent<Image>();
        var b = new GameObject("b");
        var aMove = a.transform.DOLocalMove(Vector3.One, 1f);
        var aFade = image.DOFade(0f, 1f);
        var bMove = b.transform.DOLocalMove(Vector3.One, 1f);

        // Killing through the transform counts and ends the move alone, as the fade belongs to the
        // image.
        Assert.Equal(1, a.transform.DOKill());
        Assert.False(aMove.IsActive());
        Assert.True(aFade.IsActive());

        // Given the object, Kill also reaches tweens on its components. The count is 1 because the
        // move is already gone and only the fade is left.
        Assert.Equal(1, DOTween.Kill(a));
        Assert.False(aFade.IsActive());
        Assert.True(bMove.IsActive());

        FloatTo(1f, 1f);
        // The two are the move on b and the new float tween, which has no object as its target.
        Assert.Equal(2, DOTween.KillAll());
        Assert.Equal(0, f.rt.tweens.Count);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndOtherTweensGoOn()
    {
        FloatTo(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        float other = 0f;
        DOTween.To(() => other, v => other = v, 1f, 0.5f);
        // The first tween throws at 0.25 seconds, so the second has two more frames to run after
        // the failure. The first has still written its end value.
        f.Run(0.5f);
        Assert.Equal(1f, value);
        Assert.Equal(1f, other);
        Assert.True(f.rt.log.Contains("boom"));
    }

    [Fact]
    public void RotationTakesTheShorterWayAndEndsOnTheGivenAngle()
    {
        var go = new GameObject("arrow");
        go.transform.localEulerAngles = new Vector3(0, 0, 270);
        go.transform.DOLocalRotate(Vector3.Zero, 1f).SetEase(Ease.Linear);
        f.Run(0.5f);
        // From 270 to 0 the shorter way is 90 degrees forward, not 270 back. The start is taken as
        // -90, so half time shows -45 and the tween can finish on exactly 0 instead of 360.
        Assert.Equal(-45f, go.transform.localEulerAngles.Z, 3);
        f.Run(0.5f);
        Assert.Equal(Vector3.Zero, go.transform.localEulerAngles);
    }

    /// <summary>
    /// These names are labels that select an arm of the switch below, so a new one needs an arm too
    /// or the test throws. DOScaleUniform stands for the DOScale overload that takes a single
    /// number.
    /// </summary>
    public static TheoryData<string> Properties() => new("DOLocalMove", "DOLocalMoveX", "DOLocalMoveY", "DOMove", "DOAnchorPos",
        "DOAnchorPosX", "DOAnchorPosY", "DOScale", "DOScaleUniform", "DOSizeDelta", "DOColor", "DOFade", "DOFillAmount");

    [Theory]
    [MemberData(nameof(Properties))]
    public void EachTweenDrivesItsOwnProperty(string kind)
    {
        var parent = new GameObject("parent");
        // The parent sits away from the origin so that world and local positions differ. DOMove
        // aims at world X 140, which is local X 40 under a parent at 100.
        parent.transform.anchoredPosition = new Vector2(100, 200);
        var go = new GameObject("x", parent);
        var t = go.transform;
        var image = go.AddComponent<Image>();
        image.color = new Color(1, 1, 1, 1);
        image.fillAmount = 1f;

        (Func<Tween> start, Func<float> read, float mid, float end) c = kind switch
        {
            "DOLocalMove" => (() => t.DOLocalMove(new Vector3(0, 40, 0), 1f), () => t.localPosition.Y, 20f, 40f),
            "DOLocalMoveX" => (() => t.DOLocalMoveX(40f, 1f), () => t.localPosition.X, 20f, 40f),
            "DOLocalMoveY" => (() => t.DOLocalMoveY(40f, 1f), () => t.localPosition.Y, 20f, 40f),
            "DOMove" => (() => t.DOMove(new Vector3(140, 200, 0), 1f), () => t.localPosition.X, 20f, 40f),
            "DOAnchorPos" => (() => t.DOAnchorPos(new Vector2(40, 0), 1f), () => t.anchoredPosition.X, 20f, 40f),
            "DOAnchorPosX" => (() => t.DOAnchorPosX(40f, 1f), () => t.anchoredPosition.X, 20f, 40f),
            "DOAnchorPosY" => (() => t.DOAnchorPosY(40f, 1f), () => t.anchoredPosition.Y, 20f, 40f),
            "DOScale" => (() => t.DOScale(new Vector3(1, 3, 1), 1f), () => t.localScale.Y, 2f, 3f),
            "DOScaleUniform" => (() => t.DOScale(3f, 1f), () => t.localScale.Z, 2f, 3f),
            "DOSizeDelta" => (() => t.DOSizeDelta(new Vector2(100, 300), 1f), () => t.sizeDelta.Y, 200f, 300f),
            "DOColor" => (() => image.DOColor(new Color(1, 0, 1, 1), 1f), () => image.color.g, 0.5f, 0f),
            "DOFade" => (() => image.DOFade(0f, 1f), () => image.color.a, 0.5f, 0f),
            "DOFillAmount" => (() => image.DOFillAmount(0f, 1f), () => image.fillAmount, 0.5f, 0f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // The tween is created here, once the starting values are set, and linear easing makes
        // each mid value the average of start and end. The size case relies on a starting height
        // of 100, as (100 + 300) / 2 = 200.
        c.start().SetEase(Ease.Linear);
        f.Run(0.5f);
        Assert.Equal(c.mid, c.read(), 3);
        f.Run(0.5f);
        Assert.Equal(c.end, c.read(), 4);
        // A tween on the child must leave its parent where it was.
        Assert.Equal(new Vector2(100, 200), parent.transform.anchoredPosition);
    }
}
