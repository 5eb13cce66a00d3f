namespace Vexa.Engine;

/// <summary>
/// Scenes by name. A scene is built by code registered under its name. Loading a scene replaces every loaded
/// scene, except the objects marked to survive scene loads, at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<Scene>> builders = new();
    readonly List<Scene> loaded = new();
    readonly Scene persistent = new("DontDestroyOnLoad");
    string? pendingLoad;
    SceneLoadOperation? pendingAsync;

    internal SceneManager()
    {
        activeScene = new Scene("Empty");
        loaded.Add(activeScene);
    }

    /// <summary>The scene new root objects go to.</summary>
    public Scene activeScene { get; private set; }

    /// <summary>Loaded scenes, the survivors' scene last.</summary>
    public IEnumerable<Scene> loadedScenes
    {
        get
        {
            foreach (var s in loaded) yield return s;
            yield return persistent;
        }
    }

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Error($"Scene '{name}' couldn't be loaded: it is not registered"); return; }
        pendingLoad = name;
    }

    /// <summary>Prepares a scene in the background. It is activated at the end of a frame in which
    /// <see cref="SceneLoadOperation.allowSceneActivation"/> is true; until then progress holds at 0.9.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name)) { Log.Error($"Scene '{name}' couldn't be loaded: it is not registered"); op.Finish(); return op; }
        pendingAsync = op;
        return op;
    }

    /// <summary>Builds a scene now (used by hosts at boot and by tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"Scene '{name}' is not registered");
        var rt = GameRuntime.Current;
        foreach (var s in loaded) TearDown(s);
        loaded.Clear();
        var scene = new Scene(name) { isLoading = true };
        loaded.Add(scene);
        activeScene = scene;
        var survivorsBefore = persistent.roots.Count;
        try { build(scene); }
        finally { scene.isLoading = false; }
        var roots = scene.roots.ToArray();
        foreach (var r in roots) Lifecycle.AwakenTree(r);
        // Objects the build itself marked to survive left the scene's roots before their calls ran.
        for (int i = survivorsBefore; i < persistent.roots.Count; i++) Lifecycle.AwakenTree(persistent.roots[i]);
        rt.log.Info($"Scene loaded: {name}");
    }

    /// <summary>Destroys every root, including objects made by the teardown's own destroy calls.</summary>
    static void TearDown(Scene s)
    {
        while (s.roots.Count > 0)
        {
            var r = s.roots[^1];
            if (r.isDestroyed) s.roots.RemoveAt(s.roots.Count - 1);
            else Lifecycle.DestroyNow(r);
        }
    }

    internal void EndOfFrame()
    {
        if (pendingAsync != null)
        {
            var op = pendingAsync;
            op.progress = 0.9f;
            if (op.allowSceneActivation)
            {
                pendingAsync = null;
                LoadDeferred(op.sceneName);
                op.Finish();
            }
        }
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            LoadDeferred(name);
        }
    }

    /// <summary>A load requested by game code: a failing scene build is logged and does not break the frame.</summary>
    void LoadDeferred(string name)
    {
        try { LoadSceneNow(name); }
        catch (Exception e) { Log.Error($"Scene '{name}' failed to load: {e}"); }
    }

    internal void MarkPersistent(GameObject obj)
    {
        if (obj.transform.parent != null) { Log.Warning("DontDestroyOnLoad only works for root objects"); return; }
        if (obj.scene == persistent) return;
        obj.scene.roots.Remove(obj);
        persistent.roots.Add(obj);
        SetSceneDeep(obj, persistent);
    }

    static void SetSceneDeep(GameObject go, Scene s)
    {
        go.scene = s;
        foreach (var c in go.transform.children) SetSceneDeep(c.gameObject, s);
    }

    /// <summary>Finds an object by its path from a scene root.</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var s in loadedScenes)
            foreach (var r in s.roots)
            {
                if (r.name != rootName || r.isDestroyed) continue;
                if (slash < 0) return r;
                var t = r.transform.Find(path[(slash + 1)..]);
                if (t != null) return t.gameObject;
            }
        return null;
    }

    /// <summary>The first component of type T on an active object, scenes in load order, depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var s in loadedScenes)
            foreach (var r in s.roots)
            {
                var found = r.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }
}

/// <summary>A background scene load with held activation.</summary>
public sealed class SceneLoadOperation : CustomYieldInstruction
{
    internal SceneLoadOperation(string sceneName) { this.sceneName = sceneName; }
    public string sceneName { get; }
    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    internal void Finish() { isDone = true; progress = 1f; }
    public override bool keepWaiting => !isDone;
}
