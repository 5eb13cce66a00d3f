using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Screens;

/// <summary>
/// One level card of the level select: number, stars or lock, the Normal badge. An open card starts its level.
/// </summary>
public sealed class LevelItem : Component
{
    /// <summary>The level id, set by the level select from the table.</summary>
    public int id;
    /// <summary>The mode shown.</summary>
    public GameMode gameMode;
    /// <summary>The mini-game of this card, fixed in the scene.</summary>
    public LevelType levelType;
    public Text? idText;
    public Image? lockImage;
    /// <summary>Optional decoration shown on open cards.</summary>
    public GameObject? decorateObj;
    public GameObject? starRoot;
    public Image[] stars = Array.Empty<Image>();
    public Button? startButton;
    /// <summary>The Normal-mode badge.</summary>
    public GameObject? proMask;
    /// <summary>Optional short name of the mini-game.</summary>
    public Text? nameText;
    /// <summary>Optional card background, tinted by state.</summary>
    public Image? cardImage;
    public Color openColor = Color.white, lockedColor = Color.white;
    /// <summary>Optional marks of an open card: passed (stars or skipped), or still to play.</summary>
    public GameObject? passedObj, playNextObj;

    bool isOpen;

    /// <summary>True when the card was open at its last refresh.</summary>
    public bool IsOpen => isOpen;

    protected override void Start() => startButton?.onClick.AddListener(StartBtnPress);

    /// <summary>Shows the card in mode <paramref name="gm"/>: open or locked, and the stored stars.</summary>
    public void UpdateItem(GameMode gm)
    {
        gameMode = gm;
        proMask?.SetActive(gm == GameMode.Normal);
        if (idText != null) idText.text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lm = LevelManager.Instance;
        isOpen = lm.IsLevelOpen(id, gm);

        starRoot?.SetActive(isOpen);
        lockImage?.gameObject.SetActive(!isOpen);
        decorateObj?.SetActive(isOpen);
        if (cardImage != null) cardImage.color = isOpen ? openColor : lockedColor;
        if (nameText != null) nameText.text = LevelNames.Of(levelType);

        var s = isOpen ? lm.GetLevelStar(id, gm) : -1;
        passedObj?.SetActive(isOpen && s >= 0);
        playNextObj?.SetActive(isOpen && s < 0);
        if (!isOpen) return;
        for (int i = 0; i < stars.Length; i++) stars[i].gameObject.SetActive(i < s);
    }

    /// <summary>Starts the level when the card is open and leaves the level select; a locked card does nothing.</summary>
    public void StartBtnPress()
    {
        if (!isOpen) return;
        SoundManager.Instance.PlayButtonSound();
        LevelManager.Instance.StartLevel(id, gameMode, levelType);
        UICtrl.Instance.levelUI?.Hide();
    }
}
