using System.Text;

namespace Vexa.Desktop.Scripting;

/// <summary>
/// Splits a script into numbered lines as it is read, one line in memory at a time, within fixed limits: a
/// script of any source (a device, a pipe that never ends) is refused before it can exhaust memory.
/// </summary>
public static class ScriptLines
{
    /// <summary>Characters a script may hold: 1 MB of plain text.</summary>
    public const int MaxLength = 1 << 20;
    /// <summary>Characters a line may hold before its '\n'.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>The lines of <paramref name="reader"/> with their 1-based numbers, without line ends; throws
    /// <see cref="ScriptException"/> once the script or a line is past its limit.</summary>
    public static IEnumerable<(int number, string text)> Read(TextReader reader)
    {
        var line = new StringBuilder();
        var number = 1;
        var total = 0;
        var buffer = new char[4096];
        for (int read; (read = reader.Read(buffer)) > 0;)
        {
            total += read;
            if (total > MaxLength) throw ScriptException.TooLarge();
            for (int i = 0; i < read; i++)
            {
                if (buffer[i] != '\n')
                {
                    if (line.Length == MaxLineLength) throw new ScriptException(number, $"the line is longer than {MaxLineLength} characters");
                    line.Append(buffer[i]);
                    continue;
                }
                yield return (number++, line.ToString());
                line.Clear();
            }
        }
        if (line.Length > 0) yield return (number, line.ToString());
    }
}
