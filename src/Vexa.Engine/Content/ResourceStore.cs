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
    readonly Dictionary<string, Func<object>> factories = new();
    readonly Dictionary<string, object> loaded = new();

    /// <summary>Registers a resource made on first load.</summary>
    public void Register(string path, Func<object> factory) { factories[path] = factory; loaded.Remove(path); }

    public void Register(string path, object resource) { factories[path] = () => resource; loaded[path] = resource; }

    public bool Exists(string path) => factories.ContainsKey(path);

    /// <summary>The resource at the path if it is of type T, else null.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out var r))
        {
            if (!factories.TryGetValue(path, out var f)) return null;
            r = f();
            loaded[path] = r;
        }
        return r as T;
    }
}

/// <summary>The current runtime's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => GameRuntime.Current.resources.Load<T>(path);
}
