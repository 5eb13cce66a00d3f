using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Game.Shell.Startup;

/// <summary>
/// Plays a start scene's intro and reports once that it is over, whichever comes first: the intro reached its
/// end, it cannot play (or there is none), it was skipped, or it ran past its time-out. So a start scene can never
/// stay stuck on its intro.
/// </summary>
public sealed class IntroWatch(Action onOver)
{
    TimerHandle? timeout;

    /// <summary>True once the intro is over, however it ended.</summary>
    public bool isOver { get; private set; }

    /// <summary>Activates and starts <paramref name="player"/>, giving up on it after <paramref name="timeoutSeconds"/>.</summary>
    public void Play(IntroPlayer? player, float timeoutSeconds)
    {
        timeout = GameTimer.In(timeoutSeconds, () =>
        {
            if (isOver) return;
            Log.Warning($"The intro did not end within {timeoutSeconds} s; going on");
            Over();
        });
        if (player == null)
        {
            Log.Warning("There is no intro to play; going on");
            Over();
            return;
        }
        player.gameObject.SetActive(true);
        player.loopPointReached += _ => Over();
        player.errorReceived += (_, reason) =>
        {
            Log.Warning($"The intro cannot play ({reason}); going on");
            Over();
        };
        player.Play();
    }

    /// <summary>Ends the intro now, at the player's request.</summary>
    public void Skip()
    {
        if (isOver) return;
        Log.Info("The intro was skipped");
        Over();
    }

    void Over()
    {
        if (isOver) return;
        isOver = true;
        timeout?.Cancel();
        onOver();
    }
}
