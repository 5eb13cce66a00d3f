/*
 * Checks how arguments become options and how bad ones are refused. CommandLine.Parse returns the
 * options or throws a UsageException, and ToHostOptions turns them into what the host takes.
 * Program.Run goes through the same parsing and answers a bad command line with exit code 2 and a
 * message on the error writer. Tests that use it pass a game factory that throws, so a refused
 * command line that still started the game would not pass.
 */
using System.Globalization;
using Vexa.Desktop;

namespace Vexa.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveThePortraitWindowDefaults()
    {
        var o = CommandLine.Parse([]);
        Assert.Equal((540, 960), (o.width, o.height));
        Assert.False(o.headless);
        Assert.Null(o.frames);
        Assert.Null(o.screenshot);
        Assert.Null(o.ToHostOptions().frameRate); // the game sets its own pace
        Assert.False(o.ToHostOptions().debugKeys);
    }

    [Fact]
    public void EveryOptionReachesTheHostOptions()
    {
        // The seed -7 shows that a value may begin with a single dash. The language is given in
        // lower case and must come out in the spelling the game uses.
        var o = CommandLine.Parse(["--data-dir", "/tmp/d", "--lang", "chinesesimplified", "--channel", "TapTap", "--size", "720x1280", "--seed", "-7", "--fps", "144", "--debug-keys"]);
        var h = o.ToHostOptions();
        Assert.Equal("/tmp/d", h.dataDir);
        Assert.Equal("ChineseSimplified", h.language);
        Assert.Equal("TapTap", h.channel);
        Assert.Equal((720, 1280), (h.width, h.height));
        Assert.Equal(-7, h.seed);
        Assert.Equal(144, h.frameRate);
        // No argument above asks for this; the host options from a command line carry it
        // regardless.
        Assert.True(h.logToStderr);
        Assert.True(h.debugKeys);
    }

    /// <summary>
    /// The last case shows that --fast alone implies headless. With --screenshot and no --frames,
    /// frames stays null, so the wait for the home screen is not cut short by a frame count.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, null, false)] // waits for the home screen instead
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, 5, false)]
    [InlineData(new[] { "--headless", "--frames", "3" }, 3, true)]
    [InlineData(new[] { "--fast" }, null, true)]
    public void FramesHeadlessAndScreenshots(string[] args, int? frames, bool headless)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal(frames, o.frames);
        Assert.Equal(headless, o.headless);
    }

    /// <summary>
    /// Both ends of the range are included. The cases use --headless because --fast together with
    /// --fps is refused.
    /// </summary>
    [Theory]
    [InlineData("0")] // no cap: distinct from leaving the pace to the game
    [InlineData("1000")]
    [InlineData("1")]
    public void FpsTakesZeroToAThousand(string fps) =>
        Assert.Equal(int.Parse(fps, CultureInfo.InvariantCulture), CommandLine.Parse(["--headless", "--fps", fps]).ToHostOptions().frameRate);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsRecognised(string arg) => Assert.True(CommandLine.Parse([arg]).help);

    /// <summary>
    /// Messages are matched by Contains, so a case may give just the telling part. In '--script
    /// --fast' the next option must not be swallowed as the value. '10x10' is well formed but out
    /// of range, while '-5x10' already fails on its form. Enum parsing in .NET accepts numbers and
    /// comma lists, so '3' and 'English,French' need a refusal of their own.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "game.exe" }, "unexpected argument 'game.exe'")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--script", "--fast" }, "--script needs a value")]
    [InlineData(new[] { "--size", "540" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "-5x10" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "10x10" }, "64 to 8192")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--lang", "Klingon" }, "unknown language 'Klingon'")]
    [InlineData(new[] { "--lang", "3" }, "unknown language '3'")]
    [InlineData(new[] { "--lang", "English,French" }, "--lang takes one language, not a list: 'English,French'")]
    [InlineData(new[] { "--lang", "ChineseSimplified, English" }, "--lang takes one language, not a list")]
    [InlineData(new[] { "--fps", "-1" }, "--fps needs a whole number from 0 to 1000, not '-1'")]
    [InlineData(new[] { "--fps", "1001" }, "--fps needs a whole number from 0 to 1000")]
    [InlineData(new[] { "--fps", "59.94" }, "--fps needs a whole number from 0 to 1000")]
    [InlineData(new[] { "--fast", "--fps", "60" }, "--fps paces the real-time clock; it cannot be used with --fast")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--fast", "--fullscreen" }, "--fullscreen needs the window")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    public void BadCommandLinesSayWhatIsWrong(string[] args, string message)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData(new[] { "--size", "huge" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--lang", "English,French" }, "--lang takes one language")]
    public void BadOptionsExitWithCodeTwoAndTheUsage(string[] args, string message)
    {
        var err = new StringWriter();
        // Normal output is discarded, so the message and the usage have to arrive on the error
        // writer to be found.
        var code = Program.Run(args, () => throw new InvalidOperationException("no game should start"), TextWriter.Null, err);
        Assert.Equal(2, code);
        Assert.Contains(message, err.ToString());
        Assert.Contains("Usage: Vexa.Desktop", err.ToString());
    }

    [Theory]
    [InlineData("TapTap", "TapTap")]
    [InlineData("taptap", "TapTap")]   // any case, passed on as the game spells it
    [InlineData("HYKB", "HYKB")]
    [InlineData("dyoffical", "DYOffical")]
    [InlineData("None", "None")]
    public void AKnownChannelInAnyCaseReachesTheGameAsItsName(string given, string passed) =>
        Assert.Equal(passed, CommandLine.Parse(["--channel", given]).ToHostOptions().channel);

    [Theory]
    [InlineData("Foo", "'Foo'")]
    [InlineData("AppleStore", "'AppleStore'")]   // never reported, so the game would run it as no channel
    [InlineData("Tap\u001b[31mTap", "'Tap\\x1B[31mTap'")]
    public void AnUnknownChannelExitsWithCodeTwoAndTheNames(string given, string quoted)
    {
        given = System.Text.RegularExpressions.Regex.Unescape(given);
        var err = new StringWriter();
        var code = Program.Run(["--channel", given], () => throw new InvalidOperationException("no game should start"), TextWriter.Null, err);
        Assert.Equal(2, code);
        var text = err.ToString();
        // The escape character must appear as the four visible characters \x1B, and the list must
        // hold these names in this order. Adding or renaming a channel means changing this text
        // too.
        Assert.Contains($"--channel: unknown channel {quoted} (one of GooglePlay, HYKB, CoolApk, Game4399, WDJ, TapTap, Game7723, CCZS, TapIO, MoMoYu, DYOffical, None)", text);
        // A raw escape character printed to a terminal could change its colours, so quoting has to
        // replace it.
        Assert.DoesNotContain('\u001b', text);
    }

    /// <summary>
    /// Of 5000 characters the first 80 are quoted, followed by an ellipsis. Looking for a run of 81
    /// as well pins the cut to exactly 80.
    /// </summary>
    [Fact]
    public void ALongUnknownChannelIsQuotedShort()
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(["--channel", new string('x', 5000)]));
        Assert.Contains($"'{new string('x', 80)}…'", e.Message);
        Assert.DoesNotContain(new string('x', 81), e.Message);
    }

    /// <summary>
    /// Walks the parser's own list of names, so a channel added there but not to the usage text
    /// fails here.
    /// </summary>
    [Fact]
    public void TheUsageNamesEveryChannel() =>
        Assert.All(CommandLine.ChannelNamesKnown, name => Assert.Contains(name, CommandLine.Usage));
}
