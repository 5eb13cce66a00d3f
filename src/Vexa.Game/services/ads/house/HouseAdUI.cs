using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services.Ads.House;

/// <summary>
/// The house-ad overlay over the whole screen, in front of every panel: an interstitial card whose close button
/// appears after a delay, or a rewarded video card with a countdown and a close control (closing early earns
/// nothing; at the end the video reports its end and closes). While it shows, game time stands still (the level
/// clock and every timed call, routine and tween wait) and nothing beneath takes the pointer; its own timing runs
/// on frame time. Escape closes it when closing is allowed.
/// </summary>
public sealed class HouseAdUI : BasePanelUI
{
    public HouseAdCard? interCard, videoCard;
    /// <summary>The interstitial's seconds until its close button appears, where the button will be.</summary>
    public GameObject? closeTimer;
    public Text? closeTimerText;
    /// <summary>The video's countdown: a ring that empties and the seconds left inside it.</summary>
    public Image? countdownRing;
    public Text? countdownText;
    public Text? rewardTipText;
    public Image? progressBar;
    /// <summary>The picture inside the video screen, which pulses while the video plays, and the ring running out from it.</summary>
    public RectTransform? videoArt;
    public Image? ripple;

    const float PulseSeconds = 1.2f, PulseScale = 0.06f;
    const float RippleFrom = 1f, RippleTo = 1.7f, RippleAlpha = 0.6f;

    IHouseAdListener? listener;
    HouseAdCard? current;
    bool playingVideo, wasPaused;
    double openedAt;
    float length;
    int shownSeconds;

    public override void BtnEvent()
    {
        base.BtnEvent();
        foreach (var card in new[] { interCard, videoCard })
        {
            card?.closeBtn?.onClick.AddListener(Hide);
            card?.actionBtn?.onClick.AddListener(OnActionClick);
        }
    }

    /// <summary>Opens the interstitial; its close button appears after <paramref name="closeDelay"/> seconds.</summary>
    public void ShowInterstitial(VexaGameData? title, float closeDelay, IHouseAdListener adListener) =>
        Open(interCard, title, "house_ad_play", closeDelay, video: false, adListener);

    /// <summary>Opens the rewarded video of <paramref name="seconds"/> seconds.</summary>
    public void ShowVideo(VexaGameData? title, float seconds, IHouseAdListener adListener) =>
        Open(videoCard, title, "house_ad_learn_more", seconds, video: true, adListener);

    void Open(HouseAdCard? card, VexaGameData? title, string actionKey, float seconds, bool video, IHouseAdListener adListener)
    {
        listener = adListener;
        current = card;
        playingVideo = video;
        length = seconds;
        openedAt = Time.unscaledTime;
        shownSeconds = -1;
        wasPaused = Time.paused;
        Time.paused = true;
        interCard?.gameObject.SetActive(!video);
        videoCard?.gameObject.SetActive(video);
        card?.Fill(title, actionKey);
        if (rewardTipText != null) rewardTipText.text = Localization.Instance.GetString("house_ad_reward_tip");
        base.Show();
        Tick();
    }

    /// <summary>Closes the advertisement (early or at its end) and lets game time run again.</summary>
    public override void Hide()
    {
        if (!IsShow()) return;
        var closing = listener;
        listener = null;
        base.Hide();
        Time.paused = wasPaused;
        closing?.OnAdClosed();
    }

    /// <summary>The back key closes the advertisement once its close control is there.</summary>
    public override void OnBack() => KeyPress.Click(current?.closeBtn, KeyCode.Escape);

    protected override void Update()
    {
        if (listener != null) Tick();
    }

    void Tick()
    {
        var elapsed = (float)(Time.unscaledTime - openedAt);
        var left = MathF.Max(0, length - elapsed);
        var seconds = (int)MathF.Ceiling(left);
        if (playingVideo) TickVideo(elapsed, left);
        else current?.closeBtn?.gameObject.SetActive(left <= 0);
        closeTimer?.SetActive(!playingVideo && left > 0);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            var label = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetText(playingVideo ? countdownText : closeTimerText, label);
        }
        if (playingVideo && left <= 0) Finish();
    }

    void TickVideo(float elapsed, float left)
    {
        if (countdownRing != null) countdownRing.fillAmount = length > 0 ? left / length : 0;
        if (progressBar != null) progressBar.fillAmount = length > 0 ? MathF.Min(1, elapsed / length) : 1;
        var phase = elapsed / PulseSeconds % 1;
        if (videoArt != null)
        {
            var scale = 1 + PulseScale * MathF.Sin(phase * MathF.Tau);
            videoArt.localScale = new Vector3(scale, scale, 1);
        }
        if (ripple != null)
        {
            var grow = RippleFrom + (RippleTo - RippleFrom) * phase;
            ripple.rectTransform.localScale = new Vector3(grow, grow, 1);
            ripple.color = ripple.color.WithAlpha(RippleAlpha * (1 - phase));
        }
    }

    void Finish()
    {
        listener?.OnVideoFinished();
        Hide();
    }

    void OnActionClick() => listener?.OnAdClicked();

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
