namespace Vexa.Game.Core;

/// <summary>The advertising calls a level run makes; the service façade provides them.</summary>
public interface ILevelAds
{
    void LoadInterAd();
    void LoadRewardVideo();
    void ShowInterAd();
}

/// <summary>The analytics call made when a level starts; the analytics adapter provides it.</summary>
public interface ILevelAnalytics
{
    /// <summary>Reports a level start; the id is in decimal.</summary>
    void StartLevel(string levelId);
}

/// <summary>Where a finished run goes when its time is up; the play history provides it.</summary>
public interface IRunHistory
{
    /// <summary>A run of <paramref name="miniGame"/> as level <paramref name="levelId"/> in <paramref name="mode"/>
    /// ended with <paramref name="score"/>, <paramref name="stars"/> (0 below one star) and the answers given.</summary>
    void RunFinished(int levelId, GameMode mode, LevelType miniGame, int score, int stars, int right, int wrong);
}
