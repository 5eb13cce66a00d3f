using Vexa.Engine;

namespace Vexa.Game.Shell.Pools;

/// <summary>A named group of pools, each pool keyed by its name and living under the controller's own object.</summary>
public sealed class GameObjectPoolCtrl
{
    public string m_name;
    public GameObject? m_root;
    public readonly Dictionary<string, GameObjectPool> m_poolDic = new();

    /// <summary>Creates the controller's object under <paramref name="parent"/> at local position zero.</summary>
    public GameObjectPoolCtrl(string name, GameObject? parent)
    {
        m_name = name;
        m_root = new GameObject(name, parent);
        m_root.transform.localPosition = Vector3.Zero;
    }

    /// <summary>The pool of that name, created and registered on first request; null for an empty name.</summary>
    public GameObjectPool? GetPool(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (m_poolDic.TryGetValue(name, out var pool)) return pool;
        pool = new GameObjectPool(name, this, m_root);
        m_poolDic[name] = pool;
        return pool;
    }

    /// <summary>Empties a pool; it stays registered.</summary>
    public void ReleasePool(GameObjectPool? pool) => pool?.Release();

    /// <summary>Empties the pool of that name and unregisters it.</summary>
    public void ReleasePool(string? resource)
    {
        if (string.IsNullOrEmpty(resource) || !m_poolDic.TryGetValue(resource, out var pool)) return;
        pool.Release();
        m_poolDic.Remove(resource);
    }

    /// <summary>Empties every pool and unregisters them all.</summary>
    public void ReleaseAll()
    {
        foreach (var pool in m_poolDic.Values) pool.Release();
        m_poolDic.Clear();
    }

    /// <summary>Releases every pool and destroys the controller's object.</summary>
    public void Destroy()
    {
        ReleaseAll();
        GameObject.Destroy(m_root);
        m_root = null;
    }
}
