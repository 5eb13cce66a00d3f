using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services.Ads.House;

/// <summary>
/// Builds the house-ad overlay "HouseAdUI": a dark backdrop over the whole screen with the interstitial card
/// "InterCard" and the rewarded video card "VideoCard". Both cards carry the advertisement badge at the top left and
/// the close control at the top right ("Root/InterCard/CloseBtn", "Root/VideoCard/CloseBtn"), the promoted title's
/// icon, name and line, and the call to action ("ActionBtn") at the bottom. The content hangs from the card's top
/// edge, so a card without a call to action is simply shorter.
/// </summary>
public static class HouseAdUIBuilder
{
    static readonly Vector2 interSize = new(880, 1180);
    static readonly Vector2 videoSize = new(920, 1360);
    /// <summary>Height the cards lose when there is no call to action.</summary>
    const float InterActionSpace = 260, VideoActionSpace = 220;
    static readonly Vector2 screenSize = new(840, 600);
    static readonly Color backdrop = new(0.05f, 0.04f, 0.12f, 0.93f);
    static readonly Color videoScreen = Color.Hex("#23263A");
    static readonly Color rippleTint = Color.Hex("#9DB0FF");
    const float HeaderY = -90, CloseSize = 96, TextWidth = 780;

    public static HouseAdUI Build(RectTransform canvas)
    {
        var holder = UiKit.Stretch(canvas, nameof(HouseAdUI));
        var overlay = holder.gameObject.AddComponent<HouseAdUI>();
        var root = UiKit.Stretch(holder, "Root");
        overlay.rootRect = root;
        UiKit.Backdrop(root, backdrop); // nothing beneath the advertisement takes the pointer

        overlay.interCard = BuildInterstitial(root, overlay);
        overlay.videoCard = BuildVideo(root, overlay);
        root.gameObject.SetActive(false);
        return overlay;
    }

    static HouseAdCard BuildInterstitial(RectTransform root, HouseAdUI overlay)
    {
        var (rect, card) = Card(root, "InterCard", interSize, InterActionSpace);
        // The seconds until the close button appears, where it will appear.
        var timer = UiKit.Image(rect, "CloseTimer", ArtPaths.Circle, Theme.CardMuted, new Vector2(CloseSize, CloseSize));
        FromTop(timer.rectTransform, interSize.X / 2 - 90, HeaderY);
        overlay.closeTimer = timer.gameObject;
        overlay.closeTimerText = UiKit.Label(timer.rectTransform, "Text", "", Theme.SmallSize, Theme.InkSoft, new Vector2(CloseSize, CloseSize));

        FromTop(TitleArt(rect, card, 320), 0, -360);
        card.nameText = FromTop(UiKit.Label(rect, "Name", "", Theme.HeadingSize, Theme.Ink, new Vector2(TextWidth, 100)), 0, -610);
        card.lineText = FromTop(UiKit.Label(rect, "Line", "", Theme.BodySize - 4, Theme.InkSoft, new Vector2(TextWidth, 170)), 0, -750);
        card.actionBtn = ActionButton(rect, Theme.Primary, new Vector2(560, 150), 150);
        card.actionText = UiKit.LabelOf(card.actionBtn);
        return card;
    }

