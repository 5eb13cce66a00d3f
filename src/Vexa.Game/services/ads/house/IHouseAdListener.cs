namespace Vexa.Game.Services.Ads.House;

/// <summary>What the house-ad overlay tells the network about the advertisement it shows.</summary>
public interface IHouseAdListener
{
    /// <summary>The player pressed the advertisement's call to action.</summary>
    void OnAdClicked();

    /// <summary>The video ran to its end (rewarded videos only); the overlay closes right after.</summary>
    void OnVideoFinished();

    /// <summary>The overlay closed, early or at the end.</summary>
    void OnAdClosed();
}
