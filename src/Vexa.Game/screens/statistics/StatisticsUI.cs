using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;
using Vexa.Game.Shell.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// The statistics view: pick a mini-game and mode, see its high score and its last seven scores as bars, oldest
/// first. It lies over the screen that opened it and leaves the game state alone. Every opening re-reads the
/// records, so a run recorded since the last opening shows at once.
/// </summary>
public sealed class StatisticsUI : Component, IBackTarget
{
    /// <summary>Distance the card rises from when the view opens.</summary>
    const float CardRise = 160f;
    /// <summary>Text key of the line shown for a mini-game and mode never played.</summary>
    public const string NoGamesKey = "statistics_no_games";

    /// <summary>The view's root, switched on and off.</summary>
    public GameObject? uiRoot;
    readonly List<StatisticsItem> items = new();
    /// <summary>The history slots in hierarchy order, oldest first; collected when the view starts.</summary>
    public readonly List<StatisticsScoreItem> scoreItems = new();
    public Button? backBtn;
    /// <summary>Opens the progress screen on the selected mini-game and mode.</summary>
    public Button? progressBtn;
    /// <summary>The highlight that moves behind the selected entry.</summary>
    public RectTransform? selectImage;
    public Text? hightScoreText;
    /// <summary>Optional texts: the view's title and the name of the selected mini-game and mode.</summary>
    public Text? titleText, selectedNameText;
    /// <summary>Optional card that rises into place when the view opens.</summary>
    public RectTransform? cardTsf;
    /// <summary>Optional list of entries, scrolled to the selected one.</summary>
    public RectTransform? listContent;
    /// <summary>Height of one list row, for scrolling to an entry.</summary>
    public float listRowHeight;
    /// <summary>Optional line shown in place of the bars for a mini-game and mode never played.</summary>
    public Text? emptyText;
    /// <summary>Optional holder of the bars, hidden while <see cref="emptyText"/> shows.</summary>
    public GameObject? barsRoot;
    /// <summary>Optional caption with the year every shown score shares; their dates then leave it out.</summary>
    public Text? yearText;
    /// <summary>Optional per-type names of the list rows, refreshed on each opening.</summary>
    public readonly List<(LevelType type, Text name)> rowLabels = new();

    GameMode selectedMode;
    LevelType selectedType;
    bool collected;

    /// <summary>The mode and mini-game shown.</summary>
    public (GameMode mode, LevelType type) Selected => (selectedMode, selectedType);

    /// <summary>The entries in hierarchy order.</summary>
    public IReadOnlyList<StatisticsItem> Items { get { Collect(); return items; } }

    protected override void Start()
    {
        backBtn?.onClick.AddListener(BackBtnPress);
        progressBtn?.onClick.AddListener(ProgressBtnPress);
        Collect();
    }

    /// <summary>Finds the entries and history slots below the view, inactive ones included; once.</summary>
    void Collect()
    {
        if (collected) return;
        collected = true;
        scoreItems.Clear();
        scoreItems.AddRange(gameObject.GetComponentsInChildren<StatisticsScoreItem>(true));
        items.AddRange(gameObject.GetComponentsInChildren<StatisticsItem>(true));
        foreach (var item in items) item.view = this;
    }

    void BackBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    void ProgressBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.progressUI?.Show(selectedType, selectedMode);
    }

    /// <summary>Opens the view on the first entry.</summary>
    public void Show()
    {
        Collect();
        Open();
        if (items.Count > 0) SelectAndReveal(0);
    }

    /// <summary>Opens the view on the entry of a mini-game and mode (the first entry when there is none).</summary>
    public void Show(LevelType lt, GameMode gm)
    {
        Collect();
        Open();
        var index = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i].levelType == lt && items[i].gameMode == gm) { index = i; break; }
        if (items.Count > 0) SelectAndReveal(index);
    }

    /// <summary>Closes the view.</summary>
    public void Hide() => uiRoot?.SetActive(false);

    /// <summary>True while the view is open.</summary>
    public bool IsShow() => uiRoot != null && uiRoot.activeSelf;

    public bool takesKeys => true;

    /// <summary>The back key closes the view as its back button does.</summary>
    public void OnBack() => KeyPress.Click(backBtn, KeyCode.Escape);

    void Open()
    {
        uiRoot?.SetActive(true);
        RefreshTexts();
        if (cardTsf == null) return;
        cardTsf.DOKill();
        cardTsf.anchoredPosition = new Vector2(0, -CardRise);
        cardTsf.DOAnchorPos(Vector2.Zero, Theme.SlideTime);
    }

    void RefreshTexts()
    {
        var loc = Localization.Instance;
        if (titleText != null) titleText.text = loc.GetString("statistics");
        foreach (var item in items)
            if (item.labelText != null) item.labelText.text = loc.GetString(LevelNames.ModeKey(item.gameMode));
        foreach (var (type, name) in rowLabels) name.text = LevelNames.Of(type);
    }

    void SelectAndReveal(int index)
    {
        items[index].Select();
        if (listContent == null || listRowHeight <= 0) return;
        // Two entries (Easy, Normal) share a row; the scroll view clamps the position to the list's range.
        listContent.anchoredPosition = new Vector2(0, MathF.Max(0, index / 2 - 1) * listRowHeight);
    }

    /// <summary>Shows the high score and the history of a mini-game in a mode, as bars of the high score.</summary>
    public void SelectItem(GameMode _gm, LevelType _lt)
    {
        selectedMode = _gm;
        selectedType = _lt;
        var lm = LevelManager.Instance;
        var h = lm.GetHightScore(_lt, _gm);
        if (hightScoreText != null) hightScoreText.text = LevelNames.HighScoreText(h);
        if (selectedNameText != null)
        {
            var mode = Localization.Instance.GetString(LevelNames.ModeKey(_gm));
            selectedNameText.text = LevelNames.Of(_lt) + " · " + mode;
        }
        for (int i = 0; i < scoreItems.Count; i++) scoreItems[i].Init(true, 0, 0, 0, 0, 0);
        var list = lm.GetLevelScore(_lt, _gm)?.levelScoreDataSocre;
        var shown = list == null ? 0 : Math.Min(list.Count, scoreItems.Count);
        ShowEmpty(shown == 0);
        if (yearText != null) yearText.text = "";
        if (list == null || shown == 0) return;
        var year = SharedYear(list, shown);
        if (year != null && yearText != null) yearText.text = year.Value.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < shown; i++)
        {
            var d = list[i];
            scoreItems[i].Init(false, d.score, d.year, d.month, d.day, (float)d.score / h, withYear: year == null || yearText == null);
        }
    }

    void ShowEmpty(bool empty)
    {
        if (emptyText == null) return;
        emptyText.text = empty ? Localization.Instance.GetString(NoGamesKey) : "";
        barsRoot?.SetActive(!empty);
    }

    /// <summary>The year of the first <paramref name="count"/> entries when they all share it, else null.</summary>
    static int? SharedYear(List<levelScoreData> list, int count)
    {
        var year = list[0].year;
        for (int i = 1; i < count; i++) if (list[i].year != year) return null;
        return year;
    }
}
