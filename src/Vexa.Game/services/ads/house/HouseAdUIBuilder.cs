using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Services.Ads.House;

/// <summary>
/// Builds the house-ad overlay "HouseAdUI": a dark backdrop over the whole screen with the interstitial card
/// "InterCard" and the rewarded video card "VideoCard". Both cards carry the advertisement badge at the top left and
/// the close control at the top right ("Root/InterCard/CloseBtn", "Root/VideoCard/CloseBtn"), the promoted title's
/// icon, name and line, and the call to action ("ActionBtn").
/// </summary>
public static class HouseAdUIBuilder
{
    static readonly Vector2 interSize = new(880, 1180);
    static readonly Vector2 videoSize = new(920, 1320);
    static readonly Vector2 screenSize = new(840, 600);
    static readonly Color backdrop = new(0.05f, 0.04f, 0.12f, 0.85f);
    static readonly Color videoScreen = Color.Hex("#23263A");
    const float CloseSize = 96;
    const float TextWidth = 780;

    public static HouseAdUI Build(RectTransform canvas)
    {
        var holder = UiKit.Stretch(canvas, nameof(HouseAdUI));
        var overlay = holder.gameObject.AddComponent<HouseAdUI>();
        var root = UiKit.Stretch(holder, "Root");
        overlay.rootRect = root;
        var shade = UiKit.Fill(root, "Backdrop", null, backdrop);
        shade.raycastTarget = true; // nothing beneath the advertisement takes the pointer

        overlay.interCard = BuildInterstitial(root, overlay);
        overlay.videoCard = BuildVideo(root, overlay);
        root.gameObject.SetActive(false);
        return overlay;
    }

    static HouseAdCard BuildInterstitial(RectTransform root, HouseAdUI overlay)
    {
        var (rect, card) = Card(root, "InterCard", interSize);
        var top = interSize.Y / 2 - 90;
        // The seconds until the close button appears, where it will appear.
        var timer = UiKit.Image(rect, "CloseTimer", ArtPaths.Circle, Theme.CardMuted, new Vector2(CloseSize, CloseSize), new Vector2(interSize.X / 2 - 90, top));
        overlay.closeTimer = timer.gameObject;
        overlay.closeTimerText = UiKit.Label(timer.rectTransform, "Text", "", Theme.SmallSize, Theme.InkSoft, new Vector2(CloseSize, CloseSize));

        TitleArt(rect, card, "Art", 320, new Vector2(0, 230));
        card.nameText = UiKit.Label(rect, "Name", "", Theme.HeadingSize, Theme.Ink, new Vector2(TextWidth, 100), new Vector2(0, -20));
        card.lineText = UiKit.Label(rect, "Line", "", Theme.BodySize - 4, Theme.InkSoft, new Vector2(TextWidth, 170), new Vector2(0, -160));
        card.actionBtn = UiKit.Button(rect, "ActionBtn", "", Theme.Primary, new Vector2(560, 150), new Vector2(0, -interSize.Y / 2 + 150));
        card.actionText = UiKit.LabelOf(card.actionBtn);
        return card;
    }

