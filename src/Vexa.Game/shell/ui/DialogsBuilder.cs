using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.UI;

/// <summary>Builds the shared dialogs under the root canvas: the message box, the fly-tip template, the loading panel
/// and the document panel with its scroll cue.</summary>
public static class DialogsBuilder
{
    static readonly Vector2 boxCardSize = new(900, 660);
    static readonly Vector2 boxButtonSize = new(360, 140);
    static readonly Vector2 tipSize = new(760, 96);
    const int TipPadding = 24;
    /// <summary>A tip rises from a little below the centre to well above it, fast enough that tips 0.3 s apart do not overlap.</summary>
    static readonly Vector3 tipFrom = new(0, -300, 0), tipTo = new(0, 500, 0);
    static readonly Color tipColor = new(0.12f, 0.11f, 0.24f, 0.9f);
    static readonly Vector2 documentCardSize = new(960, 1640);
    const float DocumentHeader = 170, DocumentPadding = 56;

    /// <summary>The message box "MessageBoxUI": backdrop, card with the content, cancel and OK buttons ("Root/Card/Buttons/CancelBtn", ".../OkBtn").</summary>
    public static MessageBoxUI BuildMessageBox(RectTransform canvas)
    {
        var (box, root, card) = UiKit.Dialog<MessageBoxUI>(canvas, boxCardSize);
        box.contentText = UiKit.Label(card, "Content", "", Theme.BodySize, Theme.Ink, new Vector2(780, 360), new Vector2(0, 100));
        var row = UiKit.CentredRow(card, "Buttons", new Vector2(800, boxButtonSize.Y), new Vector2(0, -210), 40);
        box.cancelButton = UiKit.Button(row, "CancelBtn", "", Theme.CardMuted, boxButtonSize, labelColor: Theme.InkSoft);
        box.cancelText = UiKit.LabelOf(box.cancelButton);
        box.okButton = UiKit.Button(row, "OkBtn", "", Theme.Primary, boxButtonSize);
        box.okText = UiKit.LabelOf(box.okButton);
        root.gameObject.SetActive(false);
        return box;
    }

    /// <summary>
    /// The inactive fly-tip template "MessageTipUI": a dark pill with a line of text that drifts upwards. Tips never
    /// catch the pointer, so a tip in front of a button does not block it.
    /// </summary>
    public static MessageTipUI BuildFlyTipTemplate(RectTransform canvas)
    {
        var holder = UiKit.Rect(canvas, UConst.MessageTipUI, tipSize);
        var tip = holder.gameObject.AddComponent<MessageTipUI>();
        var root = UiKit.Rect(holder, "Root", tipSize);
        tip.rootRect = root;
        // The pill grows with its text, so a tip that wraps (one naming an address, say) stays inside it.
        tip.bgImage = UiKit.Image(root, "Bg", ArtPaths.RoundRect, tipColor, tipSize, sliced: true);
        var column = tip.bgImage.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(30, 30, TipPadding, TipPadding);
        column.childAlignment = TextAnchor.MiddleCenter;
        tip.bgImage.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        tip.content = UiKit.Label(tip.bgImage.rectTransform, "Content", "", Theme.SmallSize + 4, Theme.OnAccent, new Vector2(tipSize.X - 60, 0));
        tip.content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var drift = root.gameObject.AddComponent<TweenPosition>();
        drift.from = tipFrom;
        drift.to = tipTo;
        drift.easeType = EaseType.linear;
        drift.enabled = false;
        tip.tweenPos = drift;
        root.gameObject.SetActive(false);
        holder.gameObject.SetActive(false);
        return tip;
    }

