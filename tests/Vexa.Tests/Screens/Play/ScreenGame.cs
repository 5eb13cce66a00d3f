using Vexa.Game;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Game.Screens;
using Vexa.Game.Services;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Startup;

namespace Vexa.Tests.Screens.Play;

/// <summary>A rewarded-video network that is always connected and grants the reward when told to.</summary>
internal sealed class FakeRewardNetwork : Component, IAdNetwork
{
    public bool grant = true;
    public int shown;
    public bool isConnected => true;
    public void InitService() { }
    public bool IsRewardVideoReady() => true;
    public void LoadRewardVideo() { }
    public void ShowRewardVideo(RewardVideoCallBack callBack)
    {
        shown++;
        if (grant) callBack();
    }
    public bool IsInterAdReady() => false;
    public void LoadInterAd() { }
    public void ShowInterAd() { }
}

/// <summary>
/// A headless game scene with the core managers, the service façade on a fake rewarded-video network, the main
/// menu, level select, play, result and statistics screens, and the biggest-number mini-game in the play screen's
/// level area. It runs past the start-up, so the countdown boxes have recorded their positions.
/// </summary>
internal sealed class ScreenGame : IDisposable
{
    public const string Play = "Canvas/PlayUI/Root";
    public const string Result = "Canvas/ResultUI/Root";
    public const string Level = Play + "/LevelRoot/LevelBiggerNumber";

    sealed class Content : IGameContent
    {
        public string startScene => "Game";
        public void Install(GameRuntime runtime, HostOptions options)
        {
            LocalizationContent.Install(runtime);
            foreach (var name in new[] { "Audio_btn", "Audio_error", "Audio_clock", "Audio_star", "win", "lose", "timeup" })
                runtime.resources.Register("Sound/" + name, new AudioClip(name, 1000, 300, () => new float[300]));
            runtime.scenes.Register("Game", _ =>
            {
                GameSceneBuilder.BuildSoundAndTexts();
                var sdk = new GameObject("SDK").AddComponent<SDKManagerV2>();
                sdk.admobSDK = new GameObject("Network").AddComponent<FakeRewardNetwork>();
                sdk.Admob = true;

                var canvas = SceneCanvas.Build();
                var (ui, lm) = GameSceneBuilder.BuildControllers(canvas);
                GameSceneBuilder.BuildMenus(ui, canvas);
                var play = GameSceneBuilder.BuildPlayScreen(ui, canvas);
                lm.SetLevelObject(BiggestNumberBuilder.BuildLevelBiggerNumber(play.levelRoot.gameObject));
                StandInLevel.AddMissing(lm, play.levelRoot.gameObject);
                GameSceneBuilder.BuildResultScreens(ui, canvas);
            });
        }
    }

    public readonly HeadlessHost host;
    readonly string dataDir = TempFolder.NewPath("screens");

    /// <summary>The screens with the first biggest-number game and a stand-in level object for every other mini-game.</summary>
    public ScreenGame(string? language = "English")
    {
        host = new HeadlessHost(new HostOptions { dataDir = dataDir, seed = 3, language = language }, new Content());
        host.RunSeconds(0.5f);
    }

    public GameRuntime runtime { get { host.runtime.MakeCurrent(); return host.runtime; } }
    public LevelManager lm { get { _ = runtime; return LevelManager.Instance; } }
    public GameState state { get { _ = runtime; return GameCtrl.Instance.gameState; } }
    public UICtrl ui { get { _ = runtime; return UICtrl.Instance; } }
    public TimeAndProgress tp => ui.timeAndProgress!;
    public HUDText hud => ui.hudText!;
    public PlayUI playUI => ui.playUI!;
    public ResultUI resultUI => ui.resultUI!;
    public FakeRewardNetwork network => (FakeRewardNetwork)SDKManagerV2.Instance.admobSDK!;
    public LevelBiggerNumber level => (LevelBiggerNumber)lm.GetLevelObject(LevelType.LevelBiggerNumber)!;
    public RecentClips played => ((RecordingAudioOutput)runtime.audio).played;

    /// <summary>Starts an Easy level of the biggest-number game as the level select would.</summary>
    public void StartLevel(int id = 1, GameMode gm = GameMode.Easy, LevelType lt = LevelType.LevelBiggerNumber) => lm.StartLevel(id, gm, lt);

    /// <summary>Index of the button showing the biggest number, or of one showing a smaller one.</summary>
    public int ButtonIndex(bool biggest)
    {
        var numbers = level.numberList;
        var best = 0;
        for (int i = 1; i < numbers.Count; i++) if (numbers[i] > numbers[best]) best = i;
        return biggest ? best : (best + 1) % numbers.Count;
    }

    public void Answer(bool right) => host.Click($"{Level}/Item{ButtonIndex(right)}");

    public int StoredInt(string key) { _ = runtime; return PlayerPrefs.GetInt(key, int.MinValue); }
    public string StoredString(string key) { _ = runtime; return PlayerPrefs.GetString(key, ""); }

    public void Dispose()
    {
        host.Dispose();
        TempFolder.Delete(dataDir);
    }
}
