namespace Vexa.Game.Services.Ads;

/// <summary>The two kinds of placement the mediation serves.</summary>
public enum AdFormat { RewardedVideo, Interstitial }

/// <summary>What the mediation reports about a placement.</summary>
public enum AdEventKind
{
    // Either format.
    Loaded, LoadFailed, Clicked,
    SourceAttempt, SourceFilled, SourceLoadFailed,
    BiddingAttempt, BiddingFilled, BiddingFailed,

    // Rewarded video.
    VideoStarted, VideoEnded, VideoClosed, Reward,
    /// <summary>The viewer took the offer of a second video; its reward grants nothing in this game.</summary>
    AgainPlayStarted, AgainPlayFailed, AgainPlayEnded, AgainPlayClicked, AgainReward,

    // Interstitial.
    Shown, ShowFailed, Closed, PlaybackStarted, PlaybackEnded, PlaybackFailed,
}

/// <summary>One report of the mediation: the placement, and the callback information (JSON) or the error.</summary>
public sealed record AdEvent(AdEventKind kind, string placementId, string callbackInfo = "", string errorCode = "", string errorMessage = "")
{
    public bool isError => errorCode.Length > 0;
}

/// <summary>How far the user allowed the use of their data for advertising.</summary>
public enum AdDataConsent { Personalized, Nonpersonalized, Unknown }

/// <summary>Where the network places the user.</summary>
public enum AdUserLocation { InEU, OutOfEU, Unknown }

/// <summary>The steps of an advertised app's download through the network.</summary>
public enum AdDownloadStep { Start, Update, Pause, Finish, Fail, Installed }
