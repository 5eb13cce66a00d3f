using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>The play screen's scene components and the rect the mini-games' level objects go under.</summary>
public readonly record struct PlayScreen(PlayUI playUI, TimeAndProgress timeAndProgress, HUDText hudText, RectTransform levelRoot);

/// <summary>
/// Builds the play screen: a top card with the main-menu button, level number and goal; under it, in line with its
/// edges, the time box sliding in from the left and the progress box from the right; the mini-game area below; the
/// floating penalty text and the time-up banner on top.
/// </summary>
public static class PlayUIBuilder
{
    const float TopMargin = 30, TopCardHeight = 200, BoxGap = 24, BoxHeight = 160, LevelGap = 10;
    /// <summary>Distance from the top edge to the mini-game area.</summary>
    public const float LevelAreaTop = TopMargin + TopCardHeight + BoxGap + BoxHeight + LevelGap;

    const float CardWidth = 1000, HomeButtonSize = 124, CardPadding = 38;
    const float KeyBadgeSize = 64;
    const int KeyFontSize = 40;

    // Shown, the boxes line up with the top card's edges. The gap between them takes the progress box's
    // milestone nudges towards the time box (the largest is 142), so the boxes never touch.
    static readonly Vector2 timeBoxSize = new(340, BoxHeight), progressBoxSize = new(494, BoxHeight);
    const float TabPadding = 30;
    static readonly Vector2 trackSize = new(424, 30);
    const float TrackInset = 4, StarMarkSize = 56, TickWidth = 5;
    static readonly Color trackColor = Color.Hex("#E3E6F3");
    static readonly Color tickColor = Color.white.WithAlpha(0.9f);
    // A shade darker than the theme's unlit star, so unreached marks still read on the white tab.
    static readonly Color starOffColor = Color.Hex("#C8CDDE");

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
        ui.boardGroup = levelRoot.gameObject.AddComponent<CanvasGroup>();
        var boardArea = UiKit.Rect(root, "BoardArea", levelRoot.sizeDelta, levelRoot.anchoredPosition);
        boardArea.anchorMin = levelRoot.anchorMin;
        boardArea.anchorMax = levelRoot.anchorMax;
        ui.boardArea = boardArea;
        ui.keyHints = BuildKeyHints(root, ui);
        panel.gameObject.AddComponent<AnswerKeys>().playUI = ui;

        var topCard = BuildTopCard(root, ui);
        var timeAndProgress = BuildBoxes(root);
        ui.timeText = timeAndProgress.timeText;
        ui.progressText = timeAndProgress.progressText;
        ui.progressImage = timeAndProgress.progressBar;
        var hudText = BuildHudText(root, timeAndProgress);
        hudText.ratherClear = [topCard];
        hudText.keyHints = ui.keyHints;
        BuildTimeUpBanner(root, ui);

        var wide = panel.gameObject.AddComponent<PlayLandscapeLayout>();
        wide.playUI = ui;
        wide.root = root;
        ui.landscapeLayout = wide;
        (wide.levelRoot, wide.boardArea, wide.topCard, wide.homeButton) = (levelRoot, boardArea, topCard, ui.mainUIBtn!.rectTransform);
        (wide.titles, wide.levelText, wide.targetText) = (ui.levelText!.rectTransform.parent, ui.levelText, ui.targetText);
        (wide.timeUpBg, wide.penaltyLayer, wide.readouts) = (ui.timeUpBg, hudText.rectTransform, timeAndProgress);

