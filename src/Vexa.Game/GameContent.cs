using Vexa.Engine;

namespace Vexa.Game;

/// <summary>Everything the game puts into a runtime: resources and the two scenes.</summary>
public sealed class GameContent : IGameContent
{
    public const string LogoScene = "Logo";
    public const string MainScene = "Game";

    public string startScene => LogoScene;

    public void Install(GameRuntime runtime, HostOptions options)
    {
        runtime.scenes.Register(LogoScene, _ => { });
        runtime.scenes.Register(MainScene, _ => { });
    }
}
