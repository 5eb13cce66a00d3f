using Vexa.Engine;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game;

/// <summary>Everything the game puts into a runtime: resources and the two scenes.</summary>
public sealed class GameContent : IGameContent
{
    public const string LogoScene = "Logo";
    public const string MainScene = "Game";

    public string startScene => LogoScene;

    public void Install(GameRuntime runtime, HostOptions options)
    {
        GameArt.Install(runtime.resources);
        SoundSynthClips.Install(runtime.resources);
        runtime.scenes.Register(LogoScene, scene => BootScenes.BuildLogo(scene, MainScene));
        runtime.scenes.Register(MainScene, BootScenes.BuildGame);
    }
}
