using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.Services;

/// <summary>
/// The gift-code dialog: takes a code of 10 to 15 characters and hands it to <see cref="GiftCodeManager"/>; the
/// caller's callback grants the gift. It stays open after OK, for another try: what the player typed stays in the
/// field, and the line under it says what was wrong (the code's length, the service's whole message, or that the
/// service could not be reached). The field takes the keys when the dialog opens: Enter sends the code, Tab moves
/// to the buttons, Escape closes.
/// </summary>
public sealed class GiftCodeUI : BasePanelUI
{
    internal const string OkChinese = "确定", OkEnglish = "OK";
    internal const string TipChinese = "请输入兑换码", TipEnglish = "Please Enter The Code";
    internal const string WrongCodeChinese = "请输入正确的兑换码", WrongCodeEnglish = "Please Enter The Correct Code";
    /// <summary>Lengths a code may have after trimming.</summary>
    public const int MinCodeLength = 10, MaxCodeLength = 15;
    /// <summary>Text key of the line that gives a refused code's length.</summary>
    public const string CodeLengthKey = "gift_code_length";

    public Button? backBtn;
    public Button? okBtn;
    public InputField? inputField;
    /// <summary>The caller's grant callback.</summary>
    public GiftCodeCallBack? gcCallBack;
    public Text? okText;
    public Text? tipText;
    /// <summary>The line under the field that says why a code brought nothing; wraps.</summary>
    public Text? messageText;

    public override void BtnEvent()
    {
        base.BtnEvent();
        backBtn?.onClick.AddListener(BackBtnPress);
        okBtn?.onClick.AddListener(OkBtnPress);
        inputField?.onEndEdit.AddListener(SendOnEnter);
    }

    /// <summary>Opens the dialog, empty, for a caller that grants the gift in <paramref name="cb"/>.</summary>
    public void Show(GiftCodeCallBack cb)
    {
        if (inputField != null) inputField.text = "";
        ShowMessage("");
        Show();
        gcCallBack = cb;
        var chinese = IsChinese;
        if (okText != null) okText.text = chinese ? OkChinese : OkEnglish;
        if (tipText != null) tipText.text = chinese ? TipChinese : TipEnglish;
        inputField?.ActivateInputField();
    }

    static bool IsChinese => Main.IsChinese(Localization.Instance.curLanguage);

    void BackBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    /// <summary>
    /// Sends the trimmed code, or refuses one of the wrong length, saying so under the field and keeping the text
    /// there to mend.
    /// </summary>
    public void OkBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        var code = (inputField?.text ?? "").Trim();
        if (code.Length < MinCodeLength || code.Length > MaxCodeLength)
        {
            ShowMessage((IsChinese ? WrongCodeChinese : WrongCodeEnglish) + "\n" +
                Localization.Instance.GetFormatString(CodeLengthKey, MinCodeLength, MaxCodeLength, code.Length));
            inputField?.ActivateInputField();
            return;
        }
        ShowMessage("");
        // The loading panel covers the dialog until the answer, so the dialog is still open to say why.
        GiftCodeManager.Instance.UseGiftCode(code, gcCallBack, ShowMessage);
    }

    void ShowMessage(string line)
    {
        if (messageText != null) messageText.text = line;
    }

    // The field ends its edit on Enter, on a click elsewhere and on Tab; only Enter sends.
    void SendOnEnter(string _)
    {
        if (IsShow() && Input.GetKeyDown(KeyCode.Return)) KeyPress.Click(okBtn, KeyCode.Return);
    }

    /// <summary>The back key closes the dialog as its back button does.</summary>
    public override void OnBack() => KeyPress.Click(backBtn, KeyCode.Escape);
}
