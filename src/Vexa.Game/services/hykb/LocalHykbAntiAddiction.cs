using System.Security.Cryptography;
using System.Text;

namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The desktop's HYKB anti-addiction service, which checks nobody: it lets the player in with a stable local
/// user id made from the device's user id, or, when the build sets an answer code, fails with that code (2003
/// and 2005 make the game refuse the player).
/// </summary>
public sealed class LocalHykbAntiAddiction(Func<string> deviceUserId, int answerCode) : IHykbAntiAddiction
{
    public void Init(string gameId, int orientation, HykbSDK.UnionFcmListenerProxy listener)
    {
        if (answerCode != 0)
        {
            listener.OnFailed(answerCode, "the desktop check answers " + answerCode);
            return;
        }
        // A fresh token each time, as a real sign-in would hand out; nothing should ever print it.
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        listener.OnSucceed(new HykbUser(LocalUserId(deviceUserId()), "Player", 0, token));
    }

    /// <summary>The player's HYKB id on this device: the same device user id always gives the same one.</summary>
    public static string LocalUserId(string deviceUserId) =>
        "kb" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceUserId)))[..16];
}
