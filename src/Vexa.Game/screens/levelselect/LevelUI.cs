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
/// The level select: the 21 levels of one mode as a scrolling grid, the Easy and Normal tabs and the star
/// total. Normal stays locked until Easy level 21 is passed. The tabs change only this screen's mode.
/// </summary>
public sealed partial class LevelUI : BasePanelUI
{
    /// <summary>Row pitch of the grid in canvas units; the scroll rule assumes two cards per row.</summary>
    public const float RowPitch = 250f;
    /// <summary>Cards per grid row.</summary>
    public const int Columns = 2;

    /// <summary>Cards per row as the screen is arranged (<see cref="Columns"/> upright, more in a wide window).</summary>
    public int columns = Columns;
    /// <summary>The distance between rows as the screen is arranged, in the grid's parent's units.</summary>
    public float rowStep = RowPitch;
    /// <summary>Slide of the star total into view (leftwards) and of the tabs (rightwards).</summary>
    static readonly Vector3 totalStarSlide = new(-138, 0, 0), tabSlide = new(125, 0, 0);

    static readonly Vector3 showSize = Vector3.One, hideSize = new(0.85f);

    public Text? titleText;
    public Button? backBtn, easyBtn, normalBtn;
    public Text? totalStarText;
    /// <summary>The grid's rectangle, which is scrolled.</summary>
    public RectTransform? rectGridTsf;

    readonly List<LevelItem> levelItemList = new();
    GameMode curGameMode;

    /// <summary>The sliding boxes and their hidden (start) and shown (end) positions, relative to each box's anchor.</summary>
    public RectTransform? totalStarTsf;
    public Vector3 totalStarStartPos, totalStarEndPos;
    public RectTransform? easyBtnTsf;
    public Vector3 easyBtnStartPos, easyBtnEndPos;
    public RectTransform? normalBtnTsf;
    public Vector3 normalBtnStartPos, normalBtnEndPos;

    bool isNormalOpen;
    public GameObject? normalLockObj;
    public Text? normalText;
    /// <summary>Optional label of the Easy tab.</summary>
    public Text? easyText;

    /// <summary>The mode the screen shows.</summary>
    public GameMode CurGameMode => curGameMode;

    /// <summary>The cards in table order (empty before the first <see cref="Show()"/>).</summary>
    public IReadOnlyList<LevelItem> LevelItems => levelItemList;

    public override void BtnEvent()
    {
        base.BtnEvent();
        backBtn?.onClick.AddListener(BackBtnPress);
        normalBtn?.onClick.AddListener(NormalBtnPress);
        easyBtn?.onClick.AddListener(EasyBtnPress);
    }

    bool tweenPosRead;

    /// <summary>
    /// Records the scene-placed (hidden) positions of the sliding boxes. Runs once: the start-up calls it, or the
    /// first <see cref="Show()"/> when that comes earlier, and a later call would read a box in mid-slide. The
    /// positions are taken from the boxes' anchors at the screen's corners, not from its centre, so they hold in
    /// a window of any shape and after every resize.
    /// </summary>
    public void InitTweenPos()
    {
        if (tweenPosRead) return;
        tweenPosRead = true;
        if (totalStarTsf != null) (totalStarStartPos, totalStarEndPos) = Slide(totalStarTsf, totalStarSlide);
        if (easyBtnTsf != null) (easyBtnStartPos, easyBtnEndPos) = Slide(easyBtnTsf, tabSlide);
        if (normalBtnTsf != null) (normalBtnStartPos, normalBtnEndPos) = Slide(normalBtnTsf, tabSlide);
    }

    static (Vector3 start, Vector3 end) Slide(RectTransform t, Vector3 by) => (t.anchoredPosition3D, t.anchoredPosition3D + by);

    /// <summary>Opens on the level manager's mode, slides the boxes in and refreshes every card.</summary>
    public override void Show()
    {
        InitTweenPos();
        curGameMode = LevelManager.Instance.curGameMode;
        InitLevelItemList();
        base.Show();
        var loc = Localization.Instance;
        if (titleText != null) titleText.text = loc.GetString("title_level");
        if (easyText != null) easyText.text = loc.GetString(LevelNames.EasyKey);
        if (normalText != null) normalText.text = loc.GetString(LevelNames.NormalKey);
        MoveIn(totalStarTsf, totalStarStartPos, totalStarEndPos);
        MoveIn(easyBtnTsf, easyBtnStartPos, easyBtnEndPos);
        MoveIn(normalBtnTsf, normalBtnStartPos, normalBtnEndPos);
        GameCtrl.Instance.gameState = GameState.LevelUI;
        var lm = LevelManager.Instance;
        isNormalOpen = lm.GetLevelStar(lm.chapterLastLevelId, GameMode.Easy) >= 0;
        UpdateItems();
        UpdateGameModeBtn();
        UpdateTotalStarCount();
    }

