/*
 * Starts the built desktop game as a child process with both display variables removed, then
 * checks its exit code and stderr; on anything but Linux the test returns without checking.
 */
using System.Diagnostics;

namespace Vexa.Tests.Desktop;

public class NoDisplayTests
{
    /// <summary>Without a display raylib would crash the process; the game must say why and exit with 1.</summary>
    [Fact]
    public async Task WithoutADisplayTheGameExplainsAndExits()
    {
        if (!OperatingSystem.IsLinux()) return;
        var exe = Path.Combine(AppContext.BaseDirectory, "Vexa.Desktop.dll");
        var dataDir = TempFolder.NewPath("nodisplay");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(exe);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Reading starts before the wait, since a child that fills the stderr pipe would block and
        // never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        // A game that keeps running ends the wait with a cancellation exception after 60 seconds.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        Assert.Equal(1, process.ExitCode);
        Assert.Contains("no display", await stderr);
        TempFolder.Delete(dataDir);
    }
}
