namespace Vexa.Engine;

/// <summary>A text resource (language files and other data).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text) { this.name = name; this.text = text; }
    public string name { get; }
    public string text { get; }
}

/// <summary>Resources by path, served by the game's own generators and data files.</summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, Func<object?>> factories = new();
    readonly Dictionary<string, object> loaded = new();

    /// <summary>Registers a resource made on first load; a factory that fails or gives nothing counts as missing.</summary>
    public void Register(string path, Func<object?> factory) { factories[path] = factory; loaded.Remove(path); }

    public void Register(string path, object resource) { factories[path] = () => resource; loaded[path] = resource; }

    public bool Exists(string path) => factories.ContainsKey(path);

    /// <summary>The resource at the path if it is of type T, else null.</summary>
    public T? Load<T>(string path) where T : class => Resolve(path) as T;

    /// <summary>
    /// Every resource of type T in the folder <paramref name="folder"/> and the folders below it ("" for all),
    /// in path order.
    /// </summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var paths = new List<string>();
        foreach (var p in factories.Keys)
            if (p.StartsWith(prefix, StringComparison.Ordinal)) paths.Add(p);
        paths.Sort(StringComparer.Ordinal);
        var found = new List<T>(paths.Count);
        foreach (var p in paths)
            if (Resolve(p) is T t) found.Add(t);
        return found.ToArray();
    }

    object? Resolve(string path)
    {
        if (loaded.TryGetValue(path, out var r)) return r;
        if (!factories.TryGetValue(path, out var f)) return null;
        try { r = f(); }
        catch (Exception e)
        {
            // Not cached: a later load tries again.
            Log.Error($"Resource '{path}' could not be made: {e.Message}");
            return null;
        }
        if (r != null) loaded[path] = r;
        return r;
    }
}

/// <summary>The current runtime's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => GameRuntime.Current.resources.Load<T>(path);

    /// <summary>Every resource of type T under the folder, in path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => GameRuntime.Current.resources.LoadAll<T>(folder);
}
