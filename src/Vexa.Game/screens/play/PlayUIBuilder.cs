using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>The play screen's scene components and the rect the mini-games' level objects go under.</summary>
public readonly record struct PlayScreen(PlayUI playUI, TimeAndProgress timeAndProgress, HUDText hudText, RectTransform levelRoot);

/// <summary>
/// Builds the play screen: a top card with the main-menu button, level number and goal; the time box sliding in
/// from the left edge and the progress box from the right; the mini-game area below; the floating penalty text
/// and the time-up banner on top.
/// </summary>
public static class PlayUIBuilder
{
    const float TopMargin = 30, TopCardHeight = 200, BoxGap = 20, BoxHeight = 150, LevelGap = 20;
    /// <summary>Distance from the top edge to the mini-game area.</summary>
    public const float LevelAreaTop = TopMargin + TopCardHeight + BoxGap + BoxHeight + LevelGap;

    static readonly Vector2 timeBoxSize = new(400, 150), progressBoxSize = new(760, 150);
    /// <summary>How far each box reaches past its screen edge when shown, so the milestone nudges keep it attached.</summary>
    const float TimeBoxOverhang = 60, ProgressBoxOverhang = 200;
    static readonly Vector2 trackSize = new(440, 36);
    const float TrackInset = 5, StarMarkSize = 60;

