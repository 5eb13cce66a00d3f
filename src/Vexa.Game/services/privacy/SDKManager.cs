using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services;

/// <summary>
/// The consent-gated service façade. <see cref="InitSDKManager"/> asks for privacy consent once per installation
/// (not on the channels that handle consent themselves); once it is given, or not needed, it starts its own
/// services, the analytics among them, and raises <see cref="servicesStarted"/>, where the start-up goes on with
/// the other services. A refusal closes the panel and raises <see cref="servicesDeclined"/>: the game plays on
/// with every service off for this launch. Lives for the whole run.
/// </summary>
public sealed partial class SDKManager : Singleton<SDKManager>
{
    /// <summary>Text keys of the consent panel's buttons.</summary>
    public const string AgreeKey = "privacy_agree", RefuseKey = "privacy_refuse";

    /// <summary>Text key of the line that tells the player the services stay off after a refusal.</summary>
    public const string DeclinedKey = "privacy_declined";
    const float DeclinedTipSeconds = 3;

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

    /// <summary>Raised when the player refused: the game plays on without the services.</summary>
    public event Action? servicesDeclined;

    /// <summary>True once the player refused this launch: no service starts until the next launch asks again.</summary>
    public bool declined { get; private set; }

    /// <summary>True when the player refused the services this launch; what needs a service stays hidden then.</summary>
    public static bool ServicesDeclined => HasInstance && Instance.declined;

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
        var texts = Localization.Instance;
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

    // The phone ends the app on a refusal. The desktop lets the player play on with every service off: nothing is
    // stored, so the next launch asks again.
    void Refuse()
    {
        declined = true;
        privacyUI?.Hide();
        Log.Info("privacy consent refused: the services stay off until the next launch asks again");
        UIManager.Instance.ShowFlyTip(Localization.Instance.GetString(DeclinedKey), DeclinedTipSeconds);
        servicesDeclined?.Invoke();
    }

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
