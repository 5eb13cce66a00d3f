namespace Vexa.Game.Services;

/// <summary>Runs when the player has earned a reward (from a rewarded video or the thank-you letter).</summary>
public delegate void RewardVideoCallBack();
