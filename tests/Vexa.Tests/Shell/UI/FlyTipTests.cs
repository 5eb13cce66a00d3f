/*
 * Checks the short floating messages shown by the UI manager: their spacing in time, their order
 * in front, their reuse and their drift. ShowFlyTip shows a tip at once when no chain is running,
 * and otherwise leaves it for the next step, 0.3 s after the last. Copies finds the tip objects
 * under the canvas, and the tests step the game clock and watch which of them are showing. The
 * last two tests cover the toast that goes through the same tips and the helper that copies a
 * template.
 */
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.Shell.UI;

public class FlyTipTests
{
    /// <summary>
    /// The expected times are multiples of 0.3 s, which is 18 frames at 60 per second; a tolerance
    /// of half a frame accepts that frame and no neighbour.
    /// </summary>
    const double Frame = 1.0 / 60;

    /// <summary>The tip copies under the canvas (the template excluded).</summary>
    static List<MessageTipUI> Copies(DialogsGame g)
    {
        var list = new List<MessageTipUI>();
        var canvas = g.ui.transform;
        for (int i = 0; i < canvas.childCount; i++)
            if (canvas.GetChild(i).gameObject.GetComponent<MessageTipUI>() is { } tip && tip != g.ui.messageTipUI) list.Add(tip);
        return list;
    }

    [Fact]
    public void ThreeTipsInOneFrameShowThreeTenthsApartInFrontAndEachStaysItsTime()
    {
        using var g = new DialogsGame();
        var ui = g.ui;
        var t0 = g.time;
        ui.ShowFlyTip("one", 2);
        ui.ShowFlyTip("two", 2);
        ui.ShowFlyTip("three", 2);

        var shown = new Dictionary<string, double>();
        var hidden = new Dictionary<string, double>();
        double idleAt = -1;
        // The last tip appears at 0.6 s and stays 2 s, so it is gone at about 2.6 s and the loop
        // sees all three hide.
        while (g.time - t0 < 3.2)
        {
            foreach (var tip in Copies(g))
            {
                var text = tip.content!.text;
                // TryAdd succeeds only at the first sighting of a text, so the front position is
                // checked at the moment a tip appears. Later tips move in front of it, and the
                // check would then fail.
                if (tip.IsShow() && shown.TryAdd(text, g.time - t0))
                    Assert.Equal(ui.transform.childCount - 1, tip.transform.GetSiblingIndex());
                // A tip counts as hidden only once it has been seen showing, so a copy that is not
                // yet shown gives no false time.
                if (!tip.IsShow() && shown.ContainsKey(text)) hidden.TryAdd(text, g.time - t0);
            }
            // The chain goes idle long before the tips hide, as it waits only for the spacing
            // between tips and not for their display time.
            if (!ui.isShowFlyTip && idleAt < 0) idleAt = g.time - t0;
            g.Frames(1);
        }

        Assert.Equal(new[] { "one", "two", "three" }, shown.OrderBy(p => p.Value).Select(p => p.Key));
        Assert.InRange(shown["one"], 0, 0);
        Assert.InRange(shown["two"], 0.3 - Frame / 2, 0.3 + Frame / 2);
        Assert.InRange(shown["three"], 0.6 - Frame / 2, 0.6 + Frame / 2);
        foreach (var text in shown.Keys) Assert.InRange(hidden[text] - shown[text], 2 - Frame / 2, 2 + Frame / 2);
        // One empty step after the last tip, then idle.
        Assert.InRange(idleAt, 0.9 - Frame / 2, 0.9 + Frame / 2);
        // All three overlap on screen, so none can be reused and each needs its own copy.
        Assert.Equal(3, Copies(g).Count);
        Assert.Equal(3, ui.messageTipList.Count);
        Assert.False(ui.messageTipUI!.gameObject.activeSelf);
    }

