/*
 * Starts external programs for the release tests, capturing exit code and both outputs, and finds
 * the repository root. A non-zero exit code is returned rather than failed, so callers must check
 * it.
 */
using System.Diagnostics;

namespace Vexa.Tests.Release;

/// <summary>Runs a real program to its end (killed and failed after a time limit) and returns what it said.</summary>
static class ToolRun
{
    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>
    /// A null environment inherits the test process's own; a given one replaces it entirely, PATH
    /// included.
    /// </summary>
    public static Result Run(string file, IEnumerable<string> args, IDictionary<string, string>? environment = null, int timeoutSeconds = 60, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) start.WorkingDirectory = workingDirectory;
        // ArgumentList passes each argument separately, so spaces need no quoting by the caller.
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
        {
            start.Environment.Clear();
            foreach (var (k, v) in environment) start.Environment[k] = v;
        }
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a program that fills an unread pipe would block and
        // never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // Killing the tree also ends child processes, which could otherwise outlive the failed
            // test.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{file} {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The repository's root: the folder above the tests that holds the solution.</summary>
    public static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file; past the
        // drive's root, dir is null and the search throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexa.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Vexa.slnx above " + AppContext.BaseDirectory);
    }
}
