namespace Vexa.Engine;

/// <summary>
/// Game time, advanced only by the host's frame step. Long stalls are clamped to <see cref="maxDelta"/>. While
/// <see cref="paused"/> the time stands still (frames are still counted), so timed calls, routines and tweens wait.
/// </summary>
public sealed class Clock
{
    public const float maxDelta = 0.25f;

    /// <summary>Slack when comparing due times: delays and frame steps are floats summed into a double clock,
    /// so a 0.3 s wait after three 0.1 s frames lands a few nanoseconds short and must still count as reached.</summary>
    internal const double dueTolerance = 1e-5;

    public float deltaTime { get; private set; }
    public double time { get; private set; }
    /// <summary>Like <see cref="time"/>, but it runs on while the clock is paused (sound, waits of scripts and tests).</summary>
    public double unscaledTime { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>The frame rate the game asks for; 0 or less means the display's refresh.</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>A frame rate the host fixes for the whole run over whatever the game asks for (0: no cap), so a
    /// measurement run can lift the game's own limit; null leaves the pace to the game.</summary>
    public int? fixedFrameRate { get; internal set; }

    /// <summary>The frames a second a host paces to: <see cref="fixedFrameRate"/> when set (0: no cap), else the
    /// game's <see cref="targetFrameRate"/>, else the display's <paramref name="refreshRate"/> (60 when unknown).</summary>
    public int PacedFrameRate(Func<int> refreshRate)
    {
        if (fixedFrameRate is int rate) return rate;
        if (targetFrameRate > 0) return targetFrameRate;
        var refresh = refreshRate();
        return refresh > 0 ? refresh : 60;
    }

    /// <summary>Stops game time from the next frame step on; input and layout still run.</summary>
    public bool paused { get; set; }

    internal void Advance(float dt)
    {
        var step = Math.Clamp(dt, 0f, maxDelta);
        deltaTime = paused ? 0f : step;
        time += deltaTime;
        unscaledTime += step;
        frameCount++;
    }
}

/// <summary>Read access to the current runtime's clock.</summary>
public static class Time
{
    public static float deltaTime => GameRuntime.Current.clock.deltaTime;
    public static float time => (float)GameRuntime.Current.clock.time;
    public static double timeAsDouble => GameRuntime.Current.clock.time;
    /// <summary>Seconds of frame time that run on while the clock is paused (<see cref="Clock.unscaledTime"/>).</summary>
    public static double unscaledTime => GameRuntime.Current.clock.unscaledTime;
    public static int frameCount => GameRuntime.Current.clock.frameCount;
    /// <summary>True while game time stands still (<see cref="Clock.paused"/>).</summary>
    public static bool paused { get => GameRuntime.Current.clock.paused; set => GameRuntime.Current.clock.paused = value; }
}
