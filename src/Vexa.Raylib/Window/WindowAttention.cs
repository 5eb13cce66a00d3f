using Vexa.Engine;

namespace Vexa.Raylib;

/// <summary>
/// What the game is told, frame by frame, about whether the player is with the window: its keyboard focus and
/// whether it is minimised, as the window reports them, and a stall, a long real-time gap between the end of one
/// frame and the start of the next (the system slept, or the loop was held up while the window was hidden), which
/// counts as a focus loss. Either way a running level pauses before its clock moves on.
/// </summary>
public sealed class WindowAttention
{
    /// <summary>Real time between two frames beyond which the player is taken to have been away.</summary>
    public const double StallSeconds = 1.0;
    /// <summary>Frames a second while minimised: nothing is drawn, the game only has to notice the window coming back.
    /// Well under a second apart, so they are no stall.</summary>
    public const int MinimisedFrameRate = 10;

    readonly AppFocus focus;
    double? frameEnded;

    public WindowAttention(AppFocus focus) { this.focus = focus; }

    /// <summary>True while the window is minimised, as last observed: frames are not drawn.</summary>
    public bool minimised { get; private set; }

    /// <summary>At the start of a frame (<paramref name="now"/> in seconds of real time): reports the window's state,
    /// and a stall since <see cref="FrameEnded"/> as a focus lost and found again.</summary>
    public void Observe(bool focused, bool isMinimised, double now)
    {
        if (now - frameEnded > StallSeconds) focus.ReportFocus(false);
        focus.ReportFocus(focused);
        focus.ReportMinimised(isMinimised);
        minimised = isMinimised;
    }

    /// <summary>After the game's step: what follows (drawing, waiting for the next frame) is the host's own time,
    /// so only a hold-up there counts as a stall, not a frame the game itself took long over.</summary>
    public void FrameEnded(double now) => frameEnded = now;
}
