using Vexa.Engine;
using Vexa.Game.Services.Ads.House;

namespace Vexa.Game.Services.Ads;

/// <summary>Builds the advertising adapters under the service façade and makes TopOn, served by the desktop house
/// ads, the advertising network.</summary>
public static class AdAdaptersBuilder
{
    /// <summary>
    /// Under <paramref name="root"/>: the house ads "HouseAds" (running from the start, so loads fill on the main
    /// loop), and the inactive adapters "TopOnSDK" (with its placements "Inter" and "RewardVideo"), "AdmobSDK",
    /// "TapAdn" and "Game4399SDK", which the façade activates when it starts them.
    /// </summary>
    public static void Build(GameObject root, SDKManagerV2 sdk)
    {
        var houseAds = new GameObject(nameof(HouseAds), root).AddComponent<HouseAds>();
        sdk.topOnSDK = BuildTopOn(root, houseAds);
        sdk.admobSDK = Inactive<AdmobSDK>(root);
        sdk.tapAdnSDK = Inactive<TapAdn>(root);
        sdk.game4399SDK = Inactive<Game4399SDK>(root);
        sdk.TopOn = true;
    }

    static TopOnSDK BuildTopOn(GameObject root, IAdMediation network)
    {
        var go = new GameObject(nameof(TopOnSDK), root);
        var topOn = go.AddComponent<TopOnSDK>();
        topOn.mediation = network;
        topOn.inter = new GameObject("Inter", go).AddComponent<TopOnInter>();
        topOn.inter.mediation = network;
        topOn.rewardVideo = new GameObject("RewardVideo", go).AddComponent<TopOnRewardVideo>();
        topOn.rewardVideo.mediation = network;
        go.SetActive(false);
        return topOn;
    }

    static T Inactive<T>(GameObject root) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, root);
        var adapter = go.AddComponent<T>();
        go.SetActive(false);
        return adapter;
    }
}