    static HouseAdCard BuildVideo(RectTransform root, HouseAdUI overlay)
    {
        var (rect, card) = Card(root, "VideoCard", videoSize, VideoActionSpace);
        // The countdown sits left of the close control: a ring that empties around the seconds left.
        var countdown = UiKit.Image(rect, "Countdown", ArtPaths.Circle, Theme.CardMuted, new Vector2(CloseSize, CloseSize));
        FromTop(countdown.rectTransform, videoSize.X / 2 - 210, HeaderY);
        var ring = UiKit.Image(countdown.rectTransform, "Ring", ArtPaths.Ring, Theme.Primary, new Vector2(CloseSize, CloseSize));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        overlay.countdownRing = ring;
        overlay.countdownText = UiKit.Label(countdown.rectTransform, "Text", "", Theme.SmallSize, Theme.Ink, new Vector2(CloseSize, CloseSize));

        // The "video": the title's picture with a ripple running out from it, and the progress along the bottom.
        var screen = FromTop(UiKit.Image(rect, "Screen", ArtPaths.RoundRect, videoScreen, screenSize, sliced: true).rectTransform, 0, -480);
        UiKit.Image(screen, "Glow", ArtPaths.Circle, Theme.Secondary.WithAlpha(0.22f), new Vector2(460, 460), new Vector2(0, 10));
        overlay.ripple = UiKit.Image(screen, "Ripple", ArtPaths.Ring, rippleTint, new Vector2(300, 300), new Vector2(0, 10));
        overlay.videoArt = TitleArt(screen, card, 280);
        overlay.videoArt.anchoredPosition = new Vector2(0, 10);
        var track = UiKit.Image(screen, "Track", ArtPaths.RoundRectSmall, Theme.OnAccent.WithAlpha(0.25f), new Vector2(screenSize.X - 60, 14), new Vector2(0, -screenSize.Y / 2 + 36), sliced: true);
        var bar = UiKit.Fill(track.rectTransform, "Bar", null, Theme.Primary);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        overlay.progressBar = bar;

        card.nameText = FromTop(UiKit.Label(rect, "Name", "", Theme.HeadingSize, Theme.Ink, new Vector2(TextWidth, 100)), 0, -860);
        card.lineText = FromTop(UiKit.Label(rect, "Line", "", Theme.BodySize - 4, Theme.InkSoft, new Vector2(TextWidth, 120)), 0, -960);
        overlay.rewardTipText = FromTop(UiKit.Label(rect, "RewardTip", "", Theme.SmallSize, Theme.Primary, new Vector2(TextWidth, 60)), 0, -1060);
        card.actionBtn = ActionButton(rect, Theme.Secondary, new Vector2(520, 140), 120);
        card.actionText = UiKit.LabelOf(card.actionBtn);
        return card;
    }

    /// <summary>A centred card with the badge at the top left and the close button at the top right.</summary>
    static (RectTransform rect, HouseAdCard card) Card(RectTransform root, string name, Vector2 size, float actionSpace)
    {
        var rect = UiKit.Card(root, name, size);
        // On the dark backdrop the usual violet shadow would read as a pale halo, so it is black here.
        rect.Find("Shadow")!.gameObject.GetComponent<Image>()!.color = Color.black.WithAlpha(0.5f);
        rect.gameObject.AddComponent<ShrinkToFit>().margin = Theme.Margin;
        var card = rect.gameObject.AddComponent<HouseAdCard>();
        card.fullHeight = size.Y;
        card.actionSpace = actionSpace;
        var badge = UiKit.Image(rect, "Badge", ArtPaths.RoundRectSmall, Theme.CardMuted, new Vector2(130, 64), sliced: true);
        FromTop(badge.rectTransform, -size.X / 2 + 125, HeaderY);
        card.badgeText = UiKit.Label(badge.rectTransform, "Text", "", Theme.SmallSize - 4, Theme.InkSoft, new Vector2(120, 60));
        card.closeBtn = UiKit.IconButton(rect, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, CloseSize, default, Theme.InkSoft);
        FromTop(card.closeBtn.rectTransform, size.X / 2 - 90, HeaderY);
        return (rect, card);
    }

    /// <summary>The call to action, its centre <paramref name="fromBottom"/> above the card's bottom edge.</summary>
    static Button ActionButton(RectTransform card, Color color, Vector2 size, float fromBottom)
    {
        var button = UiKit.Button(card, "ActionBtn", "", color, size);
        var rt = button.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, fromBottom);
        return button;
    }

    /// <summary>The picture of the promoted title "Art": its icon, or the studio's emblem (an orange tile with a star).</summary>
    static RectTransform TitleArt(RectTransform parent, HouseAdCard card, float size)
    {
        var art = UiKit.Rect(parent, "Art", new Vector2(size, size));
        UiKit.Image(art, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, new Vector2(size + 50, size + 50), new Vector2(0, -12), sliced: true);
        card.icon = UiKit.Image(art, "Icon", null, Color.white, new Vector2(size, size));
        card.icon.preserveAspect = true;
        var mark = UiKit.Image(art, "StudioMark", ArtPaths.RoundRect, Theme.Primary, new Vector2(size, size), sliced: true);
        UiKit.Image(mark.rectTransform, "Star", ArtPaths.Star, Theme.OnAccent, new Vector2(size * 0.66f, size * 0.66f)).preserveAspect = true;
        card.studioMark = mark.gameObject;
        return art;
    }

    /// <summary>Hangs an element from its parent's top edge: its centre <paramref name="y"/> from that edge (negative is down).</summary>
    static RectTransform FromTop(RectTransform rt, float x, float y)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    static T FromTop<T>(T element, float x, float y) where T : Component
    {
        FromTop(element.rectTransform, x, y);
        return element;
    }
}
