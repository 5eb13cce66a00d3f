using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// Sizes a full-screen background image once, at start, so it covers the root canvas without distortion: the
/// UI manager's canvas, or else the object named "UIRootCanvas"; without either the background is left alone.
/// </summary>
public sealed class BackgroundFitter : Component
{
    public const string RootCanvasName = "UIRootCanvas";

    public RectTransform? m_uiCanvasRect;
    public RectTransform? m_painting;
    public Image? m_image;

    protected override void Awake() => m_painting = rectTransform;

    protected override void Start()
    {
        m_painting ??= rectTransform;
        m_uiCanvasRect = FindObjectOfType<IUIRootRect>()?.GetRectTransform() ?? GameObject.Find(RootCanvasName)?.transform;
        if (m_uiCanvasRect == null) return;
        m_image = m_painting.gameObject.GetComponent<Image>();
        SetImageSize(null);
    }

    /// <summary>Fits the background to the canvas, showing <paramref name="_sprite"/> first when one is given.</summary>
    public void SetImageSize(Sprite? _sprite)
    {
        if (m_image == null || m_uiCanvasRect == null || m_painting == null) return;
        if (_sprite != null) m_image.sprite = _sprite;
        m_image.SetNativeSize();
        var image = m_image.sprite?.size ?? m_painting.size;
        var canvas = m_uiCanvasRect.size;
        if (image.X <= 0 || image.Y <= 0) return;
        float iw = image.X, ih = image.Y, cw = canvas.X, ch = canvas.Y;
        var centre = new Vector2(0.5f, 0.5f);
        if (cw > ch && iw / ih <= cw / ch)
        {
            // Narrower than a landscape canvas: full width from the top, the bottom overflows.
            Place(new Vector2(0.5f, 1f), new Vector2(cw, ih * cw / iw));
            m_painting.anchoredPosition = Vector2.Zero;
        }
        else if (cw > ch)
            Place(centre, new Vector2(iw * ch / ih, ch)); // wider: full height, the sides overflow
        else
            Place(centre, new Vector2(cw, ih * cw / iw)); // portrait or square: full width
    }

    void Place(Vector2 anchorAndPivot, Vector2 size)
    {
        m_painting!.anchorMin = m_painting.anchorMax = m_painting.pivot = anchorAndPivot;
        m_painting.sizeDelta = size;
    }
}
