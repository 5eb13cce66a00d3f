using System.Globalization;
using CsvHelper;

namespace Vexa.Game.Services.History;

/// <summary>
/// The play history as CSV for a spreadsheet: one row per run under a header row, RFC 4180 (CRLF line ends,
/// fields quoted by CsvHelper where they need it), UTF-8 with a byte-order mark (without one some spreadsheets
/// read the file in the system's old code page), dates in ISO form, numbers invariant.
/// </summary>
public static class HistoryCsv
{
    /// <summary>The header row's names, in column order.</summary>
    public static readonly string[] Header =
    {
        "finished_utc", "local_date", "level_id", "mode", "mini_game", "score", "stars", "right", "wrong", "workout_day", "imported",
    };

    static readonly CsvWriterOptions options = CsvWriterOptions.Default with
    {
        NewLine = "\r\n",
        WriteByteOrderMark = true,
        FormatProvider = CultureInfo.InvariantCulture,
    };

    /// <summary>Writes <paramref name="runs"/> to <paramref name="output"/> as UTF-8.</summary>
    public static void Write(Stream output, IEnumerable<RunRecord> runs)
    {
        using var csv = CsvWriter.Create(output, options, leaveOpen: true);
        csv.WriteHeader(Header);
        foreach (var run in runs)
        {
            csv.WriteField(run.finishedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            csv.WriteField(Day(run.localDate));
            csv.WriteField(Number(run.levelId));
            csv.WriteField(run.mode.ToString());
            csv.WriteField(run.miniGame.ToString());
            csv.WriteField(Number(run.score));
            csv.WriteField(Number(run.stars));
            csv.WriteField(Number(run.right));
            csv.WriteField(Number(run.wrong));
            csv.WriteField(run.workoutDay is DateOnly w ? Day(w) : "");
            csv.WriteField(run.imported ? "true" : "false");
            csv.EndRecord();
        }
        csv.Flush();
    }

    /// <summary>Writes the file through a temporary one beside it, so a failed export never leaves half a file
    /// under the name asked for; I/O failures are thrown.</summary>
    public static void WriteFile(string path, IEnumerable<RunRecord> runs)
    {
        var full = Path.GetFullPath(path);
        var temp = full + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                Write(stream, runs);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
    static string Day(DateOnly d) => d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
