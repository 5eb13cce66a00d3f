using Vexa.Engine;

namespace Vexa.Tests.Shell;

/// <summary>A headless game whose only scene is built by the test, with its own temp data folder.</summary>
internal sealed class ShellHost : IDisposable
{
    sealed class Content(Action<Scene> build) : IGameContent
    {
        public string startScene => "Test";
        public void Install(GameRuntime runtime, HostOptions options) => runtime.scenes.Register("Test", build);
    }

    public readonly HeadlessHost host;
    readonly string dataDir;

    public ShellHost(Action<Scene>? build = null, int width = 540, int height = 960)
    {
        dataDir = TempFolder.NewPath("shell");
        host = new HeadlessHost(new HostOptions { dataDir = dataDir, width = width, height = height, seed = 7 }, new Content(build ?? (_ => { })));
    }

    public GameRuntime runtime => host.runtime;
    public Logger log => host.runtime.log;

    public void Frames(int n) => host.RunFrames(n);

    /// <summary>How many log lines carry exactly this text.</summary>
    public int LinesExactly(string text, LogLevel? level = null)
    {
        int n = 0;
        foreach (var (l, t) in log.lines) if (t == text && (level == null || l == level)) n++;
        return n;
    }

    public void Dispose()
    {
        host.Dispose();
        TempFolder.Delete(dataDir);
    }
}
