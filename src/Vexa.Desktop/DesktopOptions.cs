using System.Globalization;
using Vexa.Desktop.Scripting;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;

namespace Vexa.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>Frames rendered before a <c>--screenshot</c> of a game that names no home screen, when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    public string? dataDir { get; init; }
    public string? language { get; init; }
    public string? channel { get; init; }
    public int width { get; init; } = 540;
    public int height { get; init; } = 960;
    /// <summary>True when <c>--size</c> was given; otherwise the window takes the size it had last time.</summary>
    public bool sizeGiven { get; init; }
    public bool fullscreen { get; init; }
    public string? screenshot { get; init; }
    /// <summary>Frames to run before the screenshot or the end; null runs until the game quits (or, with a
    /// screenshot, until its home screen shows).</summary>
    public int? frames { get; init; }
    public bool headless { get; init; }
    /// <summary>Headless on a fixed-step clock, as fast as it goes.</summary>
    public bool fast { get; init; }
    public string? script { get; init; }
    public int? seed { get; init; }
    /// <summary>Frames a second for the whole run over the game's own target (0: no cap), for measuring a
    /// frame's cost; null keeps the game's.</summary>
    public int? fps { get; init; }
    public bool help { get; init; }
    /// <summary>Lets the main menu's developer keys act (F shows, R hides the Play button).</summary>
    public bool debugKeys { get; init; }
    /// <summary>Write the play history as CSV to this file, then quit.</summary>
    public string? exportCsv { get; init; }
    /// <summary>Fill the data folder with a made-up history of this many months, then quit.</summary>
    public int? fillHistory { get; init; }

    /// <summary>The most months <c>--fill-history</c> makes.</summary>
    public const int MaxFillMonths = 36;

    /// <summary>The highest <c>--fps</c>.</summary>
    public const int MaxFps = 1000;

    public HostOptions ToHostOptions() => new()
    {
        dataDir = dataDir, language = language, channel = channel, width = width, height = height, seed = seed,
        frameRate = fps, logToStderr = true, debugKeys = debugKeys,
    };
}

