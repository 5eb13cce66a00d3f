namespace Vexa.Engine;

/// <summary>
/// Stored key-value settings: int and string values by key, one value per key.
/// <para>
/// On disk (when opened on a file) the settings are plain JSON (<see cref="SettingsJson"/>). Changes are written
/// at the end of the frame they were made in, through <see cref="AtomicFile"/>: a killed process or a power cut
/// leaves either the previous or the new complete file, never a torn one. A file that cannot be decoded is moved
/// aside (settings.json.damaged-&lt;UTC time&gt;) and the game starts from defaults; single values of the wrong
/// type are skipped, and like sections of a newer version kept in the file as they were. A file that exists but cannot be read is never written over: the store keeps its values in
/// memory for the run (<see cref="readError"/>).
/// </para>
/// </summary>
public sealed class SettingsStore
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> strings = new();
    readonly UnreadEntries unread = new();
    bool dirty;
    bool lastWriteFailed;

    /// <summary>An in-memory store that is never written (the state before a host opens the real file).</summary>
    public SettingsStore() { }

    SettingsStore(string path) { this.path = path; }

    /// <summary>The settings file this store writes to; null for an in-memory store.</summary>
    public string? path { get; }

    /// <summary>
    /// Why the existing settings file could not be read, or null. While set nothing is written: the file may still
    /// hold the player's progress, and a write would replace it with what this run knows.
    /// </summary>
    public string? readError { get; private set; }

    /// <summary>Forces the settings folder to disk after a write; tests watch it.</summary>
    internal Func<string, bool> syncFolder { get; set; } = FolderSync.Flush;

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
        if (strings.Remove(key) | unread.Forget(key)) dirty = true;
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    /// <summary>Stores a string, replacing any value of the key.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (ints.Remove(key) | unread.Forget(key)) dirty = true;
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key) | unread.Forget(key)) dirty = true;
    }

    /// <summary>Deletes every value, those this version could not read included.</summary>
    public void DeleteAll()
    {
        if (unread.Clear()) dirty = true;
        if (ints.Count == 0 && strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        dirty = true;
    }

    /// <summary>Writes the settings if anything changed since the last write; called at the end of every frame.</summary>
    internal void Flush()
    {
        if (!dirty || path == null || readError != null) return;
        try
        {
            AtomicFile.Replace(path, stream => SettingsJson.Write(stream, ints, strings, unread), syncFolder);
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

    void Load()
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path!); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return; // the first start
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readError = e.Message;
            Log.Warning($"Settings file {path} could not be read ({e.Message}); the game runs on settings kept in memory and saves nothing this run");
            return;
        }
        if (!SettingsJson.TryRead(bytes, ints, strings, unread, out var problem)) SetAside(problem);
    }

    /// <summary>Keeps a damaged file for inspection under a name that no later write touches.</summary>
    void SetAside(string problem)
    {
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
