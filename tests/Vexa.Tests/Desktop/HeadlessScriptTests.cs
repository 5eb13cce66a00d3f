/*
 * Writes small scripts to a temporary folder, runs them through Program.Run with --fast, and
 * checks the exit code, the error text and the clicks the scene counted. A script that completes
 * gives 0 and one that fails gives 2. RunScript supplies a DemoScene and hands it back for
 * inspection. RunRefused supplies a factory that throws, for scripts that must be rejected while
 * they are being read.
 */
using System.Text.Json;
using Vexa.Desktop;

namespace Vexa.Tests.Desktop;

/// <summary>The desktop executable's headless mode running scripts against a real scene through the real frame loop.</summary>
public sealed class HeadlessScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not share script
    /// or dump files.
    /// </summary>
    readonly TempFolder dir = new("script");

    public void Dispose() => dir.Dispose();

    (int code, string stderr, DemoScene scene) RunScript(string script, DemoScene? content = null)
    {
        var path = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(path, script);
        // The scene is created here and not inside the factory, so that the caller can read its
        // click count after the run.
        var scene = content ?? new DemoScene();
        var err = new StringWriter();
        var code = Program.Run(["--fast", "--script", path, "--data-dir", Path.Combine(dir.path, "data"), "--seed", "1"], () => scene, TextWriter.Null, err);
        return (code, err.ToString(), scene);
    }

    [Fact]
    public void ClicksByPathAndByCanvasPointReachTheButton()
    {
        // The button is 300x100 at 60 above the centre of a 540x960 canvas: its centre is at canvas (270, 420).
        var (code, stderr, scene) = RunScript("# smoke\nwait 0.2\nclick Canvas/BtnPlay\ntap 270 420\ntap 10 10\nkey Space\nquit\n");
        Assert.True(code == 0, stderr);
        // The click by path and the tap at (270, 420) count. The button covers x 120 to 420 and y
        // 370 to 470, so the tap at (10, 10) misses, and Space adds no click either.
        Assert.Equal(2, scene.clicks);
    }

    [Fact]
    public void DumpListsObjectsWithTextRectsAndInteractable()
    {
        // Nothing here creates the 'out' folder, so dump has to make it. The script also has no
        // quit: reaching its end must give exit code 0.
        var json = Path.Combine(dir.path, "out", "scene.json");
        var (code, stderr, _) = RunScript($"wait 0.1\ndump {json}\n");
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(json));
        // Single also fails when two objects share a path, so each path looked up must be unique
        // in the dump.
        JsonElement Find(string path) => doc.RootElement.EnumerateArray().Single(e => e.GetProperty("path").GetString() == path);

        var button = Find("Canvas/BtnPlay");
        Assert.True(button.GetProperty("activeInHierarchy").GetBoolean());
        Assert.True(button.GetProperty("interactable").GetBoolean());
        var rect = button.GetProperty("rect");
        // The rect is given by its corner, not its centre: 270 - 150 = 120 and 420 - 50 = 370.
        Assert.Equal(120, rect.GetProperty("x").GetDouble(), 1);
        Assert.Equal(370, rect.GetProperty("y").GetDouble(), 1);
        Assert.Equal(300, rect.GetProperty("width").GetDouble(), 1);
        Assert.Equal("Play 开始", Find("Canvas/BtnPlay/Label").GetProperty("text").GetString());
        // An object that is no control has no such property at all, which differs from a false
        // value.
        Assert.False(Find("Canvas/Panel").TryGetProperty("interactable", out _));
    }

    [Theory]
    [InlineData("wait 0.1\nclick Canvas/Nope\n", "line 2: click: no object at 'Canvas/Nope'")]
    [InlineData("wait 0.1\n\nclick Canvas/BtnPlay/Label/Deeper\n", "line 3: click: no object at")]
    [InlineData("wait 0.1\nwiat 1\n", "line 2: unknown command 'wiat'")]
    [InlineData("shot a.png\n", "line 1: shot needs the window")]
    public void AFailingLineStopsTheRunWithExitCodeTwo(string script, string message)
    {
        var (code, stderr, scene) = RunScript(script);
        Assert.Equal(2, code);
        Assert.Contains(message, stderr);
        Assert.Equal(0, scene.clicks);
    }

    /// <summary>Scripts refused before the game starts: a bad line, too big, an endless line.</summary>
    public static TheoryData<string, string> RefusedScripts => new()
    {
        { "click Canvas/BtnPlay\nwait later\n", "line 2: wait: 'later' is not a number" },
        { string.Concat(Enumerable.Repeat("wait 0\n", 200_000)), "script too large: more than 1 MB (1048576 characters)" },
        { "wait 0\n\nclick Canvas/" + new string('x', 100_000) + "\n", "line 3: the line is longer than 4096 characters" },
    };

    [Theory]
    [MemberData(nameof(RefusedScripts))]
    public void AScriptThatCannotRunStopsBeforeTheGameStarts(string script, string message)
    {
        var path = Path.Combine(dir.path, "refused.txt");
        File.WriteAllText(path, script);
        // Compared as a whole, so the error output is this message alone, without the usage text.
        Assert.Equal((2, message), RunRefused(path));
    }

    /// <summary>A device that never ends is read only as far as the first line's limit.</summary>
    [Fact]
    public void AnEndlessDeviceIsRefusedAtItsFirstLine()
    {
        // Systems without this device skip the check. It delivers zero bytes without end and no
        // line break, so the length must be tested while reading; loading the whole file first
        // would never finish.
        if (!File.Exists("/dev/zero")) return;
        Assert.Equal((2, "line 1: the line is longer than 4096 characters"), RunRefused("/dev/zero"));
    }

    static (int code, string stderr) RunRefused(string script)
    {
        var err = new StringWriter();
        var code = Program.Run(["--fast", "--script", script], () => throw new InvalidOperationException("the game must not start"), TextWriter.Null, err);
        return (code, err.ToString().Trim());
    }

    [Fact]
    public void AnObjectPathFromTheScriptIsQuotedEscaped()
    {
        var (code, stderr, _) = RunScript("wait 0.1\nclick Canvas/\u001b[31mNope\n");
        Assert.Equal(2, code);
        Assert.Equal(@"line 2: click: no object at 'Canvas/\x1B[31mNope'", stderr.Trim());
    }

    /// <summary>
    /// A click by path must fail when the button could not receive it, so that a script cannot pass
    /// while doing nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, "line 2: click: 'Canvas/BtnPlay' is inactive")]
    [InlineData(false, true, "line 2: click: 'Canvas/BtnPlay' is covered by 'Canvas/Cover'")]
    public void ClickingAnObjectThatCannotTakeTheClickIsAnError(bool hide, bool cover, string message)
    {
        var (code, stderr, scene) = RunScript("wait 0.1\nclick Canvas/BtnPlay\nquit\n", new DemoScene { hideButton = hide, coverButton = cover });
        Assert.Equal(2, code);
        Assert.Contains(message, stderr);
        Assert.Equal(0, scene.clicks);
    }
}
