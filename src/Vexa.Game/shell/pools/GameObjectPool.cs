using Vexa.Engine;

namespace Vexa.Game.Shell.Pools;

/// <summary>
/// Inactive scene objects kept for reuse, handed out oldest first. Recycling refuses an object only when more
/// than <see cref="Size"/> are held already, so a pool holds up to <see cref="Size"/> + 1 objects.
/// </summary>
public sealed class GameObjectPool
{
    public string? m_name;
    public int m_size = PoolManager.GameObjectPoolSize;
    public GameObjectPoolCtrl? m_poolCtrl;
    public GameObject? m_root;
    public GameObject? m_rootParent;
    public readonly List<GameObject> m_GameObjectList = new();

    /// <summary>A pool named <paramref name="name"/>; with an empty name it keeps no name, controller or parent.</summary>
    public GameObjectPool(string? name, GameObjectPoolCtrl? ctrl, GameObject? parent)
    {
        if (string.IsNullOrEmpty(name)) return;
        m_name = name;
        m_poolCtrl = ctrl;
        m_rootParent = parent;
    }

    /// <summary>The pool's name; null for a pool made without one.</summary>
    public string? Name => m_name;

    /// <summary>The capacity.</summary>
    public int Size { get => m_size; set => m_size = value; }

    /// <summary>The object the held objects live under, created on first use under the controller's root.</summary>
    public GameObject Root
    {
        get
        {
            if (m_root == null)
            {
                m_root = new GameObject(m_name ?? "", m_rootParent);
                m_root.transform.localPosition = Vector3.Zero;
            }
            return m_root;
        }
        set => m_root = value;
    }

    /// <summary>The number of objects held.</summary>
    public int Count => m_GameObjectList.Count;

    /// <summary>Takes an object back inactive under <see cref="Root"/>, or destroys it when the pool is over capacity.</summary>
    public void Recycle(GameObject? gameObject)
    {
        if (gameObject == null) return;
        if (m_GameObjectList.Count > m_size)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        gameObject.SetActive(false);
        gameObject.transform.SetParent(Root.transform, worldPositionStays: false);
        m_GameObjectList.Add(gameObject);
    }

    /// <summary>The oldest held object, activated; null when the pool is empty or that object was destroyed meanwhile.</summary>
    public GameObject? Get()
    {
        if (m_GameObjectList.Count == 0) return null;
        var go = m_GameObjectList[0];
        m_GameObjectList.RemoveAt(0);
        if (go.isDestroyed) return null;
        go.SetActive(true);
        return go;
    }

    /// <summary>Destroys every held object and the pool's root.</summary>
    public void Release()
    {
        foreach (var go in m_GameObjectList) GameObject.Destroy(go);
        m_GameObjectList.Clear();
        GameObject.Destroy(m_root);
        m_root = null;
    }
}
