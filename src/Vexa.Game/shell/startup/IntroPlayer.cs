using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Startup;

/// <summary>
/// The start scenes' intro "video": the studio's painted emblem and name, drawn rather than decoded. It plays
/// like a video player: <see cref="Play"/> starts it from the beginning, <see cref="loopPointReached"/> is raised
/// when it reaches its end, and <see cref="errorReceived"/> instead when it cannot play (its picture is missing).
/// Every frame is a function of the play time, so the intro looks the same at any frame rate.
/// </summary>
public sealed class IntroPlayer : Component
{
    const float FadeInTime = 0.45f, FadeOutTime = 0.5f;
    const float GrowTime = 0.7f, StartScale = 0.6f;
    const float NameDelay = 0.35f, NameTime = 0.5f, NameRise = 40;
    const float AccentDelay = 0.6f, AccentTime = 0.5f;

    /// <summary>Seconds from the first frame to the end.</summary>
    public float length = 2.6f;

    public CanvasGroup? group;
    public Image? logo;
    public Text? studioName;
    public RectTransform? accent;
    /// <summary>Width the accent bar under the name grows to.</summary>
    public float accentWidth = 260;

    /// <summary>Raised once when the intro reaches its end.</summary>
    public event Action<IntroPlayer>? loopPointReached;
    /// <summary>Raised instead of playing when the intro cannot play, with the reason.</summary>
    public event Action<IntroPlayer, string>? errorReceived;

    public bool isPlaying { get; private set; }
    /// <summary>Seconds played.</summary>
    public float time { get; private set; }

    Vector2 nameHome;

    /// <summary>Plays from the start, or reports through <see cref="errorReceived"/> that it cannot.</summary>
    public void Play()
    {
        if (logo == null || logo.sprite == null)
        {
            isPlaying = false;
            errorReceived?.Invoke(this, "the intro's picture is missing");
            return;
        }
        if (studioName != null) nameHome = studioName.rectTransform.anchoredPosition;
        time = 0;
        isPlaying = true;
        Apply(0);
    }

    /// <summary>Stops where it is, without reaching the end.</summary>
    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying) return;
        time = MathF.Min(time + Time.deltaTime, length);
        Apply(time);
        if (time < length) return;
        isPlaying = false;
        loopPointReached?.Invoke(this);
    }

    void Apply(float t)
    {
        if (group != null) group.alpha = MathF.Min(Phase(t, 0, FadeInTime), 1 - Phase(t, length - FadeOutTime, FadeOutTime));
        if (logo != null)
        {
            var scale = StartScale + (1 - StartScale) * Easing.Evaluate(Ease.OutBack, Phase(t, 0, GrowTime));
            logo.rectTransform.localScale = new Vector3(scale, scale, 1);
        }
        if (studioName != null)
        {
            var k = Easing.Evaluate(Ease.OutCubic, Phase(t, NameDelay, NameTime));
            studioName.color = studioName.color with { a = k };
            studioName.rectTransform.anchoredPosition = nameHome - new Vector2(0, NameRise * (1 - k));
        }
        if (accent != null)
            accent.sizeDelta = accent.sizeDelta with { X = accentWidth * Easing.Evaluate(Ease.OutCubic, Phase(t, AccentDelay, AccentTime)) };
    }

    /// <summary>How far <paramref name="t"/> is through a stretch of time, from 0 before it to 1 after it.</summary>
    static float Phase(float t, float start, float duration) => Math.Clamp((t - start) / duration, 0, 1);
}
