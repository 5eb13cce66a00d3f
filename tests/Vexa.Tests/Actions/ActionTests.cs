/*
 * Checks how actions start, finish, stop and release, alone and inside serial and parallel groups.
 * The tests count finish reports through a callback and, where delays or tweens matter, advance a
 * ShellHost by frames or seconds, at sixty frames per second. CountingAct ends when a test calls
 * Finish, so the test picks the moment; the UIAct kinds end with their tween. Group rules are read
 * from fields such as m_playing and m_finishChildAct and from exact log lines.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Actions;
using Vexa.Tests.Shell;

namespace Vexa.Tests.Actions;

public class ActionTests
{
    /// <summary>An action that counts its starts and is finished by the test.</summary>
    sealed class CountingAct : Act
    {
        /// <summary>
        /// Both rise on each call whoever makes it, so a start by a delay timer or a group counts
        /// like a direct Play.
        /// </summary>
        public int plays, stops;
        public override void Play() { base.Play(); plays++; }
        public override void Stop() { base.Stop(); stops++; }
    }

    static GameObject Target()
    {
        var go = new GameObject("target");
        go.AddComponent<Image>();
        return go;
    }

    [Fact]
    public void BeginPlayPlaysNowAndAgainAfterTheDelay_StopAndReleaseCancelTheSecond()
    {
        using var t = new ShellHost();
        var act = new CountingAct();
        act.SetDely(0.5f);
        act.BeginPlay();
        Assert.Equal(1, act.plays);
        // 0.45 s falls short of the 0.5 s delay; the further 0.1 s makes 0.55 s and lets the
        // second start through.
        t.host.RunSeconds(0.45f);
        Assert.Equal(1, act.plays);
        t.host.RunSeconds(0.1f);
        Assert.Equal(2, act.plays);

        var stopped = new CountingAct();
        stopped.SetDely(0.2f);
        stopped.BeginPlay();
        stopped.Stop();
        Assert.Null(stopped.m_timer);
        stopped.BeginPlay(); // a fresh handle is made for the next start
        stopped.Release();
        Assert.Equal(0f, stopped.m_delayTime);
        // Runs well past the 0.2 s delay. The two plays counted are the immediate starts of the
        // two BeginPlay calls; a third would mean a cancelled timer still fired.
        t.host.RunSeconds(0.5f);
        Assert.Equal(2, stopped.plays);
    }

    [Fact]
    public void FinishReportsOncePerPlay()
    {
        var act = new CountingAct();
        var reports = new List<Act>();
        act.SetFinishCallBack(reports.Add);
        act.Play();
        act.Finish();
        // Adds no report, because the action has already finished since its last Play.
        act.Finish();
        Assert.Equal(new[] { (Act)act }, reports);
        act.Play();
        act.Finish();
        Assert.Equal(2, reports.Count);
        act.Release();
        act.Play();
        act.Finish();
        Assert.Equal(2, reports.Count); // the callback went with the release
    }

    [Fact]
    public void SerialOfThreeUiActionsRunsThemInTurnAndReportsOnceAfterTheLast()
    {
        using var t = new ShellHost();
        var go = Target();
        var children = new UIAct[]
        {
            new UIActPosition(go.transform, Vector3.Zero, new Vector3(100, 0, 0), 0.25f),
            new UIActScale(go.transform, 1f, 2f, 0.25f),
            new UIActColor(go.transform, Color.white, Color.red, 0.25f),
        };
        var serial = new ActSerial();
        foreach (var c in children) serial.AddChildAct(c);
        int reports = 0;
        serial.SetFinishCallBack(_ => reports++);
        serial.Play();

        // Zero means not seen yet, so frames are numbered from 1. The 120 frames are 2 s, well
        // over the 0.75 s the three tweens take together.
        var started = new int[3];
        var finished = new int[3];
        int reportFrame = -1;
        for (int frame = 1; frame <= 120; frame++)
        {
            t.Frames(1);
            for (int i = 0; i < 3; i++)
            {
                // State is sampled after the frame, so a child's end and the next child's start
                // get the same number when one triggers the other within that frame. The
                // equalities below depend on this; a hand-over one frame later would fail them.
                if (started[i] == 0 && Tween(children[i]) != null) started[i] = frame;
                if (finished[i] == 0 && children[i].m_finish) finished[i] = frame;
            }
            if (reports > 0 && reportFrame < 0) reportFrame = frame;
        }

        Assert.Equal(1, reports);
        Assert.All(finished, f => Assert.True(f > 0));
        Assert.Equal(finished[0], started[1]); // the second begins as the first's tween ends
        Assert.Equal(finished[1], started[2]);
        Assert.Equal(finished[2], reportFrame);
        Assert.True(finished[0] >= 15); // a quarter second at 60 frames per second
        Assert.Equal(new Vector3(100, 0, 0), go.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
        Assert.Equal(Color.red, go.GetComponent<Image>()!.color);
        Assert.False(serial.m_playing);
        Assert.Equal(3, t.LinesExactly("新增行为节点", LogLevel.Info));
    }

    /// <summary>
    /// Each kind keeps its tween in a field of its own type, hence the plain object. Non-null
    /// serves as the sign that the action has started, so a kind not listed here would look as if
    /// it never did.
    /// </summary>
    static object? Tween(UIAct act) => act switch
    {
        UIActPosition p => p.m_tweenPosition,
        UIActScale s => s.m_tweenScale,
        UIActColor c => c.m_tweenColor,
        _ => null,
    };

    [Fact]
    public void SerialIgnoresALateSecondReportOfAChildItHasMovedPast()
    {
        // The first child's delay outlasts its tween: it reports, the group moves on, then its delayed second start
        // plays it again and it reports once more while the second child is still running.
        using var t = new ShellHost();
        var go = Target();
        var first = new UIActPosition(go.transform, Vector3.Zero, new Vector3(50, 0, 0), 0.2f);
        first.SetDely(0.5f);
        // Rough timeline: the first child ends at 0.2 s and this one starts; the first replays at
        // 0.5 s and ends again at 0.7 s, while this one runs until 0.8 s. Its 0.6 s must span the
        // late report, or the test checks nothing.
        var second = new UIActScale(go.transform, 1f, 2f, 0.6f);
        var third = new UIActColor(go.transform, Color.white, Color.red, 0.2f);
        var serial = new ActSerial();
        serial.AddChildAct(first);
        serial.AddChildAct(second);
        serial.AddChildAct(third);
        int reports = 0;
        serial.SetFinishCallBack(_ => reports++);
        serial.Play();

        int firstReports = 0, secondFinished = 0, thirdStarted = 0;
        bool firstWasFinished = false;
        for (int frame = 1; frame <= 150; frame++)
        {
            t.Frames(1);
            // Counts changes from unfinished to finished, not frames spent finished; the replay
            // clears m_finish, so its end shows as a new change.
            if (first.m_finish && !firstWasFinished) firstReports++;
            firstWasFinished = first.m_finish;
            if (secondFinished == 0 && second.m_finish) secondFinished = frame;
            if (thirdStarted == 0 && third.m_tweenColor != null) thirdStarted = frame;
        }

        Assert.Equal(2, firstReports); // played now and again after its delay
        Assert.True(secondFinished > 0);
        // A group that took the late report for the second child's would start the third at about
        // 0.7 s, before the second ends.
        Assert.True(thirdStarted >= secondFinished, $"third began at frame {thirdStarted}, second ended at {secondFinished}");
        Assert.Equal(1, reports);
        Assert.Equal(Color.red, go.GetComponent<Image>()!.color);
    }

    [Fact]
    public void StoppedSerialStaysUnreportedWhenAnEarlierChildReplaysAfterItsDelay()
    {
        using var t = new ShellHost();
        var first = new CountingAct();
        first.SetDely(0.5f);
        var serial = new ActSerial();
        serial.AddChildAct(first);
        serial.AddChildAct(new CountingAct());
        int reports = 0;
        serial.SetFinishCallBack(_ => reports++);
        serial.Play();
        first.Finish(); // the group moves on to the second child
        serial.Stop(); // stops the second child only; the first still has its delayed start armed
        // Passes the 0.5 s delay, so the first child has two plays: one from the group and one
        // from its own timer. The Finish that follows reaches a stopped group, which must not
        // report.
        t.host.RunSeconds(0.6f);
        Assert.Equal(2, first.plays);
        first.Finish();
        Assert.Equal(0, reports);
    }

    [Fact]
    public void StoppedSerialHaltsItsTweenAndNeverReports()
    {
        using var t = new ShellHost();
        var go = Target();
        var move = new UIActPosition(go.transform, Vector3.Zero, new Vector3(60, 0, 0), 0.5f);
        var serial = new ActSerial();
        serial.AddChildAct(move);
        serial.AddChildAct(new UIActScale(go.transform, 1f, 3f, 0.5f));
        int reports = 0;
        serial.SetFinishCallBack(_ => reports++);
        serial.Play();
        // Ten frames are about a third of the 0.5 s tween, so the move is stopped strictly between
        // 0 and 60.
        t.Frames(10);
        serial.Stop();
        var frozen = go.transform.localPosition;
        // 1.5 s is longer than both tweens together, so a scale still at one shows that the second
        // child never began.
        t.Frames(90);
        Assert.Equal(0, reports);
        Assert.Equal(frozen, go.transform.localPosition);
        Assert.True(frozen.X > 0 && frozen.X < 60);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void EmptySerialReportsInsidePlayAndIsLeftPlaying()
    {
        // No host is needed: without children nothing waits for a frame, and Play itself reports.
        var serial = new ActSerial();
        int reports = 0;
        serial.SetFinishCallBack(_ => reports++);
        serial.Play();
        Assert.Equal(1, reports);
        Assert.True(serial.m_playing);
        Assert.False(serial.m_finish);
        serial.Play(); // already playing: ignored
        Assert.Equal(1, reports);
    }

    [Fact]
    public void ParallelReportsOnceWhenAllChildrenHaveAndNeverWithoutChildren()
    {
        using var t = new ShellHost();
        var empty = new ActParallel();
        int emptyReports = 0;
        empty.SetFinishCallBack(_ => emptyReports++);
        // Unlike an empty serial group, this logs an error and does not report. The count is
        // checked only after 105 frames, so a late report would be caught too.
        empty.Play();
        Assert.Equal(1, t.LinesExactly("该行为没有子行为节点", LogLevel.Error));

        var go = Target();
        var parallel = new ActParallel();
        var slow = new UIActPosition(go.transform, Vector3.Zero, new Vector3(0, 50, 0), 0.5f);
        var fast = new UIActColor(go.transform, Color.white, Color.blue, 0.1f);
        parallel.AddChildAct(new List<Act?> { slow, fast });
        int reports = 0;
        parallel.SetFinishCallBack(_ => reports++);
        parallel.Play();
        parallel.Play();
        Assert.Equal(1, t.LinesExactly("行为正在播放中", LogLevel.Error));

        // 0.25 s is past the 0.1 s colour tween but not the 0.5 s move; the next 30 frames bring
        // the total to 0.75 s, past both.
        t.Frames(15);
        Assert.True(fast.m_finish);
        Assert.Equal(0, reports);
        t.Frames(30);
        Assert.Equal(1, reports);

        parallel.Play(); // every child counted already: no second report until released and refilled
        t.Frames(60);
        Assert.Equal(1, reports);
        Assert.Equal(0, emptyReports);

        parallel.Release();
        Assert.Empty(parallel.m_childAct);
        Assert.Empty(parallel.m_finishChildAct);
    }

    [Fact]
    public void StoppedParallelCountsRunningChildrenAsDoneWithoutReporting()
    {
        var (a, b) = (new CountingAct(), new CountingAct());
        var parallel = new ActParallel();
        parallel.AddChildAct(a);
        parallel.AddChildAct(b);
        int reports = 0;
        parallel.SetFinishCallBack(_ => reports++);
        using var t = new ShellHost();
        parallel.Play();
        // This child is done before the stop, so Stop is passed on to b alone. Both then stand in
        // m_finishChildAct, yet a list filled this way does not fire the callback.
        a.Finish();
        parallel.Stop();
        Assert.Equal((0, 1), (a.stops, b.stops));
        Assert.Equal(2, parallel.m_finishChildAct.Count);
        Assert.False(parallel.m_playing);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void ChildrenCannotChangeWhilePlayingAndNullsAreRefused()
    {
        using var t = new ShellHost();
        var serial = new ActSerial();
        var first = new CountingAct();
        serial.AddChildAct(first);
        serial.AddChildAct(first); // already in: ignored
        serial.AddChildAct((Act?)null);
        serial.AddChildAct((List<Act?>?)null);
        serial.RemoveChildAct((Act?)null);
        Assert.Single(serial.m_childAct);
        serial.Play();

        var late = new CountingAct();
        serial.AddChildAct(late);
        serial.AddChildAct(new List<Act?> { late });
        serial.RemoveChildAct(first);
        serial.RemoveChildAct(new List<Act?> { first });
        Assert.Equal(new Act?[] { first }, serial.m_childAct);
        // A refused child must stay untouched; a callback left on it would tie it to a group it is
        // not in.
        Assert.Null(late.m_finishCallBack);

        // One message for each refused call, in call order: null child, null list, null removal,
        // then add, add list, remove and remove list while playing.
        var errors = new[]
        {
            "行为节点为空", "行为节点列表为空", "要移除的子节点为null", "行为正在播放中，不能新增子节点",
            "行为正在播放中，不能新增子节点列表", "行为正在播放，不能移除子节点", "行为正在播放中，不能移除子节点列表",
        };
        foreach (var e in errors) Assert.Equal(1, t.LinesExactly(e, LogLevel.Error));
        Assert.Equal(1, t.LinesExactly("新增行为节点", LogLevel.Info));

        first.Finish(); // the serial group moves past its only child and reports
        Assert.False(serial.m_playing);
        serial.RemoveChildAct(first);
        Assert.Empty(serial.m_childAct);
    }

    [Fact]
    public void UiActionReleaseDestroysItsLatestTweenAndDropsTheTarget()
    {
        using var t = new ShellHost();
        var go = Target();
        var scale = new UIActScale(go.transform, 0.5f, 1f, 0.2f);
        scale.SetEaseType(Vexa.Engine.Tweening.EaseType.easeOutQuad);
        scale.BeginPlay();
        t.Frames(2); // the delayed second start has added a second tween
        var tweens = new List<Vexa.Engine.Tweening.TweenScale>();
        go.GetComponents(tweens);
        Assert.Equal(2, tweens.Count);
        // m_tweenScale holds the later of the two tweens, so that is the one Release destroys. The
        // action's ease type and start scale must have reached it, 0.5 being spread over all three
        // axes.
        Assert.Equal(Vexa.Engine.Tweening.EaseType.easeOutQuad, scale.m_tweenScale!.easeType);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), scale.m_tweenScale.from);

        scale.Release();
        t.Frames(1);
        tweens.Clear();
        go.GetComponents(tweens);
        Assert.Single(tweens); // the earlier one stays on the object
        Assert.Null(scale.m_rectTransform);
        scale.Play(); // nothing left to animate
        Assert.Null(scale.m_tweenScale);
    }
}
