using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Screens;

/// <summary>
/// The win page's stars coming in: each earned star pops in after the one before it, with "Audio_star", its
/// glow swelling behind it and a burst of confetti from it. Unearned stars stay as empty slots without a glow.
/// </summary>
public sealed class StarCelebration : Component
{
    public const float FirstPopDelay = 0.2f, PopGap = 0.3f, PopTime = 0.35f;
    const float GlowTime = 0.5f;
    const int ParticlesPerStar = 18;

    /// <summary>The glow behind each star slot, in the order of the stars.</summary>
    public Image[] glows = Array.Empty<Image>();
    public ParticleBurst? burst;

    Image[] stars = Array.Empty<Image>();
    int earned, popped;
    float elapsed;

    /// <summary>Starts the stars' entrance: the first <paramref name="earnedStars"/> of <paramref name="starImages"/>
    /// (already switched on by the caller) start at scale 0 and pop in turn.</summary>
    public void Play(Image[] starImages, int earnedStars)
    {
        stars = starImages;
        earned = Math.Clamp(earnedStars, 0, stars.Length);
        popped = 0;
        elapsed = 0;
        for (int i = 0; i < stars.Length; i++)
        {
            var on = i < earned;
            var rt = stars[i].rectTransform;
            rt.DOKill();
            rt.localScale = on ? Vector3.Zero : Vector3.One;
            if (i >= glows.Length) continue;
            glows[i].gameObject.SetActive(on);
            glows[i].rectTransform.DOKill();
            glows[i].rectTransform.localScale = Vector3.Zero;
        }
    }

    /// <summary>Stars popped so far in this entrance.</summary>
    public int poppedCount => popped;

    protected override void Update()
    {
        if (popped >= earned) return;
        elapsed += Time.deltaTime;
        while (popped < earned && elapsed >= FirstPopDelay + popped * PopGap) Pop(popped++);
    }

    void Pop(int i)
    {
        var star = stars[i].rectTransform;
        star.DOScale(1f, PopTime).SetEase(Ease.OutBack);
        if (i < glows.Length) glows[i].rectTransform.DOScale(1f, GlowTime).SetEase(Ease.OutQuad);
        SoundManager.Instance.PlayAudio(UConst.Sound_star, false, 1);
        if (burst == null) return;
        var centre = star.position;
        burst.Burst(burst.transform.WorldToLocal(new Vector2(centre.X, centre.Y)), ParticlesPerStar);
    }
}
