using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Services;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.UI;

namespace Vexa.Tests.Shell.UI;

/// <summary>
/// A headless game with the painted art, the texts, the service settings, a root canvas carrying the UI manager
/// and its dialogs, and the service façade; <c>extra</c> adds to the scene while it is built.
/// </summary>
internal sealed class DialogsGame : IDisposable
{
    sealed class Content(Action<GameObject>? extra, bool withSettings) : IGameContent
    {
        public string startScene => "Game";
        public void Install(GameRuntime runtime, HostOptions options)
        {
            GameArt.Install(runtime.resources);
            LocalizationContent.Install(runtime);
            if (withSettings) ServicesContent.Install(runtime);
            runtime.scenes.Register("Game", _ =>
            {
                new GameObject("Localization").AddComponent<Localization>();
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
                UIManagerBuilder.Build(canvas);
                new GameObject("SDKManagerV2").AddComponent<SDKManagerV2>();
                extra?.Invoke(canvas);
            });
        }
    }

    public readonly HeadlessHost host;
    readonly string dataDir = TempFolder.NewPath("dialogs");

    public DialogsGame(int width = 540, int height = 960, string language = "English", Action<GameObject>? extra = null, bool withSettings = true)
    {
        host = new HeadlessHost(new HostOptions { dataDir = dataDir, width = width, height = height, seed = 3, language = language },
            new Content(extra, withSettings));
        // One frame has run when the constructor returns, so a test does not have to start the
        // scene itself.
        host.RunFrames(1);
    }

    /// <summary>
    /// Makes this game current on each access, as do ui and sdk, because their static Instance
    /// could otherwise answer for another game. The time property and Lines read the host directly
    /// and leave the current runtime as it is.
    /// </summary>
    public GameRuntime runtime { get { host.runtime.MakeCurrent(); return host.runtime; } }
    public UIManager ui { get { runtime.MakeCurrent(); return UIManager.Instance; } }
    public SDKManagerV2 sdk { get { runtime.MakeCurrent(); return SDKManagerV2.Instance; } }
    public double time => host.runtime.clock.time;

    public void Frames(int n) => host.RunFrames(n);

    /// <summary>How many log lines carry exactly this text at this level.</summary>
    public int Lines(string text, LogLevel level)
    {
        int n = 0;
        // Text and level must both match, and a line that merely contains the text is not counted.
        foreach (var (l, t) in host.runtime.log.lines) if (t == text && l == level) n++;
        return n;
    }

    public void Dispose()
    {
        host.Dispose();
        TempFolder.Delete(dataDir);
    }
}
