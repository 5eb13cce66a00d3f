using System.Text.Json;
using System.Text.Unicode;

namespace Vexa.Engine;

/// <summary>
/// The settings file's format: UTF-8 JSON, ints and strings kept apart so each value comes back with the type it
/// was stored with: <c>{ "ints": { "SoundVexa": 1 }, "strings": { "systemLanguage": "English" } }</c>.
/// Written without a byte-order mark; read with or without one, since editors save it either way.
/// </summary>
internal static class SettingsJson
{
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static void Write(Stream stream, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject("ints");
        foreach (var (k, v) in ints) json.WriteNumber(k, v);
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var (k, v) in strings) json.WriteString(k, v);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>
    /// Reads a settings file into <paramref name="ints"/> and <paramref name="strings"/>. False with the
    /// <paramref name="problem"/> when the file as a whole cannot be decoded (the dictionaries are then left
    /// empty); single values of the wrong type are skipped with a log line.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> strings, out string problem)
    {
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        problem = "";
        if (!Utf8.IsValid(bytes.Span)) problem = "not UTF-8 text";
        else
            try { problem = ReadSections(bytes, ints, strings); }
            catch (JsonException e) { problem = "not JSON: " + e.Message; }
            // Thrown while a name or text is decoded: an escape that is no character, such as a lone \uD800.
            catch (InvalidOperationException e) { problem = "undecodable text: " + e.Message; }
        if (problem.Length == 0) return true;
        ints.Clear();
        strings.Clear();
        return false;
    }

    /// <summary>The empty text when the file is of the expected shape, else what is wrong with it.</summary>
    static string ReadSections(ReadOnlyMemory<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!SectionOrMissing(root, "ints", out var intSection) || !SectionOrMissing(root, "strings", out var stringSection))
            return "\"ints\" or \"strings\" is not an object";
        if (intSection is { } si)
            foreach (var p in si.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) ints[p.Name] = v;
                else Log.Warning($"Stored setting '{p.Name}' skipped: {p.Value.GetRawText()} is not an int");
            }
        if (stringSection is { } ss)
            foreach (var p in ss.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) { Log.Warning($"Stored setting '{p.Name}' skipped: {p.Value.GetRawText()} is not a string"); continue; }
                if (ints.Remove(p.Name)) Log.Warning($"Stored setting '{p.Name}' is stored as an int and a string; the string is kept");
                strings[p.Name] = p.Value.GetString()!;
            }
        return "";
    }

    static bool SectionOrMissing(JsonElement root, string name, out JsonElement? section)
    {
        section = null;
        if (!root.TryGetProperty(name, out var e)) return true;
        if (e.ValueKind != JsonValueKind.Object) return false;
        section = e;
        return true;
    }
}
