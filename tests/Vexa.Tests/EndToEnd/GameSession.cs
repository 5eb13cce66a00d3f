using Vexa.Engine;
using Vexa.Game;
using Vexa.Game.Core;

namespace Vexa.Tests.EndToEnd;

/// <summary>
/// The real game, headless: the shipped content, a temp data folder (shared by several sessions to test what
/// survives a restart) and seeded random numbers. Clicks go through the real pointer pipeline.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string MainMenu = "Canvas/MainUI/Root";
    public const string Result = "Canvas/ResultUI/Root";
    /// <summary>The house-ad overlay and the close button of its interstitial (shown 3 s after it opens).</summary>
    public const string HouseAd = "Canvas/HouseAdUI/Root";
    public const string HouseAdClose = HouseAd + "/InterCard/CloseBtn";

    public readonly HeadlessHost host;
    public readonly string dataDir;
    readonly bool ownsDir;

    /// <summary>A game in a window of <paramref name="width"/> x <paramref name="height"/> (the portrait phone size by default).</summary>
    /// <param name="dataDir">The data folder; a fresh temporary one (removed on dispose) when null.</param>
    /// <param name="language">The language option (none when null).</param>
    /// <param name="channel">The channel option (none when null).</param>
    /// <param name="seed">The random seed, so runs repeat.</param>
    /// <param name="network">What the device reports of the network (the host's default when null).</param>
    /// <param name="width">The window's width.</param>
    /// <param name="height">The window's height.</param>
    /// <param name="agreed">Start as a player who agreed to the privacy terms on an earlier launch (on the
    /// channels that ask, the services wait for that).</param>
    /// <param name="debugKeys">Allow the developer keys, as the desktop's --debug-keys does.</param>
    public GameSession(string? dataDir = null, string? language = null, string? channel = null, int seed = 11,
        Func<NetworkReachability>? network = null, int width = 540, int height = 960, bool agreed = false, bool debugKeys = false)
    {
        ownsDir = dataDir == null;
        this.dataDir = dataDir ?? TempFolder.NewPath("e2e");
        if (agreed) StoreAgreement(this.dataDir);
        var options = new HostOptions { dataDir = this.dataDir, language = language, channel = channel, seed = seed, width = width, height = height, debugKeys = debugKeys };
        host = new HeadlessHost(options, new GameContent());
        if (network != null) host.runtime.device.reachability = network;
    }

    /// <summary>Writes a settings file holding the privacy agreement, unless the folder already has settings.</summary>
    static void StoreAgreement(string dir)
    {
        var file = Path.Combine(dir, "settings.json");
        if (File.Exists(file)) return;
        Directory.CreateDirectory(dir);
        File.WriteAllText(file, "{\"ints\":{\"showPrivacy\":1},\"strings\":{}}");
    }

    public GameRuntime runtime => host.runtime;
    public double time => runtime.clock.time;
    public RecentClips played => ((RecordingAudioOutput)runtime.audio).played;
    public string activeScene => runtime.scenes.activeScene.name;

    public LevelManager lm { get { runtime.MakeCurrent(); return LevelManager.Instance; } }
    public GameState state { get { runtime.MakeCurrent(); return GameCtrl.Instance.gameState; } }

    /// <summary>Runs frames until the condition holds or the game-time budget is spent; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = runtime.clock.unscaledTime + maxSeconds; // frame time, so the budget also runs out while paused
        while (runtime.clock.unscaledTime < end && !host.quitRequested)
        {
            if (condition()) return true;
            host.RunFrames(1);
        }
        return condition();
    }

    /// <summary>
    /// Runs until the result screen shows after a level's end, closing the house interstitial on the way as a
    /// player would (once its close button is there); true when the result screen came within the budget.
    /// </summary>
    public bool RunToResult(float maxSeconds) => RunUntil(() =>
    {
        if (IsActive(HouseAdClose)) Click(HouseAdClose);
        return IsActive(Result);
    }, maxSeconds);

    /// <summary>Runs until the main menu is up after the logo; fails the test when it never comes.</summary>
    public GameSession ToMainMenu()
    {
        if (!RunUntil(() => host.IsActive(MainMenu), 5f)) throw new Xunit.Sdk.XunitException("the main menu never showed");
        return this;
    }

    public void Click(string path) => host.Click(path);
    public bool IsActive(string path) => host.IsActive(path);
    public string? TextOf(string path) => host.TextOf(path);

    public int StoredInt(string key, int def = int.MinValue) { runtime.MakeCurrent(); return PlayerPrefs.GetInt(key, def); }
    public string StoredString(string key) { runtime.MakeCurrent(); return PlayerPrefs.GetString(key, ""); }
    public bool HasKey(string key) { runtime.MakeCurrent(); return PlayerPrefs.HasKey(key); }

    public bool Logged(string text) => runtime.log.Contains(text);

    /// <summary>True while a fly tip with exactly <paramref name="text"/> is on screen.</summary>
    public bool FlyTipShows(string text) =>
        host.Find("Canvas")!.GetComponentsInChildren<Vexa.Game.Shell.UI.MessageTipUI>(true).Any(t => t.IsShow() && t.content?.text == text);

    public void Dispose()
    {
        host.Dispose();
        if (ownsDir) TempFolder.Delete(dataDir);
    }
}
