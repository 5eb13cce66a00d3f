using System.Text.Json;
using System.Text.Unicode;

namespace Vexa.Engine;

/// <summary>
/// The settings file's format: UTF-8 JSON, ints and strings kept apart so each value comes back with the type it
/// was stored with: <c>{ "ints": { "SoundVexa": 1 }, "strings": { "systemLanguage": "English" } }</c>.
/// Written without a byte-order mark; read with or without one, since editors save it either way. What this
/// version cannot use (values of another type, sections it does not know) is read into an <see cref="UnreadEntries"/>
/// and written back as it was.
/// </summary>
internal static class SettingsJson
{
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static void Write(Stream stream, Dictionary<string, int> ints, Dictionary<string, string> strings, UnreadEntries unread)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject("ints");
        foreach (var (k, v) in ints) json.WriteNumber(k, v);
        WriteRaw(json, unread.ints);
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var (k, v) in strings) json.WriteString(k, v);
        WriteRaw(json, unread.strings);
        json.WriteEndObject();
        WriteRaw(json, unread.sections);
        json.WriteEndObject();
    }

    static void WriteRaw(Utf8JsonWriter json, IEnumerable<KeyValuePair<string, string>> members)
    {
        foreach (var (k, raw) in members)
        {
            json.WritePropertyName(k);
            json.WriteRawValue(raw);
        }
    }

    /// <summary>
    /// Reads a settings file into <paramref name="ints"/> and <paramref name="strings"/>. False with the
    /// <paramref name="problem"/> when the file as a whole cannot be decoded (the dictionaries are then left
    /// empty); single values of the wrong type are skipped with a log line and kept, with unknown sections, in
    /// <paramref name="unread"/>.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> strings, UnreadEntries unread,
        out string problem)
    {
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        problem = "";
        if (!Utf8.IsValid(bytes.Span)) problem = "not UTF-8 text";
        else
            try { problem = ReadSections(bytes, ints, strings, unread); }
            catch (JsonException e) { problem = "not JSON: " + e.Message; }
            // Thrown while a name or text is decoded: an escape that is no character, such as a lone \uD800.
            catch (InvalidOperationException e) { problem = "undecodable text: " + e.Message; }
        if (problem.Length == 0) return true;
        ints.Clear();
        strings.Clear();
        unread.Clear();
        return false;
    }

    /// <summary>The empty text when the file is of the expected shape, else what is wrong with it.</summary>
    static string ReadSections(ReadOnlyMemory<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> strings, UnreadEntries unread)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!SectionOrMissing(root, "ints", out var intSection) || !SectionOrMissing(root, "strings", out var stringSection))
            return "\"ints\" or \"strings\" is not an object";
        if (intSection is { } si)
            foreach (var p in si.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                {
                    ints[p.Name] = v;
                    unread.ints.Remove(p.Name);
                }
                else Skip(p, "an int", ints.ContainsKey(p.Name) ? null : unread.ints);
            }
        if (stringSection is { } ss)
            foreach (var p in ss.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    Skip(p, "a string", strings.ContainsKey(p.Name) ? null : unread.strings);
                    continue;
                }
                if (ints.Remove(p.Name)) Log.Warning($"Stored setting '{p.Name}' is stored as an int and a string; the string is kept");
                strings[p.Name] = p.Value.GetString()!;
                unread.strings.Remove(p.Name);
            }
        foreach (var p in root.EnumerateObject())
            if (p.Name is not ("ints" or "strings")) unread.sections.Add(new(p.Name, p.Value.GetRawText()));
        return "";
    }

    /// <summary>
    /// Skips a value of the wrong type, keeping it in <paramref name="keep"/> to be written back; null when the key
    /// already has a usable value (a repeated key), which the save then writes alone.
    /// </summary>
    static void Skip(JsonProperty p, string expected, Dictionary<string, string>? keep)
    {
        var raw = p.Value.GetRawText();
        Log.Warning($"Stored setting '{p.Name}' skipped: {raw} is not {expected}" + (keep == null ? "" : "; kept in the file as it is"));
        if (keep != null) keep[p.Name] = raw;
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