/// <summary>Thrown for a command line that cannot run; the message says what is wrong.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Parses the desktop command line.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Vexa.Desktop [options]

          --data-dir DIR       folder for settings and logs (default: the per-user data folder)
          --lang NAME          language instead of the system's, e.g. English, ChineseSimplified
          --channel NAME       distribution channel instead of the build's: GooglePlay, HYKB, CoolApk, Game4399,
                               WDJ, TapTap, Game7723, CCZS, TapIO, MoMoYu, DYOffical or None (any case)
          --size WxH           window size in pixels (default: as last time, else 540x960; at least 360x360)
          --fullscreen         borderless full-screen window (F11 or Alt+Enter toggles it)
          --screenshot FILE    save a PNG file of the main menu (or of frame N with --frames N) and quit
          --frames N           run N frames, then quit
          --headless           no window: the game on a real-time clock without drawing or sound
          --fast               headless on a fixed 1/60 s step, as fast as possible (implies --headless)
          --script FILE        run the commands in FILE (see below), then go on as usual
          --seed N             seed for the random numbers (repeatable runs)
          --fps N              frames a second for the whole run over the game's own limit, 0 to 1000 (0 = no cap),
                               to measure a frame's cost; not with --fast
          --debug-keys         the main menu's developer keys: F shows, R hides the Play button
          --export-csv FILE    write every run of the play history to FILE as CSV, then quit
          --fill-history N     add a made-up play history of N months (1 to 36) to the data folder, with the
                               stars and records it earns, then quit (with --export-csv: fill, then export)
          --help, -h           show this text

        Script commands, one a line (blank lines and lines starting with # are skipped; a script holds at most
        1 MB and a line at most 4096 characters):
          wait SECONDS         let SECONDS of frame time pass, 0 to 86400 (they pass while the game is paused too)
          click PATH           click the object at scene path PATH at its centre (e.g. Canvas/MainUI/Root/PlayBtn);
                               a path covered there by another object stops the run
          tap X Y              click at canvas point X Y (canvas units, origin top-left, y down)
          key NAME             press a key for one frame (A..Z, Alpha0..Alpha9, Keypad1, Space, Enter, Escape,
                               Tab, UpArrow, ...); key Shift+Tab holds Shift around it
          type TEXT            type TEXT in one frame (into the text field that has the keys)
          shot FILE            save a screenshot as a PNG file (window only)
          dump FILE            write the scene as JSON: path, active, text, canvas rect, interactable
          quit                 end the run

        Example script (the main menu, the level select, a screenshot):
          wait 2.5
          click Canvas/MainUI/Root/PlayBtn
          wait 0.5
          shot levels.png
          quit

        Exit codes: 0 done, 1 the game failed or already runs on the data folder, 2 bad options or script, or
        the CSV file cannot be written.
        """;

    /// <summary>The options of <paramref name="args"/>; throws <see cref="UsageException"/> for anything that cannot run.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var name = arg == "-h" ? "--help" : arg;
            if (!name.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unexpected argument {ScriptText.Quote(arg)}");
            if (!seen.Add(name)) throw new UsageException($"{name} is given twice");
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{name} needs a value");
                return args[++i];
            }
            o = name switch
            {
                "--help" => o with { help = true },
                "--data-dir" => o with { dataDir = NonEmpty(name, Value()) },
                "--lang" => o with { language = Language(Value()) },
                "--channel" => o with { channel = Channel(Value()) },
                "--size" => Size(o, Value()),
                "--fullscreen" => o with { fullscreen = true },
                "--screenshot" => o with { screenshot = NonEmpty(name, Value()) },
                "--frames" => o with { frames = Number(name, Value(), 1) },
                "--headless" => o with { headless = true },
                "--fast" => o with { fast = true, headless = true },
                "--script" => o with { script = NonEmpty(name, Value()) },
                "--seed" => o with { seed = Number(name, Value(), int.MinValue) },
                "--fps" => o with { fps = Number(name, Value(), 0, DesktopOptions.MaxFps) },
                "--debug-keys" => o with { debugKeys = true },
                "--export-csv" => o with { exportCsv = NonEmpty(name, Value()) },
                "--fill-history" => o with { fillHistory = Number(name, Value(), 1, DesktopOptions.MaxFillMonths) },
                _ => throw new UsageException($"unknown option {ScriptText.Quote(arg)}"),
            };
        }
        if (o.headless && o.screenshot != null) throw new UsageException("--screenshot needs the window; it cannot be used with --headless");
        if (o.headless && o.fullscreen) throw new UsageException("--fullscreen needs the window; it cannot be used with --headless");
        if (o.fast && o.fps != null) throw new UsageException("--fps paces the real-time clock; it cannot be used with --fast");
        return o;
    }

    /// <summary>
    /// Catches an empty or blank argument, which Value lets through, and reports it like a missing
    /// one. Other text is returned as it is, untrimmed.
    /// </summary>
    static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{option} needs a value") : value;

    static int Number(string option, string value, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new UsageException((min, max) switch
            {
                (1, int.MaxValue) => $"{option} needs a positive whole number, not {ScriptText.Quote(value)}",
                (int.MinValue, int.MaxValue) => $"{option} needs a whole number, not {ScriptText.Quote(value)}",
                _ => $"{option} needs a whole number from {min} to {max}, not {ScriptText.Quote(value)}",
            });
        return n;
    }

    /// <summary>One language by its exact name, any case (a comma list would otherwise parse as a combination of names).</summary>
    static string Language(string value)
    {
        if (value.Contains(','))
            throw new UsageException($"--lang takes one language, not a list: {ScriptText.Quote(value)}");
        if (!LanguageDetection.TryParseName(value, out var lang))
            throw new UsageException($"--lang: unknown language {ScriptText.Quote(value)} (e.g. English, ChineseSimplified, ChineseTraditional)");
        return lang.ToString();
    }

    /// <summary>The names of the channels a run can serve: those the game reads from a reported name.</summary>
    public static readonly IReadOnlyList<string> ChannelNamesKnown =
        Enum.GetNames<EChannelType>().Where(static n => ChannelNames.FromReported(n).ToString() == n).ToArray();

    /// <summary>One channel by its name in any case, given as the game knows it; any other name is refused, since
    /// the game would quietly run it as no channel.</summary>
    static string Channel(string value)
    {
        foreach (var known in ChannelNamesKnown)
            if (string.Equals(known, value, StringComparison.OrdinalIgnoreCase)) return known;
        throw new UsageException($"--channel: unknown channel {ScriptText.Quote(value)} (one of {string.Join(", ", ChannelNamesKnown)})");
    }

    static DesktopOptions Size(DesktopOptions o, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new UsageException($"--size needs WIDTHxHEIGHT, e.g. 540x960, not {ScriptText.Quote(value)}");
        if (w < 64 || h < 64 || w > 8192 || h > 8192) throw new UsageException($"--size {ScriptText.Quote(value)}: each side must be 64 to 8192 pixels");
        return o with { width = w, height = h, sizeGiven = true };
    }
}
