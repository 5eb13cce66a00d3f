using Vexa.Desktop;
using Vexa.Engine;

namespace Vexa.Tests.Desktop;

/// <summary>A second game started on a data folder in use says so and exits with 1.</summary>
public sealed class SecondInstanceTests : IDisposable
{
    readonly TempFolder dir = new("second");

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("--fast")]
    [InlineData("--headless")]
    // The window mode: turned away before any window opens, so even without a display it is the lock that speaks.
    [InlineData("--size")]
    public void TheSecondGameExplainsInOneLineAndExitsWithOne(string mode)
    {
        var data = Path.Combine(dir.path, "data");
        using var first = new HeadlessHost(new HostOptions { dataDir = data }, new DemoScene());
        string[] modeArgs = mode == "--size" ? ["--size", "540x960"] : [mode];
        var err = new StringWriter();
        var code = Program.Run([.. modeArgs, "--frames", "1", "--data-dir", data], () => new DemoScene(), TextWriter.Null, err);

        Assert.Equal(1, code);
        var line = Assert.Single(err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"already running on the data folder {data}", line);
        Assert.Contains("--data-dir", line);
    }
}
