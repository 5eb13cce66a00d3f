using Vexa.Engine;
using Vexa.Game.Services.Ads;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Services.Tap;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services;

/// <summary>Builds the service façade of the desktop edition: the letter on, the advertising adapters with the house
/// ads behind TopOn, and the store's login and anti-addiction services switched on for their channel.</summary>
public static class SDKManagerV2Builder
{
    /// <summary>
    /// Makes the root object "SDKManagerV2" with the façade and, below it, the adapters (started by
    /// <see cref="SDKManagerV2.InitSdk"/>): the advertising ones (see <see cref="AdAdaptersBuilder"/>), "HykbSDK" with
    /// the desktop's local anti-addiction check, and "TapSDK" with its "TapFcm" companion; and the active
    /// "GiftCodeManager".
    /// </summary>
    public static SDKManagerV2 Build(EChannelType channel = EChannelType.None)
    {
        var root = new GameObject(nameof(SDKManagerV2));
        var sdk = root.AddComponent<SDKManagerV2>();
        AdAdaptersBuilder.Build(root, sdk);
        BuildStoreServices(sdk, root, channel);
        new GameObject(nameof(GiftCodeManager), root).AddComponent<GiftCodeManager>();
        return sdk;
    }

    static void BuildStoreServices(SDKManagerV2 sdk, GameObject root, EChannelType channel)
    {
        var hykbObject = new GameObject(nameof(HykbSDK), root);
        var hykb = hykbObject.AddComponent<HykbSDK>();
        hykb.service = new LocalHykbAntiAddiction(static () => Main.Instance.utid, sdk.SdkData?.hykbAnswerCode ?? 0);
        hykbObject.SetActive(false);
        sdk.hykbSDK = hykb;
        sdk.HYKB = channel == EChannelType.HYKB;

        var tapObject = new GameObject(nameof(TapSDK), root);
        var tap = tapObject.AddComponent<TapSDK>();
        var fcmObject = new GameObject(nameof(TapFcm), tapObject);
        tap.tapFcm = fcmObject.AddComponent<TapFcm>();
        fcmObject.SetActive(false);
        tapObject.SetActive(false);
        sdk.tapSDK = tap;
        sdk.tapFcmSDK = tap.tapFcm;
        sdk.TapTap = channel == EChannelType.TapTap;
    }
}
