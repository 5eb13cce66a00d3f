using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Services;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// Builds the result screen: a card over a dimmed backdrop with the headline, the win page (three stars with their
/// glows, the right answers and the confetti) or the time-up page (clock, right answers and tip), the high score,
/// and a row of round buttons with captions.
/// Next and Skip share the third place of the row, as only one of them is ever shown.
/// </summary>
public static class ResultUIBuilder
{
    static readonly Vector2 cardSize = new(920, 1100);
    static readonly Vector2 cardPosition = new(0, 40);
    /// <summary>The cross-promotion tile's centre, in the free space between the card and the screen's bottom.</summary>
    static readonly Vector2 promotionPosition = new(0, -700);
    const float RoundButtonSize = 160, RowSpacing = 64, CaptionOffset = 128;
    /// <summary>Confetti bits, enough for three stars' bursts in the air at once.</summary>
    const int ConfettiCount = 54;

    /// <summary>Builds the screen under <paramref name="canvas"/> (hidden) and returns it.</summary>
    public static ResultUI Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(ResultUI));
        var ui = panel.gameObject.AddComponent<ResultUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.rootRect = root;
        UiKit.Backdrop(root);

        var card = UiKit.DialogCard(root, cardSize, cardPosition);
        ui.resultText = UiKit.Label(card, "ResultText", "", 88, Theme.Ink, new Vector2(840, 130), new Vector2(0, 450));
        ui.completeColor = Theme.Primary;
        ui.timeUpColor = Theme.Danger;
        BuildCompletePage(card, ui);
        BuildTimeUpPage(card, ui);
        BuildHighScore(card, ui);
        BuildButtons(card, ui);
        ui.vexaGameItem = VexaGameItemBuilder.Build(root, promotionPosition);
        var wide = panel.gameObject.AddComponent<ResultLandscapeLayout>();
        (wide.root, wide.card, wide.promotion) = (root, card, ui.vexaGameItem.rectTransform);

        root.gameObject.SetActive(false);
        return ui;
    }

    static void BuildCompletePage(RectTransform card, ResultUI ui)
    {
        var page = UiKit.Stretch(card, "LevelCompleteRoot");
        ui.levelCompleteRoot = page.gameObject;
        var stars = UiKit.Rect(page, "Stars", new Vector2(800, 280), new Vector2(0, 250));
        var celebration = page.gameObject.AddComponent<StarCelebration>();
        var slots = new[] { (200f, new Vector2(-250, -30)), (250f, new Vector2(0, 10)), (200f, new Vector2(250, -30)) };
        ui.stars = new Image[slots.Length];
        celebration.glows = new Image[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            (ui.stars[i], celebration.glows[i]) = StarSlot(stars, i + 1, slots[i].Item1, slots[i].Item2);

        var score = UiKit.Label(page, "ScoreText", "", Theme.HeadingSize, Theme.Ink, new Vector2(820, 90), new Vector2(0, 60));
        ui.scoreText = score;
        ui.scoreCountUp = score.gameObject.AddComponent<CountUpText>();
        ui.scoreCountUp.label = score;
        celebration.burst = BuildConfetti(page);
        ui.celebration = celebration;
    }

    /// <summary>
    /// A star slot: a soft golden glow (shown only behind an earned star), the empty star and the earned star over
    /// it; returns the earned star and its glow.
    /// </summary>
    static (Image star, Image glow) StarSlot(RectTransform parent, int number, float size, Vector2 position)
    {
        var glow = UiKit.Image(parent, "Glow" + number, ArtPaths.Circle, Theme.StarOn.WithAlpha(0.2f), new Vector2(size * 1.08f, size * 1.08f), position);
        UiKit.Image(glow.rectTransform, "Core", ArtPaths.Circle, Theme.StarOn.WithAlpha(0.16f), new Vector2(size * 0.78f, size * 0.78f));
        glow.gameObject.SetActive(false);
        var slot = UiKit.Image(parent, "Slot" + number, ArtPaths.Star, Theme.StarOff, new Vector2(size, size), position);
        slot.preserveAspect = true;
        var star = UiKit.Fill(slot.rectTransform, "Star", ArtPaths.Star, Theme.StarOn);
        star.preserveAspect = true;
        return (star, glow);
    }

    /// <summary>The confetti layer over the win page: round and star-shaped bits in the game's bright colours.</summary>
    static ParticleBurst BuildConfetti(RectTransform page)
    {
        var layer = UiKit.Stretch(page, "Confetti");
        var burst = layer.gameObject.AddComponent<ParticleBurst>();
        burst.palette = [Theme.StarOn, Theme.Primary, Theme.Secondary, Theme.Success, Theme.Danger, Color.Hex("#DA77F2")];
        burst.particles = new Image[ConfettiCount];
        for (int i = 0; i < ConfettiCount; i++)
        {
            var starShaped = i % 3 == 0;
            var size = starShaped ? 34 : 18 + i % 4 * 4;
            burst.particles[i] = UiKit.Image(layer, "Bit" + i, starShaped ? ArtPaths.Star : ArtPaths.Circle, Color.white, new Vector2(size, size));
        }
        return burst;
    }

    static void BuildTimeUpPage(RectTransform card, ResultUI ui)
    {
        var page = UiKit.Stretch(card, "TimeUpRoot");
        ui.timeUpRoot = page.gameObject;
        UiKit.Image(page, "Halo", ArtPaths.Circle, Theme.Danger.WithAlpha(0.12f), new Vector2(240, 240), new Vector2(0, 292));
        var badge = UiKit.Image(page, "Badge", ArtPaths.Circle, Theme.Danger, new Vector2(180, 180), new Vector2(0, 292));
        UiKit.Image(badge.rectTransform, "Icon", ArtPaths.Clock, Theme.OnAccent, new Vector2(112, 112)).preserveAspect = true;
        ui.timeUpScoreText = UiKit.Label(page, "ScoreText", "", Theme.HeadingSize - 8, Theme.Ink, new Vector2(820, 80), new Vector2(0, 140));
        var quote = UiKit.Label(page, "QuotesText", "", Theme.BodySize - 6, Theme.InkSoft, new Vector2(860, 120), new Vector2(0, 20));
        quote.lineSpacing = 1.15f;
        ui.quotesText = quote;
        page.gameObject.SetActive(false);
    }

    static void BuildHighScore(RectTransform card, ResultUI ui)
    {
        ui.hightScoreText = UiKit.IconPill(card, "HighScore", "HightScoreText", ArtPaths.Trophy, Theme.StarOn, Theme.CardMuted,
            new Vector2(520, 92), new Vector2(0, -112));
    }

    static void BuildButtons(RectTransform card, ResultUI ui)
    {
        var row = UiKit.Rect(card, "Buttons", new Vector2(cardSize.X - 40, RoundButtonSize), new Vector2(0, -300));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = RowSpacing;
        layout.childAlignment = TextAnchor.MiddleCenter;

        ui.mainBtn = RoundButton(row, "MainBtn", ArtPaths.Home, Theme.Secondary, "result_btn_home");
        ui.replayBtn = RoundButton(row, "ReplayBtn", ArtPaths.Replay, Theme.Primary, "result_btn_replay");
        ui.nextBtn = RoundButton(row, "NextBtn", ArtPaths.Next, Theme.Success, "result_btn_next");
        ui.skipBtn = RoundButton(row, "SkipBtn", ArtPaths.SkipForward, Theme.Success, "result_skip");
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
