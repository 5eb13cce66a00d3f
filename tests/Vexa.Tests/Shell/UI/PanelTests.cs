/*
 * Drives the shell's panels, canvas and icon lookup through a DialogsGame, which builds the canvas
 * and records the log. The first test adds a plain BasePanelUI of its own, while the others read
 * the game's UIManager through g.ui. Animation and time move only when a test runs frames or
 * seconds, so waits are exact. Log checks count error lines per message, so a check before and one
 * after a step show which step logged.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Tests.Shell.UI;

public class PanelTests
{
    /// <summary>
    /// Only Root is switched off, so the component on its parent stays active while the panel
    /// starts hidden. The names given here form the path that the test clicks.
    /// </summary>
    static BasePanelUI BuildPanel(GameObject canvas)
    {
        var holder = UiKit.Stretch(canvas.transform, "Panel");
        var panel = holder.gameObject.AddComponent<BasePanelUI>();
        panel.rootRect = UiKit.Stretch(holder, "Root");
        panel.closeBtn = UiKit.Button(panel.rootRect, "CloseBtn", "x", Theme.Danger, new Vector2(200, 120));
        panel.rootRect.gameObject.SetActive(false);
        return panel;
    }

    [Fact]
    public void TheHideCallbackStaysStoredUntilANewShowWithACallbackReplacesIt()
    {
        // The extra callback fills this while DialogsGame is being constructed, so it must be read
        // only after that.
        BasePanelUI? built = null;
        using var g = new DialogsGame(extra: c => built = BuildPanel(c));
        var p = built!;
        int first = 0, second = 0;
        p.Show(() => first++);
        g.Frames(1);
        g.host.Click("Canvas/Panel/Root/CloseBtn");
        Assert.Equal(1, first);
        Assert.False(p.IsShow());

        // This overload passes no callback and keeps the stored one, so the Hide below raises
        // first from 1 to 2.
        p.Show();
        Assert.True(p.IsShow());
        p.Hide();
        Assert.Equal(2, first);

        p.Show(() => second++);
        p.Hide();
        Assert.Equal((2, 1), (first, second));

        // The cast picks the callback overload. An explicit null replaces the stored callback, so
        // this Hide leaves both counts as they were.
        p.Show((BasePanelUI.BtnEventCallBack?)null);
        p.Hide();
        Assert.Equal((2, 1), (first, second));
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 2400, 1080, 1920)]
    [InlineData(960, 540, 1920, 1080)]
    [InlineData(800, 800, 1920, 1080)]
    public void TheReferenceResolutionFollowsTheOrientationAndASquareIsLandscape(int w, int h, float refW, float refH)
    {
        using var g = new DialogsGame(w, h);
        Assert.Equal(new Vector2(refW, refH), g.ui.canvasScaler!.referenceResolution);
    }

    [Fact]
    public void AMissingIconLogsItsNameAndGivesNoSprite()
    {
        using var g = new DialogsGame();
        Assert.Null(g.ui.GetGameIcon("Title99"));
        Assert.Equal(1, g.Lines("获取ICON 失败，icon名字 ： Title99", LogLevel.Error));
        Assert.NotNull(g.ui.GetGameIcon("Title00"));
        Assert.Equal(0, g.Lines("获取ICON 失败，icon名字 ： Title00", LogLevel.Error));
    }

    [Fact]
    public void TheRootRectIsTheCanvasAndAManagerOffACanvasHasNone()
    {
        using var g = new DialogsGame();
        Assert.Same(GameObject.Find("Canvas")!.transform, g.ui.GetRectTransform());
        Assert.Equal(0, g.Lines("GetManagerRecttransform is null", LogLevel.Error));

        // This manager has no canvas above it, so the lookup returns null and logs one error.
        var stray = new GameObject("Stray").AddComponent<UIManager>();
        Assert.Null(stray.GetRectTransform());
        Assert.Equal(1, g.Lines("GetManagerRecttransform is null", LogLevel.Error));
    }

    [Fact]
    public void TheLoadingPanelShowsInFrontWithItsTipAndSpinsOnlyWhileShown()
    {
        using var g = new DialogsGame();
        var loading = g.ui.loadingPanel!;
        loading.Show("兑换中……");
        g.Frames(1);
        Assert.True(g.host.IsActive("Canvas/LoadingPanel/Root"));
        Assert.Equal("兑换中……", g.host.TextOf("Canvas/LoadingPanel/Root/Card/LoadingTip"));
        var canvas = g.ui.transform;
        Assert.Equal(canvas.childCount - 1, loading.transform.GetSiblingIndex());

        var spinner = g.host.Find("Canvas/LoadingPanel/Root/Card/Spinner")!.transform;
        var before = spinner.localRotation;
        g.host.RunSeconds(0.25f);
        // A quarter second turns it by about -90, or -360 a second, with 10 allowed either way.
        Assert.InRange(spinner.localRotation - before, -100f, -80f);

        loading.Hide();
        g.Frames(1);
        var stopped = spinner.localRotation;
        g.host.RunSeconds(0.25f);
        Assert.Equal(stopped, spinner.localRotation);
        // Kill returns how many tweens it ended, so 0 shows that Hide left none behind, not even a
        // paused one.
        Assert.Equal(0, DOTween.Kill(spinner));
    }
}
