namespace Vexa.Engine.UI;

/// <summary>
/// The root of a drawn UI tree. A root canvas covers the window: each frame its rect is sized to the screen
/// divided by the scale factor of its <see cref="CanvasScaler"/> (1 without one) and centred on the screen.
/// Several root canvases draw in <see cref="sortingOrder"/>, then in creation order; a canvas under another canvas
/// is drawn as part of its parent's tree.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;

    /// <summary>The scale from canvas units to screen pixels, as of the last layout.</summary>
    public float scaleFactor { get; private set; } = 1f;

    internal long creationSerial;

    protected internal override void Awake() => creationSerial = GameRuntime.Current.ui.NextCanvasSerial();
    protected internal override void OnEnable() { GameRuntime.Current.ui.Register(this); FitToScreen(); }
    protected internal override void OnDisable() => GameRuntime.Current.ui.Unregister(this);

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p != null; p = p.parent)
            {
                var c = p.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) return false;
            }
            return true;
        }
    }

    /// <summary>Places and scales the canvas rect over the screen. The UI does it every frame; a caller that changed the
    /// scaler and needs the canvas's new size before the layout pass calls it at once.</summary>
    public void FitToScreen()
    {
        if (!isRootCanvas) return;
        var device = GameRuntime.Current.device;
        float sw = device.screenWidth, sh = device.screenHeight;
        if (sw <= 0 || sh <= 0) return;
        var scaler = GetComponent<CanvasScaler>();
        var s = scaler != null && scaler.enabled ? scaler.ScaleFor(sw, sh) : 1f;
        scaleFactor = s;
        var rt = rectTransform;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(sw / s, sh / s);
        rt.localEulerAngles = Vector3.Zero;
        rt.localScale = new Vector3(s, s, 1f);
        rt.position = new Vector3(sw * 0.5f, sh * 0.5f, rt.localZ);
    }
}
