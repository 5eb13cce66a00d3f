using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services;

namespace Vexa.Game.Shell.Startup;

public sealed partial class Main
{
    internal const string NoNetworkTextChinese = "网络连接失败,请检查网络后重试!!!";
    internal const string NoNetworkButtonChinese = "好的";
    internal const string NoNetworkTextEnglish = "Network connection failed,Please check the network and try again!";
    internal const string NoNetworkButtonEnglish = "OK";
    internal const string NoNetworkTitleChinese = "无法连接网络";
    internal const string NoNetworkTitleEnglish = "No Network Connection";

    /// <summary>The box shown at start without a network.</summary>
    public NoNetworkBoxUI? noNetworkBox;

    /// <summary>Starts the outside services through the service façade once the consent gate lets them start
    /// (at once, or when the player agrees on the first launch). A refusal takes the gift button off the menu.</summary>
    void StartServices()
    {
        var gate = SDKManager.Instance;
        gate.servicesStarted += SDKManagerV2.Instance.InitSdk;
        gate.servicesDeclined += static () => UICtrl.Instance.mainUI?.ShowGiftBtn();
        gate.InitSDKManager();
    }

    /// <summary>The box shown without a network; its only button ends the app and the services stay off. Its
    /// title follows the system's language as its text does.</summary>
    void ShowNoNetworkBox()
    {
        var chinese = IsChinese(Application.systemLanguage);
        noNetworkBox?.ShowNoNetwork(
            chinese ? NoNetworkTitleChinese : NoNetworkTitleEnglish,
            chinese ? NoNetworkTextChinese : NoNetworkTextEnglish,
            chinese ? NoNetworkButtonChinese : NoNetworkButtonEnglish,
            Application.Quit);
    }
}
