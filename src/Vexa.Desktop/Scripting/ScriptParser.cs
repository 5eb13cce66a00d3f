using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using static Vexa.Desktop.Scripting.ScriptText;

namespace Vexa.Desktop.Scripting;

/// <summary>Parses a whole script before anything runs, so a typo on the last line does not waste a run.</summary>
public static class ScriptParser
{
    /// <summary>Game time one <c>wait</c> may ask for: a day.</summary>
    public const float MaxWait = 24 * 60 * 60;

    /// <summary>The commands of <paramref name="text"/>; throws <see cref="ScriptException"/> at the first bad line.</summary>
    /// <param name="text">The script, one command a line.</param>
    /// <param name="canShoot">False when no window exists (headless); a shot is then refused up front.</param>
    public static List<ScriptCommand> Parse(string text, bool canShoot) => Parse(new StringReader(text), canShoot);

    /// <summary>The commands read from <paramref name="reader"/>, within the limits of <see cref="ScriptLines"/>.</summary>
    public static List<ScriptCommand> Parse(TextReader reader, bool canShoot)
    {
        var commands = new List<ScriptCommand>();
        foreach (var (number, text) in ScriptLines.Read(reader))
        {
            var line = text.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            commands.Add(ParseLine(number, line, canShoot));
        }
        return commands;
    }

    static ScriptCommand ParseLine(int n, string line, bool canShoot)
    {
        var space = line.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        switch (verb)
        {
            case "wait":
                var seconds = Numbers(n, verb, rest, 1, "SECONDS")[0];
                if (seconds is < 0 or > MaxWait) throw new ScriptException(n, $"wait needs a time from 0 to {MaxWait} seconds (a day), not {Quote(rest)}");
                return new WaitCommand(n, seconds);
            case "click":
                return new ClickCommand(n, Argument(n, verb, rest, "PATH"));
            case "tap":
                var xy = Numbers(n, verb, rest, 2, "X Y");
                return new TapCommand(n, new Vector2(xy[0], xy[1]));
            case "key":
                var name = Argument(n, verb, rest, "NAME");
                var plus = name.IndexOf('+', 1);
                return plus < 0
                    ? new KeyCommand(n, Key(n, name))
                    : new KeyCommand(n, Key(n, name[(plus + 1)..]), Key(n, name[..plus]));
            case "type":
                return new TypeCommand(n, Argument(n, verb, rest, "TEXT"));
            case "shot":
                var file = Argument(n, verb, rest, "FILE");
                if (!canShoot) throw new ScriptException(n, "shot needs the window; it cannot run with --headless");
                return new ShotCommand(n, file);
            case "dump":
                return new DumpCommand(n, Argument(n, verb, rest, "FILE"));
            case "quit":
                if (rest.Length > 0) throw new ScriptException(n, $"quit takes nothing, not {Quote(rest)}");
                return new QuitCommand(n);
            default:
                throw new ScriptException(n, $"unknown command {Quote(verb)} (wait, click, tap, key, type, shot, dump, quit)");
        }
    }

    /// <summary>A key by its name, any case; "Shift" and "Enter" stand for LeftShift and Return.</summary>
    static KeyCode Key(int n, string name)
    {
        if (name.Equals("Shift", StringComparison.OrdinalIgnoreCase)) return KeyCode.LeftShift;
        if (name.Equals("Enter", StringComparison.OrdinalIgnoreCase)) return KeyCode.Return;
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<KeyCode>(name, ignoreCase: true, out var key) || key == KeyCode.None)
            throw new ScriptException(n, $"key: unknown key {Quote(name)} ({KeyNames})");
        return key;
    }

    internal const string KeyNames = "A..Z, Alpha0..Alpha9, Keypad0..Keypad9, Space, Enter, Escape, Tab, Backspace, arrows such as LeftArrow, Shift+KEY, ...";

    /// <summary>The rest of the line as one argument (scene paths and file names may hold spaces).</summary>
    static string Argument(int n, string verb, string rest, string what) =>
        rest.Length == 0 ? throw new ScriptException(n, $"{verb} needs {what}") : rest;

    static float[] Numbers(int n, string verb, string rest, int count, string what)
    {
        var parts = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new ScriptException(n, $"{verb} needs {what}, got {Quote(rest)}");
        var values = new float[count];
        for (int i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
                throw new ScriptException(n, $"{verb}: {Quote(parts[i])} is not a number");
        return values;
    }
}
