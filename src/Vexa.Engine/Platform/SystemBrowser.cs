using System.ComponentModel;
using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>What the system's opener made of an address: opened, or why not.</summary>
public readonly record struct BrowserAnswer(bool opened, string? reason)
{
    public static readonly BrowserAnswer Opened = new(true, null);
    public static BrowserAnswer Failed(string reason) => new(false, reason);
}

/// <summary>
/// Opens web addresses with the desktop's opener: xdg-open on Linux, open on macOS, the shell on Windows. The
/// address is passed as one argument, never through a command interpreter.
/// </summary>
public static class SystemBrowser
{
    /// <summary>
    /// How long an opener may take to say it failed. xdg-open hands the address to the browser and exits; one that
    /// found no browser exits with an error at once. Without a desktop it may run the browser itself and stay until
    /// the browser closes, so still running after this long means the page is open.
    /// </summary>
    public static readonly TimeSpan answerPatience = TimeSpan.FromSeconds(3);

    /// <summary>Opens an http or https address; the task ends with the opener's answer. Runs no code of the game and
    /// logs nothing (it may end on another thread): the caller logs the answer.</summary>
    public static Task<BrowserAnswer> Open(string url)
    {
        // Checked again here because the Windows shell would also run programs and open files.
        if (!IsWebAddress(url, out var uri)) return Task.FromResult(BrowserAnswer.Failed("only http and https addresses are opened"));
        if (OperatingSystem.IsWindows()) return Task.FromResult(StartShell(uri.AbsoluteUri));
        return RunOpener(OperatingSystem.IsMacOS() ? "open" : "xdg-open", uri.AbsoluteUri, answerPatience);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Runs <paramref name="program"/> with the address as its one argument: opened when it exits with 0 or is still
    /// running after <paramref name="patience"/>; failed when it cannot be started or exits with another code.
    /// </summary>
    internal static async Task<BrowserAnswer> RunOpener(string program, string url, TimeSpan patience)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        Process? process;
        try { process = Process.Start(start); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return BrowserAnswer.Failed($"{program} could not be started: {e.Message}");
        }
        if (process == null) return BrowserAnswer.Failed($"{program} could not be started");
        using (process)
        {
            using var wait = new CancellationTokenSource(patience);
            try { await process.WaitForExitAsync(wait.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { return BrowserAnswer.Opened; }
            return process.ExitCode == 0 ? BrowserAnswer.Opened : BrowserAnswer.Failed($"{program} ended with exit code {process.ExitCode}");
        }
    }

    // The shell hands the address to the registered browser and tells at once whether it could.
    static BrowserAnswer StartShell(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
            return BrowserAnswer.Opened;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return BrowserAnswer.Failed($"the shell could not open it: {e.Message}");
        }
    }
}
