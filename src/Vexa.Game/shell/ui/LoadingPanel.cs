using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI;

/// <summary>A blocking "please wait" panel in front of everything; it has no time-out, the caller hides it.</summary>
public class LoadingPanel : BasePanelUI
{
    public Text? loadingTip;

    /// <summary>Shows the panel in front of its siblings with <paramref name="tip"/>.</summary>
    public void Show(string tip)
    {
        Show();
        SetAsLast();
        if (loadingTip != null) loadingTip.text = tip;
    }
}
