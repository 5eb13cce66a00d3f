namespace Vexa.Engine.Tweening;

/// <summary>The timer utility of the current runtime (named apart from System.Threading.Timer, which every file imports).</summary>
public static class GameTimer
{
    /// <summary>Calls <paramref name="callback"/> once, on the main loop, after <paramref name="delay"/> seconds of game time.</summary>
    public static TimerHandle In(float delay, Action callback) => new TimerHandle().Start(delay, callback);
}
