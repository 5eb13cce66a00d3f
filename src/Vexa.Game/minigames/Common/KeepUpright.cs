using Vexa.Engine;

namespace Vexa.Game.MiniGames.Common;

/// <summary>Turns its object against its parent's turn every frame, so a symbol on a tilted piece stays upright
/// (a tilted square would pass for a diamond).</summary>
public sealed class KeepUpright : Component
{
    protected override void LateUpdate()
    {
        var parent = transform.parent;
        if (parent != null) transform.localEulerAngles = new Vector3(0, 0, -parent.localEulerAngles.Z);
    }
}
