namespace Vexa.Game.Shell.Pools;

/// <summary>
/// Free instances of plain classes per type, handed out newest first. Shared by the whole process, so access
/// is locked (tests run several games on parallel threads).
/// </summary>
public static class ObjectPool
{
    static readonly Dictionary<Type, List<object>> m_poolDictionary = new();

    /// <summary>The most recently returned free instance of T, or a new one.</summary>
    public static T Take<T>() where T : class, new()
    {
        lock (m_poolDictionary)
        {
            if (m_poolDictionary.TryGetValue(typeof(T), out var free) && free.Count > 0)
            {
                var last = free[^1];
                free.RemoveAt(free.Count - 1);
                return (T)last;
            }
        }
        return new T();
    }

    /// <summary>Puts an instance on T's free list; returning one twice holds it twice.</summary>
    public static void Return<T>(T? obj) where T : class
    {
        if (obj == null) return;
        lock (m_poolDictionary)
        {
            if (!m_poolDictionary.TryGetValue(typeof(T), out var free))
            {
                free = new List<object>();
                m_poolDictionary[typeof(T)] = free;
            }
            free.Add(obj);
        }
    }

    /// <summary>Forgets every free instance of T.</summary>
    public static void ReleaseAll<T>() where T : class
    {
        lock (m_poolDictionary)
        {
            if (m_poolDictionary.TryGetValue(typeof(T), out var free)) free.Clear();
        }
    }

    /// <summary>A new instance of <paramref name="t"/> by its parameterless constructor.</summary>
    public static object CreateInstance(Type t) => Activator.CreateInstance(t)!;

    /// <summary>An empty list of 64-bit integers from the pool.</summary>
    public static List<long> TakeListLong()
    {
        var list = Take<List<long>>();
        list.Clear();
        return list;
    }

    /// <summary>An empty list of 32-bit integers from the pool.</summary>
    public static List<int> TakeListInt()
    {
        var list = Take<List<int>>();
        list.Clear();
        return list;
    }
}
