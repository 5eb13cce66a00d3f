namespace Vexa.Game.Shell.Languages;

/// <summary>
/// Reads a language file: one "key = text" per line (line feed separated, a trailing carriage return is
/// trimmed), the key ends at the first "=", the text may hold more "=", "\n" in a text is a line break, and
/// lines without "=" are ignored. A key repeated in a file keeps its last text.
/// </summary>
public static class LanguageFile
{
    /// <summary>Adds every key line of <paramref name="text"/> to <paramref name="into"/>.</summary>
    public static void Parse(string text, Dictionary<string, string> into)
    {
        foreach (var rawLine in text.Split('\n'))
        {
            var eq = rawLine.IndexOf('=');
            if (eq < 0) continue;
            var key = rawLine[..eq].Trim();
            var value = rawLine[(eq + 1)..].Trim().Replace("\\n", "\n");
            into[key] = value;
        }
    }
}
