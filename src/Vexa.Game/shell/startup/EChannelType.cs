namespace Vexa.Game.Shell.Startup;

/// <summary>The distribution channel a build was made for; it selects store links, services and buttons.</summary>
public enum EChannelType
{
    GooglePlay = 0,
    AppleStore = 1,
    HYKB = 2,
    CoolApk = 3,
    Game4399 = 4,
    WDJ = 5,
    TapTap = 6,
    Game7723 = 7,
    CCZS = 8,
    TapIO = 9,
    MoMoYu = 10,
    DYOffical = 11,
    None = 12,
}

/// <summary>Reads the channel names the platform side reports.</summary>
public static class ChannelNames
{
    /// <summary>The channel a run serves: the reported one when the platform reports a name, else the build's.</summary>
    public static EChannelType Of(EChannelType build, string? reported) => reported == null ? build : FromReported(reported);

    /// <summary>The channel of a reported name: exact, case-sensitive match; anything else (and the App Store,
    /// which is never reported) is <see cref="EChannelType.None"/>.</summary>
    public static EChannelType FromReported(string reported) => reported switch
    {
        "GooglePlay" => EChannelType.GooglePlay,
        "HYKB" => EChannelType.HYKB,
        "CoolApk" => EChannelType.CoolApk,
        "Game4399" => EChannelType.Game4399,
        "WDJ" => EChannelType.WDJ,
        "TapTap" => EChannelType.TapTap,
        "Game7723" => EChannelType.Game7723,
        "CCZS" => EChannelType.CCZS,
        "TapIO" => EChannelType.TapIO,
        "MoMoYu" => EChannelType.MoMoYu,
        "DYOffical" => EChannelType.DYOffical,
        _ => EChannelType.None,
    };
}
