using Vexa.Engine;

namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The HYKB anti-addiction adapter: starts the service with the build's game id and orientation, keeps the
/// player's HYKB id it reports, and ends the game with a fixed message when the service refuses the player
/// (codes 2003 and 2005). Registers itself when created.
/// </summary>
public sealed class HykbSDK : Singleton<HykbSDK>, ISdkService, IChannelPlayer
{
    /// <summary>The player's HYKB user id; empty until the service reports success.</summary>
    public string kbUserId = "";

    /// <summary>The signed-in HYKB player, who redeems gift codes.</summary>
    public string channelPlayerId => kbUserId;

    /// <summary>The anti-addiction service this adapter talks to.</summary>
    public IHykbAntiAddiction? service;

    protected override void Awake() => Instance = this;

    public void InitService() => InitSDK();

    /// <summary>Starts the HYKB anti-addiction service.</summary>
    public void InitSDK()
    {
        Log.Info("INIT FCM SDK-------------------");
        var data = SDKManagerV2.Instance.SdkData;
        var listener = new UnionFcmListenerProxy(this);
        if (service == null)
        {
            Log.Warning("No HYKB anti-addiction service in this build");
            return;
        }
        service.Init(data?.hykbGameId ?? "", data?.appOri ?? 0, listener);
    }

    /// <summary>Tells the player the check refused them; the box's only button ends the app.</summary>
    public void DoExitGame()
    {
        Log.Info("do exit game");
        RefusalBox.Show("", ExitGame);
    }

    void ExitGame()
    {
        Log.Info("do exit game do application quit ----------");
        Application.Quit();
    }

    /// <summary>Receives the service's answer for the adapter.</summary>
    public sealed class UnionFcmListenerProxy(HykbSDK hykb)
    {
        public HykbSDK hykb { get; } = hykb;

        /// <summary>The player passed: their id is kept (a missing record is ignored).</summary>
        public void OnSucceed(HykbUser? user)
        {
            if (user == null) return;
            hykb.kbUserId = user.userId;
            // The record carries the player's access token, and the id names the player: both stay out of the log.
            var masked = SecretMask.Mask(user.userId);
            Log.Info("kb user Id : " + masked);
            Log.Info("OnSucceed-------------------" + masked);
        }

        /// <summary>The check failed: 2003 and 2005 refuse the player, any other code is only logged.</summary>
        public void OnFailed(int code, string message)
        {
            Log.Info("OnFailed------------------code-" + code + "   message " + message);
            if (code is 2005 or 2003) hykb.DoExitGame();
        }
    }
}
