using Vexa.Engine;
using Vexa.Game.Screens;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

/// <summary>Builds the splash start scene: the studio's intro on white, a skip hint, and the catcher that skips on a click.</summary>
public static class SplashSceneBuilder
{
    /// <summary>Text key of the hint under the intro.</summary>
    public const string SkipHintKey = "intro_skip";

    /// <summary>Seconds after which the splash goes on even if its intro has not ended (it lasts under 3).</summary>
    public const float IntroTimeout = 8;

    /// <summary>Builds the scene; after the intro it loads <paramref name="mainScene"/>.</summary>
    public static SplashVideo Build(Scene scene, string mainScene)
    {
        new GameObject("Localization").AddComponent<Localization>();
        var canvas = SceneCanvas.Build(Color.white);
        var player = IntroBuilder.Build(canvas);
        var hint = UiKit.Label(canvas, "SkipHint", "", Theme.SmallSize, Theme.InkSoft, new Vector2(960, 80));
        hint.rectTransform.Anchor(0.5f, 0).anchoredPosition = new Vector2(0, 150);
        hint.gameObject.AddComponent<LocalizedCaption>().key = SkipHintKey;

        // In front of everything, clear: a click anywhere skips.
        var catcher = UiKit.Fill(canvas, nameof(SplashVideo), null, Color.clear);
        catcher.raycastTarget = true;
        var splash = catcher.gameObject.AddComponent<SplashVideo>();
        splash.mainScene = mainScene;
        splash.videoPlayer = player;
        splash.introTimeout = IntroTimeout;
        return splash;
    }
}
