using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI;

/// <summary>One floating tip: a pill with a short text that drifts along its tween path and hides after its time.</summary>
public class MessageTipUI : BasePanelUI
{
    public Image? bgImage;
    public Text? content;
    /// <summary>The drift; its path is laid out by the builder, only the duration is set per tip.</summary>
    public TweenPosition? tweenPos;

    /// <summary>A tip only passes by; keys go to the screen behind it.</summary>
    public override bool takesKeys => false;

    /// <summary>Shows <paramref name="tip"/> for <paramref name="_hideTime"/> seconds, restarting the drift and replacing any pending hide.</summary>
    public void ShowTip(string tip, BtnEventCallBack? onHideCallBack, float _hideTime)
    {
        if (tweenPos != null)
        {
            tweenPos.ResetToBeginning();
            tweenPos.duration = _hideTime;
            tweenPos.PlayForward();
        }
        Show(onHideCallBack);
        if (content != null) content.text = tip;
        CancelInvoke();
        Invoke(nameof(Hide), _hideTime);
    }
}
