namespace Vexa.Engine;

/// <summary>
/// A node of the scene tree. Every object has a <see cref="RectTransform"/> (its place in the tree and on the
/// canvas) and a list of components. Activity is the object's own flag combined with its parents'.
/// </summary>
public sealed class GameObject
{
    public string name;
    public RectTransform transform { get; }
    internal readonly List<Component> components = new(2);
    bool activeSelfFlag = true;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>True when this object and every parent are active.</summary>
    public bool activeInHierarchy { get; internal set; }

    /// <summary>The scene that holds this object (its root's scene).</summary>
    public Scene scene { get; internal set; }

    /// <summary>The object's layer, 0..31 (see <see cref="LayerMask"/>).</summary>
    public int layer;

    public bool isDestroyed { get; internal set; }
    internal bool destroyQueued;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public GameObject(string name = "GameObject", GameObject? parent = null) : this(name, parent, true) { }

    /// <summary>Creates an object; an inactive one gets no creation calls until it is activated.</summary>
    internal GameObject(string name, GameObject? parent, bool active)
    {
        activeSelfFlag = active;
        this.name = name;
        transform = new RectTransform(this);
        var runtime = GameRuntime.Current;
        if (parent != null)
        {
            scene = parent.scene;
            transform.AttachTo(parent.transform, -1);
            activeInHierarchy = active && parent.activeInHierarchy;
        }
        else
        {
            scene = runtime.scenes.activeScene;
            scene.roots.Add(this);
            activeInHierarchy = active;
        }
    }

    /// <summary>Creates an object and adds the given components in order.</summary>
    public GameObject(string name, GameObject? parent, params Type[] componentTypes) : this(name, parent)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    internal Component Attach(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        Lifecycle.OnAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
    }

    /// <summary>First component of type T on this object or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Switches the own active flag; components below get enable/disable calls as their activity changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        activeSelfFlag = value;
        var parentActive = transform.parent == null || transform.parent.gameObject.activeInHierarchy;
        Lifecycle.Propagate(this, parentActive && value);
    }

    /// <summary>Sets the own flag without calls, for objects built while their scene loads.</summary>
    internal void SetActiveFlagOnly(bool value)
    {
        activeSelfFlag = value;
        activeInHierarchy = value && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);
        if (value)
            foreach (var c in transform.children) c.gameObject.SetActiveFlagOnly(c.gameObject.activeSelf);
    }

    /// <summary>Finds an object by path ("a/b/c") among the loaded scenes' roots, or null.</summary>
    public static GameObject? Find(string path) => GameRuntime.Current.scenes.FindByPath(path);

    /// <summary>Queues the object for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => Lifecycle.QueueDestroy(obj);

    /// <summary>Queues a component for removal at the end of the frame.</summary>
    public static void Destroy(Component? component) => Lifecycle.QueueDestroy(component);

    /// <summary>Destroys at once, with the same calls as the end-of-frame destruction.</summary>
    public static void DestroyImmediate(GameObject? obj) { if (obj != null && !obj.isDestroyed) Lifecycle.DestroyNow(obj); }

    /// <summary>Clones a template (components and children) under a parent, or beside the template.</summary>
    public static GameObject Instantiate(GameObject template, RectTransform? parent = null) =>
        ObjectCloner.Clone(template, parent ?? template.transform.parent);

    public static T Instantiate<T>(T templateComponent, RectTransform? parent = null) where T : Component
    {
        var clone = Instantiate(templateComponent.gameObject, parent);
        var index = templateComponent.gameObject.components.IndexOf(templateComponent);
        return (T)clone.components[index];
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => GameRuntime.Current.scenes.MarkPersistent(obj);

    /// <summary>The path from the scene root, "a/b/c".</summary>
    public string path => transform.parent == null ? name : transform.parent.gameObject.path + "/" + name;

    public override string ToString() => path;
}
