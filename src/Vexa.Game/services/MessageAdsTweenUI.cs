using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Services;

/// <summary>An advertising message that can slide from <see cref="fromPos"/> to <see cref="toPos"/>; no screen of this game opens it.</summary>
public class MessageAdsTweenUI : BasePanelUI
{
    public Vector3 fromPos;
    public Vector3 toPos;
    /// <summary>The panel's button; pressing it does nothing.</summary>
    public Button? adsBtn;
    public TweenPosition? tweenPos;

    /// <summary>Places the panel at its start and readies the slide without playing it.</summary>
    public override void Init()
    {
        base.Init();
        CurRectTransform.localPosition = fromPos;
        if (tweenPos == null) return;
        tweenPos.from = fromPos;
        tweenPos.to = toPos;
        tweenPos.enabled = false;
    }
}
