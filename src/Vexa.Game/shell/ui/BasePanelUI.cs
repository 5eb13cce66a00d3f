using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// Base of every screen and dialog. A panel is shown exactly when <see cref="rootRect"/>'s object is active;
/// hiding never destroys. The hide callback stays stored until a new <c>Show(callback)</c> replaces it.
/// </summary>
public class BasePanelUI : Component, IBackTarget
{
    /// <summary>Callback of panel hides and dialog buttons.</summary>
    public delegate void BtnEventCallBack();

    public BtnEventCallBack? panelHideEvent;
    public RectTransform? rootRect;
    public Button? closeBtn;
    RectTransform? curRectTransform;

    /// <summary>The panel component's own rectangle, cached on first use.</summary>
    public RectTransform CurRectTransform => curRectTransform ??= rectTransform;

    protected override void Start() => Init();

    /// <summary>Prepares the panel's content; overrides call the base.</summary>
    public virtual void Init() => BtnEvent();

    /// <summary>Wires the buttons; overrides call the base first.</summary>
    public virtual void BtnEvent()
    {
        closeBtn?.onClick.AddListener(Hide);
    }

    public virtual void Show()
    {
        rootRect?.gameObject.SetActive(true);
    }

    public virtual void Show(BtnEventCallBack? onHideCallBack)
    {
        Show();
        panelHideEvent = onHideCallBack;
    }

    public virtual void Hide()
    {
        rootRect?.gameObject.SetActive(false);
        panelHideEvent?.Invoke();
    }

    public virtual void OnClose()
    {
        rootRect?.gameObject.SetActive(false);
        OnRealse();
    }

    public virtual void OnRealse() => Destroy(gameObject);

    public void SetAsFirst() => CurRectTransform.SetAsFirstSibling();
    public void SetAsLast() => CurRectTransform.SetAsLastSibling();

    public bool IsShow() => rootRect != null && rootRect.gameObject.activeSelf;

    public virtual bool takesKeys => true;

    /// <summary>The back key: presses the close button, if the panel has one.</summary>
    public virtual void OnBack() => KeyPress.Click(closeBtn, KeyCode.Escape);
}
