using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Startup;

/// <summary>
/// A start scene's intro: plays the studio's intro full screen on white, skippable by a click or any key, then
/// loads <see cref="mainScene"/>. It also goes on when the intro cannot play or runs past <see cref="introTimeout"/>.
/// </summary>
public sealed class SplashVideo : Component, IPointerClickHandler
{
    /// <summary>Path of the intro's video file; the desktop edition draws its intro (<see cref="videoPlayer"/>) instead.</summary>
    public string videoUrl = "";

    /// <summary>The scene loaded after the intro.</summary>
    public string mainScene = "";

    /// <summary>Plays the intro.</summary>
    public IntroPlayer? videoPlayer;

    /// <summary>Seconds after which the scene goes on even if the intro has not ended.</summary>
    public float introTimeout = 8;

    IntroWatch? watch;

    protected override void Start()
    {
        watch = new IntroWatch(LoadMainScene);
        watch.Play(videoPlayer, introTimeout);
    }

    protected override void Update()
    {
        if (Input.anyKeyDown) Skip();
    }

    public void OnPointerClick(PointerEventData eventData) => Skip();

    /// <summary>Cuts the intro short and goes on to <see cref="mainScene"/>.</summary>
    public void Skip()
    {
        if (watch == null || watch.isOver) return;
        videoPlayer?.Stop();
        watch.Skip();
    }

    void LoadMainScene() => GameRuntime.Current.scenes.LoadScene(mainScene);
}