    [Fact]
    public void ATipAddedWhileTheChainRunsWaitsForTheNextStep()
    {
        using var g = new DialogsGame();
        var t0 = g.time;
        g.ui.ShowFlyTip("first", 2);
        g.host.RunSeconds(0.1f);
        g.ui.ShowFlyTip("second", 2);
        // The second tip was requested 0.1 s into the first step, so only the first is showing
        // yet.
        Assert.Single(Copies(g), t => t.IsShow());
        Bounded.Until("the fly tip", "the second text to show", () => Copies(g).Exists(t => t.IsShow() && t.content!.text == "second"), () => g.Frames(1));
        // The wait is measured from the first tip, not from the second request: it shows at 0.3 s,
        // not at 0.4 s.
        Assert.InRange(g.time - t0, 0.3 - Frame / 2, 0.3 + Frame / 2);
    }

    [Fact]
    public void AReusedTipShowsTheNewTextAndRestartsItsDriftFromTheStart()
    {
        using var g = new DialogsGame();
        g.ui.ShowFlyTip("short", 0.5f);
        // One second is enough for the tip to hide at 0.5 s and for the chain to finish, so the
        // next request starts at once with a free copy.
        g.host.RunSeconds(1f);
        var tip = Assert.Single(Copies(g));
        var drift = tip.tweenPos!;
        Assert.False(tip.IsShow());
        Assert.Equal(drift.to, tip.rootRect!.localPosition);
        Assert.False(g.ui.isShowFlyTip);

        g.ui.ShowFlyTip("again", 2);
        Assert.Same(tip, Assert.Single(Copies(g)));
        Assert.True(tip.IsShow());
        Assert.Equal("again", tip.content!.text);
        Assert.Equal(drift.from, tip.rootRect.localPosition);
        // The drift takes as long as the tip is shown, so the reused tip drops its earlier
        // duration of 0.5 s.
        Assert.Equal(2f, drift.duration);
        g.host.RunSeconds(1f);
        var y = tip.rootRect.localPosition.Y;
        // After 1 s of 2 the drift should be about halfway. The band from 40 to 60 percent leaves
        // room for frame steps and fails if the drift was not restarted.
        Assert.InRange(y, drift.from.Y + 0.4f * (drift.to.Y - drift.from.Y), drift.from.Y + 0.6f * (drift.to.Y - drift.from.Y));
        g.host.RunSeconds(1.1f);
        Assert.False(tip.IsShow());
        Assert.Same(tip, Assert.Single(g.ui.messageTipList));
    }

    [Fact]
    public void AToastShowsAsAFlyTipAndInTheLog()
    {
        using var g = new DialogsGame();
        Toast.ShowToast("Saved", isLong: true);
        var tip = Assert.Single(Copies(g));
        Assert.True(tip.IsShow());
        Assert.Equal("Saved", tip.content!.text);
        Assert.Equal(1, g.Lines("Toast: Saved", LogLevel.Info));
        g.host.RunSeconds(ToastView.ShortDuration + 0.05f);
        Assert.False(tip.IsShow());
    }

    [Fact]
    public void CreateItemCopiesUnderTheParentAtTheOriginWithScaleOneAndActive()
    {
        using var g = new DialogsGame();
        var template = new GameObject("Template", g.ui.gameObject);
        // The template is moved, doubled in size and inactive, so a plain copy would fail each of
        // the checks on position, scale and active state.
        template.transform.anchoredPosition = new System.Numerics.Vector2(300, -40);
        template.transform.localScale = new System.Numerics.Vector3(2);
        template.AddComponent<TweenScale>();
        template.SetActive(false);
        var parent = new GameObject("Parent", g.ui.gameObject).transform;

        var copy = Vexa.Game.Shell.Utilities.Util.CreateItem<TweenScale>(template, parent);

        Assert.NotNull(copy);
        Assert.Same(parent, copy.transform.parent);
        Assert.Equal(System.Numerics.Vector3.Zero, copy.transform.localPosition);
        Assert.Equal(System.Numerics.Vector3.One, copy.transform.localScale);
        Assert.True(copy.gameObject.activeSelf);
        // Activating the copy must leave the template hidden, as it is a separate object.
        Assert.False(template.activeSelf);
    }
}