    /// <summary>The loading panel "LoadingPanel": backdrop, card with a turning ring and the tip text.</summary>
    public static LoadingPanel BuildLoadingPanel(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<LoadingPanel>(canvas, new Vector2(640, 440));
        var ringSize = new Vector2(150, 150);
        UiKit.Image(card, "Track", ArtPaths.Ring, Theme.CardMuted, ringSize, new Vector2(0, 70));
        var arc = UiKit.Image(card, "Spinner", ArtPaths.Ring, Theme.Secondary, ringSize, new Vector2(0, 70));
        arc.type = ImageType.Filled;
        arc.fillMethod = FillMethod.Radial360;
        arc.fillAmount = 0.3f;
        arc.gameObject.AddComponent<LoadingSpinner>();
        panel.loadingTip = UiKit.Label(card, "LoadingTip", "", Theme.BodySize, Theme.Ink, new Vector2(580, 110), new Vector2(0, -120));
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The document panel "DocumentUI": backdrop, card with the title and a close button ("Root/Card/CloseBtn")
    /// over a scrolling body ("Root/Card/Body/Content/Text") that takes drags and the mouse wheel.
    /// </summary>
    public static DocumentUI BuildDocumentPanel(RectTransform canvas)
    {
        var (panel, root, card) = UiKit.Dialog<DocumentUI>(canvas, documentCardSize);
        panel.titleText = UiKit.Label(card, "Title", "", Theme.HeadingSize, Theme.Ink, new Vector2(documentCardSize.X - 300, 100));
        panel.titleText.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -40);
        panel.closeBtn = UiKit.IconButton(card, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, 100, iconColor: Theme.InkSoft);
        panel.closeBtn.rectTransform.Anchor(1, 1).anchoredPosition = new Vector2(-36, -36);
        var rule = UiKit.Image(card, "Rule", null, Theme.CardMuted, new Vector2(documentCardSize.X - 2 * DocumentPadding, 4));
        rule.rectTransform.Anchor(0.5f, 1).anchoredPosition = new Vector2(0, -DocumentHeader);

        var textWidth = documentCardSize.X - 2 * DocumentPadding;
        var area = UiKit.Rect(card, "Body", Vector2.Zero).Inset(DocumentPadding, DocumentHeader + 8, DocumentPadding, DocumentPadding);
        var (scroll, content) = ScreenRects.ScrollView(area, textWidth);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.padding = new RectOffset(0, 0, 28, 36);
        var body = UiKit.Label(content, "Text", "", Theme.SmallSize + 4, Theme.Ink, new Vector2(textWidth, 0), default, TextAnchor.UpperLeft);
        body.lineSpacing = 1.25f;
        body.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        panel.bodyText = body;
        panel.scroll = scroll;
        scroll.keyboardScroll = true;
        AddScrollCue(card, area, scroll);
        root.gameObject.SetActive(false);
        return panel;
    }

    const float ScrollBarWidth = 12, ScrollBarGrip = 48, ScrollBarInset = 12, FadeHeight = 90;

    /// <summary>
    /// The document's scroll cue: a bar "ScrollBar" with its "Thumb" in the card's right margin beside the body
    /// (wider to the pointer than it looks, so it is easy to drag), and fades of the card's white over the body's
    /// cut edges ("Body/TopFade", "Body/BottomFade").
    /// </summary>
    static void AddScrollCue(RectTransform card, RectTransform body, ScrollRect scroll)
    {
        var track = UiKit.Rect(card, "ScrollBar", Vector2.Zero);
        track.anchorMin = new Vector2(1, 0);
        track.anchorMax = Vector2.One;
        var (top, bottom) = (DocumentHeader + 8 + ScrollBarInset, DocumentPadding + ScrollBarInset);
        track.sizeDelta = new Vector2(ScrollBarGrip, -top - bottom);
        track.anchoredPosition = new Vector2(-DocumentPadding / 2, (bottom - top) / 2);
        var grip = track.gameObject.AddComponent<Image>();
        grip.color = Color.clear;
        grip.raycastTarget = true;
        var rail = UiKit.Image(track, "Rail", ArtPaths.RoundRectSmall, Theme.CardMuted, new Vector2(ScrollBarWidth, 0), default, sliced: true);
        rail.rectTransform.anchorMin = new Vector2(0.5f, 0);
        rail.rectTransform.anchorMax = new Vector2(0.5f, 1);
        var thumb = UiKit.Image(track, "Thumb", ArtPaths.RoundRectSmall, Theme.Secondary, new Vector2(ScrollBarWidth, ScrollCue.MinThumb), default, sliced: true).rectTransform;
        thumb.Anchor(0.5f, 1);

        var cue = track.gameObject.AddComponent<ScrollCue>();
        cue.scroll = scroll;
        cue.track = track;
        cue.thumb = thumb;
        cue.topFade = EdgeFade(body, "TopFade", 1).gameObject;
        cue.bottomFade = EdgeFade(body, "BottomFade", 0).gameObject;
    }

    /// <summary>A fade of the card's colour from the body's edge at <paramref name="edge"/> (1 top, 0 bottom) inwards.</summary>
    static RectTransform EdgeFade(RectTransform body, string name, float edge)
    {
        var fade = UiKit.Image(body, name, ArtPaths.Fade, Theme.Card, new Vector2(0, FadeHeight)).rectTransform;
        fade.anchorMin = new Vector2(0, edge);
        fade.anchorMax = new Vector2(1, edge);
        // Centred on its pivot so that, turned over, the sprite (fading downwards) fades up from the bottom edge.
        fade.anchoredPosition = new Vector2(0, edge == 1 ? -FadeHeight / 2 : FadeHeight / 2);
        if (edge == 0) fade.localRotation = 180;
        fade.gameObject.SetActive(false);
        return fade;
    }
}
