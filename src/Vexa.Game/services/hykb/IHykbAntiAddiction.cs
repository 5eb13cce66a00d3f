namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The HYKB anti-addiction service as the game uses it: started with the game's id, the orientation code and a
/// listener, it answers through the listener on the main thread, with the player's record or a failure code.
/// What it shows and checks is its own affair.
/// </summary>
public interface IHykbAntiAddiction
{
    void Init(string gameId, int orientation, HykbSDK.UnionFcmListenerProxy listener);
}

/// <summary>The player's record the service reports on success; the game reads only <see cref="userId"/>.</summary>
public sealed record HykbUser(string userId, string nickName, int type, string accessToken);
