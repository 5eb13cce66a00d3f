using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

/// <summary>Builds the start scene: the game's emblem and name over the background, handing over to the game scene.</summary>
public static class LogoSceneBuilder
{
    /// <summary>Seconds the logo stays before the game scene loads.</summary>
    public const float LogoDurTime = 1.5f;

    /// <summary>Builds the start scene; after the logo time it loads <paramref name="nextScene"/>.</summary>
    public static LogoPanel Build(Scene scene, string nextScene)
    {
        new GameObject("Localization").AddComponent<Localization>();
        var canvas = SceneCanvas.Build();
        var logo = UiKit.Rect(canvas, "Logo", new Vector2(900, 800));
        var emblem = UiKit.Image(logo, "Emblem", ArtPaths.RoundRect, Theme.Primary, new Vector2(340, 340), new Vector2(0, 150), sliced: true);
        UiKit.Image(emblem.rectTransform, "Star", ArtPaths.Star, Theme.OnAccent, new Vector2(230, 230)).preserveAspect = true;
        var title = UiKit.Label(logo, "Title", "", Theme.TitleSize + 24, Theme.OnAccent, new Vector2(1000, 180), new Vector2(0, -150));

        logo.gameObject.AddComponent<LogoIntro>().group = logo.gameObject.AddComponent<CanvasGroup>();
        // In front of the logo, clear: a click anywhere skips it.
        var catcher = UiKit.Fill(canvas, nameof(LogoPanel), null, Color.clear);
        catcher.raycastTarget = true;
        var panel = catcher.gameObject.AddComponent<LogoPanel>();
        panel.logoDurTime = LogoDurTime;
        panel.NextScene = nextScene;
        panel.titleText = title;
        return panel;
    }
}