    /// <summary>Builds the screen under <paramref name="canvas"/> (hidden) and returns its components.</summary>
    public static PlayScreen Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(PlayUI));
        var ui = panel.gameObject.AddComponent<PlayUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.rootRect = root;

        var levelRoot = UiKit.Stretch(root, "LevelRoot");
        levelRoot.sizeDelta = new Vector2(0, -LevelAreaTop);
        levelRoot.anchoredPosition = new Vector2(0, -LevelAreaTop / 2);

        BuildTopCard(root, ui);
        var timeAndProgress = BuildBoxes(root);
        ui.timeText = timeAndProgress.timeText;
        ui.progressText = timeAndProgress.progressText;
        ui.progressImage = timeAndProgress.progressBar;
        var hudText = BuildHudText(root);
        BuildTimeUpBanner(root, ui);

        root.gameObject.SetActive(false);
        return new PlayScreen(ui, timeAndProgress, hudText, levelRoot);
    }

    static void BuildTopCard(RectTransform root, PlayUI ui)
    {
        var card = UiKit.Card(root, "TopCard", new Vector2(1000, TopCardHeight)).Anchor(0.5f, 1f);
        card.anchoredPosition = new Vector2(0, -TopMargin);
        ui.mainUIBtn = UiKit.IconButton(card, "MainUIBtn", ArtPaths.Home, Theme.Secondary, 128, new Vector2(-396, 0));
        ui.levelText = UiKit.Label(card, "LevelText", "Level 1", 56, Theme.Secondary, new Vector2(640, 70), new Vector2(0, 50));
        var target = UiKit.Label(card, "TargetText", "", 38, Theme.Ink, new Vector2(640, 104), new Vector2(0, -36));
        target.lineSpacing = 1.05f;
        ui.targetText = target;
    }

    static TimeAndProgress BuildBoxes(RectTransform root)
    {
        var holder = UiKit.Stretch(root, nameof(TimeAndProgress));
        var tp = holder.gameObject.AddComponent<TimeAndProgress>();
        var boxTop = -(TopMargin + TopCardHeight + BoxGap);

        // Each box is placed at its hidden position; InitTweenPos derives the shown one.
        var timeBox = UiKit.Card(holder, "TimeBox", timeBoxSize).Anchor(0f, 1f);
        timeBox.anchoredPosition = new Vector2(-TimeBoxOverhang - TimeAndProgress.TimeSlide.X, boxTop);
        tp.timeTsf = timeBox;
        tp.timeBg = timeBox.Find("Bg")!.gameObject.GetComponent<Image>();
        UiKit.Image(timeBox, "Icon", ArtPaths.Clock, Theme.Secondary, new Vector2(76, 76), new Vector2(-66, 0)).preserveAspect = true;
        tp.timeText = UiKit.Label(timeBox, "TimeText", "60", 72, Theme.Ink, new Vector2(230, 110), new Vector2(84, 0));

        var progressBox = UiKit.Card(holder, "ProgressBox", progressBoxSize).Anchor(1f, 1f);
        progressBox.anchoredPosition = new Vector2(ProgressBoxOverhang - TimeAndProgress.ProgressSlide.X, boxTop);
        tp.progressTsf = progressBox;
        var left = -progressBoxSize.X / 2 + 30;
        tp.progressText = UiKit.Label(progressBox, "ProgressText", "", Theme.SmallSize, Theme.InkSoft,
            new Vector2(trackSize.X, 48), new Vector2(left + trackSize.X / 2, 38), TextAnchor.MiddleLeft);
        BuildBar(progressBox, tp, new Vector2(left + trackSize.X / 2, -26));
        return tp;
    }

    /// <summary>The bar: a coloured fill under a cover in the track's colour that shrinks from the left as the
    /// score rises, with the three star marks on top.</summary>
    static void BuildBar(RectTransform box, TimeAndProgress tp, Vector2 position)
    {
        var track = UiKit.Image(box, "Track", ArtPaths.RoundRectSmall, Theme.CardMuted, trackSize, position, sliced: true).rectTransform;
        tp.progressTrack = track;
        var inner = trackSize - new Vector2(2 * TrackInset, 2 * TrackInset);
        UiKit.Image(track, "Fill", ArtPaths.RoundRectSmall, Theme.Primary, inner, default, sliced: true);
        var cover = UiKit.Image(track, "Cover", null, Theme.CardMuted, inner);
        cover.type = ImageType.Filled;
        cover.fillMethod = FillMethod.Horizontal;
        cover.fillOrigin = 1; // anchored at the right, so the fill shows from the left
        tp.progressBar = cover;

        tp.starMarkOff = Theme.StarOff;
        tp.starMarkOn = Theme.StarOn;
        tp.starMarks = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var mark = UiKit.Image(track, "Star" + (i + 1), ArtPaths.Star, Theme.StarOff, new Vector2(StarMarkSize, StarMarkSize));
            mark.rectTransform.anchorMin = mark.rectTransform.anchorMax = new Vector2(0, 0.5f);
            mark.rectTransform.anchoredPosition = new Vector2(trackSize.X * (0.6f + 0.2f * i), 0);
            tp.starMarks[i] = mark;
        }
    }

    static HUDText BuildHudText(RectTransform root)
    {
        var holder = UiKit.Stretch(root, nameof(HUDText));
        var hud = holder.gameObject.AddComponent<HUDText>();
        var anchor = UiKit.Rect(holder, "ReduceSecRoot", Vector2.Zero);
        hud.reduceSecRoot = anchor;
        hud.reduceSecText = UiKit.Label(anchor, "ReduceSecText", "", 72, hud.reduceSecEndColor, new Vector2(360, 90));
        return hud;
    }

    static void BuildTimeUpBanner(RectTransform root, PlayUI ui)
    {
        var banner = UiKit.Stretch(root, "TimeUpRoot");
        UiKit.Backdrop(banner); // takes the clicks, so the level gets no answers after time-up
        var bg = UiKit.Card(banner, "TimeUpBg", new Vector2(860, 300), new Vector2(0, 80), Theme.Danger);
        ui.timeUpBg = bg;
        UiKit.Image(bg, "Icon", ArtPaths.Clock, Theme.OnAccent, new Vector2(120, 120), new Vector2(-290, 0)).preserveAspect = true;
        ui.timeUpText = UiKit.Label(bg, "TimeUpText", "", Theme.TitleSize, Theme.OnAccent, new Vector2(580, 200), new Vector2(70, 0));
        ui.timeUpRoot = banner.gameObject;
        banner.gameObject.SetActive(false);
    }
}
