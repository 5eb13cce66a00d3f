using System.Runtime.CompilerServices;
using Vexa.Engine;
using Vexa.Game.Services;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;
using Vexa.Tests.Shell.UI;

namespace Vexa.Tests.Services.Web;

/// <summary>
/// The dialogs game with an application root on a chosen channel, its services pointed at a real local server,
/// a fixed clock, a temp folder as shared storage, and the fly tips it shows written down.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    public const string GiftPath = "/api/v1.0/cdk/game/submit-simple";
    public const string HykbPath = "/hykb/admincdkey/codesapi.php";
    /// <summary>2024-05-01 00:00:00.4 UTC: Unix time 1714521600 and a fraction.</summary>
    public static readonly DateTime Instant = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(400);
    public const string UnixSeconds = "1714521600";

    public readonly ServiceServer server = new();
    public readonly DialogsGame game;
    public readonly Main main;
    public readonly string storage = TempFolder.NewPath("storage");
    readonly TipLog tipLog = new();

    public ServicesGame(EChannelType channel = EChannelType.GooglePlay, string language = "English")
    {
        Util.nowOverride = () => Instant.ToLocalTime();
        Main? built = null;
        game = new DialogsGame(language: language, extra: _ =>
        {
            built = new GameObject("Main").AddComponent<Main>();
            built.isDebug = true;
            built.channelType = channel;
        });
        main = built!;
        game.runtime.device.externalStorageDir = storage;
        HYKBManagerSettings.Install(game.runtime); // the HYKB game ids of the studio's titles
        var data = settings;
        data.giftCodeUrl = server.baseUrl + GiftPath;
        data.hykbActivityKeyUrl = server.baseUrl + HykbPath;
        data.tapClientId = "tap-client-7";
        data.webRequestTimeout = 8; // roomy on a busy machine; the time-out case sets its own
    }

    /// <summary>Every fly tip shown, in order.</summary>
    public List<string> tips => tipLog.shown;
    public SDKDataV2 settings => game.sdk.SdkData!;
    public GiftCodeManager gifts { get { game.runtime.MakeCurrent(); return GiftCodeManager.Instance; } }
    public HYKBManager hykb { get { game.runtime.MakeCurrent(); return HYKBManager.Instance; } }
    public bool loadingShown => game.ui.loadingPanel!.IsShow();

    /// <summary>How many requests have ended (each logs its outcome once).</summary>
    public int finishedRequests => game.host.runtime.log.lines.Count(l => l.text.StartsWith("error : ", StringComparison.Ordinal));

    public bool Logged(string text) => game.host.runtime.log.Contains(text);

    /// <summary>Runs frames (giving the server real time) until the condition holds; fails after 10 s.</summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string waitedFor = "") =>
        tipLog.RunUntil(condition, () => game.Frames(1), () => game.ui.rectTransform, waitedFor);

    /// <summary>Runs until <paramref name="count"/> requests have ended, and a few frames more.</summary>
    public void RunUntilFinished(int count = 1)
    {
        RunUntil(() => finishedRequests >= count);
        game.Frames(2);
        tipLog.Note(game.ui.rectTransform);
    }

    public void Dispose()
    {
        Util.nowOverride = null;
        game.Dispose();
        server.Dispose();
        TempFolder.Delete(storage);
    }
}

/// <summary>A channel login service that knows the player as the test says.</summary>
internal sealed class ChannelPlayerDouble : Component, ISdkService, IChannelPlayer
{
    public string channelPlayerId { get; set; } = "";
    public void InitService() { }
}
