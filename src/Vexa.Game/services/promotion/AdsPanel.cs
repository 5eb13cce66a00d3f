using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services;

/// <summary>
/// The promotion carousel: a full-screen picture per entry, stepped through with the arrows (wrapping at both
/// ends), and a button that plays the promoted title or joins the player group. Its action closes the panel for
/// good; <see cref="Open"/> builds a new one.
/// </summary>
public sealed class AdsPanel : BasePanelUI
{
    public const string FreePlayKey = "ads_free_play", JoinGroupKey = "ads_join_group";

    public Button? leftButton, rightButton, freePlayButton;
    public Text? freeButtonText;
    public BackgroundFitter? background;
    public AdsPanelData[] data = [];
    public int curIndex;
    /// <summary>Shows a random entry as soon as the panel has set up its buttons (a panel built to be shown).</summary>
    public bool showAdsOnInit;

    /// <summary>Shows the carousel: the open one, else a new one built on the root canvas.</summary>
    public static AdsPanel? Open()
    {
        var open = FindObjectOfType<AdsPanel>();
        if (open != null)
        {
            open.ShowAds();
            return open;
        }
        var canvas = UIManager.Instance.rootCanvas?.rectTransform;
        if (canvas == null) return null;
        var panel = AdsPanelBuilder.Build(canvas);
        panel.showAdsOnInit = true;
        // Under the focus ring, so the ring still marks the panel's buttons.
        FindObjectOfType<FocusRing>()?.transform.SetAsLastSibling();
        return panel;
    }

    public override void Init()
    {
        base.Init();
        if (showAdsOnInit) ShowAds();
    }

    public override void BtnEvent()
    {
        base.BtnEvent();
        data = UIManager.Instance.adsDataArray;
        Wire(leftButton, Previous);
        Wire(rightButton, Next);
        freePlayButton?.onClick.AddListener(Act);
        closeBtn?.onClick.AddListener(SoundManager.Instance.PlayButtonSound);
    }

    static void Wire(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.AddListener(SoundManager.Instance.PlayButtonSound);
        button.onClick.AddListener(action);
    }

    /// <summary>Shows the panel on a random entry; without entries it stays hidden.</summary>
    public void ShowAds()
    {
        if (data.Length == 0) return;
        Show();
        ShowAd(Rand.Range(0, data.Length - 1));
    }

    /// <summary>Shows entry <paramref name="index"/>'s picture and button label; out of range, nothing changes.</summary>
    public void ShowAd(int index)
    {
        if (index < 0 || index >= data.Length || data[index] == null) return;
        var entry = data[index];
        var picture = Resources.Load<Sprite>(entry.imagePath);
        if (background != null)
        {
            // Set on the image too: a fitter that has not started yet fits whatever its image shows when it starts.
            var image = background.GetComponent<Image>();
            if (image != null) image.sprite = picture;
            background.SetImageSize(picture);
        }
        curIndex = index;
        if (freeButtonText != null)
            freeButtonText.text = Localization.Instance.GetString(entry.tipType == ETipType.QUN ? JoinGroupKey : FreePlayKey);
    }

    public void Next() => ShowAd(curIndex + 1 < data.Length ? curIndex + 1 : 0);

    public void Previous() => ShowAd(curIndex > 0 ? curIndex - 1 : data.Length - 1);

    /// <summary>Opens the shown entry's address (a title's page or the player group), then closes the panel for good.</summary>
    public void Act()
    {
        SoundManager.Instance.PlayButtonSound();
        if (curIndex < data.Length && data[curIndex] is { tipType: ETipType.OPEN_URL or ETipType.QUN } entry)
            Util.OpenLink(entry.url, entry.tipType == ETipType.QUN ? "player group" : "promoted title");
        OnClose();
    }
}
