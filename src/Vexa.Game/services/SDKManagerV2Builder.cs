using Vexa.Engine;
using Vexa.Game.Services.Ads;

namespace Vexa.Game.Services;

/// <summary>Builds the service façade of the desktop edition: the letter on, and the advertising adapters with the house ads behind TopOn.</summary>
public static class SDKManagerV2Builder
{
    /// <summary>
    /// Makes the root object "SDKManagerV2" with the façade and, below it, the adapters (started by
    /// <see cref="SDKManagerV2.InitSdk"/>, see <see cref="AdAdaptersBuilder"/>).
    /// </summary>
    public static SDKManagerV2 Build()
    {
        var root = new GameObject(nameof(SDKManagerV2));
        var sdk = root.AddComponent<SDKManagerV2>();
        AdAdaptersBuilder.Build(root, sdk);
        return sdk;
    }
}
