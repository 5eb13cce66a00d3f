using Vexa.Engine.UI;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// A document the game ships as text (the privacy policy, the user agreement): a title over a body that scrolls by
/// drag, wheel and keys, with a <see cref="ScrollCue"/> beside it, closed by its close button. Used where a build
/// has no address to open the document at.
/// </summary>
public sealed class DocumentUI : BasePanelUI
{
    public Text? titleText;
    public Text? bodyText;
    public ScrollRect? scroll;

    /// <summary>Shows <paramref name="body"/> under <paramref name="title"/>, scrolled to its start.</summary>
    public void ShowDocument(string title, string body)
    {
        if (titleText != null) titleText.text = title;
        if (bodyText != null) bodyText.text = body;
        if (scroll != null) scroll.verticalNormalizedPosition = 1;
        Show();
        SetAsLast();
    }

    public override void BtnEvent()
    {
        base.BtnEvent();
        closeBtn?.onClick.AddListener(SoundManager.Instance.PlayButtonSound);
    }
}
