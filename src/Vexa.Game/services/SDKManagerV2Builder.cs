using Vexa.Engine;

namespace Vexa.Game.Services;

/// <summary>Builds the service façade of the desktop edition: the letter on, and the network slot held by the desktop stand-in.</summary>
public static class SDKManagerV2Builder
{
    /// <summary>
    /// Makes the root object "SDKManagerV2" with the façade and, below it, the inactive "DesktopAdNetwork" as the
    /// advertising network (started by <see cref="SDKManagerV2.InitSdk"/> like any adapter), and the active
    /// "GiftCodeManager".
    /// </summary>
    public static SDKManagerV2 Build()
    {
        var root = new GameObject(nameof(SDKManagerV2));
        var sdk = root.AddComponent<SDKManagerV2>();
        var network = new GameObject(nameof(DesktopAdNetwork), root);
        sdk.topOnSDK = network.AddComponent<DesktopAdNetwork>();
        network.SetActive(false);
        sdk.TopOn = true;
        new GameObject(nameof(GiftCodeManager), root).AddComponent<GiftCodeManager>();
        return sdk;
    }
}