    static HouseAdCard BuildVideo(RectTransform root, HouseAdUI overlay)
    {
        var (rect, card) = Card(root, "VideoCard", videoSize);
        var top = videoSize.Y / 2 - 90;
        // The countdown sits left of the close control: a ring that empties around the seconds left.
        var countdown = UiKit.Image(rect, "Countdown", ArtPaths.Circle, Theme.CardMuted, new Vector2(CloseSize, CloseSize), new Vector2(videoSize.X / 2 - 210, top));
        var ring = UiKit.Image(countdown.rectTransform, "Ring", ArtPaths.Ring, Theme.Primary, new Vector2(CloseSize, CloseSize));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        overlay.countdownRing = ring;
        overlay.countdownText = UiKit.Label(countdown.rectTransform, "Text", "", Theme.SmallSize, Theme.Ink, new Vector2(CloseSize, CloseSize));

        var screen = UiKit.Image(rect, "Screen", ArtPaths.RoundRect, videoScreen, screenSize, new Vector2(0, top - 110 - screenSize.Y / 2), sliced: true).rectTransform;
        UiKit.Image(screen, "Glow", ArtPaths.Circle, Theme.Secondary.WithAlpha(0.35f), new Vector2(520, 520), new Vector2(0, 10));
        overlay.videoArt = TitleArt(screen, card, "Art", 300, new Vector2(0, 10));
        var track = UiKit.Image(screen, "Track", ArtPaths.RoundRectSmall, Theme.OnAccent.WithAlpha(0.25f), new Vector2(screenSize.X - 60, 14), new Vector2(0, -screenSize.Y / 2 + 36), sliced: true);
        var bar = UiKit.Fill(track.rectTransform, "Bar", null, Theme.Primary);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        overlay.progressBar = bar;

        var below = screen.anchoredPosition.Y - screenSize.Y / 2;
        card.nameText = UiKit.Label(rect, "Name", "", Theme.HeadingSize, Theme.Ink, new Vector2(TextWidth, 100), new Vector2(0, below - 80));
        card.lineText = UiKit.Label(rect, "Line", "", Theme.BodySize - 4, Theme.InkSoft, new Vector2(TextWidth, 120), new Vector2(0, below - 190));
        overlay.rewardTipText = UiKit.Label(rect, "RewardTip", "", Theme.SmallSize, Theme.Primary, new Vector2(TextWidth, 60), new Vector2(0, below - 290));
        card.actionBtn = UiKit.Button(rect, "ActionBtn", "", Theme.Secondary, new Vector2(520, 140), new Vector2(0, -videoSize.Y / 2 + 120));
        card.actionText = UiKit.LabelOf(card.actionBtn);
        return card;
    }

    /// <summary>A centred card with the badge at the top left and the close button at the top right.</summary>
    static (RectTransform rect, HouseAdCard card) Card(RectTransform root, string name, Vector2 size)
    {
        var rect = UiKit.Card(root, name, size);
        rect.gameObject.AddComponent<ShrinkToFit>().margin = Theme.Margin;
        var card = rect.gameObject.AddComponent<HouseAdCard>();
        var top = size.Y / 2 - 90;
        var badge = UiKit.Image(rect, "Badge", ArtPaths.RoundRectSmall, Theme.CardMuted, new Vector2(130, 64), new Vector2(-size.X / 2 + 125, top), sliced: true);
        card.badgeText = UiKit.Label(badge.rectTransform, "Text", "", Theme.SmallSize - 4, Theme.InkSoft, new Vector2(120, 60));
        card.closeBtn = UiKit.IconButton(rect, "CloseBtn", ArtPaths.Cross, Theme.CardMuted, CloseSize, new Vector2(size.X / 2 - 90, top), Theme.InkSoft);
        return (rect, card);
    }

    /// <summary>The picture of the promoted title: its icon, or the studio's emblem (an orange tile with a star).</summary>
    static RectTransform TitleArt(RectTransform parent, HouseAdCard card, string name, float size, Vector2 position)
    {
        var art = UiKit.Rect(parent, name, new Vector2(size, size), position);
        UiKit.Image(art, "Shadow", ArtPaths.Shadow, Theme.ShadowTint, new Vector2(size + 50, size + 50), new Vector2(0, -12), sliced: true);
        card.icon = UiKit.Image(art, "Icon", null, Color.white, new Vector2(size, size));
        card.icon.preserveAspect = true;
        var mark = UiKit.Image(art, "StudioMark", ArtPaths.RoundRect, Theme.Primary, new Vector2(size, size), sliced: true);
        UiKit.Image(mark.rectTransform, "Star", ArtPaths.Star, Theme.OnAccent, new Vector2(size * 0.66f, size * 0.66f)).preserveAspect = true;
        card.studioMark = mark.gameObject;
        return art;
    }
}
