/*
 * Checks how the result of opening an address travels from an external program to the game. The
 * theories write a small shell script into a temporary folder, pass it to SystemBrowser.RunOpener
 * as the program to start, and compare the BrowserAnswer with the way the script ended. The last
 * two tests start no program: they replace openBrowser on the runtime's device with a task they
 * control and read the operation that Application.OpenURL returns.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

/// <summary>The desktop opener as a real program: what it answers decides whether the game says the page opened.</summary>
public sealed class SystemBrowserTests : IDisposable
{
    /// <summary>
    /// How long RunOpener waits for the opener to end. The "sleep 3" case outlasts it and counts as
    /// opened, while the exit cases rely on the script ending within it.
    /// </summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(0.5);
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>An opener script that records its arguments, then runs <paramref name="body"/>.</summary>
    string Opener(string body)
    {
        var path = folder.File("opener.sh");
        // printf reuses its format for every argument, so the file holds the argument count and
        // then each argument, all followed by a bar: one argument u gives "1|u|". Recording comes
        // before the body, because the body may exit.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s|' \"$#\" \"$@\" > '{folder.File("args")}'\n{body}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    static async Task<BrowserAnswer> Answer(Task<BrowserAnswer> task)
    {
        // The limit is well above both the patience and the longest script, so an opener that
        // hangs fails the test instead of stalling the run.
        try { return await task.WaitAsync(TimeSpan.FromSeconds(10)); }
        catch (TimeoutException) { throw new Xunit.Sdk.XunitException("the opener's answer never came within 10 s"); }
    }

    [UnixTheory]
    [InlineData("exit 0", true, null)]
    [InlineData("exit 3", false, "ended with exit code 3")] // xdg-open: no tool to open it with
    [InlineData("exit 4", false, "ended with exit code 4")] // xdg-open: the browser failed
    [InlineData("sleep 3", true, null)] // a browser run in the opener's place, still open
    public async Task TheOpenersExitDecidesWhetherThePageOpened(string body, bool opened, string? reason)
    {
        var answer = await Answer(SystemBrowser.RunOpener(Opener(body), "https://example.com/page", patience));
        Assert.Equal(opened, answer.opened);
        if (reason == null) Assert.Null(answer.reason);
        else Assert.EndsWith(reason, answer.reason);
    }

    [UnixTheory]
    [InlineData("https://example.com/a b?q=1&r=$(touch pwned);s")]
    [InlineData("https://example.com/`id`|more")]
    public async Task TheAddressReachesTheOpenerAsOneArgumentAndNothingRunsIt(string url)
    {
        Assert.True((await Answer(SystemBrowser.RunOpener(Opener("exit 0"), url, patience))).opened);
        // A count of 1 proves that the spaces, ampersand and semicolon did not split the address,
        // and the unchanged text proves that no shell expanded it.
        Assert.Equal($"1|{url}|", File.ReadAllText(folder.File("args")));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }

    [Fact]
    public async Task AMissingOpenerIsAFailureThatSaysWhichProgram()
    {
        var missing = folder.File("no-such-opener");
        var answer = await Answer(SystemBrowser.RunOpener(missing, "https://example.com/", patience));
        Assert.False(answer.opened);
        Assert.StartsWith(missing + " could not be started", answer.reason);
    }

    [Fact]
    public void TheGameSeesTheAnswerOnTheMainLoopAndAFailureIsLoggedOnce()
    {
        using var runtime = new GameRuntime(seed: 1);
        runtime.MakeCurrent();
        var answer = new TaskCompletionSource<BrowserAnswer>();
        // The test completes this task by hand, which lets it see the operation while it is still
        // pending.
        runtime.device.openBrowser = _ => answer.Task;

        var opening = Application.OpenURL("https://example.com/store");
        Assert.False(opening.isDone);
        Assert.False(opening.opened);
        Assert.True(opening.keepWaiting);

        answer.SetResult(BrowserAnswer.Failed("xdg-open ended with exit code 3"));
        Assert.True(opening.isDone);
        Assert.False(opening.opened);
        Assert.Equal("xdg-open ended with exit code 3", opening.failure);
        // Reads the finished operation once more, so that a warning written on every read would
        // break the Assert.Single below.
        _ = opening.isDone;
        Assert.Single(runtime.log.lines, l => l.level == LogLevel.Warning
            && l.text == "The browser could not be opened for https://example.com/store: xdg-open ended with exit code 3");
    }

    [Fact]
    public void AnOpenerThatThrowsIsAFailureNotACrash()
    {
        using var runtime = new GameRuntime(seed: 1);
        runtime.MakeCurrent();
        runtime.device.openBrowser = static _ => Task.FromException<BrowserAnswer>(new IOException("no display"));
        var opening = Application.OpenURL("https://example.com/");
        Assert.True(opening.isDone);
        Assert.False(opening.opened);
        Assert.Equal("no display", opening.failure);
    }
}
