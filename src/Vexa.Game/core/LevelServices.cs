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
