using Vexa.Engine.UI;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Shell.Startup;

/// <summary>The one-button message box shown at start without a network, with a title over its text and the
/// no-network sign above both; its button ends the app.</summary>
public sealed class NoNetworkBoxUI : MessageBoxUI
{
    public Text? titleText;

    /// <summary>Opens the box with <paramref name="title"/> over <paramref name="content"/> and one button.</summary>
    public void ShowNoNetwork(string title, string content, string button, BtnEventCallBack? callBack)
    {
        if (titleText != null) titleText.text = title;
        ShowMessageOneBtn(content, callBack, button);
    }
}
