/*
 * Writes two fixed runs with HistoryCsv.WriteFile into a temporary folder and checks the result
 * both as parsed fields and as raw bytes. ReadBack goes through TextFieldParser, so quoting and
 * separators are judged by a reader that shares no code with the writer. The failure test feeds
 * the writer a sequence that breaks midway and looks at what is left in the folder.
 */
using System.Globalization;
using System.Text;
using Microsoft.VisualBasic.FileIO;
using Vexa.Game.Core;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>The CSV export read back by an independent RFC 4180 reader, as a spreadsheet would read it.</summary>
public sealed class HistoryCsvTests
{
    /// <summary>
    /// The two runs differ where formatting could slip: 7 milliseconds must be padded to .007, the
    /// first run's local day is one later than its UTC day, and the workout day is set in one and
    /// null in the other.
    /// </summary>
    static readonly RunRecord[] runs =
    {
        new(new DateTime(2027, 1, 4, 23, 5, 9, 7, DateTimeKind.Utc), new DateOnly(2027, 1, 5), 12, GameMode.Normal, LevelType.LevelSum,
            27, 2, 27, 3, new DateOnly(2027, 1, 4), false),
        new(new DateTime(2026, 11, 3, 11, 0, 0, DateTimeKind.Utc), new DateOnly(2026, 11, 3), 1, GameMode.Easy, LevelType.LevelBiggerNumber,
            14, 0, 14, 0, null, true),
    };

    static string[][] ReadBack(string file)
    {
        // The parser consumes the byte order mark, so it does not end up inside the first header
        // field.
        using var parser = new TextFieldParser(file, Encoding.UTF8) { TextFieldType = FieldType.Delimited, HasFieldsEnclosedInQuotes = true };
        parser.SetDelimiters(",");
        var rows = new List<string[]>();
        while (!parser.EndOfData) rows.Add(parser.ReadFields()!);
        return rows.ToArray();
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")] // decimal comma and day-first dates: the file must not follow them
    [InlineData("ar-SA")] // another calendar and digits
    public void EveryRunIsARowUnderTheHeaderWithIsoDatesWhateverThePlayersCulture(string culture)
    {
        using var folder = new TempFolder();
        var file = folder.File("runs.csv");
        var saved = CultureInfo.CurrentCulture;
        // The culture is swapped just around the write and restored in the finally, so a failing
        // write cannot leave the thread in a foreign culture for later tests.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try { HistoryCsv.WriteFile(file, runs); }
        finally { CultureInfo.CurrentCulture = saved; }

        Assert.Equal(new[]
        {
            HistoryCsv.Header,
            new[] { "2027-01-04T23:05:09.007Z", "2027-01-05", "12", "Normal", "LevelSum", "27", "2", "27", "3", "2027-01-04", "false" },
            new[] { "2026-11-03T11:00:00.000Z", "2026-11-03", "1", "Easy", "LevelBiggerNumber", "14", "0", "14", "0", "", "true" },
        }, ReadBack(file));
    }

    [Fact]
    public void TheFileIsUtf8WithAByteOrderMarkAndCrLfLineEnds()
    {
        using var folder = new TempFolder();
        var file = folder.File("runs.csv");
        HistoryCsv.WriteFile(file, runs);
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        var text = Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        // Header plus two runs make three lines; the empty piece after the final line end is
        // dropped by the split option.
        Assert.Equal(3, text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
        // Once the CR LF pairs are removed, a remaining LF would be a bare line end.
        Assert.DoesNotContain("\n", text.Replace("\r\n", ""));
        Assert.EndsWith("\r\n", text);
    }

    [Fact]
    public void NoRunsGiveTheHeaderAlone()
    {
        using var folder = new TempFolder();
        var file = folder.File("runs.csv");
        HistoryCsv.WriteFile(file, Array.Empty<RunRecord>());
        Assert.Equal(new[] { HistoryCsv.Header }, ReadBack(file));
    }

    [Fact]
    public void AFailedWriteLeavesTheEarlierFileAndNoTemporaryOne()
    {
        using var folder = new TempFolder();
        var file = folder.File("runs.csv");
        File.WriteAllText(file, "the earlier export");
        static IEnumerable<RunRecord> Failing()
        {
            // The iterator is lazy, so the exception is raised inside WriteFile after it has taken
            // one good row, not before the call starts.
            yield return runs[0];
            throw new IOException("the disk is full");
        }
        Assert.Throws<IOException>(() => HistoryCsv.WriteFile(file, Failing()));
        Assert.Equal("the earlier export", File.ReadAllText(file));
        // The folder must list exactly the earlier export, which also rules out a half-written
        // file under another name.
        Assert.Equal(new[] { file }, Directory.GetFiles(folder.path));
    }
}
