/*
 * Runs the shell's pointer widgets, image shadow and event list inside a ShellHost, frame by
 * frame. Most tests build one image under a canvas with Element, attach the component to it and
 * let a frame pass before sending input. Pointer changes are queued on the runtime's input and
 * take effect when frames run, so the expected counts follow from the number of frames between two
 * input calls. Element hands the host out, and the calling test must dispose it.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Widgets;

namespace Vexa.Tests.Shell;

public class WidgetTests
{
    /// <summary>A 200 × 200 image in the middle of a 540 × 960 root canvas, hit by the real pointer pipeline.</summary>
    static GameObject Element(out ShellHost host)
    {
        host = new ShellHost();
        var canvas = new GameObject("UIRootCanvas");
        canvas.AddComponent<Canvas>();
        var element = new GameObject("element", canvas);
        element.transform.sizeDelta = new Vector2(200, 200);
        element.AddComponent<Image>();
        host.Frames(1);
        return element;
    }

    /// <summary>
    /// The element is 200 units wide and high around (270, 480), so it covers 170 to 370 by 380 to
    /// 580. The second point lies well outside that.
    /// </summary>
    static readonly Vector2 Centre = new(270, 480);
    static readonly Vector2 Outside = new(20, 20);

    [Fact]
    public void ButtonPressHeldForThirtyFramesRaisesThirtyTimesAndIsDownOnlyInTheFirst()
    {
        var go = Element(out var t);
        using var _ = t;
        var press = go.AddComponent<ButtonPress>();
        var downSeen = new List<bool>();
        int exits = 0, downs = 0;
        // The listener stores the flag at the moment of each raise, because by the time the frames
        // have run the flag has been cleared again.
        press.m_voidEvent.AddListener(() => downSeen.Add(press.IsDown));
        press.m_ExitEvent.AddListener(() => exits++);
        press.OnDownEvent.AddListener(() => downs++);
        t.Frames(1);

        var input = t.runtime.input;
        input.MovePointer(Centre);
        input.PressPointer();
        // The event is raised once per frame while held, the press frame included, so 30 frames
        // give 30 entries. The first entry is true and the other 29 are false.
        t.Frames(30);
        Assert.True(press.IsPress);
        Assert.False(press.IsDown); // cleared at the end of the press frame
        input.ReleasePointer();
        t.Frames(5);

        Assert.Equal(30, downSeen.Count);
        Assert.True(downSeen[0]);
        Assert.DoesNotContain(true, downSeen.GetRange(1, 29));
        Assert.Equal(1, downs);
        Assert.Equal(1, exits);
        Assert.False(press.IsPress);
    }

    [Fact]
    public void ButtonPressDraggedOffEndsTheHoldAndTheReleaseRaisesExitAgain()
    {
        var go = Element(out var t);
        using var _ = t;
        var press = go.AddComponent<ButtonPress>();
        int holds = 0, exits = 0;
        press.m_voidEvent.AddListener(() => holds++);
        press.m_ExitEvent.AddListener(() => exits++);
        t.Frames(1);

        var input = t.runtime.input;
        input.MovePointer(Centre);
        input.PressPointer();
        t.Frames(5);
        // Leaving the element ends the hold and raises exit once. The release outside then raises
        // exit a second time without another hold event, so listeners must tolerate a repeated
        // exit.
        input.MovePointer(Outside);
        t.Frames(5);
        Assert.Equal(5, holds);
        Assert.Equal(1, exits);
        input.ReleasePointer();
        t.Frames(1);
        Assert.Equal(5, holds);
        Assert.Equal(2, exits);
    }

    [Fact]
    public void ButtonDownFlagLastsOneFrameAndASecondPressOnlyRaisesTheEvent()
    {
        var go = Element(out var t);
        using var _ = t;
        var button = go.AddComponent<ButtonDown>();
        int raised = 0;
        bool downDuringFrame = false;
        button.onButtonDown.AddListener(() => raised++);
        var probe = go.AddComponent<LateProbe>();
        // The flag is set and cleared within one frame, so reading it after Frames would miss it.
        // The probe looks in LateUpdate, and the |= keeps a true value once seen.
        probe.check = () => downDuringFrame |= button.isButtonDown;
        t.Frames(1);

        var input = t.runtime.input;
        input.MovePointer(Centre);
        input.PressPointer();
        t.Frames(1);
        Assert.True(downDuringFrame);
        Assert.False(button.isButtonDown);
        Assert.False(button.isButtonUp);

        // Called directly while the first press is still held: the event count rises to 2, but the
        // flag stays false until a release has come between.
        button.OnPointerDown(new PointerEventData()); // a second finger before the release
        Assert.False(button.isButtonDown);
        Assert.Equal(2, raised);
        Assert.Equal(2, t.LinesExactly("OnPointerDown"));

        input.ReleasePointer();
        t.Frames(1);
        // Unlike the down flag, the up flag is still set after its frame has finished.
        Assert.True(button.isButtonUp);
        input.PressPointer();
        // Cleared by hand because the probe only ever turns it on; otherwise the value from the
        // first press would satisfy the next assertion.
        downDuringFrame = false;
        t.Frames(1);
        Assert.True(downDuringFrame);
        Assert.Equal(3, raised);
    }

    /// <summary>Reads state after the frame's updates, before the end-of-frame routines.</summary>
    sealed class LateProbe : Component
    {
        public Action? check;
        protected internal override void LateUpdate() => check?.Invoke();
    }

    [Fact]
    public void EventTriggerListenerForwardsEveryPointerEventToItsCallbacks()
    {
        var go = Element(out var t);
        using var _ = t;
        Assert.Null(EventTriggerListener.Get(null));
        var listener = EventTriggerListener.Get(go)!;
        // Get adds the listener on the first call and returns the same one afterwards, so
        // callbacks set earlier aren't lost.
        Assert.Same(listener, EventTriggerListener.Get(go));
        var calls = new List<string>();
        // Builds a callback that records the label and the object's name, so one list shows both
        // the order of the events and the object passed to them.
        EventTriggerListener.VoidDelegate note(string what) => o => calls.Add(what + ":" + o.name);
        listener.onEnter = note("enter");
        listener.onDown = note("down");
        listener.onUp = note("up");
        listener.onClick = note("click");
        listener.onExit = note("exit");
        listener.onSelect = note("select");
        listener.onDownEvent = e => calls.Add("downEvent@" + e.pressPosition.X);
        listener.onUpEvent = e => calls.Add("upEvent");
        t.Frames(1);

        // One click yields enter, down, up and click in that order, and the plain callback comes
        // before the event-data one. The 270 in the expected list is the X of Centre.
        t.host.ClickWorld(Centre);
        t.runtime.input.MovePointer(Outside);
        t.Frames(1);
        listener.OnSelect(null);
        listener.OnUpdateSelected(null); // no callback set: skipped

        Assert.Equal(new[] { "enter:element", "down:element", "downEvent@270", "up:element", "upEvent", "click:element", "exit:element", "select:element" }, calls);
    }

    [Fact]
    public void ShadowSitsBehindTheImageAndFollowsATweenInTheSameFrame()
    {
        var go = Element(out var t);
        using var _ = t;
        // A second child makes the index check meaningful: the shadow has to be put before both,
        // not just added at the end. It also shows that destroying the element leaves its
        // neighbours alone.
        var sibling = new GameObject("sibling", go.transform.parent!.gameObject);
        go.transform.localEulerAngles = new Vector3(0, 0, 30);
        var shadow = go.AddComponent<UGuiImageShadow>();
        t.Frames(1);

        var image = shadow.shadowImage!;
        Assert.Equal("element_shadow", image.gameObject.name);
        Assert.Equal(0, image.transform.GetSiblingIndex());
        Assert.Same(go.transform.parent, image.transform.parent);
        Assert.Equal(new Color(0, 0, 0, 0.3f), image.color);
        Assert.Equal(new Vector2(200, 200), image.transform.size);
        Assert.Equal(30f, image.transform.localEulerAngles.Z);

        var move = go.AddComponent<TweenPosition>();
        move.from = Vector3.Zero;
        move.to = new Vector3(100, 50, 0);
        move.duration = 0.5f;
        var grow = go.AddComponent<TweenScale>();
        grow.to = new Vector3(2, 2, 1);
        grow.duration = 0.5f;
        for (int i = 0; i < 40; i++)
        {
            t.Frames(1);
            // Compared in each of the 40 frames while the tweens move and scale the element, so a
            // shadow lagging by one frame would fail here.
            Assert.Equal(go.transform.position + shadow.offset, image.transform.position);
            Assert.Equal(go.transform.localScale, image.transform.localScale);
        }
        Assert.Equal(new Vector3(2, 2, 1), image.transform.localScale);

        // A frame has to run after Destroy before the shadow's removal is checked.
        GameObject.Destroy(go);
        t.Frames(1);
        Assert.True(image.gameObject.isDestroyed);
        Assert.Equal(1, t.LinesExactly("Script was destroyed"));
        Assert.False(sibling.isDestroyed);
    }

    [Fact]
    public void VoidEventListenersMayChangeTheListWhileItIsRaised()
    {
        using var t = new ShellHost();
        var e = new VoidEvent();
        var calls = new List<string>();
        void second() => calls.Add("second");
        // Invoke works on the list as it was when the call began: "second" still runs although it
        // was just removed, and "late" waits for the next call. The second Invoke adds another
        // "late" listener, yet the text appears once, for the same reason.
        e.AddListener(() => { calls.Add("first"); e.RemoveListener(second); e.AddListener(() => calls.Add("late")); });
        e.AddListener(second);
        // An exception in one listener must not keep the following ones from running, nor reach
        // the caller of Invoke.
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(() => calls.Add("after a failure"));
        e.Invoke();
        Assert.Equal(new[] { "first", "second", "after a failure" }, calls);
        calls.Clear();
        e.Invoke();
        Assert.Equal(new[] { "first", "after a failure", "late" }, calls);
    }
}
