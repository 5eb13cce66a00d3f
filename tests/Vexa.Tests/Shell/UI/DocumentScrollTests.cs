/*
 * Drives the document panel of a full game session and checks that the text offset, the scroll bar
 * thumb and the two fades agree. Document opens the panel from a main menu footer link and
 * measures the scroll state from the layout: offset is how far the content has moved, and range is
 * the part of its height that does not fit in the view. Tests send keys, wheel steps or a drag,
 * run a frame, and compare these values to one decimal place. The last test covers keyboard focus
 * and a panel lying in front.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Shell.UI;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Shell.UI;

/// <summary>The shipped documents scroll by wheel, keys and their scroll bar, and show where the text is cut.</summary>
public class DocumentScrollTests
{
    const string Panel = "Canvas/DocumentUI/Root";
    const string Body = Panel + "/Card/Body";
    const string Bar = Panel + "/Card/ScrollBar";
    const float Step = 60; // one wheel step or arrow key

    sealed class Document : IDisposable
    {
        public readonly GameSession s;

        public Document(string link = "PrivacyBtn", string language = "English")
        {
            // The session must reach the main menu before the footer link can be clicked, and two
            // frames run before the panel is checked and measured.
            s = new GameSession(language: language).ToMainMenu();
            s.Click(GameSession.MainMenu + "/Footer/" + link);
            s.host.RunFrames(2);
            Assert.True(s.IsActive(Panel));
        }

        RectTransform content => s.host.Find(Body + "/Content")!.transform;
        public float view => s.host.Find(Body)!.transform.rect.height;
        /// <summary>How far the text is scrolled down, in canvas units.</summary>
        public float offset => content.anchoredPosition.Y;
        /// <summary>
        /// This is also the largest offset: content 1000 high in a view of 600 can scroll by 400.
        /// It is zero or negative when the text fits.
        /// </summary>
        public float range => content.rect.height - view;
        public RectF? Canvas(string path) => s.host.CanvasRectOf(path);
        public bool Shows(string path) => s.IsActive(path);
        /// <summary>
        /// The extra frame lets the scroll take effect before the caller reads the offset or the
        /// thumb.
        /// </summary>
        public void Key(KeyCode key) { s.host.PressKey(key); s.host.RunFrames(1); }
        public void Dispose() => s.Dispose();
    }

    public enum From { Top, Bottom }

    [Theory]
    [InlineData("PrivacyBtn", From.Top, KeyCode.DownArrow)]
    [InlineData("PrivacyBtn", From.Top, KeyCode.PageDown)]
    [InlineData("PrivacyBtn", From.Top, KeyCode.End)]
    [InlineData("PrivacyBtn", From.Bottom, KeyCode.UpArrow)]
    [InlineData("PrivacyBtn", From.Bottom, KeyCode.PageUp)]
    [InlineData("PrivacyBtn", From.Bottom, KeyCode.Home)]
    [InlineData("UserAgreementBtn", From.Top, KeyCode.PageDown)]
    [InlineData("UserAgreementBtn", From.Bottom, KeyCode.PageUp)]
    public void TheArrowAndPageKeysScrollTheTextByAStepAPageOrToItsEnd(string link, From from, KeyCode key)
    {
        using var d = new Document(link);
        // Without more than one step of range, the arrow cases could not move by a full Step and
        // would fail for the wrong reason.
        Assert.True(d.range > Step, "the document fits: nothing to scroll");
        // The bottom cases get there with the End key, so they rely on End working, which has its
        // own case from the top.
        if (from == From.Bottom) d.Key(KeyCode.End);
        var start = d.offset;
        Assert.Equal(from == From.Top ? 0 : d.range, start, 1);

        d.Key(key);
        var moved = MathF.Abs(d.offset - start);
        var expected = key switch
        {
            KeyCode.DownArrow or KeyCode.UpArrow => Step,
            KeyCode.PageDown or KeyCode.PageUp => MathF.Min(d.range, d.view - Step),
            _ => d.range,
        };
        Assert.Equal(expected, moved, 1);
        // The distance above is absolute, so the direction is checked here.
        Assert.Equal(from == From.Top, d.offset > start); // down from the top, up from the bottom
    }

    [Fact]
    public void TheScrollBarAndTheFadesShowWhereTheTextIsCut()
    {
        using var d = new Document();
        var track = d.Canvas(Bar)!.Value;
        var thumb = d.Canvas(Bar + "/Thumb")!.Value;
        // At the top: the thumb at the top of the bar, as long as the part in view, the text faded at the foot only.
        Assert.Equal(track.y, thumb.y, 1);
        // View plus range is the content height, so the thumb takes the same share of the track as
        // the view takes of the text. A quarter in view gives a quarter of the track, but never
        // less than MinThumb.
        Assert.Equal(MathF.Max(ScrollCue.MinThumb, track.height * d.view / (d.view + d.range)), thumb.height, 1);
        Assert.False(d.Shows(Body + "/TopFade"));
        Assert.True(d.Shows(Body + "/BottomFade"));
        var body = d.Canvas(Body)!.Value;
        Assert.True(track.x >= body.xMax, "the bar covers the text");
        // The fade must end exactly at the lower edge of the text area, where the text is cut.
        Assert.Equal(body.yMax, d.Canvas(Body + "/BottomFade")!.Value.yMax, 1);

        d.Key(KeyCode.End);
        thumb = d.Canvas(Bar + "/Thumb")!.Value;
        Assert.Equal(track.yMax, thumb.yMax, 1);
        Assert.True(d.Shows(Body + "/TopFade"));
        Assert.False(d.Shows(Body + "/BottomFade"));
        Assert.Equal(body.y, d.Canvas(Body + "/TopFade")!.Value.y, 1);
    }

    [Fact]
    public void AShortTextShowsNoScrollCue()
    {
        using var d = new Document();
        d.s.runtime.MakeCurrent();
        // The short text replaces the long one in the panel that is already open, so the cues must
        // also disappear when the content changes.
        UIManager.Instance.documentUI!.ShowDocument("Note", "One short line.");
        d.s.host.RunFrames(2);
        Assert.False(d.Shows(Bar));
        Assert.False(d.Shows(Body + "/TopFade"));
        Assert.False(d.Shows(Body + "/BottomFade"));
        d.Key(KeyCode.PageDown);
        Assert.Equal(0, d.offset, 1);
    }

    [Fact]
    public void TheThumbFollowsTheWheelAndDraggingItScrollsTheText()
    {
        using var d = new Document();
        // The wheel event is sent at the centre of the text area; minus two steps scrolls down by
        // twice Step.
        d.s.host.ScrollWorld(d.s.host.Find(Body)!.transform.worldRect.center, -2);
        d.s.host.RunFrames(1);
        Assert.Equal(2 * Step, d.offset, 1);
        var track = d.Canvas(Bar)!.Value;
        var thumb = d.Canvas(Bar + "/Thumb")!.Value;
        // The thumb can travel only the track height less its own. With a track of 500, a thumb of
        // 100 and a quarter of the range scrolled, it sits 100 below the top.
        Assert.Equal(track.y + (track.height - thumb.height) * 2 * Step / d.range, thumb.y, 1);

        // Dragging the thumb to the bar's foot shows the end of the text.
        var grab = d.s.host.Find(Bar + "/Thumb")!.transform.worldRect.center;
        var foot = d.s.host.Find(Bar)!.transform.worldRect;
        // World y grows upwards here, unlike the canvas rectangles above, so this target lies 200
        // below the bar. Dragging past the end must stop at the full range.
        d.s.host.DragWorld(grab, new Vector2(grab.X, foot.y - 200));
        d.s.host.RunFrames(1);
        Assert.Equal(d.range, d.offset, 1);
        Assert.Equal(track.yMax, d.Canvas(Bar + "/Thumb")!.Value.yMax, 1);
    }

    [Fact]
    public void UpAndDownScrollInsteadOfMovingTheFocusAndOnlyWhileTheDocumentIsOnTop()
    {
        using var d = new Document();
        var ui = d.s.runtime.ui;
        // Tab puts the focus on the close button first, so there is a focus that the arrow key
        // could have moved.
        d.Key(KeyCode.Tab);
        var close = ui.focusedButton;
        Assert.Equal("CloseBtn", close?.name);
        d.Key(KeyCode.DownArrow);
        Assert.Equal(close, ui.focusedButton);
        Assert.Equal(Step, d.offset, 1);

        d.s.runtime.MakeCurrent();
        UIManager.Instance.loadingPanel!.Show("Over the document"); // it comes to the front
        d.s.host.RunFrames(2);
        d.Key(KeyCode.PageDown);
        d.Key(KeyCode.End);
        // The offset is still the single step from before, so neither key reached the document
        // behind the loading panel.
        Assert.Equal(Step, d.offset, 1);
    }
}
