using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Game.Services;

/// <summary>
/// A file of JSON lines, one event per line: {"time": local time with its offset, "event": name, "fields": {...}}.
/// When a line would take the file past <paramref name="maxBytes"/>, the file becomes the one old file (replacing the
/// one before) and a new file starts, so the two never hold much more than twice that. A failed write is logged
/// and dropped: the game never stops for its analytics.
/// </summary>
public sealed class EventLogFile(string path, long maxBytes = EventLogFile.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 1024 * 1024;

    static readonly JsonWriterOptions json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly ArrayBufferWriter<byte> line = new();

    public string path { get; } = path;

    /// <summary>The file the full log was moved to: "name.1.ext" beside it.</summary>
    public string oldPath { get; } = Path.Combine(Path.GetDirectoryName(path) ?? "",
        Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    /// <summary>Appends one event with its fields, in order.</summary>
    public void Write(string eventName, params ReadOnlySpan<(string key, string value)> fields)
    {
        Encode(eventName, fields);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (size > 0 && size + line.WrittenCount > maxBytes) File.Move(path, oldPath, overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"analytics event '{eventName}' not written to {path}: {e.Message}");
        }
    }

    void Encode(string eventName, ReadOnlySpan<(string key, string value)> fields)
    {
        line.Clear();
        using (var writer = new Utf8JsonWriter(line, json))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTimeOffset.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteStartObject("fields");
            foreach (var (key, value) in fields) writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        line.Write("\n"u8);
    }
}
