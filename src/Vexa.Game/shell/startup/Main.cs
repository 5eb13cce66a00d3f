using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services;

namespace Vexa.Game.Shell.Startup;

using Vexa.Game.Shell.Utilities;

/// <summary>
/// The application root: holds the build's identity (title, channel, version label), switches the log, fixes
/// the frame rate, keeps the device-time user id and starts the outside services once a network is there.
/// Found by the singleton lookup; survives scene loads.
/// </summary>
public sealed partial class Main : Singleton<Main>
{
    const int m_targetFrameRate = 30;

    /// <summary>Sleep time-out values of the screen: never dim, and the system's own setting.</summary>
    const int NeverSleep = -1, SystemSetting = -2;

    /// <summary>Engine logging on or off.</summary>
    public bool isDebug;
    public bool useStartPrivacy;
    public bool isNuvoGame;

    /// <summary>The version label of the main menu; the channel detection appends the channel suffix.</summary>
    public string showVersion = "";

    /// <summary>The version label as set for the build, before the suffix.</summary>
    public string startShowVersion = "";

    /// <summary>The Android package identifier; its "{0}.App" class reports the channel.</summary>
    public string identifier = "";
    public string gameName = "";

    /// <summary>The build's version number, compared by the update check.</summary>
    public int curVersion;

    /// <summary>The device-time user id, set when the component starts.</summary>
    public string utid = "";

    public EGameType gameType = EGameType.None;
    public EChannelType channelType = EChannelType.None;

    /// <summary>The number of game entries counted by <see cref="SetEnterGameNumber"/>.</summary>
    public int enterGameNumber;

    /// <summary>
    /// The channel name the platform side reports for this install (on the desktop the --channel option stands in
    /// for the Android side); null where nothing reports one, as in the editor.
    /// </summary>
    public string? reportedChannel;

    /// <summary>The game-entry count kept by <see cref="SetEnterGameNumber"/>.</summary>
    public int EnterGameNumber => enterGameNumber;

    protected override void Awake()
    {
        Log.Info("当前游戏：" + gameType + " 当前渠道：" + channelType);
        Log.enabled = isDebug;
        Application.targetFrameRate = m_targetFrameRate;
        startShowVersion = showVersion;
        GetChannel();
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        Log.Error("main start");
        InitUtid();
        Screen.sleepTimeout = NeverSleep;
        InitVexaGameData();
        if (Application.internetReachability != NetworkReachability.NotReachable)
        {
            StartServices();
            TellIfProgressCannotBeSaved();
        }
        // The box that ends the app; telling about progress would only hide it.
        else ShowNoNetworkBox();
    }

    protected override void OnApplicationQuit() => Screen.sleepTimeout = SystemSetting;

    /// <summary>
    /// Fixes the channel and appends its suffix to the version label: a reported name maps to its channel and
    /// adds the channel's number ("_6"); without a report the build's channel stays and adds its first letter
    /// ("_G"). Returns the reported name, or the empty text.
    /// </summary>
    public string GetChannel()
    {
        if (reportedChannel == null)
        {
            showVersion += "_" + channelType.ToString()[0];
            return "";
        }
        channelType = ChannelNames.FromReported(reportedChannel);
        Log.Info("cur channel " + reportedChannel);
        showVersion += string.Format(CultureInfo.InvariantCulture, "_{0}", (int)channelType);
        return reportedChannel;
    }

    /// <summary>Reads the stored user id, making and storing one on the first start.</summary>
    public void InitUtid()
    {
        var stored = PlayerPrefs.GetString(UConst.Key_UTID, "");
        if (string.IsNullOrEmpty(stored)) StoreNewUtid();
        else utid = stored;
        Log.Info("utid : " + SecretMask.Mask(utid));
    }

    /// <summary>Replaces the stored user id with a new one.</summary>
    public void ResetUtid()
    {
        StoreNewUtid();
        Log.Info("utid : " + SecretMask.Mask(utid));
    }

    void StoreNewUtid()
    {
        var millis = LocalMillisSinceEpoch(Util.Now);
        Log.Info("当前毫秒时间戳：" + SecretMask.Mask(millis.ToString(CultureInfo.InvariantCulture)));
        utid = MakeUtid(millis, Rand.Range(0, 999));
        PlayerPrefs.SetString(UConst.Key_UTID, utid);
    }

    /// <summary>Whole milliseconds from 1970-01-01 00:00 to a local date and time, both taken as plain calendar values.</summary>
    internal static long LocalMillisSinceEpoch(DateTime local) =>
        (local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>The user id: the millisecond count followed by a random 0..999 without leading zeros.</summary>
    internal static string MakeUtid(long millis, int random) =>
        millis.ToString(CultureInfo.InvariantCulture) + random.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts one more game entry (stored).</summary>
    public void SetEnterGameNumber()
    {
        enterGameNumber = PlayerPrefs.GetInt(UConst.EnterGameNumber, 0) + 1;
        PlayerPrefs.SetInt(UConst.EnterGameNumber, enterGameNumber);
    }

    /// <summary>Overwrites which title this build is.</summary>
    public void SetCurGameType(EGameType _gameType) => gameType = _gameType;

    /// <summary>True for the languages that get the Chinese fixed texts.</summary>
    internal static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
}
