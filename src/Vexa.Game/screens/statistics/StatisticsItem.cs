using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Screens;

/// <summary>A selectable entry of the statistics view: one mini-game in one mode.</summary>
public sealed class StatisticsItem : Component
{
    public GameMode gameMode;
    public LevelType levelType;
    /// <summary>Optional Normal-mode badge.</summary>
    public GameObject? proImage;
    public Button? btn;
    /// <summary>Optional label of the entry (the mode's name).</summary>
    public Text? labelText;

    /// <summary>The view that owns the entry; set when the view collects its entries.</summary>
    internal StatisticsUI? view;

    protected override void Start()
    {
        btn?.onClick.AddListener(BtnPress);
        proImage?.SetActive(gameMode == GameMode.Normal);
    }

    /// <summary>A press: click sound, then <see cref="Select"/>.</summary>
    public void BtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        Select();
    }

    /// <summary>Puts the highlight behind this entry and shows its records.</summary>
    public void Select()
    {
        var owner = view ?? UICtrl.Instance.statisticsUI;
        if (owner == null) return;
        if (owner.selectImage != null)
        {
            owner.selectImage.SetParent(transform, false);
            owner.selectImage.SetAsFirstSibling();
            owner.selectImage.localPosition = Vector3.Zero;
        }
        owner.SelectItem(gameMode, levelType);
    }
}
