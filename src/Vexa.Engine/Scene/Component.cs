using System.Collections;

namespace Vexa.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls, in this order:
/// <c>Awake</c> once, when the object is first active; <c>OnEnable</c> each time it becomes active and enabled;
/// <c>Start</c> once, before the first <c>Update</c>; <c>Update</c> and <c>LateUpdate</c> every frame while active
/// and enabled; <c>OnDisable</c> when it stops being so; <c>OnDestroy</c> when destroyed;
/// <c>OnApplicationFocus</c> and <c>OnApplicationPause</c> at the start of the frame after the host reports a focus
/// change or minimising; <c>OnApplicationQuit</c> when the application quits. A component on an inactive object gets no calls.
/// Only types that override <c>Update</c> or <c>LateUpdate</c> are put on the per-frame lists.
/// </summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;
    public RectTransform transform => gameObject.transform;
    public RectTransform rectTransform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }

    bool enabledFlag = true;
    internal bool awoken, started, destroyed, onEnableCalled;
    internal Dictionary<string, Action>? invokeTargets;

    /// <summary>Enabled components of active objects receive the per-frame calls.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value || destroyed) return;
            enabledFlag = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy && awoken;
    public bool isDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>The window gained (true) or lost (false) the keyboard focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>The app went to the background (true: minimised, or sent away on a phone) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool pauseStatus) { }

    /// <summary>Called on a fresh clone after its references were remapped; resets per-instance state.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>A field-by-field copy that has had none of the lifecycle calls yet.</summary>
    internal Component ShallowCopy()
    {
        var c = (Component)MemberwiseClone();
        c.awoken = c.started = c.destroyed = c.onEnableCalled = false;
        c.invokeTargets = null;
        return c;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    // Timed calls by method name.

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after
    /// <paramref name="delay"/> seconds of game time, on the main loop, at most once per frame.</summary>
    public void Invoke(string methodName, float delay) => GameRuntime.Current.invokes.Add(this, methodName, delay);
    public void CancelInvoke(string methodName) => GameRuntime.Current.invokes.Cancel(this, methodName);
    public void CancelInvoke() => GameRuntime.Current.invokes.Cancel(this, null);
    public bool IsInvoking(string methodName) => GameRuntime.Current.invokes.IsPending(this, methodName);
    public bool IsInvoking() => GameRuntime.Current.invokes.IsPending(this, null);

    // Resumable routines.

    /// <summary>Starts a routine owned by this component; it runs until its first yield at once.
    /// Routines stop when the object becomes inactive or is destroyed.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => GameRuntime.Current.coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) GameRuntime.Current.coroutines.Stop(routine); }

    // Object helpers, so components read like the rest of the game code.

    public static void Destroy(GameObject? obj) => GameObject.Destroy(obj);
    public static void Destroy(Component? component) => GameObject.Destroy(component);
    public static GameObject Instantiate(GameObject template, RectTransform? parent = null) => GameObject.Instantiate(template, parent);
    public static T Instantiate<T>(T template, RectTransform? parent = null) where T : Component => GameObject.Instantiate(template, parent);
    public static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);

    /// <summary>The first active component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => GameRuntime.Current.scenes.FindFirst<T>();

    public override string ToString() => $"{gameObject?.path} ({GetType().Name})";
}
