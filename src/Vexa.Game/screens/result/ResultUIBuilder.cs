using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// Builds the result screen: a card over a dimmed backdrop with the headline, the win page (three stars and the
/// right answers) or the time-up page (clock and tip), the high score, and a row of round buttons with captions.
/// Next and Skip share the third place of the row, as only one of them is ever shown.
/// </summary>
public static class ResultUIBuilder
{
    static readonly Vector2 cardSize = new(920, 1040);
    static readonly Vector2 cardPosition = new(0, 40);
    // The canvas below the card (down to about y = -900) is kept free for the cross-promotion tile.
    const float RoundButtonSize = 160, RowSpacing = 64, CaptionOffset = 128;

    /// <summary>Builds the screen under <paramref name="canvas"/> (hidden) and returns it.</summary>
    public static ResultUI Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(ResultUI));
        var ui = panel.gameObject.AddComponent<ResultUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.rootRect = root;
        UiKit.Backdrop(root);

        var card = UiKit.DialogCard(root, cardSize, cardPosition);
        ui.resultText = UiKit.Label(card, "ResultText", "", 88, Theme.Ink, new Vector2(840, 130), new Vector2(0, 425));
        ui.completeColor = Theme.Primary;
        ui.timeUpColor = Theme.Danger;
        BuildCompletePage(card, ui);
        BuildTimeUpPage(card, ui);
        BuildHighScore(card, ui);
        BuildButtons(card, ui);

        root.gameObject.SetActive(false);
        return ui;
    }

    static void BuildCompletePage(RectTransform card, ResultUI ui)
    {
        var page = UiKit.Stretch(card, "LevelCompleteRoot");
        ui.levelCompleteRoot = page.gameObject;
        // A soft golden halo behind the stars lifts the win page off the plain card.
        UiKit.Image(page, "Halo", ArtPaths.Circle, Theme.StarOn.WithAlpha(0.14f), new Vector2(290, 290), new Vector2(0, 240));
        UiKit.Image(page, "HaloCore", ArtPaths.Circle, Theme.StarOn.WithAlpha(0.12f), new Vector2(210, 210), new Vector2(0, 240));
        var stars = UiKit.Rect(page, "Stars", new Vector2(800, 280), new Vector2(0, 230));
        ui.stars = new[]
        {
            StarSlot(stars, 1, 200, new Vector2(-250, -30)),
            StarSlot(stars, 2, 250, new Vector2(0, 10)),
            StarSlot(stars, 3, 200, new Vector2(250, -30)),
        };
        ui.scoreText = UiKit.Label(page, "ScoreText", "", Theme.HeadingSize, Theme.Ink, new Vector2(820, 90), new Vector2(0, 45));
    }

    /// <summary>An empty star slot with the earned star over it; returns the earned star.</summary>
    static Image StarSlot(RectTransform parent, int number, float size, Vector2 position)
    {
        var slot = UiKit.Image(parent, "Slot" + number, ArtPaths.Star, Theme.StarOff, new Vector2(size, size), position);
        slot.preserveAspect = true;
        var star = UiKit.Fill(slot.rectTransform, "Star", ArtPaths.Star, Theme.StarOn);
        star.preserveAspect = true;
        return star;
    }

    static void BuildTimeUpPage(RectTransform card, ResultUI ui)
    {
        var page = UiKit.Stretch(card, "TimeUpRoot");
        ui.timeUpRoot = page.gameObject;
        UiKit.Image(page, "Halo", ArtPaths.Circle, Theme.Danger.WithAlpha(0.12f), new Vector2(270, 270), new Vector2(0, 245));
        var badge = UiKit.Image(page, "Badge", ArtPaths.Circle, Theme.Danger, new Vector2(210, 210), new Vector2(0, 245));
        UiKit.Image(badge.rectTransform, "Icon", ArtPaths.Clock, Theme.OnAccent, new Vector2(130, 130)).preserveAspect = true;
        var quote = UiKit.Label(page, "QuotesText", "", Theme.BodySize - 6, Theme.InkSoft, new Vector2(860, 150), new Vector2(0, 30));
        quote.lineSpacing = 1.15f;
        ui.quotesText = quote;
        page.gameObject.SetActive(false);
    }

    static void BuildHighScore(RectTransform card, ResultUI ui)
    {
        ui.hightScoreText = UiKit.IconPill(card, "HighScore", "HightScoreText", ArtPaths.Trophy, Theme.StarOn, Theme.CardMuted,
            new Vector2(520, 92), new Vector2(0, -100));
    }

    static void BuildButtons(RectTransform card, ResultUI ui)
    {
        var row = UiKit.Rect(card, "Buttons", new Vector2(cardSize.X - 40, RoundButtonSize), new Vector2(0, -280));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = RowSpacing;
        layout.childAlignment = TextAnchor.MiddleCenter;

        ui.mainBtn = RoundButton(row, "MainBtn", ArtPaths.Home, Theme.Secondary, "result_btn_home");
        ui.replayBtn = RoundButton(row, "ReplayBtn", ArtPaths.Replay, Theme.Primary, "result_btn_replay");
        ui.nextBtn = RoundButton(row, "NextBtn", ArtPaths.Next, Theme.Success, "result_btn_next");
        ui.skipBtn = RoundButton(row, "SkipBtn", ArtPaths.Play, Theme.Success, "result_skip");
        ui.statictisBtn = RoundButton(row, "StatictisBtn", ArtPaths.Chart, Theme.Secondary, "statistics");
    }

    static Button RoundButton(RectTransform row, string name, string icon, Color color, string captionKey)
    {
        var button = UiKit.RaisedIconButton(row, name, icon, color, RoundButtonSize, Theme.OnAccent);
        var caption = UiKit.Label(button.rectTransform, "Caption", "", Theme.SmallSize, Theme.InkSoft,
            new Vector2(RoundButtonSize + RowSpacing - 8, 50), new Vector2(0, -CaptionOffset));
        caption.gameObject.AddComponent<LocalizedCaption>().key = captionKey;
        return button;
    }
}
