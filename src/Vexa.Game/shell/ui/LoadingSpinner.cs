using Vexa.Engine;
using Vexa.Engine.Tweening;

namespace Vexa.Game.Shell.UI;

/// <summary>Turns its object round clockwise while it is shown, so a hidden spinner costs nothing.</summary>
public sealed class LoadingSpinner : Component
{
    /// <summary>Seconds per turn.</summary>
    public float turnTime = 1f;

    Tween? spin;

    protected override void OnEnable()
    {
        var t = transform;
        t.localRotation = 0f;
        spin = DOTween.To(() => t.localRotation, a => t.localRotation = a, -360f, turnTime)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(t);
    }

    protected override void OnDisable()
    {
        spin?.Kill();
        spin = null;
    }
}
