using Vexa.Engine;

namespace Vexa.Game.Services.Tap;

/// <summary>The TapTap anti-addiction companion of <see cref="TapSDK"/>: keeps the client id and whether the quick
/// real-name check is used. The desktop edition has no TapTap check to call.</summary>
public sealed class TapFcm : Component
{
    public string clientId = "";
    /// <summary>The TapTap quick real-name check is used.</summary>
    public bool tapLogin;
    public bool tapUser;
    public string uId = "";

    public void InitFCM(string cId, bool tap)
    {
        Log.Info($"cid: {cId}  使用Tap快速认证:{tap}");
        clientId = cId;
        tapLogin = tap;
    }

    public void CallFcm(string uid, bool tUser) { }
    public void Exit() { }

    /// <summary>Tells the player TapTap refused them, with its reason; the box's only button ends the app.</summary>
    public void DoExitGame(string tip) =>
        RefusalBox.Show(tip, Application.Quit);
}
