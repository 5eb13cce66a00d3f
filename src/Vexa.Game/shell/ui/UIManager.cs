using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Services;
using Vexa.Game.Services.Ads.House;
using Vexa.Game.Shell.Fitting;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Shell.UI;


/// <summary>
/// Owner of the shared dialogs on the root canvas: the message box, the queue of fly tips, the loading panel, the
/// document panel and the thank-you letter; also the icon lookup and the canvas's reference resolution for the screen's orientation.
/// Lives for the whole run.
/// </summary>
public class UIManager : Singleton<UIManager>, IUIRootRect, IToastView
{
    /// <summary>Seconds between two fly tips of the queue.</summary>
    public const float FlyTipStep = 0.3f;

    public int screenBig = 1920;
    public int screenSmall = 1080;
    public CanvasScaler? canvasScaler;
    public Canvas? rootCanvas;
    public MessageBoxUI? messageBoxUI;
    /// <summary>The tip template; never shown itself, every tip is a copy of it.</summary>
    public MessageTipUI? messageTipUI;
    public ThanksUI? thanksUI;
    /// <summary>The gift-code dialog.</summary>
    public GiftCodeUI? giftCodeUI;
    /// <summary>The desktop house ads' overlay, in front of every panel.</summary>
    public HouseAdUI? houseAdUI;
    public LoadingPanel? loadingPanel;
    /// <summary>Shows the documents the game ships as text.</summary>
    public DocumentUI? documentUI;
    /// <summary>Hidden tip copies, free for reuse.</summary>
    public List<MessageTipUI> messageTipList = new();
    /// <summary>Tips waiting to be shown, oldest first.</summary>
    public List<FlyTipData> tipDataQueue = new();
    /// <summary>True while the chain of tip steps runs.</summary>
    public bool isShowFlyTip;
    /// <summary>The promotion carousel's entries, from the build's cross-promotion data.</summary>
    public AdsPanelData[] adsDataArray = [];

    // One hide callback per tip copy, made once, that puts the copy back in the pool.
    readonly Dictionary<MessageTipUI, BasePanelUI.BtnEventCallBack> recycleOf = new();

    protected override void Awake()
    {
        Instance = this;
        adsDataArray = VexaGameCatalogue.Load()?.adsData.ToArray() ?? [];
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => SetReferenceResolution();

    /// <summary>Portrait screens take <see cref="screenSmall"/> x <see cref="screenBig"/>; landscape and square screens the reverse.</summary>
    public void SetReferenceResolution()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        if (canvasScaler == null) return;
        canvasScaler.referenceResolution = Screen.width < Screen.height
            ? new Vector2(screenSmall, screenBig)
            : new Vector2(screenBig, screenSmall);
    }

    /// <summary>Opens the message box with one button labelled <paramref name="btnText"/>.</summary>
    public void ShowOneBtnBox(string content, string? btnText, BasePanelUI.BtnEventCallBack? callBack) =>
        messageBoxUI?.ShowMessageOneBtn(content, callBack, btnText);

    /// <summary>Opens the message box with OK and cancel buttons.</summary>
    public void ShowTwoBtnBox(string content, string? okText, string? cancelText, BasePanelUI.BtnEventCallBack? okCallBack, BasePanelUI.BtnEventCallBack? cancelCallBack) =>
        messageBoxUI?.ShowMessageTwoBtn(content, okText, cancelText, okCallBack, cancelCallBack);

    /// <summary>Queues a tip for <paramref name="durTime"/> seconds; an idle queue shows it at once.</summary>
    public void ShowFlyTip(string tip, float durTime)
    {
        tipDataQueue.Add(new FlyTipData(tip, durTime));
        if (!isShowFlyTip) ShowFlyTipRepeat();
    }

    /// <summary>One step of the tip chain: shows the oldest waiting tip in front and comes back after <see cref="FlyTipStep"/>; an empty step ends the chain.</summary>
    public void ShowFlyTipRepeat()
    {
        if (tipDataQueue.Count == 0)
        {
            isShowFlyTip = false;
            return;
        }
        isShowFlyTip = true;
        var entry = tipDataQueue[0];
        tipDataQueue.RemoveAt(0);
        var tip = TakeTipPanel();
        if (tip != null)
        {
            tip.ShowTip(entry.tip, recycleOf[tip], entry.duration);
            tip.SetAsLast();
        }
        Invoke(nameof(ShowFlyTipRepeat), FlyTipStep);
    }

    MessageTipUI? TakeTipPanel()
    {
        if (messageTipList.Count > 0)
        {
            var free = messageTipList[0];
            messageTipList.RemoveAt(0);
            return free;
        }
        if (messageTipUI == null) return null;
        var copy = Util.CreateItem<MessageTipUI>(messageTipUI.gameObject, rootCanvas?.rectTransform ?? rectTransform);
        if (copy == null) return null;
        recycleOf[copy] = () =>
        {
            // A stray second hide must not put the same copy in the pool twice.
            if (!messageTipList.Contains(copy)) messageTipList.Add(copy);
        };
        return copy;
    }

    /// <summary>The studio title icon of that name, or null with an error line.</summary>
    public Sprite? GetGameIcon(string _iconName)
    {
        var icon = Resources.Load<Sprite>(UConst.VexaGameIconPath + _iconName);
        if (icon == null) Log.Error("获取ICON 失败，icon名字 ： " + _iconName);
        return icon;
    }

    /// <summary>The root canvas's rect, or null with an error line when the manager does not sit on a canvas.</summary>
    public RectTransform? GetRectTransform()
    {
        if (GetComponent<Canvas>() != null) return rectTransform;
        Log.Error("GetManagerRecttransform is null");
        return null;
    }

    /// <summary>Shows a toast as a fly tip; the toast itself writes the log line.</summary>
    public void ShowToast(string message) => ShowFlyTip(message, ToastView.ShortDuration);
}
