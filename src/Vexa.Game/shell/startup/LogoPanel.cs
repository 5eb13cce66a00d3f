using Vexa.Engine;
using Vexa.Engine.UI;
using Texts = Vexa.Game.Shell.Localization.Localization;

namespace Vexa.Game.Shell.Startup;

/// <summary>The start scene's logo: shows the game's name for <see cref="logoDurTime"/> seconds, then loads
/// <see cref="NextScene"/>.</summary>
public sealed class LogoPanel : Component
{
    /// <summary>Seconds the logo stays.</summary>
    public float logoDurTime = 1.5f;

    /// <summary>The scene loaded after the logo.</summary>
    public string NextScene = "";

    /// <summary>The label that shows the game's name.</summary>
    public Text? titleText;

    protected override void Start()
    {
        if (titleText != null) titleText.text = Texts.Instance.GetString("title");
        Invoke(nameof(LoadNextScene), logoDurTime);
    }

    /// <summary>Loads <see cref="NextScene"/>.</summary>
    public void LoadNextScene() => GameRuntime.Current.scenes.LoadScene(NextScene);
}
