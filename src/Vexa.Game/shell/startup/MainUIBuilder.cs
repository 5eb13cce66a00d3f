using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Screens.Workout;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.Startup;

/// <summary>Builds the main menu: drifting bubbles, the title, the pulsing play button, the round icon buttons,
/// the document links and the version label. The texts are filled when the menu is shown.</summary>
public static class MainUIBuilder
{
    static readonly Vector2 playSize = new(600, 200);
    // Raised clear of the workout row under it, which sits midway to the icon row.
    static readonly Vector2 playRest = new(0, 70);
    /// <summary>The play button's entrance starts below the screen.</summary>
    static readonly Vector2 playEntranceFrom = new(0, -1200);
    const float IconDiameter = 180;
    const float IconSpacing = 220;
    /// <summary>Distance of each document link's centre from the divider between them.</summary>
    const float LinkX = 200;
    static readonly Color linkColor = Theme.OnAccent.WithAlpha(0.9f);

    /// <summary>Builds the menu under <paramref name="canvas"/>, hidden until the game controller shows it.</summary>
    public static MainUI Build(RectTransform canvas)
    {
        var panel = UiKit.Stretch(canvas, nameof(MainUI));
        var ui = panel.gameObject.AddComponent<MainUI>();
        var root = UiKit.Stretch(panel, "Root");
        ui.rootRect = root;

        var wide = panel.gameObject.AddComponent<MainMenuLandscapeLayout>();
        wide.root = root;
        wide.bubbles = AddBubbles(root);
        wide.titleBlock = AddTitle(root, ui);
        AddPlayButton(root, ui);
        (wide.playButton, wide.playEntrance) = (ui.playBtn!.rectTransform, ui.playBtnTweenPosition);
        wide.workoutRow = WorkoutMenuBuilder.AddTo(root, ui);
        wide.iconRow = AddIconRow(root, ui);
        AddFooter(root, ui);

        root.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>Soft translucent circles that drift slowly behind the menu.</summary>
    static TweenPosition[] AddBubbles(RectTransform root)
    {
        var layer = UiKit.Stretch(root, "Bubbles");
        (Vector2 at, float size, float drift, float seconds)[] bubbles =
        [
            (new(-420, 760), 320, 40, 5.5f), (new(430, 560), 220, 55, 4.2f), (new(-360, -280), 180, 35, 4.8f),
            (new(460, -620), 360, 45, 6.1f), (new(-470, -840), 240, 30, 5.0f), (new(250, 880), 140, 25, 3.7f),
        ];
        var drifts = new TweenPosition[bubbles.Length];
        for (int i = 0; i < bubbles.Length; i++)
        {
            var (at, size, drift, seconds) = bubbles[i];
            var bubble = UiKit.Image(layer, "Bubble" + i, ArtPaths.Circle, Theme.OnAccent.WithAlpha(0.08f + 0.02f * (i % 3)), new Vector2(size, size), at);
            var tween = bubble.gameObject.AddComponent<TweenPosition>();
            tween.from = new Vector3(at.X, at.Y - drift, 0);
            tween.to = new Vector3(at.X, at.Y + drift, 0);
            tween.duration = seconds;
            tween.easeType = EaseType.easeInOutSine;
            tween.loopStyle = LoopStyle.PingPong;
            drifts[i] = tween;
        }
        return drifts;
    }

    /// <summary>The game's emblem and its name with a soft drop shadow.</summary>
    static RectTransform AddTitle(RectTransform root, MainUI ui)
    {
        var block = UiKit.Rect(root, "TitleBlock", new Vector2(1000, 600), new Vector2(0, 560));
        var (emblem, _) = UiKit.RaisedFace(block, "Emblem", ArtPaths.RoundRect, Theme.Primary, new Vector2(240, 240), new Vector2(0, 150));
        UiKit.Image(emblem, "Star", ArtPaths.Star, Theme.OnAccent, new Vector2(160, 160)).preserveAspect = true;
        var bob = emblem.gameObject.AddComponent<TweenScale>();
        bob.from = Vector3.One;
        bob.to = new Vector3(1.06f, 1.06f, 1);
        bob.duration = 1.4f;
        bob.easeType = EaseType.easeInOutSine;
        bob.loopStyle = LoopStyle.PingPong;

        (ui.titleText, ui.titleShadowText) = UiKit.ShadowedLabel(block, "TitleText", 124, new Vector2(1000, 180), new Vector2(0, -110));
        ui.taglineText = UiKit.Label(block, "TaglineText", "", Theme.BodySize, Theme.OnAccent.WithAlpha(0.85f), new Vector2(1000, 80), new Vector2(0, -235));
        return block;
    }

    /// <summary>The play button: a big raised orange pill that breathes, with its entrance path for the debug keys.</summary>
    static void AddPlayButton(RectTransform root, MainUI ui)
    {
        var play = UiKit.RaisedButton(root, "PlayBtn", ArtPaths.RoundRect, Theme.Primary, playSize, playRest);
        ui.playBtn = play;
        ui.playBtnText = UiKit.IconLabel(play.rectTransform, "PlayRow", ArtPaths.Play, Theme.OnAccent, 84, Theme.HeadingSize + 8, Theme.OnAccent, playSize - new Vector2(40, 20));

        var pulse = play.gameObject.AddComponent<TweenScale>();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.07f, 1.07f, 1);
        pulse.duration = 0.8f;
        pulse.easeType = EaseType.easeInOutSine;
        pulse.loopStyle = LoopStyle.PingPong;

        var entrance = play.gameObject.AddComponent<TweenPosition>();
        entrance.from = new Vector3(playEntranceFrom, 0);
        entrance.to = new Vector3(playRest, 0);
        entrance.duration = 0.6f;
        entrance.easeType = EaseType.easeOutBack;
        entrance.enabled = false;
        ui.playBtnTweenPosition = entrance;
    }

