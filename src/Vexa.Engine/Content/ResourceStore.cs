namespace Vexa.Engine;

/// <summary>A text resource (language files and other data).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text) { this.name = name; this.text = text; }
    public string name { get; }
    public string text { get; }
}

/// <summary>
/// Resources by path, served by the game's own generators and data files. Each is made on its first load; the
/// type a path was registered with lets <see cref="LoadAll{T}"/> make only the resources that can be of the type
/// asked for.
/// </summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, (Type type, Func<object?> make)> factories = new();
    readonly Dictionary<string, object> loaded = new();

    /// <summary>Registers a resource made on first load; a factory that fails or gives nothing counts as missing.</summary>
    public void Register<T>(string path, Func<T?> factory) where T : class
    {
        factories[path] = (typeof(T), factory);
        loaded.Remove(path);
    }

    public void Register(string path, object resource)
    {
        factories[path] = (resource.GetType(), () => resource);
        loaded[path] = resource;
    }

    public bool Exists(string path) => factories.ContainsKey(path);

    /// <summary>True once the resource at the path has been made.</summary>
    public bool IsMade(string path) => loaded.ContainsKey(path);

    /// <summary>The resource at the path if it is of type T, else null.</summary>
    public T? Load<T>(string path) where T : class => Resolve(path) as T;

    /// <summary>
    /// Every resource of type T in the folder <paramref name="folder"/> and the folders below it ("" for all),
    /// in path order. Resources registered as another type are not made.
    /// </summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var paths = new List<string>();
        foreach (var (p, entry) in factories)
            if (p.StartsWith(prefix, StringComparison.Ordinal) && MayBe(typeof(T), entry.type)) paths.Add(p);
        paths.Sort(StringComparer.Ordinal);
        var found = new List<T>(paths.Count);
        foreach (var p in paths)
            if (Resolve(p) is T t) found.Add(t);
        return found.ToArray();
    }

    /// <summary>Whether a resource registered as <paramref name="registered"/> can be a <paramref name="wanted"/>:
    /// it is one, or it is registered as a base type and only making it tells.</summary>
    static bool MayBe(Type wanted, Type registered) => wanted.IsAssignableFrom(registered) || registered.IsAssignableFrom(wanted);

    object? Resolve(string path)
    {
        if (loaded.TryGetValue(path, out var r)) return r;
        if (!factories.TryGetValue(path, out var entry)) return null;
        try { r = entry.make(); }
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