        root.gameObject.SetActive(false);
        return new PlayScreen(ui, timeAndProgress, hudText, levelRoot);
    }

    /// <summary>The layer of the nine key badges, over the mini-game and under the screen's own widgets.</summary>
    static KeyHints BuildKeyHints(RectTransform root, PlayUI ui)
    {
        var layer = UiKit.Stretch(root, nameof(KeyHints));
        var hints = layer.gameObject.AddComponent<KeyHints>();
        hints.playUI = ui;
        hints.badges = new RectTransform[9];
        hints.labels = new Text[9];
        for (int i = 0; i < hints.badges.Length; i++)
        {
            // A round-cornered badge: round around one digit or arrow, a pill around a word such as Space.
            var badge = UiKit.Image(layer, "Key" + (i + 1), ArtPaths.RoundRect, Theme.Ink.WithAlpha(0.82f), new Vector2(KeyBadgeSize, KeyBadgeSize), sliced: true).rectTransform;
            var label = UiKit.Label(badge, "Text", "", KeyFontSize, Theme.OnAccent, Vector2.Zero);
            label.rectTransform.Stretch();
            label.wrap = false;
            hints.labels[i] = label;
            badge.gameObject.SetActive(false);
            hints.badges[i] = badge;
        }
        return hints;
    }

    /// <summary>The home button on the left; the level number over the goal, left-aligned beside it and centred
    /// as a block, so one-line and two-line goals both sit well.</summary>
    static RectTransform BuildTopCard(RectTransform root, PlayUI ui)
    {
        var card = UiKit.Card(root, "TopCard", new Vector2(CardWidth, TopCardHeight)).Anchor(0.5f, 1f);
        card.anchoredPosition = new Vector2(0, -TopMargin);
        var buttonX = -CardWidth / 2 + CardPadding + HomeButtonSize / 2;
        // Raised like the other screens' round buttons; nudged up by half the lip so the pair sits centred.
        ui.mainUIBtn = UiKit.RaisedIconButton(card, "MainUIBtn", ArtPaths.Home, Theme.Secondary, HomeButtonSize, Theme.OnAccent,
            new Vector2(buttonX, UiKit.LipDepth / 2));

        var textLeft = buttonX + HomeButtonSize / 2 + CardPadding;
        var textWidth = CardWidth / 2 - CardPadding - textLeft;
        var column = UiKit.Rect(card, "Titles", new Vector2(textWidth, TopCardHeight - 24), new Vector2(textLeft + textWidth / 2, 0));
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.spacing = 6;
        ui.levelText = FittedLine(column, "LevelText", "Level 1", 54, Theme.Secondary, textWidth);
        var target = FittedLine(column, "TargetText", "", 40, Theme.Ink, textWidth);
        target.lineSpacing = 1.05f;
        ui.targetText = target;
        return card;
    }

    /// <summary>A left-aligned label as wide as the column whose height follows its wrapped text.</summary>
    static Text FittedLine(RectTransform column, string name, string text, int size, Color color, float width)
    {
        var label = UiKit.Label(column, name, text, size, color, new Vector2(width, size * 1.3f), default, TextAnchor.MiddleLeft);
        label.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return label;
    }

    /// <summary>A readout card. It takes no presses, so a press beside a mini-game's control never lands on it.</summary>
    static RectTransform ReadoutBox(RectTransform holder, string name, Vector2 size)
    {
        var box = UiKit.Card(holder, name, size);
        box.Find("Bg")!.gameObject.GetComponent<Image>()!.raycastTarget = false;
        return box;
    }

    static TimeAndProgress BuildBoxes(RectTransform root)
    {
        var holder = UiKit.Stretch(root, nameof(TimeAndProgress));
        var tp = holder.gameObject.AddComponent<TimeAndProgress>();
        var boxTop = -(TopMargin + TopCardHeight + BoxGap);

        // Each box is placed at its hidden position, one slide away from the top card's edge; InitTweenPos derives
        // the shown one. Both hang from the top centre, as the top card does, so they stay in line on wide screens.
        var timeBox = ReadoutBox(holder, "TimeBox", timeBoxSize);
        timeBox.anchorMin = timeBox.anchorMax = new Vector2(0.5f, 1);
        timeBox.pivot = new Vector2(0, 1);
        timeBox.anchoredPosition = new Vector2(-CardWidth / 2 - TimeAndProgress.TimeSlide.X, boxTop);
        tp.timeTsf = timeBox;
        tp.timeBg = timeBox.Find("Bg")!.gameObject.GetComponent<Image>();
        var left = -timeBoxSize.X / 2;
        const float iconSize = 70;
        var icon = UiKit.Image(timeBox, "IconBg", ArtPaths.Circle, Theme.Secondary, new Vector2(iconSize, iconSize),
            new Vector2(left + TabPadding + iconSize / 2, 0)).rectTransform;
        UiKit.Image(icon, "Icon", ArtPaths.Clock, Theme.OnAccent, new Vector2(iconSize * 0.66f, iconSize * 0.66f)).preserveAspect = true;
        var textLeft = left + TabPadding + iconSize + 14;
        var textWidth = timeBoxSize.X / 2 - textLeft - 4;
        tp.timeText = UiKit.Label(timeBox, "TimeText", "60", 74, Theme.Ink, new Vector2(textWidth, 110),
            new Vector2(textLeft + textWidth / 2, 0), TextAnchor.MiddleLeft);

        var progressBox = ReadoutBox(holder, "ProgressBox", progressBoxSize);
        progressBox.anchorMin = progressBox.anchorMax = new Vector2(0.5f, 1);
        progressBox.pivot = new Vector2(1, 1);
        progressBox.anchoredPosition = new Vector2(CardWidth / 2 - TimeAndProgress.ProgressSlide.X, boxTop);
        tp.progressTsf = progressBox;
        var barLeft = -progressBoxSize.X / 2 + TabPadding;
        tp.progressText = UiKit.Label(progressBox, "ProgressText", "", Theme.SmallSize, Theme.InkSoft,
            new Vector2(trackSize.X * 0.5f, 50), new Vector2(barLeft + trackSize.X * 0.25f, 42), TextAnchor.MiddleLeft);
        BuildBar(progressBox, tp, new Vector2(barLeft + trackSize.X / 2, -40));
        return tp;
    }

    /// <summary>
    /// The bar: a track in the brand colour under a grey cover that is anchored at the right, so the coloured
    /// part grows from the left as the score rises. The star marks stand on the track's top edge at their
    /// thresholds, each with a tick down through the track (the last one sits at the end, where none is needed).
    /// </summary>
    static void BuildBar(RectTransform box, TimeAndProgress tp, Vector2 position)
    {
        var track = UiKit.Image(box, "Track", ArtPaths.RoundRectSmall, trackColor, trackSize, position, sliced: true).rectTransform;
        tp.progressTrack = track;
        var inner = trackSize - new Vector2(2 * TrackInset, 2 * TrackInset);
        var fill = UiKit.Image(track, "Fill", ArtPaths.RoundRectSmall, Theme.Primary, inner, default, sliced: true).rectTransform;
        // A light band on the fill's upper half gives it a glossy, rounded look.
        var gloss = UiKit.Fill(fill, "Gloss", ArtPaths.RoundRectSmall, Color.white.WithAlpha(0.28f), sliced: true).rectTransform;
        gloss.sizeDelta = new Vector2(-12, -inner.Y * 0.6f);
        gloss.anchoredPosition = new Vector2(0, inner.Y * 0.22f);
        var cover = UiKit.Image(track, "Cover", null, trackColor, inner);
        cover.type = ImageType.Filled;
        cover.fillMethod = FillMethod.Horizontal;
        cover.fillOrigin = 1; // anchored at the right, so the fill shows from the left
        tp.progressBar = cover;

        tp.starMarkOff = starOffColor;
        tp.starMarkOn = Theme.StarOn;
        tp.starMarks = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var mark = UiKit.Image(track, "Star" + (i + 1), ArtPaths.Star, Theme.StarOff, new Vector2(StarMarkSize, StarMarkSize));
            var rt = mark.rectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
            rt.pivot = new Vector2(0.5f, 0); // stands on the track's top edge wherever the threshold puts it
            rt.anchoredPosition = new Vector2(trackSize.X * (0.6f + 0.2f * i), 0);
            if (i < 2)
            {
                var tick = UiKit.Image(rt, "Tick", null, tickColor, new Vector2(TickWidth, inner.Y)).rectTransform;
                tick.anchorMin = tick.anchorMax = new Vector2(0.5f, 0);
                tick.pivot = new Vector2(0.5f, 1);
                tick.anchoredPosition = new Vector2(0, -TrackInset);
            }
            tp.starMarks[i] = mark;
        }
    }

    /// <summary>
    /// The penalty text on a white pill with a red rim, which fades with the text and keeps it readable over any
    /// background. <see cref="HUDText"/> aims it beside the answered point, clear of the readouts.
    /// </summary>
    static HUDText BuildHudText(RectTransform root, TimeAndProgress readouts)
    {
        var holder = UiKit.Stretch(root, nameof(HUDText));
        var hud = holder.gameObject.AddComponent<HUDText>();
        hud.keepClear = [readouts.timeTsf!, readouts.progressTsf!];
        var anchor = UiKit.Rect(holder, "ReduceSecRoot", Vector2.Zero);
        hud.reduceSecRoot = anchor;

        var rt = UiKit.Rect(anchor, "ReduceSecText", new Vector2(220, 96));
        // The pill's images sit on the text's own object, ahead of the text, so they move with it and draw under it.
        var pill = Backing(rt, ArtPaths.RoundRect, Theme.Card);
        var rim = Backing(rt, ArtPaths.RoundRectOutline, Theme.Danger.WithAlpha(0.8f));
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = 68;
        text.wrap = false;
        text.color = hud.reduceSecEndColor;
        rt.gameObject.AddComponent<AlphaFollower>().Follow(text, pill, rim);
        hud.reduceSecText = text;
        return hud;
    }

    static Image Backing(RectTransform rt, string sprite, Color color)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = UiKit.Sprite(sprite);
        img.type = ImageType.Sliced;
        img.color = color;
        img.raycastTarget = false;
        return img;
    }

    static void BuildTimeUpBanner(RectTransform root, PlayUI ui)
    {
        var banner = UiKit.Stretch(root, "TimeUpRoot");
        UiKit.Backdrop(banner); // takes the clicks, so the level gets no answers after time-up
        var size = new Vector2(920, 340);
        var bg = UiKit.Card(banner, "TimeUpBg", size, new Vector2(0, 80), Theme.Danger);
        ui.timeUpBg = bg;
        var rim = UiKit.Fill(bg, "Rim", ArtPaths.RoundRectOutline, Color.white.WithAlpha(0.35f), sliced: true).rectTransform;
        rim.sizeDelta = new Vector2(-24, -24);
        const float badge = 170;
        var badgeX = -size.X / 2 + 50 + badge / 2;
        var circle = UiKit.Image(bg, "IconBg", ArtPaths.Circle, Theme.OnAccent, new Vector2(badge, badge), new Vector2(badgeX, 0)).rectTransform;
        UiKit.Image(circle, "Icon", ArtPaths.Clock, Theme.Danger, new Vector2(badge * 0.64f, badge * 0.64f)).preserveAspect = true;
        var textLeft = badgeX + badge / 2 + 20;
        var textWidth = size.X / 2 - 40 - textLeft;
        ui.timeUpText = UiKit.Label(bg, "TimeUpText", "", 112, Theme.OnAccent, new Vector2(textWidth, 220), new Vector2(textLeft + textWidth / 2, 0));
        ui.timeUpRoot = banner.gameObject;
        banner.gameObject.SetActive(false);
    }
}
