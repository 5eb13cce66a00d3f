using System.Collections;
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The start scene's manager on the HYKB channel. It loads the game scene in the background with its activation
/// held, plays the intro, and lets the game scene take over when the intro is over (ended, unable to play, or past
/// <see cref="introTimeout"/>). Once the game scene is up it runs <see cref="Init"/>: the version check when the
/// build has a version service. Survives scene changes.
/// </summary>
public sealed partial class HYKBManager : Singleton<HYKBManager>
{
    /// <summary>Engine log output on or off.</summary>
    public bool isDebug;
    /// <summary>The background behind the intro.</summary>
    public Image? bgImage;
    /// <summary>The start scene's interface root.</summary>
    public GameObject? uiRoot;
    /// <summary>This title.</summary>
    public EGameType gameType = EGameType.None;
    /// <summary>The HYKB version service; empty runs no version check.</summary>
    public string checkUpdateUrl = "";
    /// <summary>Address of a full-screen movie; the desktop edition draws its intro instead.</summary>
    public string videoUrl = "";
    /// <summary>Name of the game scene.</summary>
    public string mainScene = "";
    /// <summary>The game scene loading in the background.</summary>
    public SceneLoadOperation? gameScene;
    /// <summary>Plays the intro.</summary>
    public IntroPlayer? videoPlayer;
    /// <summary><see cref="Init"/> has run.</summary>
    public bool isInit;

    /// <summary>Seconds after which the game scene takes over even if the intro has not ended.</summary>
    public float introTimeout = 8;

    /// <summary>True for the start scene's manager; one made on first use elsewhere (the gift codes' HYKB service
    /// on a running game) only serves its calls: it neither takes over the log switch nor loads a scene.</summary>
    bool RunsTheStart => mainScene.Length > 0;

    protected override void Awake()
    {
        if (!RunsTheStart) return;
        // The engine has no performance reporting to switch off.
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
        Log.Info("start main");
        Log.enabled = isDebug;
    }

    protected override void Start()
    {
        if (!RunsTheStart) return;
        Log.Info("-----------开始异步加载场景: " + SinceLaunch());
        gameScene = GameRuntime.Current.scenes.LoadSceneAsync(mainScene);
        gameScene.allowSceneActivation = false;
        Log.Info("-----------开始播放视频: " + SinceLaunch());
        PlayVideo();
    }

    static string SinceLaunch() => Time.time.ToString(CultureInfo.InvariantCulture);

    void PlayVideo() => new IntroWatch(OnVideoEnd).Play(videoPlayer, introTimeout);

    void OnVideoEnd()
    {
        if (bgImage != null) bgImage.color = Color.white;
        Log.Info("-----------切场景: " + SinceLaunch());
        LoadMainScene();
    }

    void LoadMainScene()
    {
        if (gameScene == null) return;
        gameScene.allowSceneActivation = true;
        StartCoroutine(InitWhenLoaded(gameScene));
    }

    IEnumerator InitWhenLoaded(SceneLoadOperation load)
    {
        yield return load;
        Init();
    }

    /// <summary>
    /// Once per launch with a network: hides the intro and, when the build has a version service, starts the
    /// version check. Without a network it hides the interface root and the game goes on (it may run again).
    /// </summary>
    public void Init()
    {
        if (isInit) return;
        videoPlayer?.gameObject.SetActive(false);
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            HideUIRoot();
            Log.Info("当前设备无网络，直接进游戏");
            return;
        }
        // Where the phone build checks only inside the editor, the desktop checks whenever a service is configured.
        if (checkUpdateUrl.Length > 0) StartCoroutine(CheckUpdate());
        isInit = true;
    }

    /// <summary>Hides the interface root and says that the HYKB start logic is finished.</summary>
    void HideUIRoot()
    {
        uiRoot?.SetActive(false);
        Log.Info("hide ui root");
        EventManager.Instance.PushEvent(UConst.Event_HYKBLogicFinish, null, null);
    }

    /// <summary>Hides the interface root only.</summary>
    public void HideHYKBUIRoot() => uiRoot?.SetActive(false);

    /// <summary>Nothing to do: the anti-addiction check is the HYKB adapter's.</summary>
    public void CallFcm() { }
}
