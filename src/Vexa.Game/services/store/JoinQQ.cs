using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services.Store;

/// <summary>Makes <see cref="btn"/> open the join link of the studio's QQ player group.</summary>
public sealed class JoinQQ : Component
{
    public Button? btn;

    protected override void Start() => btn?.onClick.AddListener(Util.JionQQ);
}
