/*
 * Animates a logo's opacity and scale once on start, as two independent tweens; without a group
 * only the scale runs, so the group has to be assigned before then.
 */
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Startup;

/// <summary>Eases the logo in: a fade from clear and a small overshooting grow.</summary>
public sealed class LogoIntro : Component
{
    const float FadeTime = 0.5f;
    const float GrowTime = 0.6f;
    const float StartScale = 0.85f;

    public CanvasGroup? group;

    protected override void Start()
    {
        if (group != null)
        {
            // The tween's lambdas hold this non-null local, not the field.
            var g = group;
            g.alpha = 0;
            DOTween.To(() => g.alpha, a => g.alpha = a, 1f, FadeTime).SetTarget(g);
        }
        transform.localScale = new Vector3(StartScale, StartScale, 1);
        transform.DOScale(1f, GrowTime).SetEase(Ease.OutBack);
    }
}
