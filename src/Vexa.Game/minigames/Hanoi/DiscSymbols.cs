using Vexa.Game.Shell.UI;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>
/// Places the colour assist's symbol on each disc of a drawn stack: in the middle of a disc seen from the side;
/// seen from above, on the ring a disc shows around the discs over it, straight above the centre, so the symbols
/// stand in a column; the top disc's symbol sits on its middle, on a cap of the disc's colour over the peg hole (a
/// hole showing through a symbol would change its outline). A disc hidden from above shows none.
/// </summary>
public static class DiscSymbols
{
    /// <summary>Names of the symbol under each disc image and of the cap under each top-view one.</summary>
    public const string SymbolName = "Symbol", CapName = "Cap";

    /// <summary>Side of the cap over the top disc's peg hole (20 across, with its grey rim).</summary>
    public const float CapSide = 28;

    /// <summary>Side of a symbol on a side-view disc (30 high).</summary>
    public const float SideViewSide = 22;
    /// <summary>Largest side of a symbol seen from above; a symbol fills at most this share of its ring's width.</summary>
    const float TopViewMaxSide = 44, RingShare = 1f, TopDiscShare = 0.6f;

    /// <summary>Shows the symbols of the stack <paramref name="item"/> just drew (top disc first) and hides the rest.</summary>
    public static void Show(LevelHanoiItem item, IReadOnlyList<int> sizes, IReadOnlyList<int> colors, LevelHanoi lh)
    {
        var n = sizes.Count;
        foreach (var (key, symbol) in item.symbolDic)
            if (key > n) symbol.Hide();
        foreach (var cap in item.capDic.Values) cap.enabled = false;
        int widest = 0;
        for (int c = 0; c < n; c++)
        {
            if (!item.imageDic.TryGetValue(n - c, out var image) || !item.symbolDic.TryGetValue(n - c, out var symbol)) continue;
            var size = sizes[c];
            if (item.viewType == ViewType.Top)
            {
                if (size <= widest) { symbol.Hide(); continue; }
                Place(symbol, TopPlace(size, widest, image.rectTransform.sizeDelta.X / size));
                if (widest == 0 && ColorAssist.SymbolOf(image.color) != null && item.capDic.TryGetValue(n - c, out var cap))
                    ShowCap(cap, image);
                widest = size;
            }
            symbol.Show(lh.GetColor(colors[c]));
        }
    }

    /// <summary>Where a disc of <paramref name="size"/> under discs no wider than <paramref name="widestAbove"/> shows
    /// its symbol from above, as (height above the centre, side), with <paramref name="step"/> the diameter per size.</summary>
    static (float y, float side) TopPlace(int size, int widestAbove, float step)
    {
        if (widestAbove == 0) return (0, MathF.Min(TopViewMaxSide, size * step * TopDiscShare));
        float inner = widestAbove * step / 2, outer = size * step / 2;
        return ((inner + outer) / 2, MathF.Min(TopViewMaxSide, (outer - inner) * RingShare));
    }

    static void Place(ColorSymbol symbol, (float y, float side) at)
    {
        var rt = symbol.rectTransform;
        rt.anchoredPosition = new Vector2(0, at.y);
        rt.sizeDelta = new Vector2(at.side, at.side);
    }

    static void ShowCap(Image cap, Image disc)
    {
        cap.color = disc.color;
        cap.enabled = true;
    }
}
