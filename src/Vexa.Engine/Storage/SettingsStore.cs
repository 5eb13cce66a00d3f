using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// Stored key-value settings: int and string values by key, one value per key.
/// <para>
/// On disk (when opened on a file) the settings are plain JSON, ints and strings kept apart so each value
/// comes back with the type it was stored with:
/// <code>{ "ints": { "SoundVexa": 1, "sl3_0": 2 }, "strings": { "systemLanguage": "English" } }</code>
/// Changes are written at the end of the frame they were made in: a temp file in the same folder is written
/// and forced to disk, then renamed over the settings file, so a killed process leaves either the previous
/// or the new complete file, never a torn one. A file that cannot be read as this shape is moved aside
/// (settings.json.damaged-&lt;UTC time&gt;) and the game starts from defaults; single values of the wrong
/// type are skipped.
/// </para>
/// </summary>
public sealed class SettingsStore
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> strings = new();
    bool dirty;
    bool lastWriteFailed;

    /// <summary>An in-memory store that is never written (the state before a host opens the real file).</summary>
    public SettingsStore() { }

    SettingsStore(string path) { this.path = path; }

    /// <summary>The settings file this store writes to; null for an in-memory store.</summary>
    public string? path { get; }

    /// <summary>Opens the settings file at <paramref name="path"/>; a missing file gives empty settings.</summary>
    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(Path.GetFullPath(path));
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var i) ? i : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var s) ? s : defaultValue;

    /// <summary>Stores an int, replacing any value of the key.</summary>
    public void SetInt(string key, int value)
    {
        if (strings.Remove(key)) dirty = true;
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    /// <summary>Stores a string, replacing any value of the key.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (ints.Remove(key)) dirty = true;
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count == 0 && strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        dirty = true;
    }

    /// <summary>Writes the settings if anything changed since the last write; called at the end of every frame.</summary>
    internal void Flush()
    {
        if (!dirty || path == null) return;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // FileShare.None: a second game on the same folder fails here instead of interleaving its bytes with ours.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) WriteJson(json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            dirty = false;
            if (lastWriteFailed) Log.Info($"Settings written to {path} again");
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: the next frame tries again. Logged once per run of failures, not every frame.
            if (!lastWriteFailed) Log.Warning($"Settings could not be written to {path}: {e.Message}");
            lastWriteFailed = true;
        }
    }

    void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteStartObject("ints");
        foreach (var (k, v) in ints) json.WriteNumber(k, v);
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var (k, v) in strings) json.WriteString(k, v);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} could not be read, starting from defaults: {e.Message}");
            return;
        }
        if (!TryParse(bytes, out var problem)) SetAside(problem);
    }

    bool TryParse(byte[] bytes, out string problem)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e) { problem = "not JSON: " + e.Message; return false; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "the top level is not an object"; return false; }
            if (!SectionOrMissing(root, "ints", out var intSection) || !SectionOrMissing(root, "strings", out var stringSection))
            {
                problem = "\"ints\" or \"strings\" is not an object";
                return false;
            }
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
        }
        problem = "";
        return true;
    }

    static bool SectionOrMissing(JsonElement root, string name, out JsonElement? section)
    {
        section = null;
        if (!root.TryGetProperty(name, out var e)) return true;
        if (e.ValueKind != JsonValueKind.Object) return false;
        section = e;
        return true;
    }

    /// <summary>Keeps a damaged file for inspection under a name that no later write touches.</summary>
    void SetAside(string problem)
    {
        ints.Clear();
        strings.Clear();
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        try
        {
            var target = aside;
            for (int n = 2; File.Exists(target); n++) target = $"{aside}-{n}";
            File.Move(path!, target);
            Log.Warning($"Settings file {path} is damaged ({problem}); moved to {target}, starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} is damaged ({problem}) and could not be moved aside ({e.Message}); starting from defaults");
        }
    }
}

/// <summary>The current runtime's stored settings.</summary>
public static class PlayerPrefs
{
    static SettingsStore S => GameRuntime.Current.settings;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
}