    /// <summary>
    /// Sound switch, like, statistics, gift codes and settings as round white buttons in a centred row, so the row
    /// stays centred when the menu hides one of them. The row is as wide as the buttons it shows and shrinks on a
    /// screen too narrow for them, keeping clear of the edges by a margin that holds the focus ring.
    /// </summary>
    static RectTransform AddIconRow(RectTransform root, MainUI ui)
    {
        var row = UiKit.CentredRow(root, "IconRow", new Vector2(IconSpacing * 5, IconDiameter + 40), new Vector2(0, -340), IconSpacing - IconDiameter);
        row.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        row.gameObject.AddComponent<ShrinkToFit>().margin = Theme.Margin + FocusRing.Padding;
        var sound = RoundButton(row, "SoundBtn");
        ui.soundBtn = sound;
        ui.soundOpen = Icon(sound, "SoundOpen", ArtPaths.SoundOn, Theme.Secondary);
        ui.soundClose = Icon(sound, "SoundClose", ArtPaths.SoundOff, Theme.InkSoft);
        ui.likeBtn = RoundButton(row, "LikeBtn");
        Icon(ui.likeBtn, "Icon", ArtPaths.Heart, Theme.Danger);
        ui.staticticsBtn = RoundButton(row, "StatisticsBtn");
        Icon(ui.staticticsBtn, "Icon", ArtPaths.Chart, Theme.Success);
        ui.giftBtn = RoundButton(row, "GiftBtn");
        Icon(ui.giftBtn, "Icon", ArtPaths.Gift, Theme.Primary);
        ui.settingsBtn = RoundButton(row, "SettingsBtn");
        Icon(ui.settingsBtn, "Icon", ArtPaths.Settings, Theme.InkSoft);
        return row;
    }

    static Button RoundButton(RectTransform row, string name) =>
        UiKit.RaisedButton(row, name, ArtPaths.Circle, Theme.Card, new Vector2(IconDiameter, IconDiameter));

    static Image Icon(Button button, string name, string sprite, Color color)
    {
        var icon = UiKit.Image(button.rectTransform, name, sprite, color, new Vector2(IconDiameter * 0.55f, IconDiameter * 0.55f));
        icon.preserveAspect = true;
        return icon;
    }

    /// <summary>The privacy and agreement links side by side, and the version label under them.</summary>
    static void AddFooter(RectTransform root, MainUI ui)
    {
        var footer = UiKit.Rect(root, "Footer", new Vector2(1000, 220), new Vector2(0, 0)).Anchor(0.5f, 0f);
        footer.anchoredPosition = new Vector2(0, 40);
        (ui.privacyBtn, ui.privacyText) = Link(footer, "PrivacyBtn", new Vector2(-LinkX, 40));
        (ui.userABtn, ui.userAText) = Link(footer, "UserAgreementBtn", new Vector2(LinkX, 40));
        UiKit.Image(footer, "Divider", null, linkColor.WithAlpha(0.5f), new Vector2(3, 40), new Vector2(0, 40));
        ui.versionText = UiKit.Label(footer, "VersionText", "", Theme.SmallSize - 4, Theme.OnAccent.WithAlpha(0.7f), new Vector2(600, 56), new Vector2(0, -36));
    }

    static (Button, Text) Link(RectTransform footer, string name, Vector2 at)
    {
        var hit = UiKit.Image(footer, name, null, Color.clear, new Vector2(LinkX * 2 - 40, 90), at);
        hit.raycastTarget = true;
        var button = hit.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        var label = UiKit.Label(hit.rectTransform, "Text", "", Theme.SmallSize, linkColor, new Vector2(LinkX * 2 - 40, 90));
        return (button, label);
    }
}
