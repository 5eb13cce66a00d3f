using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// The shared message box with one or two buttons. Opening it while it is open replaces the content, the labels
/// and the callbacks. A button runs its callback and then hides the box, unless the callback opened the box again.
/// </summary>
public class MessageBoxUI : BasePanelUI
{
    public Text? contentText;
    public Button? okButton;
    public Text? okText;
    public Button? cancelButton;
    public Text? cancelText;
    public BtnEventCallBack? OKCallBack;
    public BtnEventCallBack? CancelCallBack;

    // Counts openings, so a button can tell whether its callback put up a new message.
    int openCount;

    /// <summary>Opens the box with the OK button only; an empty <paramref name="_okText"/> keeps the label's last text.</summary>
    public void ShowMessageOneBtn(string content, BtnEventCallBack? callBack, string? _okText)
    {
        OKCallBack = callBack;
        if (contentText != null) contentText.text = content;
        cancelButton?.gameObject.SetActive(false);
        SetLabel(okText, _okText);
        Open();
    }

    /// <summary>Opens the box with OK and cancel; empty labels keep their last texts.</summary>
    public void ShowMessageTwoBtn(string content, string? ok, string? cancel, BtnEventCallBack? _okCallBack, BtnEventCallBack? _cancelCallBack)
    {
        OKCallBack = _okCallBack;
        CancelCallBack = _cancelCallBack;
        cancelButton?.gameObject.SetActive(true);
        if (contentText != null) contentText.text = content;
        SetLabel(okText, ok);
        SetLabel(cancelText, cancel);
        Open();
    }

    public override void BtnEvent()
    {
        base.BtnEvent();
        okButton?.onClick.AddListener(OnOKBtnClick);
        cancelButton?.onClick.AddListener(OnCancelBtnClick);
    }

    /// <summary>Runs the OK callback, then hides the box.</summary>
    public void OnOKBtnClick() => Answer(OKCallBack);

    /// <summary>Runs the cancel callback, then hides the box.</summary>
    public void OnCancelBtnClick() => Answer(CancelCallBack);

    /// <summary>The back key: cancel when the box offers it, else its only button.</summary>
    public override void OnBack() =>
        KeyPress.Click(cancelButton != null && cancelButton.gameObject.activeSelf ? cancelButton : okButton, KeyCode.Escape);

    public override void OnRealse()
    {
        base.OnRealse();
        OKCallBack = null;
        CancelCallBack = null;
    }

    void Open()
    {
        openCount++;
        Show();
    }

    void Answer(BtnEventCallBack? callBack)
    {
        var opened = openCount;
        callBack?.Invoke();
        // A callback that chains a new message keeps it on screen.
        if (openCount == opened) Hide();
    }

    static void SetLabel(Text? label, string? text)
    {
        if (label != null && !string.IsNullOrEmpty(text)) label.text = text;
    }
}
