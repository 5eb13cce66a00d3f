using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game;

/// <summary>Everything the game puts into a runtime: art, sounds, texts, settings, and the scenes.</summary>
public sealed class GameContent : IGameContent
{
    public const string LogoScene = "Logo";
    public const string SplashScene = "Splash";
    public const string HYKBScene = "HYKB";
    public const string MainScene = "Game";

    /// <summary>The start scene of the run, chosen when the content is installed: the HYKB intro on the HYKB
    /// channel, else the splash intro or the logo card as the build says.</summary>
    public string startScene { get; private set; } = LogoScene;
    public ScreenShape screenShape => BuildScreen.Shape;
    /// <summary>The main menu's root, shown once the start scene has handed over to the game scene.</summary>
    public string? homeScreenPath => "Canvas/MainUI/Root";

    /// <summary>Made before the host opens its window, which is when the process's warm-up is best started.</summary>
    public GameContent() => StartupWarmUp.Begin();

    public void Install(GameRuntime runtime, HostOptions options)
    {
        GameArt.Install(runtime.resources);
        SoundSynthClips.Install(runtime.resources);
        LocalizationContent.Install(runtime);
        ServicesContent.Install(runtime);
        MainSettings.Install(runtime);
        HYKBManagerSettings.Install(runtime);
        LinkSettings.Install(runtime);
        runtime.scenes.Register(LogoScene, scene => LogoSceneBuilder.Build(scene, MainScene));
        runtime.scenes.Register(SplashScene, scene => SplashSceneBuilder.Build(scene, MainScene));
        runtime.scenes.Register(HYKBScene, scene => HYKBManagerBuilder.Build(scene, MainScene));
        runtime.scenes.Register(MainScene, scene => GameSceneBuilder.Build(scene, options));
        startScene = StartSceneFor(MainSettings.Load(), options.channel);
    }

    static string StartSceneFor(MainSettings build, string? reportedChannel)
    {
        if (ChannelNames.Of(build.channelType, reportedChannel) == EChannelType.HYKB) return HYKBScene;
        return build.startWithSplashVideo ? SplashScene : LogoScene;
    }
}
