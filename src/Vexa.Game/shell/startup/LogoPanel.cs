using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Shell.Startup;

/// <summary>The start scene's logo: shows the game's name for <see cref="logoDurTime"/> seconds, then loads
/// <see cref="NextScene"/>. A click or any key cuts it short, as the intro video can be.</summary>
public sealed class LogoPanel : Component, IPointerClickHandler
{
    /// <summary>Seconds the logo stays.</summary>
    public float logoDurTime = 1.5f;

    /// <summary>The scene loaded after the logo.</summary>
    public string NextScene = "";

    /// <summary>The label that shows the game's name.</summary>
    public Text? titleText;

    bool leaving;

    protected override void Start()
    {
        if (titleText != null) titleText.text = Localization.Instance.GetString("title");
        Invoke(nameof(LoadNextScene), logoDurTime);
    }

    protected override void Update()
    {
        if (Input.anyKeyDown) Skip();
    }

    public void OnPointerClick(PointerEventData eventData) => Skip();

    /// <summary>Goes on to <see cref="NextScene"/> now, once.</summary>
    public void Skip()
    {
        if (leaving) return;
        Log.Info("The title card was skipped");
        CancelInvoke(nameof(LoadNextScene));
        LoadNextScene();
    }

    /// <summary>Loads <see cref="NextScene"/>.</summary>
    public void LoadNextScene()
    {
        if (leaving) return;
        leaving = true;
        GameRuntime.Current.scenes.LoadScene(NextScene);
    }
}
