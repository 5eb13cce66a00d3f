using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.Localization;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game;

/// <summary>Everything the game puts into a runtime: art, sounds, texts, settings, and the two scenes.</summary>
public sealed class GameContent : IGameContent
{
    public const string LogoScene = "Logo";
    public const string MainScene = "Game";

    public string startScene => LogoScene;
    public ScreenShape screenShape => BuildScreen.Shape;
    /// <summary>The main menu's root, shown once the title card has loaded the game scene.</summary>
    public string? homeScreenPath => "Canvas/MainUI/Root";

    public void Install(GameRuntime runtime, HostOptions options)
    {
        GameArt.Install(runtime.resources);
        // The mini-game builders need the figures' layout; it is ready long before the title card hands over.
        MissColorArt.LayOutInBackground();
        SoundSynthClips.Install(runtime.resources);
        LocalizationContent.Install(runtime);
        ServicesContent.Install(runtime);
        MainSettings.Install(runtime);
        runtime.scenes.Register(LogoScene, scene => LogoSceneBuilder.Build(scene, MainScene));
        runtime.scenes.Register(MainScene, scene => GameSceneBuilder.Build(scene, options));
    }
}
