using Vexa.Engine;

namespace Vexa.Game.Services.Tap;

/// <summary>
/// The TapTap login adapter: reads the build's TapTap ids and starts the anti-addiction companion
/// (<see cref="tapFcm"/>). The desktop edition has no TapTap connection, so the login operations complete at once
/// without signing anyone in and <see cref="characterId"/> stays empty (gift codes then use the device user id).
/// Registers itself when created.
/// </summary>
public sealed class TapSDK : Singleton<TapSDK>, ISdkService, IChannelPlayer
{
    public string clientId = "";
    public string clientToken = "";
    public string serverUrl = "";
    public TapFcm? tapFcm;

    /// <summary>The player's TapTap id once a TapTap login has filled it.</summary>
    public string characterId = "";

    /// <summary>The signed-in TapTap player, who redeems gift codes.</summary>
    public string channelPlayerId => characterId;

    protected override void Awake() => Instance = this;

    public void InitService() => InitTap();

    /// <summary>Starts TapTap: the ids, the anti-addiction companion, then the login check.</summary>
    public void InitTap()
    {
        Log.Info("Init Tap --------------1");
        InitId();
        if (tapFcm != null)
        {
            tapFcm.enabled = true;
            tapFcm.gameObject.SetActive(true);
            tapFcm.InitFCM(clientId, true);
        }
        _ = CheckLogin();
        Log.Info("Init Tap --------------2");
    }

    /// <summary>Copies the TapTap ids from the build's settings.</summary>
    public void InitId()
    {
        var data = SDKManagerV2.Instance.SdkData;
        clientId = data?.tapClientId ?? "";
        clientToken = data?.tapClientToken ?? "";
        serverUrl = data?.tapServerUrl ?? "";
    }

    public void InitSDK() => InitId();

    public Task CheckLogin() => Task.CompletedTask;
    public Task Login() => Task.CompletedTask;
    public void Logout() { }
    public void InitConnect() { }
    public void SetEntryVisable(bool visible) { }
}
