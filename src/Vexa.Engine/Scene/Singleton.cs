namespace Vexa.Engine;

/// <summary>
/// Base of the manager components. <see cref="Instance"/> returns the stored instance; when none is stored (or it
/// was destroyed) it takes the first active component of type T in the loaded scenes; failing that it creates an
/// object named "Singleton of " + the type's full name with a new T. Instances are kept per game runtime, so
/// several runtimes (tests) never share managers.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var rt = GameRuntime.Current;
            if (rt.singletons.TryGetValue(typeof(T), out var c) && !c.isDestroyed) return (T)c;
            var found = rt.scenes.FindFirst<T>();
            if (found == null)
            {
                var go = new GameObject("Singleton of " + typeof(T).FullName);
                found = go.AddComponent<T>();
            }
            rt.singletons[typeof(T)] = found;
            return found;
        }
        set
        {
            var rt = GameRuntime.Current;
            if (value == null) rt.singletons.Remove(typeof(T));
            else rt.singletons[typeof(T)] = value;
        }
    }

    /// <summary>True when an instance is stored and alive, without creating one.</summary>
    public static bool HasInstance =>
        GameRuntime.Current.singletons.TryGetValue(typeof(T), out var c) && !c.isDestroyed;
}
