using Vexa.Game;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Startup;

namespace Vexa.Tests.Core;

/// <summary>A mini-game that records the calls the level manager makes and whether it was active for them.</summary>
internal sealed class ProbeLevel : LevelBase
{
    public ProbeLevel() : base(LevelType.LevelHandCount) { }
    public readonly List<string> calls = new();

    public override void InitLevel(GameMode _gameMode) { base.InitLevel(_gameMode); calls.Add($"Init {_gameMode} active={gameObject.activeSelf}"); }
    public override void ResetLevel() { base.ResetLevel(); calls.Add("Reset"); }
    public override void StartLevel() => calls.Add("Start");
}

/// <summary>Ad and analytics calls with the game time they were made at.</summary>
internal sealed class RecordingServices : ILevelAds, ILevelAnalytics
{
    public readonly List<(string call, double time)> calls = new();
    void Add(string call) => calls.Add((call, Time.timeAsDouble));
    public void LoadInterAd() => Add("LoadInterAd");
    public void LoadRewardVideo() => Add("LoadRewardVideo");
    public void ShowInterAd() => Add("ShowInterAd");
    public void StartLevel(string levelId) => Add("StartLevel " + levelId);
}

/// <summary>
/// A headless game with the core managers, the sound manager, the texts, the painted art (registered, painted
/// only if read), every mini-game of the build and a probe mini-game, but no screens. Several games may share
/// one data folder to test what survives a restart.
/// </summary>
internal sealed class CoreGame : IDisposable
{
    sealed class Content(Action<Scene>? extra) : IGameContent
    {
        public string startScene => "Game";
        public void Install(GameRuntime runtime, HostOptions options)
        {
            // The painted sprites are registered (painted only when read), for games that compare pictures.
            GameArt.Install(runtime.resources);
            LocalizationContent.Install(runtime);
            foreach (var name in new[] { "Audio_btn", "Audio_error", "Audio_clock", "Audio_star", "win", "lose", "timeup" })
                runtime.resources.Register("Sound/" + name, new AudioClip(name, 1000, 300, () => new float[300]));
            runtime.scenes.Register("Game", scene =>
            {
                GameSceneBuilder.BuildSoundAndTexts();
                var canvas = SceneCanvas.Build();
                var (_, lm) = GameSceneBuilder.BuildControllers(canvas);
                var levels = new GameObject("Levels", canvas.gameObject);
                levels.transform.Stretch();
                GameSceneBuilder.BuildLevels(lm, levels);
                var probe = new GameObject("Probe", levels);
                lm.SetLevelObject(probe.AddComponent<ProbeLevel>());
                probe.SetActive(false);
                extra?.Invoke(scene);
            });
        }
    }

    public readonly HeadlessHost host;
    public readonly string dataDir;
    readonly bool ownsDir;
    public readonly RecordingServices services = new();

    public CoreGame(string? dataDir = null, float frameTime = 1f / 60f, string? language = null, int seed = 7, Action<Scene>? extra = null)
    {
        ownsDir = dataDir == null;
        this.dataDir = dataDir ?? TempFolder.NewPath("core");
        host = new HeadlessHost(new HostOptions { dataDir = this.dataDir, seed = seed, language = language }, new Content(extra))
        {
            frameTime = frameTime,
        };
        host.RunFrames(1);
        lm.ads = services;
        lm.analytics = services;
    }

    public GameRuntime runtime => host.runtime;
    public LevelManager lm { get { runtime.MakeCurrent(); return LevelManager.Instance; } }
    public GameCtrl ctrl { get { runtime.MakeCurrent(); return GameCtrl.Instance; } }
    public RecentClips played => ((RecordingAudioOutput)runtime.audio).played;
    public double time => runtime.clock.time;

    /// <summary>Starts a level and puts the game on the play screen, as the play screen's Show does.</summary>
    public void Start(int id, GameMode gm, LevelType lt)
    {
        runtime.MakeCurrent();
        lm.StartLevel(id, gm, lt);
        ctrl.gameState = GameState.PlayUI;
    }

    /// <summary>Runs frames until the condition holds or the seconds run out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = time + maxSeconds;
        while (time < end)
        {
            if (condition()) return true;
            host.RunFrames(1);
        }
        return condition();
    }

    public int StoredInt(string key, int def = int.MinValue) { runtime.MakeCurrent(); return PlayerPrefs.GetInt(key, def); }
    public string StoredString(string key) { runtime.MakeCurrent(); return PlayerPrefs.GetString(key, ""); }

    public void Dispose()
    {
        host.Dispose();
        if (ownsDir) TempFolder.Delete(dataDir);
    }
}