    static void MoveIn(RectTransform? t, Vector3 start, Vector3 end)
    {
        if (t == null) return;
        t.DOKill();
        t.anchoredPosition3D = start;
        t.DOAnchorPos(new Vector2(end.X, end.Y), Theme.SlideTime);
    }

    /// <summary>Slides the boxes back out and hides the screen at once.</summary>
    public override void Hide()
    {
        MoveOut(totalStarTsf, totalStarStartPos);
        MoveOut(easyBtnTsf, easyBtnStartPos);
        MoveOut(normalBtnTsf, normalBtnStartPos);
        base.Hide();
    }

    static void MoveOut(RectTransform? t, Vector3 start)
    {
        if (t == null) return;
        t.DOKill();
        t.DOAnchorPos(new Vector2(start.X, start.Y), Theme.SlideTime);
    }

    /// <summary>Orders the cards by level id in the grid; only on the first call.</summary>
    public void InitLevelItemList()
    {
        if (levelItemList.Count > 0) return;
        foreach (var row in LevelManager.Instance.easyLevelDataList)
        {
            var item = GetLevelItem(row.levelType);
            if (item == null) continue;
            item.transform.SetAsLastSibling();
            item.id = row.id;
            levelItemList.Add(item);
        }
    }

    /// <summary>Refreshes every card in the screen's mode and scrolls the row of the level after the highest passed one
    /// to the top.</summary>
    public void UpdateItems()
    {
        for (int i = 0; i < levelItemList.Count; i++) levelItemList[i].UpdateItem(curGameMode);
        ScrollToNextLevel();
    }

    /// <summary>Scrolls the row of the level after the highest passed one in the screen's mode to the top.</summary>
    public void ScrollToNextLevel()
    {
        if (rectGridTsf == null) return;
        var lm = LevelManager.Instance;
        var m = curGameMode switch
        {
            GameMode.Normal => lm.maxOpenNormalLevel,
            GameMode.Easy => lm.maxOpenEasyLevel,
            _ => 0,
        };
        rectGridTsf.anchoredPosition = new Vector2(0, m / columns * rowStep);
    }

    /// <summary>Enlarges the selected tab and shows the Normal tab's lock while Normal is closed.</summary>
    public void UpdateGameModeBtn()
    {
        var normal = curGameMode == GameMode.Normal;
        if (easyBtnTsf != null) easyBtnTsf.localScale = normal ? hideSize : showSize;
        if (normalBtnTsf != null) normalBtnTsf.localScale = normal ? showSize : hideSize;
        normalLockObj?.SetActive(!isNormalOpen);
        if (normalText != null) normalText.enabled = isNormalOpen;
    }

    void NormalBtnPress()
    {
        if (!isNormalOpen)
        {
            ShowNormalLockedTip();
            return;
        }
        if (curGameMode == GameMode.Normal) return;
        curGameMode = GameMode.Normal;
        UpdateGameModeBtn();
        UpdateItems();
    }

    void EasyBtnPress()
    {
        if (curGameMode == GameMode.Easy) return;
        curGameMode = GameMode.Easy;
        UpdateItems();
        UpdateGameModeBtn();
    }

    /// <summary>Shows the earned stars against the stars both tables hold.</summary>
    public void UpdateTotalStarCount()
    {
        if (totalStarText == null) return;
        totalStarText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}",
            LevelManager.Instance.GetTotalStar(), MaxTotalStar());
    }

    /// <summary>Three stars for every row of both tables (126 with the full tables).</summary>
    static int MaxTotalStar()
    {
        var lm = LevelManager.Instance;
        return 3 * (lm.easyLevelDataList.Count + lm.normalLevelDataList.Count);
    }

    /// <summary>The back key leaves as the back button does.</summary>
    public override void OnBack() => KeyPress.Click(backBtn, KeyCode.Escape);

    /// <summary>Back to the main menu.</summary>
    public void BackBtnPress()
    {
        SoundManager.Instance.PlayButtonSound();
        UICtrl.Instance.mainUI?.Show();
        Hide();
    }
}
