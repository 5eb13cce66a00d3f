using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Services;

/// <summary>
/// A button for one fixed studio title: its icon and Chinese name (the name the studio's titles go by in every
/// language); a click opens the title's store page. Without a catalogue record the button hides itself.
/// </summary>
public sealed class VexaGameButton : Component
{
    public EGameType gameType = EGameType.None;
    public Image? gameIcon;
    public Text? nameText;
    public Button? gameBtn;
    /// <summary>The looked-up record.</summary>
    public VexaGameData? vexaGameData;

    protected override void Start()
    {
        vexaGameData = Main.Instance.GetVexaGameData(gameType);
        if (vexaGameData != null)
        {
            if (nameText != null) nameText.text = vexaGameData.name;
            if (gameIcon != null) gameIcon.sprite = UIManager.Instance.GetGameIcon(vexaGameData.iconName);
        }
        gameObject.SetActive(vexaGameData != null);
        if (gameBtn == null) return;
        gameBtn.onClick.RemoveAllListeners();
        gameBtn.onClick.AddListener(OpenStorePage);
    }

    void OpenStorePage()
    {
        if (vexaGameData != null) Main.Instance.OpenGameOnMarket(vexaGameData, false);
    }
}
