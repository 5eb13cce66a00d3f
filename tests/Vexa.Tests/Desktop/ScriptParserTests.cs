/*
 * Pins down the script language: which lines ScriptParser turns into which commands, and the exact
 * wording of its errors. The tables of good lines, bad lines and quoted lines feed one theory
 * each, and two further tests cover refusal of shots and the counting of skipped lines. Errors
 * arrive as ScriptException, which carries the line number both as a field and at the start of its
 * message.
 */
using System.Numerics;
using Vexa.Desktop.Scripting;
using Vexa.Engine;

namespace Vexa.Tests.Desktop;

public class ScriptParserTests
{
    /// <summary>
    /// Paths, file names and typed text run to the end of the line and may hold spaces, while tap
    /// splits its numbers on any run of spaces or tabs. Key names ignore case, Enter stands for
    /// Return, and a plain Shift becomes LeftShift. Waits from 0 to 86400 are valid, both ends
    /// included.
    /// </summary>
    public static TheoryData<string, ScriptCommand> GoodLines => new()
    {
        { "wait 1.5", new WaitCommand(1, 1.5f) },
        { "wait 0", new WaitCommand(1, 0f) },
        { "wait 86400", new WaitCommand(1, 86400f) },
        { "  click Canvas/MainUI/BtnPlay  ", new ClickCommand(1, "Canvas/MainUI/BtnPlay") },
        { "click Canvas/Main Menu/Play", new ClickCommand(1, "Canvas/Main Menu/Play") },
        { "tap 270 480.5", new TapCommand(1, new Vector2(270, 480.5f)) },
        { "tap\t-3   7", new TapCommand(1, new Vector2(-3, 7)) },
        { "key Escape", new KeyCommand(1, KeyCode.Escape) },
        { "key alpha5", new KeyCommand(1, KeyCode.Alpha5) },
        { "key Keypad7", new KeyCommand(1, KeyCode.Keypad7) },
        { "key Enter", new KeyCommand(1, KeyCode.Return) },
        { "key Shift+Tab", new KeyCommand(1, KeyCode.Tab, KeyCode.LeftShift) },
        { "key rightshift+tab", new KeyCommand(1, KeyCode.Tab, KeyCode.RightShift) },
        { "type GIFT 2024", new TypeCommand(1, "GIFT 2024") },
        { "shot /tmp/a b.png", new ShotCommand(1, "/tmp/a b.png") },
        { "dump out/scene.json", new DumpCommand(1, "out/scene.json") },
        { "quit", new QuitCommand(1) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodLinesParse(string line, ScriptCommand expected) =>
        Assert.Equal(expected, Assert.Single(ScriptParser.Parse(line, canShoot: true)));

    /// <summary>
    /// Command words are case-sensitive, unlike key names. 1e30 is a finite float and fails the
    /// range check, whereas 1e39 overflows to infinity and counts as no number. A bare digit or
    /// None is refused as a key, though enum parsing alone would take both.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("Wait 1", "unknown command 'Wait'")]
    [InlineData("wait", "wait needs SECONDS")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "from 0 to 86400 seconds")]
    [InlineData("wait 86400.5", "from 0 to 86400 seconds")]
    [InlineData("wait 1e30", "from 0 to 86400 seconds")]
    [InlineData("wait NaN", "'NaN' is not a number")]
    [InlineData("wait Infinity", "'Infinity' is not a number")]
    [InlineData("wait 1e39", "'1e39' is not a number")] // past float's range: infinite
    [InlineData("tap NaN 5", "'NaN' is not a number")]
    [InlineData("tap 5 Infinity", "'Infinity' is not a number")]
    [InlineData("tap -Infinity 0", "'-Infinity' is not a number")]
    [InlineData("wait 1 2", "wait needs SECONDS")]
    [InlineData("click", "click needs PATH")]
    [InlineData("tap 5", "tap needs X Y")]
    [InlineData("tap 5 y", "'y' is not a number")]
    [InlineData("key", "key needs NAME")]
    [InlineData("key Hyper", "unknown key 'Hyper'")]
    [InlineData("key 3", "unknown key '3'")]
    [InlineData("key None", "unknown key 'None'")]
    [InlineData("key Shift+Hyper", "unknown key 'Hyper'")]
    [InlineData("key Shift+", "unknown key ''")]
    [InlineData("dump", "dump needs FILE")]
    [InlineData("quit now", "quit takes nothing")]
    public void BadLinesAreRejectedWithTheirLineNumber(string line, string message)
    {
        // A comment, a blank line and a good command come first, so the bad line is the fourth; a
        // parser that counted only commands would report 2.
        var text = "# a comment\n\nwait 1\n" + line + "\nquit\n";
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text, canShoot: true));
        Assert.Equal(4, e.line);
        Assert.StartsWith("line 4: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// The first case keeps 80 characters: the 4 of "jump" plus 76 of the x's, then an ellipsis. In
    /// the others each control character becomes \x and two hex digits, and printable text around
    /// it stays.
    /// </summary>
    public static TheoryData<string, string> LinesQuotedInMessages => new()
    {
        // a long line shows its first 80 characters only
        { "jump" + new string('x', 4000), "line 1: unknown command 'jump" + new string('x', 76) + "…' (wait," },
        // terminal escape sequences (clear the screen, set the title, C1 control) arrive escaped
        { "\u001b[2J\u001b]0;owned\u0007", @"line 1: unknown command '\x1B[2J\x1B]0;owned\x07'" },
        { "key \u009b31mA", @"line 1: key: unknown key '\x9B31mA'" },
        { "tap 1 \u001b[5m", @"line 1: tap: '\x1B[5m' is not a number" },
        { "wait 1\u007f 2", @"line 1: wait needs SECONDS, got '1\x7F 2'" },
    };

    [Theory]
    [MemberData(nameof(LinesQuotedInMessages))]
    public void MessagesQuoteABadLineShortAndEscaped(string line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(line, canShoot: true));
        // Only the start is compared, because the message for an unknown command goes on to list
        // the known ones.
        Assert.StartsWith(message, e.Message);
        // IsControl covers the C0 range, DEL and the C1 range, so no raw control character may
        // slip through anywhere in the message.
        Assert.DoesNotContain(e.Message, char.IsControl);
    }

    [Fact]
    public void ShotIsRefusedBeforeAHeadlessRunStarts()
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("wait 1\r\nshot a.png\r\n", canShoot: false));
        Assert.Equal("line 2: shot needs the window; it cannot run with --headless", e.Message);
    }

    [Fact]
    public void CommentsBlankLinesAndWindowsLineEndsAreSkipped()
    {
        var commands = ScriptParser.Parse("# start\r\n\r\n   # indented comment\r\nwait 2\r\nquit", canShoot: false);
        Assert.Equal([new WaitCommand(4, 2f), new QuitCommand(5)], commands);
    }
}
