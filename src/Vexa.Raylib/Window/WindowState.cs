using System.Text.Json;

namespace Vexa.Raylib;

/// <summary>
/// Where the window was when the game last closed: its windowed size and position and whether it was full screen.
/// Kept in <see cref="FileName"/> in the data folder, apart from the game's own settings.
/// </summary>
public sealed record WindowState
{
    public const string FileName = "window.json";
    /// <summary>The smallest window the game's screen still reads well in.</summary>
    public const int MinSize = 360;
    const int MaxSize = 16384;

    public int width { get; init; }
    public int height { get; init; }
    /// <summary>The top-left corner on the desktop; null lets the system place the window.</summary>
    public int? x { get; init; }
    public int? y { get; init; }
    public bool fullscreen { get; init; }

    static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    /// <summary>The state in the file, or null when there is none or it cannot be used (damaged, nonsense sizes).</summary>
    public static WindowState? Load(string path)
    {
        try
        {
            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path), json);
            if (state == null || state.width <= 0 || state.height <= 0 || state.width > MaxSize || state.height > MaxSize) return null;
            return state with { width = Math.Max(MinSize, state.width), height = Math.Max(MinSize, state.height) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the state (through a temporary file, so a crash never leaves half a file); false when it could not.</summary>
    public bool Save(string path)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temp, JsonSerializer.Serialize(this, json));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
