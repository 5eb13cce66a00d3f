namespace Vexa.Engine.Tweening;

/// <summary>
/// The eased progress of a short animation its owner plays in its own <c>Update</c>, for animations that run on
/// every answer or every frame: played this way they make no tween objects, so they leave no garbage. Advanced by
/// the owner's game time, it stands still while the clock is paused. Eases out, as tweens do by default, unless
/// told otherwise.
/// </summary>
public struct FrameAnimation
{
    // Float sums of frame times land a hair short of round durations, as the engine's tweens allow for.
    const double TimeEpsilon = 1e-5;

    double elapsed;
    float duration;
    Ease ease;

    public bool running { get; private set; }

    public void Start(float seconds, Ease easing = Ease.OutQuad)
    {
        duration = seconds;
        ease = easing;
        elapsed = 0;
        running = true;
    }

    /// <summary>Moves on by <paramref name="deltaTime"/>; the eased progress, 1 on the frame it ends.</summary>
    public float Advance(float deltaTime)
    {
        elapsed += deltaTime;
        var t = duration <= 0 || elapsed >= duration - TimeEpsilon ? 1f : (float)(elapsed / duration);
        if (t >= 1f) running = false;
        return Easing.Evaluate(ease, t);
    }
}
