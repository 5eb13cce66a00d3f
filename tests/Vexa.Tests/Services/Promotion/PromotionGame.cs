using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Services.Promotion;

/// <summary>The real game at its main menu on a channel, with the result screen opened as a level's end opens it.</summary>
internal sealed class PromotionGame : IDisposable
{
    public const string Tile = "Canvas/ResultUI/Root/VexaGameItem";
    public const string Carousel = "Canvas/AdsPanel/Root";

    public readonly GameSession session;

    public PromotionGame(EChannelType channel, string? language = null)
    {
        session = new GameSession(language: language).ToMainMenu();
        main.channelType = channel;
    }

    public Main main { get { session.runtime.MakeCurrent(); return Main.Instance; } }
    public VexaGameItem tile { get { session.runtime.MakeCurrent(); return UICtrl.Instance.resultUI!.vexaGameItem!; } }
    public List<string> opened => session.runtime.device.openedUrls;

    /// <summary>Shows the time-up result page, which deals the promotion tile again.</summary>
    public void ShowResult()
    {
        session.runtime.MakeCurrent();
        UICtrl.Instance.resultUI!.Show(-1, 3);
        session.host.RunFrames(2);
    }

    /// <summary>Opens the carousel from the result screen's more-games button.</summary>
    public AdsPanel OpenCarousel()
    {
        ShowResult();
        session.Click(Tile + "/MoreGameBtn");
        session.host.RunFrames(2);
        session.runtime.MakeCurrent();
        return Component.FindObjectOfType<AdsPanel>()!;
    }

    public void Dispose() => session.Dispose();
}
