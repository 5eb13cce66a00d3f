namespace Vexa.Packaging;

/// <summary>Texts of the game's language files ("key = text" lines), for what the packages show before the game
/// runs.</summary>
public static class GameTexts
{
    /// <summary>The language files by the locale a desktop entry marks its texts with (null: the default).</summary>
    public static readonly (string? locale, string file)[] Languages = [(null, "English"), ("zh_CN", "Chinese"), ("zh_TW", "ChineseT")];

    public static string Get(string file, string key)
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream($"lang/{file}.txt")
            ?? throw new InvalidOperationException($"no language file {file}");
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var eq = line.IndexOf('=');
            if (eq > 0 && line.AsSpan(0, eq).Trim().SequenceEqual(key)) return line[(eq + 1)..].Trim();
        }
        throw new InvalidOperationException($"the language file {file} has no '{key}'");
    }
}
