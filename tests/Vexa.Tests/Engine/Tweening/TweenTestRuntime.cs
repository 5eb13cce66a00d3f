using Vexa.Engine;

namespace Vexa.Tests.Engine.Tweening;

/// <summary>A fresh runtime stepped with an exactly representable frame time, so frame counts are easy to reason about.</summary>
internal sealed class TweenTestRuntime : IDisposable
{
    public const float Dt = 0.125f;
    public readonly GameRuntime rt = new(7);

    /// <summary>Steps whole frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) rt.Step(Dt);
    }

    public void Dispose() => rt.Dispose();
}
