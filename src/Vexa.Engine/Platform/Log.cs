namespace Vexa.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The game's log: one switch for everything, lines to standard error and to the log file in the data folder.
/// Tests can read the lines back through <see cref="lines"/>.
/// </summary>
public sealed class Logger : IDisposable
{
    readonly object gate = new();
    StreamWriter? file;

    /// <summary>The global switch; off means nothing is written.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Also write to standard error (the window and the headless command line do; tests do not).</summary>
    public bool toStderr { get; set; }

    /// <summary>The last lines written, newest last, for tests and bug reports.</summary>
    public List<(LogLevel level, string text)> lines { get; } = new();
    const int keepLines = 2000;

    /// <summary>Starts appending to a log file; a file that cannot be opened leaves only standard error.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] log file {path} could not be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string text)
    {
        if (!enabled) return;
        lock (gate)
        {
            lines.Add((level, text));
            if (lines.Count > keepLines) lines.RemoveRange(0, lines.Count - keepLines);
            var line = level == LogLevel.Info ? text : $"[{level.ToString().ToLowerInvariant()}] {text}";
            if (toStderr) Console.Error.WriteLine(line);
            // The stamps are the machine's wall clock on purpose: a log is read beside the system's own logs, and
            // the clock that tests pin is the game's, which the engine does not know.
#pragma warning disable RS0030
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
#pragma warning restore RS0030
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text)
    {
        lock (gate) { foreach (var l in lines) if (l.text.Contains(text)) return true; }
        return false;
    }

    public void Dispose() { lock (gate) { file?.Dispose(); file = null; } }
}

/// <summary>The current runtime's log; before any runtime exists lines go to standard error.</summary>
public static class Log
{
    public static bool enabled
    {
        get => GameRuntime.TryCurrent?.log.enabled ?? true;
        set { if (GameRuntime.TryCurrent is { } rt) rt.log.enabled = value; }
    }

    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        if (GameRuntime.TryCurrent is { } rt) rt.log.Write(level, text);
        else Console.Error.WriteLine($"[{level}] {text}");
    }
}
