namespace Vexa.Game.Services;

/// <summary>A channel's login service that knows the player's id at that channel.</summary>
public interface IChannelPlayer
{
    /// <summary>The player's id at the channel; empty until the service has identified the player.</summary>
    string channelPlayerId { get; }
}
