using System.Numerics;
using Vexa.Engine;

namespace Vexa.Desktop.Scripting;

/// <summary>One script line, parsed; <see cref="line"/> is its 1-based line number.</summary>
public abstract record ScriptCommand(int line);

/// <summary>Lets game time pass.</summary>
public sealed record WaitCommand(int line, float seconds) : ScriptCommand(line);

/// <summary>Clicks an object, found by its scene path, at the centre of its rect.</summary>
public sealed record ClickCommand(int line, string path) : ScriptCommand(line);

/// <summary>Clicks a point in canvas units (origin top-left, y down).</summary>
public sealed record TapCommand(int line, Vector2 canvasPoint) : ScriptCommand(line);

/// <summary>Presses a key for one frame, with <see cref="held"/> (a modifier such as Shift) held around it.</summary>
public sealed record KeyCommand(int line, KeyCode key, KeyCode held = KeyCode.None) : ScriptCommand(line);

/// <summary>Types <see cref="text"/> in one frame, as the keyboard would (into the text field that has the keys).</summary>
public sealed record TypeCommand(int line, string text) : ScriptCommand(line);

/// <summary>Saves a screenshot.</summary>
public sealed record ShotCommand(int line, string file) : ScriptCommand(line);

/// <summary>Writes the scene as JSON.</summary>
public sealed record DumpCommand(int line, string file) : ScriptCommand(line);

/// <summary>Ends the run.</summary>
public sealed record QuitCommand(int line) : ScriptCommand(line);

/// <summary>A script that cannot be run, or a command that failed; reported as "line N: message", or as the
/// message alone for the script as a whole (line 0). The message is shortened and its control characters escaped.</summary>
public sealed class ScriptException(int line, string detail)
    : Exception(line > 0 ? $"line {line}: {Detail(detail)}" : Detail(detail))
{
    /// <summary>The line at fault; 0 for the script as a whole.</summary>
    public int line { get; } = line;

    /// <summary>A script past <see cref="ScriptLines.MaxLength"/>.</summary>
    public static ScriptException TooLarge() => new(0, $"script too large: more than 1 MB ({ScriptLines.MaxLength} characters)");

    static string Detail(string detail) => ScriptText.Shorten(detail, ScriptText.DetailLength);
}
