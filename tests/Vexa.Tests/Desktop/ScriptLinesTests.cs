/*
 * Checks how ScriptLines splits a script into numbered lines and where its two limits lie, one per
 * line and one for the whole text. Each limit is tried at its exact value and one character above.
 */
using Vexa.Desktop.Scripting;

namespace Vexa.Tests.Desktop;

public class ScriptLinesTests
{
    /// <summary>
    /// ToList walks to the last line, so a limit broken late in the text still throws inside this
    /// call.
    /// </summary>
    static List<(int, string)> Read(string text) => ScriptLines.Read(new StringReader(text)).ToList();

    [Fact]
    public void LinesComeNumberedWithoutTheirEnds() =>
        Assert.Equal([(1, "wait 1\r"), (2, ""), (3, "quit")], Read("wait 1\r\n\nquit"));

    public static TheoryData<string, string?> Limits => new()
    {
        { new string('w', ScriptLines.MaxLineLength), null },
        { "wait 1\n" + new string('w', ScriptLines.MaxLineLength + 1), "line 2: the line is longer than 4096 characters" },
        { new string('\n', ScriptLines.MaxLength), null },
        { new string('\n', ScriptLines.MaxLength) + "q", "script too large: more than 1 MB (1048576 characters)" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void AScriptAndEachLineStayWithinTheirLimits(string text, string? message)
    {
        // A null message marks text that must be accepted; here the absence of an exception is the
        // check.
        if (message == null) { Read(text); return; }
        Assert.Equal(message, Assert.Throws<ScriptException>(() => Read(text)).Message);
    }
}
