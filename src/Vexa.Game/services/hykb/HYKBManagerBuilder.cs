using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.Hykb;

/// <summary>Builds the HYKB channel's start scene: the manager, and the interface root with the studio's intro on white.</summary>
public static class HYKBManagerBuilder
{
    /// <summary>Seconds after which the game scene takes over even if the intro has not ended (it lasts under 3).</summary>
    public const float IntroTimeout = 8;

    /// <summary>Builds the scene; after the intro <paramref name="mainScene"/> takes over.</summary>
    public static HYKBManager Build(Scene scene, string mainScene)
    {
        new GameObject("Localization").AddComponent<Localization>();
        var build = MainSettings.Load();
        var manager = new GameObject(nameof(HYKBManager)).AddComponent<HYKBManager>();
        manager.isDebug = build.isDebug;
        manager.gameType = build.gameType;
        manager.checkUpdateUrl = HYKBManagerSettings.Load().checkUpdateUrl;
        manager.mainScene = mainScene;
        manager.introTimeout = IntroTimeout;

        var canvas = SceneCanvas.Build(Color.white);
        manager.uiRoot = canvas.gameObject;
        // The background is the one that also fills the window around the game's screen.
        manager.bgImage = canvas.gameObject.GetComponentInChildren<WindowBackdrop>()?.GetComponent<Image>();
        manager.videoPlayer = IntroBuilder.Build(canvas);
        return manager;
    }
}
