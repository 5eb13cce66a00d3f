using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

/// <summary>The 4399 adapter: it only holds the game's key at 4399 and the screen-orientation code.</summary>
public sealed class Game4399SDK : Singleton<Game4399SDK>, ISdkService
{
    public string gameKey = "";
    public int orientation;

    protected override void Awake() => Instance = this;

    public void InitSDK()
    {
        var data = SDKManagerV2.Instance.SdkData;
        gameKey = data?.game4399Id ?? "";
        orientation = data?.appOri ?? 0;
    }

    void ISdkService.InitService() => InitSDK();
}
