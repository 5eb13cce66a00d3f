using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// One drawn disc stack: the side view above the options, or an option seen from above. The disc images below
/// it are named "1" (the bottom disc) to "5"; a stack of n discs uses "1" to "n" and hides the rest.
/// </summary>
public sealed class LevelHanoiItem : Component
{
    public ViewType viewType = ViewType.Top;

    /// <summary>The pressable area; none on the side view.</summary>
    public Button? itemBtn;

    /// <summary>The disc images, keyed by the number in their object name.</summary>
    public readonly Dictionary<int, Image> imageDic = new();

    /// <summary>The colour assist's symbol and the top view's cap on each disc image, by the same key, found with the
    /// images so that a deal does not search for them by name.</summary>
    public readonly Dictionary<int, ColorSymbol> symbolDic = new();
    public readonly Dictionary<int, Image> capDic = new();

    public LevelHanoi? lh;

    /// <summary>Width of a side-view disc per size step.</summary>
    public float topViewSize = 50;

    /// <summary>Height of a side-view disc.</summary>
    public float topViewSizeHeight = 30;

    public bool isRight;

    // The stack drawn, copied from the deal's lists, which are refilled for the next puzzle.
    readonly List<int> sizes = new(), colors = new();

    /// <summary>The stack drawn, top disc first.</summary>
    public IReadOnlyList<int> sizeList => sizes;
    public IReadOnlyList<int> colorList => colors;

    protected override void Start() => itemBtn?.onClick.AddListener(ItemBtnPress);

    /// <summary>Draws the stack given top disc first: disc c goes to the image named n − c.</summary>
    public void InitItem(IReadOnlyList<int> _sizeList, IReadOnlyList<int> _colorList, LevelHanoi _lh, bool _isRight)
    {
        isRight = _isRight;
        lh = _lh;
        CopyInto(sizes, _sizeList);
        CopyInto(colors, _colorList);
        if (imageDic.Count == 0) InitImageDic();

        foreach (var image in imageDic.Values) image.rectTransform.sizeDelta = Vector2.Zero;
        var n = _sizeList.Count;
        for (int c = 0; c < n; c++)
        {
            if (!imageDic.TryGetValue(n - c, out var image)) continue;
            var size = _sizeList[c];
            if (viewType == ViewType.Top)
            {
                image.sprite = _lh.GetSprite(size);
                image.SetNativeSize();
            }
            else
            {
                image.rectTransform.sizeDelta = new Vector2(topViewSize * size, topViewSizeHeight);
            }
            image.color = _lh.GetColor(_colorList[c]);
        }
        DiscSymbols.Show(this, _sizeList, _colorList, _lh);
    }

    static void CopyInto(List<int> into, IReadOnlyList<int> from)
    {
        if (ReferenceEquals(into, from)) return;
        into.Clear();
        for (int i = 0; i < from.Count; i++) into.Add(from[i]);
    }

    /// <summary>Enters every image below this item whose object name is a number under that number, with its symbol
    /// and cap when it has them.</summary>
    public void InitImageDic()
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (!int.TryParse(image.gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture, out var key)) continue;
            imageDic[key] = image;
            if (image.transform.Find(DiscSymbols.SymbolName)?.gameObject.GetComponent<ColorSymbol>() is { } symbol) symbolDic[key] = symbol;
            if (image.transform.Find(DiscSymbols.CapName)?.gameObject.GetComponent<Image>() is { } cap) capDic[key] = cap;
        }
    }

    /// <summary>Judges a press of this option.</summary>
    public void ItemBtnPress()
    {
        if (lh == null) return;
        lh.Answered(isRight, itemBtn, transform.position);
    }
}
