using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.Startup;
using Texts = Vexa.Game.Shell.Localization.Localization;

namespace Vexa.Game.Services;

/// <summary>
/// The consent-gated service façade. <see cref="InitSDKManager"/> asks for privacy consent once per installation
/// (not on the channels that handle consent themselves); once it is given, or not needed, it starts its own
/// services, the analytics among them, and raises <see cref="servicesStarted"/>, where the start-up goes on with
/// the other services. Lives for the whole run.
/// </summary>
public sealed partial class SDKManager : Singleton<SDKManager>
{
    /// <summary>Text keys of the consent panel's buttons.</summary>
    public const string AgreeKey = "privacy_agree", RefuseKey = "privacy_refuse";

    public PrivacyUI? privacyUI;

    public bool Game4399;
    public bool TopOn;
    public bool Admob;
    public bool AdmobTest;
    /// <summary>The further advertising network of the older builds.</summary>
    public bool Pangle;
    public bool Gad;
    public bool Umeng;
    public bool TT;

    /// <summary>The analytics adapter, from the moment the services started.</summary>
    public UmengSDK? umengSDK { get; private set; }

    /// <summary>Raised once the services started: at once, or when the player agreed.</summary>
    public event Action? servicesStarted;

    protected override void Awake()
    {
        Instance = this;
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
    }

    /// <summary>The consent gate: starts the services at once when consent is not to be asked, else opens the
    /// consent panel, whose agree button stores the consent and starts them.</summary>
    public void InitSDKManager()
    {
        if (StartsWithoutAsking())
        {
            InitSdk();
            return;
        }
        var texts = Texts.Instance;
        privacyUI!.ShowPrivacyUI(texts.GetString(AgreeKey), texts.GetString(RefuseKey), Agree, Refuse);
    }

    bool StartsWithoutAsking()
    {
        var main = Main.Instance;
        var channel = main.channelType;
        return channel is EChannelType.GooglePlay or EChannelType.TapIO
            || (main.gameType == EGameType.Title17 && channel is EChannelType.HYKB or EChannelType.Game4399)
            || PlayerPrefs.GetInt(UConst.Key_Show_Privacy, 0) > 0
            || privacyUI == null;
    }

    void Agree()
    {
        PlayerPrefs.SetInt(UConst.Key_Show_Privacy, 1);
        InitSdk();
    }

    // Only the phone ends the app on a refusal; the desktop keeps asking.
    static void Refuse() => Log.Info("privacy consent refused: the consent panel stays open");

    /// <summary>Starts the services whose switches are on, each on its own child object, in a fixed order.</summary>
    public void InitSdk()
    {
        if (Game4399) Child("Game4399");
        if (TopOn) Child("TopOnSDK");
        if (Admob)
        {
            Child("AdmobSDK");
            Log.Info("admobtest" + AdmobTest);
        }
        if (Pangle) Child("PangleSDK");
        if (Gad) Child("GdtSDK");
        if (Umeng)
        {
            umengSDK = Child("UMengSDK").AddComponent<UmengSDK>();
            Log.Info("init umeng");
        }
        if (TT) Child("TTSDK");
        Log.Info("sdk manager init finish");
        servicesStarted?.Invoke();
    }

    GameObject Child(string name) => new(name, gameObject);
}
